using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Scene 3 until the race mode exists: a plain airfield with the chosen aircraft on the runway, a
/// trailing camera, the flying screen and a button back to the menu, so the race buttons lead somewhere.
/// </summary>
public static class RaceField
{
    public const int BuildIndex = 3;

    private static readonly AirfieldLayout Layout = new(FieldHeight: 4f, RunwayLength: 900f, Seed: 11, Hills: 90f, Ridge: 240f);

    public static void Build(Runtime runtime)
    {
        var field = runtime.CreateObject("RaceField");
        Airfield.Build(field, Layout);
        var spec = AircraftSpecs.ByNumber(runtime.Settings.GetInt(StoreKeys.currentplane));
        var start = new Vector3(0f, Layout.FieldHeight + 0.05f, -Layout.RunwayLength / 2f + 20f);
        var aircraft = AircraftPrefab.Create(runtime, spec, start);
        aircraft.AddChild("CameraTarget").Tag = "CAMOBJ";
        aircraft.Show();

        var size = MathF.Max(spec.Wing.X, spec.Fuselage.Z);
        var eye = runtime.CreateObject("Main Camera");
        eye.Tag = "MainCamera";
        eye.Transform.Position = start + new Vector3(0f, 6f, -size * 1.6f);
        eye.AddComponent(new Camera { FarClip = 3500f });
        eye.AddComponent(new SmoothFollow { distance = size * 1.6f, height = size * 0.45f, rotationDamping = 3f, heightDamping = 2f });

        var hud = FlightHud.Build(runtime);
        var menu = UiKit.SecondaryButton(hud, "MenuButton", "MENU", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(140f, 64f));
        menu.OnClick.AddListener(() => runtime.Scenes.Load(SceneCatalog.Menu));
        ServiceObjects.Add(runtime, rectangleBanner: true, servicesCheck: false);
        LanguageLabels.AttachAll(runtime);
    }
}
