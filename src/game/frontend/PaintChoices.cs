using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Paints the aircraft on show: its stored colour when this view first starts, and each colour the player
/// picks, stored under "plane" + (aircraft − 1) + "Texture". The colour lives in the aircraft's material,
/// so it stays with every model that shares it.
/// </summary>
public sealed class PaintChoices : Script
{
    /// <summary>The shared material of each aircraft, 1 to 4 in order.</summary>
    public required Material?[] Materials { get; init; }

    /// <summary>The paint schemes of each aircraft, 1 to 4 in order.</summary>
    public required PaintSchemes[] Schemes { get; init; }
    public required MainMenu? Menu { get; init; }

    public void SetColor(int index)
    {
        var plane = OwnedAircraftOnShow();
        // An aircraft still for sale is shown in its stock colours.
        if (plane == 0 || Menu?.Hangar.IsOwned(plane) != true)
        {
            return;
        }
        Runtime.Settings.SetInt(StoreKeys.PlaneTexture(plane), index);
        Apply(plane);
    }

    protected override void OnStart()
    {
        var plane = OwnedAircraftOnShow();
        if (plane != 0)
        {
            Apply(plane);
        }
    }

    private int OwnedAircraftOnShow() => Menu?.Hangar.AircraftOnShow is { } plane and >= 1 and <= StoreKeys.Aircraft ? plane : 0;

    private void Apply(int plane)
    {
        var k = plane - 1;
        var colour = Runtime.Settings.GetInt(StoreKeys.PlaneTexture(plane));
        if (Materials[k] is { } material)
        {
            material.MainTexture = Schemes[k].Textures[colour];
        }
    }
}
