/*
 * Keeps the settings page and the Settings record in step. Opening the page copies the record into
 * the sliders, the language button and the texts; the volume, language and notification handlers
 * write the record, apply the change and end in SaveSettings. The language is stored as an index
 * into languages, while the buttons carry its name. Switching the pinata notification changes its
 * flag at once, but the planning or deletion follows from a delayed PuppetMaster callback.
 * Handlers write the record before they redraw, since the redrawing helpers read it.
 */
using System.Globalization;
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Frontend;

// The settings page: volumes, the language menu, the pinata notification, reset and credits.
public partial class FPI : Behaviour
{
    public const string SFXSliderName = "SFXSlider", BGMSliderName = "BGMSlider";
    public const string CheatSheetButton = "bt_cheatsheet";
    public const string ReallyResetPage = "sc_reallyReset";
    public const string CreditsPage = "sc_credits";
    public const string LanguageMenuPage = "LanguageMenu";
    /// <summary>
    /// Ends in the word that ChangeLanguage searches for, so a button found as prefix plus name can
    /// be turned back into that name; keep it in step with LanguageWord.
    /// </summary>
    public const string LanguageButtonPrefix = "btChangeLanguage";
    public const string PushNotiButton = "bt_pushNoti";
    public const string PushNotifPopup = "pop_pushNotif";
    public const string LanguageNameText = "settingsLanguageName";
    public const string NotificationListText = "settingsNotificationList";
    public const string UnselectEveryLanguageEvent = "UnselectEveryLanguage";
    public const string PinataChannel = "pinatas";
    const string NoPushNotifTag = "NoPushNotif", PlanNotificationTag = "YesnotificationPinata";
    const string LanguageWord = "Language";
    // Ours: the product title that heads the notification.
    public const string ProductTitle = "LaunchStomp";
    const int PlanDelayFrames = 120, DisableDelayFrames = 50;

    // --- the page ---

    public void ShowSettings(UIItem? item)
    {
        UI.GetPage(SettingsPage, true)?.Show(false, false);
        bool cheats = !GameMaster.ingame && debugCheats;
        UI.DoGetIfAvailable(CheatSheetButton, item => item.gameObject.SetActive(cheats));
    }

    public void OnShowSettings(UIItem? item)
    {
        bool cheats = !GameMaster.ingame && debugCheats;
        UI.DoGetIfAvailable(CheatSheetButton, b => b.gameObject.SetActive(cheats));
        Settings s = SaveObject.Get<Settings>();
        UISlider? sfx = UI.Get<UISlider>(SFXSliderName, true);
        if (sfx is not null) sfx.percent = s.SFXVol;
        UISlider? bgm = UI.Get<UISlider>(BGMSliderName, true);
        if (bgm is not null) bgm.percent = s.BGMVol;
        StartLanguage(false, true);
        // The button is looked up by the language's name. When it is not found, StartLanguage runs
        // with its two arguments the other way round and the lookup is tried once more; if that
        // fails too, nothing is selected and the rest of the page is still filled.
        UIButton? button = UI.Get<UIButton>(LanguageButtonPrefix + languages[s.language], true);
        if (button is null)
        {
            StartLanguage(true, false);
            button = UI.Get<UIButton>(LanguageButtonPrefix + languages[s.language], true);
        }
        button?.Select(true);
        ShowLanguageName();
        SetPushNotificationsOnStart();
        ShowPlannedNotifications();
        ShowCloudFolder();
    }

    public void OnSFXSliderUpdated(UIItem slider)
    {
        // Any other kind of item is ignored before anything is written. The percent goes both to
        // the record, which OnShowSettings reads back, and to the audio category.
        if (slider is not UISlider s) return;
        SaveObject.Get<Settings>().SFXVol = s.percent;
        AudioManager.SetCategoryVolume(AudioManager.SFXMaster, s.percent);
        SaveSettings();
    }

    public void OnBGMSliderUpdated(UIItem slider)
    {
        if (slider is not UISlider s) return;
        SaveObject.Get<Settings>().BGMVol = s.percent;
        AudioManager.SetCategoryVolume(AudioManager.BGMMaster, s.percent);
        SaveSettings();
    }

    public void ResetGameMaybePopup(UIItem? item) => UI.GetPage(ReallyResetPage, true)?.Show(false, false);

    public void CreditPopup(UIItem? item) => UI.GetPage(CreditsPage, true)?.Show(false, false);

    // --- language ---

    public void ShowLanguageMenu(UIItem? item)
    {
        // Raised before the current language's button is selected: should that selection reach
        // ChangeLanguage, the flag keeps it from hiding the menu that is just opening. The
        // callback lowers it after a wait of 2, and from then on a choice closes the menu.
        whileShow = true;
        UIPage? menu = UI.GetPage(LanguageMenuPage, true);
        menu?.Show(false, false);
        menu?.GetComponent<UIControl>()?.UnselectEverything();
        SelectLanguageLaLa(languages[Math.Max(0, SaveObject.Get<Settings>().language)]);
        PuppetMaster.WaitToDo(() => whileShow = false, 2, null, GameState.Generic);
    }

    public void SelectLanguageLaLa(string language)
    {
        UI.caller.Call(UnselectEveryLanguageEvent);
        UIButton? button = UI.Get<UIButton>(LanguageButtonPrefix + language, true);
        if (button is null)
        {
            StartLanguage(true, false);
            button = UI.Get<UIButton>(LanguageButtonPrefix + language, true);
        }
        button?.Select(true);
    }

    /// <summary>A language button: the language is the part of its name after "Language".</summary>
    public void ChangeLanguage(UIItem item)
    {
        string name = item.gameObject.name;
        // In btChangeLanguageFrench the word starts at 8 and is 8 long, so the language is what
        // follows from 16: French.
        int at = name.IndexOf(LanguageWord, StringComparison.Ordinal);
        string language = at < 0 ? "" : name.Substring(at + LanguageWord.Length);
        // IndexOf gives -1 for a name that is not in the list; raising it to 0 falls back to the
        // first language. The index is stored before the calls below because ShowLanguageName
        // reads it from the record.
        SaveObject.Get<Settings>().language = Math.Max(0, languages.IndexOf(language));
        SetLanguage();
        ShowLanguageName();
        ShowPlannedNotifications();
        SaveSettings();
        if (!whileShow) UI.GetPage(LanguageMenuPage, false)?.Hide(false, false);
    }

    void ShowLanguageName()
    {
        TextRenderer? text = UI.Get<TextRenderer>(LanguageNameText, false);
        int index = SaveObject.Get<Settings>().language;
        if (text is not null && index >= 0 && index < FrontEndTerms.languageSelfNames.Length) text.text = FrontEndTerms.languageSelfNames[index];
    }

    // --- the pinata notification ---

    public void TooglePushNotifications(UIItem? item)
    {
        if (SaveObject.Get<Settings>().pushNotifications) NoPushNotif(item);
        else YesPushNotif(item);
    }

    public void YesPushNotif(UIItem? item)
    {
        // Set before SendPushNotification, which plans nothing while the flag is false.
        SaveObject.Get<Settings>().pushNotifications = true;
        SetTick(true);
        SendPushNotification();
        // Drops the deletion that a recent switch-off may have queued. Off at 0 and on at 10 would
        // put that deletion at 50 and the new plan at 130; cancelling keeps the result from
        // depending on those waits.
        PuppetMaster.CancelWaitToDo(NoPushNotifTag);
        ShowPlannedNotifications();
        SaveSettings();
    }

    public void NoPushNotif(UIItem? item)
    {
        SetTick(false);
        SaveObject.Get<Settings>().pushNotifications = false;
        // The tick and the flag have changed already, the channel goes after the wait. In between
        // the list reads as off, because ShowPlannedNotifications tests the flag before it looks
        // at the plans.
        PuppetMaster.WaitToDo(() =>
        {
            Log.Info("Disabling Push Notifications...");
            DesktopNotifications.DeleteChannel(PinataChannel);
            ShowPlannedNotifications();
        }, DisableDelayFrames, NoPushNotifTag, GameState.Generic);
        ShowPlannedNotifications();
        SaveSettings();
    }

    /// <summary>
    /// A setting is kept at once between runs (nothing else would write it before the game closes). In a run the
    /// save waits: writing now would also keep what the run changed, which leaving it from the pause page drops;
    /// the reload after that carries the settings over.
    /// </summary>
    static void SaveSettings()
    {
        if (!GameMaster.ingame) SaveObject.Save();
    }

    public void YesPushNotif0(UIItem item)
    {
        HideMe(item);
        YesPushNotif(item);
    }

    public void NoPushNotif0(UIItem item)
    {
        HideMe(item);
        NoPushNotif(item);
    }

    static void SetTick(bool on)
    {
        UIItem? button = UI.Get(PushNotiButton, false);
        Renderer? tick = button is null ? null : SelectedRenderer(button);
        if (tick is not null) tick.enabled = on;
    }

    /// <summary>Plans the notification again for the moment the free pinata is ready, when allowed.</summary>
    public void SendPushNotification()
    {
        // Deleting comes before the test, so a call that may not plan still clears the channel.
        // Planning needs the flag and a chestLevel of at least 2.
        DesktopNotifications.DeleteChannel(PinataChannel);
        if (!SaveObject.Get<Settings>().pushNotifications || SaveObject.Get<Progress>().chestLevel < 2) return;
        // The firing time is worked out when the callback runs, so the wait does not make it
        // stale. The channel was deleted above and is registered again before Send.
        PuppetMaster.WaitToDo(() =>
        {
            EnsureChannel();
            DesktopNotifications.Send(PinataNotification());
            ShowPlannedNotifications();
        }, PlanDelayFrames, PlanNotificationTag, GameState.Generic);
    }

    public void TestLocalNotifications(UIItem? item)
    {
        EnsureChannel();
        DesktopNotifications.Send(PinataNotification());
    }

    void EnsureChannel()
    {
        // The channel object is built when the field holds another id and reused after that, but
        // it is registered on each call, since SendPushNotification deletes the channel
        // beforehand.
        if (notificationChannel.id != PinataChannel)
            notificationChannel = new NotificationChannel { id = PinataChannel, name = PinataChannel, importance = "Low", description = "Pinata Ready" };
        DesktopNotifications.RegisterChannel(notificationChannel);
    }

    /// <summary>
    /// With timeTillTarget at 5400 and the clock at 14:00, fireTime is 15:30. The text is
    /// translated here, in the language set when the plan is made.
    /// </summary>
    static PlannedNotification PinataNotification() => new()
    {
        channel = PinataChannel,
        title = ProductTitle,
        text = Localization.GetTranslation(FrontEndTerms.PushNotifDesc),
        fireTime = WallClock.Now.AddSeconds(RealTimeClock.timeTillTarget),
    };

    /// <summary>The settings page lists what is planned, since a desktop shows no notification itself.</summary>
    void ShowPlannedNotifications()
    {
        TextRenderer? text = UI.Get<TextRenderer>(NotificationListText, false);
        if (text is null) return;
        IReadOnlyList<PlannedNotification> list = DesktopNotifications.planned;
        // Off wins even while plans still wait to be deleted; the empty list is caught next, so
        // that the last entry, at Count - 1, exists when it is read.
        if (!SaveObject.Get<Settings>().pushNotifications) { text.text = Localization.GetTranslation(FrontEndTerms.NotificationsOff); return; }
        if (list.Count == 0) { text.text = Localization.GetTranslation(FrontEndTerms.NotificationsNone); return; }
        PlannedNotification n = list[list.Count - 1];
        text.text = Localization.GetTranslation(FrontEndTerms.NotificationsPlanned) + " " + n.fireTime.ToString("HH:mm", CultureInfo.InvariantCulture) + " " + n.text;
    }
}
