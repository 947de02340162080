using System.Numerics;
using BenchmarkDotNet.Attributes;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Bench;

/// <summary>
/// One frame of the flying screen with a finger circling on the joystick and the throttle key held:
/// input, pointer routing, the controller bindings and a layout pass. It should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HudFrameBenchmark
{
    private const float Frame = 1f / 60f;

    private Runtime runtime = null!;
    private CirclingFinger finger = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        FlightHud.Build(runtime);
        runtime.Ui.Layout();
        var stick = runtime.Find(FlightHud.JoystickName)!.GetComponent<VirtualJoystick>()!;
        finger = new CirclingFinger(stick.Rect.Center);
        runtime.Input.AddFeed(finger);
        runtime.Tick(Frame);
    }

    [Benchmark]
    public void Frame60()
    {
        runtime.Tick(Frame);
        runtime.Ui.Layout();
    }

    private sealed class CirclingFinger(Vector2 centre) : IInputFeed
    {
        private float angle;

        public void Feed(InputSnapshot snapshot)
        {
            angle += 0.1f;
            snapshot.MousePosition = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 60f;
            snapshot.SetMouseButton(MouseButton.Left, true);
            snapshot.SetKey(Key.R, true);
        }
    }
}
