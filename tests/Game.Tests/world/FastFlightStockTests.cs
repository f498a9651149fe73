using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>
/// What a flight boosted to the top meets in a few seconds: its doors in a rush, its special gummies while play waits.
/// Whatever it takes must come back, or be kept, so the parked stock is never outrun.
/// </summary>
public sealed class FastFlightStockTests : IDisposable
{
    readonly GameHost host = new();
    EnemyRun? session;

    public void Dispose()
    {
        session?.Dispose();
        host.Dispose();
    }

    void BeginRun()
    {
        bool setUp = false;
        GameTestKit.BlankSave(p => { p.numLaunches = 3; p.curOpponentHealth = 1000; });
        GameSetup.Install(host);
        Master.caller.Listen(GameMaster.NewGameplaySession, () => setUp = true);
        GameMaster.BeginSession();
        Assert.True(host.StepUntil(() => setUp, 20));
        host.StepFrames(40);
        // The run's pools are stocked over its first frames.
        Assert.True(host.StepUntil(() => !GameHelper.preloading, 120));
    }

    [Fact]
    public void A_parked_door_gives_the_assets_left_in_its_cake_back_to_their_pools()
    {
        BeginRun();
        Stack<GameObject> cash = Puppet.GetStack("Doors/DoorCash"), bombs = Puppet.GetStack("Doors/DoorBomb");
        int cashParked = cash.Count, bombsParked = bombs.Count;
        Door door = Puppet.instantiate("Doors/Door1", new Vector3(6000, 0, 140))!.GetComponent<Door>()!;
        // The cake loads its saved assets at the next update.
        host.StepFrames(2);
        Assert.NotEmpty(door.cake!.allDoorAssets);
        Assert.True(cash.Count < cashParked && bombs.Count < bombsParked);

        door.PoolMe();

        Assert.Empty(door.cake.allDoorAssets);
        Assert.Equal(cashParked, cash.Count);
        Assert.Equal(bombsParked, bombs.Count);
    }

    [Fact]
    public void Two_doors_asking_for_the_same_waiting_background_keep_the_one_already_loaded()
    {
        BeginRun();
        GameHelper run = GameHelper.instance!;
        run.ChangeEnvironment0();
        GameObject waiting = run.environment2!;

        run.ChangeEnvironment0();

        Assert.Same(waiting, run.environment2);
    }

    [Fact]
    public void A_special_gummy_placed_while_play_waits_keeps_its_rule_from_placing_another()
    {
        session = new EnemyRun();
        session.ClearGummies();
        session.StartSpawner();
        const string path = "enemies/01_base/cashWalker";
        var rule = new SpecialSpawner(path, new Vector2(1, 1), Vector2.zero, 1, 0, -1, "");
        // A presentation holds play: the gummies placed now come back frozen until it ends.
        PuppetMaster.gameState = GameState.PlayAlternative;
        Assert.True(rule.spawnTheSpecialGummy());
        session.host.StepFrames(3);

        Assert.True(GameMaster.caller.Echo(path));
        Assert.False(rule.spawnTheSpecialGummy());
        PuppetMaster.gameState = GameState.Play;
        session.host.StepFrames(3);
        Assert.True(GameMaster.caller.Echo(path));
    }
}
