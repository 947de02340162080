using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Places one live copy of each template at its spawner, and can replace them all.</summary>
public sealed class SpawnControl : Script
{
    public Transform[] spawnerLocations = [];
    public SceneObject[] templatetospawan = [];
    public SceneObject?[] templatetoclone = [];

    protected override void OnStart()
    {
        templatetoclone = new SceneObject?[templatetospawan.Length];
        Spawn();
    }

    /// <summary>A second call leaves the earlier copies in the scene, no longer tracked.</summary>
    public void Spawn()
    {
        for (var i = 0; i < templatetospawan.Length; i++)
        {
            var clone = Runtime.Copy(templatetospawan[i], spawnerLocations[i].Position, Quaternion.Identity);
            clone.Show();
            templatetoclone[i] = clone;
        }
    }

    public void DestroyCloneSceneObjects()
    {
        foreach (var clone in templatetoclone)
        {
            if (clone is not null)
            {
                Runtime.Destroy(clone);
            }
        }
    }

    public void Respawn()
    {
        DestroyCloneSceneObjects();
        Spawn();
    }
}
