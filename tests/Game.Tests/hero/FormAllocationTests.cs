using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>Play in a power-up form, once the form's first turn of the run has made what it makes on first use.</summary>
public sealed class FormAllocationTests : IDisposable
{
    EnemyRun? session;
    EnemyRun r => session!;

    public void Dispose() => session?.Dispose();

    MainCharState Enter(string path, SpecialEnemyType kind)
    {
        Vector3 at = r.hero.trans.position;
        BasicEnemy g = r.Place(path, at.x, at.y);
        // No gummy of the run carries some kinds: they are put on the barrel's gummy.
        if (kind != SpecialEnemyType.none) g.specialEffect = kind;
        r.hero.EnterSpecial(g);
        return r.hero.currentState!;
    }

    /// <summary>Frames of play with a tap now and then; false once the form has ended.</summary>
    bool Play(int frames, int tapEvery, Type form)
    {
        for (int i = 1; i <= frames; i++)
        {
            // Keep the run going and the hero off the ground, so only the form ends the form.
            if (r.run.generalSpeed < 30) r.run.generalSpeed = 30;
            if (tapEvery > 0 && i % tapEvery == 0) r.host.input.TapPointer(new Vector2(960, 540));
            r.host.Step();
            if (r.hero.currentState?.GetType() != form) return false;
        }
        return true;
    }

    /// <summary>The first turn of the form in the run, to its end: its lesson, its first star, its blasts and its pools' first use.</summary>
    void FirstTurn(string path, SpecialEnemyType kind, Type form, int tapEvery)
    {
        session = new EnemyRun();
        r.ClearGummies();
        r.host.StepFrames(2);
        Assert.IsType(form, Enter(path, kind));
        Assert.True(r.host.StepUntil(() =>
        {
            if (r.run.generalSpeed < 30) r.run.generalSpeed = 30;
            if (tapEvery > 0 && Time.frameCount % tapEvery == 0) r.host.input.TapPointer(new Vector2(960, 540));
            return r.hero.currentState is MainCharStateNormal;
        }, 3000));
        r.host.StepFrames(30);
    }

    [Theory]
    [InlineData(PowerUpGummyContent.GlimbartPath, typeof(MainCharStateGlimbart), 20)]
    [InlineData(PowerUpGummyContent.JetpackerPath, typeof(MainCharStateFirework), 0)]
    [InlineData(NormalSpawner.AdGummyPath, typeof(MainCharStatePinata), 0)]
    public void A_short_form_played_to_its_end_allocates_nothing_once_its_first_turn_is_over(string path, Type form, int tapEvery)
    {
        FirstTurn(path, SpecialEnemyType.none, form, tapEvery);

        Assert.IsType(form, Enter(path, SpecialEnemyType.none));
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool still = Play(3000, tapEvery, form);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(still, "the form did not end");
        Assert.Equal(0L, allocated);
    }

    [Theory]
    [InlineData(PowerUpGummyContent.PogoPath, SpecialEnemyType.none, typeof(MainCharStatePogo), 20)]
    [InlineData(PowerUpGummyContent.BarrelPath, SpecialEnemyType.infiniteStomp, typeof(MainCharStateInfiniteStomp), 20)]
    [InlineData(PowerUpGummyContent.BarrelPath, SpecialEnemyType.none, typeof(MainCharStateChipmunk2), 0)]
    [InlineData(PowerUpGummyContent.BarrelPath, SpecialEnemyType.chipmunk, typeof(MainCharStateChipmunk), 0)]
    [InlineData(PowerUpGummyContent.BarrelPath, SpecialEnemyType.barrel, typeof(MainCharStateBarrel), 0)]
    [InlineData("enemies/Brawnik", SpecialEnemyType.none, typeof(MainCharStateBrawnik), 20)]
    [InlineData(PowerUpGummyContent.BarrelPath, SpecialEnemyType.honeyPot, typeof(MainCharStateHoneyPot), 0)]
    [InlineData(PowerUpGummyContent.SorellePath, SpecialEnemyType.none, typeof(MainCharStateSorelle), 12)]
    [InlineData(EnemyFlappy.Path, SpecialEnemyType.none, typeof(MainCharStateFlappy), 12)]
    public void Play_in_a_form_allocates_nothing_once_its_first_turn_is_over(string path, SpecialEnemyType kind, Type form, int tapEvery)
    {
        FirstTurn(path, kind, form, tapEvery);

        Assert.IsType(form, Enter(path, kind));
        Assert.True(Play(30, tapEvery, form));
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool still = Play(120, tapEvery, form);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(still, "the form ended inside the measured frames");
        Assert.Equal(0L, allocated);
    }
}
