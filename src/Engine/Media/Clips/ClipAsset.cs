namespace LaunchStomp.Engine;

/// <summary>A named run of frames of a clip ("Default", "show", "showFinished", "hide", "showLoop", "hit"...).</summary>
public sealed class ClipSequence
{
    public string name { get; }
    public int startFrame { get; }
    public int endFrame { get; }

    public ClipSequence(string name, int startFrame, int endFrame)
    {
        this.name = name;
        this.startFrame = startFrame;
        this.endFrame = Math.Max(startFrame, endFrame);
    }

    public int length => endFrame - startFrame + 1;

    public override string ToString() => name + " [" + startFrame + ".." + endFrame + "]";
}

/// <summary>An event placed on a frame: its kind and its list of string parameters (the first is its text).</summary>
public sealed class ClipFrameEvent
{
    public const string DispatchKind = "dispatch event";

    public int frame { get; }
    public string kind { get; }
    public IReadOnlyList<string> parameters { get; }

    public ClipFrameEvent(int frame, string kind, params string[] parameters)
    {
        this.frame = frame;
        this.kind = kind;
        this.parameters = parameters;
    }

    public string text => parameters.Count > 0 ? parameters[0] : "";

    public override string ToString() => frame + ": " + kind + " " + string.Join(",", parameters);
}

/// <summary>How one child of a clip stands at a key frame; the player blends linearly between keys.</summary>
public struct ClipPose
{
    public Vector3 position;
    public Vector3 scale;
    public float rotation;
    public Color color;
    public bool visible;

    public ClipPose(Vector3 position, Vector3? scale = null, float rotation = 0f, Color? color = null, bool visible = true)
    {
        this.position = position;
        this.scale = scale ?? Vector3.one;
        this.rotation = rotation;
        this.color = color ?? Color.white;
        this.visible = visible;
    }

    public static ClipPose Lerp(in ClipPose a, in ClipPose b, float t) => new(
        Vector3.LerpUnclamped(a.position, b.position, t),
        Vector3.LerpUnclamped(a.scale, b.scale, t),
        a.rotation + (b.rotation - a.rotation) * t,
        Color.LerpUnclamped(a.color, b.color, t),
        t < 1f ? a.visible : b.visible);
}

/// <summary>The key frames of one child (by path under the clip's object, "" for the clip's own colour).</summary>
public sealed class ClipTrack
{
    readonly List<(int frame, ClipPose pose)> keyList = new();

    public string path { get; }

    public ClipTrack(string path) => this.path = path;

    public IReadOnlyList<(int frame, ClipPose pose)> keys => keyList;

    public ClipTrack Key(int frame, ClipPose pose)
    {
        int i = 0;
        while (i < keyList.Count && keyList[i].frame < frame) i++;
        if (i < keyList.Count && keyList[i].frame == frame) keyList[i] = (frame, pose);
        else keyList.Insert(i, (frame, pose));
        return this;
    }

    /// <summary>The pose at a frame: held before the first key and after the last, blended between.</summary>
    public ClipPose Evaluate(int frame)
    {
        if (keyList.Count == 0) return new ClipPose(Vector3.zero);
        if (frame <= keyList[0].frame) return keyList[0].pose;
        for (int i = 1; i < keyList.Count; i++)
        {
            if (frame > keyList[i].frame) continue;
            var (f0, p0) = keyList[i - 1];
            var (f1, p1) = keyList[i];
            return ClipPose.Lerp(p0, p1, (frame - f0) / (float)(f1 - f0));
        }
        return keyList[^1].pose;
    }
}

/// <summary>
/// An exported vector animation, made in code as content of the game: a frame count at a frame rate, named
/// sequences, events on frames, and the key frames of its children. "Default" spans every frame.
/// </summary>
public sealed class ClipAsset
{
    public const string DefaultSequence = "Default";

    readonly List<ClipSequence> sequenceList = new();
    readonly List<ClipFrameEvent> eventList = new();
    readonly List<ClipTrack> trackList = new();

    public string name { get; }
    public int frameCount { get; }
    public float frameRate { get; set; }

    public ClipAsset(string name, int frameCount, float frameRate = 30f)
    {
        this.name = name;
        this.frameCount = Math.Max(1, frameCount);
        this.frameRate = frameRate;
        sequenceList.Add(new ClipSequence(DefaultSequence, 0, this.frameCount - 1));
    }

    public IReadOnlyList<ClipSequence> sequences => sequenceList;
    public IReadOnlyList<ClipFrameEvent> events => eventList;
    public IReadOnlyList<ClipTrack> tracks => trackList;

    /// <summary>Adds a sequence over frames start to end (inclusive).</summary>
    public ClipAsset Sequence(string sequenceName, int start, int end)
    {
        var s = new ClipSequence(sequenceName, Math.Clamp(start, 0, frameCount - 1), Math.Clamp(end, 0, frameCount - 1));
        for (int i = 0; i < sequenceList.Count; i++)
            if (sequenceList[i].name == sequenceName) { sequenceList[i] = s; return this; }
        sequenceList.Add(s);
        return this;
    }

    /// <summary>Places a "dispatch event" with its text (and any further parameters) on a frame.</summary>
    public ClipAsset Event(int frame, string text, params string[] more)
    {
        var parameters = new string[more.Length + 1];
        parameters[0] = text;
        Array.Copy(more, 0, parameters, 1, more.Length);
        return Event(new ClipFrameEvent(Math.Clamp(frame, 0, frameCount - 1), ClipFrameEvent.DispatchKind, parameters));
    }

    public ClipAsset Event(ClipFrameEvent e)
    {
        int i = 0;
        while (i < eventList.Count && eventList[i].frame <= e.frame) i++;
        eventList.Insert(i, e);
        return this;
    }

    public ClipTrack Track(string path)
    {
        for (int i = 0; i < trackList.Count; i++) if (trackList[i].path == path) return trackList[i];
        var t = new ClipTrack(path);
        trackList.Add(t);
        return t;
    }

    public ClipSequence? GetSequence(string sequenceName)
    {
        for (int i = 0; i < sequenceList.Count; i++) if (sequenceList[i].name == sequenceName) return sequenceList[i];
        return null;
    }

    /// <summary>Fills the list with the events on one frame, in the order they were placed.</summary>
    public void GetEvents(int frame, List<ClipFrameEvent> results)
    {
        results.Clear();
        for (int i = 0; i < eventList.Count; i++) if (eventList[i].frame == frame) results.Add(eventList[i]);
    }

    public override string ToString() => name;
}
