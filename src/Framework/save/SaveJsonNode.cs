using System.Text;

namespace LaunchStomp.Framework;

/// <summary>One value of a parsed save text. Numbers keep their text so each member reads it into its own type.</summary>
internal sealed class SaveJsonNode
{
    public SaveJsonKind kind;
    public string text = "";
    public List<KeyValuePair<string, SaveJsonNode>>? members;
    public List<SaveJsonNode>? items;

    public SaveJsonNode? Member(string name)
    {
        if (members is null) return null;
        for (int i = members.Count - 1; i >= 0; i--) if (members[i].Key == name) return members[i].Value;
        return null;
    }
}
