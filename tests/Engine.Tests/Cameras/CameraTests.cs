/*
 * Checks how an orthographic camera converts between world, screen and viewport coordinates, and
 * how cameras are listed and looked up. Each test creates a GameHost first, because the screen
 * size and the camera list are static, then builds cameras through MakeCamera and compares
 * converted points with values worked out by hand. Unless a test sets others, the numbers rest on
 * a 1920 by 1080 screen and a view 540 world units high on either side of the centre.
 */
namespace LaunchStomp.Engine.Tests.Cameras;

public class CameraTests
{
    /// <summary>
    /// The default mask of -1 has all its bits set, so such a camera covers all layers.
    /// </summary>
    static Camera MakeCamera(string name, Vector3 at, float depth = 0, int mask = -1)
    {
        var cam = new GameObject(name).AddComponent<Camera>();
        cam.transform.position = at;
        cam.depth = depth;
        cam.cullingMask = mask;
        return cam;
    }

    [Fact]
    public void The_ui_camera_maps_one_world_unit_to_one_reference_pixel()
    {
        using var host = new GameHost();
        Camera ui = MakeCamera("UICamera", new Vector3(960, 540, -10));
        // The z of a screen point is the distance from the camera: from z -10 to z 0 gives 10.
        Near(new Vector3(0, 0, 10), ui.WorldToScreenPoint(new Vector3(0, 0, 0)));
        Near(new Vector3(1920, 1080, 10), ui.WorldToScreenPoint(new Vector3(1920, 1080, 0)));
        Vector3 a = ui.ScreenToWorldPoint(new Vector3(500, 300, 10));
        Vector3 b = ui.ScreenToWorldPoint(new Vector3(537, 251, 10));
        Near(new Vector3(37, -49, 0), b - a);
    }

    [Fact]
    public void A_smaller_screen_shows_the_same_reference_area_scaled_down()
    {
        using var host = new GameHost();
        Screen.SetSize(1280, 720);
        Camera ui = MakeCamera("UICamera", new Vector3(960, 540, 0));
        // 720 / 1080 scales the picture by 2/3, so the corner at 1920, 1080 lands on 1280, 720.
        Near(new Vector3(1280, 720, 0), ui.WorldToScreenPoint(new Vector3(1920, 1080, 0)));
        Near(new Vector3(960, 540, 0), ui.ScreenToWorldPoint(new Vector3(640, 360, 0)));
    }

    [Theory]
    [InlineData(1f, 1920, 1080)]
    [InlineData(0.75f, 1920, 1080)]
    [InlineData(1.3f, 1280, 720)]
    [InlineData(0.01f, 2400, 1080)]
    [InlineData(4f, 800, 1280)]
    public void Conversions_round_trip_at_every_zoom_and_screen_size(float zoom, int w, int h)
    {
        using var host = new GameHost();
        Screen.SetSize(w, h);
        Camera cam = MakeCamera("gameCamera", new Vector3(3000, -250, -100));
        cam.zoom = zoom;
        var world = new Vector3(3123.5f, -77.25f, 40f);
        Vector3 screen = cam.WorldToScreenPoint(world);
        // Below zoom 1 a pixel covers more world, so the tolerance grows with it: 5 units at zoom
        // 0.01, but still 0.05 at zoom 4.
        Near(world, cam.ScreenToWorldPoint(screen), 0.05f / MathF.Min(zoom, 1f));
        Vector3 viewport = cam.WorldToViewportPoint(world);
        Near(world, cam.ViewportToWorldPoint(viewport), 0.05f / MathF.Min(zoom, 1f));
        Near(screen, cam.ViewportToScreenPoint(viewport));
        Near(new Vector3(w / 2f, h / 2f, 100f), cam.WorldToScreenPoint(new Vector3(3000, -250, 0)));
    }

    [Fact]
    public void Zooming_in_shows_less_of_the_world()
    {
        using var host = new GameHost();
        Camera cam = MakeCamera("gameCamera", Vector3.zero);
        Near(new Vector3(0, 540, 0), cam.ViewportToWorldPoint(new Vector3(0.5f, 1, 0)));
        cam.zoom = 2f;
        Near(new Vector3(0, 270, 0), cam.ViewportToWorldPoint(new Vector3(0.5f, 1, 0)));
        cam.orthographicSize = 100;
        // Half the height is orthographicSize / zoom = 100 / 2 = 50, and half the width is that
        // times 16/9, about 88.9.
        Near(new Vector3(-50 * 16 / 9f, 50, 0), cam.ViewportToWorldPoint(new Vector3(0, 1, 0)));
        cam.zoom = 0;
        // A zoom of 0 is not kept as given; the value read back is positive, so dividing by it
        // stays defined.
        Assert.True(cam.zoom > 0);
    }

    [Fact]
    public void A_camera_drawing_part_of_the_screen_maps_into_that_part()
    {
        using var host = new GameHost();
        Camera cam = MakeCamera("inset", Vector3.zero);
        cam.rect = new Rect(0.5f, 0f, 0.5f, 0.5f);
        // The rect covers x 960 to 1920 and y 0 to 540, whose centre is 1440, 270; x 100 below
        // lies left of it.
        Near(new Vector3(1440, 270, 0), cam.WorldToScreenPoint(Vector3.zero));
        Assert.True(cam.ContainsScreenPoint(new Vector2(1000, 100)));
        Assert.False(cam.ContainsScreenPoint(new Vector2(100, 100)));
        Near(Vector3.zero, cam.ScreenToWorldPoint(new Vector3(1440, 270, 0)));
    }

    [Fact]
    public void A_turned_camera_turns_the_picture_and_still_round_trips()
    {
        using var host = new GameHost();
        Camera cam = MakeCamera("shaken", new Vector3(10, 20, 0));
        cam.transform.eulerAngles = new Vector3(0, 0, 90);
        Vector3 right = cam.WorldToViewportPoint(new Vector3(110, 20, 0));
        // The point is 100 units to the camera's right in the world; with the camera turned by 90
        // degrees it appears straight below the centre, at about y 0.5 - 100 / 1080 = 0.41.
        Assert.True(right.y < 0.5f && MathF.Abs(right.x - 0.5f) < 1e-4f);
        var p = new Vector3(33, -7, 0);
        Near(p, cam.ScreenToWorldPoint(cam.WorldToScreenPoint(p)));
    }

    sealed class SizedTarget : IRenderTarget { public int width => 256; public int height => 128; }

    [Fact]
    public void A_camera_with_a_sized_target_maps_onto_the_target()
    {
        using var host = new GameHost();
        Camera cam = MakeCamera("toTexture", Vector3.zero);
        cam.targetTexture = new SizedTarget();
        Assert.Equal((256, 128), (cam.pixelWidth, cam.pixelHeight));
        Near(new Vector3(128, 64, 0), cam.WorldToScreenPoint(Vector3.zero));
        // A target that gives no size, here a string, makes the camera fall back to the screen's
        // width.
        cam.targetTexture = "opaque";
        Assert.Equal(1920, cam.pixelWidth);
    }

    [Fact]
    public void Cameras_are_listed_by_depth_and_the_main_one_is_found_by_tag()
    {
        using var host = new GameHost();
        Camera ui = MakeCamera("UICamera", Vector3.zero, depth: 5, mask: 1 << 5);
        Camera game = MakeCamera("gameCamera", Vector3.zero, depth: -1, mask: ~(1 << 5));
        game.tag = Camera.MainCameraTag;
        Assert.Equal(new[] { game, ui }, Camera.allCameras);
        Assert.Same(game, Camera.main);
        Assert.Same(ui, Camera.ForLayer(5));
        Assert.Same(game, Camera.ForLayer(0));
        // Changing the depth of a listed camera must reorder the list: 10 now comes after 5.
        game.depth = 10;
        Assert.Equal(new[] { ui, game }, Camera.allCameras);
        ui.enabled = false;
        Assert.Single(Camera.allCameras);
        // The game camera's mask leaves out layer 5, so with the UI camera disabled nothing covers
        // that layer.
        Assert.Null(Camera.ForLayer(5));
    }
}
