using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// The studio-and-publisher clip of the splash: the studio's and the publisher's plates bounce in side by side and
/// hold, then the clip stops and says so.
/// </summary>
public class SplashClip : Behaviour
{
    public const float Seconds = 1.6f;
    public Transform? studio;
    public Transform? publisher;
    public event Action? stopped;
    public bool playing { get; private set; }
    float t;

    public void Stop()
    {
        playing = false;
        Pose(0f);
    }

    public void Play()
    {
        playing = true;
        t = 0f;
    }

    protected override void Update()
    {
        if (!playing) return;
        t += Time.deltaTime;
        Pose(t);
        if (t < Seconds) return;
        playing = false;
        stopped?.Invoke();
    }

    void Pose(float at)
    {
        float k = EaseCurves.Evaluate(Ease.OutBack, Mathf.Clamp01(at / 0.45f));
        if (studio is not null) studio.localPosition = new Vector3(Mathf.LerpUnclamped(-1400f, -320f, k), 0, 0);
        if (publisher is not null) publisher.localPosition = new Vector3(Mathf.LerpUnclamped(1400f, 320f, k), 0, 0);
    }
}
