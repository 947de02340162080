using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Desktop key: Space drops a short-lived copy of the test object somewhere random in front.</summary>
public sealed class Test : Script
{
    private const float Lifetime = 5f;

    public SceneObject testObject = null!;

    protected override void OnFrame()
    {
        if (!Runtime.Input.GetKeyDown(Key.Space))
        {
            return;
        }
        var random = Runtime.Random;
        var at = new Vector3(random.Range(-20, 20), random.Range(-15, 15), random.Range(0, 30));
        var copy = Runtime.Copy(testObject, at, Quaternion.Identity);
        copy.Show();
        Runtime.Destroy(copy, Lifetime);
    }
}
