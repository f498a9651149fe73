/*
 * Checks spawned effects from two sides: by scanning and loading templates without playing, and by
 * taking some effects from their pools in a run. SpawnedNames collects the constant names that
 * game code passes to the spawning methods, and Empty then judges the loaded templates. The
 * picture test walks the registered templates instead of the scanned names. The last test follows
 * one copy through a full turn: taken, seen, parked, taken again. Offending names are gathered in
 * sorted sets, so one failure reports them together.
 */
using System.Reflection;
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>What the hero, its forms, the gummies and the pinata's hits leave behind shows something and goes away.</summary>
public sealed class SpawnedEffectsTests : HostTest
{
    static readonly string[] spawningFolders = { "LaunchStomp.Game.Hero", "LaunchStomp.Game.Enemies", "LaunchStomp.Game.Rewards" };

    /// <summary>Every constant template name that code of the hero, the gummies and the rewards takes from a pool.</summary>
    static SortedSet<string> SpawnedNames()
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        // Maps a method to the position of the argument that carries the name. It is 0 throughout,
        // because Add accepts only overloads whose first parameter is a string.
        var targets = new Dictionary<(Module, int), int>();
        void Add(Type type, string name)
        {
            // A name that matches no method adds nothing and raises no error, so "Blast" below has
            // to follow any renaming of that method.
            foreach (MethodInfo m in type.GetMethods(all))
                if (m.Name == name && m.GetParameters() is { Length: > 0 } ps && ps[0].ParameterType == typeof(string)) targets[IlScan.Key(m)] = 0;
        }
        Add(typeof(Puppet), nameof(Puppet.instantiate));
        Add(typeof(Pooled), nameof(Pooled.instantiate));
        Add(typeof(Resources), nameof(Resources.Instantiate));
        // The hero's blasts go through one placing routine.
        Add(typeof(MainChar), "Blast");
        var names = new SortedSet<string>(StringComparer.Ordinal);
        IlScan.StringArguments(typeof(MainChar).Assembly, targets, (_, value, where) =>
        {
            string ns = where.DeclaringType?.Namespace ?? "";
            // The added dot keeps the match on whole namespace parts: LaunchStomp.Game.Hero.States
            // counts as part of the hero, while a namespace that merely begins with the same
            // letters does not.
            foreach (string folder in spawningFolders)
                if (ns == folder || ns.StartsWith(folder + ".", StringComparison.Ordinal)) names.Add(value);
        });
        return names;
    }

    // A stand-in is nothing but its pool companion, and perhaps the wait that parks it.
    static bool Empty(GameObject go)
    {
        // One component of another kind anywhere in the tree makes the object non-empty. Children
        // are searched too, because a root with only a Transform may carry its picture further
        // down.
        for (int i = 0; i < go.componentCount; i++)
            if (go.GetComponentAt(i) is not (Transform or Puppet or ParkAfter)) return false;
        for (int i = 0; i < go.transform.childCount; i++)
            if (!Empty(go.transform.GetChild(i).gameObject)) return false;
        return true;
    }

    [Fact]
    public void No_effect_the_hero_the_gummies_or_a_pinata_hit_spawn_is_an_empty_object()
    {
        GameTestKit.BlankSave();
        GameSetup.Install(host);
        host.StepFrames(5);
        // The two known names guard the scan itself: with nothing found, the loop below would have
        // nothing to reject and the test would pass.
        SortedSet<string> spawned = SpawnedNames();
        Assert.Contains(MainChar.ExplosionCakeSplosionPath, spawned);
        Assert.Contains(PinataPages.ShardsHitPath, spawned);
        var empty = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string path in spawned)
            if (Resources.Has(path) && Resources.Load(path) is { } template && Empty(template)) empty.Add(path);
        Assert.True(empty.Count == 0, "empty objects: " + string.Join(", ", empty));
    }

    [Fact]
    public void Every_picture_a_template_shows_is_one_its_collection_has()
    {
        GameTestKit.BlankSave();
        GameSetup.Install(host);
        host.StepFrames(5);
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        // The paths are copied first, so loading templates inside the loop cannot disturb the
        // enumeration.
        foreach (string path in new List<string>(Resources.TemplatePaths))
        {
            if (Resources.Load(path) is not { } template) continue;
            foreach (BaseSprite s in template.GetComponentsInChildren<BaseSprite>(true))
                if (s.collection is not null && s.CurrentSprite.isPlaceholder) missing.Add(s.collection.name + "/" + s.spriteName + " (" + path + ")");
        }
        Assert.True(missing.Count == 0, "pictures no collection has: " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData(MainCharStateInfiniteStomp.BigSmackPath)]
    [InlineData(BrawnikLog.PiecePath)]
    [InlineData(FlappyChest.SplurtWizardPath)]
    [InlineData(FlappyChest.BoucanePath)]
    [InlineData(MainChar.DieOnPolicePath)]
    [InlineData(MainChar.SplurtHitGroundPath)]
    [InlineData(PinataPages.HitSmackPath)]
    [InlineData(PinataPages.ShardsHitPath)]
    public void A_passing_effect_shows_when_taken_and_parks_itself_to_be_taken_again(string path)
    {
        new RunBot(host).Begin();
        host.StepFrames(5);
        GameObject first = Puppet.instantiate(path, new Vector3(0, 300, -10))!;
        Puppet pup = first.GetComponent<Puppet>()!;
        host.Step();
        bool shows = false;
        // One sprite that is not fully transparent, or one live particle, is enough; inactive
        // children are searched as well.
        foreach (BaseSprite s in first.GetComponentsInChildren<BaseSprite>(true)) shows |= s.color.a > 0;
        foreach (ParticleSystem ps in first.GetComponentsInChildren<ParticleSystem>(true)) shows |= ps.particleCount > 0;
        Assert.True(shows, path + " shows nothing when taken");
        Assert.True(host.StepUntil(() => pup.pooled, 120), path + " never went back to its pool");
        GameObject again = Puppet.instantiate(path, new Vector3(0, 300, -10))!;
        Assert.Same(first, again);
        host.Step();
        // A reused copy must burst afresh. Effects made of sprites alone have no particle system
        // and pass this loop untouched.
        foreach (ParticleSystem ps in again.GetComponentsInChildren<ParticleSystem>(true)) Assert.True(ps.particleCount > 0, path + " burst only once");
    }
}
