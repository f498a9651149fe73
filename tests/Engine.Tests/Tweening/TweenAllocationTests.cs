namespace LaunchStomp.Engine.Tests.Tweening;

public class TweenAllocationTests
{
    /// <summary>Starts short tweens every frame, as steady play does, with delegates made once.</summary>
    sealed class Animator : Behaviour
    {
        float gauge;
        long distance;
        int completed;
        Func<float> getGauge = null!;
        Action<float> setGauge = null!;
        Func<long> getDistance = null!;
        Action<long> setDistance = null!;
        Action onDone = null!;
        Tween held;

        public int completions => completed;

        protected override void Awake()
        {
            getGauge = () => gauge;
            setGauge = v => gauge = v;
            getDistance = () => distance;
            setDistance = v => distance = v;
            onDone = () => completed++;
        }

        protected override void Update()
        {
            int f = Time.frameCount;
            transform.DOLocalMoveX(f % 7, 0.1f).SetEase(Ease.OutBack, 2f).OnComplete(onDone);
            if (f % 3 == 0) transform.DOScale(1f + f % 5, 0.2f).SetLoops(2, LoopType.Yoyo).SetDelay(0.05f);
            if (f % 4 == 0) Tweens.To(getGauge, setGauge, f % 10, 0.15f).SetEase(Ease.InOutElastic).OnComplete(onDone);
            if (f % 5 == 0) Tweens.To(getDistance, setDistance, f * 1000L, 0.1f).SetRelative();
            if (f % 6 == 0) transform.DOPunchRotation(new Vector3(0, 0, 20), 0.2f, 10, 0.5f);
            if (f % 8 == 0) transform.DOShakePosition(0.15f, new Vector3(10, 10, 0), 20, 90f);
            if (f % 9 == 0)
            {
                held.Kill();
                held = transform.DOLocalRotate(new Vector3(0, 0, 360), 0.3f, RotateMode.Beyond360).SetAutoKill(false);
            }
            if (f % 11 == 0) held.PlayBackwards();
        }
    }

    [Fact]
    public void Starting_and_finishing_tweens_in_steady_play_allocates_nothing()
    {
        using var host = new GameHost();
        var go = new GameObject("animated");
        Animator animator = go.AddComponent<Animator>();
        host.StepFrames(2000); // warm up: the free list and the tween list reach their working size

        int before = animator.completions;
        long allocated = Allocation.Least(() => host.StepFrames(1200));

        Assert.Equal(0L, allocated);
        Assert.True(animator.completions - before > 1200);
        Assert.InRange(Tweens.activeCount, 1, 40);
    }
}

public class SpriteColourTweenTests
{
    [Fact]
    public void A_sprite_colour_tween_reaches_its_colour_on_the_sprite()
    {
        using var host = new GameHost();
        Sprite s = new GameObject("sprite").AddComponent<Sprite>();
        s.color = Color.white;
        s.DOColor(new Color(0.2f, 0.4f, 0.6f, 0.5f), 0.1f);
        host.StepFrames(30);
        Color c = s.color;
        Assert.Equal(0.2f, c.r, 4);
        Assert.Equal(0.4f, c.g, 4);
        Assert.Equal(0.6f, c.b, 4);
        Assert.Equal(0.5f, c.a, 4);
    }

    [Fact]
    public void Sprite_colour_tweens_started_every_frame_allocate_nothing_once_warm()
    {
        using var host = new GameHost();
        Sprite s = new GameObject("sprite").AddComponent<Sprite>();
        Tweens.Reserve(64);
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                s.DOColor(i % 2 == 0 ? Color.black : Color.white, 0.05f);
                host.StepFrames(1);
            }
        }
        Frames(200);
        Assert.Equal(0L, Allocation.Least(() => Frames(100)));
    }
}
