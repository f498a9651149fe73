/*
 * Plays a real launch and then drops reward bags near the hero to see when the run may finish. A
 * bag holds the finish by answering ABagThereEcho; once none answers, canFinish turns true and
 * CanFinishEvent is raised, which these tests count in finishes. The pinata bag later leaves a
 * live Pinata behind, which answers echoes of its own and is called to the pinata page at the
 * debrief. Puppets go back to a pool, so a test tells live ones apart by their pooled flag.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests.Rewards;

/// <summary>The run's reward bags: the pinata bag and its companion, the cash chest, and how they hold the end of the run.</summary>
public sealed class RewardBagTests : IDisposable
{
    readonly GameHost host = new();
    int finishes;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Returns only once the hero has a state, which means that the launch has taken. The listener
    /// is added after that, so finishes counts from the flight on.
    /// </summary>
    MainChar Launched()
    {
        var bot = new RunBot(host).Begin();
        bot.Pull(-180, -40);
        Assert.True(host.StepUntil(() => RunBot.hero.currentState is not null, 200));
        GameMaster.caller.Listen(CashBag.CanFinishEvent, () => finishes++);
        return RunBot.hero;
    }

    static GameHelper run => GameHelper.instance!;

    /// <summary>
    /// Puts the chest 100 units ahead of the hero and sets its money before the next step, so the
    /// chest runs its frames with the amount the test chose.
    /// </summary>
    static CashChest Chest(MainChar hero, float money)
    {
        CashChest chest = Puppet.instantiate(MainChar.CashChestPath, hero.trans.position + new Vector3(100, 0, 0))!.GetComponent<CashChest>()!;
        chest.money = money;
        return chest;
    }

    /// <summary>
    /// Counts only pinatas whose puppet is out of the pool; a withdrawn one that the search still
    /// found would otherwise pass for a companion.
    /// </summary>
    static List<Pinata> LivePinatas()
    {
        var list = new List<Pinata>();
        foreach (Pinata p in GameObject.FindObjectsOfType<Pinata>())
            if (p.GetComponent<Puppet>() is { pooled: false }) list.Add(p);
        return list;
    }

    [Fact]
    public void Two_bags_hold_the_end_of_the_run_until_the_last_withdraws_and_the_end_comes_once()
    {
        MainChar hero = Launched();
        hero.SpawnPinataLikeCashbag(hero.trans.position);
        Chest(hero, 500);
        host.Step();
        Assert.False(run.canFinish);
        Assert.True(GameMaster.caller.Echo(CashBag.ABagThereEcho));

        // The chest withdraws after 20 frames, but the pinata bag still answers.
        host.StepFrames(30);
        Assert.False(run.canFinish);
        Assert.Equal(0, finishes);

        // With the chest gone, the pinata bag's withdrawal is what frees the end, and it raises
        // the event for the first time.
        Assert.True(host.StepUntil(() => run.canFinish, 200));
        Assert.Equal(1, finishes);
        Assert.False(GameMaster.caller.Echo(CashBag.ABagThereEcho));
        // The chest's own payout withdraws again later: the end does not come twice.
        host.StepFrames(200);
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void A_cash_chest_lets_the_run_end_before_it_pays_and_its_cash_still_reaches_the_hero()
    {
        MainChar hero = Launched();
        long before = GameMaster.playerStats.killMoney;
        Chest(hero, 1000);
        // The two steps pin the boundary: after 20 frames the chest still holds the run, and frame
        // 21 releases it. The money is compared right there to show that nothing has been paid
        // yet.
        host.StepFrames(20);
        Assert.False(run.canFinish);
        host.StepFrames(1);
        Assert.True(run.canFinish);
        Assert.Equal(1, finishes);
        Assert.Equal(before, GameMaster.playerStats.killMoney);
        host.StepFrames(240);
        Assert.True(GameMaster.playerStats.killMoney > before);
        Assert.Equal(1, finishes);
        // Its sparkles keep it out no longer than a second after the payout.
        Assert.Empty(Array.FindAll(GameObject.FindObjectsOfType<CashChest>(), c => c.GetComponent<Puppet>() is { pooled: false }));
    }

    [Fact]
    public void The_pinata_bag_becomes_a_companion_that_keeps_a_second_pinata_from_making_a_bag()
    {
        MainChar hero = Launched();
        hero.SpawnPinataLikeCashbag(hero.trans.position);
        Assert.True(host.StepUntil(() => LivePinatas().Count == 1, 200));
        // The companion answers AlreadyPinataEcho only after it has had frames of its own, and by
        // then the bag it came from is back in the pool.
        host.StepFrames(2);
        Assert.True(GameMaster.caller.Echo(BasicEnemy.AlreadyPinataEcho));
        int bags = 0;
        foreach (PinataLikeCashbag b in GameObject.FindObjectsOfType<PinataLikeCashbag>())
            if (b.GetComponent<Puppet>() is { pooled: false }) bags++;
        Assert.Equal(0, bags);

        // No step lies between this call and the loop, so a bag made by the second call would be
        // seen live at once. The 120 frames after it rule out a second pinata that comes late.
        hero.SpawnPinataLikeCashbag(hero.trans.position);
        foreach (PinataLikeCashbag b in GameObject.FindObjectsOfType<PinataLikeCashbag>())
            Assert.True(b.GetComponent<Puppet>()!.pooled);
        host.StepFrames(120);
        Assert.Single(LivePinatas());
    }

    [Theory]
    // whether the run's companion is there, whether the screen is mirrored
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_debrief_s_call_sends_the_companion_to_the_pinata_prompt_or_goes_on_without_one(bool companion, bool mirrored)
    {
        MainChar hero = Launched();
        if (!companion)
        {
            // With nobody to answer, the echo returns false, which tells the caller that it has no
            // pinata to wait for.
            Assert.False(GameMaster.caller.Echo(Pinata.UsePinataEcho));
            return;
        }
        hero.SpawnPinataLikeCashbag(hero.trans.position);
        Assert.True(host.StepUntil(() => LivePinatas().Count == 1, 200));
        Pinata pinata = LivePinatas()[0];
        host.StepFrames(30);
        run.reverseScreen = mirrored;
        // Must be measured before the echo, which moves the pinata to the UI layer. There it has
        // to appear at the same spot of the screen, or it would visibly jump. On a mirrored screen
        // the x is flipped: a pinata seen at 0.3 starts at 1 - 0.3 = 0.7, while y stays as it is.
        Vector3 seen = Cameraman.inst!.cam!.WorldToViewportPoint(pinata.transform.position);

        Assert.True(GameMaster.caller.Echo(Pinata.UsePinataEcho));
        Assert.Equal(UIContent.UILayer, pinata.gameObject.layer);
        Vector3 start = UI.camera!.WorldToViewportPoint(pinata.transform.position);
        Assert.Equal(mirrored ? 1 - seen.x : seen.x, start.x, 2);
        Assert.Equal(seen.y, start.y, 2);

        // The companion returns to the pool at the end of its way, and the pinata page has to be
        // up by then.
        Assert.True(host.StepUntil(() => pinata.GetComponent<Puppet>()!.pooled, 120));
        Assert.True(FrontEndKit.Shown(FPI.PinataPageName));
    }
}
