using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>A button that opens its item in the detail panel; moving a controller over it opens it too.</summary>
public class ShopItemPartButton : UIButton
{
    public override bool Select(bool instant)
    {
        // It never calls a front-end handler of its own.
        function = "";
        SetInvoke(static _ => { });
        if (!base.Select(instant)) return false;
        GetComponent<ShopItemPartButtonScript>()?.Select();
        return true;
    }

    void OnHighlight(bool instant)
    {
        if (instant || UI.usesControllers) Select(instant);
    }
}
