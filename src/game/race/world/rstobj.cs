using Propwash.Platform;

namespace Propwash.Game;

/// <summary>References a level keeps together for its scene; it does nothing by itself.</summary>
public sealed class rstobj : Script
{
    public LevelController? lvl;
    public LevelController? lvlcntobj;
    public Animator? camtrg;
    public SceneObject? img;
    public SceneObject? lft;
    public SceneObject? rt;
    public SceneObject? mountain;
}
