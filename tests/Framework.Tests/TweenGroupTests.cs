/*
 * Checks tween groups, which a Puppet keeps by tag in its tweens dictionary. The tween that ends
 * last becomes the master, and the group ends with it; cancelling the tag or giving it a new group
 * kills the old tweens. Freezing the companion holds its groups, separately from a pause asked for
 * by tag. Several tests measure allocated bytes, and these first fill the pools and run a warm-up
 * group so that one-time costs stay out of the figure.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.Tests;

public sealed class TweenGroupTests : HostTest
{
    float a, b;

    static Puppet NewPuppet()
    {
        var go = new GameObject("p");
        return go.AddComponent<Puppet>();
    }

    Tween TweenA(float seconds) => Tweens.To(() => a, v => a = v, 1f, seconds).SetEase(Ease.Linear);
    Tween TweenB(float seconds) => Tweens.To(() => b, v => b = v, 1f, seconds).SetEase(Ease.Linear);

    [Fact]
    public void The_tween_that_ends_last_leads_the_group_and_cancelling_kills_all()
    {
        Puppet pup = NewPuppet();
        Tween shortOne = TweenA(1f), longOne = TweenB(2f);
        pup.Tween("fx", shortOne, longOne);
        Assert.Equal(longOne, pup.tweens!["fx"].master);
        // Only a first tween that ends strictly last keeps ending the group by itself.
        Assert.False(longOne.autoKill);
        Assert.True(shortOne.autoKill);

        pup.CancelTween("fx");
        Assert.False(shortOne.IsActive());
        Assert.False(longOne.IsActive());
        Assert.False(pup.tweens.ContainsKey("fx"));
    }

    /// <summary>
    /// The rows make the second, the first and the third tween the longest, and then tie all three.
    /// Separate arguments and an array must choose the same index as master and leave the same
    /// autoKill flags. The locals a and b hide the fields of the same names.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.5f, 0.2f)]
    [InlineData(0.5f, 0.1f, 0.2f)]
    [InlineData(0.1f, 0.2f, 0.5f)]
    [InlineData(0.3f, 0.3f, 0.3f)]
    public void A_group_of_three_picks_its_master_and_keeps_its_tweens_as_a_longer_group_does(float first, float second, float third)
    {
        Puppet three = NewPuppet(), longer = NewPuppet();
        Tween[] Make(Transform t) => new[] { t.DOLocalMoveX(5f, first), t.DOLocalMoveY(5f, second), t.DOScale(2f, third) };
        Tween[] a = Make(three.transform), b = Make(longer.transform);
        three.Tween("g", a[0], a[1], a[2]);
        longer.Tween("g", b);

        Assert.Equal(Array.IndexOf(b, longer.tweens!["g"].master), Array.IndexOf(a, three.tweens!["g"].master));
        for (int i = 0; i < 3; i++) Assert.Equal(b[i].autoKill, a[i].autoKill);
        Assert.Equal(a, three.tweens["g"].tween);

        three.CancelTween("g");
        Assert.All(a, t => Assert.False(t.IsActive()));
    }

    /// <summary>
    /// Each frame gives the same tag a new group, so the group of the frame before is replaced and
    /// its parts must come back for reuse. The first 60 frames bring the pools to a steady state
    /// before the measured 60.
    /// </summary>
    [Fact]
    public void Groups_of_three_under_a_tag_allocate_nothing_once_warm()
    {
        Puppet pup = NewPuppet();
        Transform t = pup.transform;
        TweenPausedCouple.Stock(8);
        Tweens.Reserve(64);
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                pup.Tween("three", t.DOLocalMoveX(i, 0.1f), t.DOScale(1f + i % 3, 0.1f), t.DOLocalMoveY(i, 0.2f));
                host.StepFrames(1);
            }
        }
        Frames(60);
        Assert.Equal(0L, Allocation.Least(() => Frames(60)));
    }

    /// <summary>
    /// The old tween dies as soon as the tag is given a new group, before any step. When the new
    /// master completes, the entry leaves the dictionary, but the dictionary itself remains.
    /// </summary>
    [Fact]
    public void A_group_ends_with_its_master_and_a_new_group_replaces_the_old()
    {
        Puppet pup = NewPuppet();
        Tween old = TweenA(5f);
        pup.Tween("fx", old);
        Tween next = TweenB(0.1f);
        pup.Tween("fx", next);
        Assert.False(old.IsActive());
        host.StepFrames(10);
        Assert.Equal(1f, b);
        Assert.False(next.IsActive());
        Assert.Empty(pup.tweens!);
    }

    [Fact]
    public void A_frozen_companion_holds_its_tweens_still()
    {
        Puppet pup = NewPuppet();
        pup.Tween("fx", TweenA(1f));
        host.StepFrames(15);
        float before = a;
        PuppetMaster.gameState = GameState.Pause;
        host.StepFrames(15);
        Assert.Equal(before, a);
        PuppetMaster.gameState = GameState.Play;
        host.StepFrames(5);
        Assert.True(a > before);
    }

    /// <summary>
    /// A thaw lifts the freeze but not the pause asked for by tag, so a stays at 0 until
    /// UnPauseTween is called.
    /// </summary>
    [Fact]
    public void Paused_groups_stay_paused_when_the_companion_thaws()
    {
        Puppet pup = NewPuppet();
        pup.Tween("fx", TweenA(1f));
        pup.PauseTween("fx");
        PuppetMaster.gameState = GameState.Pause;
        PuppetMaster.gameState = GameState.Play;
        host.StepFrames(10);
        Assert.Equal(0f, a);
        pup.UnPauseTween();
        host.StepFrames(10);
        Assert.True(a > 0f);
    }

    /// <summary>
    /// The new scale sets the size and each tween keeps its sign: -1 becomes -0.5.
    /// </summary>
    [Fact]
    public void Changing_the_time_scale_keeps_each_tween_direction()
    {
        Puppet pup = NewPuppet();
        Tween forward = TweenA(1f), backward = TweenB(1f).SetTimeScale(-1f);
        pup.Tween("fx", forward, backward);
        pup.changeTweenTimeScale(0.5f);
        Assert.Equal(0.5f, forward.timeScale);
        Assert.Equal(-0.5f, backward.timeScale);
    }

    [Fact]
    public void Static_puppets_carry_tween_groups_for_code_without_an_object()
    {
        Tween t = PuppetMaster.Tween("fade", TweenA(5f));
        PuppetMaster.PauseTween("fade");
        host.StepFrames(5);
        Assert.Equal(0f, a);
        PuppetMaster.CancelTween("fade");
        Assert.False(t.IsActive());
    }

    /// <summary>
    /// The refusal comes before the dictionary is created, so tweens is still null.
    /// </summary>
    [Fact]
    public void A_group_needs_a_tag()
    {
        Puppet pup = NewPuppet();
        pup.Tween(null!, TweenA(1f));
        Assert.True(Log.Contains("needs a tag", LogLevel.Error));
        Assert.Null(pup.tweens);
    }

    [Fact]
    public void Tags_a_companion_tweens_for_the_first_time_make_no_end_callback_of_their_own()
    {
        // Both delegates are made once, outside the measured stretch, as creating them would count
        // as allocation.
        Func<float> get = () => a;
        Action<float> set = v => a = v;
        Tweens.Reserve(16);
        TweenPausedCouple.Stock(16);
        Puppet warm = NewPuppet();
        warm.Tween("x", Tweens.To(get, set, 1f, 1f));
        warm.CancelTween("x");
        Puppet fresh = NewPuppet();
        // The first group makes the dictionary of this companion, so that cost falls before the
        // measurement and only further tags are measured.
        fresh.Tween("a", Tweens.To(get, set, 1f, 1f));

        long before = GC.GetAllocatedBytesForCurrentThread();
        fresh.Tween("b", Tweens.To(get, set, 1f, 1f));
        fresh.Tween("c", Tweens.To(get, set, 1f, 1f));
        long used = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, used);
        // Each still ends its own group as its tween completes.
        host.StepFrames(70);
        Assert.Empty(fresh.tweens!);
    }
    /// <summary>
    /// With lengths 1, 3, 2 and 3 the second and fourth tie for last. The walk starts at the
    /// fourth, and the second does not end strictly later, so the fourth leads and loses autoKill
    /// while the second keeps it.
    /// </summary>
    [Fact]
    public void A_group_of_four_is_led_by_its_last_to_end_and_comes_from_the_free_groups()
    {
        Func<float> get = () => a;
        Action<float> set = v => a = v;
        Tweens.Reserve(16);
        TweenPausedCouple.Stock(16);
        Puppet pup = NewPuppet();
        pup.Tween("warm", Tweens.To(get, set, 1f, 1f), Tweens.To(get, set, 1f, 1f), Tweens.To(get, set, 1f, 1f), Tweens.To(get, set, 1f, 1f));
        pup.CancelTween("warm");
        // Walked from the end, as a longer group is: a tie keeps the later one.
        Tween first = Tweens.To(get, set, 1f, 1f), second = Tweens.To(get, set, 1f, 3f);
        Tween third = Tweens.To(get, set, 1f, 2f), fourth = Tweens.To(get, set, 1f, 3f);

        // The tweens already exist here, so the figure covers the grouping alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        pup.Tween("fx", first, second, third, fourth);
        long used = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, used);
        Assert.Equal(fourth, pup.tweens!["fx"].master);
        Assert.False(fourth.autoKill);
        Assert.True(second.autoKill);
        pup.CancelTween("fx");
        Assert.False(first.IsActive());
        Assert.False(fourth.IsActive());
    }

    /// <summary>
    /// The tween at index 1 runs 5 seconds against 1 for the others, so it must lead whatever the
    /// size. The same array is passed both times, which avoids a new params array, and the warm-up
    /// group has the measured size, so cancelling it leaves a fitting one free.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void A_group_of_any_size_up_to_eight_comes_from_the_free_groups_and_is_led_by_its_last_to_end(int size)
    {
        Func<float> get = () => a;
        Action<float> set = v => a = v;
        Tweens.Reserve(32);
        TweenPausedCouple.Stock(8);
        Puppet pup = NewPuppet();
        var group = new Tween[size];
        void Make()
        {
            for (int i = 0; i < size; i++) group[i] = Tweens.To(get, set, 1f, i == 1 ? 5f : 1f);
        }
        Make();
        pup.Tween("warm", group);
        pup.CancelTween("warm");

        Make();
        long before = GC.GetAllocatedBytesForCurrentThread();
        pup.Tween("fx", group);
        long used = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, used);
        Assert.Equal(group[1], pup.tweens!["fx"].master);
        Assert.Equal(size, pup.tweens["fx"].tween.Length);
        pup.CancelTween("fx");
        for (int i = 0; i < size; i++) Assert.False(group[i].IsActive());
    }
}
