using System.Numerics;

namespace Propwash.Scenes;

/// <summary>Where an aircraft carries its lights, in its own frame: the wingtip lights, the beacon and the landing light.</summary>
public sealed record AircraftLamps(Vector3 LeftTip, Vector3 RightTip, Vector3 Beacon, Vector3 Landing, float Size);
