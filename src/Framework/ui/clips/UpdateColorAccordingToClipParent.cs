using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Gives a text or sprite placed inside a clip the colour that the clip gives its own mesh, scaled by the
/// object's own opacity; or, with <see cref="alphaOnly"/>, only the clip's opacity.
/// </summary>
public class UpdateColorAccordingToClipParent : Behaviour
{
    public RichText? text;
    public BaseSprite? myMaterial;
    public ClipPlayer? parentMaterial;
    public float multa;
    public bool alphaOnly;

    protected override void Awake()
    {
        text = GetComponent<RichText>();
        if (text is not null) multa = text.color.a;
        else
        {
            myMaterial = GetComponent<BaseSprite>();
            if (myMaterial is not null) multa = myMaterial.color.a;
        }
        parentMaterial = GetComponentInParent<ClipPlayer>(true);
    }

    protected override void Update()
    {
        if (parentMaterial is null || !parentMaterial.hasMeshColor) return;
        Color c = parentMaterial.meshColor;
        // The clip's own colour, not its inverse: a white clip leaves the text as authored.
        Color own = myMaterial is not null ? myMaterial.color : text is not null ? text.color : Color.white;
        Color next = alphaOnly ? new Color(own.r, own.g, own.b, c.a * multa) : new Color(c.r, c.g, c.b, c.a * multa);
        if (myMaterial is not null) myMaterial.color = next;
        else if (text is not null) text.color = next;
    }
}
