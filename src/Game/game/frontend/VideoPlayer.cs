using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// Plays the licensor's short video. There is no video file: the "video" is an animation drawn in code (the
/// licensor's plate drops in among spinning stars). It tells when it has started, when it reached its end, and
/// when it cannot play, as a video player does.
/// </summary>
public class VideoPlayer : Behaviour
{
    public const float Seconds = 2.4f;

    /// <summary>Off, the player reports an error instead of playing (a device that cannot play the video).</summary>
    public bool canPlay = true;
    public Transform? licensor;
    public readonly List<Transform> stars = new();

    public event Action<VideoPlayer>? started;
    public event Action<VideoPlayer>? loopPointReached;
    public event Action<VideoPlayer, string>? errorReceived;

    public bool isPlaying { get; private set; }
    bool askedToPlay, startedSent;
    float t;

    public void Play()
    {
        askedToPlay = true;
        t = 0f;
        startedSent = false;
    }

    protected override void Update()
    {
        if (!askedToPlay) return;
        if (!canPlay)
        {
            askedToPlay = false;
            errorReceived?.Invoke(this, "the licensor's video cannot be played here");
            return;
        }
        if (!startedSent)
        {
            startedSent = true;
            isPlaying = true;
            started?.Invoke(this);
        }
        t += Time.deltaTime;
        Pose(t);
        if (t < Seconds) return;
        askedToPlay = false;
        isPlaying = false;
        loopPointReached?.Invoke(this);
    }

    void Pose(float at)
    {
        if (licensor is not null)
        {
            float k = EaseCurves.Evaluate(Ease.OutBounce, Mathf.Clamp01(at / 0.8f));
            licensor.localPosition = new Vector3(0, Mathf.LerpUnclamped(700f, 0f, k), licensor.localPosition.z);
        }
        for (int i = 0; i < stars.Count; i++)
        {
            float a = at * 1.4f + i * MathF.PI * 2f / stars.Count;
            float r = 330f + 40f * MathF.Sin(at * 3f + i);
            stars[i].localPosition = new Vector3(MathF.Cos(a) * r * 1.5f, MathF.Sin(a) * r, stars[i].localPosition.z);
            stars[i].localEulerAngles = new Vector3(0, 0, at * 120f + i * 30f);
        }
    }
}
