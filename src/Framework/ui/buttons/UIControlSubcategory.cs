using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// A button that stands for a block of buttons: when the navigation cursor reaches it, the cursor goes on inside
/// the block, at its default button; a push with nothing in the block that way leaves it for the whole page.
/// </summary>
public class UIControlSubcategory : UIButton
{
    public UIButton? defaultHighlighted;
    [NonSerialized] public UIButton[]? myButtons;

    protected override void Awake2()
    {
        if (myButtons is not null) return;
        base.Awake2();
        UIButton[] all = GetComponentsInChildren<UIButton>(false);
        var list = new List<UIButton>(all.Length);
        for (int i = 0; i < all.Length; i++) if (all[i] != this) list.Add(all[i]);
        myButtons = list.ToArray();
        string own = gameObject.name;
        for (int i = myButtons.Length - 1; i >= 0; i--)
        {
            UIButton b = myButtons[i];
            if (string.IsNullOrEmpty(b.group) || b.group == own)
            {
                // Set up the member first, so its own set-up does not take it out of the block's group again.
                b.SetUp();
                b.RegisterToGroup(own);
            }
        }
    }

    public override void SetMyControl(UIControl? control)
    {
        if (myButtons is null) SetUp();
        base.SetMyControl(control);
        UIButton[] block = myButtons ?? Array.Empty<UIButton>();
        for (int i = block.Length - 1; i >= 0; i--) block[i].SetMyControl(control);
    }

    public override void Highlight(bool instant)
    {
        if (myControl is null || !Exists(myControl) || myButtons is null) return;
        myControl.SetNewSetOfButtons(myButtons);
        if (defaultHighlighted is not null && Exists(defaultHighlighted)) defaultHighlighted.Highlight(false);
    }

    public override void UnHighlight(bool instant) { }
}
