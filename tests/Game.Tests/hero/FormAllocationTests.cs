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

    MainCharState Enter(string path, SpecialEnemyType? kind)
    {
        Vector3 at = r.hero.trans.position;
        BasicEnemy g = r.Place(path, at.x, at.y);
        if (kind is { } k) g.specialEffect = k;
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

    [Theory]
    [InlineData(PowerUpGummyContent.PogoPath, typeof(MainCharStatePogo), 20, null)]
    [InlineData(PowerUpGummyContent.BarrelPath, typeof(MainCharStateHoneyPot), 0, SpecialEnemyType.honeyPot)]
    [InlineData(PowerUpGummyContent.SorellePath, typeof(MainCharStateSorelle), 12, null)]
    [InlineData(EnemyFlappy.Path, typeof(MainCharStateFlappy), 12, null)]
    public void Play_in_a_form_allocates_nothing_once_its_first_turn_is_over(string path, Type form, int tapEvery, SpecialEnemyType? kind)
    {
        session = new EnemyRun();
        r.ClearGummies();
        r.host.StepFrames(2);
        // The first turn: its lesson, its first star, its blasts and its pools' first use.
        Assert.IsType(form, Enter(path, kind));
        Assert.True(r.host.StepUntil(() =>
        {
            if (r.run.generalSpeed < 30) r.run.generalSpeed = 30;
            if (tapEvery > 0 && Time.frameCount % tapEvery == 0) r.host.input.TapPointer(new Vector2(960, 540));
            return r.hero.currentState is MainCharStateNormal;
        }, 3000));
        r.host.StepFrames(30);

        Assert.IsType(form, Enter(path, kind));
        Assert.True(Play(30, tapEvery, form));
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool still = Play(120, tapEvery, form);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(still, "the form ended inside the measured frames");
        Assert.Equal(0L, allocated);
    }
}
