/*
 * Checks the order in which the window paints renderers, and what it may leave out because
 * something opaque lies over it. Small scenes are built on a fresh GameHost, then Painter is asked
 * directly for its lists, covers and opaque parts, with no window opened. What counts as opaque is
 * passed in as delegates, so a test decides it without reading real pictures. The expected numbers
 * come from a view 1080 units tall centred on the origin.
 */
using LaunchStomp.Desktop.Painting;
using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Tests;

public class PaintOrderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each scene starts on its own host
    /// and Dispose ends it.
    /// </summary>
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Objects are made in call order, and that age settles the paint order of sprites that are
    /// equal in depth and sortingOrder.
    /// </summary>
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
        // The mask lets through layer 0 alone, so the "ui" sprite must be missing from both camera
        // lists.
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
        // The farthest comes first, then a, b and c by age though a and b re-entered the list
        // last, then d for its higher sortingOrder.
        Assert.Equal(new Renderer[] { far, a, b, c, d }, headless);
        Assert.Equal(headless, window);

        // Without a camera the window shows every renderer, in the same order.
        Painter.Collect(null, window);
        // Six counts the "ui" sprite, since no mask applies. It also shows that Collect empties
        // the list first: adding to the five already there would give eleven.
        Assert.Equal(6, window.Count);
        Assert.Same(far, window[0]);
    }

    /// <summary>A world camera with the hero, under the interface's camera.</summary>
    static (Camera world, Camera ui) WorldAndInterface()
    {
        Camera world = new GameObject("world").AddComponent<Camera>();
        Camera ui = new GameObject("ui").AddComponent<Camera>();
        // The greater depth puts this camera after the world's in Camera.allCameras, so index 0 is
        // the world and index 1 the interface.
        ui.depth = 10;
        ui.cullingMask = 1 << Layers.UI;
        At("hero", 0);
        return (world, ui);
    }

    /// <summary>
    /// Only the first case hides the world. A slice with nothing but its border leaves the middle
    /// open, alpha 0.99 lets the world show through, and a width of 1800 stops short of the
    /// screen's sides.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1940f, 1)]
    [InlineData(true, 1f, 1940f, 0)]
    [InlineData(false, 0.99f, 1940f, 0)]
    [InlineData(false, 1f, 1800f, 0)]
    public void A_camera_under_one_whose_opaque_slice_covers_the_screen_is_not_painted(bool borderOnly, float alpha, float width, int firstShown)
    {
        // The world camera sees the interface too; the interface's camera paints its sky over the whole screen.
        (Camera world, Camera ui) = WorldAndInterface();
        var sky = new GameObject("sky") { layer = Layers.UI }.AddComponent<SlicedSprite>();
        sky.SetSprite("opaqueSky");
        sky.dimensions = new Vector2(width, 1100);
        sky.borderOnly = borderOnly;
        sky.color = new Color(1, 1, 1, alpha);
        At("button", -1, layer: Layers.UI);

        var scratch = new List<Renderer>();
        int first = Painter.FirstShownCamera(Camera.allCameras, scratch, d => d.name == "opaqueSky", new MaskedContent());
        Assert.Equal(firstShown, first);
        Assert.Same(firstShown == 0 ? world : ui, Camera.allCameras[first]);
        // The scratch list must come back empty, so that it holds on to no renderers between
        // calls.
        Assert.Empty(scratch);
    }

    [Theory]
    [InlineData(true, 1f, 1)]
    [InlineData(false, 1f, 0)]
    [InlineData(true, 0.9f, 0)]
    public void A_camera_under_a_quad_of_an_opaque_render_texture_over_the_screen_is_not_painted(bool opaqueTexture, float alpha, int firstShown)
    {
        (Camera world, Camera ui) = WorldAndInterface();
        var tunnel = new GameObject("tunnel") { layer = Layers.UI }.AddComponent<MeshRenderer>();
        tunnel.size = new Vector2(1960, 1120);
        var texture = new RenderTexture(910, 512, 0);
        tunnel.sharedMaterial = new Material(Shader.DefaultName) { mainTexture = texture, color = new Color(1, 1, 1, alpha) };

        var scratch = new List<Renderer>();
        // No sprite counts as opaque here, so the quad's texture is the only thing that can hide
        // the world camera.
        int first = Painter.FirstShownCamera(Camera.allCameras, scratch, _ => false, new MaskedContent(), (RenderTexture t, out Rect part) =>
        {
            // An out parameter has to be set on both paths; the returned bool alone says whether
            // the part counts.
            part = new Rect(0, 0, 1, 1);
            return opaqueTexture && t == texture;
        });
        Assert.Equal(firstShown, first);
        Assert.Same(firstShown == 0 ? world : ui, Camera.allCameras[first]);
    }

    /// <summary>
    /// All three conditions are needed: a clear to a solid colour, a background alpha of 1, and a
    /// rect over the whole texture. A rect of width 0.5 leaves half of it uncleared.
    /// </summary>
    [Theory]
    [InlineData(CameraClearFlags.SolidColor, 1f, 1f, true)]
    [InlineData(CameraClearFlags.SolidColor, 0f, 1f, false)]
    [InlineData(CameraClearFlags.SolidColor, 1f, 0.5f, false)]
    [InlineData(CameraClearFlags.Nothing, 1f, 1f, false)]
    public void A_render_texture_is_opaque_only_when_its_camera_clears_all_of_it_to_an_opaque_colour(CameraClearFlags clear, float backgroundAlpha, float width, bool opaque)
    {
        Camera cam = new GameObject("effect").AddComponent<Camera>();
        cam.clearFlags = clear;
        cam.backgroundColor = new Color(0.4f, 0.2f, 0.5f, backgroundAlpha);
        cam.rect = new Rect(0, 0, width, 1);
        Assert.Equal(opaque, Painter.ClearsOpaque(cam));
    }

    static readonly Predicate<SpriteDefinition> dirtIsOpaque = d => d.name == "dirt";

    [Fact]
    public void A_texture_filmed_over_a_clear_view_is_opaque_only_inside_its_opaque_picture()
    {
        // A view 1080 units tall into 384 × 216 pixels, with a picture 900 tall standing on its bottom edge.
        var texture = new RenderTexture(384, 216, 0);
        Camera cam = new GameObject("underground").AddComponent<Camera>();
        cam.targetTexture = texture;
        var dirt = new GameObject("dirt").AddComponent<SpriteRenderer>();
        // 1080 units over 216 pixels make 5 units a pixel, so the picture is 180 pixels tall.
        // Centred at -90 it spans -540 to 360, which leaves 36 clear pixels above it.
        dirt.sprite = new SpriteDefinition("dirt", new Vector2(1920, 900), SpriteLook.Plain(Color.black));
        dirt.transform.position = new Vector3(0, -90, 0);
        var entries = new List<Renderer> { dirt };
        Painter.Framing(cam, texture.width, texture.height, out _, out _, out Affine2 view);

        Assert.True(Painter.PartOf(entries, view, texture.width, texture.height, dirtIsOpaque, new MaskedContent(), null, out Rect part));
        // Two pixels short of every edge: the picture's own at the top, the texture's elsewhere.
        Assert.Equal(2f / 384, part.xMin, 4);
        Assert.Equal(1f - 2f / 384, part.xMax, 4);
        Assert.Equal(2f / 216, part.yMin, 4);
        // The 36 clear pixels and the margin of 2 make 38. The part is measured upwards from the
        // bottom edge, as fractions of the texture.
        Assert.Equal(1f - 38f / 216, part.yMax, 4);

        dirt.color = new Color(1, 1, 1, 0.5f);
        // The definition is still opaque, but the renderer's own half alpha lets the clear view
        // through, so there is no opaque part at all.
        Assert.False(Painter.PartOf(entries, view, texture.width, texture.height, dirtIsOpaque, new MaskedContent(), null, out _));
    }

    [Theory]
    // The display's opaque part from the screen's bottom to 100 units over its middle: the sky is painted above it alone.
    [InlineData(1960f, 1f, 100f, 1, 444)]
    // Narrower than the screen, faded, or hiding too little of it: painted whole.
    [InlineData(1900f, 1f, 100f, -1, 0)]
    [InlineData(1960f, 0.9f, 100f, -1, 0)]
    [InlineData(1960f, 1f, -480f, -1, 0)]
    public void What_lies_under_a_band_of_opaque_texture_across_the_screen_is_painted_above_it_alone(float width, float alpha, float partTop, int band, int openHeight)
    {
        Camera world = new GameObject("world").AddComponent<Camera>();
        Sprite sky = At("sky", 10);
        var display = new GameObject("display").AddComponent<MeshRenderer>();
        display.transform.position = new Vector3(0, 0, 5);
        display.size = new Vector2(width, 1800);
        var texture = new RenderTexture(392, 360, 0);
        display.sharedMaterial = new Material(Shader.DefaultName) { mainTexture = texture, color = new Color(1, 1, 1, alpha) };
        At("gummy", 0);
        // The quad spans world -900 to 900; its texture is opaque from its bottom to partTop.
        float partHeight = (partTop + 900f) / 1800f;
        OpaquePart opaque = (RenderTexture t, out Rect part) =>
        {
            part = new Rect(0, 0, 1, partHeight);
            return t == texture;
        };
        var entries = new List<Renderer>();
        Painter.Collect(world, entries);
        Assert.Same(sky, entries[0]);
        Painter.Framing(world, Screen.width, Screen.height, out PixelRect frame, out _, out Affine2 view);

        // TopCover returns -1 in every case, as nothing here covers the whole screen. A band is
        // reported apart, through found: index 1 is the display, between the sky at 0 and the
        // gummy at 2.
        Assert.Equal(-1, Painter.TopCover(entries, view, frame, _ => false, new MaskedContent(), false, opaque, out int found, out PixelRect open));
        Assert.Equal(band, found);
        // From the band's top at 100 to the view's top at 540 is 440 units. The expected 444 rows
        // reach slightly past that edge, so sky and band overlap instead of leaving a gap.
        Assert.Equal(openHeight, open.height);
        if (band >= 0) Assert.Equal((0, 0, Screen.width), (open.x, open.y, open.width));
    }
}
