using Propwash.Platform;

namespace Propwash.Game;

/// <summary>On the rainy mission levels, shows the rain effect made for the chosen aircraft.</summary>
public sealed class RainController : Script
{
    public required SceneObject TrainerRain { get; init; }
    public required SceneObject TwinPropRain { get; init; }
    public required SceneObject JetAndAirlinerRain { get; init; }

    /// <summary>The mission levels' facts, by level index.</summary>
    public required IReadOnlyList<LevelFacts> Levels { get; init; }

    protected override void OnStart()
    {
        var store = Runtime.Settings;
        if (store.GetInt(StoreKeys.RunKind) != 0 || !LevelFacts.At(Levels, store.GetInt(StoreKeys.WhichLevel)).Rain)
        {
            return;
        }
        switch (store.GetInt(StoreKeys.CurrentAircraft))
        {
            case 1:
                TrainerRain.Show();
                break;
            case 2:
                TwinPropRain.Show();
                break;
            case 3 or 4:
                JetAndAirlinerRain.Show();
                break;
        }
    }
}
