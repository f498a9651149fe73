/*
 * Interrupts the collection of an accomplished mission after its collected event but while reward
 * cards are still owed, either by starting a new host on the same data directory or by leaving for
 * the shop. It then compares the save with the figures noted before the collection. The dust must
 * have grown by one payment, no card may remain owed, and the mission must be finished and listed
 * once.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests.Missions;

/// <summary>A mission's rewards are banked once, whatever stops the missions page half way.</summary>
public sealed class MissionRewardBankingTests : IDisposable
{
    readonly string dir = GameTestKit.NewDataDirectory();
    GameHost? host;

    /// <summary>
    /// The host goes first, so that it is no longer using the directory when that is deleted.
    /// </summary>
    public void Dispose()
    {
        host?.Dispose();
        Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restart_or_a_leave_in_the_middle_of_the_collection_neither_loses_nor_doubles_the_reward(bool restart)
    {
        host = new GameHost(new HostOptions { seed = 5, dataDirectory = dir });
        new RunBot(host).Begin(p =>
        {
            p.hadTuto = true;
            p.missionsUnlocked = true;
            SaveObject.Get<MissionSave>().numMissionsAllowed = 30;
            SaveObject.Get<MissionSave>().unlocks.Add(MissionPicker2.NewGamePlus);
        });
        Assert.True(host.StepUntil(() => MissionPicker2.GetSlot(2).mission is not null, 60), "no mission was picked for the third slot");
        Mission2 m = MissionPicker2.GetSlot(2).mission!;
        m.state = Mission2State.accomplished;
        string id = m.id;
        int tokens = (int)m.GetCustomData(Mission2.NumTokens)!;
        long dust = SaveObject.Get<Progress>().candyDust;
        bool collected = false;
        // The listener is in place before the page is shown, because showing it is what starts the
        // collection.
        MissionPicker2.GetSlot(2).caller.Listen(Mission2.CollectedEvent, () => collected = true);
        UI.GetPage(MissionPageForDebrief.Page, true)!.Show(false, false);
        Assert.True(host.StepUntil(() => collected, 200));
        // Tokens in flight, no card dealt yet.
        host.StepFrames(20);
        // Cards still owed prove that the interruption below really falls in the middle.
        Assert.True(SaveObject.Get<MissionSave>().rewardCardsOwed > 0);
        if (restart)
        {
            host.Dispose();
            host = GameTestKit.Start(dir);
            host.StepFrames(30);
        }
        else
        {
            FPI.front.GotoShopFromGameplayInDebrief(null);
            host.StepFrames(300);
        }
        MissionSave save = SaveObject.Get<MissionSave>();
        // The multiplier is applied before the cast, which drops any fraction: 1.5 times 5 tokens
        // would pay 7.
        Assert.Equal(dust + (long)(CharacterStats.currentTokenMultiplier * tokens), SaveObject.Get<Progress>().candyDust);
        Assert.Equal(0, save.rewardCardsOwed);
        Assert.Single(save.finishedIds, id);
        Assert.Equal(Mission2State.finished, MissionMaster2.Get(id)!.state);
    }
}
