/*
 * Installs the game into a bare GameHost and checks the demo scene's button, its parts and its
 * idle cost. Begin hands over a running host, which the test then owns and disposes with using.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Tests;

public class DemoSceneTests
{
    static (GameHost host, DemoScene.Button button) Begin()
    {
        var host = new GameHost();
        GameSetup.Install(host);
        host.StepFrames(2);
        var button = GameObject.Find(DemoScene.ButtonName)!.GetComponent<DemoScene.Button>()!;
        return (host, button);
    }

    /// <summary>
    /// Projects through the camera, so the pointer finds the button wherever the scene puts it.
    /// </summary>
    static Vector2 ScreenOf(Component c)
    {
        Vector3 p = Camera.main!.WorldToScreenPoint(c.transform.position);
        return new Vector2(p.x, p.y);
    }

    [Fact]
    public void Button_is_pressed_by_the_controller_and_by_a_pointer_on_it_but_not_beside_it()
    {
        var (host, button) = Begin();
        using (host)
        {
            host.input.TapPointer(ScreenOf(button));
            Assert.Equal(1, button.presses);
            // 400 to the side misses, so the count stays at 1. The controller press then adds to
            // the same count, giving 2 on the label.
            host.input.TapPointer(ScreenOf(button) + new Vector2(400, 0));
            Assert.Equal(1, button.presses);
            host.input.TapKey(KeyCodes.Controller(96, 1));
            Assert.Equal(2, button.presses);
            Assert.Equal("PRESSED 2", button.label!.text);
            Assert.True(AudioManager.IsPlaying(DemoScene.ClickSound));
            Assert.True(button.sparks!.particleCount > 0);
        }
    }

    [Fact]
    public void Scene_shows_its_parts_without_complaint()
    {
        var (host, _) = Begin();
        using (host)
        {
            Assert.NotNull(Camera.main);
            Assert.True(Renderer.all.Count >= 8);
            Assert.Equal(DemoScene.Music, AudioManager.currentMusic?.id);
            Assert.Equal(0, Log.Count(LogLevel.Error));
            Assert.Equal(0, Log.Count(LogLevel.Warning));
        }
    }

    [Fact]
    public void Idle_scene_allocates_nothing_per_frame()
    {
        var (host, _) = Begin();
        using (host)
        {
            // Warm-up, so that what is allocated once at the start stays out of the measurement.
            host.StepFrames(120);
            // Counts this thread only, so tests running in parallel do not disturb it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.StepFrames(60);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }
}
