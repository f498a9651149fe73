/*
 * Checks the dogs made during the dog duplication form: their hops, their fade from white, their
 * allocations and how they leave. Begin makes the run and puts the hero in the form, and must come
 * before r or form_spawn is used. One test lets the hero's landings make the dogs; the rest call
 * form_spawn, so they know how many there are. Dogs lists the ones in use, and Dispose closes the
 * run.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>The dog duplication: a dog per landing, their hops, and how they go at the end and at doors.</summary>
public sealed class DupliDogTests : IDisposable
{
    EnemyRun? session;
    EnemyRun r => session!;

    public void Dispose() => session?.Dispose();

    MainCharStateDupliDog Begin()
    {
        session = new EnemyRun();
        return r.EnterForm<MainCharStateDupliDog>(PowerUpGummyContent.DupliDogPath);
    }

    /// <summary>
    /// Dogs that have gone back to the pool are left out, so an empty list means that none is in
    /// play.
    /// </summary>
    static List<DupliDogDog> Dogs() => GameObject.FindObjectsOfType<DupliDogDog>().Where(d => d.pup is { pooled: false }).ToList();

    [Fact]
    public void Each_landing_makes_a_dog_that_hops_in_the_screens_band_and_all_explode_after_the_form()
    {
        MainCharStateDupliDog form = Begin();
        r.CountMissions("duplicatedDog");
        // Starting from the opposite extremes lets the first dog seen set both bounds. Had no dog
        // been seen, low would still be float.MaxValue and the range check would fail.
        float low = float.MaxValue, high = float.MinValue;
        Assert.True(r.host.StepUntil(() =>
        {
            if (r.run.generalSpeed < 30) r.run.generalSpeed = 30;
            foreach (DupliDogDog d in Dogs())
            {
                low = Math.Min(low, d.trans.position.x);
                high = Math.Max(high, d.trans.position.x);
            }
            return r.hero.currentState is MainCharStateNormal;
        }, 2000));
        Assert.True(r.Reported("duplicatedDog") >= 2, "dogs made: " + r.Reported("duplicatedDog"));
        Assert.InRange(low, -450, 2000);
        Assert.InRange(high, -450, 2000);
        Assert.False(r.hero.infiniteStomp);
        // The limit of 260 leaves 32 frames beyond the latest explosion expected at 228.
        Assert.True(r.host.StepUntil(() => Dogs().Count == 0, 260), "every dog explodes by 228 frames after the end");
        Assert.True(r.host.StepUntil(() => MainCharState.canControl, 60));
        Assert.False(Log.Contains("Cannot find asset", LogLevel.Error));
    }

    [Fact]
    public void A_fast_hop_still_takes_a_positive_time()
    {
        Begin();
        form_spawn();
        DupliDogDog dog = Dogs().Single();
        dog.willExplode = true;
        // Starts the hop at 150, far up the speed range; a hop time of zero or less could show up
        // as a NaN or infinite x once the dog moves.
        dog.vY = 150;
        dog.Bounce();
        Assert.True(dog.vY >= 135);
        r.host.StepFrames(1);
        Assert.False(float.IsNaN(dog.trans.position.x) || float.IsInfinity(dog.trans.position.x));
    }

    /// <summary>
    /// The cast throws if the hero has already left the form, so a test must call this while the
    /// form is running.
    /// </summary>
    void form_spawn() => ((MainCharStateDupliDog)r.hero.currentState!).SpawnDupliDog();

    [Fact]
    public void A_dog_new_from_the_stock_comes_in_without_allocating_once_the_first_is_out()
    {
        Begin();
        // The first dog is made before measuring, so that what is created on first use does not
        // count.
        form_spawn();
        r.host.StepFrames(30);
        int before = Dogs().Count;

        long allocated = Allocation.Least(() =>
        {
            form_spawn();
            r.host.StepFrames(2);
        });

        // The measured action runs three times and each run adds a dog. The exact count also shows
        // that no dog left while measuring.
        Assert.Equal(before + 3, Dogs().Count);
        Assert.Equal(0L, allocated);
    }

    static string ShaderOf(BasicSimpleEntity e) => e.spr!.sharedMaterial!.shader.name;

    [Fact]
    public void A_new_dog_comes_in_white_and_fades_to_its_own_colours_on_the_plain_shader()
    {
        Begin();
        form_spawn();
        // Its companion takes it on its first frame.
        r.host.Step();
        DupliDogDog dog = Dogs().Single();
        Assert.NotNull(dog.bw);
        Assert.Equal(Shader.WhiteName, ShaderOf(dog));
        // On the white shader the red channel tells how much white is added, so it falls during
        // the fade. On the plain shader the same colour is a tint, and white there means the dog's
        // own colours.
        float first = dog.spr!.color.r;
        Assert.True(first > 0.9f, "white at first: " + first);
        r.host.StepFrames(10);
        Assert.True(dog.spr.color.r < first, "the added white fades");
        Assert.True(r.host.StepUntil(() => ShaderOf(dog) == Shader.DefaultName, 120), "back on the plain shader when the fade ends");
        Assert.Equal(Color.white, dog.spr.color);
    }

    [Fact]
    public void A_broken_door_sends_the_dogs_home_quietly_and_a_slammed_one_blows_them_up()
    {
        Begin();
        form_spawn();
        form_spawn();
        r.host.StepFrames(2);
        Assert.Equal(2, Dogs().Count);
        int blasts = GameObject.FindObjectsOfType<Explosion>().Count(e => e.pup is { pooled: false });
        // The dogs must be gone as soon as the call returns, with no frame stepped in between, and
        // the number of live explosions must not have changed.
        GameMaster.caller.Call(Door.DoorBustedEvent);
        Assert.Empty(Dogs());
        Assert.Equal(blasts, GameObject.FindObjectsOfType<Explosion>().Count(e => e.pup is { pooled: false }));

        form_spawn();
        r.host.StepFrames(2);
        GameMaster.caller.Call(Door.DoorSlammedEvent);
        Assert.Empty(Dogs());
        Assert.True(GameObject.FindObjectsOfType<Explosion>().Count(e => e.pup is { pooled: false }) > blasts, "the slam blows the dog up");
    }
}
