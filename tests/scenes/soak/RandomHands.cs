using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Scenes.Soak;

/// <summary>A player who holds random keys, moves the mouse anywhere and clicks now and then, from a seed.</summary>
public sealed class RandomHands(int seed, Vector2 screen) : IInputFeed
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private readonly Random random = new(seed);
    private readonly HashSet<Key> held = new();
    private bool mouseDown;

    public void Feed(InputSnapshot snapshot)
    {
        // Keys are held for a while, as fingers do: a few change each frame.
        if (random.NextDouble() < 0.3)
        {
            var key = Keys[random.Next(Keys.Length)];
            if (!held.Remove(key))
            {
                held.Add(key);
            }
        }
        foreach (var key in held)
        {
            snapshot.SetKey(key, true);
        }
        snapshot.MousePosition = new Vector2((float)random.NextDouble() * screen.X, (float)random.NextDouble() * screen.Y);
        mouseDown = mouseDown ? random.NextDouble() < 0.5 : random.NextDouble() < 0.05;
        snapshot.SetMouseButton(MouseButton.Left, mouseDown);
    }
}
