using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// How game code drives an exported vector animation: it plays and stops named sequences, jumps to frames, and
/// turns the texts that the animators put on frames into actions ("stop", "sound:…", "gotoandplay:…") and into
/// calls on the clip's own bus, where pages and objects listen by event text ("showFinish", "hideFinish").
/// </summary>
public class MovieClip : Behaviour
{
    public const string StopEvent = "stop";
    public const string SoundKey = "sound";
    public const string GotoAndPlayKey = "gotoandplay";

    public ClipPlayer? clip;
    [NonSerialized] public Dictionary<string, Action> callbacks = new();
    public bool started;
    /// <summary>Run when a "stop" frame event pauses the clip; the page that drives the clip sets it.</summary>
    [NonSerialized] public Action? OnStopFromEvent;
    public bool isAsked;
    [NonSerialized] public Caller caller = new();
    [NonSerialized] public AudioObject? lastSound;
    public bool dontDoSounds;
    public List<ClipPlayer> timelinesToSynch = new();
    /// <summary>A wrapper that must stay off at run time.</summary>
    public bool deleteMe;

    [NonSerialized] Action<IReadOnlyList<string>>? eventHandler;
    [NonSerialized] Action<AudioObject>? soundFinished;
    [NonSerialized] Dictionary<string, string>? arguments;

    protected override void Awake()
    {
        if (deleteMe) gameObject.SetActive(false);
    }

    protected override void Start() => Setup();

    public void Listen(string text, Action callback) => caller.Listen(text, callback);

    public void CancelListen(string text, Action callback) => caller.CancelListen(text, callback);

    /// <summary>Once: takes the player on this object, keeps the other timelines on its frame, listens to its frame events.</summary>
    public void Setup()
    {
        if (started || deleteMe) return;
        started = true;
        clip = GetComponent<ClipPlayer>();
        if (clip is null)
        {
            Log.Error("MovieClip on " + name + " has no clip player on its object");
            return;
        }
        clip.synchronized = timelinesToSynch;
        for (int i = timelinesToSynch.Count - 1; i >= 0; i--)
        {
            ClipPlayer other = timelinesToSynch[i];
            if (other is null || !Exists(other)) continue;
            other.Stop();
            other.GotoAndStop(Math.Min(clip.currentFrame, other.frameCount));
            other.Refresh();
        }
        ClipAsset? asset = clip.asset;
        if (asset is null) return;
        eventHandler ??= Callback;
        // The player hands every event of a frame to each listen of that frame, so one listen per frame hears
        // each event once, however many the frame carries.
        var events = asset.events;
        int lastFrame = -1;
        for (int i = 0; i < events.Count; i++)
        {
            ClipFrameEvent e = events[i];
            if (e.kind != ClipFrameEvent.DispatchKind || e.frame == lastFrame) continue;
            lastFrame = e.frame;
            clip.AddEventListener(e.frame, eventHandler);
        }
    }

    bool Ready()
    {
        if (clip is null) Setup();
        return clip is not null;
    }

    /// <summary>Plays a sequence from a frame within it.</summary>
    public void gotoAndPlay(string sequence, uint frame)
    {
        if (!Ready() || !clip!.SetSequence(sequence, false)) return;
        clip.GotoAndPlay(clip.currentSequence!.startFrame + (int)Math.Min(frame, int.MaxValue / 2));
    }

    /// <summary>Plays the "Default" sequence from a frame.</summary>
    public void gotoAndPlay(uint frame)
    {
        if (!Ready()) return;
        clip!.SetSequence(ClipAsset.DefaultSequence, false);
        clip.GotoAndPlay((int)Math.Min(frame, int.MaxValue / 2));
    }

    /// <summary>Plays a sequence from its start frame, or from its end frame when <paramref name="end"/> is set.</summary>
    public void gotoAndPlay(string sequence, bool end)
    {
        if (!Ready() || !clip!.SetSequence(sequence, false)) return;
        ClipSequence s = clip.currentSequence!;
        clip.GotoAndPlay(end ? s.endFrame : s.startFrame);
    }

    /// <summary>Selects a sequence without playing it.</summary>
    public void gotoAndStop(string sequence)
    {
        if (!Ready()) return;
        clip!.SetSequence(sequence, false);
        clip.Stop();
    }

    public void Stop() => clip?.Stop();

    public void Play() => clip?.Play();

    public uint currentFrame => clip is null ? 0u : (uint)clip.currentFrame;

    /// <summary>A frame event: its text goes to the bus first, then "stop" and the keyed texts act.</summary>
    public void Callback(IReadOnlyList<string> parameters)
    {
        if (parameters.Count == 0 || parameters[0] is null) return;
        string text = parameters[0];
        caller.Call(text);
        if (text == StopEvent)
        {
            StopClipFromEvent();
            return;
        }
        int colon = text.IndexOf(':');
        if (colon < 0) return;
        ReadOnlySpan<char> key = text.AsSpan(0, colon);
        if (key.Equals(SoundKey, StringComparison.OrdinalIgnoreCase)) playSound(ArgumentOf(text, colon));
        else if (key.Equals(GotoAndPlayKey, StringComparison.OrdinalIgnoreCase)) gotoAndPlay(ArgumentOf(text, colon), false);
    }

    // A looping clip hands over the same frame texts on every loop: each one's argument is cut out once.
    string ArgumentOf(string text, int colon)
    {
        arguments ??= new Dictionary<string, string>(StringComparer.Ordinal);
        if (arguments.TryGetValue(text, out string? argument)) return argument;
        int next = text.IndexOf(':', colon + 1);
        argument = next < 0 ? text.Substring(colon + 1) : text.Substring(colon + 1, next - colon - 1);
        arguments[text] = argument;
        return argument;
    }

    public void StopClipFromEvent()
    {
        clip?.Stop();
        OnStopFromEvent?.Invoke();
    }

    public void playSound(string sound)
    {
        if (dontDoSounds) return;
        AudioObject? played = AudioManager.Play(sound);
        lastSound = played;
        if (played is not null) played.completelyPlayedDelegate = soundFinished ??= OnFinishSound;
    }

    public void OnFinishSound(AudioObject finished)
    {
        if (lastSound == finished) lastSound = null;
    }

    /// <summary>Pages schedule this right after they are made: a clip that no show asked for goes off.</summary>
    public void DeactivateIfNobodyAsked()
    {
        if (!isAsked && Exists(gameObject)) gameObject.SetActive(false);
    }

    /// <summary>The outermost clip on the object or above it.</summary>
    public static MovieClip? FindOutermost(GameObject from)
    {
        MovieClip? found = null;
        for (Transform? t = from.transform; t is not null; t = t.parent)
        {
            MovieClip? here = t.gameObject.GetComponent<MovieClip>();
            if (here is not null) found = here;
        }
        return found;
    }

    /// <summary>The nearest clip on the object or above it.</summary>
    public static MovieClip? FindNearest(GameObject from)
    {
        for (Transform? t = from.transform; t is not null; t = t.parent)
        {
            MovieClip? here = t.gameObject.GetComponent<MovieClip>();
            if (here is not null) return here;
        }
        return null;
    }
}
