/*
 * Loads the long game's page pack without opening any page, then walks its buttons, reactions and
 * texts, inactive ones included, and looks up each bound function name and text term. The
 * registered mods' titles and descriptions go through the same term check. Misses are gathered as
 * readable lines and asserted once at the end, so a single run names all the broken bindings.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Tests;

/// <summary>The long game's pack binds only handlers the front end has and shows only terms with a text.</summary>
public sealed class ProgressionContentTests
{
    [Fact]
    public void Every_handler_and_term_of_the_long_games_pages_exists()
    {
        using FrontEndKit kit = ProgressionKit.AtShop();
        GameObject pack = Resources.Load(ProgressionPages.PackPath)!;
        var missing = new List<string>();
        foreach (UIButton b in pack.GetComponentsInChildren<UIButton>(true))
        {
            // An empty function means a button with nothing bound and passes, while a drag
            // button's update and release functions must resolve.
            if (b.function.Length > 0 && !UIHandler.FindEither(FPI.inst, b.function).found) missing.Add(b.name + " -> " + b.function);
            if (b is UIButtonDrag d)
                foreach (string f in new[] { d.functionUpdate, d.functionRelease })
                    if (!UIHandler.FindEither(FPI.inst, f).found) missing.Add(b.name + " -> " + f);
        }
        foreach (UIReactionFunction r in pack.GetComponentsInChildren<UIReactionFunction>(true))
            if (!UIHandler.FindEither(FPI.inst, r.function).found) missing.Add(r.name + " -> " + r.function);
        foreach (Localize l in pack.GetComponentsInChildren<Localize>(true))
            if (!Localization.HasTerm(l.term)) missing.Add(l.name + " term " + l.term);
        foreach (Mod m in Mod.mods)
            foreach (string term in new[] { m.title, m.description })
                if (!Localization.HasTerm(term)) missing.Add(m.id + " term " + term);
        Assert.Empty(missing);
    }
}
