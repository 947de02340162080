namespace Propwash.Platform;

/// <summary>Something that reports device state into the frame's snapshot: a backend, a replayed script.</summary>
public interface IInputFeed
{
    void Feed(InputSnapshot snapshot);
}
