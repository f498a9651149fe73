namespace LaunchStomp.Desktop.Tests;

public class NativeCallsTests
{
    [Fact]
    public void Binding_the_windows_native_calls_ahead_passes_over_those_the_library_lacks()
    {
        // The bindings declare calls this build of the library does not have; binding must not stop the window.
        int bound = NativeCalls.BindAll();
        Assert.True(bound > 500, "bound " + bound);
        Assert.Equal(bound, NativeCalls.BindAll());
    }
}
