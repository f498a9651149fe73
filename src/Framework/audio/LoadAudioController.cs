using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>
/// Makes sure the audio controller exists when a scene is started on its own: the first of these in the
/// application's life instantiates the audio template, and every one removes its own object. Once the boot splash
/// has started it provides the audio itself, and these only remove themselves.
/// </summary>
public sealed class LoadAudioController : Behaviour
{
    public const string AudioTemplatePath = "AudioController";

    public static bool loaded;
    public static bool stubbing;

    // Both live for the application; a new world is a new application.
    static LoadAudioController() => GameHost.AddResetHook(static () => loaded = stubbing = false);

    protected override void Awake()
    {
        if (!stubbing && !loaded)
        {
            loaded = true;
            GameObject? audio = Resources.Instantiate(AudioTemplatePath);
            if (audio is not null) DontDestroyOnLoad(audio);
        }
        Destroy(gameObject);
    }
}
