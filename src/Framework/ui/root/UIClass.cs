/*
 * Gives an item its own copy of a shared template and relays the item's events to it. Awake swaps
 * the template reference in model for the new copy, and the event methods then send the same
 * message, with its argument, to that copy's object. All copies hang under one static parent,
 * which is created on first use.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Names a shared look-and-behaviour template for its item: the template is copied once for the item, the copy
/// is pointed at it, and the item's events are forwarded to the copy.
/// </summary>
public class UIClass : Behaviour
{
    const string ClassesName = "Classes";

    public UIClassModel? model;
    static Transform? _classParent;

    static UIClass() => GameHost.AddResetHook(() => _classParent = null);

    /// <summary>Where every copy lives: "Classes", under the UI root.</summary>
    public static Transform classParent
    {
        get
        {
            // The reference can outlive its object, so Exists is checked too; a destroyed parent
            // is replaced by a new one on the next access.
            if (_classParent is not null && Exists(_classParent)) return _classParent;
            var go = new GameObject(ClassesName);
            go.transform.SetParent(UI.instance.transform, false);
            _classParent = go.transform;
            return _classParent;
        }
    }

    protected override void Awake()
    {
        if (model is null || !Exists(model))
        {
            Log.Warning(gameObject.name + " has no model");
            // With model null, every forwarding method does nothing, so the item works on without
            // a template.
            model = null;
            return;
        }
        GameObject copy = Instantiate(model.gameObject);
        copy.transform.SetParent(classParent, true);
        // From here model means the copy, so forwarded events no longer reach the shared template.
        model = copy.GetComponent<UIClassModel>();
        // The setter hands this item to the copy's reactions and controls.
        if (model is not null) model.target = gameObject;
    }

    void Forward(string message, bool instant)
    {
        if (model is not null && Exists(model)) model.gameObject.SendMessage(message, instant);
    }

    public void OnHighlight(bool instant) => Forward(UIButton.OnHighlightMessage, instant);
    public void OnUnHighlight(bool instant) => Forward(UIButton.OnUnHighlightMessage, instant);
    public void OnSelect(bool instant) => Forward(UIButton.OnSelectMessage, instant);
    public void OnUnSelect(bool instant) => Forward(UIButton.OnUnSelectMessage, instant);
    public void OnShow(bool instant) => Forward(UIPage.OnShowMessage, instant);
    public void OnHide(bool instant) => Forward(UIPage.OnHideMessage, instant);

    public void OnButton(ButtonInfo info)
    {
        if (model is not null && Exists(model)) model.gameObject.SendMessage("OnButton", info);
    }

    public void OnAxis(AxisInfo info)
    {
        if (model is not null && Exists(model)) model.gameObject.SendMessage("OnAxis", info);
    }
}
