/*
 * Moves the child instead of deactivating it: Awake records the child's laid-out position and each
 * enable works from that record, so repeated enables don't add the offset up.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Shop;

/// <summary>Its first child stands in its place once consumables are available, and far away before.</summary>
public class ShowConsumButtonMaybe : Behaviour
{
    static readonly Vector3 Away = new(-500, -10000, -10000);
    [NonSerialized] public GameObject? myGO;
    [NonSerialized] public Vector3 origPos;

    protected override void Awake()
    {
        myGO = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
        if (myGO is not null) origPos = myGO.transform.localPosition;
    }

    protected override void OnEnable()
    {
        // With no save available the child stays where it is.
        if (myGO is null || !SaveObject.isAvailable) return;
        myGO.transform.localPosition = SaveObject.Get<Progress>().consumablesAvailable ? origPos : origPos + Away;
    }
}
