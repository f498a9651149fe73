using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>Run after run from the shop's Play, the ring stands before the same backdrop.</summary>
public sealed class BackdropTests : IDisposable
{
    readonly FrontEndKit kit = ShopKit.AtShop();

    public void Dispose() => kit.Dispose();

    static UIButton? Ready(string button) =>
        UI.Get<UIButton>(button, false) is { } b && b.gameObject.activeInHierarchy && b.canBeSelected && UIControl.canControl ? b : null;

    /// <summary>What the backdrop paints: each tile by its path, picture and place (to ten units), generated pieces aside.</summary>
    static SortedSet<string> PaintedBackdrop()
    {
        var painted = new SortedSet<string>(StringComparer.Ordinal);
        IReadOnlyList<Renderer> all = Renderer.all;
        for (int i = 0; i < all.Count; i++)
        {
            Renderer r = all[i];
            if (r is not BaseSprite s || r.GetComponentInParent<BGPane>() is not { } backdrop) continue;
            // Clouds and ground pieces are drawn at random each run: the tiles are what must come back the same.
            if (r.GetComponent<Cloud>() is not null) continue;
            Vector3 at = r.transform.position;
            painted.Add(backdrop.name + "/" + r.transform.parent!.name + "/" + r.name + " " + s.spriteName + " " + Ten(at.x) + "," + Ten(at.y));
        }
        return painted;
    }

    // To ten units; a place a hair left of a round ten is the same place (no "-0").
    static float Ten(float v) => MathF.Round(v / 10) * 10 + 0f;

    /// <summary>From the shop: Play, wait at the ring, then a run to its debrief and back to the shop.</summary>
    SortedSet<string> PlayOneRun(RunBot bot)
    {
        GameHost host = kit.host;
        kit.Tap(HubPages.PlayButton);
        kit.StepUntil(() => MainChar.instance is { isLaunching: true } && GameMaster.ingame, 900, "the ring");
        host.StepFrames(120);
        SortedSet<string> backdrop = PaintedBackdrop();
        bot.PullAtRandom();
        Assert.True(bot.PlayToDebrief(), "the run never reached its debrief");
        for (int frame = 0; frame < 3000 && UI.GetPage(FPI.ShopPage, false) is not { isShown: true }; frame++)
        {
            UIButton? ok = null;
            foreach (UIPage page in GameObject.FindObjectsOfType<UIPage>(false))
                if (page.isShown && page.group == "debriefPops") ok = Ready(page.name == Debrief.ForDebriefPopup ? DebriefPages.CardCloseButton : "bt_" + page.name);
            if (ok is not null) host.input.TapPointer(ok.gameObject);
            else if (Debrief.inst.end && Ready("bt_GoToShopInDebrief") is { } go) host.input.TapPointer(go.gameObject);
            host.Step();
        }
        Assert.True(UI.GetPage(FPI.ShopPage, false) is { isShown: true }, "the debrief never went on to the shop");
        ShopKit.Settle(kit);
        return backdrop;
    }

    [Fact]
    public void The_tenth_run_after_a_start_paints_the_backdrop_of_the_first()
    {
        var bot = new RunBot(kit.host, seed: 2);
        SortedSet<string> first = PlayOneRun(bot);
        Assert.NotEmpty(first);
        for (int run = 2; run <= 10; run++)
        {
            SortedSet<string> now = PlayOneRun(bot);
            Assert.True(first.SetEquals(now), "run " + run + " lost " + string.Join(", ", first.Except(now).Take(5)) + " now " + string.Join(", ", now.Except(first).Take(5)));
        }
    }
}
