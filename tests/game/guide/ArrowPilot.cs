using System.Globalization;
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Game.Guide;

/// <summary>
/// A simple pilot that knows nothing of the level: it sees only the flying screen, the objective
/// marker or arrow and the path mark (where each is drawn) and the readouts (the texts shown), and
/// answers with keys. It takes off at full power and cruises slower, banks and pitches to lay the path
/// mark on the objective's marker, turns towards the arrow while it points off the screen (flying on
/// first when the objective is too close to turn to), and pulls up whenever the ground comes close.
/// </summary>
internal sealed class ArrowPilot : IInputFeed
{
    private const float SafeHeight = 22f;

    /// <summary>Closer than this with the objective off the screen, the turn would circle it: fly on and come round wider.</summary>
    private const float TurnRoom = 1100f;
    private const int CruisePower = 70;
    private const float KeyRate = 4f;
    private const float Frame = 1f / 50f;

    private readonly Runtime runtime;
    private Vector2 stick;
    private Key roll = Key.None;
    private Key pitch = Key.None;
    private bool throttle;

    public ArrowPilot(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Input.AddFeed(this);
    }

    public void Feed(InputSnapshot snapshot)
    {
        Think();
        snapshot.SetKey(Key.R, throttle);
        snapshot.SetKey(Key.A, roll == Key.A);
        snapshot.SetKey(Key.D, roll == Key.D);
        snapshot.SetKey(Key.W, pitch == Key.W);
        snapshot.SetKey(Key.S, pitch == Key.S);
    }

    private void Think()
    {
        var height = Number("NormanlCanvas/Altitude/AltitudeValue");
        // Full power for the take-off, then a cruise that turns tighter.
        throttle = Number("NormanlCanvas/ThrottlePanel/Percent") < (height < 40 ? 100 : CruisePower);
        var want = Vector2.Zero;
        var path = Shown("NormanlCanvas/Guides/PathMarker");
        if (Shown("NormanlCanvas/Guides/ObjectiveMarker") is { } marker && path is { } heading)
        {
            var offset = marker - heading;
            want = new Vector2(Math.Clamp(offset.X * 6f, -1f, 1f), Math.Clamp(offset.Y * 6f, -1f, 1f));
        }
        else if (Shown("NormanlCanvas/Guides/ObjectiveArrow") is { } arrow)
        {
            var offset = arrow - new Vector2(0.5f, 0.5f);
            var roomToTurn = Number("NormanlCanvas/Guides/ObjectiveCaption/Distance") > TurnRoom;
            if (roomToTurn)
            {
                want.X = MathF.Sign(offset.X) * MathF.Min(1f, MathF.Abs(offset.X) * 8f + 0.4f);
            }
            if (MathF.Abs(offset.X) < 0.05f)
            {
                // Straight above or below: climb or dive to it.
                want.Y = offset.Y < 0f ? -0.6f : 0.3f;
            }
        }
        if (height < SafeHeight && Number("NormanlCanvas/Climb/ClimbValue") <= 1)
        {
            want.Y = MathF.Min(want.Y, -0.7f);
        }
        roll = Press(ref stick.X, want.X, Key.D, Key.A);
        // The stick's Y grows with W, which dips the nose: screen-down offsets ask for W.
        pitch = Press(ref stick.Y, want.Y, Key.W, Key.S);
    }

    /// <summary>Holds the key that moves the keyboard's eased stick towards the wanted deflection, as a hand would.</summary>
    private static Key Press(ref float held, float wanted, Key positive, Key negative)
    {
        // Let go to come back towards the middle; hold the key that pulls past it.
        var key = MathF.Abs(wanted) < 0.05f || MathF.Abs(wanted) < MathF.Abs(held) && MathF.Sign(wanted) == MathF.Sign(held)
            ? Key.None
            : wanted > held ? positive : negative;
        var target = key == positive ? 1f : key == negative ? -1f : 0f;
        var step = KeyRate * Frame;
        held = MathF.Abs(target - held) <= step ? target : held + MathF.Sign(target - held) * step;
        return key;
    }

    private Vector2? Shown(string path)
    {
        var widget = runtime.Find(path);
        return widget is { IsShownInHierarchy: true } ? widget.GetComponent<UiRect>()!.AnchorMin : null;
    }

    private int Number(string path) =>
        runtime.Find(path)?.GetComponent<Label>() is { } label && int.TryParse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;
}
