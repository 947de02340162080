using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>What every window of the menu is built from: the canvas, the menu script and its pictures.</summary>
public sealed record MenuBuild(Runtime Runtime, SceneObject Canvas, MainMenu Menu, MenuArt Art);
