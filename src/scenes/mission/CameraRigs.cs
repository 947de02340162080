using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The cameras of mission play: a trailing main camera per aircraft kind (light, twin, jet and airliner
/// share one) with an intro dolly each aircraft's start plays, cockpit, wing and gear-up cameras riding
/// on every aircraft, the finish camera, the drop camera and the slowly orbiting view of the start screen.
/// </summary>
public sealed class CameraRigs
{
    public const float FarClip = 3000f;
    public const string TargetTag = "CAMOBJ";
    public const string TargetName = "CameraTarget";

    private const float IntroSeconds = 3f;

    private CameraRigs(Runtime runtime, SceneObject[] planes, AircraftSpec[] specs, SceneObject shown)
    {
        GearUp = new SceneObject[planes.Length];
        var dials = InstrumentArt.Dials();
        for (var i = 0; i < planes.Length; i++)
        {
            GearUp[i] = OnBoard(planes[i], specs[i], dials);
        }
        var intro = new AnimationClip("intro dolly")
            .Add(new PositionTrack("Dolly/Lens", new Keyframe<Vector3>(0f, new Vector3(0f, 6f, -16f)), new Keyframe<Vector3>(IntroSeconds, Vector3.Zero)));
        var introNearer = new AnimationClip("intro dolly, airliner")
            .Add(new PositionTrack("Lens", new Keyframe<Vector3>(0f, new Vector3(0f, 10f, -26f)), new Keyframe<Vector3>(IntroSeconds, Vector3.Zero)));
        MainCamera = Main(runtime, "MainCamera", 16f, 5f);
        MainCameratwofan = Main(runtime, "MainCameratwofan", 20f, 6f);
        MainCameraboeing = Main(runtime, "MainCameraboeing", 30f, 8f);
        IntroDollies =
        [
            Intro(MainCamera, intro),
            Intro(MainCameratwofan, intro),
            Intro(MainCameraboeing, intro),
            Intro(MainCameraboeing.Find("Dolly")!, introNearer),
        ];

        Finish = runtime.CreateObject("FinishCamera", shown: false);
        Finish.AddComponent(new Camera { FarClip = FarClip, Depth = 10f });
        Finish.AddComponent(new LookAtTarget { RotationRange = new Vector2(70f, 200f), FollowSpeed = 0.4f });

        Drop = runtime.CreateObject("DropCamera", shown: false);
        Drop.AddComponent(new Camera { FarClip = FarClip, Depth = 10f });
        Drop.AddComponent(new SmoothFollow { Distance = 30f, Height = 14f, RotationDamping = 1.5f, HeightDamping = 1.5f });

        Showcase = runtime.CreateObject("Mountain");
        Showcase.Transform.EulerAngles = new Vector3(10f, 215f, 0f);
        // The orbit keeps its own radius; the lens stands back along it so a big aircraft fits the picture.
        var lens = Showcase.AddChild("Lens");
        // It also stands off to the left, so the aircraft sits right of the briefing card with its level behind it.
        var length = specs[Array.IndexOf(planes, shown)].Fuselage.Z;
        lens.Transform.LocalPosition = new Vector3(-length * 0.45f, length * 0.12f, -MathF.Max(6f, length * 1.6f - 8f));
        lens.AddComponent(new Camera { FarClip = FarClip, Depth = 5f });
        Showcase.AddComponent(ChaseOrbitCamera.Showcase(shown.Find(TargetName)!.Transform, driftSpeed: 6f));
    }

    public SceneObject MainCamera { get; }

    public SceneObject MainCameratwofan { get; }

    public SceneObject MainCameraboeing { get; }

    /// <summary>The intro dolly of aircraft 1 to 4, by index 0 to 3.</summary>
    public Animator[] IntroDollies { get; }

    /// <summary>The gear-up camera riding on each aircraft, by the same index as the aircraft.</summary>
    public SceneObject[] GearUp { get; }

    public SceneObject Finish { get; }

    public SceneObject Drop { get; }

    /// <summary>The start screen's orbiting view ("Mountain"); the start button hides it.</summary>
    public SceneObject Showcase { get; }

    /// <param name="shown">The aircraft the run will show, which the start screen orbits.</param>
    public static CameraRigs Build(Runtime runtime, SceneObject[] planes, AircraftSpec[] specs, SceneObject shown) => new(runtime, planes, specs, shown);

    private static SceneObject Main(Runtime runtime, string name, float distance, float height)
    {
        var rig = runtime.CreateObject(name, shown: false);
        rig.AddComponent(new SmoothFollow { Distance = distance, Height = height, RotationDamping = 2.5f, HeightDamping = 2f });
        var lens = rig.AddChild("Dolly").AddChild("Lens");
        lens.AddComponent(new Camera { FarClip = FarClip });
        lens.AddComponent<MemoryAwareFarClip>();
        return rig;
    }

    private static Animator Intro(SceneObject rig, AnimationClip clip) =>
        rig.AddComponent(new Animator { Controller = AnimatorController.Single(clip), Enabled = false });

    /// <summary>The cameras that ride on an aircraft, and the point the trailing cameras follow; returns its gear-up camera.</summary>
    private static SceneObject OnBoard(SceneObject plane, AircraftSpec spec, Texture dials)
    {
        var target = plane.AddChild(TargetName);
        target.Tag = TargetTag;
        target.Transform.LocalPosition = new Vector3(0f, spec.Fuselage.Y * 0.5f, 0f);

        var cockpit = plane.AddChild("CockpitCamera");
        cockpit.Tag = RunTags.CockpitCamera;
        cockpit.Transform.LocalPosition = spec.CockpitEye;
        cockpit.Transform.LocalEulerAngles = new Vector3(4f, 0f, 0f);
        cockpit.AddComponent(new Camera { FarClip = FarClip, NearClip = 0.05f, FieldOfView = 70f });
        CockpitPanel.Build(cockpit, plane, dials);

        var wing = plane.AddChild("WingCamera");
        wing.Tag = RunTags.WingCamera;
        wing.Transform.LocalPosition = new Vector3(spec.Wing.X * 0.5f + 1.5f, spec.WingCentre.Y + 1.2f, spec.WingCentre.Z - spec.Fuselage.Z * 0.45f);
        wing.Transform.LocalRotation = Rotations.LookRotation(new Vector3(-spec.Wing.X * 0.35f, -0.8f, spec.Fuselage.Z * 0.8f), Vector3.UnitY);
        wing.AddComponent(new Camera { FarClip = FarClip, NearClip = 0.1f });

        var gear = plane.AddChild("GearUpCamera");
        gear.Transform.LocalPosition = new Vector3(spec.Wing.X * 0.4f, -spec.Fuselage.Y, spec.Fuselage.Z * 0.5f);
        gear.Transform.LocalRotation = Rotations.LookRotation(-gear.Transform.LocalPosition + new Vector3(0f, -0.5f, 0f), Vector3.UnitY);
        gear.AddComponent(new Camera { FarClip = FarClip, NearClip = 0.1f, Depth = 8f });
        gear.Hide();
        return gear;
    }
}
