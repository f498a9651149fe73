using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>The plain text mesh that stands in for a rich text whose font cannot draw its characters; it follows that text.</summary>
public class TextFallback : Behaviour
{
    public RichText? mytm;
    public TextMesh? me;

    [NonSerialized] Action<object>? textChanged;
    [NonSerialized] bool subscribed;

    /// <summary>Binds to the text and copies it.</summary>
    public void SyncWith(RichText text)
    {
        mytm = text;
        me = GetComponent<TextMesh>();
        if (me is not null) me.text = mytm.text;
    }

    protected override void OnEnable()
    {
        if (subscribed) return;
        subscribed = true;
        RichText.textChanged += textChanged ??= ON_TEXT_CHANGED;
    }

    protected override void OnDisable()
    {
        if (!subscribed || textChanged is null) return;
        subscribed = false;
        RichText.textChanged -= textChanged;
    }

    public void ON_TEXT_CHANGED(object changed)
    {
        if (changed != mytm || mytm is null || me is null) return;
        me.text = mytm.text;
    }
}
