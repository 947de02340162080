using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>A scene's music: a looping source under the music volume, playing from the moment it is live.</summary>
public static class Music
{
    public static AudioSource Play(SceneObject parent, AudioClip loop, float volume)
    {
        var source = parent.AddChild("Music").AddComponent<AudioSource>();
        source.Category = SoundCategory.Music;
        source.Loop = true;
        source.Volume = volume;
        source.Clip = loop;
        source.PlayOnEnable = true;
        return source;
    }
}
