using Propwash.Platform;
using Raylib_cs;

namespace Propwash.Desktop;

/// <summary>
/// Plays the mix through Raylib's sound device as one mono float stream, refilled from the main loop.
/// <see cref="Open"/> falls back to the silent backend when no device opens, so the game runs without one.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    // Two buffers of this many frames: about 46 ms each at 44.1 kHz, enough to ride out a slow frame.
    private const int BufferFrames = 2048;

    private readonly AudioStream stream;
    private readonly float[] buffer = new float[BufferFrames];

    private RaylibAudioBackend()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream((uint)SampleRate, 32, 1);
        Raylib.PlayAudioStream(stream);
    }

    public string Name => "raylib";

    public int SampleRate => AudioMixer.DefaultSampleRate;

    /// <summary>Opens the sound device; unless <paramref name="verbose"/>, what the sound libraries print on the way stays unseen.</summary>
    public static IAudioBackend Open(Logger log, bool verbose)
    {
        if (verbose)
        {
            Raylib.InitAudioDevice();
        }
        else
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            NativeErrorSilencer.Run(Raylib.InitAudioDevice);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioBackend();
        }
        log.Info("No sound device could be opened; the game runs silently.");
        return new SilentAudioBackend();
    }

    public void Pump(AudioMixer mixer, float seconds)
    {
        // Raylib reports one free buffer at a time; after a long frame both may be free.
        for (var i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            mixer.Render(buffer);
            fixed (float* samples = buffer)
            {
                Raylib.UpdateAudioStream(stream, samples, BufferFrames);
            }
        }
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
