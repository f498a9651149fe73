/*
 * Compares the built mission catalogue with the written tables, then plays out locking and two
 * missions with handlers of their own. Each test starts with Catalogue(), before it looks up a
 * mission through M or touches MissionMaster2, whose state is static. Unlock, Lock and Call then
 * drive the missions, and the tests read state, goal and progress back. xUnit creates the class
 * anew for each test, so each has its own host and disposes it.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using static LaunchStomp.Game.Tests.Missions.MissionTestKit;

namespace LaunchStomp.Game.Tests.Missions;

public sealed class CatalogueTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_entry_is_built_in_table_order_with_its_trigger_goal_level_group_tier_lock_and_picture()
    {
        Catalogue();
        List<CatalogueTable.Row> rows = CatalogueTable.Read(CatalogueTable.Achievements, true);
        rows.AddRange(CatalogueTable.Read(CatalogueTable.Missions, false));
        // 122 entries in all. Checking both counts first keeps the index loop from running past
        // the shorter list.
        Assert.Equal(17 + 105, rows.Count);
        Assert.Equal(rows.Count, MissionMaster2.allMissions.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            CatalogueTable.Row row = rows[i];
            Mission2 m = MissionMaster2.allMissions[i];
            // The id is put in front of both sides so that a failed comparison names its entry.
            string at = row.id + ": ";
            Assert.Equal(row.id, m.id);
            Assert.Equal(at + row.trigger, at + m.trigger);
            // A "time" mission's goal is its time limit.
            float goal = row.trigger == "time" ? float.Parse(System.Text.RegularExpressions.Regex.Match(row.configuration, @"limit (\d+) s").Groups[1].Value) : row.goal;
            Assert.Equal(at + goal, at + m.goal);
            Assert.Equal(at + row.level, at + m.level);
            Assert.Equal(at + row.group, at + m.group);
            Assert.Equal(at + row.tier, at + m.tier);
            Assert.Equal(at + string.Join(",", row.locks), at + string.Join(",", m.lockIds));
            Assert.Equal(at + row.picture, at + m.picture);
            Assert.Equal(at + Mission2.TokensOfTier(row.tier), at + m.GetCustomData(Mission2.NumTokens));
            // The first match wins, so the order counts: "timeTrial0" gives "timed", "robber2"
            // gives "multipleGoals", "distanceUnhurt0" gives its quoted "distance", and
            // "basicGummies0" falls through to "normal".
            string type = row.configuration.Contains("timed:") ? "timed"
                : row.configuration.Contains("multiple goals") ? "multipleGoals"
                : System.Text.RegularExpressions.Regex.Match(row.configuration, "type \"([^\"]+)\"") is { Success: true } t ? t.Groups[1].Value
                : "normal";
            Assert.Equal(at + type, at + m.type);
        }
    }

    [Fact]
    public void After_the_first_load_achievements_count_and_missions_wait_for_both_of_their_tags()
    {
        Catalogue();
        int achievements = 0;
        foreach (Mission2 m in MissionMaster2.allMissions) if (m.state == Mission2State.achievement) achievements++;
        Assert.Equal(17, achievements);
        Assert.Equal(Mission2State.locked, M("distanceUnhurt0").state);
        // One tag of two leaves "distanceUnhurt0" locked, while "timeTrial0" needs only this one
        // and opens.
        MissionMaster2.Unlock("newGamePlus");
        Assert.Equal(Mission2State.locked, M("distanceUnhurt0").state);
        Assert.Equal(Mission2State.available, M("timeTrial0").state);
        MissionMaster2.Unlock("ChestLvl1");
        Assert.Equal(Mission2State.available, M("distanceUnhurt0").state);
        MissionMaster2.Lock("ChestLvl1");
        Assert.Equal(Mission2State.locked, M("distanceUnhurt0").state);
    }

    [Fact]
    public void An_unlock_of_no_tag_opens_everything_and_stays_one_null_entry()
    {
        MissionSave save = Catalogue();
        MissionMaster2.Unlock(null);
        MissionMaster2.Unlock(null);
        Assert.True(save.unlockAll);
        Assert.Single(save.unlocks, (string?)null);
        Assert.Equal(Mission2State.available, M("zuboTheZubbet0").state);
        // Locking the mission's own tag has no effect while everything is unlocked.
        MissionMaster2.Lock("zuboTheZubbetX");
        Assert.Equal(Mission2State.available, M("zuboTheZubbet0").state);
    }

    [Fact]
    public void The_rift_distance_replaces_the_goal_of_the_rift_mission_while_it_counts()
    {
        Catalogue(missionsUnlocked: true);
        Mission2 m = M("distanceUnhurt4");
        MissionMaster2.Unlock(null);
        m.state = Mission2State.selected;
        // With this distance the goal must become 5000 in place of the table's 11000.
        FPI.totalDistance = 512_000;
        MissionMaster2.Call("setRiftDistance");
        Assert.Equal(5000f, m.goal);
    }

    [Fact]
    public void The_kestro_dive_pays_its_kills_only_when_it_ends_in_the_air()
    {
        Catalogue();
        MissionMaster2.Unlock(null);
        Mission2 m = M("elKestro1");
        m.state = Mission2State.selected;
        HeroContent.Register();
        MainChar hero = Resources.Instantiate("rumbaloMoxtar")!.GetComponent<MainChar>()!;
        hero.isKestro = true;

        MissionMaster2.Call("flyingKestro");
        // Four kills in the first dive give a progress of 4 once it ends in the air. The second
        // dive makes one kill and then touches the ground, so the total stays at 4 instead of
        // reaching 5.
        for (int i = 0; i < 4; i++) MissionMaster2.Call("groundGummyKilled");
        MissionMaster2.Call("notFlyingKestro");
        MissionMaster2.Call("notFlyingKestro2");
        Assert.Equal(4f, m.progress);
        Assert.False(m.active);

        MissionMaster2.Call("flyingKestro");
        MissionMaster2.Call("groundGummyKilled");
        MissionMaster2.Call("touchGround");
        MissionMaster2.Call("notFlyingKestro2");
        Assert.Equal(4f, m.progress);
    }
}
