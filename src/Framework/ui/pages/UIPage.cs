using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// A screen, pop-up or HUD block shown and hidden as a whole. It tells the components on its object when it starts
/// and ends showing or hiding ("OnShow", "OnShowFinished", "OnHide", "OnHideFinished") and counts as shown or
/// hidden only once its reactions report back with "ReactionFinished".
/// </summary>
public class UIPage : UIGrouped
{
    public const string OnShowMessage = "OnShow";
    public const string OnShowFinishedMessage = "OnShowFinished";
    public const string OnHideMessage = "OnHide";
    public const string OnHideFinishedMessage = "OnHideFinished";

    /// <summary>Pages shown for the first time since start: a first show builds what the page had not made yet.</summary>
    public static int firstShows;

    static UIPage() => GameHost.AddResetHook(static () => firstShows = 0);

    protected bool _isShown;
    [NonSerialized] bool everShown;
    /// <summary>Destroy the page's pack once the page has hidden (only while the pack is still being set up).</summary>
    public bool destroyWhenHid;
    public bool alreadyShown;

    [NonSerialized] Action? showFinished;
    [NonSerialized] Action? hideFinish;
    [NonSerialized] Action? hideEverything;

    public bool isShown => _isShown;

    Action ShowFinishedStep => showFinished ??= ShowFinished;
    Action HideFinishStep => hideFinish ??= HideFinish;

    /// <summary>Showing: the page waits for its reactions to report the show's end.</summary>
    protected bool isShowing => _isShown && onFinishCallback is not null && onFinishCallback == showFinished;

    protected override void Awake2()
    {
        base.Awake2();
        // A page first shown in play (the hurt flash, say) would otherwise look up its receivers then.
        gameObject.PrepareMessage<bool>(OnShowMessage);
        gameObject.PrepareMessage(OnShowFinishedMessage);
        gameObject.PrepareMessage<bool>(OnHideMessage);
        gameObject.PrepareMessage(OnHideFinishedMessage);
        _isShown = true;
        Hide(true, true);
        if (this is not Transition)
        {
            hideEverything = OnHideEverything;
            UI.caller.Listen(UI.HideEverything, hideEverything);
        }
    }

    void OnHideEverything()
    {
        if (_isShown) Hide(true, true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (hideEverything is not null) UI.caller.CancelListen(UI.HideEverything, hideEverything);
    }

    public override void UnGroupSelect(bool instant) => Hide(instant, false);

    /// <summary>Shows the page as its group's selected member: the member selected before steps back.</summary>
    public virtual void Show(bool instant, bool openAnyway)
    {
        ShowInside(false, instant, openAnyway);
        alreadyShown = true;
    }

    /// <summary>Shows the page without group selection, so pages of one group can show together.</summary>
    public void ShowGroup(bool instant, bool openAnyway) => ShowInside(true, instant, openAnyway);

    public void ShowInside(bool openGroup, bool instant, bool openAnyway)
    {
        SetUp();
        if (_isShown && !openAnyway) return;
        _isShown = true;
        if (!everShown)
        {
            everShown = true;
            firstShows++;
        }
        gameObject.SetActive(true);

        Puppet? puppet = GetComponent<Puppet>();
        if (puppet is not null) puppet.UnPoolSpecial();

        onFinishCallback = ShowFinishedStep;

        Transform t = transform;
        Vector3 scale = t.localScale, position = t.localPosition, rotation = t.localEulerAngles;
        Transform? parent = OutOfInactiveParent(t, out int sibling);

        SendMessage(OnShowMessage, instant);
        AfterShowMessage();

        if (parent is not null)
        {
            BackUnder(t, parent, sibling);
            t.localEulerAngles = rotation;
            t.localPosition = position;
            t.localScale = scale;
        }

        if (!openGroup) GroupSelectMe(instant || !gameObject.activeInHierarchy);
    }

    /// <summary>Right after "OnShow" went out, before the page goes back under its parent.</summary>
    protected virtual void AfterShowMessage() { }

    public void ShowFinished()
    {
        onFinishCallback = null;
        SendMessage(OnShowFinishedMessage);
    }

    public virtual void Hide(bool instant, bool noReaction)
    {
        SetUp();
        if (!_isShown && !(instant && gameObject.activeSelf)) return;

        Transform t = transform;
        Transform? parent = OutOfInactiveParent(t, out int sibling);
        if (parent is not null) instant = true;

        gameObject.SetActive(true);
        interrupted = false;

        if (noReaction)
        {
            _isShown = false;
            onFinishCallback = null;
            gameObject.SetActive(false);
            UIPack? pack = GetComponentInParent<UIPack>(true);
            if (pack is not null && destroyWhenHid && alreadyShown) Destroy(pack.gameObject);
        }
        else
        {
            // A reaction that takes time answers "Interrupted" during this message.
            SendMessage(OnHideMessage, instant);
            _isShown = false;
            if (!instant && interrupted)
            {
                onFinishCallback = HideFinishStep;
            }
            else
            {
                onFinishCallback = null;
                HideFinish();
            }
        }

        if (parent is not null) BackUnder(t, parent, sibling);
    }

    // Messages reach only active objects: a page under an inactive parent is taken out of it for the moment.
    Transform? OutOfInactiveParent(Transform t, out int sibling)
    {
        sibling = 0;
        Transform? parent = t.parent;
        if (gameObject.activeInHierarchy || parent is null) return null;
        sibling = t.GetSiblingIndex();
        t.SetParent(null, true);
        return parent;
    }

    static void BackUnder(Transform t, Transform parent, int sibling)
    {
        if (!Exists(parent)) return;
        t.SetParent(parent, true);
        t.SetSiblingIndex(sibling);
    }

    public void HideFinish()
    {
        SendMessage(OnHideFinishedMessage);
        gameObject.SetActive(false);
        UIPack? pack = GetComponentInParent<UIPack>(true);
        if (pack is not null && destroyWhenHid)
        {
            Destroy(pack.gameObject);
            Log.Info("UnloadUnusedAssets OnHideFinish " + gameObject.name);
        }
    }
}
