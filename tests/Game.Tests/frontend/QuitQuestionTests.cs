using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;

namespace LaunchStomp.Game.Tests;

/// <summary>
/// The first run's debrief holds every button back but its continue: its tutorial card must still go away, and the
/// back key's quit question must still be answerable, or a new player is stuck on the debrief for good.
/// </summary>
public sealed class QuitQuestionTests : IDisposable
{
    readonly GameHost host = new(new HostOptions { seed = 3 });

    public void Dispose() => host.Dispose();

    static bool Shown(string page) => UI.GetPage(page, false) is { isShown: true };

    static bool Selectable(string button) => UI.Get<UIButton>(button, false) is { canBeSelected: true } b && b.gameObject.activeInHierarchy;

    void Tap(string button)
    {
        Assert.True(host.StepUntil(() => Selectable(button), 900), button + " never took touches");
        host.input.TapPointer(UI.Get(button, false)!.gameObject);
    }

    /// <summary>Plays the first run to its debrief, where the tutorial card comes before the cash count.</summary>
    void FirstDebrief(bool askedToQuitBefore, bool cardByBackKey = false)
    {
        var bot = new RunBot(host, seed: 4).Begin(p => p.numLaunches = 1);
        if (askedToQuitBefore)
        {
            // The quit question, once built, hears every hold-back that comes after.
            FPI.front.StartMinimize();
            host.StepFrames(30);
            UI.GetPage(FPI.MinimizePage, false)!.Hide(true, false);
            host.Step();
        }
        bot.PullAtRandom();
        Assert.True(bot.PlayToDebrief(), "the run never reached its debrief");
        if (!cardByBackKey)
        {
            Tap("bt_pop_tutoBuyElastic");
            return;
        }
        Assert.True(host.StepUntil(() => Selectable("bt_pop_tutoBuyElastic"), 900), "the card never took input");
        host.input.TapKey(KeyCode.Escape);
    }

    [Fact]
    public void The_first_debrief_s_tutorial_card_goes_when_tapped_and_its_continue_leads_to_the_shop()
    {
        FirstDebrief(askedToQuitBefore: false);
        Assert.True(host.StepUntil(() => !Shown("pop_tutoBuyElastic"), 120), "the tutorial card stayed over the debrief");
        Assert.True(host.StepUntil(() => Debrief.inst.end, 900), "the count-up never ended");
        Continue();
    }

    /// <summary>The continue is tapped as a player taps it: the only way on for a player without a controller.</summary>
    void Continue()
    {
        Tap("bt_GoToShopInDebrief");
        Assert.True(host.StepUntil(() => Shown(FPI.ShopPage), 600), "the debrief never went on to the shop");
    }

    [Fact]
    public void The_back_key_on_the_first_debrief_goes_on_to_the_shop()
    {
        FirstDebrief(askedToQuitBefore: false, cardByBackKey: true);
        Assert.True(host.StepUntil(() => !Shown("pop_tutoBuyElastic"), 120), "the back key left the card up");
        Assert.False(Shown(FPI.MinimizePage));
        // During the count-up it skips the count, once the skip is offered; after it, it continues, as the page's own
        // buttons do.
        Assert.True(host.StepUntil(() => Debrief.inst.canFastForward, 300), "no skip offered");
        Assert.False(Debrief.inst.end);
        host.input.TapKey(KeyCode.Escape);
        Assert.True(host.StepUntil(() => Debrief.inst.end, 120), "the back key did not skip the count");
        Assert.True(host.StepUntil(() => Selectable("bt_GoToShopInDebrief"), 300));
        host.input.TapKey(KeyCode.Escape);
        Assert.True(host.StepUntil(() => Shown(FPI.ShopPage), 600), "the back key did not go on");
        Assert.False(Shown(FPI.MinimizePage));
    }

    [Fact]
    public void The_quit_question_asked_in_the_first_debrief_can_be_declined_and_the_debrief_goes_on()
    {
        FirstDebrief(askedToQuitBefore: true);
        Assert.True(host.StepUntil(() => Debrief.inst.end && Selectable("bt_GoToShopInDebrief"), 900));
        // The back key goes on from the debrief: the question is asked straight, as another screen asks it.
        FPI.front.StartMinimize();
        Assert.True(host.StepUntil(() => Shown(FPI.MinimizePage), 60), "the question never showed");
        Tap("bt_noQuit");
        Assert.True(host.StepUntil(() => !Shown(FPI.MinimizePage), 120));
        Assert.True(host.running);
        Continue();
    }
}
