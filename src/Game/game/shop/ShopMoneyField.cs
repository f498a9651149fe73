/*
 * Shows the player's cash and clamps the saved amount as it does so: UpdateMe runs when the object
 * is enabled and on each FPI.ShopUpdated call between Awake and OnDestroy.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Shop;

/// <summary>The shop's cash: it also keeps the saved cash within bounds, never below zero.</summary>
public class ShopMoneyField : Behaviour
{
    public const long MaxCash = 5_000_000_000_000_000L;
    [NonSerialized] public TextRenderer? text;
    Action? updateMe;

    protected override void Awake()
    {
        text = GetComponent<TextRenderer>();
        // The delegate is kept so that OnDestroy can cancel the very one registered here.
        Master.caller.Listen(FPI.ShopUpdated, updateMe = UpdateMe);
    }

    protected override void OnEnable() => UpdateMe();

    protected override void OnDestroy()
    {
        if (updateMe is not null) Master.caller.CancelListen(FPI.ShopUpdated, updateMe);
    }

    public void UpdateMe()
    {
        if (!SaveObject.isAvailable) return;
        FPI.UpdatePopTarts();
        Progress p = SaveObject.Get<Progress>();
        // The clamped amount goes back into the record, even when there is no text to show it: -5
        // becomes 0.
        if (p.golds < 0) p.golds = 0;
        else if (p.golds > MaxCash) p.golds = MaxCash;
        if (text is not null) text.text = UI.spacify(p.golds);
    }
}
