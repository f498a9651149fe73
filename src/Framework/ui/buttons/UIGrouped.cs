using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// A UI item of a named group in which one member at a time is the selected one. The group's member names live in
/// the UI root's table and are shared with it; members that are not pages are also kept by reference.
/// </summary>
public class UIGrouped : UIReacting
{
    /// <summary>The selected member of each group; null when none is.</summary>
    // Room for every group's selection: a group first selected on the debrief adds none.
    public static readonly Dictionary<string, UIGrouped?> groupSelected = new(GroupRoom, StringComparer.Ordinal);
    const int GroupRoom = 64;
    /// <summary>The members of each group that are not pages.</summary>
    public static readonly Dictionary<string, List<UIGrouped>> groupsBt = new(StringComparer.Ordinal);

    [NonSerialized] public List<string>? myGroup;
    [NonSerialized] public List<UIGrouped>? myGroupBt;
    /// <summary>The authored group name; empty for no group.</summary>
    public string group = "";

    bool isPage => this is UIPage;

    internal static void ResetShared()
    {
        groupSelected.Clear();
        groupsBt.Clear();
    }

    protected override void Awake2() => RegisterToGroup(group);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Pages stay in their group's names so group operations can bring them back; other members leave.
        if (!isPage) UnregisterToGroup();
    }

    public void RegisterToGroup(string name)
    {
        if (myGroup is not null) UnregisterToGroup();
        group = name;
        if (string.IsNullOrEmpty(name)) return;

        SerializedDictionary2 groups = UI.instance.groups;
        if (!groups.TryGetValue(name, out List<string>? members) || members is null)
        {
            members = new List<string>();
            groups.Add(name, members);
            groupSelected[name] = null;
        }
        myGroup = members;
        if (!myGroup.Contains(gameObject.name)) myGroup.Add(gameObject.name);

        if (!isPage)
        {
            if (!groupsBt.TryGetValue(name, out List<UIGrouped>? bt))
            {
                bt = new List<UIGrouped>();
                groupsBt[name] = bt;
            }
            myGroupBt = bt;
            if (!bt.Contains(this)) bt.Add(this);
        }
    }

    public void UnregisterToGroup()
    {
        if (!isPage) myGroupBt?.Remove(this);
        if (myGroup is null) return;
        myGroup.Remove(gameObject.name);
        if (groupSelected.TryGetValue(group, out UIGrouped? selected) && selected == this) groupSelected[group] = null;
        myGroup = null;
    }

    /// <summary>
    /// Becomes the selected member. Animated, only the member selected before steps back; instant, every other
    /// member steps back at once, selected or not.
    /// </summary>
    public void GroupSelectMe(bool instant)
    {
        if (myGroup is null) return;
        groupSelected.TryGetValue(group, out UIGrouped? previous);
        if (previous == this) return;
        if (instant)
        {
            if (!isPage)
            {
                if (myGroupBt is not null)
                    for (int i = myGroupBt.Count - 1; i >= 0; i--)
                        if (i < myGroupBt.Count && myGroupBt[i] != this) myGroupBt[i].UnGroupSelect(true);
            }
            else
            {
                for (int i = myGroup.Count - 1; i >= 0; i--)
                {
                    if (i >= myGroup.Count || myGroup[i] == gameObject.name) continue;
                    if (UI.Get(myGroup[i], false) is UIGrouped other && other != this) other.UnGroupSelect(true);
                }
            }
        }
        else if (previous is not null && Exists(previous))
        {
            previous.UnGroupSelect(false);
        }
        groupSelected[group] = this;
    }

    public static void SelectThis(UIGrouped item) => item.GroupSelectMe(false);

    /// <summary>Leaves the group's selection; nothing for a plain grouped item.</summary>
    public virtual void UnGroupSelect(bool instant) { }
}
