/*
 * Builds a LevelRun in which a single scene object fills the object slots, so hiding or showing it
 * through one slot does so for the others too. The run is returned without being attached to an
 * object, and its level and spawn lists are empty, so it can't be used to place an aircraft.
 */
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Mission;

/// <summary>A level run whose every part is one stand-in object, for tests that need a run to report to and nothing of its scene.</summary>
internal static class BareRun
{
    public static LevelRun On(SceneObject stand)
    {
        // One button serves all ten panel slots, so a test can't tell Next from Menu by clicking.
        var button = stand.AddComponent<Button>();
        return new LevelRun
        {
            Levels = [],
            Placement = new RunPlacement { TrainerSpawns = [], TwinPropSpawns = [], JetAndAirlinerSpawns = [], Planes = [], Rain = stand },
            Cameras = new RunCameras { TrainerChase = stand, TwinPropChase = stand, JetAndAirlinerChase = stand, Finish = stand, Drop = stand },
            StartScreen = new RunStartScreen { TakeOffCue = stand.AddComponent<Animator>(), Left = stand, Right = stand, Showcase = stand },
            Screens = new RunScreens { Loading = stand, Flying = stand, PanelLayer = stand, ExtraTimeOffer = stand, ThrottleLever = stand },
            Buttons = new PanelButtons
            {
                CompleteNext = button,
                CompleteSkip = button,
                CompleteRestart = button,
                CompleteMenu = button,
                PauseRestart = button,
                PauseMenu = button,
                PauseResume = button,
                FailRestart = button,
                FailMenu = button,
                Pause = button,
            },
        };
    }
}
