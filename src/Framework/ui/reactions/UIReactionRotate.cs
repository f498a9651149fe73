using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>Turns the item between two angles about z, the shortest way; the other angles are set to 0.</summary>
public class UIReactionRotate : UIReaction
{
    public float time = 0.2f;
    public Ease easing = Ease.Linear;
    public float begin;
    public float end;

    /// <summary>The local rotation of the given angle about this kind's axis.</summary>
    protected virtual Vector3 About(float degrees) => new(0f, 0f, degrees);

    protected override void OnCalled(bool instant, bool onlyFetchTweens)
    {
        if (myItem is null || !Exists(myItem)) return;
        Transform t = myItem.transform;
        t.localEulerAngles = About(begin);
        tween = t.DOLocalRotate(About(end), time, RotateMode.Shortest).SetEase(easing);
    }
}
