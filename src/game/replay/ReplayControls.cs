using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The completion and failure panels' Replay buttons and the bar shown while a replay plays: the view
/// (chase, tower, finish), the speed (1× or 2×) and Skip, which Escape and the pad's Start press too.
/// Replay plays the run so far on the stage with the panels put away; when the replay ends they come
/// back as they were. Where nothing records the runs (inside a replay) the Replay buttons stay hidden.
/// </summary>
public sealed class ReplayControls : Script
{
    /// <summary>The Replay buttons of the completion and failure panels.</summary>
    public required Button[] ReplayButtons { get; init; }

    /// <summary>The panel layer, put away while the replay plays.</summary>
    public required SceneObject Panels { get; init; }

    /// <summary>The bar of replay buttons, shown while the replay plays.</summary>
    public required SceneObject Bar { get; init; }

    /// <summary>The chase view.</summary>
    public required Button Chase { get; init; }

    /// <summary>The view from the tower.</summary>
    public required Button Tower { get; init; }

    /// <summary>The view of the finish.</summary>
    public required Button Finish { get; init; }

    /// <summary>Plays at 1×.</summary>
    public required Button Normal { get; init; }

    /// <summary>Plays at 2×.</summary>
    public required Button Double { get; init; }

    public required Button Skip { get; init; }

    /// <summary>The face of the view and speed buttons now chosen.</summary>
    public Colour Chosen { get; init; }

    /// <summary>The face of the other view and speed buttons.</summary>
    public Colour Other { get; init; }

    /// <summary>Registers the game's scenes with the replay's own runtime.</summary>
    public Action<SceneManager> RegisterScenes { get; init; } = _ => { };

    private RunRecorder? recorder;
    private ReplayStage stage = null!;
    private (ReplayView View, int Speed)? shown;

    protected override void OnStart()
    {
        recorder = Runtime.GetSystem<RunRecorder>();
        stage = Runtime.Shared<ReplayStage>();
        foreach (var button in ReplayButtons)
        {
            if (recorder is null)
            {
                button.SceneObject.Hide();
            }
            button.OnClick.AddListener(Play);
        }
        Chase.OnClick.AddListener(() => stage.View = ReplayView.Chase);
        Tower.OnClick.AddListener(() => stage.View = ReplayView.Tower);
        Finish.OnClick.AddListener(() => stage.View = ReplayView.Finish);
        Normal.OnClick.AddListener(() => SetSpeed(1));
        Double.OnClick.AddListener(() => SetSpeed(2));
        Skip.OnClick.AddListener(stage.Stop);
        stage.Ended += Back;
        Bar.Hide();
    }

    protected override void OnFrame()
    {
        if (stage.Playback is null || shown == (stage.View, stage.Speed))
        {
            return;
        }
        shown = (stage.View, stage.Speed);
        Mark(Chase, stage.View == ReplayView.Chase);
        Mark(Tower, stage.View == ReplayView.Tower);
        Mark(Finish, stage.View == ReplayView.Finish);
        Mark(Normal, stage.Speed == 1);
        Mark(Double, stage.Speed == 2);
    }

    protected override void OnDestroyed()
    {
        // A scene left before its first frame never started this script.
        if (stage is null)
        {
            return;
        }
        stage.Ended -= Back;
        stage.Stop();
    }

    private void Play()
    {
        if (recorder?.RunSoFar() is not { } run)
        {
            return;
        }
        stage.Play(run, RegisterScenes);
        shown = null;
        Panels.Hide();
        Bar.Show();
    }

    private void SetSpeed(int speed)
    {
        if (stage.Speed != speed)
        {
            stage.ToggleSpeed();
        }
    }

    private void Back()
    {
        Bar.Hide();
        Panels.Show();
    }

    private void Mark(Button button, bool chosen)
    {
        if (button.SceneObject.GetComponent<Image>() is { } face)
        {
            face.Colour = chosen ? Chosen : Other;
        }
    }
}
