using LaunchStomp.Engine;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The ring opponent that raises a shield bubble while it is open, with a distracted sound as the bubble comes up
/// and another as it goes down; the hit bursts the bubble and it is heard no more.
/// </summary>
public class HulgorOpponent : BasicRingOpponent
{
    public const string DistractedSound = "distracted", UndistractSound = "undistract", HitSound = "ZSL_SFX_HulgorUgh_01";
    public const string HideBubbleEvent = "hideBubble";

    /// <summary>Set in the template.</summary>
    public HulgorBubble? hulgorBubble;
    /// <summary>The sound playing for the bubble, or null.</summary>
    [NonSerialized] public AudioObject? snd;

    Action? onOpenBubble, onHideBubble;
    Action<AudioObject>? removeSndAction;

    // Registered before the base's begin listens, so on "open" the stance and the paparazzi trigger come first.
    protected override void Awake()
    {
        base.Awake();
        onOpenBubble = OnOpenBubble;
        onHideBubble = OnHideBubble;
        removeSndAction = removeSnd;
        MovieClip? c = GetComponentInChildren<MovieClip>(true);
        c?.Listen(Open, onOpenBubble);
        c?.Listen(HideBubbleEvent, onHideBubble);
    }

    public void OnOpenBubble()
    {
        StopSound(snd);
        if (!paparazzi) snd = Play(DistractedSound);
        hulgorBubble?.Show();
    }

    public void OnHideBubble()
    {
        hulgorBubble?.Hide();
        StopSound(snd);
        if (!paparazzi) snd = Play(UndistractSound);
    }

    AudioObject? Play(string id)
    {
        AudioObject? s = AudioManager.Play(id);
        if (s is not null) s.completelyPlayedDelegate = removeSndAction;
        return s;
    }

    public void removeSnd(AudioObject finished)
    {
        if (snd == finished) snd = null;
    }

    public override void GetHit()
    {
        base.GetHit();
        StopSound(snd);
        hulgorBubble?.Hide();
        MovieClip? c = clip ?? GetComponentInChildren<MovieClip>(true);
        if (onOpenBubble is not null) c?.CancelListen(Open, onOpenBubble);
        if (onHideBubble is not null) c?.CancelListen(HideBubbleEvent, onHideBubble);
        AudioManager.PlayOneShot(HitSound);
    }

    public override void OnRemoved()
    {
        base.OnRemoved();
        if (hulgorBubble is not null && hulgorBubble.exists) hulgorBubble.Hide();
        hulgorBubble = null;
    }
}
