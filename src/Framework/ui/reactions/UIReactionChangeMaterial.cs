/*
 * Swaps the target renderer's shared material at once and builds no tween, so the base class ends
 * the play through EndWithoutTween.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>Gives a renderer under the item another material, and its own one back when undone.</summary>
public class UIReactionChangeMaterial : UIReactionOnChild
{
    public Material? material;
    [NonSerialized] public Material? originalMaterial;
    [NonSerialized] public Renderer? target;

    protected override void OnTargetFound(GameObject? child)
    {
        target = child?.GetComponent<Renderer>();
        if (target is not null) originalMaterial = target.sharedMaterial;
    }

    protected override void OnCalled(bool instant, bool onlyFetchTweens)
    {
        if (target is not null && Exists(target)) target.sharedMaterial = material;
    }

    /// <summary>
    /// A backward play that holds no tween runs OnCalled first, which sets the new material, then
    /// this, which restores the one read when the target was found.
    /// </summary>
    protected override void OnUnCalled(bool instant)
    {
        if (target is not null && Exists(target)) target.sharedMaterial = originalMaterial;
    }
}
