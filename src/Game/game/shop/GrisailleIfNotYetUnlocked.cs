/*
 * Paints a shop button as open or locked from one boolean of the Progress record. Awake looks the
 * field up by name and subscribes Check to FPI.ShopUpdated. Check then runs on each enable and
 * each shop update, and repaints whichever targets are assigned.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Shop;

/// <summary>Greys (or swaps for its locked variant) a button while a progress flag is off.</summary>
public class GrisailleIfNotYetUnlocked : Behaviour
{
    [NonSerialized] public FieldBinding? availableInfo;
    public GameObject? unlockedBT;
    public GameObject? lockedBT;
    public string availableVariable = "";
    public UIButton? toAffect1;
    public BaseSprite? toAffect2;
    public Renderer? toAffect3;
    [NonSerialized] public Color colorOriginal;
    [NonSerialized] public Color colorLocked;
    Action? check;

    protected override void Awake()
    {
        availableInfo = ShopNames.FlagField(availableVariable);
        if (availableInfo is null) Log.ErrorOnce("\"" + availableVariable + "\" on " + name + " is not a flag of the progress record; it stays as it is.");
        // Both colours keep the sprite's own tint and differ only in alpha: 0 hides the cover once
        // the flag is on, 1 shows it while the flag is off. Without a sprite the tint falls back
        // to white.
        Color c = toAffect2?.color ?? Color.white;
        colorOriginal = new Color(c.r, c.g, c.b, 0f);
        colorLocked = new Color(c.r, c.g, c.b, 1f);
        UI.caller.Listen(FPI.ShopUpdated, check = Check);
    }

    protected override void OnEnable() => Check();

    protected override void OnDestroy()
    {
        if (check is not null) UI.caller.CancelListen(FPI.ShopUpdated, check);
    }

    public void Check()
    {
        if (!SaveObject.isAvailable || availableInfo is null) return;
        bool a = availableInfo.Get<bool>(SaveObject.Get<Progress>());
        // With neither variant object assigned, the flag drives the button's availability;
        // assigning even one switches to swapping objects and leaves toAffect1 untouched.
        if (unlockedBT is null && lockedBT is null)
        {
            if (toAffect1 is not null) toAffect1.available = a;
        }
        else
        {
            unlockedBT?.SetActive(a);
            lockedBT?.SetActive(!a);
            if (a && unlockedBT is not null && FPI.SelectedRenderer(unlockedBT.transform) is { } tick) tick.enabled = false;
        }
        if (toAffect2 is not null) toAffect2.color = a ? colorOriginal : colorLocked;
        if (toAffect3 is not null) toAffect3.enabled = !a;
    }
}
