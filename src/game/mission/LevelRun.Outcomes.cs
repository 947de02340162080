using Propwash.Platform;

namespace Propwash.Game;

public partial class LevelRun
{
    public const float GearCameraSeconds = 2f;

    public Body? FinishedBody;

    public void Complete() => ending.Complete();

    public void HideFlyingScreen() => FlyingScreen.Hide();

    public void Fail() => ending.Fail();

    public void Rate() => ending.Rate();

    public void RateLater() => ending.RateLater();

    public void Restart() => ending.Restart();

    public void Next() => ending.Next();

    public void Skip() => ending.Skip();

    public void Menu() => ending.Menu();

    /// <summary>The aircraft reached the level-complete trigger: the finish camera and a frozen aircraft 3 s later, and in a mission completion with it.</summary>
    public void ReachedFinish(Body plane)
    {
        CheckpointSound.Play();
        Score?.EndedInAir();
        Cameras.TrainerChase.Hide();
        Cameras.Finish.Show();
        // The flight is over: the finish camera watches without the flying screen, which goes once this
        // frame's guides have seen the gate passed.
        CallLater(nameof(HideFlyingScreen), 0f);
        if (Mode.FinishCompletes)
        {
            CallLater(nameof(Complete), RunMode.FinishFreezeDelay);
        }
        CallLater(nameof(HoldFinishedBody), RunMode.FinishFreezeDelay);
        FinishedBody = plane;
    }

    public void HoldFinishedBody()
    {
        if (FinishedBody is not null)
        {
            FinishedBody.IsKinematic = true;
        }
    }

    /// <summary>The drop camera after a water or goods drop; completion follows.</summary>
    public void ShowDropCamera()
    {
        Cameras.TrainerChase.Hide();
        CockpitCamera.Hide();
        WingCamera.Hide();
        Cameras.Drop.Show();
        CallLater(nameof(Complete), Mode.CompletionDelay);
    }

    public void HideCockpitAndWingCameras()
    {
        CockpitCamera.Hide();
        WingCamera.Hide();
    }

    public void ShowGearUpCamera()
    {
        var c = Store.GetInt(StoreKeys.CurrentAircraft);
        if (Cameras.MainFor(c) is { } main)
        {
            Cameras.GearUpFor(c)?.Show();
            main.Hide();
        }
        CallLater(nameof(HideGearUpCamera), GearCameraSeconds);
    }

    public void HideGearUpCamera()
    {
        var c = Store.GetInt(StoreKeys.CurrentAircraft);
        if (Cameras.MainFor(c) is { } main)
        {
            Cameras.GearUpFor(c)?.Hide();
            main.Show();
        }
    }
}
