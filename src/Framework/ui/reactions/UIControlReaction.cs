/*
 * Calls a named handler with the page's item while controller buttons are held. Awake resolves the
 * handler, the control and the item; enabling then registers one input per button and switched-on
 * player, and disabling undoes these through the actions kept in unregisters. Later changes to the
 * buttons or the control's switches take effect only on a new registration, such as
 * RefreshControls makes.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Binds further controller buttons of a page, held with auto-repeat, to a named front-end controller handler that
/// receives the page's item. It answers only while the page's control takes input.
/// </summary>
public class UIControlReaction : Behaviour
{
    const int FirstRepeatFrames = 15, RepeatFrames = 10;

    [NonSerialized] public UIItem? myItem;
    public ControllerButton[] buttons = Array.Empty<ControllerButton>();
    public string function = "";
    UIHandler SF;
    [NonSerialized] public object? fpi;
    [NonSerialized] public UIControl? controls;
    [NonSerialized] public List<Action> unregisters = new();
    Action? onInput;

    protected override void Awake()
    {
        fpi = UI.FPI;
        SF = UIHandler.Find(fpi, function);
        controls = GetComponent<UIControl>();
        // An item already bound through SetMyItem is kept.
        myItem ??= GetComponent<UIItem>();
        onInput = OnInput;
    }

    protected override void OnEnable() => Register();

    protected override void OnDisable() => Withdraw();

    void Register()
    {
        if (controls is null || onInput is null) return;
        bool[] players = controls.controlSwitch;
        for (int b = buttons.Length - 1; b >= 0; b--)
        {
            ControllerButton button = buttons[b];
            for (int i = players.Length - 1; i >= 0; i--)
            {
                if (!players[i]) continue;
                // Switches are indexed from 0 and players from 1, so the switch at index 0
                // registers player 1.
                int player = i + 1;
                Inputs.RegisterControl(InputPhase.ButtonRepeat, button, player, onInput, FirstRepeatFrames, RepeatFrames);
                unregisters.Add(() => Inputs.UnRegisterControl(InputPhase.ButtonRepeat, button, player, onInput));
            }
        }
    }

    void Withdraw()
    {
        // The list is swapped for an empty one before its actions run, so a repeated call finds
        // nothing to undo twice.
        List<Action> done = unregisters;
        unregisters = new List<Action>();
        for (int i = done.Count - 1; i >= 0; i--) done[i]();
    }

    public void SetMyItem(GameObject item) => myItem = item.GetComponent<UIItem>();

    public void RefreshControls()
    {
        Withdraw();
        Register();
    }

    public void OnInput()
    {
        if (controls is not null && Exists(controls) && controls.isAllActive) SF.Call(myItem);
    }
}
