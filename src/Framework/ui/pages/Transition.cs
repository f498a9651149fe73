using System.Reflection;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// The page that covers the screen while the front end swaps screens: once fully shown it runs the requested
/// action, and it uncovers 8 frames later. Of the requests made before the screen is covered only the last runs;
/// one made once it is covered runs at once, after any action still running.
/// </summary>
public class Transition : UIPage
{
    const int HideAfterFrames = 8;

    /// <summary>The action asked last (kept for readers that look at it).</summary>
    [NonSerialized] public Action? transitAction;

    [NonSerialized] readonly List<Action> pending = new();
    [NonSerialized] Action? hideLater;
    [NonSerialized] string? hideTag;
    [NonSerialized] bool runningPending;

    static readonly Dictionary<Type, bool> reactsToShow = new();

    Action HideLater => hideLater ??= HideAfterShow;
    string HideTag => hideTag ??= "hideTransition " + gameObject.name;

    public void TransitTo(Action? act)
    {
        transitAction = act;
        // A newer request restarts the uncovering from its own show.
        PuppetMaster.CancelWaitToDo(HideTag);
        if (isShown && !isShowing)
        {
            // Fully shown: the screen is covered already.
            if (act is not null) pending.Add(act);
            RunPending();
            PuppetMaster.WaitToDo(HideLater, HideAfterFrames, HideTag);
            return;
        }
        // Still to be covered: the newer request takes the place of the one waiting for the show.
        pending.Clear();
        if (act is not null) pending.Add(act);
        if (!isShown) Show(false, false);
    }

    /// <summary>Message sent by the page itself once its show reactions have finished.</summary>
    public void OnShowFinished()
    {
        RunPending();
        PuppetMaster.WaitToDo(HideLater, HideAfterFrames, HideTag);
    }

    void RunPending()
    {
        // An action may ask for another transition: that one waits for the actions before it to end.
        if (runningPending) return;
        runningPending = true;
        try
        {
            while (pending.Count > 0)
            {
                Action next = pending[0];
                pending.RemoveAt(0);
                // A failing screen change must not leave the screen covered for good or hold back the ones after it.
                try { next(); }
                catch (Exception e) { Log.Error("A screen change behind the transition failed: " + e); }
            }
        }
        finally { runningPending = false; }
    }

    void HideAfterShow() => Hide(false, false);

    /// <summary>
    /// Without anything on the object that reacts to the show, no "ReactionFinished" would ever come and the action
    /// would never run: such a transition counts as shown at once.
    /// </summary>
    protected override void AfterShowMessage()
    {
        if (!isShowing || HasShowReaction()) return;
        ReactionFinished();
    }

    bool HasShowReaction()
    {
        var comps = gameObject.GetComponents<Component>();
        foreach (Component c in comps)
        {
            if (c is UIPage) continue;
            if (ReactsToShow(c.GetType())) return true;
        }
        return false;
    }

    static bool ReactsToShow(Type type)
    {
        if (reactsToShow.TryGetValue(type, out bool reacts)) return reacts;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
        reacts = false;
        for (Type? t = type; t is not null && t != typeof(object) && !reacts; t = t.BaseType)
            foreach (MethodInfo m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                if (m.Name == OnShowMessage) { reacts = true; break; }
        reactsToShow[type] = reacts;
        return reacts;
    }
}
