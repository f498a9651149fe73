/*
 * Builds the settings pages in code and offers them to UIContent as one pack, with Build as the
 * function that makes it. Build creates the pack's root and passes it to a builder for each page,
 * which hangs its panel, labels and controls on it. Controls carry the names of FPI methods as
 * text, so what a press does is decided there, and nothing here remembers a setting. The pages are
 * laid down in a starting state; the settings and terms pages also name an FPI handler to run when
 * they are shown.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Online;
using static LaunchStomp.Game.Frontend.PageKit;

namespace LaunchStomp.Game.Frontend;

/// <summary>The settings page and the pages it opens: the language menu, the reset question, credits and terms.</summary>
public static class SettingsPages
{
    public const string PackPath = "UI/pack_settings";
    public const string LanguageButton = "bt_language";
    public const string CloseButton = "bt_closeSettings";
    /// <summary>
    /// The position in this list is the bracket's number: BuildTerms pairs label i with the handler
    /// SetAge followed by i. PromptPreview stores "3" for an adult, which is "18+" here, so
    /// reordering the labels would change what a saved answer means.
    /// </summary>
    static readonly string[] ageLabels = { "0-12", "13-15", "16-17", "18+" };

    public static void Register() => UIContent.RegisterPack(PackPath, Build);

    static GameObject Build()
    {
        GameObject pack = Pack("pack_settings");
        BuildSettings(pack);
        BuildLanguageMenu(pack);
        UIPage reset = PopupPages.Dialog(pack, FPI.ReallyResetPage, FrontEndTerms.ResetQuestion, -220);
        Button(reset.gameObject, "bt_yesReset", nameof(FPI.ResetGame), FrontEndTerms.Yes, new Vector3(-190, -130, -2), new Vector2(320, 110), "fe_buttonPink");
        // The focus goes to No when the question appears, so confirming without moving the
        // selection only hides the dialog and resets nothing.
        FocusOnShow(reset, Button(reset.gameObject, "bt_noReset", nameof(FPI.HideMe), FrontEndTerms.No, new Vector3(190, -130, -2), new Vector2(320, 110)));
        UIPage credits = PopupPages.Dialog(pack, FPI.CreditsPage, FrontEndTerms.CreditsText, -220);
        Button(credits.gameObject, "bt_creditsOk", nameof(FPI.HideMe), FrontEndTerms.Ok, new Vector3(0, -130, -2), new Vector2(320, 110));
        BuildTerms(pack);
        PasteSavePages.Build(pack);
        BuildCheatSheet(pack);
        return pack;
    }

    static void BuildSettings(GameObject pack)
    {
        // The last number sets the page's depth, and lower is nearer the player. The pages opened
        // from here use -200 and the dialogs -220, which puts them in front of the settings at
        // -150.
        UIPage settings = Page(pack, FPI.SettingsPage, "", -150);
        GameObject s = settings.gameObject;
        Dim(s, "settingsDim", 2);
        Plate(s, "settingsPanel", "fe_plate", new Vector3(0, 0, 1), new Vector2(1400, 920));
        Plate(s, "settingsHeader", "fe_buttonGrape", new Vector3(0, 400, 0.5f), new Vector2(760, 130));
        Label(s, "settingsTitle", FrontEndTerms.Settings, "", new Vector3(0, 400, 0), new Vector2(720, 110), 70, White, outline: 1.2f);
        Button<UIButton>(s, CloseButton, nameof(FPI.HideMe), null, "", new Vector3(640, 400, -1), new Vector2(96, 96), "fe_close");

        // The two columns: labels 440 wide around -420 end at -200, and controls 520 wide around
        // 180 begin at -80. A row's height is written once for its label and again for its
        // control, so both must change together.
        const float labelX = -420, controlX = 180;
        Row(s, "rowMusic", FrontEndTerms.Music, 280, labelX);
        Slider(s, FPI.BGMSliderName, nameof(FPI.OnBGMSliderUpdated), new Vector3(controlX, 280, -1));
        Row(s, "rowSound", FrontEndTerms.Sound, 175, labelX);
        Slider(s, FPI.SFXSliderName, nameof(FPI.OnSFXSliderUpdated), new Vector3(controlX, 175, -1));
        Row(s, "rowLanguage", FrontEndTerms.Language, 70, labelX);
        UIButton language = Button(s, LanguageButton, nameof(FPI.ShowLanguageMenu), null, new Vector3(controlX, 70, -1), new Vector2(520, 100), "fe_buttonSky");
        // The term is null because a language's name is not translated; "English" is only the text
        // it starts with.
        Label(language.gameObject, FPI.LanguageNameText, null, "English", new Vector3(0, 0, -1), new Vector2(490, 90), 46, White, item: true, outline: 1f);
        Row(s, "rowNotifications", FrontEndTerms.Notifications, -40, labelX);
        UIButton noti = Button<UIButton>(s, FPI.PushNotiButton, nameof(FPI.TooglePushNotifications), null, "", new Vector3(-40, -40, -1), new Vector2(90, 90), "fe_checkbox");
        // Unlike the ticks of the language menu and the age boxes, this one is left enabled by the
        // build.
        Picture(noti.gameObject, FPI.SelectedChild, "fe_tick", new Vector3(0, 0, -1));
        Label(s, FPI.NotificationListText, null, "", new Vector3(300, -40, -1), new Vector2(560, 100), 30, Ink, TextAlign.Left, wrap: true, item: true);

        // The cloud folder: where the save is copied; pasted from the clipboard, since a folder is chosen outside the game.
        Row(s, "rowCloud", OnlineTerms.CloudFolder, -150, labelX);
        Label(s, FPI.CloudFolderText, OnlineTerms.CloudOff, "", new Vector3(180, -150, -1), new Vector2(600, 90), 30, Ink, TextAlign.Left, wrap: true, item: true);
        // Three buttons share the height -245, paste-save included. Their spans are -590 to -250,
        // -150 to 190 and 230 to 530, so a wider button soon meets its neighbour.
        Button(s, FPI.PasteCloudButton, nameof(FPI.PasteCloudFolder), OnlineTerms.PasteFolder, new Vector3(20, -245, -1), new Vector2(340, 80), "fe_buttonSky", 36);
        Button(s, FPI.CloudOffButton, nameof(FPI.TurnOffCloudFolder), OnlineTerms.TurnOff, new Vector3(380, -245, -1), new Vector2(300, 80), "fe_buttonPink", 36);
        // The support mail's copy of the save comes back here.
        Button(s, PasteSavePages.Button, nameof(FPI.AskPasteSave), PasteSavePages.ButtonTerm, new Vector3(-420, -245, -1), new Vector2(340, 80), "fe_buttonLemon", 36);

        Vector2 size = new(360, 100);
        Button(s, "bt_terms", nameof(FPI.ShowToS), FrontEndTerms.Terms, new Vector3(-420, -370, -1), size, "fe_buttonLemon", 42);
        Button(s, "bt_credits", nameof(FPI.CreditPopup), FrontEndTerms.Credits, new Vector3(0, -370, -1), size, "fe_buttonLemon", 42);
        Button(s, "bt_reset", nameof(FPI.ResetGameMaybePopup), FrontEndTerms.ResetGame, new Vector3(420, -370, -1), size, "fe_buttonPink", 42);
        // Kept by the settings' show only in a game started with --debug.
        Button<UIButton>(s, FPI.CheatSheetButton, nameof(FPI.DebugShowCheatSheet), null, "debug", new Vector3(640, -400, -1), new Vector2(150, 70), "fe_buttonGrape", 30);
        // Runs each time the page shows, because the build knows no saved value: the sliders, for
        // instance, are made with their pegs at the right end.
        On(settings, ReactionTrigger.Show, nameof(FPI.OnShowSettings));
        Control(settings);
        PopIn(settings);
        Back(settings, nameof(FPI.HideMe));
    }

    /// <summary>The development cheats' page: plain labels, for --debug only.</summary>
    static void BuildCheatSheet(GameObject pack)
    {
        // The sheet is built in every game, as part of the pack; what limits it to --debug is the
        // visibility of the button that opens it.
        UIPage sheet = Page(pack, FPI.CheatSheetPage, "", -200);
        GameObject c = sheet.gameObject;
        Dim(c, "cheatDim", 2);
        Plate(c, "cheatPanel", "fe_plate", new Vector3(0, 0, 1), new Vector2(1700, 960));
        Button<UIButton>(c, "bt_cheatClose", nameof(FPI.HideMe), null, "", new Vector3(800, 430, -1), new Vector2(96, 96), "fe_close");
        (string handler, string text)[] buttons =
        {
            (nameof(FPI.CheatLotsOfNothing), "no forced gummy"), (nameof(FPI.CheatLotsOfGlimbart), "Glimbart"),
            (nameof(FPI.CheatLotsOfSkatrelle), "Escalator"), (nameof(FPI.CheatLotsOfChipmunk), "Barrel"),
            (nameof(FPI.CheatLotsOfSorelle), "Sorelle"), (nameof(FPI.CheatLotsOfTideclaw), "Drill"),
            (nameof(FPI.CheatLotsOfFaydra), "Brawnik"), (nameof(FPI.CheatLotsOfDupliDogs), "DupliDog"),
            (nameof(FPI.CheatLotsOfZuboThEZubbet), "Genie"), (nameof(FPI.CheatLotsOfLollopBunnies), "Ruruz"),
            (nameof(FPI.CheatLotsOfPellwicks), "NyanNormal"), (nameof(FPI.CheatLotsOfClockbun), "CandyWrapped"),
            (nameof(FPI.CheatGoAgainstStretchnab), "vs opponent 1"), (nameof(FPI.CheatGoAgainstHulgor), "vs opponent 2"),
            (nameof(FPI.CheatGoAgainstBrawnik), "vs opponent 3"), (nameof(FPI.CheatGoAgainstMizzit), "vs opponent 4"),
            (nameof(FPI.CheatGoAgainstSkarn), "vs opponent 5"), (nameof(FPI.CheatGoAgainstFerrix), "vs opponent 6"),
            (nameof(FPI.CheatGimmeMoney), "cash (hold)"), (nameof(FPI.CheatGimmeBatteries), "+1 candy"),
            (nameof(FPI.CheatGimmeX), "+1 recipe piece"), (nameof(FPI.CheatGimmeUnlocks), "unlock all"),
            (nameof(FPI.ShowConsole), "save inspector"),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            // Fills four columns row by row. The last of the 23 entries, i = 22, gets column 2 and
            // row 5, which is x 200 and y -330. One more fits beside it; a 25th would start row 6
            // at y -460 and hang over the panel's lower edge at -480.
            int col = i % 4, row = i / 4;
            // The object is named after its handler, so listing a handler twice would make two
            // objects with one name. The text is for display only and often differs from the
            // handler's name; go by the handler to learn what a button does.
            Button<UIButton>(c, "bt_" + buttons[i].handler, buttons[i].handler, null, buttons[i].text,
                new Vector3(-600 + col * 400, 320 - row * 130, -1), new Vector2(370, 100), "fe_buttonSky", 32);
        }
        Control(sheet);
        Back(sheet, nameof(FPI.HideMe));
    }

    /// <summary>
    /// Mind the order: y comes before x. The text is right-aligned so that labels of different
    /// lengths end at the same edge beside their controls.
    /// </summary>
    static void Row(GameObject page, string name, string term, float y, float x) =>
        Label(page, name, term, "", new Vector3(x, y, -1), new Vector2(440, 100), 50, Ink, TextAlign.Right);

    /// <summary>
    /// Makes a horizontal slider centred on the given point. The bar, touch area, fill, end points
    /// and peg are all worked out from the one width, and the parts are children named after the
    /// slider, so they move with it and two sliders on a page keep distinct names.
    /// </summary>
    static void Slider(GameObject page, string name, string function, Vector3 at)
    {
        const float width = 520;
        GameObject go = Child(page, name, at);
        // The touch area is 580 by 90 against a bar of 520 by 40, which leaves 30 spare at either
        // end for a finger that grabs the peg at its limit.
        go.AddComponent<BoxCollider2D>().size = new Vector2(width + 60, 90);
        SlicedSprite bar = go.AddComponent<SlicedSprite>();
        bar.SetSprite(FrontEndArt.collection, "fe_sliderBar");
        bar.dimensions = new Vector2(width, 40);
        GameObject fillObject = Child(go, name + "_fill", new Vector3(0, 0, -0.5f));
        ClippedSprite fill = fillObject.AddComponent<ClippedSprite>();
        fill.SetSprite(FrontEndArt.collection, "fe_sliderFill");
        // Stretches the fill along x in step with the bar: 520 / 400 gives 1.3.
        fill.scale = new Vector3(width / 400f, 1f, 1f);
        UISlider slider = go.AddComponent<UISlider>();
        slider.function = function;
        slider.isXAxis = true;
        // The ends of the travel are empty objects at -260 and 260 in the slider's own space.
        // UISlider gets their transforms, so they must stay under the slider to follow it.
        slider.point0 = Child(go, name + "_min", new Vector3(-width * 0.5f, 0, 0)).transform;
        slider.point1 = Child(go, name + "_max", new Vector3(width * 0.5f, 0, 0)).transform;
        slider.peg = Picture(go, name + "_peg", "fe_sliderPeg", new Vector3(width * 0.5f, 0, -1)).transform;
        slider.fill = fill;
    }

    static void BuildLanguageMenu(GameObject pack)
    {
        UIPage menu = Page(pack, FPI.LanguageMenuPage, "", -200);
        GameObject m = menu.gameObject;
        Dim(m, "languageDim", 2);
        Plate(m, "languagePanel", "fe_plate", new Vector3(0, 0, 1), new Vector2(1300, 900));
        Label(m, "languageTitle", FrontEndTerms.Language, "", new Vector3(0, 370, 0), new Vector2(900, 110), 66, Ink);
        Button<UIButton>(m, "bt_closeLanguage", nameof(FPI.HideMe), null, "", new Vector3(590, 370, -1), new Vector2(96, 96), "fe_close");
        // Two columns, 115 apart in height: entries 0 and 1 stand at y 230, entries 2 and 3 at
        // 115. Row 5 at -345 is the last that fits the panel, whose lower edge is at -450.
        for (int i = 0; i < FPI.languageNames.Length; i++)
        {
            float x = i % 2 == 0 ? -300 : 300;
            float y = 230 - (i / 2) * 115;
            // The last button is centred, which suits an odd count, where it has its row to
            // itself. With an even count it would cover part of its neighbour at -300, since the
            // buttons are 540 wide.
            if (i == FPI.languageNames.Length - 1) x = 0;
            // Every button has the same handler, and the language appears only in the button's
            // name. The self names are read by the same index, so that list must keep the order of
            // languageNames and be at least as long, or the build fails with an index out of
            // range.
            UIButton b = Button<UIButton>(m, FPI.LanguageButtonPrefix + FPI.languageNames[i], nameof(FPI.ChangeLanguage), null,
                FrontEndTerms.languageSelfNames[i], new Vector3(x, y, -1), new Vector2(540, 100), "fe_buttonSky", 44);
            // One shared group makes the buttons alternatives. SelectedTick, added below, turns a
            // button's tick on when it is selected and off when it is unselected, so the tick
            // starts disabled.
            b.group = "languageButtons";
            Picture(b.gameObject, FPI.SelectedChild, "fe_tick", new Vector3(-230, 0, -2), 0.8f).enabled = false;
            b.gameObject.AddComponent<SelectedTick>();
        }
        Control(menu);
        PopIn(menu);
        Back(menu, nameof(FPI.HideMe));
    }

    static void BuildTerms(GameObject pack)
    {
        UIPage tos = Page(pack, FPI.TermsPage, "", -200);
        GameObject t = tos.gameObject;
        Dim(t, "tosDim", 2);
        // The terms first; the age bracket they depend on below, with the current one ticked.
        Plate(t, "tosPanel", "fe_plate", new Vector3(0, 0, 1), new Vector2(1300, 900));
        Label(t, "tosTitle", FrontEndTerms.Terms, "", new Vector3(0, 370, 0), new Vector2(1000, 100), 62, Ink);
        Label(t, "tosText", FrontEndTerms.TermsText, "", new Vector3(0, 210, 0), new Vector2(1160, 200), 34, Ink, wrap: true);
        Label(t, "tosAge", FrontEndTerms.AgeQuestion, "", new Vector3(0, 60, 0), new Vector2(1000, 80), 44, Ink);
        // Four boxes, centred at x -375, -125, 125 and 375; the count must match ageLabels.
        for (int i = 0; i < 4; i++)
        {
            // The holder keeps box, tick and label side by side as its children. The tick is
            // therefore the box's sibling, not its child as in the language menu, and the box uses
            // the ShowMyCheck and HideMyCheck reactions instead of SelectedTick.
            GameObject holder = Child(t, "ageBox" + (i + 1), new Vector3(-375 + i * 250, -50, -1));
            // Object names count from 1 but handlers from 0: checkboxtos1 calls SetAge0. The
            // handler's name is put together as text, so the compiler will not notice if the
            // SetAge methods are renamed.
            UIButton box = Button<UIButton>(holder, "checkboxtos" + (i + 1), "SetAge" + i, null, "", Vector3.zero, new Vector2(100, 100), "fe_checkbox");
            box.group = "ageBoxes";
            On(box, ReactionTrigger.Select, nameof(FPI.ShowMyCheck));
            On(box, ReactionTrigger.UnSelect, nameof(FPI.HideMyCheck));
            Picture(holder, FPI.SelectedChild, "fe_tick", new Vector3(0, 0, -2)).enabled = false;
            Label(holder, "ageLabel" + (i + 1), null, ageLabels[i], new Vector3(0, -100, 0), new Vector2(230, 80), 46, Ink);
        }
        Button(t, "bt_privacy", nameof(FPI.ShowToSURL), FrontEndTerms.Privacy, new Vector3(-230, -330, -1), new Vector2(420, 110), "fe_buttonLemon", 40);
        Button(t, "bt_tosOk", nameof(FPI.HideMe), FrontEndTerms.Ok, new Vector3(230, -330, -1), new Vector2(320, 110));
        // No box is ticked by the build, so the current bracket has to be marked after the page is
        // shown.
        On(tos, ReactionTrigger.Show, nameof(FPI.OnShowTOS));
        Control(tos);
        PopIn(tos);
        Back(tos, nameof(FPI.HideMe));
    }
}
