/*
 * Checks that running tweens allocate nothing once the engine has warmed up, and that they still
 * reach their ends. Animator starts a mix of tweens from Update, and the tests drive them by
 * stepping a GameHost, where 60 frames make one second. Allocation.Least is handed the work to
 * measure and returns the figure expected to be zero. Each measured test prepares first, with
 * warm-up frames, a Reserve call or an unmeasured run, because first-time allocations would
 * otherwise be counted.
 */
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
        Sprite? look;

        public int completions => completed;

        protected override void Awake()
        {
            look = gameObject.AddComponent<Sprite>();
            // These lambdas capture this, so writing them inside Update would create new delegates
            // in the measured frames and spoil the zero.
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
            // Lives 0.05 + 2 × 0.2 = 0.45 s, or 27 frames; started on each third frame, about nine
            // of these overlap.
            if (f % 3 == 0) transform.DOScale(1f + f % 5, 0.2f).SetLoops(2, LoopType.Yoyo).SetDelay(0.05f);
            if (f % 4 == 0) Tweens.To(getGauge, setGauge, f % 10, 0.15f).SetEase(Ease.InOutElastic).OnComplete(onDone);
            if (f % 5 == 0) Tweens.To(getDistance, setDistance, f * 1000L, 0.1f).SetRelative();
            if (f % 6 == 0) transform.DOPunchRotation(new Vector3(0, 0, 20), 0.2f, 10, 0.5f);
            if (f % 8 == 0) transform.DOShakePosition(0.15f, new Vector3(10, 10, 0), 20, 90f);
            if (f % 9 == 0)
            {
                // With auto-kill off the previous rotation outlives its end, so without this call
                // one more live tween would stay behind at each ninth frame.
                held.Kill();
                held = transform.DOLocalRotate(new Vector3(0, 0, 360), 0.3f, RotateMode.Beyond360).SetAutoKill(false);
            }
            if (f % 11 == 0) held.PlayBackwards();
            if (f % 2 == 0) look!.DOColor(new Color(f % 3 * 0.5f, 0.2f, 0.4f, 1), 0.1f);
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
        // One run of 1200 frames starts 1200 moves and 300 gauge tweens that call onDone, so the
        // zero cannot come from tweens that no longer finish.
        Assert.True(animator.completions - before > 1200);
        Assert.InRange(Tweens.activeCount, 1, 40);
    }

    [Fact]
    public void A_sprite_colour_tween_ends_on_its_colour()
    {
        using var host = new GameHost();
        Sprite look = new GameObject("look").AddComponent<Sprite>();
        look.color = new Color(0, 0, 0, 1);
        look.DOColor(new Color(1, 0.5f, 0.25f, 0.5f), 0.5f);
        host.StepFrames(10);
        Assert.InRange(look.color.r, 0.01f, 0.99f);
        host.StepFrames(30);
        Assert.Equal(new Color(1, 0.5f, 0.25f, 0.5f), look.color);
    }

    [Fact]
    public void A_first_sequence_after_the_reserve_makes_nothing_and_still_plays_its_steps()
    {
        using var host = new GameHost();
        Tweens.Reserve(64);
        Transform t = new GameObject("stepped").transform;
        host.Step();
        long allocated = Allocation.Least(() =>
        {
            Tweens.Sequence().Append(t.DOScale(2f, 0.1f)).AppendInterval(0.05f).Append(t.DOScale(1f, 0.1f));
        });
        Assert.Equal(0L, allocated);
        // The steps take 6 + 3 + 6 = 15 frames: after 4 the scale is still growing towards 2,
        // after 34 it is back at 1.
        host.StepFrames(4);
        Assert.True(t.localScale.x > 1f);
        host.StepFrames(30);
        Assert.Equal(1f, t.localScale.x, 3);
    }

    sealed class Gauge { public float level; public Vector3 size; }

    [Fact]
    public void A_tween_through_an_owner_s_static_getter_and_setter_reaches_its_end_and_makes_no_closure()
    {
        using var host = new GameHost();
        var gauge = new Gauge();
        void Start()
        {
            Tweens.To(gauge, static o => ((Gauge)o).level, static (o, v) => ((Gauge)o).level = v, 3f, 0.1f).SetEase(Ease.Linear);
            Tweens.To(gauge, static o => ((Gauge)o).size, static (o, v) => ((Gauge)o).size = v, new Vector3(1, 2, 3), 0.1f);
        }
        // This unmeasured run lets C# create and cache the delegates of the static lambdas, which
        // later calls reuse.
        Start();
        host.StepFrames(10);
        Assert.Equal(3f, gauge.level, 4);
        Assert.Equal(new Vector3(1, 2, 3), gauge.size);

        long allocated = Allocation.Least(() =>
        {
            // Back to 0, so that the last check cannot pass on the value left by the first run.
            gauge.level = 0;
            Start();
            host.StepFrames(10);
        });
        Assert.Equal(0L, allocated);
        Assert.Equal(3f, gauge.level, 4);
    }
}
