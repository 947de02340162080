using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Points the player at the objective of the moment: a marker over it while it is in view, else an arrow
/// round the middle of the screen turned towards it, both with its name and distance, and a small mark
/// where the aircraft is heading, to lay over the marker; counts the rings
/// passed; makes the next ring pulse; and on the approach shows the glide-path and line-up cues and a
/// warning while the gear is still up. All of it sits under <see cref="Layer"/> and the course's marks,
/// shown only while the guides are switched on in the store.
/// </summary>
public sealed class ObjectiveGuide : Script
{
    /// <summary>How far from the middle, as a share of the screen's width and height, the arrow sits: clear of the lever and the buttons.</summary>
    public static readonly Vector2 ArrowReach = new(0.22f, 0.3f);

    /// <summary>The caption sits this far below the point it names, in canvas units, or above it in the screen's lower part.</summary>
    private const float CaptionBelow = 40f;
    private const float CaptionAbove = -100f;

    /// <summary>Where on the screen (shares of it, Y down) a target is marked; nearer the edges, over the readouts, buttons and lever, it is pointed at.</summary>
    public static readonly Vector2 MarkedFrom = new(0.12f, 0.18f);
    public static readonly Vector2 MarkedTo = new(0.86f, 0.86f);

    /// <summary>Slower than this, the aircraft's path says nothing worth marking.</summary>
    public const float PathMarkerSpeed = 15f;

    private const float PathMarkerReach = 400f;

    /// <summary>The layer of the flying screen the guide draws on.</summary>
    public required SceneObject Layer { get; init; }

    /// <summary>The arrow at the screen's edge pointing to an objective out of sight.</summary>
    public required ArrowMark Arrow { get; init; }

    /// <summary>The ring round an objective in sight.</summary>
    public required SceneObject Marker { get; init; }

    /// <summary>Where the aircraft is going: its velocity seen through the camera, so the player lays it over the marker.</summary>
    public required SceneObject PathMarker { get; init; }

    /// <summary>Follows the arrow or the marker: the objective's name (one object per kind, by kind) and its distance in metres.</summary>
    public required SceneObject Caption { get; init; }

    public required SceneObject[] Names { get; init; }

    public required Label Distance { get; init; }

    /// <summary>The count of rings passed out of the level's rings.</summary>
    public required SceneObject RingCounter { get; init; }

    public required Label RingCount { get; init; }

    /// <summary>The approach cues: one object per place against the glide path and per way to line up, by their values.</summary>
    public required SceneObject LandingCues { get; init; }

    public required SceneObject[] GlideStates { get; init; }

    public required SceneObject[] LineStates { get; init; }

    /// <summary>The warning that the gear is up on the approach.</summary>
    public required SceneObject GearWarning { get; init; }

    private GuideCourse? course;
    private RunControllers? runs;
    private AeroplaneController? aircraft;
    private LandingGear? gear;
    private bool waterSeen;
    private bool approachReached;
    private ReadoutTexts texts = null!;

    // "2 / 5" for every count of the level's rings, made when its number of rings is first seen, so passing one builds nothing.
    private string[] ringCounts = [];
    private int shownTens = -1;
    private int shownPassed = -1;

    /// <summary>What the arrow points at now.</summary>
    public Objective Current { get; private set; } = Objective.None;

    /// <summary>The landing cues of this frame, or none away from an approach.</summary>
    public LandingCue? Cue { get; private set; }

    protected override void OnCreate() => texts = Runtime.Shared<ReadoutTexts>();

    protected override void OnAfterFrame()
    {
        course ??= Runtime.FindOfType<GuideCourse>();
        runs ??= new RunControllers(Runtime);
        if (aircraft is not { IsActive: true })
        {
            aircraft = Runtime.FindOfType<AeroplaneController>();
            gear = Runtime.FindOfType<LandingGear>();
        }
        var on = Runtime.Settings.GetInt(StoreKeys.Guides, StoreKeys.GuidesDefault) != 0;
        Layer.SetShown(on);
        course?.Marks?.SetShown(on);
        if (course is null || aircraft is null)
        {
            Current = Objective.None;
            Cue = null;
            Hide();
            return;
        }
        var position = aircraft.Transform.Position;
        Current = ObjectiveChooser.Choose(course, Progress(course, position));
        Cue = IsLanding(Current.Kind) ? LandingCue.Judge(position, aircraft.Transform.Forward, course.Touchdown, course.LandingDirection, course.GlideSlope) : null;
        Pulse(course, on);
        if (!on)
        {
            return;
        }
        Point(position);
        Count(course);
        Landing();
    }

    private GuideProgress Progress(GuideCourse level, Vector3 position)
    {
        var run = runs?.Current;
        waterSeen |= run?.WaterCollectedNotice is { IsShown: true };
        // Carried by a landing rig, the aircraft is past the approach even if it never was inside the volume.
        approachReached |= level.InApproach(position) || aircraft!.Transform.Parent is not null;
        var ended = run?.CompletePanel is { IsShown: true }
            || run?.FailPanel is { IsShown: true }
            || !aircraft!.SceneObject.IsShownInHierarchy;
        return new GuideProgress(ended, run is { Setup.FireFighting: true } && !waterSeen, approachReached);
    }

    private static bool IsLanding(ObjectiveKind kind) => kind is ObjectiveKind.Approach or ObjectiveKind.Runway or ObjectiveKind.Spot;

    private void Point(Vector3 position)
    {
        var camera = TopCamera();
        if (Current.Kind == ObjectiveKind.None || camera is null)
        {
            Arrow.SceneObject.Hide();
            Marker.Hide();
            Caption.Hide();
            PathMarker.Hide();
            return;
        }
        var screen = Runtime.Device.ScreenSize;
        var aspect = screen.Y > 0f ? screen.X / screen.Y : 16f / 9f;
        MarkPath(camera, aspect, position);
        var seen = camera.WorldToViewport(Current.Position, aspect);
        var onScreen = new Vector2(seen.X, 1f - seen.Y);
        var inView = seen.Z > camera.NearClip
            && onScreen.X > MarkedFrom.X && onScreen.X < MarkedTo.X
            && onScreen.Y > MarkedFrom.Y && onScreen.Y < MarkedTo.Y;
        Vector2 at;
        if (inView)
        {
            at = onScreen;
            Marker.Show();
            Arrow.SceneObject.Hide();
            Place(Marker, at);
        }
        else
        {
            var local = Vector3.Transform(Current.Position, camera.ViewMatrix);
            // On screen, camera-space X and Y keep their proportions: the picture is as many pixels per unit across as up.
            var direction = new Vector2(local.X, local.Y);
            // Straight behind, the way round is as good either side: point down, "turn back".
            direction = direction.LengthSquared() > 1e-6f && (local.Z > 0f || MathF.Abs(direction.X) > 0.05f * MathF.Abs(local.Z))
                ? Vector2.Normalize(direction)
                : new Vector2(0f, -1f);
            at = new Vector2(0.5f + ArrowReach.X * direction.X, 0.5f - ArrowReach.Y * direction.Y);
            Arrow.Angle = MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;
            Arrow.SceneObject.Show();
            Marker.Hide();
            Place(Arrow.SceneObject, at);
        }
        Caption.Show();
        Place(Caption, at);
        // Below the point, or above it low on the screen; towards the middle, away from the buttons at the sides.
        var rect = Caption.GetComponent<UiRect>()!;
        rect.Position = new Vector2(0f, at.Y > 0.62f ? CaptionAbove : CaptionBelow);
        rect.Pivot = new Vector2(at.X > 0.6f ? 1f : at.X < 0.4f ? 0f : 0.5f, 0f);
        Describe(Vector3.Distance(position, Current.Position));
    }

    private void MarkPath(Camera camera, float aspect, Vector3 position)
    {
        var velocity = aircraft!.GetComponent<Body>() is { IsKinematic: false } body ? body.Velocity : Vector3.Zero;
        var speed = velocity.Length();
        var seen = speed > PathMarkerSpeed ? camera.WorldToViewport(position + velocity / speed * PathMarkerReach, aspect) : Vector3.Zero;
        var shown = seen.Z > camera.NearClip && seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f;
        PathMarker.SetShown(shown);
        if (shown)
        {
            Place(PathMarker, new Vector2(seen.X, 1f - seen.Y));
        }
    }

    private Camera? TopCamera()
    {
        var cameras = Runtime.Rendering.Cameras;
        return cameras.Count > 0 ? cameras[^1] : null;
    }

    private static void Place(SceneObject widget, Vector2 anchor)
    {
        var rect = widget.GetComponent<UiRect>()!;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
    }

    /// <summary>The distance text is rebuilt only when its tens of metres change.</summary>
    private void Describe(float distance)
    {
        for (var i = 0; i < Names.Length; i++)
        {
            Names[i].SetShown(i == (int)Current.Kind);
        }
        var tens = (int)(distance / 10f);
        if (tens != shownTens)
        {
            shownTens = tens;
            Distance.Text = texts.Of(tens * 10);
        }
    }

    private void Count(GuideCourse level)
    {
        var total = level.Rings.Length;
        var show = total > 0 && Current.Kind != ObjectiveKind.None;
        RingCounter.SetShown(show);
        if (!show)
        {
            return;
        }
        var next = level.NextRingIndex();
        var passed = next < 0 ? total : next;
        if (ringCounts.Length != total + 1)
        {
            ringCounts = RingCounts(total);
        }
        if (passed != shownPassed)
        {
            shownPassed = passed;
            RingCount.Text = ringCounts[passed];
        }
    }

    private string[] RingCounts(int total) => [.. Enumerable.Range(0, total + 1).Select(n => texts.Of(n) + " / " + texts.Of(total))];

    private void Pulse(GuideCourse level, bool on)
    {
        var next = level.NextRingIndex();
        var target = next >= 0 ? level.Rings[next] : level.Gate is { IsShown: true } gate ? gate : null;
        if (target?.Transform.Find(GuideCourse.HaloName) is not { } halo)
        {
            return;
        }
        halo.SceneObject.SetShown(on);
        var beat = 1f + 0.08f * MathF.Sin(Runtime.Clock.UnscaledTime * 5f);
        halo.LocalScale = new Vector3(beat);
    }

    private void Landing()
    {
        LandingCues.SetShown(Cue is not null);
        var gearUp = Cue is not null && gear is { IsDown: false };
        GearWarning.SetShown(gearUp);
        if (Cue is not { } cue)
        {
            return;
        }
        ShowOne(GlideStates, (int)cue.Path);
        ShowOne(LineStates, (int)cue.Line);
    }

    private static void ShowOne(SceneObject[] states, int index)
    {
        for (var i = 0; i < states.Length; i++)
        {
            states[i].SetShown(i == index);
        }
    }

    private void Hide()
    {
        Arrow.SceneObject.Hide();
        Marker.Hide();
        PathMarker.Hide();
        Caption.Hide();
        RingCounter.Hide();
        LandingCues.Hide();
        GearWarning.Hide();
    }
}
