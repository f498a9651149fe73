using LaunchStomp.Engine;

namespace LaunchStomp.TestKit;

/// <summary>
/// A test class whose every test runs in a fresh host, disposed after it. The host is made in the base constructor,
/// after the test class's own field initialisers: an object of play belongs in the constructor, since a new host
/// resets the world.
/// </summary>
public abstract class HostTest : IDisposable
{
    protected readonly GameHost host;

    protected HostTest(HostOptions? options = null) => host = new GameHost(options);

    public virtual void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}
