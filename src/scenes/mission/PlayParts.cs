using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The pieces of a play scene that the mission and race scenes build alike and hand to their run controllers.</summary>
internal sealed class PlayParts
{
    public required SceneObject Loading { get; init; }
    public required AircraftSpec[] Specs { get; init; }
    public required SpawnPoint[][] Spawns { get; init; }
    public required SceneObject[] Planes { get; init; }
    public required CameraRigs Rigs { get; init; }

    /// <summary>The cameras every run of the scene switches between, made from <see cref="Rigs"/>.</summary>
    public RunCameras Cameras => new()
    {
        TrainerChase = Rigs.MainCamera,
        TwinPropChase = Rigs.MainCameratwofan,
        JetAndAirlinerChase = Rigs.MainCameraboeing,
        IntroDollies = Rigs.IntroDollies,
        GearUp = Rigs.GearUp[1..],
        Finish = Rigs.Finish,
        Drop = Rigs.Drop,
    };
    public required MissionHud Hud { get; init; }
    public required StartScreen Start { get; init; }
    public required PanelLayer Panels { get; init; }
    public required MissionSounds Sounds { get; init; }
    public required SceneObject Rain { get; init; }

    /// <summary>Where every run of the scene puts the aircraft, with the approach paths of the automatic landing it has.</summary>
    public RunPlacement Placement(SceneObject[] landingRigs) => new()
    {
        TrainerSpawns = Spawns[0],
        TwinPropSpawns = Spawns[1],
        JetAndAirlinerSpawns = Spawns[2],
        Planes = Planes,
        TrainerFlight = Planes[1].GetComponent<AeroplaneController>(),
        TwinPropFlight = Planes[2].GetComponent<AeroplaneController>(),
        JetFlight = Planes[3].GetComponent<AeroplaneController>(),
        AirlinerFlight = Planes[4].GetComponent<AeroplaneController>(),
        LandingRigs = landingRigs,
        Rain = Rain,
    };

    public RunStartScreen StartScreenParts => new()
    {
        TakeOffCue = Hud.TakeOffCue,
        Left = Start.Left,
        Right = Start.Right,
        Showcase = Rigs.Showcase,
    };

    /// <param name="storePage">The game's page in the app store.</param>
    /// <param name="pausePanel">The pause panel, for a mode that does not find it by its tag.</param>
    public RunScreens Screens(string storePage, SceneObject? pausePanel = null) => new()
    {
        Loading = Loading,
        Flying = Hud.Canvas,
        PanelLayer = Panels.Root,
        ExtraTimeOffer = Panels.ExtraTime,
        RatePrompt = Panels.RateUs,
        PausePanel = pausePanel,
        ThrottleLever = Hud.Lever,
        StorePage = storePage,
    };

    public PanelButtons Buttons => new()
    {
        CompleteNext = Panels.CNext,
        CompleteSkip = Panels.CSkip,
        CompleteRestart = Panels.CRestart,
        CompleteMenu = Panels.CMenu,
        PauseRestart = Panels.PRestart,
        PauseMenu = Panels.PMenu,
        PauseResume = Panels.PResume,
        FailRestart = Panels.FRestart,
        FailMenu = Panels.FMenu,
        Pause = Hud.Pause,
    };

    public RunHints Hints => new()
    {
        InAirThrottle = Hud.ThrottleHint,
        AutoThrottle = Hud.ThrottleHint,
        Steady = Hud.Guides.Steady,
        LeftRight = Hud.Guides.LeftRight,
        UpDown = Hud.Guides.UpDown,
        GearUpButton = Hud.GearUp,
        GearDownButton = Hud.GearDown,
    };

    /// <summary>The beep of an engine failure alone, for a level whose engine does not fail.</summary>
    public EngineFailureParts FailureBeep => new() { Beep = Sounds.FailureBeep };

    /// <summary>Lays the start screen and the panels out right to left when the language reads that way; the flying screen keeps its sides.</summary>
    public void MirrorForReading()
    {
        RightToLeftLayout.Mirror(Start.Left.Transform.Parent!.SceneObject);
        RightToLeftLayout.Mirror(Panels.Root);
    }

    /// <summary>Which of <see cref="Planes"/> flies: the chosen aircraft, or the default one at 0.</summary>
    public required int ShownIndex { get; init; }
}
