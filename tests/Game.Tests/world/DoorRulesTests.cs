/*
 * Checks the door logic that works on plain values: packing a cake asset into one integer, fitting
 * a saved grid to a cake's shape, and the hero's break test and speed cost. The first two tests
 * call static methods of CakePartManager with no save or hero. The last two first write a blank
 * save and install a GameHelper as the static instance, because the hero's methods take their
 * speed, step and ending state from there. Those statics are replaced in each such test before the
 * hero is made.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>The door's rules that need no run on screen: the saved forms and the break test.</summary>
public sealed class DoorRulesTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, 350.7f, 99f, 3500100)]
    [InlineData(1, -20f, 5000f, 100003800)]
    [InlineData(2, 9999f, 150f, 299990150)]
    // Beyond what the form can hold: kept at the last x it can, with a warning, and still decoded as itself.
    [InlineData(2, 12000f, 150f, 299990150)]
    public void A_door_asset_packs_into_one_integer_that_decodes_back(int kind, float x, float y, int expected)
    {
        // The integer is kind times 100000000, plus whole x times 10000, plus y. Kind 0 at x 350.7
        // and y 99 gives 350 * 10000 + 100 = 3500100, since y is raised to its least value of 100.
        int value = CakePartManager.Encode(kind, x, y);
        Assert.Equal(expected, value);
        CakePartManager.Decode(value, out int k, out int dx, out int dy);
        Assert.Equal(kind, k);
        // x loses its fraction before it is clamped, so 350.7 comes back as 350 and -20 as 0.
        Assert.Equal(Math.Clamp((int)MathF.Max(0, x), 0, CakePartManager.MaxAssetX), dx);
        Assert.Equal((int)Math.Clamp(y, 100, 3800), dy);
        // The limit itself is still allowed: 9999 must pass without the warning, and 12000 must
        // raise it.
        Assert.Equal(x > CakePartManager.MaxAssetX, Log.Contains("beyond what the save can hold", LogLevel.Warning));
    }

    [Fact]
    public void A_saved_grid_of_another_shape_is_fitted_to_the_cake()
    {
        long[][] saved = { new long[] { 5, 6 }, new long[] { 7, 8, 9, 10 }, new long[] { 1 } };
        // Asks for 2 rows of 3. A short row is filled with -1, a row that is too long keeps all
        // its entries, and the surplus third row is dropped.
        long[][] fitted = CakePartManager.Reshape(saved, 2, 3);
        Assert.Equal(new long[] { 5, 6, -1 }, fitted[0]);
        Assert.Equal(new long[] { 7, 8, 9, 10 }, fitted[1]);
        Assert.Equal(2, fitted.Length);
    }

    [Theory]
    // entry, ending, saved last door: the fifth door holds both faces, the ending's speed test too.
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, true)]
    [InlineData(false, false, true, true)]
    public void The_fifth_door_holds_both_faces_until_the_last_door_was_reached_once(bool exiting, bool ending, bool reached, bool breaks)
    {
        GameTestKit.BlankSave(p => p.reachedLastDoor = reached);
        // The first and last cases differ only in the saved flag, so at speed 500 against a force
        // of 40 it is the flag that decides.
        GameHelper.instance = new GameHelper { generalSpeed = 500, isEnding = ending };
        LevelEventMonitor.numDoors = 4;
        MainChar hero = new GameObject("hero").AddComponent<MainChar>();
        hero.strength = 0;
        Assert.Equal(breaks, hero.CanBreakDoor(40, exiting));
        // Asked a second time on purpose: a refusal queues the special event, and the count below
        // must still be 1.
        Assert.Equal(breaks, hero.CanBreakDoor(40, exiting));
        int added = GameMaster.playerStats.specialEvents.FindAll(e => e == SpecialEvent.BDLastDoorZuboMech).Count;
        Assert.Equal(breaks ? 0 : 1, added);
    }

    [Theory]
    [InlineData(false, 1, 100f, 0f, 83f)]
    [InlineData(true, 1, 100f, 0f, 92f)]
    [InlineData(true, 0, 21f, 0f, 20f)]
    public void A_break_costs_speed_by_face_and_step_and_never_leaves_less_than_20(bool exiting, int step, float speed, float rift, float after)
    {
        GameTestKit.BlankSave();
        GameHelper.instance = new GameHelper { generalSpeed = speed, currentStep = step, riftLevel = (int)rift };
        MainChar hero = new GameObject("hero").AddComponent<MainChar>();
        hero.strength = 0;
        // From 100, the front face takes 17 of its 56.67 force and the back face 8 of its 40. In
        // the last case the speed starts at 21, so the floor of 20 stops the loss after 1.
        hero.SlowDueToBreakDoor(exiting ? 40 : 56.666666f, exiting);
        Assert.Equal(after, GameHelper.instance.generalSpeed, 2);
    }
}
