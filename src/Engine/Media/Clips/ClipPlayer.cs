namespace LaunchStomp.Engine;

/// <summary>
/// The player of an exported vector animation. It plays a sequence of its clip at the clip's frame rate (or
/// <see cref="frameRate"/>), poses the clip's children on every frame from the clip's key frames, and hands the
/// "dispatch event" events of each frame it enters to the listeners of that frame number. At the end of a sequence
/// it loops, or, with <see cref="loop"/> off, stays on the last frame and raises <see cref="stopped"/>.
/// The media layer advances it once per frame by the scaled frame time × <see cref="timeScale"/> × the scale of the
/// timeline its object follows.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    public ClipAsset? asset;
    /// <summary>Start the "Default" sequence by itself on the first frame it is enabled.</summary>
    public bool playAutomatically = true;
    public bool loop = true;
    public float timeScale = 1f;
    /// <summary>Other players kept on this player's frame (each at most its own last frame).</summary>
    public List<ClipPlayer> synchronized = new();

    [SerializeField] float rateOverride;
    ClipSequence? sequence;
    int frame;
    bool playing;
    bool begun;
    float accumulated;
    int generation;
    int listIndex = -1;
    Color ownColor = Color.white;
    bool hasOwnColor;
    Transform?[]? trackTargets;
    ClipAsset? preparedFor;
    readonly Dictionary<int, List<Action<IReadOnlyList<string>>>> listeners = new();
    readonly List<ClipFrameEvent> scratch = new();

    // Room for a busy run's crowd from the start: its biggest moment, in the middle of play, must not grow the list.
    internal static readonly List<ClipPlayer> active = new(512);
    /// <summary>The media walk this member last moved in.</summary>
    internal int advancedIn;

    /// <summary>Raised for every event of a frame the player enters, before the frame's listeners.</summary>
    public event Action<ClipPlayer, ClipFrameEvent>? frameEvent;

    /// <summary>Raised when a sequence that does not loop has played to its end.</summary>
    public event Action<ClipPlayer>? stopped;

    public int currentFrame => frame;
    public ClipSequence? currentSequence => sequence;
    public string currentSequenceName => sequence?.name ?? "";
    public bool isPlaying => playing;
    public int frameCount => asset?.frameCount ?? 0;

    /// <summary>Frames per second of playback; setting it overrides the clip's own rate.</summary>
    public float frameRate
    {
        get => rateOverride > 0 ? rateOverride : asset?.frameRate ?? 30f;
        set => rateOverride = value;
    }

    /// <summary>The colour of the clip's own mesh at this frame (its "" track), when the clip colours it.</summary>
    public bool hasMeshColor => hasOwnColor;
    public Color meshColor => ownColor;

    protected override void OnEnable()
    {
        LiveList.Join(active, this, ref listIndex);
    }

    protected override void OnDisable()
    {
        LiveList.Leave(active, ref listIndex, static (m, i) => m.listIndex = i);
    }

    internal static void ResetAll()
    {
        foreach (ClipPlayer p in active) p.listIndex = -1;
        active.Clear();
    }

    /// <summary>Listens to the events of one frame (absolute frame number); each call adds one more listen.</summary>
    public void AddEventListener(int frameNumber, Action<IReadOnlyList<string>> handler)
    {
        if (!listeners.TryGetValue(frameNumber, out var list)) { list = new List<Action<IReadOnlyList<string>>>(); listeners[frameNumber] = list; }
        list.Add(handler);
    }

    public void RemoveEventListener(int frameNumber, Action<IReadOnlyList<string>> handler)
    {
        if (listeners.TryGetValue(frameNumber, out var list)) list.Remove(handler);
    }

    public void RemoveAllEventListeners() => listeners.Clear();

    /// <summary>Selects a sequence and goes to its first frame, playing or not. A name the clip lacks logs once and changes nothing.</summary>
    public bool SetSequence(string sequenceName, bool play)
    {
        begun = true;
        ClipSequence? s = asset?.GetSequence(sequenceName);
        if (s is null)
        {
            Log.WarningOnce("Clip " + (asset?.name ?? "(none)") + " has no sequence " + sequenceName + " (" + name + ")");
            return false;
        }
        sequence = s;
        generation++;
        accumulated = 0f;
        playing = play;
        EnterFrame(s.startFrame, play);
        return true;
    }

    /// <summary>Goes to a frame and plays on from it, raising that frame's events.</summary>
    public void GotoAndPlay(int frameNumber) => Goto(frameNumber, true);

    /// <summary>Goes to a frame and stays there; its events are not raised.</summary>
    public void GotoAndStop(int frameNumber) => Goto(frameNumber, false);

    void Goto(int frameNumber, bool play)
    {
        begun = true;
        EnsureSequence();
        generation++;
        accumulated = 0f;
        playing = play;
        EnterFrame(Math.Clamp(frameNumber, 0, Math.Max(0, frameCount - 1)), play);
    }

    /// <summary>Resumes from the current frame.</summary>
    public void Play()
    {
        begun = true;
        EnsureSequence();
        playing = true;
    }

    /// <summary>Pauses on the current frame.</summary>
    public void Stop() => playing = false;

    /// <summary>Poses the children for the current frame again.</summary>
    public void Refresh() => Pose(frame);

    /// <summary>Moves the clip on by a time step in seconds: one frame per 1 / frame rate, each frame's events in turn.</summary>
    public void Advance(float seconds)
    {
        if (asset is null) return;
        if (!begun && playAutomatically)
        {
            SetSequence(ClipAsset.DefaultSequence, true);
            return;
        }
        if (!playing || sequence is null) return;
        accumulated += seconds * frameRate;
        int playingGeneration = generation;
        while (accumulated >= 1f - 1e-4f && playing)
        {
            accumulated -= 1f;
            if (frame < sequence.endFrame) EnterFrame(frame + 1, true);
            else if (loop) EnterFrame(sequence.startFrame, true);
            else
            {
                accumulated = 0f;
                playing = false;
                stopped?.Invoke(this);
                return;
            }
            if (generation != playingGeneration) return; // an event went elsewhere
        }
        if (accumulated < 0f) accumulated = 0f;
    }

    void EnsureSequence()
    {
        if (sequence is null && asset is not null) sequence = asset.GetSequence(ClipAsset.DefaultSequence);
    }

    void EnterFrame(int f, bool raiseEvents)
    {
        frame = f;
        Pose(f);
        for (int i = synchronized.Count - 1; i >= 0; i--)
        {
            ClipPlayer other = synchronized[i];
            if (other is null || other == this || !EngineObject.Exists(other)) continue;
            other.GotoAndStop(Math.Min(f, Math.Max(0, other.frameCount - 1)));
        }
        if (raiseEvents) Dispatch(f);
    }

    void Dispatch(int f)
    {
        if (asset is null) return;
        var events = asset.events;
        int playingGeneration = generation;
        for (int i = 0; i < events.Count; i++)
        {
            ClipFrameEvent e = events[i];
            if (e.frame != f) continue;
            frameEvent?.Invoke(this, e);
            if (e.kind == ClipFrameEvent.DispatchKind && listeners.TryGetValue(f, out var list))
            {
                int count = list.Count;
                for (int j = 0; j < count && j < list.Count; j++) list[j](e.parameters);
            }
            if (generation != playingGeneration) return;
        }
    }

    void Pose(int f)
    {
        if (asset is null) return;
        var tracks = asset.tracks;
        if (tracks.Count == 0) return;
        if (preparedFor != asset || trackTargets is null || trackTargets.Length != tracks.Count)
        {
            preparedFor = asset;
            trackTargets = new Transform?[tracks.Count];
            for (int i = 0; i < tracks.Count; i++)
            {
                string path = tracks[i].path;
                trackTargets[i] = path.Length == 0 ? null : transform.Find(path);
                if (path.Length > 0 && trackTargets[i] is null) Log.WarningOnce("Clip " + asset.name + " has no child " + path + " under " + name);
            }
        }
        for (int i = 0; i < tracks.Count; i++)
        {
            ClipPose pose = tracks[i].Evaluate(f);
            if (tracks[i].path.Length == 0)
            {
                hasOwnColor = true;
                ownColor = pose.color;
                continue;
            }
            Transform? t = trackTargets[i];
            if (t is null || t.destroyed) continue;
            t.localPosition = pose.position;
            t.localScale = pose.scale;
            Vector3 e = t.localEulerAngles;
            t.localEulerAngles = new Vector3(e.x, e.y, pose.rotation);
            Renderer? r = t.gameObject.GetComponent<Renderer>();
            if (r is null) continue;
            r.enabled = pose.visible;
            if (r is BaseSprite s) s.color = pose.color;
            else if (r is TextRenderer tr) tr.color = pose.color;
        }
    }
}
