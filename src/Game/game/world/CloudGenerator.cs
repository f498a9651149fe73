using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.World;

/// <summary>
/// Scatters clouds over a sky layer: each time its own object has been carried a random distance to the left, a
/// cloud of its environment comes in on the right, tinted, sized and sometimes mirrored. Its backdrop restarts it
/// each time the backdrop is taken from its pool (<see cref="Restart"/>).
/// </summary>
public class CloudGenerator : Behaviour
{
    public const string CloudPath = "Backgrounds/clouds/cloud";
    /// <summary>Clouds kept ready in the pool, so a flight never makes one.</summary>
    public const int CloudsReady = 12;

    public string myCloud = "1";
    public string myCloudPath = CloudPath;
    [NonSerialized] public Stack<GameObject>? myCloudStack;
    public float minDistForCloud = 600, maxDistForCloud = 1400, curDistForCloud;
    public float minCloudHeight = 300, maxCloudHeight = 900;
    public Color color = Color.white;
    public float minScale = 0.7f, maxScale = 1.2f;
    public float lPosX;
    public float offset;
    bool started;
    Action? firstClouds;
    // The pictures' names, made once for the environment they were made for.
    string[] cloudNames = Array.Empty<string>();
    string? namesOf;
    readonly SceneryDice dice = new();

    /// <summary>More pieces than a sky or a ground strip ever parks at once.</summary>
    internal const int PoolRoom = 32;

    /// <summary>
    /// Room under a generator for its pieces and the holes they leave as they go back to the pool, so a flight never
    /// grows the list.
    /// </summary>
    internal const int ChildRoom = 2 * PoolRoom;

    protected override void Awake()
    {
        myCloudPath = CloudPath;
        myCloudStack = Pooled.GetStack(myCloudPath);
        // Room for every cloud parked at once, so parking one in flight never grows the pool.
        myCloudStack.EnsureCapacity(PoolRoom);
        transform.ReserveChildren(ChildRoom);
        if (ScaleWithCamera.GetRatio() < 1) offset = 500;
        firstClouds = FirstClouds;
    }

    /// <summary>How many pictures of clouds an environment has.</summary>
    public static int Variants(string environment) => environment switch
    {
        "1" or "4" or "5" or "6" => 4,
        "2" => 2,
        "3" => 3,
        _ => 5,
    };

    protected override void Update()
    {
        if (!started)
        {
            started = true;
            lPosX = transform.position.x;
            TopUp(myCloudPath, myCloudStack, CloudsReady);
            if (myCloud == "1") PuppetMaster.WaitToDo(firstClouds, 1, null, GameState.Generic);
        }
        float x = transform.position.x;
        // Only a move to the left brings clouds.
        curDistForCloud -= MathF.Max(0, lPosX - x);
        if (curDistForCloud <= 0)
        {
            curDistForCloud = dice.Range(minDistForCloud, maxDistForCloud) * 1.3f;
            CreateCloud(2500);
        }
        lPosX = x;
    }

    void FirstClouds()
    {
        if (!Exists(this)) return;
        CreateCloud(dice.Range(-200, 800));
        CreateCloud(dice.Range(0, 1000));
        CreateCloud(dice.Range(400, 1400));
        CreateCloud(dice.Range(800, 1800));
        CreateCloud(dice.Range(1200, 2200));
    }

    public GameObject? CreateCloud(float x)
    {
        GameObject? cloud = Pooled.instantiate(myCloudPath, Puppet.ParkingPosition, myCloudStack);
        if (cloud is null) return null;
        Transform t = cloud.transform;
        t.SetParent(transform, false);
        t.position = new Vector3(offset + x, 0, 0);
        t.localPosition = new Vector3(t.localPosition.x, dice.Range(minCloudHeight, maxCloudHeight), -10);
        if (cloud.GetComponentInChildren<BaseSprite>(true) is { } s)
        {
            s.color = new Color(color.r, color.g, color.b, color.a * dice.Range(1.1f, 1.3f));
            NameClouds();
            if (s.collection is { } looks) s.SetSprite(looks, cloudNames[dice.Range(1, cloudNames.Length + 1) - 1]);
            float k = dice.Range(minScale, maxScale);
            s.scale = new Vector3(dice.value > 0.5f ? -k : k, k, 0);
        }
        return cloud;
    }

    void NameClouds()
    {
        if (string.Equals(namesOf, myCloud, StringComparison.Ordinal)) return;
        namesOf = myCloud;
        cloudNames = new string[Variants(myCloud)];
        for (int v = 0; v < cloudNames.Length; v++) cloudNames[v] = SceneryContent.CloudSprite(myCloud, v + 1);
    }

    /// <summary>
    /// For a backdrop parked before play: its clouds are parked and their pictures named now. The clouds' pool is
    /// shared and a backdrop dropped behind a door keeps the clouds it held, so with <paramref name="backdrops"/>
    /// skies to start in the run the pool holds what each finds ready.
    /// </summary>
    public void StockPieces(int backdrops = 1)
    {
        TopUp(myCloudPath, myCloudStack, CloudsReady * Math.Max(1, backdrops));
        NameClouds();
    }

    /// <summary>A backdrop back from its pool: its clouds of the last run go, and it starts again as new.</summary>
    public void Restart()
    {
        ParkPieces(transform);
        started = false;
        curDistForCloud = 0;
    }

    /// <summary>Parks the generated pieces under a generator (the last first: parking takes them out of the list).</summary>
    internal static void ParkPieces(Transform generator)
    {
        for (int i = generator.childCount - 1; i >= 0; i--)
            if (generator.GetChild(i).GetComponent<Pooled>() is { } piece) piece.Pool();
    }

    /// <summary>Fills a pool up to a number of parked pieces, made now rather than in flight.</summary>
    internal static void TopUp(string path, Stack<GameObject>? stack, int count)
    {
        if (stack is null) return;
        for (int i = stack.Count; i < count; i++)
        {
            int before = stack.Count;
            Pooled.preload(path);
            // A missing template makes nothing (and has said so).
            if (stack.Count == before) return;
        }
    }
}

/// <summary>A generated cloud or ground piece: back to its pool once far to the left.</summary>
public class Cloud : Behaviour
{
    [NonSerialized] public Pooled? pool;
    [NonSerialized] public Transform? myTrans;

    protected override void Awake()
    {
        pool = GetComponent<Pooled>();
        myTrans = transform;
    }

    protected override void Update()
    {
        if (myTrans is not null && myTrans.position.x < -1000) pool?.Pool();
    }
}

/// <summary>
/// Drops decorations along the near ground, one each time its object has been carried a random distance; restarted
/// with its backdrop as the clouds are.
/// </summary>
public class GroundAssetsGenerator : Behaviour
{
    public const string GroundPath = "Backgrounds/bgSoClose/bgAssetSoClose";
    public const int PiecesReady = 6;

    public string myAssets = "1";
    public string myGroundPath = GroundPath;
    [NonSerialized] public Stack<GameObject>? myAssetsStack;
    public float minDistForAsset = 500, maxDistForAsset = 1500, curDistForAsset;
    public float lPosX;
    bool started;
    // The full path and the pictures' names, made once for the environment they were made for.
    string fullPath = "";
    string[] pieceNames = Array.Empty<string>();
    string? madeFor;
    readonly SceneryDice dice = new();

    protected override void Awake()
    {
        myGroundPath = GroundPath;
        transform.ReserveChildren(CloudGenerator.ChildRoom);
        Prepare();
    }

    // The environment number is given after the generator is made: the pool and names follow it.
    void Prepare()
    {
        if (string.Equals(madeFor, myAssets, StringComparison.Ordinal)) return;
        madeFor = myAssets;
        fullPath = myGroundPath + myAssets;
        myAssetsStack = Pooled.GetStack(fullPath);
        myAssetsStack.EnsureCapacity(CloudGenerator.PoolRoom);
        pieceNames = new string[SceneryContent.PieceVariants(myAssets)];
        for (int k = 0; k < pieceNames.Length; k++) pieceNames[k] = SceneryContent.PieceSprite(myAssets, k);
    }

    protected override void Update()
    {
        float x = transform.position.x;
        if (!started)
        {
            started = true;
            lPosX = x;
            Prepare();
            CloudGenerator.TopUp(fullPath, myAssetsStack, PiecesReady);
        }
        // Signed: a move to the right gives the distance back.
        curDistForAsset -= lPosX - x;
        if (curDistForAsset <= 0)
        {
            curDistForAsset = dice.Range(minDistForAsset, maxDistForAsset);
            CreateAsset(2000);
        }
        lPosX = x;
    }

    /// <summary>For a backdrop parked before play: its ground pieces are parked and their pictures named now.</summary>
    public void StockPieces()
    {
        Prepare();
        CloudGenerator.TopUp(fullPath, myAssetsStack, PiecesReady);
    }

    public GameObject? CreateAsset(float x)
    {
        Prepare();
        GameObject? piece = Pooled.instantiate(fullPath, Puppet.ParkingPosition, myAssetsStack);
        if (piece is null) return null;
        Transform t = piece.transform;
        t.SetParent(transform, false);
        t.position = new Vector3(x, 0, 0);
        t.localPosition = new Vector3(t.localPosition.x, 0, 0);
        if (piece.GetComponentInChildren<BaseSprite>(true) is { collection: { } looks } s)
            s.SetSprite(looks, pieceNames[dice.Range(0, pieceNames.Length)]);
        return piece;
    }

    public void Restart()
    {
        CloudGenerator.ParkPieces(transform);
        started = false;
        curDistForAsset = 0;
    }
}
