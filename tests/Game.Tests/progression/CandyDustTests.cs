using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests;

/// <summary>Candy dust poured into the pot, pots turned into candies, and the rift's re-credit of the game's dust.</summary>
public sealed class CandyDustTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    static Progress Save(int rift, int tokenLevel, long thisGame = 0, long pot = 0)
    {
        GameTestKit.BlankSave(p =>
        {
            p.rift = rift;
            p.tokenMultiplierLevel = tokenLevel;
            p.candyDustThisGame = thisGame;
            p.candyDust = pot;
        });
        return SaveObject.Get<Progress>();
    }

    [Theory]
    // rift, time-travel level of the multiplier, base dust, candies, dust left in the pot
    [InlineData(8, 0, 20, 2, 10)]     // 160: 50 for the first, 100 for the second
    [InlineData(1, 0, 50, 1, 0)]      // a pot exactly full is a candy
    [InlineData(1, 0, 49, 0, 49)]
    [InlineData(0, 0, 30, 0, 30)]     // the multiplier is never below 1
    [InlineData(3, 0, 100, 2, 150)]   // 300: 50, then 100; 150 is short of 170
    [InlineData(20, 0, 10, 1, 30)]    // capped at 8: 80
    [InlineData(20, 2, 10, 1, 70)]    // capped at 12: 120
    public void Gathered_dust_times_the_multiplier_turns_into_candies_as_each_pot_fills(int rift, int tokenLevel, int dust, int candies, long left)
    {
        Progress p = Save(rift, tokenLevel);
        FPI.addDustThisGame(dust);
        Assert.Equal(candies, p.candiesTotal);
        Assert.Equal(left, p.candyDust);
        Assert.Equal(dust, p.candyDustThisGame);
    }

    [Theory]
    // rift before, time-travel level, base dust this game, pot before, dust added, multiplier capped afterwards
    [InlineData(2, 0, 1000, 0, 1000, false)]
    [InlineData(8, 0, 1000, 0, 0, true)]
    [InlineData(0, 0, 1000, 0, 0, false)]
    [InlineData(9, 1, 40, 5, 40, false)]
    public void A_rift_level_pays_the_games_dust_again_for_the_rise_of_the_multiplier(int rift, int tokenLevel, long thisGame, long pot, long added, bool overflow)
    {
        Progress p = Save(rift, tokenLevel, thisGame, pot);
        // No candy in the way: the pot keeps what was added.
        p.candiesTotal = 40;
        FPI.addRiftThisGame(5);
        Assert.Equal(rift + 1, p.rift);
        Assert.Equal(pot + added, p.candyDust);
        Assert.Equal(overflow, FPI.RiftOverflow());
    }

    [Fact]
    public void The_counts_take_every_earned_candy_twice_and_the_carried_over_ones_once()
    {
        GameTestKit.BlankSave(p =>
        {
            p.candiesTotal = 3;
            p.timeAttackTotalLevel = 2;
            p.candiesAdded = 4;
            p.overclockLevel = -1;
            p.cashMultFromNewGameLevel = 2;
            p.startingCashLevel = 1;
            p.tokenMultiplierLevel = 0;
        });
        Assert.Equal(9, FPI.GetAmountOfCandiesRaw());
        Assert.Equal(14, FPI.GetAmountOfCandies());
        Assert.Equal(3, FPI.amountOfAssignedCandies);
        Assert.Equal(11, FPI.GetAmountOfFreeCandies());
    }
}
