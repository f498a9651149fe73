using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>A reaction on one child of its item, found by path when the item is set. It never interrupts.</summary>
public abstract class UIReactionOnChild : UIReaction
{
    /// <summary>Path of the child, under the item.</summary>
    public string targetRef = "";

    protected override void Awake()
    {
        interrupt = false;
        base.Awake();
    }

    public override void SetMyItem(GameObject item)
    {
        base.SetMyItem(item);
        OnTargetFound(item.transform.Find(targetRef)?.gameObject);
    }

    /// <summary>Takes what it changes from the child (null when the item has none at that path).</summary>
    protected abstract void OnTargetFound(GameObject? child);
}
