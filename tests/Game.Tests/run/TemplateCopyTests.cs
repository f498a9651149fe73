using System.Reflection;
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>Every template the game registers keeps, once copied into play, the parts it was built to point at.</summary>
public sealed class TemplateCopyTests : HostTest
{
    [Fact]
    public void A_copy_of_every_template_still_holds_each_reference_its_template_holds()
    {
        GameTestKit.BlankSave();
        GameSetup.Install(host);
        host.StepFrames(5);
        var lost = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string path in new List<string>(Resources.TemplatePaths))
        {
            if (Resources.Load(path) is not { } template) continue;
            GameObject copy = EngineObject.Instantiate(template);
            Compare(template.transform, copy.transform, path, lost);
            EngineObject.Destroy(copy);
        }
        Assert.True(lost.Count == 0, "lost in the copy: " + string.Join(", ", lost));
    }

    // Walked side by side: what a copy makes for itself on waking comes after what it copied, so indices still match.
    static void Compare(Transform template, Transform copy, string path, SortedSet<string> lost)
    {
        GameObject a = template.gameObject, b = copy.gameObject;
        for (int i = 0; i < a.componentCount && i < b.componentCount; i++)
        {
            Component from = a.GetComponentAt(i), to = b.GetComponentAt(i);
            for (Type? type = from.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
                foreach (FieldInfo f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (typeof(EngineObject).IsAssignableFrom(f.FieldType) && f.GetValue(from) is not null && f.GetValue(to) is null)
                        lost.Add(type.Name + "." + f.Name + " (" + path + ")");
        }
        for (int i = 0; i < template.childCount && i < copy.childCount; i++) Compare(template.GetChild(i), copy.GetChild(i), path, lost);
    }

    [Theory]
    [InlineData("NyanNormal")]
    [InlineData("NyanEaster")]
    [InlineData("NyanHoliday")]
    public void Every_spawn_rule_of_the_level_and_the_rift_names_a_template_the_game_has(string nyan)
    {
        GameTestKit.BlankSave();
        GameSetup.Install(host);
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (SpecialSpawner rule in new Level1().specialSpawns) if (!Resources.Has(rule.path)) missing.Add(rule.path);
        foreach (SpecialSpawner rule in GameHelper.RiftSpawns(1, nyan)) if (!Resources.Has(rule.path)) missing.Add(rule.path);
        // The genie comes only with the "jellygenie" glitch mod, which the game does not offer yet.
        missing.Remove("enemies/Genie");
        Assert.True(missing.Count == 0, "no template for: " + string.Join(", ", missing));
    }
}
