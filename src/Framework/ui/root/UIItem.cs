using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Base of every UI object. Items are found by their object name through the UI root's registry, which their pack
/// fills when it is set up.
/// </summary>
public class UIItem : Behaviour
{
    /// <summary>Deactivate the item's object as soon as its pack registers it.</summary>
    public bool disableAtStart;
    public bool awoke;

    protected sealed override void Awake() => SetUp();

    /// <summary>
    /// Runs the set-up hook once. A page shown before the engine first activated it runs its set-up here first, so
    /// the set-up's own hide cannot undo the show that follows.
    /// </summary>
    public void SetUp()
    {
        if (awoke) return;
        awoke = true;
        Awake2();
    }

    /// <summary>The set-up hook: once, when the object first becomes active.</summary>
    protected virtual void Awake2() { }

    protected override void OnDestroy()
    {
        UI.RemoveItem(this);
        UIPack? pack = GetComponentInParent<UIPack>(true);
        // Packs exist only in their set-up frame; an emptied one goes with its last item.
        if (pack is not null && pack.transform.childCount <= 1) Destroy(pack.gameObject);
    }

    public void Register()
    {
        UI.AddItem(this);
        if (disableAtStart) gameObject.SetActive(false);
    }
}
