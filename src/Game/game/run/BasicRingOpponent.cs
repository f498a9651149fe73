using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The ring opponent of the run. Its clip's frame events announce its stance ("open", "normal", "defend"), which
/// decides how hard the hero's hit launches the run; it may pull the camera out, reacts to the hit, and calls the
/// flash companion in when the player owns a paparazzi.
/// </summary>
public class BasicRingOpponent : Base
{
    static BasicRingOpponent() => GameHost.AddResetHook(static () => { inst = null; });

    public const string Identity = "opponent";
    public const string Open = "open", Normal = "normal", Defend = "defend", Fake = "fake";
    public const string HitSequence = "hit", PaparazziSequence = "paparazziLoop", IdleSequence = "idle";
    public const string UseTacorazziEvent = "UseTacorazzi";

    public static BasicRingOpponent? inst;

    public float cashToGive;
    public bool prepping;
    public float lTimeScale;
    /// <summary>"open", "normal", "defend", or "fake" on a fake copy; null until the first stance event.</summary>
    public string? curStance;
    [NonSerialized] public MovieClip? clip;
    [NonSerialized] public FakeCollider? coll;
    public float zoomOutAmount = 1;
    /// <summary>Marks a placeholder being replaced, so its begin hook does nothing.</summary>
    public bool destroyed;
    public bool isKO;

    Action? onOpen, onNormal, onDefend, zoomOut, updateBeh;
    Func<float>? getZoom;
    Action<float>? setZoom;

    protected override void Start() => OnBegin();

    protected override void OnDestroy() => OnRemoved();

    public virtual void OnBegin()
    {
        if (destroyed) return;
        GameTimeline? clock = GetComponent<GameTimeline>();
        inst = this;
        Tacorazzi.ready = false;
        coll = GetComponentInChildren<FakeCollider>(true);
        zoomOut = ZoomOut;
        if (zoomOutAmount < 1)
        {
            ZoomOut();
            pup?.WaitToDo(zoomOut, 2, null, UpdatePhase.Fixed);
        }
        clip = GetComponentInChildren<MovieClip>(true);
        if (clip is null) return;
        // The opponent begins before its clip's own first frame: the clip takes its player now, or nothing below reaches it.
        clip.Setup();
        clip.dontDoSounds = true;
        // Our opponents cycle their stances in one looping sequence, with the hit and the posing loop after it.
        if (clip.clip?.asset?.GetSequence(IdleSequence) is not null) clip.gotoAndPlay(IdleSequence, false);
        if (clock is not null) clock.localTimeScale = Rng.Range(0f, 10f);
        for (int i = 0; i < 17; i++) clip.clip?.Advance(0.02f);
        onOpen = OnOpen;
        onNormal = OnNormal;
        onDefend = OnDefend;
        clip.Listen(Open, onOpen);
        clip.Listen(Normal, onNormal);
        clip.Listen(Defend, onDefend);
        if (clock is not null) clock.localTimeScale = 1;
        colIdentity = Identity;
        if (clock is not null) EngineObject.Destroy(clock);
        updateBeh = UpdateBeh;
        PuppetMaster.WaitToDo(updateBeh, 2, null, GameState.Generic, 0, UpdatePhase.Update);
        clip.dontDoSounds = false;
    }

    public virtual void OnNormal() => curStance = Normal;

    public virtual void OnOpen()
    {
        curStance = Open;
        if (SaveObject.Get<Progress>().paparazziPepper <= 0 || !Tacorazzi.ready || MainChar.instance is not { isPaparazzi: false } hero) return;
        clip?.gotoAndPlay(PaparazziSequence, false);
        hero.isPaparazzi = true;
        GameMaster.caller.Call(UseTacorazziEvent);
        OnPaparazzi();
    }

    public void OnDefend() => curStance = Defend;

    public virtual void OnPaparazzi() { }

    public virtual void GetHit()
    {
        if (clip?.clip is not { } player) return;
        if (clip.lastSound is { isAlive: true } sound) sound.Stop();
        player.frameRate = curStance == Open || isKO ? 30 : 300;
        player.loop = false;
        clip.gotoAndPlay(HitSequence, false);
    }

    public virtual void OnRemoved()
    {
        if (clip is not null && clip.lastSound is { isAlive: true } sound) sound.Stop();
        if (inst == this) inst = null;
    }

    public void ZoomOut()
    {
        SpriteCamera? cam = GameHelper.instance?.camera?.spriteCam;
        if (cam is null) return;
        getZoom ??= () => GameHelper.instance?.camera?.spriteCam is { } c ? c.zoomFactor : 1f;
        setZoom ??= v => { if (GameHelper.instance?.camera?.spriteCam is { } c) c.zoomFactor = v; };
        pup?.Tween("ZoomCam", Tweens.To(getZoom, setZoom, zoomOutAmount, 0.4f).SetEase(Ease.InOutBack));
    }

    public void UpdateBeh()
    {
        if (exists) pup?.UpdateBehaviours();
    }

    public void updateTimeScale() { }
    // Kinds play some sequences once and act when they end; the clip keeps one completion callback at a time, the
    // last assignment winning.
    Action? clipDone;
    Action<ClipPlayer>? clipStopped;

    /// <summary>Plays a sequence once from its first frame; <paramref name="whenDone"/> runs when it has played to its end.</summary>
    protected void PlayOnce(string sequence, Action? whenDone)
    {
        if (clip is null) return;
        clip.Setup();
        if (clip.clip is not { } player) return;
        clipDone = whenDone;
        if (clipStopped is null)
        {
            clipStopped = OnClipStopped;
            player.stopped += clipStopped;
        }
        player.loop = false;
        clip.gotoAndPlay(sequence, false);
    }

    /// <summary>Plays a sequence over and over, dropping any completion callback.</summary>
    protected void PlayLooped(string sequence)
    {
        if (clip is null) return;
        clip.Setup();
        if (clip.clip is not { } player) return;
        clipDone = null;
        player.loop = true;
        clip.gotoAndPlay(sequence, false);
    }

    void OnClipStopped(ClipPlayer _)
    {
        Action? done = clipDone;
        clipDone = null;
        done?.Invoke();
    }

    /// <summary>Whether the hero is posing for the flash companion; the kinds keep quiet then.</summary>
    protected static bool paparazzi => MainChar.instance is { isPaparazzi: true };

    protected static void StopSound(AudioObject? sound)
    {
        if (sound is { isAlive: true }) sound.Stop();
    }
}
