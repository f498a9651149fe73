using LaunchStomp.Engine;

namespace LaunchStomp.Game.Tests.UIFramework;

/// <summary>
/// Clips and clip pages for the tests. At 30 clip frames per second a clip frame lasts two game frames.
/// The pop-up clip: "show" 0-9 ending in "showFinish" and "stop", "showFinished" 9, "showLoop" 10-19, "hide" 20-29
/// ending in "hideFinish". The transition clip covers the screen on frames 0-9 ("transition" at 9) and uncovers it
/// on 10-19 ("transitionEnd" at 19).
/// </summary>
public static class TestClips
{
    public const string Pack = "test/packs/pack_clips";
    public const string Popup = "pop_clip";
    public const string InnerPopup = "pop_inner";
    public const string Transition = "TransitionClip";
    public const string Holder = "clip_holder";
    public const string PopupA = "pop_a";
    public const string PopupB = "pop_b";

    public static ClipAsset PopupClip() => new ClipAsset("popup", 30, 30f)
        .Sequence("show", 0, 9).Sequence("showFinished", 9, 9).Sequence("showLoop", 10, 19).Sequence("hide", 20, 29)
        .Event(9, "showFinish").Event(9, "stop").Event(29, "hideFinish");

    public static ClipAsset TransitionClipAsset() => new ClipAsset("transition", 20, 30f)
        .Event(9, "transition").Event(19, "transitionEnd");

    public static void Register()
    {
        TestReaction.journal.Clear();
        UIContent.RegisterPack(Pack, Build);
    }

    public static MovieClip AddClip(GameObject go, ClipAsset asset)
    {
        ClipPlayer player = go.AddComponent<ClipPlayer>();
        player.asset = asset;
        player.playAutomatically = false;
        player.loop = false;
        return go.AddComponent<MovieClip>();
    }

    static GameObject Build()
    {
        var pack = new GameObject("pack_clips");
        pack.AddComponent<UIPack>();

        // A pop-up that carries its own clip.
        var popup = new GameObject(Popup);
        popup.transform.SetParent(pack.transform, false);
        AddClip(popup, PopupClip());
        popup.AddComponent<ClipForPage>();
        popup.AddComponent<SilentListener>();
        popup.AddComponent<UIPage>();

        // A page inside a clip that it does not carry.
        var holder = new GameObject(Holder);
        holder.transform.SetParent(pack.transform, false);
        AddClip(holder, PopupClip());
        var inner = new GameObject(InnerPopup);
        inner.transform.SetParent(holder.transform, false);
        inner.AddComponent<ClipForPage>();
        inner.AddComponent<SilentListener>();
        inner.AddComponent<UIPage>();

        TwoPartPopup(pack, PopupA, closeClass: ClipTwoPartPopup.CloseXClass, loop: false);
        TwoPartPopup(pack, PopupB, closeClass: null, loop: true);

        var transition = new GameObject(Transition);
        transition.transform.SetParent(pack.transform, false);
        AddClip(transition, TransitionClipAsset());
        transition.AddComponent<SilentListener>();
        transition.AddComponent<TransitionClip>();
        return pack;
    }

    static void TwoPartPopup(GameObject pack, string name, string? closeClass, bool loop)
    {
        var go = new GameObject(name);
        go.transform.SetParent(pack.transform, false);
        var card = new GameObject("card_" + name);
        card.transform.SetParent(go.transform, false);
        AddClip(go, PopupClip());
        ClipTwoPartPopup popup = go.AddComponent<ClipTwoPartPopup>();
        popup.myCard = card;
        popup.gotoShownLoopAfterShown = loop;
        if (closeClass is not null)
        {
            var model = new GameObject(closeClass);
            model.SetActive(false);
            model.AddComponent<UIClassModel>();
            go.AddComponent<UIClass>().model = model.GetComponent<UIClassModel>();
        }
        go.AddComponent<SilentListener>();
        go.AddComponent<UIPage>();
    }
}

/// <summary>A front-end controller that notes the close overlays asked of it.</summary>
public sealed class CloseMeFPI : FPI
{
    public static readonly List<string> asked = new();

    public override void ShowCloseMePage(UIItem item) => asked.Add("closeMe " + item.gameObject.name);
    public override void ShowCloseMePageTap(UIItem item) => asked.Add("tap " + item.gameObject.name);
}
