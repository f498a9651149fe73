/*
 * Checks how a display camera sets itself up: its render texture, its quad, its place and whether
 * it stays awake. Most tests build a rig by hand with GameCamera and Display, step the host once
 * so that BlobDisplay runs its first frame, and read the results. The last test begins a real
 * session instead and looks at the level's own cake and underground cameras.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>The low-resolution camera displays: set up on their first frame by the camera object's name.</summary>
public sealed class BlobDisplayTests : IDisposable
{
    readonly GameHost host = new();

    public BlobDisplayTests()
    {
        // The game is installed and stepped once before any rig exists, so the next step a test
        // makes is the first frame of its own display.
        GameSetup.Install(host);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The game camera goes by its object's name, so the rig needs one under that name for the zoom
    /// check to have something to read.
    /// </summary>
    static SpriteCamera GameCamera(float zoom)
    {
        var go = new GameObject(BlobDisplay.GameCameraName);
        go.AddComponent<Camera>();
        SpriteCamera lens = go.AddComponent<SpriteCamera>();
        lens.zoomFactor = zoom;
        return lens;
    }

    /// <summary>A display camera whose view is 1000 by 600 world units on the reference screen, its quad first.</summary>
    static (Camera cam, Transform quad) Display(string name)
    {
        var parent = new GameObject("rig");
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(5, 6, 0);
        Camera cam = go.AddComponent<Camera>();
        // Half the view's height: 300 gives 600 units, and 600 times 5/3 gives the width of 1000.
        cam.orthographicSize = 300;
        // 1800 by 1080 pixels of the 1920 by 1080 screen: a 5:3 view.
        cam.rect = new Rect(0, 0, 0.9375f, 1);
        cam.targetTexture = BlobDisplay.NoTargetYet;
        var quad = new GameObject(BlobDisplay.DisplayName);
        quad.transform.SetParent(go.transform, false);
        // The width of 3 is a mark to trace: the cake camera's place is worked out from it, and
        // the setup then replaces it with the view's width.
        quad.transform.localScale = new Vector3(3, 1, 1);
        MeshRenderer r = quad.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material(Shader.DefaultName);
        // Starts hidden, so the test can tell that the setup turned the quad on.
        r.enabled = false;
        // Added last, when the camera, the quad and its material are all in place for the setup to
        // find.
        go.AddComponent<BlobDisplay>();
        return (cam, quad.transform);
    }

    [Theory]
    [InlineData(BlobDisplay.CakeCamName, 400, 240, 1f)]
    [InlineData(BlobDisplay.ShadowCamName, 200, 120, 0.85f)]
    [InlineData(BlobDisplay.UndergroundCamName, 200, 120, 0.85f)]
    [InlineData("heartCam", 200, 120, 1f)]
    public void A_display_films_its_view_at_a_fifth_of_its_size_the_cake_at_two_fifths(string name, int width, int height, float zoomAfter)
    {
        // 0.9 is neither of the two expected results, so a zoom left untouched fails in every
        // case.
        SpriteCamera game = GameCamera(0.9f);
        (Camera cam, Transform quad) = Display(name);
        host.Step();
        var texture = Assert.IsType<RenderTexture>(cam.targetTexture);
        // A fifth of 1000 by 600 is 200 by 120; the cake's two fifths make 400 by 240.
        Assert.Equal((width, height), (texture.width, texture.height));
        Assert.Equal(0, texture.depth);
        Assert.Same(texture, quad.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture);
        Assert.True(quad.GetComponent<MeshRenderer>()!.enabled);
        // The quad is stretched to the size of the camera's view, so its picture fills it exactly.
        Assert.Equal(1000, quad.localScale.x, 2);
        Assert.Equal(600, quad.localScale.y, 2);
        // Whatever its zoom was, the game camera is left at 1, or at 0.85 by the shadow and underground displays.
        Assert.Equal(zoomAfter, game.zoomFactor, 3);
    }

    [Theory]
    [InlineData(BlobDisplay.CakeCamName, 428, false, RenderTextureFormat.R8)]
    [InlineData(BlobDisplay.ShadowCamName, 5, true, RenderTextureFormat.ARGB32)]
    [InlineData(BlobDisplay.UndergroundCamName, 5, true, RenderTextureFormat.ARGB32)]
    [InlineData("heartCam", 0, true, RenderTextureFormat.ARGB32)]
    public void The_name_decides_the_place_the_format_and_whether_the_camera_stays_awake(string name, float x, bool awake, RenderTextureFormat format)
    {
        GameCamera(1);
        (Camera cam, _) = Display(name);
        // The place must be taken from the quad's width before the quad is stretched: 425 + 3
        // gives 428, while the stretched width of 1000 would give 1425.
        host.Step();
        // The cake camera stands 425 past its quad's authored width (3); the others at their parent or where they were.
        Assert.Equal(x, cam.transform.localPosition.x, 3);
        // Only the cake camera puts itself to sleep after its setup; the other names stay active.
        Assert.Equal(awake, cam.gameObject.activeSelf);
        Assert.Equal(format, ((RenderTexture)cam.targetTexture!).format);
    }

    [Fact]
    public void The_cake_takes_the_first_one_channel_format_there_is()
    {
        Assert.Equal(RenderTextureFormat.R8, BlobDisplay.CakeFormat());
        // The same size without the cake flag keeps four channels, so the one-channel choice
        // belongs to the cake alone.
        Assert.Equal(RenderTextureFormat.ARGB32, BlobDisplay.MakeTexture(1000, 600, cake: false).format);
    }

    [Fact]
    public void The_level_scene_s_cake_and_underground_cameras_are_set_up_asleep()
    {
        bool setUp = false;
        GameTestKit.BlankSave(p => p.numLaunches = 3);
        // The listener has to be in place before the session begins, or the event could pass
        // unheard and the wait would run out.
        Master.caller.Listen(GameMaster.NewGameplaySession, () => setUp = true);
        GameMaster.BeginSession();
        Assert.True(host.StepUntil(() => setUp, 20));
        host.StepFrames(3);
        Transform cake = Door.cakeCam!;
        // The camera sleeps although its texture is already made, so being inactive here does not
        // mean that it was not set up.
        Assert.False(cake.gameObject.activeSelf);
        var mask = Assert.IsType<RenderTexture>(cake.GetComponent<Camera>()!.targetTexture);
        Assert.Equal((1228, 690), (mask.width, mask.height));
        Assert.Equal(RenderTextureFormat.R8, mask.format);
        Assert.Same(mask, cake.Find(BlobDisplay.DisplayName)!.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture);
        // The drill wakes the underground display, whose first frame sets it up and leaves it awake.
        GameObject ground = GameHelper.instance!.groundCam!;
        Assert.False(ground.activeSelf);
        // Sleeping objects do not get their first frame, so the display must be woken and stepped
        // before its texture can be read.
        ground.SetActive(true);
        host.Step();
        Assert.True(ground.activeSelf);
        var dirt = Assert.IsType<RenderTexture>(ground.GetComponent<Camera>()!.targetTexture);
        // The cast cuts off the fraction, so the expected width is rounded down and not to the
        // nearest pixel.
        Assert.Equal((int)(0.2f * FormContent.UndergroundSize.x), dirt.width);
        Assert.Equal(FormContent.UndergroundCentre, ground.transform.position);
    }
}
