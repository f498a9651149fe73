/*
 * Loads each UI pack and walks up from every button, inactive ones included, looking for a
 * UIControl on the button or an ancestor.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Tests;

/// <summary>Every page's buttons are within reach of the keys and a controller.</summary>
public sealed class PageKeysTests : IDisposable
{
    readonly FrontEndKit kit = new(beforeInstall: () => GameTestKit.BlankSave());

    public void Dispose() => kit.Dispose();

    [Fact]
    public void Every_button_of_every_page_belongs_to_a_control()
    {
        kit.BootToTitle();
        // Offenders are gathered before the assert, so one failure lists them all.
        var loose = new List<string>();
        foreach (string path in UIContent.packs)
        {
            GameObject? pack = Resources.Load(path);
            if (pack is null) continue;
            var buttons = new List<UIButton>();
            pack.GetComponentsInChildren(true, buttons);
            foreach (UIButton b in buttons)
                if (!UnderControl(b.transform)) loose.Add(path + ": " + Path(b.transform));
        }
        Assert.True(loose.Count == 0, string.Join("\n", loose));
    }

    static bool UnderControl(Transform? t)
    {
        // The walk starts at the button's own transform and ends past the root, where parent is
        // null.
        for (; t is not null; t = t.parent) if (t.GetComponent<UIControl>() is not null) return true;
        return false;
    }

    static string Path(Transform t) => t.parent is null ? t.name : Path(t.parent) + "/" + t.name;
}
