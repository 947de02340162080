using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>What every window of the menu is built from: the canvas, the menu script, its pictures and the hangar's stands.</summary>
public sealed record MenuBuild(Runtime Runtime, SceneObject Canvas, MainMenu Menu, MenuArt Art, HangarShowroom.Stand[] Stands);
