/*
 * Checks that loader components make the audio object once and then remove themselves, and that
 * the device id belongs to the data directory. The constructor registers a factory that counts its
 * calls in audioMade, and loaders do their work within the first host.Step(). The device id test
 * swaps the host for a new one to play a restart, so Dispose ends whichever host is current before
 * it deletes the directories.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Tests;

public sealed class AudioBootstrapAndDeviceIdTests : IDisposable
{
    readonly List<string> dirs = new();
    GameHost host = new();
    int audioMade;

    public AudioBootstrapAndDeviceIdTests() => RegisterAudio();

    void RegisterAudio() => Resources.Register(LoadAudioController.AudioTemplatePath, () => { audioMade++; return new GameObject("audio"); });

    public void Dispose()
    {
        host.Dispose();
        foreach (string d in dirs) try { Directory.Delete(d, true); } catch (IOException) { }
    }

    static GameObject Loader(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<LoadAudioController>();
        return go;
    }

    [Fact]
    public void Two_loaders_make_the_audio_once_and_both_go()
    {
        GameObject a = Loader("a"), b = Loader("b");
        host.Step();
        Assert.Equal(1, audioMade);
        Assert.False(EngineObject.Exists(a));
        Assert.False(EngineObject.Exists(b));
        Assert.Single(GameObject.FindObjectsOfType<Transform>(), t => t.name == "audio(Clone)");
    }

    [Fact]
    public void After_the_splash_has_started_loaders_only_remove_themselves()
    {
        // Set before the loader exists, so the flag already holds when the loader comes to act.
        LoadAudioController.stubbing = true;
        GameObject a = Loader("a");
        host.Step();
        Assert.Null(GameObject.Find("audio(Clone)"));
        Assert.False(EngineObject.Exists(a));
    }

    [Fact]
    public void The_device_id_is_made_once_and_kept_by_the_installation()
    {
        string dir = GameTestKit.NewDataDirectory();
        dirs.Add(dir);
        host.Dispose();
        host = new GameHost(new HostOptions { dataDirectory = dir });
        string first = DeviceID.id;
        Assert.Equal(32, first.Length);
        Assert.Same(first, DeviceID.id);

        host.Dispose();
        host = new GameHost(new HostOptions { dataDirectory = dir });
        // Equal and not Same: after a restart the id is compared by its text.
        Assert.Equal(first, DeviceID.id);

        host.Dispose();
        host = new GameHost();
        Assert.NotEqual(first, DeviceID.id);
    }
}
