/*
 * Drives key state from poll to game frame: Devices.Feed reports what a poll saw, host.Step runs a
 * frame, and Input is then read for that frame, so feeds must come before the step meant to see
 * them. The tests cover a tap already over when polled and a key held across several polls.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Tests;

public class KeyPressTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_key_pressed_and_let_go_between_two_frames_is_still_pressed_once()
    {
        int a1 = KeyCodes.Controller(ControllerCodes.A, 1);
        // Seen in the press queue, but no longer held when the window polls.
        Devices.Feed((int)KeyCode.Return, pressedSincePoll: true, held: false);
        Devices.Feed(a1, pressedSincePoll: true, held: false);
        host.Step();
        Assert.True(Input.GetKeyDown(KeyCode.Return));
        Assert.True(Input.GetKeyDown(a1));

        Devices.Feed((int)KeyCode.Return, false, false);
        Devices.Feed(a1, false, false);
        // A press lasts one frame: with no new press fed, this step must clear it.
        host.Step();
        Assert.False(Input.GetKeyDown(KeyCode.Return));
        Assert.False(Input.GetKey(KeyCode.Return));
        Assert.False(Input.GetKeyDown(a1));
    }

    [Fact]
    public void A_held_key_goes_down_once_and_up_when_let_go()
    {
        Devices.Feed((int)KeyCode.Space, true, true);
        host.Step();
        Assert.True(Input.GetKeyDown(KeyCode.Space));
        // Painted frames without a game frame between them poll again; the key stays one press.
        Devices.Feed((int)KeyCode.Space, false, true);
        // Neither feed reports a new press, so after the step the key is held but not down.
        Devices.Feed((int)KeyCode.Space, false, true);
        host.Step();
        Assert.False(Input.GetKeyDown(KeyCode.Space));
        Assert.True(Input.GetKey(KeyCode.Space));
        Devices.Feed((int)KeyCode.Space, false, false);
        host.Step();
        Assert.True(Input.GetKeyUp(KeyCode.Space));
        Assert.False(Input.GetKey(KeyCode.Space));
    }
}
