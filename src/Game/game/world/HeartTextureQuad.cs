using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>
/// A quad of the interface that shows the heart tunnel: a centred window of the tunnel's texture in the quad's own
/// aspect. Showing one switches the tunnel on; hiding the last switches it off. Each frame it passes on the colours
/// and zoom speed it asks for.
/// </summary>
public class HeartTextureQuad : Behaviour
{
    [NonSerialized] public Material? mat;
    [NonSerialized] public Texture? text;
    public Vector2 textSize;
    public Color color1 = new(1f, 0.7f, 0.9f, 1f), color2 = new(0.85f, 0.45f, 0.95f, 1f);
    public float scrollSpeed = 1;
    public Vector2 centerOffset;
    public static int displayed;

    static HeartTextureQuad() => GameHost.AddResetHook(static () => displayed = 0);

    protected override void Awake()
    {
        mat = GetComponent<Renderer>()?.material;
        text = mat?.mainTexture;
    }

    protected override void OnEnable()
    {
        displayed++;
        HeartInHeartTexture effect = HeartInHeartTexture.instance;
        effect.EnableMe();
        RenderTexture? rt = effect.texture;
        if (mat is null || rt is null) return;
        mat.mainTexture = rt;
        textSize = new Vector2(rt.width, rt.height);
        Vector2 size = GetComponent<MeshRenderer>()?.size ?? Vector2.one;
        Vector3 s = transform.localScale;
        Vector2 r = new(size.x * s.x / textSize.x, size.y * s.y / textSize.y);
        float most = Math.Max(r.x, r.y);
        if (most > 1) r = new Vector2(r.x / most, r.y / most);
        mat.mainTextureScale = r;
        mat.mainTextureOffset = new Vector2((1 - r.x) * 0.5f, (1 - r.y) * 0.5f) + centerOffset;
    }

    protected override void Update()
    {
        HeartInHeartTexture effect = HeartInHeartTexture.instance;
        if (effect.color1 != color1) effect.color1 = color1;
        if (effect.color2 != color2) effect.color2 = color2;
        if (effect.scrollSpeed != scrollSpeed) effect.scrollSpeed = scrollSpeed;
    }

    protected override void OnDisable()
    {
        displayed--;
        if (displayed > 0) return;
        displayed = 0;
        if (!Application.isQuitting) HeartInHeartTexture.instance.DisableMe();
    }
}
