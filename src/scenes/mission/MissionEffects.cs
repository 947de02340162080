using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// What the aircraft shows as it meets the level: the star burst and the word of praise at a checkpoint,
/// the failure panel's skip offer, the blaze and notice a fire volume brings up, and the water spray
/// under each aircraft. Every aircraft is given the same screen objects; each carries its own spray.
/// </summary>
public static class MissionEffects
{
    public const string StarsName = "CheckpointStars";
    public const string PraiseName = "CheckpointText";
    public const string FireNoticeName = "FireNotice";
    public const string BlazeName = "Blaze";
    public const string SprayName = "WaterSpray";

    public const float FireNoticeSeconds = 5f;

    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    // The burst sits a little above the middle, round the aircraft the trailing camera looks at.
    private static readonly Vector2 BurstCentre = new(0f, -30f);
    private static readonly string[] Praise = ["CHECKPOINT!", "GREAT!", "NICE FLYING!", "WELL DONE!", "PERFECT!"];

    /// <summary>Fits the effects to every aircraft; <paramref name="levelCount"/> is how many levels the scene's mode has, so its last one offers no skip.</summary>
    public static void Attach(Runtime runtime, SceneObject[] planes, AircraftSpec[] specs, MissionHud hud, PanelLayer panels, LevelController levels, LevelData level, int levelCount = LevelFiles.Count)
    {
        var stars = Stars(hud.Canvas);
        var praise = PraiseBanner(hud.Canvas);
        var notice = FireNotice(hud.Canvas);
        var blaze = level.Fires.Count > 0 ? Blaze(runtime, level) : null;
        var skip = SkipOffer(panels, levels, lastLevel: level.Level == levelCount);
        for (var i = 0; i < planes.Length; i++)
        {
            var flight = planes[i].GetComponent<AeroplaneController>()!;
            flight.Effects = flight.Effects with
            {
                CheckpointStars = stars,
                CheckpointPraise = praise,
                SkipButton = skip,
                SkipOffer = skip is null ? null : panels.SkipOffer,
                Fire = blaze,
                FireNotice = notice,
                WaterSpray = Spray(planes[i], specs[i]),
            };
        }
    }

    /// <summary>
    /// The failure panel's skip button reaches the run as the completion panel's does; it waits greyed out
    /// until the crashes offer it. The last level has nothing to skip to, so there it is taken away.
    /// </summary>
    private static Button? SkipOffer(PanelLayer panels, LevelController levels, bool lastLevel)
    {
        panels.SkipOffer.Hide();
        if (lastLevel)
        {
            panels.FSkip.SceneObject.Hide();
            return null;
        }
        panels.FSkip.Interactable = false;
        panels.FSkip.OnClick.AddListener(() => levels.CurrentRun?.Skip());
        return panels.FSkip;
    }

    private static SceneObject Stars(SceneObject canvas)
    {
        var burst = canvas.AddChild(StarsName);
        burst.AddComponent<UiRect>().Stretch();
        var glow = Decoration(burst, "Glow", ProceduralTextures.SoftDot(128));
        var star = IconArt.StarBadge();
        var images = new Image[12];
        for (var i = 0; i < images.Length; i++)
        {
            images[i] = Decoration(burst, "Star" + i, star);
        }
        burst.AddComponent(new CheckpointStars { Stars = images, Glow = glow, Centre = BurstCentre });
        burst.Hide();
        return burst;
    }

    private static Image Decoration(SceneObject parent, string name, Texture texture)
    {
        var image = UiKit.Place(parent, name, Middle, BurstCentre, Vector2.One, Middle).AddComponent<Image>();
        image.Texture = texture;
        image.BlocksPointer = false;
        return image;
    }

    private static SceneObject PraiseBanner(SceneObject canvas)
    {
        var banner = UiKit.Place(canvas, PraiseName, Top, new Vector2(0f, 112f), new Vector2(500f, 84f));
        var face = banner.AddComponent<Image>();
        face.Colour = UiStyle.Pill.WithAlpha(0.8f);
        face.CornerRadius = 42f;
        face.BorderColour = UiStyle.Gold;
        face.BorderWidth = 3f;
        face.BlocksPointer = false;
        var words = new Label[Praise.Length];
        for (var i = 0; i < words.Length; i++)
        {
            words[i] = UiKit.Label(banner, "Word" + i, Praise[i], 52f, colour: UiStyle.Gold);
        }
        banner.AddComponent(new CheckpointBanner { Words = words, Face = face });
        banner.Hide();
        return banner;
    }

    private static SceneObject FireNotice(SceneObject canvas)
    {
        var notice = UiKit.Place(canvas, FireNoticeName, Top, new Vector2(0f, 210f), new Vector2(760f, 64f));
        var face = notice.AddComponent<Image>();
        face.Colour = UiStyle.Danger.WithAlpha(0.92f);
        face.CornerRadius = 32f;
        face.ShadowDepth = 4f;
        face.ShadowColour = UiStyle.DangerShade;
        face.BlocksPointer = false;
        UiKit.Label(notice, "Text", "Fire spotted ahead! Pick up water at the lake first", UiStyle.BodySize);
        notice.AddComponent(new HideAfter { Seconds = FireNoticeSeconds });
        notice.Hide();
        return notice;
    }

    /// <summary>The fire flaring up over the level's fires, with a smoke column that can be seen from afar.</summary>
    private static SceneObject Blaze(Runtime runtime, LevelData level)
    {
        var centre = Vector3.Zero;
        foreach (var fire in level.Fires)
        {
            centre += new Vector3(fire.X, level.Airfield.Height(fire.X, fire.Z), fire.Z);
        }
        centre /= level.Fires.Count;
        var blaze = runtime.CreateObject(BlazeName, shown: false);
        blaze.Transform.Position = centre;
        blaze.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var flames = blaze.AddComponent<ParticleEmitter>();
        flames.Rate = 160f;
        flames.Lifetime = 1.8f;
        flames.Speed = 14f;
        flames.Spread = 20f;
        flames.EmitRadius = 32f;
        flames.StartSize = 12f;
        flames.EndSize = 3f;
        flames.StartColour = new Colour(1f, 0.72f, 0.2f, 0.95f);
        flames.EndColour = new Colour(0.85f, 0.18f, 0.04f, 0f);
        flames.Additive = true;
        flames.MaxParticles = 400;
        var plume = blaze.AddChild("Plume").AddComponent<ParticleEmitter>();
        plume.Rate = 22f;
        plume.Lifetime = 14f;
        plume.Speed = 16f;
        plume.Spread = 8f;
        plume.EmitRadius = 20f;
        // A light wind from the east leans the column away from the drop run.
        plume.Acceleration = new Vector3(-2.2f, 0.4f, 1.2f);
        plume.StartSize = 22f;
        plume.EndSize = 95f;
        plume.StartColour = new Colour(0.22f, 0.21f, 0.22f, 0.5f);
        plume.EndColour = new Colour(0.45f, 0.44f, 0.46f, 0f);
        plume.MaxParticles = 400;
        return blaze;
    }

    /// <summary>White mist blown down and back from under the fuselage, hidden until a spray volume shows it.</summary>
    internal static SceneObject Spray(SceneObject plane, AircraftSpec spec)
    {
        var spray = plane.AddChild(SprayName);
        spray.Transform.LocalPosition = new Vector3(0f, -spec.Fuselage.Y * 0.6f, -spec.Fuselage.Z * 0.1f);
        // Pointing down and a little back.
        spray.Transform.LocalEulerAngles = new Vector3(110f, 0f, 0f);
        var mist = spray.AddComponent<ParticleEmitter>();
        mist.Rate = 420f;
        // Long enough to fall all the way from a low pass onto the flames.
        mist.Lifetime = 3.4f;
        mist.Speed = 9f;
        mist.Spread = 35f;
        mist.EmitRadius = spec.Fuselage.X * 0.8f;
        mist.Acceleration = new Vector3(0f, -9.81f, 0f);
        mist.Drag = 0.5f;
        mist.StartSize = spec.Fuselage.X * 0.7f;
        mist.EndSize = spec.Fuselage.X * 4.5f;
        mist.StartColour = new Colour(0.93f, 0.97f, 1f, 0.75f);
        mist.EndColour = new Colour(0.62f, 0.76f, 0.95f, 0f);
        mist.MaxParticles = 1450;
        spray.Hide();
        return spray;
    }
}
