using LaunchStomp.Framework;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Desktop;

/// <summary>A development aid: glitch mods bought and switched on by id, to see what they do in a run.</summary>
internal static class GlitchAid
{
    /// <summary>The ids of a comma-separated list, each a mod of the glitch shop.</summary>
    public static string[] Ids(string list)
    {
        string[] ids = list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (ids.Length == 0) throw new ArgumentException("--glitch needs at least one mod id");
        foreach (string id in ids)
        {
            bool known = false;
            for (int i = 0; i < Mod.mods.Count && !known; i++) known = Mod.mods[i].id == id;
            if (!known) throw new ArgumentException("--glitch takes mod ids of the glitch shop, not \"" + id + "\"");
        }
        return ids;
    }

    public static void Apply(string[]? ids)
    {
        if (ids is null) return;
        Master.MandatoryInitialize();
        Progress p = SaveObject.Get<Progress>();
        p.unlockedMods ??= new List<string>();
        p.activeMods ??= new List<string>();
        foreach (string id in ids)
        {
            if (!p.unlockedMods.Contains(id)) p.unlockedMods.Add(id);
            if (!p.activeMods.Contains(id)) p.activeMods.Add(id);
        }
    }
}
