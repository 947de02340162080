/*
 * Gives the run's actions public names and passes most of them on: outcomes and leaving go to
 * ending, cameras to views, and drops, landings and engine failure to tasks. The rest act directly
 * on a notice, a sound, the drop button or a flag. Delayed calls find a method by its name, and
 * button listeners take the method itself, so a rename or a new parameter affects those callers
 * too.
 */
using Propwash.Platform;

namespace Propwash.Game;

// The run's actions by name, for the delayed calls, the buttons and the aircraft; each part does the work.
public partial class LevelRun
{
    public void Complete() => ending.Complete();

    public void HideFlyingScreen() => Screens.Flying.Hide();

    public void Fail() => ending.Fail();

    public void Rate() => ending.Rate();

    public void RateLater() => ending.RateLater();

    public void Restart() => ending.Restart();

    public void Next() => ending.Next();

    public void Skip() => ending.Skip();

    public void Menu() => ending.Menu();

    public void HoldFinishedBody()
    {
        // The body is null until an aircraft has been recorded as finished, and then the call does
        // nothing. A kinematic body ignores forces and gravity, so the aircraft stays where it is.
        if (FinishedBody is not null)
        {
            FinishedBody.IsKinematic = true;
        }
    }

    public void CycleCamera() => views.CycleCamera();

    public void ReachedFinish(Body plane) => views.ReachedFinish(plane);

    public void ShowDropCamera() => views.ShowDropCamera();

    public void HideCockpitAndWingCameras() => views.HideCockpitAndWingCameras();

    public void ShowGearUpCamera() => views.ShowGearUpCamera();

    public void HideGearUpCamera() => views.HideGearUpCamera();

    public void FailEngine() => tasks.FailEngine();

    public void HideFailureNotice() => EngineFailure.Notice?.Hide();

    public void ShowCollectWater() => tasks.ShowCollectWater();

    public void HideCollectWater() => CollectWaterNotice.Hide();

    public void ShowWaterCollected() => tasks.ShowWaterCollected();

    public void HideWaterCollected() => WaterCollectedNotice.Hide();

    public void ShowDropButton() => DropButton.Show();

    public void DropWater() => tasks.DropWater();

    public void DropWaterByItself() => tasks.DropWaterByItself();

    public void DropGoods() => tasks.DropGoods();

    /// <summary>
    /// The body is accepted but not passed on, so the task logic cannot tell which aircraft went
    /// through.
    /// </summary>
    public void PassedCheckpoint(Body plane) => tasks.PassedCheckpoint();

    public void PlayNotification() => NotificationSound.Play();

    public void PlayTouchdownSound() => TouchdownSound.Play();

    public void TouchedDown() => OnGround = true;

    public void LeftGround() => OnGround = false;

    public void LandedOnSpot() => tasks.LandedOnSpot();

    public void ReportArrival(int arrival) => tasks.ReportArrival(arrival);
}
