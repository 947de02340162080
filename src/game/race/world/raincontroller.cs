using Propwash.Platform;

namespace Propwash.Game;

/// <summary>On the rainy mission levels, shows the rain effect made for the chosen aircraft.</summary>
public sealed class raincontroller : Script
{
    public SceneObject plane1rain = null!;
    public SceneObject plane2rain = null!;
    public SceneObject plane3and4rain = null!;

    /// <summary>The mission levels' facts, by level index.</summary>
    public required IReadOnlyList<LevelFacts> Levels { get; init; }

    protected override void OnStart()
    {
        var store = Runtime.Settings;
        if (store.GetInt(StoreKeys.modedb) != 0 || !LevelFacts.At(Levels, store.GetInt(StoreKeys.WhichLevel)).Rain)
        {
            return;
        }
        switch (store.GetInt(StoreKeys.currentplane))
        {
            case 1:
                plane1rain.Show();
                break;
            case 2:
                plane2rain.Show();
                break;
            case 3 or 4:
                plane3and4rain.Show();
                break;
        }
    }
}
