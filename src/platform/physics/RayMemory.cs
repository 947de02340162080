using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// The last few rays cast and what they met, kept while nothing a ray could meet has changed: a shadow
/// or a height readout cast again from an aircraft that has not moved since finds its answer here.
/// The world calls <see cref="Forget"/> whenever a body, a collider's shapes or a layer changes.
/// </summary>
internal sealed class RayMemory
{
    private const int Size = 8;

    private readonly Entry[] entries = new Entry[Size];
    private int next;
    private int era = 1;

    public void Forget() => era++;

    public bool Recall(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, Body? ignored, out bool found, out RayHit hit)
    {
        for (var i = 0; i < Size; i++)
        {
            ref var entry = ref entries[i];
            if (entry.Era == era && entry.Matches(origin, direction, maxDistance, layerMask, ignored))
            {
                found = entry.Found;
                hit = entry.Hit;
                return true;
            }
        }
        found = false;
        hit = default;
        return false;
    }

    public void Keep(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, Body? ignored, bool found, RayHit hit)
    {
        entries[next] = new Entry(era, origin, direction, maxDistance, layerMask, ignored, found, hit);
        next = (next + 1) % Size;
    }

    private readonly record struct Entry(int Era, Vector3 Origin, Vector3 Direction, float MaxDistance, int LayerMask, Body? Ignored, bool Found, RayHit Hit)
    {
        // Bit for bit, so that a ray is only ever answered for exactly the numbers it was cast with.
        public bool Matches(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, Body? ignored) =>
            LayerMask == layerMask && Ignored == ignored && Same(MaxDistance, maxDistance) && Same(Origin, origin) && Same(Direction, direction);

        private static bool Same(Vector3 a, Vector3 b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z);

        private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
    }
}
