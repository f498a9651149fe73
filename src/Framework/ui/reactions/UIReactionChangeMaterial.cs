using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>Gives a renderer under the item another material, and its own one back when undone.</summary>
public class UIReactionChangeMaterial : UIReaction
{
    public Material? material;
    public string targetRef = "";
    [NonSerialized] public Material? originalMaterial;
    [NonSerialized] public Renderer? target;

    protected override void Awake()
    {
        interrupt = false;
        base.Awake();
    }

    public override void SetMyItem(GameObject item)
    {
        base.SetMyItem(item);
        Transform? child = item.transform.Find(targetRef);
        target = child?.gameObject.GetComponent<Renderer>();
        if (target is not null) originalMaterial = target.sharedMaterial;
    }

    protected override void OnCalled(bool instant, bool onlyFetchTweens)
    {
        if (target is not null && Exists(target)) target.sharedMaterial = material;
    }

    protected override void OnUnCalled(bool instant)
    {
        if (target is not null && Exists(target)) target.sharedMaterial = originalMaterial;
    }
}
