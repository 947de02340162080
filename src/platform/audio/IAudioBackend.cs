namespace Propwash.Platform;

/// <summary>Where the mixed sound goes: a sound device, or nowhere.</summary>
public interface IAudioBackend : IDisposable
{
    string Name { get; }

    int SampleRate { get; }

    /// <summary>Takes as much mixed sound as the output needs after <paramref name="seconds"/> of real time.</summary>
    void Pump(AudioMixer mixer, float seconds);
}
