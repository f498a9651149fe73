/*
 * Checks that static engine state does not leak from one GameHost into the next. The test changes
 * settings, registries, objects and input under an old host, disposes it, and then reads the same
 * things under a new host, expecting defaults or nothing. The old host must be disposed before the
 * new one is made, which the inner using block ensures.
 */
namespace LaunchStomp.Engine.Tests.Core;

public sealed class HostResetTests
{
    [Fact]
    public void A_new_host_starts_from_a_clean_world()
    {
        float firstDraw;
        // Takes the first random draw of an untouched host, to compare with the last assertion.
        using (new GameHost()) firstDraw = Rng.value;
        int heard = 0;
        using (var old = new GameHost())
        {
            Log.sink = _ => heard++;
            Clipboard.text = "save string";
            Time.timeScale = 0.2f;
            GlobalClock.main.localTimeScale = 0.1f;
            Tweens.defaultEase = Ease.InBounce;
            Application.version = "9.9";
            Screen.SetSize(640, 480);
            Localization.CurrentLanguage = "French";
            AudioManager.SetCategoryVolume(AudioManager.SFX, 0.3f);
            AudioManager.PlayMusic("theme");
            new GameObject("cam").AddComponent<Camera>();
            new GameObject("hit").AddComponent<BoxCollider2D>();
            new GameObject("tweened").transform.DOMoveX(5f, 10f);
            InputFeed.PressKey(KeyCode.Space);
            Scenes.Register("level", () => { });
            Resources.Register("thing", () => new GameObject("thing"));
            old.StepFrames(3);
            Log.Error("from the old world");
        }

        using var host = new GameHost();
        Log.Warning("in the new world");
        // The old sink heard only the old world's error; a count of 2 would mean it was still
        // attached for the warning above.
        Assert.Equal(1, heard);
        Assert.Equal("", Clipboard.text);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, Time.frameCount);
        Assert.Equal(1f, GlobalClock.main.localTimeScale);
        Assert.Equal(Ease.OutQuad, Tweens.defaultEase);
        Assert.Equal(Application.DefaultVersion, Application.version);
        Assert.Equal(Screen.ReferenceWidth, Screen.width);
        Assert.Equal(Localization.English, Localization.CurrentLanguage);
        Assert.Equal(1f, AudioManager.GetCategoryVolume(AudioManager.SFX));
        Assert.Null(AudioManager.currentMusic);
        Assert.Equal(0, Camera.allCamerasCount);
        Assert.Equal(0, Physics2D.colliderCount);
        Assert.Equal(0, Tweens.activeCount);
        Assert.Null(GameObject.Find("cam"));
        Assert.False(Input.anyKey);
        Assert.False(Scenes.Has("level"));
        Assert.False(Resources.Has("thing"));
        Assert.Single(Log.Entries);
        // Equal first draws show that the random state starts afresh too, so nothing before this
        // line may draw from Rng in the new host.
        Assert.Equal(firstDraw, Rng.value);
    }
}
