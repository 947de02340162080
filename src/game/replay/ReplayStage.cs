using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The replay a game is showing, kept class-wide in its runtime (<c>runtime.Shared&lt;ReplayStage&gt;()</c>):
/// the host draws the replay's world while one plays and advances it once a drawn frame, one or two
/// recorded frames at a time. It ends by itself a little after the replayed run reaches its outcome, or
/// when the recorded frames run out, or when skipped; then the game's own screen is back as it was.
/// </summary>
public sealed class ReplayStage
{
    /// <summary>Seconds of the replay that still play once its completion or failure shows.</summary>
    public const float Linger = 2f;

    private ReplayCameras? cameras;
    private float sinceOutcome;

    public ReplayPlayback? Playback { get; private set; }

    public ReplayView View { get; set; }

    /// <summary>Recorded frames played a drawn frame: 1 or 2.</summary>
    public int Speed { get; private set; } = 1;

    /// <summary>Heard when a replay ends, however it ends.</summary>
    public event Action? Ended;

    public void Play(Replay replay, Action<SceneManager> registerScenes)
    {
        Playback = ReplayPlayback.Start(replay, registerScenes);
        cameras = new ReplayCameras(Playback.Runtime);
        View = ReplayView.Chase;
        Speed = 1;
        sinceOutcome = 0f;
    }

    public void ToggleSpeed() => Speed = Speed == 1 ? 2 : 1;

    public void NextView() => View = (ReplayView)(((int)View + 1) % Enum.GetValues<ReplayView>().Length);

    /// <summary>Plays the next one or two recorded frames and turns the camera; the host calls it once a drawn frame.</summary>
    public void Advance()
    {
        if (Playback is not { } playback)
        {
            return;
        }
        for (var i = 0; i < Speed; i++)
        {
            if (!playback.Step())
            {
                Stop();
                return;
            }
            if (playback.Outcome != RunOutcome.Unfinished)
            {
                sinceOutcome += playback.Runtime.Clock.UnscaledDeltaTime;
                if (sinceOutcome >= Linger)
                {
                    Stop();
                    return;
                }
            }
        }
        cameras!.Aim(View);
    }

    public void Stop()
    {
        if (Playback is null)
        {
            return;
        }
        Playback = null;
        cameras = null;
        Ended?.Invoke();
    }
}
