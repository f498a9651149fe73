using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>
/// Sets up, on its first frame, a secondary camera that draws into a low-resolution texture shown on its first
/// child, a quad as large as the camera's view. The object's name decides the rest: the cake camera ("cakeCam")
/// gets a texture twice as fine in one channel and is left switched off for the door to wake; "shadowCam" and
/// "undergroundCam" stay where they stand and leave the game camera at zoom 0.85; any other is centred on its
/// parent. The display's own renderer (the child "display") is switched on here, so nothing shows before.
/// </summary>
public class BlobDisplay : Behaviour
{
    public const string CakeCamName = "cakeCam", ShadowCamName = "shadowCam", UndergroundCamName = "undergroundCam";
    public const string DisplayName = "display";
    public const string GameCameraName = "gameCamera";
    public const float TextureScale = 0.2f;

    /// <summary>A camera's target before its display is set up: no texture, so it draws nowhere, not on the screen.</summary>
    public static readonly object NoTargetYet = new();

    /// <summary>The one-channel formats the cake's mask takes, the first the device has; a float colour one without.</summary>
    static readonly RenderTextureFormat[] cakeFormats =
        { RenderTextureFormat.R8, RenderTextureFormat.RHalf, RenderTextureFormat.RFloat, RenderTextureFormat.RGB565 };

    protected override void Start()
    {
        string name = gameObject.name;
        bool cake = name == CakeCamName;
        bool low = name == ShadowCamName || name == UndergroundCamName;
        SpriteCamera? game = GameObject.Find(GameCameraName)?.GetComponent<SpriteCamera>();
        if (game is not null && !cake) game.zoomFactor = low ? 0.85f : 0.66f;
        if (transform.Find(DisplayName)?.GetComponent<MeshRenderer>() is { } shown) shown.enabled = true;
        Camera? cam = GetComponent<Camera>();
        Transform? quad = transform.childCount > 0 ? transform.GetChild(0) : null;
        if (cam is null || quad is null)
        {
            Log.Error("The display " + name + " has no camera or no quad to show it");
            return;
        }
        Vector3 low0 = cam.ViewportToWorldPoint(new Vector3(0, 0, 0)), high = cam.ViewportToWorldPoint(new Vector3(1, 1, 0));
        float w = high.x - low0.x, h = high.y - low0.y;
        if (cake) transform.localPosition = new Vector3(quad.localScale.x + 425, 0, 0);
        else if (!low) transform.localPosition = Vector3.zero;
        quad.localScale = new Vector3(w, h, 1);
        RenderTexture texture = MakeTexture(w, h, cake);
        cam.targetTexture = texture;
        Material? material = quad.GetComponent<Renderer>()?.sharedMaterial;
        if (material is not null) material.mainTexture = texture;
        gameObject.SetActive(false);
        if (!cake) gameObject.SetActive(true);
        if (game is not null && !low) game.zoomFactor = 1;
    }

    /// <summary>The display's texture for a view of <paramref name="w"/> by <paramref name="h"/> world units.</summary>
    public static RenderTexture MakeTexture(float w, float h, bool cake)
    {
        int width = Pixels(w), height = Pixels(h);
        if (cake) { width *= 2; height *= 2; }
        return new RenderTexture(width, height, 0, cake ? CakeFormat() : RenderTextureFormat.ARGB32) { name = cake ? "cakeMask" : "blobDisplay" };
    }

    // The corners' difference carries float noise (999.99994 for 1000): it must not cost the texture a pixel.
    static int Pixels(float size) => (int)(TextureScale * size + 1e-3f);

    public static RenderTextureFormat CakeFormat()
    {
        for (int i = 0; i < cakeFormats.Length; i++)
            if (RenderTexture.SupportsRenderTextureFormat(cakeFormats[i])) return cakeFormats[i];
        return RenderTextureFormat.ARGBHalf;
    }
}
