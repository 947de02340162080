namespace Propwash.Platform;

/// <summary>
/// An engine service the frame loop drives: input and widgets before the scripts' frame, the physics
/// world inside each fixed step, animation and particles after the frame, audio at the end.
/// </summary>
public interface IEngineSystem
{
    void BeforeFrame()
    {
    }

    void PhysicsStep(float seconds)
    {
    }

    void AfterFrame(float seconds)
    {
    }

    void EndFrame()
    {
    }

    /// <summary>A scene is about to replace the one running: nothing of either has been destroyed or built yet.</summary>
    void SceneBuilding(int buildIndex)
    {
    }

    /// <summary>A scene was unloaded and the next one built.</summary>
    void SceneLoaded(int buildIndex)
    {
    }
}
