/*
 * Sets the first child's visibility from a named boolean of the Progress record, looked up once in
 * Awake and read on each enable, so a flag that changes while the object stays enabled shows at
 * the next enable.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Shop;

/// <summary>Its first child shows only while a progress flag is on.</summary>
public class HideIfNotYetUnlocked : Behaviour
{
    [NonSerialized] public FieldBinding? availableInfo;
    public string availableVariable = "";
    [NonSerialized] public GameObject? toAffect;

    protected override void Awake()
    {
        availableInfo = ShopNames.FlagField(availableVariable);
        if (availableInfo is null) Log.ErrorOnce("\"" + availableVariable + "\" on " + name + " is not a flag of the progress record; it stays hidden.");
        toAffect = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
    }

    protected override void OnEnable()
    {
        if (toAffect is null) return;
        // An unknown flag or an unavailable save counts as off.
        bool on = availableInfo is not null && SaveObject.isAvailable && availableInfo.Get<bool>(SaveObject.Get<Progress>());
        toAffect.SetActive(on);
    }
}
