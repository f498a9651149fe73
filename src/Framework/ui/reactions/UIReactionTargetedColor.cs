using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>Sets the colour of a text under the item at once, and gives it back its own colour when undone.</summary>
public class UIReactionTargetedColor : UIReactionOnChild
{
    public Color color = Color.white;
    public Color originalColor;
    [NonSerialized] public RichText? target;
    [NonSerialized] public TextMesh? target2;

    protected override void OnTargetFound(GameObject? child)
    {
        if (child is null) return;
        target = child.GetComponent<RichText>();
        if (target is not null) { originalColor = target.color; return; }
        target2 = child.GetComponent<TextMesh>();
        if (target2 is not null) originalColor = target2.color;
    }

    void Paint(Color c)
    {
        if (target is not null && Exists(target)) target.color = c;
        else if (target2 is not null && Exists(target2)) target2.color = c;
    }

    protected override void OnCalled(bool instant, bool onlyFetchTweens) => Paint(color);
    protected override void OnUnCalled(bool instant) => Paint(originalColor);
}
