/*
 * Checks the two halves of cutting masked content to a window. PixelRect.Through turns a window's
 * world box into screen pixels by way of a camera's view and cuts it to that camera's viewport.
 * MaskedContent.TryWindow tells whether a sprite is to be cut and, if so, hands back the world box
 * of its scroll area's window. The scroll tests build a small scene by hand, because the answer
 * depends on how area, window and content are wired.
 */
using LaunchStomp.Desktop.Painting;
using LaunchStomp.Engine;
using LaunchStomp.Game;

namespace LaunchStomp.Desktop.Tests;

public class MaskTests
{
    // The reference screen's camera at the origin: one world unit to a pixel, y up in the world and down in pixels.
    static readonly Affine2 referenceView = new(1, 0, 0, -1, 960, 540);
    static readonly PixelRect wholeScreen = new(0, 0, 1920, 1080);

    [Theory]
    [InlineData(0f, 0f, 300f, 300f, 810, 390, 300, 300)]        // centred window
    [InlineData(50f, 250f, 100f, 100f, 960, 240, 100, 100)]     // above the middle: fewer pixels down
    [InlineData(900f, 0f, 300f, 100f, 1710, 490, 210, 100)]     // past the right edge: cut at it
    [InlineData(3000f, 0f, 300f, 100f, 0, 0, 0, 0)]             // wholly off screen: nothing
    [InlineData(0f, 0f, 1e20f, 1e20f, 0, 0, 1920, 1080)]        // huge: the whole screen, no overflow
    [InlineData(0f, 0f, 0f, 100f, 0, 0, 0, 0)]                  // no width: nothing
    public void Window_box_becomes_the_screen_pixels_it_covers(float cx, float cy, float w, float h, int x, int y, int pw, int ph)
    {
        var window = new Bounds(new Vector3(cx, cy, 0), new Vector3(w, h, 0));
        // The view flips y, so a box's top edge gives the smallest pixel row. The second case has
        // its top at world y 300, which lands on row 540 - 300 = 240. The third runs from column
        // 1710 to 2010 and is cut at 1920, which leaves 210. Edges near 1e20 do not fit an int, so
        // they have to be limited to the screen before they are converted.
        Assert.Equal(new PixelRect(x, y, pw, ph), PixelRect.Through(window, referenceView, wholeScreen));
    }

    [Fact]
    public void Window_is_cut_to_its_cameras_viewport()
    {
        var leftHalf = new PixelRect(0, 0, 960, 1080);
        var window = new Bounds(Vector3.zero, new Vector3(300, 300, 0));
        // Uncut, the window covers columns 810 to 1110; the viewport ends at 960, which leaves
        // 150.
        Assert.Equal(new PixelRect(810, 390, 150, 300), PixelRect.Through(window, referenceView, leftHalf));
    }

    [Fact]
    public void Window_follows_the_camera_that_shows_it()
    {
        using var host = new GameHost();
        var cameraObject = new GameObject("camera");
        cameraObject.transform.position = new Vector3(100, 50, -10);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = Camera.ReferenceOrthographicSize * 2f;
        // The window is centred on the camera, so it sits about pixel (960, 540): 960 - 100 = 860
        // and 540 - 50 = 490.
        var window = new Bounds(new Vector3(100, 50, 0), new Vector3(400, 200, 0));
        // Twice as much world fits the screen: the window takes half its size in pixels, centred.
        Assert.Equal(new PixelRect(860, 490, 200, 100), PixelRect.Through(window, Affine2.View(camera, 1080), wholeScreen));
    }

    [Fact]
    public void Content_the_scroll_area_masked_shows_through_its_window_only()
    {
        using var host = new GameHost();
        PuppetMaster.Ensure();
        var root = new GameObject("scroll");
        // The root stays inactive while its parts are put together, so the area first becomes
        // active with its window and content already set.
        root.SetActive(false);
        root.transform.position = new Vector3(200, 100, 0);
        ScrollArea area = root.AddComponent<ScrollArea>();
        root.AddComponent<BoxCollider2D>().size = new Vector2(300, 300);
        var windowObject = new GameObject("window");
        windowObject.transform.SetParent(root.transform, false);
        SlicedSprite window = windowObject.AddComponent<SlicedSprite>();
        window.dimensions = new Vector2(300, 300);
        area.scrollRect = window;
        var content = new GameObject("content");
        content.transform.SetParent(root.transform, false);
        var item = new GameObject("item");
        item.transform.SetParent(content.transform, false);
        // Puts the art's centre at world y 0, so it spans -250 to 250 while the window spans -50
        // to 250: it hangs out below.
        item.transform.localPosition = new Vector3(0, -100, 0);
        SlicedSprite art = item.AddComponent<SlicedSprite>();
        art.dimensions = new Vector2(200, 500);
        area.scrollContent = content;
        var elsewhere = new GameObject("elsewhere");
        SlicedSprite outside = elsewhere.AddComponent<SlicedSprite>();
        // This sprite gets a masked shader by hand. The art's shader is not touched here, so any
        // masking it has comes from the scroll area.
        outside.material.shader = Shader.Find(Shader.DefaultName + "Masked");
        root.SetActive(true);

        var masks = new MaskedContent();
        Assert.True(masks.TryWindow(art, out Bounds shown));
        // The answer is the whole window, not its overlap with the art.
        Assert.Equal(window.bounds, shown);
        Assert.Equal(new Vector3(200, 100, 0), shown.center);
        // The window is not part of the content, so it is not cut to itself.
        Assert.False(masks.TryWindow(window, out _));
        // Masked but in no scroll area: there is no window to cut it to, so it is drawn whole.
        Assert.False(masks.TryWindow(outside, out _));
    }

    [Fact]
    public void Content_left_alone_by_its_scroll_area_is_not_cut()
    {
        using var host = new GameHost();
        PuppetMaster.Ensure();
        var root = new GameObject("scroll");
        root.SetActive(false);
        ScrollArea area = root.AddComponent<ScrollArea>();
        // Set before the root becomes active, so the area already has it when it starts.
        area.disableActualMasking = true;
        var windowObject = new GameObject("window");
        windowObject.transform.SetParent(root.transform, false);
        area.scrollRect = windowObject.AddComponent<SlicedSprite>();
        var content = new GameObject("content");
        content.transform.SetParent(root.transform, false);
        SlicedSprite art = content.AddComponent<SlicedSprite>();
        area.scrollContent = content;
        root.SetActive(true);

        // The art sits in the area's content as before; the flag alone decides that no window is
        // given.
        Assert.False(new MaskedContent().TryWindow(art, out _));
    }
}
