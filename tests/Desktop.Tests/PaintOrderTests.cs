using LaunchStomp.Desktop.Painting;
using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Tests;

public class PaintOrderTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    static Sprite At(string name, float z, int sortingOrder = 0, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(0, 0, z);
        Sprite s = go.AddComponent<Sprite>();
        s.sortingOrder = sortingOrder;
        return s;
    }

    [Fact]
    public void The_window_paints_in_the_headless_order_even_after_renderers_left_and_came_back()
    {
        Camera cam = new GameObject("cam").AddComponent<Camera>();
        cam.cullingMask = 1 << 0;
        Sprite a = At("a", 0), b = At("b", 0), c = At("c", 0), d = At("d", 0, sortingOrder: 1), far = At("far", 4);
        At("ui", -100, layer: Layers.UI);
        // Leaving the live list moves its last member into the gap: list places no longer follow age.
        a.enabled = false;
        b.enabled = false;
        a.enabled = true;
        b.enabled = true;

        var headless = new List<Renderer>();
        var window = new List<Renderer>();
        RenderOrder.Collect(cam, headless);
        Painter.Collect(cam, window);
        Assert.Equal(new Renderer[] { far, a, b, c, d }, headless);
        Assert.Equal(headless, window);

        // Without a camera the window shows every renderer, in the same order.
        Painter.Collect(null, window);
        Assert.Equal(6, window.Count);
        Assert.Same(far, window[0]);
    }
}
