/*
 * Registers the front end's texts, sounds, pointer and page packs in one pass through Register,
 * which hands BuildPointer over as a delegate instead of calling it.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>The front end's content: its texts, its page packs, the tutorial pointer and the boot scene.</summary>
public static class FrontEndContent
{
    public static void Register()
    {
        FrontEndTerms.Register();
        AudioManager.Register(Stub.BumperSound, AudioManager.SFX, 1.2f);
        AudioManager.Register(FPI.PageFlipSound, AudioManager.SFX, 0.4f);
        AudioManager.Register(FPI.ClickSound, AudioManager.SFX, 0.1f);
        Resources.Register(FPI.PointerPath, BuildPointer);
        PopupPages.Register();
        AskPages.Register();
        TitlePages.Register();
        HubPages.Register();
        RunPages.Register();
        SettingsPages.Register();
        BootScene.Register();
    }

    static GameObject BuildPointer()
    {
        // The object takes the path it is registered under as its name, and goes on the UI layer
        // with the pages it points at.
        var pointer = new GameObject(FPI.PointerPath) { layer = UIContent.UILayer };
        Sprite hand = pointer.AddComponent<Sprite>();
        hand.SetSprite(FrontEndArt.collection, "fe_pointer");
        hand.FlipY = true;
        // Added to the object before it is returned, so whatever asks for the pointer gets it with
        // both components already in place.
        pointer.AddComponent<Pooled>();
        pointer.AddComponent<HiddenUnderPopups>();
        return pointer;
    }
}
