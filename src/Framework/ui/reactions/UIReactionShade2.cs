using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// A shade with two pages: during a run the first shade opened uses <see cref="shadingPage"/> and a shade opened
/// over another uses <see cref="shadingPage2"/>; outside a run every shade uses the second.
/// </summary>
public class UIReactionShade2 : UIReaction
{
    /// <summary>How many shades of this kind are shown now.</summary>
    public static int alreadyShaded;

    public GameObject? shadingPage;
    public GameObject? shadingPage2;
    [NonSerialized] public UIPage? shade;
    [NonSerialized] public UIPage? shade2;
    [NonSerialized] public UIPage? myShade;
    // Whether this reaction's shade is in the count: a hide without a show before it must not take the count
    // below the shades really shown.
    bool counted;

    static UIReactionShade2() => GameHost.AddResetHook(() => alreadyShaded = 0);

    protected override void Awake()
    {
        interrupt = false;
        UIReactionShade.WarnIfOneSided(trigger);
        base.Awake();
    }

    protected override void OnCalled(bool instant, bool onlyFetchTweens)
    {
        if (onlyFetchTweens || myItem is null || !Exists(myItem)) return;
        if (shade is null || !Exists(shade)) shade = UIReactionShade.MakeShade(shadingPage);
        if (shade2 is null || !Exists(shade2)) shade2 = UIReactionShade.MakeShade(shadingPage2);
        if (myShade is null || !Exists(myShade)) myShade = UI.ingame && alreadyShaded == 0 ? shade : shade2;
        if (myShade is null) return;
        myShade.Show(false, false);
        myShade.transform.position = myItem.transform.position + UIReactionShade.BehindItem;
        if (counted) return;
        counted = true;
        alreadyShaded++;
    }

    protected override void OnUnCalled(bool instant)
    {
        if (counted)
        {
            counted = false;
            alreadyShaded--;
        }
        if (myShade is null) return;
        if (Exists(myShade)) myShade.Hide(instant, false);
        myShade = null;
    }
}
