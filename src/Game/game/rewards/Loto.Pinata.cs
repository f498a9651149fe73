/*
 * Runs one pinata from set-up to close. BeginPinata resets the hit count and finds the cards,
 * HitPinata counts the hits and hands each to the pinata page, and FinishPinata spends one pending
 * pinata and deals the prizes through ShowPrize. FinishFinishPinata hides the screen and schedules
 * ChainStep, which opens the next pending pinata or runs the finish callback. The card fields are
 * filled only by the set-up, so it must come before a deal, and the saved pending counts decide
 * whether the chain goes on.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Rewards;

// The card screen of a pinata: its set-up, the hits, the deal of seven cards, the close and the chain to the next
// pending pinata.
public partial class Loto
{
    public const string PinataOpened = MissionEvents.PinataOpened;
    public const string PinataHitPage = "pinata";
    public const string PinataButton = "pinataButton";
    public const string CardBackground = "sc_cardBackground";
    public const int BurstHits = 8;
    const int MaxDiscountRedraws = 11;

    static readonly string[] backlights = { "backlightCenter", "backlightTop", "backlightBottom" };
    static readonly Color lit = new(1, 1, 1, 1), unlit = new(1, 1, 1, 0);
    static readonly Action hideCardBackground = static () => UI.GetPage(CardBackground, false)?.Hide(false, false);
    /// <summary>
    /// Bound to this instance, so it is made in the constructor: a field initializer cannot refer
    /// to an instance method.
    /// </summary>
    readonly Action chainStep;

    public Loto() => chainStep = ChainStep;

    /// <summary>Set-up of the card screen; when the screen is not shown yet it is only shown.</summary>
    public void BeginPinata(bool forceSuper)
    {
        ZorbStats z = SaveObject.Get<ZorbStats>();
        // Each count is floored at 0 first, so a negative one cannot cancel the other: -1 and 2
        // give 2 pending, not 1.
        int pending = Math.Max(0, z.nP) + Math.Max(0, z.nSP);
        GameObject? field = UI.Get(PinataCard.NumPinatasField, true)?.gameObject;
        if (pending < 1) field?.SetActive(false);
        else
        {
            field?.SetActive(true);
            if (UI.Get<TextRenderer>("numPinatasText", true) is { } text) text.text = pending.ToString();
        }
        // Every pinata is dealt in the super form.
        if (!isSuper) isSuper = true;
        PinataPage.isSuper = isSuper;
        UIPage? screen = UI.GetPage(FPI.PinataScreen, true);
        if (screen is null) return;
        // The set-up below needs a shown screen. A call that finds it hidden shows it and stops,
        // leaving the hit count and cards untouched until BeginPinata is called again.
        if (!screen.isShown)
        {
            screen.Show(false, false);
            return;
        }
        // FinishPinata turns this button off at the deal, so each set-up has to turn it on again.
        if (UI.Get<UIButton>(PinataButton, true) is { } button) button.available = true;
        UI.Get(PinataCard.PinataContinue, true)?.gameObject.SetActive(false);
        UI.GetPage(PinataHitPage, true)?.Show(false, false);
        numHits = 0;
        FindCardsAndPlaces(screen.transform);
        PinataCard?[] cards = Cards();
        // Cards stay hidden through the hits; DealIn activates each one as it is dealt.
        for (int i = 0; i < cards.Length; i++) cards[i]?.gameObject.SetActive(false);
        UI.PreloadPage("sc_shop");
    }

    void FindCardsAndPlaces(Transform screen)
    {
        bonusTicket1 = Card(screen, "bonusTicket1");
        bonusTicket2 = Card(screen, "bonusTicket2");
        bonusTicket3 = Card(screen, "bonusTicket3");
        bonusTicket4 = Card(screen, "bonusTicket4");
        bonusTicket5 = Card(screen, "bonusTicket5");
        bonusTicket6 = Card(screen, "bonusTicket6");
        bonusTicket7 = Card(screen, "bonusTicket7");
        bonusPlaceStart = Deep(screen, "bonusPlaceStart");
        bonusPlace4 = Deep(screen, "bonusPlace4");
        bonusPlace5 = Deep(screen, "bonusPlace5");
        bonusPlace6 = Deep(screen, "bonusPlace6");
        bonusPlace7 = Deep(screen, "bonusPlace7");
        bonusPlace8 = Deep(screen, "bonusPlace8");
        bonusPlace9 = Deep(screen, "bonusPlace9");
        bonusPlace10 = Deep(screen, "bonusPlace10");
    }

    static PinataCard? Card(Transform root, string name) => Deep(root, name)?.GetComponent<PinataCard>();

    /// <summary>
    /// Depth-first search by name below root, which is not tested itself. A child is checked before
    /// its own children, and the first match wins, so a second object of the same name is not
    /// reached. Returns null when nothing matches.
    /// </summary>
    static Transform? Deep(Transform root, string name)
    {
        for (int i = 0; i < root.childCount; i++)
        {
            Transform c = root.GetChild(i);
            if (c.gameObject.name == name) return c;
            Transform? found = Deep(c, name);
            if (found is not null) return found;
        }
        return null;
    }

    PinataCard?[] Cards() => new[] { bonusTicket1, bonusTicket2, bonusTicket3, bonusTicket4, bonusTicket5, bonusTicket6, bonusTicket7 };

    /// <summary>One hit: hits 1 to 7 play a hit clip, the eighth bursts the pinata, later ones are ignored.</summary>
    public void HitPinata()
    {
        // The count stops at 8 and only BeginPinata puts it back to 0, so extra presses after the
        // burst cannot deal twice.
        if (numHits > BurstHits - 1) return;
        // A touch smacks where it landed; a key, on the pinata.
        Vector3 p = Input.touchCount == 0 && UI.Get(PinataButton, false) is { } button ? button.transform.position
            : UI.camera is { } cam ? cam.ScreenToWorldPoint(Input.mousePosition) : Vector3.zero;
        AudioManager.Play("PinataHit");
        Puppet.instantiate(PinataPages.HitSmackPath, new Vector3(p.x, p.y, -1400));
        Puppet.instantiate(PinataPages.ShardsHitPath, new Vector3(p.x, p.y, -1400));
        int before = numHits;
        numHits++;
        PinataPage? page = UI.Get<PinataPage>(FPI.PinataPageName, false);
        // The count before this hit decides: 0 to 6 play a hit, 7 is the eighth hit and bursts.
        if (before >= BurstHits - 1) page?.PinataBusted();
        else page?.HitPinata();
    }

    /// <summary>The deal at the burst: seven cards, a top-row discount always moving to the bottom row.</summary>
    public void FinishPinata()
    {
        AudioManager.Play("RZ3_SFX_Card_Stack");
        if (UI.Get<UIButton>(PinataButton, false) is { } button) button.available = false;
        // GetXPinatas sets this block when it grants pinatas; the deal lifts it.
        FPI.front.blockNextDebrief = false;
        MissionMaster2.Increment(PinataOpened, 1);
        // FinishFinishPinata fades these sprites to zero alpha, so each deal has to restore them
        // before choosing which are active.
        for (int i = 0; i < backlights.Length; i++)
            if (UI.Get<BaseSprite>(backlights[i], true) is { } s) s.color = lit;
        UI.Get(backlights[0], false)?.gameObject.SetActive(false);
        UI.Get(backlights[1], false)?.gameObject.SetActive(true);
        UI.Get(backlights[2], false)?.gameObject.SetActive(true);

        // One pending pinata is spent here, from nSP while it is at least 1, otherwise from nP: nP
        // 2 and nSP 1 become 2 and 0.
        ZorbStats z = SaveObject.Get<ZorbStats>();
        // A pinata opened after a video starts from a count of 0: it must not go below.
        if (z.nSP < 1) z.nP = Math.Max(0, z.nP - 1);
        else z.nSP--;

        // The list is static: what a deal left over must not land on the next deal's first bottom card.
        willHaveToSwap.Clear();
        // The top row goes first because its discounts decide what the bottom row gets. If place 5
        // draws one, the list holds 5; at place 8 the second card is drawn again, the fifth card
        // takes the discount, and places 9 and 10 draw normally.
        for (int place = 4; place <= 7; place++) ShowPrize(place, false, false);
        for (int place = 8; place <= 10; place++)
        {
            if (willHaveToSwap.Count == 0)
            {
                ShowPrize(place, false, false);
                continue;
            }
            int t = willHaveToSwap[0];
            ShowPrize(t, false, true);
            PinataCard? bottom = place == 8 ? bonusTicket5 : place == 9 ? bonusTicket6 : bonusTicket7;
            if (bottom is not null) SetSpriteAndPrize2(bottom, Discount75);
            // Removed only after the redraw: if that drew the discount again, ShowPrize has added
            // the place at the end, so index 0 is still the entry just handled and the place is
            // tried again at the next bottom card.
            willHaveToSwap.RemoveAt(0);
        }
        willHaveToSwap.Clear();

        UI.GetPage(CardBackground, true)?.Show(false, false);
        FPI.front.Flash();
        // Skipped only during a run whose player stats still hold special events.
        if (!(GameMaster.ingame && GameMaster.playerStats is { } stats && stats.specialEvents.Count > 0)) SaveObject.Save();
    }

    (PinataCard? card, Transform? target, string backlight) Place(int place) => place switch
    {
        4 => (bonusTicket1, bonusPlace4, backlights[1]),
        5 => (bonusTicket2, bonusPlace5, backlights[1]),
        6 => (bonusTicket3, bonusPlace6, backlights[1]),
        7 => (bonusTicket4, bonusPlace7, backlights[1]),
        8 => (bonusTicket5, bonusPlace8, backlights[2]),
        9 => (bonusTicket6, bonusPlace9, backlights[2]),
        _ => (bonusTicket7, bonusPlace10, backlights[2]),
    };

    /// <summary>
    /// Deals the card in, then draws its prize. A discount drawn for places 4 to 7 is queued in
    /// willHaveToSwap and the card gets no prize yet; places 8 to 10 keep theirs. A missing card
    /// returns before the draw.
    /// </summary>
    public void ShowPrize(int place, bool noDiscount, bool onSwap)
    {
        (PinataCard? card, Transform? target, string backlight) = Place(place);
        if (card is null) return;
        DealIn(card, target, backlight);
        float v = GetPrizeAndIncrementOthers(noDiscount).x;
        // Only a swap draws again, at most 11 times after the first draw, so the loop ends even if
        // the discount keeps coming.
        for (int i = 0; onSwap && v == Discount75 && i < MaxDiscountRedraws; i++) v = GetPrizeAndIncrementOthers(noDiscount).x;
        if (v == Discount75 && place <= 7) willHaveToSwap.Add(place);
        else SetSpriteAndPrize(card, v);
    }

    /// <summary>
    /// Meant for bottom-row cards: any card other than the fifth or sixth is sent to the last
    /// place.
    /// </summary>
    public void SetSpriteAndPrize2(PinataCard card, float prize)
    {
        Transform? target = card == bonusTicket5 ? bonusPlace8 : card == bonusTicket6 ? bonusPlace9 : bonusPlace10;
        DealIn(card, target, backlights[2]);
        SetSpriteAndPrize(card, prize);
    }

    void DealIn(PinataCard card, Transform? target, string backlight)
    {
        card.backlight = UI.Get(backlight, true)?.transform;
        card.gameObject.SetActive(true);
        Transform t = card.transform;
        if (bonusPlaceStart is not null) t.position = bonusPlaceStart.position;
        // Without a target the card stays active at the start position and is not turned.
        if (target is null) return;
        t.DOMove(target.position, 0.35f).SetEase(Ease.OutQuad);
        // The half turn about y reverses the direction of a z tilt, so z is negated to keep the
        // target's lean: a target at 10 gives -10.
        Vector3 e = target.eulerAngles;
        // Set at once: the card's own deal-in spins it meanwhile, and two turns of one rotation would fight.
        t.eulerAngles = new Vector3(e.x, 180, -e.z);
    }

    /// <summary>Closes the card screen; the next pending pinata opens 25 frames later.</summary>
    public void FinishFinishPinata()
    {
        UI.GetPage(FPI.PinataScreen, false)?.Hide(false, false);
        PuppetMaster.WaitToDo(hideCardBackground, 5);
        for (int i = 0; i < backlights.Length; i++)
            if (UI.Get<BaseSprite>(backlights[i], false) is { } s) TweenHelpers.DOSpriteColor(s, unlit, 0.33f);
        UI.GetPage(PinataHitPage, false)?.Hide(false, false);
        Master.caller.Call(FPI.ShopUpdated);
        // Input stays off until ChainStep turns it back on 25 frames later, so nothing can be
        // pressed between two pinatas.
        UIControl.canControl = false;
        if (FPI.shopShown) FPI.UpdateConsumableDisplay();
        RealTimeClock.stopDoublemoneyDecrease = false;
        PuppetMaster.WaitToDo(chainStep, 25);
    }

    void ChainStep()
    {
        // Cleared before the counts are read and set again only if another pinata opens;
        // GetXPinatas opens a new grant at once only while this is false.
        pinataShown = false;
        UIControl.canControl = true;
        ZorbStats z = SaveObject.Get<ZorbStats>();
        // Opening does not lower the count; FinishPinata does that at the burst.
        if (z.nP >= 1)
        {
            isSuper = false;
            FPI.BeginPinataBought(false);
            pinataShown = true;
        }
        else if (z.nSP >= 1)
        {
            isSuper = true;
            FPI.BeginPinataBought(true);
            pinataShown = true;
        }
        else
        {
            AudioManager.SetCategoryVolume(AudioManager.BGM, 1f);
            // Reached only when no pinata is pending, so three granted together run the callback
            // once, after the third. The field is emptied before the call, so a callback that sets
            // a new one does not have it wiped.
            Action? callback = finishPinataCallback;
            finishPinataCallback = null;
            callback?.Invoke();
            isSuper = false;
            bigBunch = false;
        }
    }
}
