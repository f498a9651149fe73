using System.Reflection;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>Forwards the engine's pointer notifications of its own collider to another button's object.</summary>
public class UIButtonRelay : Behaviour
{
    static readonly string[] Messages = { "OnMouseDown", "OnMouseEnter", "OnMouseOver", "OnMouseExit" };

    public UIButton? toRelay;
    // Whether the target answers each message, worked out on first use: hovering relays every frame.
    UIButton? checkedFor;
    readonly bool[] answers = new bool[Messages.Length];

    void Relay(int which)
    {
        if (toRelay is null || !Exists(toRelay)) return;
        if (checkedFor != toRelay)
        {
            checkedFor = toRelay;
            for (int i = 0; i < Messages.Length; i++) answers[i] = Answers(toRelay.gameObject, Messages[i]);
        }
        if (!answers[which]) Log.ErrorOnce("SendMessage " + Messages[which] + " has no receiver!");
        else toRelay.gameObject.SendMessage(Messages[which]);
    }

    static bool Answers(GameObject go, string message)
    {
        Component[] all = go.GetComponents<Component>();
        for (int i = 0; i < all.Length; i++)
            if (all[i].GetType().GetMethod(message, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null) return true;
        return false;
    }

    public void OnMouseDown() => Relay(0);
    public void OnMouseEnter() => Relay(1);
    public void OnMouseOver() => Relay(2);
    public void OnMouseExit() => Relay(3);
}
