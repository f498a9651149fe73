/*
 * Makes an endless zoom out of a few sprites. Build lays out the camera and hearts; Awake then
 * gathers the hearts by depth, colours them alternately and gives each a looping scale tween whose
 * every completed step calls SwitchColor. Callers reach the single object through instance and
 * write color1, color2 and scrollSpeed; Update compares these with the stored previous values and
 * passes on only the changes. Activating or deactivating the object resumes or pauses the tweens
 * through OnEnable and OnDisable.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.World;

/// <summary>
/// The heart tunnel: nested hearts of two alternating colours, each growing in half a second to the size of the next
/// and jumping back with the other colour, filmed by the effect's own camera into a texture that any number of quads
/// show. One hidden object, made on first use far from everything and kept across scenes; it runs only while a quad
/// shows it. Its per-frame step applies the colours and speed the quads ask for.
/// </summary>
public class HeartInHeartTexture : Behaviour
{
    public const string ResourcePath = "HeartEffectsCamera";
    public const int HeartLayer = 24, TextureSize = 512;
    const float ColourEpsilon = 0.00001f, LoopSeconds = 0.5f;

    [NonSerialized] public List<Transform> hearts = new();
    [NonSerialized] public Dictionary<Transform, BaseSprite[]> heartSprites = new();
    [NonSerialized] public Dictionary<Transform, Tween> scales = new();
    static HeartInHeartTexture? _instance;
    public Color color1 = new(1f, 0.7f, 0.9f, 1f), _color1p;
    public Color color2 = new(0.85f, 0.45f, 0.95f, 1f), _color2p;
    public float scrollSpeed = 1, _scrollSpeedp;
    public bool alt;

    /// <summary>
    /// Forgets the object on a host reset, so the next use of instance makes a new one.
    /// </summary>
    static HeartInHeartTexture() => GameHost.AddResetHook(static () => _instance = null);

    public static HeartInHeartTexture instance
    {
        get
        {
            if (_instance is not null && Exists(_instance)) return _instance;
            GameObject? go = Resources.Instantiate(ResourcePath);
            if (go is null) throw new InvalidOperationException("Cannot find asset " + ResourcePath);
            go.transform.position = new Vector3(10000, 10000, 10000);
            // Awake normally has set _instance by now; the assignment serves only if it has not.
            return _instance ??= go.GetComponent<HeartInHeartTexture>()!;
        }
    }

    /// <summary>The texture the effect's camera draws into.</summary>
    public RenderTexture? texture => GetComponent<Camera>()?.targetTexture as RenderTexture;

    protected override void Awake()
    {
        _instance = this;
        DontDestroyOnLoad(gameObject);
        for (int i = transform.childCount - 1; i >= 0; i--)
        {
            Transform child = transform.GetChild(i);
            if (!child.name.Contains("eart", StringComparison.Ordinal)) continue;
            heartSprites[child] = child.GetComponentsInChildren<BaseSprite>(true);
            hearts.Add(child);
        }
        _scrollSpeedp = scrollSpeed;
        // Must precede both assignments below, which treat neighbours in the list as neighbours in
        // the tunnel.
        hearts.Sort(CompareDepth);
        AssignColors();
        AssignTweens();
        _color1p = color1;
        _color2p = color2;
    }

    /// <summary>
    /// Orders by rising z. The cast drops fractions, so hearts less than 0.01 apart count as equal;
    /// depths 10 and 12 give -200.
    /// </summary>
    public static int CompareDepth(Transform a, Transform b) => (int)(100f * a.localPosition.z - 100f * b.localPosition.z);

    public void AssignColors()
    {
        // Colours run from the last heart inwards: with eight hearts and alt off, heart 7 gets
        // color1, heart 6 color2, and so on to heart 0 with color2.
        bool second = alt;
        for (int i = hearts.Count - 1; i >= 0; i--)
        {
            SetColorTo(hearts[i], second ? color2 : color1);
            second = !second;
        }
    }

    public void AssignTweens()
    {
        if (hearts.Count == 0) return;
        // Walks from the largest heart inwards, handing each one's starting size to the next as
        // its target. The last heart is its own target and so keeps its size. When all restart
        // together, each heart takes over the size and colour its smaller neighbour had just
        // reached, which hides the jump.
        float target = hearts[^1].localScale.x;
        for (int i = hearts.Count - 1; i >= 0; i--)
        {
            Transform h = hearts[i];
            // Declared before it is assigned so that the callback can capture it; the callback
            // sees the real tween, as the assignment comes before any step completes.
            Tween tw = default;
            tw = h.DOScale(target, LoopSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetAutoKill(false);
            tw.OnStepComplete(() => SwitchColor(h, tw));
            scales[h] = tw;
            target = h.localScale.x;
        }
    }

    public void SetColorTo(Transform heart, Color c)
    {
        if (!heartSprites.TryGetValue(heart, out BaseSprite[]? sprites)) return;
        for (int i = 0; i < sprites.Length; i++) sprites[i].color = c;
    }

    static bool Same(Color a, Color b)
    {
        float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b, da = a.a - b.a;
        return MathF.Sqrt(dr * dr + dg * dg + db * db + da * da) < ColourEpsilon;
    }

    /// <summary>
    /// The first sprite speaks for the whole heart, and a heart without sprites counts as color1.
    /// </summary>
    Color ColourOf(Transform heart) => heartSprites.TryGetValue(heart, out BaseSprite[]? s) && s.Length > 0 ? s[0].color : color1;

    public void SwitchColor(Transform heart, Tween tween)
    {
        SetColorTo(heart, Same(ColourOf(heart), color1) ? color2 : color1);
        // Played backwards, the tween would run out at its start; adding one loop of 0.5 s gives
        // it more time to run back through.
        if (tween.IsBackwards()) tween.Goto(tween.Elapsed() + LoopSeconds, true);
    }

    public void ChangeColor(Color from, Color to)
    {
        // Finds hearts by the colour they still wear, so the caller must pass the previous value
        // and update it only afterwards.
        for (int i = 0; i < hearts.Count; i++) if (Same(ColourOf(hearts[i]), from)) SetColorTo(hearts[i], to);
    }

    public void ChangeSpeed(float s)
    {
        float previous = _scrollSpeedp;
        // Walked as pairs: a dictionary's first read of its values makes their collection.
        foreach ((_, Tween tw) in scales)
        {
            // The time scale carries only the magnitude; direction changes only when the sign
            // flips or the speed leaves 0. From 1 to -2 the scale becomes 2 and the tween turns
            // backwards; from 1 to 3 only the scale changes; at 0 it stands still.
            tw.timeScale = Math.Abs(s);
            if (s != 0 && (previous == 0 || Math.Sign(previous) != Math.Sign(s)))
            {
                if (s > 0) tw.PlayForward();
                else tw.PlayBackwards();
            }
        }
    }

    protected override void Update()
    {
        if (!Same(color1, _color1p)) { ChangeColor(_color1p, color1); _color1p = color1; }
        if (!Same(color2, _color2p)) { ChangeColor(_color2p, color2); _color2p = color2; }
        if (scrollSpeed != _scrollSpeedp) { ChangeSpeed(scrollSpeed); _scrollSpeedp = scrollSpeed; }
    }

    protected override void OnEnable()
    {
        foreach ((_, Tween tw) in scales)
        {
            if (scrollSpeed >= 0) tw.PlayForward();
            else tw.PlayBackwards();
        }
    }

    protected override void OnDisable()
    {
        foreach ((_, Tween tw) in scales) tw.Pause();
    }

    public void EnableMe() => gameObject.SetActive(true);
    public void DisableMe() => gameObject.SetActive(false);

    /// <summary>The effect object: a camera on its own layer over eight nested hearts, back to front.</summary>
    public static GameObject Build()
    {
        var go = new GameObject(ResourcePath) { layer = HeartLayer };
        Camera cam = go.AddComponent<Camera>();
        // Limits this camera to the hearts' layer, so it films nothing else in the scene.
        cam.cullingMask = 1 << HeartLayer;
        cam.orthographicSize = 270;
        cam.backgroundColor = new Color(0.42f, 0.18f, 0.5f, 1f);
        cam.clearFlags = CameraClearFlags.SolidColor;
        // Multiplies before dividing because this is integer arithmetic: 512 * 16 / 9 is 910,
        // while 16 / 9 alone would be 1.
        cam.targetTexture = new RenderTexture(TextureSize * 16 / 9, TextureSize, 0) { name = ResourcePath };
        cam.depth = -50;
        const int count = 8;
        for (int i = 0; i < count; i++)
        {
            var heart = new GameObject("heart" + i) { layer = HeartLayer };
            heart.transform.SetParent(go.transform, false);
            heart.transform.localPosition = new Vector3(0, -10, 10 + i * 2);
            // A constant ratio makes each heart grow by the same factor, 1.62, to reach the next:
            // 0.08, 0.13, 0.21 and on to about 2.34.
            float s = 0.08f * MathF.Pow(1.62f, i);
            heart.transform.localScale = new Vector3(s, s, 1);
            heart.AddComponent<Sprite>().SetSprite(ProgressionArt.collection, "tt_heart");
        }
        // Added after the hearts, because its Awake collects the children present at that moment.
        go.AddComponent<HeartInHeartTexture>();
        return go;
    }
}
