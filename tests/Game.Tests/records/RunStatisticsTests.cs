/*
 * Checks the statistics kept during a run, above all how a write to killMoney reaches both the
 * missions and the cash text on the HUD. The constructor registers a small HUD pack and two
 * mission listeners, which append to one shared list, so a test can assert what was reported and
 * in which order. Tests that expect reports pass GameMaster.ReportCash to the record. The
 * remaining tests pin the defaults of a session, the argument order of a spawn configuration and
 * the numbers of the special events.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests.Records;

public sealed class RunStatisticsTests : HostTest
{
    readonly List<string> heard = new();

    public RunStatisticsTests()
    {
        // The factory builds the least that a lookup of the cash text needs: a pack, a page
        // beneath it, and an item with a TextMesh beneath the page.
        UIContent.RegisterPack("test/packs/pack_runhud", () =>
        {
            var pack = new GameObject("pack_runhud");
            pack.AddComponent<UIPack>();
            var hud = new GameObject("hud_run");
            hud.transform.SetParent(pack.transform, false);
            hud.AddComponent<UIPage>();
            var cash = new GameObject(PlayerStatsQvx.CashHud);
            cash.transform.SetParent(hud.transform, false);
            cash.AddComponent<UIItem>();
            cash.AddComponent<TextMesh>();
            return pack;
        });
        MissionMaster2.caller.Listen("money", () => heard.Add("money"));
        // The amount arrives as a float and is written with the invariant culture, so the expected
        // strings don't depend on the machine's decimal sign.
        MissionMaster2.caller.Listen<float>("money" + MissionMaster2.ISUFFIX, a => heard.Add("money+" + a.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Looks the text up afresh on each read. It throws when there is no cash item, so it only
    /// suits tests that keep the HUD.
    /// </summary>
    static string HudText => UI.Get<TextMesh>(PlayerStatsQvx.CashHud, false)!.text;

    [Fact]
    public void A_new_record_is_empty()
    {
        var stats = new PlayerStatsQvx();
        Assert.Empty(stats.specialEvents);
        Assert.Equal(0L, stats.killMoney);
        Assert.False(stats.doubleMoney);
        Assert.False(stats.hadGummyAd);
        Assert.Empty(heard);
    }

    [Fact]
    public void Kill_money_reports_each_change_to_the_missions_and_shows_it_on_the_hud()
    {
        var stats = new PlayerStatsQvx(GameMaster.ReportCash);
        stats.killMoney = 1500;
        Assert.Equal("1,500", HudText);
        stats.killMoney = 1501;
        stats.killMoney = 1000;
        // The report carries the change, not the total: 0 to 1500 gives 1500, a step of exactly 1
        // is the plain event without an amount, and 1501 to 1000 gives -501.
        Assert.Equal(new[] { "money+1500", "money", "money+-501" }, heard);
        Assert.Equal("1,000", HudText);
    }

    [Fact]
    public void Writing_the_same_kill_money_reports_0_and_still_refreshes_the_hud()
    {
        var stats = new PlayerStatsQvx(GameMaster.ReportCash);
        stats.killMoney = 250;
        // Overwriting the text by hand shows that the second write refreshes the HUD although the
        // amount is unchanged.
        UI.Get<TextMesh>(PlayerStatsQvx.CashHud, false)!.text = "stale";
        stats.killMoney = 250;
        Assert.Equal(new[] { "money+250", "money+0" }, heard);
        Assert.Equal("250", HudText);
    }

    [Fact]
    public void Kill_money_past_the_floats_exact_range_stays_exact_and_only_the_report_rounds()
    {
        var stats = new PlayerStatsQvx(GameMaster.ReportCash);
        stats.killMoney = 12345678901L;
        // Floats of this size lie 1024 apart, so a difference taken in floats would lose this step
        // of 1. The plain event expected for it shows that the subtraction is done in 64 bits.
        stats.killMoney = 12345678902L;
        stats.killMoney = (1L << 24) + 12345678903L;
        Assert.Equal((1L << 24) + 12345678903L, stats.killMoney);
        Assert.Equal("money+1.2345679E+10", heard[0]);
        Assert.Equal("money", heard[1]);
        // The change is 16777217, or 2^24 + 1, which a float cannot hold, so the report reads
        // 16777216 while the stored total stays exact.
        Assert.Equal("money+16777216", heard[2]);
        Assert.Equal("12,362,456,119", HudText);
    }

    [Fact]
    public void Kill_money_without_a_hud_is_still_kept_and_reported()
    {
        var stats = new PlayerStatsQvx(GameMaster.ReportCash);
        EngineObject.DestroyImmediate(UI.Get(PlayerStatsQvx.CashHud, true)!.gameObject);
        // Destroying the item is not enough if a lookup builds the pack again, so the same path
        // now yields an object without a cash text.
        Resources.Register("test/packs/pack_runhud", () => new GameObject("empty"));
        stats.killMoney = 5;
        Assert.Equal(5L, stats.killMoney);
        Assert.Equal(new[] { "money+5" }, heard);
    }

    [Fact]
    public void A_fresh_session_names_the_standard_level_opponent_and_hero()
    {
        var session = new GameObject("session").AddComponent<SessionStats>();
        Assert.Equal("Gameplay", session.currentLevel);
        Assert.Equal("Stretchnab", session.currentOpponent);
        Assert.Equal("rumbaloMoxtar", session.currentChar);
        Assert.Null(session.currentLevelStats);
        Assert.False(session.overrideWithMe);
    }

    [Fact]
    public void A_spawn_configuration_keeps_its_values_in_constructor_order()
    {
        // The numbers all differ, so two swapped arguments would show up. percentSpeed and
        // speedInScreen are not set by this constructor and stay 0.
        var info = new SpawnInfoVO(3, 0.5f, 1.5f, 0.25f, 0.1f, 0.2f, new[] { 0.2f, 0.3f, 0.5f });
        Assert.Equal(3, info.spawnPackage);
        Assert.Equal(0.5f, info.minSpawnRate);
        Assert.Equal(1.5f, info.maxSpawnRate);
        Assert.Equal(0.25f, info.percentAirGummies);
        Assert.Equal(0.1f, info.percentCops);
        Assert.Equal(0.2f, info.percentCopsEnd);
        Assert.Equal(new[] { 0.2f, 0.3f, 0.5f }, info.percentAirHeights);
        Assert.Equal(0f, info.percentSpeed);
        Assert.Equal(0f, info.speedInScreen);
    }

    [Theory]
    [InlineData(SpecialEvent.OpponentDefeated, 0)]
    [InlineData(SpecialEvent.FirstDupliDogHit, 11)]
    [InlineData(SpecialEvent.NewRift, 28)]
    [InlineData(SpecialEvent.CakeCarver, 31)]
    [InlineData(SpecialEvent.NewRiftFloor, 40)]
    [InlineData(SpecialEvent.MissionsUnlocked, 41)]
    public void Special_events_keep_their_numbers(SpecialEvent e, int value)
    {
        Assert.Equal(value, (int)e);
        // The count works together with the sampled numbers: a member inserted in the middle
        // shifts the later samples, and one appended after 41 changes the total of 42.
        Assert.Equal(42, Enum.GetValues<SpecialEvent>().Length);
    }
}
