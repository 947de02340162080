/*
 * Names the task actions of a flight, so that triggers, buttons and delayed calls can reach them
 * on the run. Drops, checkpoints, landings and engine failure go on to tasks, while notices,
 * sounds and the ground flag are handled directly.
 */
using Propwash.Platform;

namespace Propwash.Game;

public partial class LevelRun
{
    public void FailEngine() => tasks.FailEngine();

    public void HideFailureNotice() => FailureNotice?.Hide();

    public void ShowCollectWater() => tasks.ShowCollectWater();

    /// <summary>
    /// The notice is found in OnStart, so this cannot be called before then.
    /// </summary>
    public void HideCollectWater() => CollectWaterNotice.Hide();

    public void ShowWaterCollected() => tasks.ShowWaterCollected();

    public void HideWaterCollected() => WaterCollectedNotice.Hide();

    public void ShowDropButton() => DropButton.Show();

    public void DropWater() => tasks.DropWater();

    public void DropWaterByItself() => tasks.DropWaterByItself();

    public void DropGoods() => tasks.DropGoods();

    public void PassedCheckpoint(Body plane) => tasks.PassedCheckpoint();

    public void PlayNotification() => NotificationSound.Play();

    public void PlayTouchdownSound() => TouchdownSound.Play();

    public void TouchedDown() => OnGround = true;

    public void LeftGround() => OnGround = false;

    public void LandedOnSpot() => tasks.LandedOnSpot();

    public void ReportArrival(int arrival) => tasks.ReportArrival(arrival);
}
