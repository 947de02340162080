using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The gear's animation controllers, played on the "Undercarriage" object: the legs fold up and are
/// then hidden in their bays, or come out and unfold. The trainer's answers to the bool "Gear" (true is
/// down); the others' to the triggers "open" and "close". Both start down and stay there until told;
/// a change of mind half-way turns the legs back from where they are.
/// </summary>
public static class GearAnimation
{
    public const string GearBool = "Gear";
    public const string Open = "open";
    public const string Close = "close";

    /// <summary>Seconds a leg takes to fold or unfold.</summary>
    public const float Swing = 1.8f;

    /// <summary>Seconds from the first move to the legs hidden in their bays, and from their showing to fully down.</summary>
    public const float Travel = 2f;

    private const int Steps = 6;

    public static AnimatorController Bool(IReadOnlyList<GearLeg> legs) =>
        States(legs)
            .Transition("Down", "Retract", new AnimatorCondition(GearBool, ConditionKind.IsFalse))
            .TransitionMirrored("Extend", "Retract", new AnimatorCondition(GearBool, ConditionKind.IsFalse))
            .Transition("Up", "Extend", new AnimatorCondition(GearBool, ConditionKind.IsTrue))
            .TransitionMirrored("Retract", "Extend", new AnimatorCondition(GearBool, ConditionKind.IsTrue))
            .TransitionAtEnd("Retract", "Up")
            .TransitionAtEnd("Extend", "Down");

    public static AnimatorController Triggers(IReadOnlyList<GearLeg> legs) =>
        States(legs)
            .Transition("Down", "Retract", new AnimatorCondition(Close, ConditionKind.Trigger))
            .TransitionMirrored("Extend", "Retract", new AnimatorCondition(Close, ConditionKind.Trigger))
            .Transition("Up", "Extend", new AnimatorCondition(Open, ConditionKind.Trigger))
            .TransitionMirrored("Retract", "Extend", new AnimatorCondition(Open, ConditionKind.Trigger))
            .TransitionAtEnd("Retract", "Up")
            .TransitionAtEnd("Extend", "Down")
            // A press that asks for where the gear already is would otherwise stay raised and undo the next one.
            .Transition("Down", "Down", new AnimatorCondition(Open, ConditionKind.Trigger))
            .Transition("Up", "Up", new AnimatorCondition(Close, ConditionKind.Trigger));

    private static AnimatorController States(IReadOnlyList<GearLeg> legs)
    {
        var down = new AnimationClip("Down");
        var up = new AnimationClip("Up");
        var retract = new AnimationClip("Retract");
        var extend = new AnimationClip("Extend");
        foreach (var leg in legs)
        {
            down.Add(new RotationTrack(leg.Name, new Keyframe<Vector3>(0f, Vector3.Zero))).Add(new ShownTrack(leg.Name, new Keyframe<bool>(0f, true)));
            up.Add(new RotationTrack(leg.Name, new Keyframe<Vector3>(0f, leg.Stowed))).Add(new ShownTrack(leg.Name, new Keyframe<bool>(0f, false)));
            retract.Add(Fold(leg, 0f, folding: true)).Add(new ShownTrack(leg.Name, new(0f, true), new(Travel, false)));
            extend.Add(Fold(leg, Travel - Swing, folding: false)).Add(new ShownTrack(leg.Name, new Keyframe<bool>(0f, true)));
        }
        return new AnimatorController().State("Down", down).State("Retract", retract).State("Up", up).State("Extend", extend);
    }

    /// <summary>The leg's swing between down and stowed, easing in and out, starting <paramref name="start"/> seconds into the clip.</summary>
    private static RotationTrack Fold(GearLeg leg, float start, bool folding)
    {
        var keys = new Keyframe<Vector3>[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            var t = (float)i / Steps;
            var eased = Easing.SmoothStep(0f, 1f, t);
            keys[i] = new Keyframe<Vector3>(start + t * Swing, leg.Stowed * (folding ? eased : 1f - eased));
        }
        return new RotationTrack(leg.Name, keys);
    }
}
