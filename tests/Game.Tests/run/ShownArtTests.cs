using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>Whatever a run, its debrief, the pinata and the shop put on screen has drawn art behind it.</summary>
public sealed class ShownArtTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>The sprites listed for painting right now that have no drawn art (each by collection and name).</summary>
    static void CollectArtless(SortedSet<string> into)
    {
        IReadOnlyList<Renderer> all = Renderer.all;
        for (int i = 0; i < all.Count; i++)
        {
            SpriteDefinition? def = all[i] switch
            {
                BaseSprite s => s.CurrentSprite,
                SpriteRenderer r => r.sprite,
                _ => null,
            };
            if (def is not null && def.art is null) into.Add((def.collection?.name ?? "?") + "/" + def.name);
        }
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 700)]
    public void A_run_shows_no_sprite_without_art(int seed, int boost)
    {
        var artless = new SortedSet<string>(StringComparer.Ordinal);
        var bot = new RunBot(host, seed).Begin(p => p.bestDistance = 3000);
        if (boost > 0) GameHelper.instance!.generalSpeed += boost;
        bot.PullAtRandom();
        for (int frame = 0; frame < 6000 && Debrief.shownCount == 0; frame += 20)
        {
            bot.PlayToDebrief(20);
            CollectArtless(artless);
        }
        Assert.True(artless.Count == 0, "painted without art: " + string.Join(", ", artless));
    }

    /// <summary>What flies as a cash bag flies: the bag puts its flash colours (black outside the flash) on its first sprite.</summary>
    [Theory]
    [InlineData(MainChar.CashBagPath)]
    [InlineData(CashInDoor.BagPath)]
    [InlineData(StompPuckShow.PoolPath)]
    [InlineData(MainChar.CandyWrappedBagPath)]
    public void Nothing_that_flies_as_a_bag_shows_as_a_black_disc(string path)
    {
        new RunBot(host).Begin();
        GameObject flying = Puppet.instantiate(path, RunBot.hero.transform.position + new Vector3(200, 100, 0))!;
        for (int frame = 0; frame < 90; frame++)
        {
            host.Step();
            foreach (BaseSprite s in flying.GetComponentsInChildren<BaseSprite>())
            {
                if (!s.isVisible || s.sharedMaterial?.shader.name == Shader.AdditiveName) continue;
                Color c = s.color;
                Assert.False(c.a > 0.5f && c.r < 0.1f && c.g < 0.1f && c.b < 0.1f, s.name + " of " + path + " is painted black at frame " + frame);
            }
        }
    }
}
