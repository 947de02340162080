/*
 * Checks which turn of the circuit an aircraft joins, given its position and heading around a
 * runway at the origin.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.AutopilotFlights;

public class CircuitTests
{
    // Legs of a 600-unit runway at the origin: 0 (0, 1200), 1 (1100, 1200), 2 (1100, -1800), 3 (550, -2400), 4 (0, -2100).
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0)]
    [InlineData(600f, -1500f, -0.6f, -0.8f, 4)]
    [InlineData(1100f, 0f, 0f, -1f, 2)]
    [InlineData(1300f, 1300f, 0f, 1f, 0)]
    public void An_aircraft_out_on_the_circuit_joins_at_the_nearest_turn_ahead(float x, float z, float headingX, float headingZ, int leg)
    {
        var runtime = new Runtime();
        var runway = runtime.CreateObject("Runway");
        runway.AddComponent(new BoxCollider { Size = new Vector3(36f, 1f, 600f) });

        var circuit = new Circuit(runway);

        // From (600, -1500) turn 2 lies behind; turn 4 is 849 units away and turn 3 is 901, so 4
        // wins. At (1300, 1300) heading +z no turn is ahead, and 0 is expected.
        Assert.Equal(leg, circuit.JoinAt(new Vector3(x, 100f, z), Vector3.Normalize(new Vector3(headingX, 0f, headingZ))));
    }
}
