/*
 * Checks the averages GameHelper derives from the levels held in the saved Progress, from a blank
 * save through partly bought lines to full tables. The constructor blanks the save before each
 * test, the tests then write levels straight into it, and GameHelper's figures are read back
 * without booting the game. Full is the shared starting point for the maxed cases, and its cash
 * level is the one input they vary.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>How far a save's upgrades have come, as the run's help against speed cuts and its special spawns read it.</summary>
public sealed class UpgradeAverageTests : HostTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so levels written by one test do not leak into
    /// the next.
    /// </summary>
    public UpgradeAverageTests() => GameTestKit.BlankSave();

    static Progress save => SaveObject.Get<Progress>();

    /// <summary>Every upgrade table full, every power-up line at its seven levels; extra cash levels on top.</summary>
    static void Full(Progress p, int cashFilled = 7)
    {
        p.bounciness = p.maxStomp = p.oil = p.extractor = p.launchPower = p.pickpocket = p.speedometer = p.bodybuilding = p.cakecarver = 9;
        p.copControl = p.strength = 8;
        p.pogo = p.barrel = p.flappy = p.drill = p.hotPepper = p.explosives = p.stickyBall = p.balloon = p.corruptedCop = 7;
        p.cashFilled = cashFilled;
    }

    [Fact]
    public void A_save_with_no_upgrade_gets_the_least_help_and_every_special_spawn()
    {
        Assert.Equal(0, GameHelper.avgUpgLvlsForGeneralSpeed);
        Assert.Equal(25, GameHelper.targetHelpSpdBoost);
        Assert.Equal(1, GameHelper.avgUpgLvlsForSpecialSpawn);
        Assert.Equal(0, GameHelper.avgUpgLvlsForFriction);
        Assert.Equal(0, GameHelper.avgUpgLvlsForPolice);
    }

    [Fact]
    public void Full_tables_stay_a_little_under_the_most_help_as_the_burning_pants_count_in_the_lengths_only()
    {
        Full(save);
        // The numerator falls 0.60 short of the divisor, which is why full tables do not reach an
        // average of 1.
        Assert.Equal(67.62 / 68.22, GameHelper.avgUpgLvlsForGeneralSpeed, 0.0001);
        // The figure fits 25 + 75 × average²: 0.99120 squared is 0.98249, which gives 98.6865. The
        // blank save's 25 is the same sum at zero.
        Assert.Equal(98.6865, GameHelper.targetHelpSpdBoost, 0.001);
        Assert.Equal(0, GameHelper.avgUpgLvlsForSpecialSpawn);
        Assert.Equal(9 / 23.57, GameHelper.avgUpgLvlsForFriction, 0.0001);
        Assert.Equal(8 / 25.97, GameHelper.avgUpgLvlsForPolice, 0.0001);
    }

    [Fact]
    public void An_average_of_one_gives_the_most_help()
    {
        // Sixty cash levels past the table make up the pants' share.
        Full(save, 67);
        // Full normally fills seven cash levels; the sixty more add 0.01 each and close the 0.60
        // gap.
        Assert.Equal(1, GameHelper.avgUpgLvlsForGeneralSpeed, 0.0001);
        Assert.Equal(100, GameHelper.targetHelpSpdBoost, 0.01);
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 0, 1)]
    [InlineData(1, 0, 0, 0, 0, 0.8)]
    [InlineData(3, 1, 0, 2, 0, 0.4)]
    [InlineData(1, 1, 1, 1, 1, 0)]
    public void The_special_spawn_share_counts_the_power_up_lines_not_yet_bought(int pogo, int barrel, int flappy, int drill, int hotPepper, double share)
    {
        Progress p = save;
        (p.pogo, p.barrel, p.flappy, p.drill, p.hotPepper) = (pogo, barrel, flappy, drill, hotPepper);
        // Only whether a line is above zero matters, not how far: levels 3, 1, 0, 2, 0 leave two
        // of five unbought, so 0.4.
        Assert.Equal(share, GameHelper.avgUpgLvlsForSpecialSpawn, 0.0001);
    }
}
