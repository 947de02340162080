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

    /// <summary>Lays the start screen and the panels out right to left when the language reads that way; the flying screen keeps its sides.</summary>
    public void MirrorForReading()
    {
        RightToLeftLayout.Mirror(Start.Left.Transform.Parent!.SceneObject);
        RightToLeftLayout.Mirror(Panels.Root);
    }

    /// <summary>Which of <see cref="Planes"/> flies: the chosen aircraft, or the default one at 0.</summary>
    public required int ShownIndex { get; init; }
}
