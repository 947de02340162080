/*
 * Builds the title card once, in code: Build sets the sky, light and fog, lays the sea and clouds,
 * then leaves the aircraft to Flight and the words to TitleCard. The aircraft's parent and the
 * camera are both placed from AircraftAt, so moving that point keeps the framing between them. The
 * motion comes from a looping clip that Flight gives to an Animator, with no per-frame code here.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Scene 0, the title card: the trainer banking over a sea of clouds at golden hour, its propeller
/// turning, with the game's name beside it. <see cref="SplashScreen"/> moves on to the menu.
/// </summary>
public static class SplashScene
{
    public const string TitleText = "PROPWASH";
    /// <summary>
    /// Also a key into translations.json, like LoadingText: changing a letter here without changing
    /// the entry there makes LanguageLabels.Attach throw, unless the file failed to load and labels
    /// stay in English.
    /// </summary>
    public const string TaglineText = "Arcade flight";
    public const string LoadingText = "Loading…";

    private static readonly Vector3 AircraftAt = new(0f, 120f, 0f);

    public static void Build(Runtime runtime)
    {
        var settings = runtime.Rendering.Settings;
        settings.Sky = new Sky("golden hour", Colour.FromHex(0x1E4F9C), Colour.FromHex(0xF6B978), Colour.FromHex(0x2B3D57), sunGlow: 1.4f);
        settings.SunDirection = Vector3.Normalize(new Vector3(0.6f, -0.25f, -0.75f));
        settings.SunColour = new Colour(1f, 0.82f, 0.62f);
        settings.AmbientSky = new Colour(0.5f, 0.52f, 0.62f);
        settings.AmbientGround = new Colour(0.42f, 0.34f, 0.3f);
        settings.FogColour = Colour.FromHex(0xE9B98A);
        settings.FogStart = 300f;
        settings.FogEnd = 2600f;

        Ground.Sea(runtime, 0f, 8000f);
        // A deck of clouds below and round the aircraft, warm in the low sun.
        new CloudField(26, 17, 350f, 1300f, 30f, 60f, 90f, 70f, 60f, 8, new Colour(1f, 0.93f, 0.86f, 0.8f)).Build(runtime);
        Flight(runtime);

        var eye = runtime.CreateObject("Main Camera");
        // The eye stands at (5, 118.5, 21) and aims at (10.5, 121.5, 0), well to one side of the
        // aircraft, which therefore sits off-centre and leaves room for the title.
        eye.Transform.Position = AircraftAt + new Vector3(5f, -1.5f, 21f);
        eye.Transform.LookAt(AircraftAt + new Vector3(10.5f, 1.5f, 0f));
        eye.AddComponent<Camera>().FarClip = 4000f;

        TitleCard(runtime);
        runtime.CreateObject("SplashScript").AddComponent<SplashScreen>();
        ServiceObjects.Add(runtime, rectangleBanner: false, servicesCheck: true);
    }

    /// <summary>The aircraft in a gentle bank, rising and falling a little while its propeller turns.</summary>
    private static void Flight(Runtime runtime)
    {
        var flight = runtime.CreateObject("Flight");
        flight.Transform.Position = AircraftAt;
        var aircraft = AircraftModel.Create(runtime, "Aircraft", Colour.FromHex(0xF4F1EA), Colour.FromHex(0xD8453B));
        // The parent carries the 120 of height, so the clip can move the aircraft by small offsets
        // from zero.
        aircraft.Transform.SetParent(flight.Transform, keepWorldPose: false);
        aircraft.Transform.LocalEulerAngles = new Vector3(-8f, 38f, 16f);
        // Track paths are object names below "Flight", so renaming "Aircraft" breaks both tracks.
        // The propeller turns once in 0.12 s, in steps under half a turn that leave its direction
        // unambiguous; the bob ends where it began, so the loop doesn't jump.
        var spin = new AnimationClip("spin", loop: true)
            .Add(new RotationTrack("Aircraft/Propeller", Key(0f, 0f), Key(0.04f, 120f), Key(0.08f, 240f), Key(0.12f, 360f)))
            .Add(new PositionTrack("Aircraft", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(2.5f, new Vector3(0f, 0.5f, 0f)), new Keyframe<Vector3>(5f, Vector3.Zero)));
        flight.AddComponent<Animator>().Controller = AnimatorController.Single(spin);
    }

    private static Keyframe<Vector3> Key(float time, float degrees) => new(time, new Vector3(0f, 0f, degrees));

    private static void TitleCard(Runtime runtime)
    {
        var canvas = UiKit.Canvas(runtime, "SplashCanvas");
        var left = new Vector2(0f, 0.5f);
        // Offsets run downwards from mid-height: the title spans -150 to 0, the underline 8 to 18
        // and the tagline 34 to 90.
        var title = UiKit.Place(canvas, "Title", left, new Vector2(84f, -150f), new Vector2(760f, 150f), Vector2.Zero);
        var name = UiKit.Label(title, "Text", TitleText, 132f, TextAlign.Start);
        name.Wrap = false;
        name.ShadowColour = Colour.FromHex(0x0B1A33).WithAlpha(0.5f);
        var bar = UiKit.Place(canvas, "Underline", left, new Vector2(90f, 8f), new Vector2(300f, 10f), Vector2.Zero).AddComponent<Image>();
        bar.Colour = UiStyle.Primary;
        bar.CornerRadius = 5f;
        var tagline = UiKit.Place(canvas, "Tagline", left, new Vector2(90f, 34f), new Vector2(700f, 56f), Vector2.Zero);
        LanguageLabels.Attach(UiKit.Label(tagline, "Text", TaglineText, 40f, TextAlign.Start));
        var loading = UiKit.Place(canvas, "Loading", new Vector2(0f, 1f), new Vector2(90f, -56f), new Vector2(600f, 40f), new Vector2(0f, 1f));
        LanguageLabels.Attach(UiKit.Label(loading, "Text", LoadingText, UiStyle.BodySize, TextAlign.Start, UiStyle.TextDim));
    }
}
