/*
 * Loads a scene on a fresh runtime, runs two frames and inspects the music source it then holds.
 * The runtime keeps its data in a temporary folder, which Dispose removes after each case.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes;

public sealed class MusicTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData(SceneCatalog.Menu, SoundLibrary.MenuMusic)]
    [InlineData(SceneCatalog.MissionPlay, SoundLibrary.FlyingMusic)]
    [InlineData(SceneCatalog.RacePlay, SoundLibrary.FlyingMusic)]
    public void Each_scene_plays_its_tune_under_the_music_volume(int scene, string tune)
    {
        var runtime = new Runtime(new RuntimeOptions { DataFolder = temp.Path });
        runtime.Settings.SetInt(StoreKeys.CurrentAircraft, 1);
        SceneCatalog.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(scene);
        Frames.Run(runtime, 2);

        // Fails on two matches as well as on none, so a second tune over the first is caught.
        var music = Assert.Single(runtime.FindAllOfType<AudioSource>(), s => s.Category == SoundCategory.Music);

        Assert.Equal(tune, music.Clip?.Name);
        Assert.True(music.IsPlaying && music.Loop);
    }
}
