using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>The template of a shared look and behaviour; each item's copy works on the item it is pointed at.</summary>
public class UIClassModel : Behaviour
{
    static readonly List<UIReaction> reactions = new();
    static readonly List<UIControl> controls = new();
    static readonly List<UIControlReaction> controlReactions = new();
    static UIClassModel() => GameHost.AddResetHook(static () => { reactions.Clear(); controls.Clear(); controlReactions.Clear(); });

    /// <summary>Points the copy's reactions and controls at the item.</summary>
    public GameObject target
    {
        set
        {
            gameObject.GetComponents(reactions);
            for (int i = 0; i < reactions.Count; i++) reactions[i].SetMyItem(value);
            gameObject.GetComponents(controls);
            for (int i = 0; i < controls.Count; i++)
            {
                controls[i].myItem = value;
                controls[i].UpdateBehaviours();
            }
            gameObject.GetComponents(controlReactions);
            for (int i = 0; i < controlReactions.Count; i++) controlReactions[i].SetMyItem(value);
            reactions.Clear();
            controls.Clear();
            controlReactions.Clear();
        }
    }
}
