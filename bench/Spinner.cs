using System.Numerics;
using Propwash.Platform;

namespace Propwash.Bench;

/// <summary>A script with the kind of work a level's props do every frame: turn, and poll the store.</summary>
public sealed class Spinner : Script
{
    public int Blinks;
    public int Mode;

    public void Blink() => Blinks++;

    protected override void OnFrame()
    {
        Transform.Rotate(Vector3.UnitY, 90f * Runtime.Clock.DeltaTime);
        Mode = Runtime.Settings.GetInt("joysticktiltcontrol");
    }
}
