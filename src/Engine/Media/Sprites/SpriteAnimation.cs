namespace LaunchStomp.Engine;

public enum SpriteWrapMode
{
    /// <summary>Plays over and over.</summary>
    Loop,
    /// <summary>Plays once, then loops from <see cref="SpriteAnimationClip.loopStart"/>.</summary>
    LoopSection,
    /// <summary>Plays once and stays on its last frame; the completion callback runs.</summary>
    Once,
    PingPong,
    /// <summary>Shows its first frame only.</summary>
    Single,
}

/// <summary>One frame of a sprite clip: the sprite to show and, optionally, an event with its data.</summary>
public sealed class SpriteAnimationFrame
{
    public string spriteName;
    /// <summary>When set, the frame shows a sprite of another collection than the animated sprite's own.</summary>
    public SpriteCollection? collection;
    public bool triggerEvent;
    public string eventInfo = "";
    public int eventInt;
    public float eventFloat;

    public SpriteAnimationFrame(string spriteName) => this.spriteName = spriteName;

    public SpriteAnimationFrame WithEvent(string info, int i = 0, float f = 0f)
    {
        triggerEvent = true; eventInfo = info; eventInt = i; eventFloat = f;
        return this;
    }
}

/// <summary>A named clip of sprite frames at a frame rate.</summary>
public sealed class SpriteAnimationClip
{
    public string name;
    public float fps = 30f;
    public SpriteWrapMode wrapMode = SpriteWrapMode.Loop;
    public int loopStart;
    public readonly List<SpriteAnimationFrame> frames = new();

    public SpriteAnimationClip(string name, float fps = 30f, SpriteWrapMode wrapMode = SpriteWrapMode.Loop)
    {
        this.name = name; this.fps = fps; this.wrapMode = wrapMode;
    }

    /// <summary>Adds one frame per sprite name.</summary>
    public SpriteAnimationClip Frames(params string[] spriteNames)
    {
        foreach (string s in spriteNames) frames.Add(new SpriteAnimationFrame(s));
        return this;
    }

    public SpriteAnimationClip Frame(SpriteAnimationFrame frame) { frames.Add(frame); return this; }

    public int frameCount => frames.Count;

    /// <summary>Length of one pass in seconds.</summary>
    public float length => fps > 0 ? frames.Count / fps : 0f;
}

/// <summary>A library of sprite clips, looked up by name (data of the game, shared by every animator that uses it).</summary>
public sealed class SpriteAnimation
{
    readonly List<SpriteAnimationClip> clipList = new();

    public string name;

    public SpriteAnimation(string name) => this.name = name;

    public IReadOnlyList<SpriteAnimationClip> clips => clipList;

    public SpriteAnimationClip Add(SpriteAnimationClip clip)
    {
        for (int i = 0; i < clipList.Count; i++)
            if (clipList[i].name == clip.name) { clipList[i] = clip; return clip; }
        clipList.Add(clip);
        return clip;
    }

    public SpriteAnimationClip? GetClipByName(string clipName)
    {
        for (int i = 0; i < clipList.Count; i++) if (clipList[i].name == clipName) return clipList[i];
        return null;
    }

    public int GetClipIdByName(string clipName)
    {
        for (int i = 0; i < clipList.Count; i++) if (clipList[i].name == clipName) return i;
        return -1;
    }
}
