using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The cameras a <see cref="LevelRun"/> switches between: the camera button's chase, cockpit and wing
/// views, and the finish, drop and gear-up cameras its tasks show.
/// </summary>
public sealed class RunViews : RunPart
{
    public const float GearCameraSeconds = 2f;

    public RunViews(LevelRun run)
        : base(run)
    {
    }

    /// <summary>The camera button: main, cockpit, wing, and round again.</summary>
    public void CycleCamera()
    {
        Run.CameraView = Run.CameraView % 3 + 1;
        switch (Run.CameraView)
        {
            case 2:
                Run.ChaseCamera?.Hide();
                Run.CockpitCamera.Show();
                Run.WingCamera.Hide();
                break;
            case 3:
                Run.ChaseCamera?.Hide();
                Run.CockpitCamera.Hide();
                Run.WingCamera.Show();
                break;
            default:
                Run.ChaseCamera?.Show();
                Run.CockpitCamera.Hide();
                Run.WingCamera.Hide();
                break;
        }
    }

    /// <summary>The aircraft reached the level-complete trigger: the finish camera and a frozen aircraft 3 s later, and in a mission completion with it.</summary>
    public void ReachedFinish(Body plane)
    {
        Run.CheckpointSound.Play();
        Run.Score?.EndedInAir();
        Run.Cameras.TrainerChase.Hide();
        Run.Cameras.Finish.Show();
        // The flight is over: the finish camera watches without the flying screen, which goes once this
        // frame's guides have seen the gate passed.
        Run.CallLater(nameof(LevelRun.HideFlyingScreen), 0f);
        if (Run.Mode.FinishCompletes)
        {
            Run.CallLater(nameof(LevelRun.Complete), RunMode.FinishFreezeDelay);
        }
        Run.CallLater(nameof(LevelRun.HoldFinishedBody), RunMode.FinishFreezeDelay);
        Run.FinishedBody = plane;
    }

    /// <summary>The drop camera after a water or goods drop; completion follows.</summary>
    public void ShowDropCamera()
    {
        Run.Cameras.TrainerChase.Hide();
        Run.CockpitCamera.Hide();
        Run.WingCamera.Hide();
        Run.Cameras.Drop.Show();
        Run.CallLater(nameof(LevelRun.Complete), Run.Mode.CompletionDelay);
    }

    public void HideCockpitAndWingCameras()
    {
        Run.CockpitCamera.Hide();
        Run.WingCamera.Hide();
    }

    public void ShowGearUpCamera()
    {
        var c = Run.Store.GetInt(StoreKeys.CurrentAircraft);
        if (Run.Cameras.MainFor(c) is { } main)
        {
            Run.Cameras.GearUpFor(c)?.Show();
            main.Hide();
        }
        Run.CallLater(nameof(LevelRun.HideGearUpCamera), GearCameraSeconds);
    }

    public void HideGearUpCamera()
    {
        var c = Run.Store.GetInt(StoreKeys.CurrentAircraft);
        if (Run.Cameras.MainFor(c) is { } main)
        {
            Run.Cameras.GearUpFor(c)?.Hide();
            main.Show();
        }
    }
}
