/*
 * Takes a prize card from the deal to the turned face. Loto.SetSpriteAndPrize picks a face method,
 * which fills the matching core and ends in Begin, where the card shrinks, turns its back and
 * starts its deal-in. A tap or an OpenAllCards call leads through OnSelect to CardFlip, whose
 * halfway callback swaps back for face. The prize is already granted by then, so opening is
 * presentation and an unopened card costs the player nothing. Cards share no list: they find one
 * another through messages on Master.caller and the static Loto.bigBunch. Waits run on a shared
 * puppet, so some callbacks first check that the card still exists.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Rewards;

/// <summary>
/// The prize card: dealt face down, given one of four faces (cash, discount, consumable, candy shards), turned over
/// when tapped. Cash and shards pay when the face is set; the lottery grants the others. Rare prizes shake and glow
/// before they turn. A face-down card answers "pinataCard?"; when none answers, the continue button follows.
/// </summary>
public class PinataCard : UIButton
{
    public const string PinataCardEcho = "pinataCard?";
    public const string FrontBackground = "frontBG", RebatePrice = "Rebates/rebateParent/rebatePrice";
    public const string OpenAllCards = "OpenAllCards";
    public const string RewardReceived = "rewardReceived";
    public const string PinataContinue = "pinataContinue";
    public const string MissionContinue = "missionContinue";
    public const string NumPinatasField = "NumPinatasField";
    public const string NotFound = " NOT FOUND MOTHAFOCKA!";
    public const string CardSparkles = "ui/cardSparkles";
    /// <summary>
    /// Also the amount Loto.GrantWithoutCard adds, so a shard prize is worth the same with or
    /// without a card.
    /// </summary>
    public const int ShardDust = 25;

    public TextRenderer? discountText;
    public GameObject? discountCore, consumableCore, cashCore, candyShardsCore;
    public BaseSprite? cardBG;
    [NonSerialized] public ShopItem? item;
    [NonSerialized] public GameObject? currentCore;
    [NonSerialized] public TextRenderer? locoCardTitleText, locoCardDescriptionText;
    [NonSerialized] public BaseSprite? rays, glow;
    /// <summary>
    /// isMissionReward must be set before Awake2, which reads it to choose the message the card
    /// listens for. isDiscount is raised just for the UpdateMe call inside ShowDiscount, and
    /// isShard holds from the face being set until the card is half turned.
    /// </summary>
    public bool isDiscount, isRare, alreadyOPenedOnAllCards, isMissionReward, isShard;
    /// <summary>
    /// The deal-in grow and the core's spin, kept so that a new deal or BeginOverride can kill them
    /// before starting others.
    /// </summary>
    Tween twe1, twe3;
    public bool overriden;
    [NonSerialized] public GameObject? lucky;
    [NonSerialized] public Transform? haloLeft, haloRight;
    public Vector3 leftPos, rightPos;
    [NonSerialized] public Transform? backlight;
    /// <summary>
    /// Written by Loto.SetSpriteAndPrize before it picks the face. When no shop item can take a
    /// discount, the prize is drawn again and this is overwritten with the new value.
    /// </summary>
    public float prize;

    Func<bool>? onCheck;
    /// <summary>
    /// Built once in Awake2, so that a listener is cancelled with the same instance it was
    /// registered with and the timers need no new delegate at each use.
    /// </summary>
    Action? onOpenAll, onRewardReceived, openScheduled, enableAfterDeal, showContinue, glowLoop, finish, disable, selectNow;
    bool answering;

    protected override void Awake2()
    {
        base.Awake2();
        haloLeft = transform.Find("haloLeft");
        haloRight = transform.Find("haloRight");
        if (haloLeft is not null) leftPos = new Vector3(haloLeft.localPosition.x, haloLeft.localPosition.y, 0);
        if (haloRight is not null) rightPos = new Vector3(haloRight.localPosition.x, haloRight.localPosition.y, 0);
        lucky = transform.Find("core/lucky")?.gameObject;
        rays = transform.Find("core/back/rays")?.GetComponent<BaseSprite>();
        glow = transform.Find("core/back/glow")?.GetComponent<BaseSprite>();
        onCheck = OnCheckPinataCard;
        onOpenAll = OnOpenAllCards;
        onRewardReceived = OnRewardReceived;
        openScheduled = OnSelectOnAllCards;
        enableAfterDeal = () => { available = true; SetCollider(true); };
        showContinue = ShowFinshPinataButton;
        glowLoop = BeginGlowBoucle;
        finish = Finish;
        disable = () => { available = false; SetCollider(false); };
        selectNow = OnSelect;
        // A mission card waits to be cleared away by RewardReceived and does not hear
        // OpenAllCards, so opening a whole hand leaves it face down.
        if (isMissionReward) Master.caller.Listen(RewardReceived, onRewardReceived);
        else Master.caller.Listen(OpenAllCards, onOpenAll);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (isMissionReward && onRewardReceived is not null) Master.caller.CancelListen(RewardReceived, onRewardReceived);
    }

    protected override void OnDestroy()
    {
        // A destroyed card must stop counting as face down, or the remaining cards would find it
        // still answering and hold back the continue button.
        StopAnswering();
        if (onOpenAll is not null) Master.caller.CancelListen(OpenAllCards, onOpenAll);
        base.OnDestroy();
    }

    Puppet generic => PuppetMaster.GetStaticPuppet(GameState.Generic);

    protected override void LateUpdate()
    {
        base.LateUpdate();
        // Nothing is placed until a backlight is set. The halos then take their x from the resting
        // offsets carried through the card's transform and their y from the backlight, so they
        // slide along the light as the card moves.
        if (haloLeft is null || backlight is null) return;
        float z = transform.position.z - 60;
        Vector3 l = transform.TransformPoint(leftPos);
        haloLeft.position = new Vector3(l.x, backlight.position.y, z);
        if (haloRight is null) return;
        Vector3 r = transform.TransformPoint(rightPos);
        haloRight.position = new Vector3(r.x, backlight.position.y, z);
    }

    void SetCollider(bool on)
    {
        if (myCollider is not null) myCollider.enabled = on;
    }

    void Answer()
    {
        // The flag keeps one registration per card even if several faces are set in a row, which
        // matches the single cancel in StopAnswering.
        if (answering || onCheck is null) return;
        Master.caller.ListenEcho(PinataCardEcho, onCheck);
        answering = true;
    }

    void StopAnswering()
    {
        if (!answering || onCheck is null) return;
        Master.caller.CancelListenEcho(PinataCardEcho, onCheck);
        answering = false;
    }

    /// <summary>
    /// The value carries no information: being registered is what marks the card as face down.
    /// </summary>
    public bool OnCheckPinataCard() => true;

    public static bool CheckIfSomePinataCardLeft() => Master.caller.Echo(PinataCardEcho);

    // --- faces ---

    void UseFace(GameObject? face)
    {
        // The other faces go off before this one is shown, and title and description are looked up
        // again, so the texts belong to the current face. A null face leaves currentCore and both
        // texts null.
        GameObject?[] faces = { discountCore, consumableCore, cashCore, candyShardsCore };
        for (int i = 0; i < faces.Length; i++) if (faces[i] is not null && faces[i] != face) faces[i]!.SetActive(false);
        currentCore = face;
        face?.SetActive(true);
        locoCardTitleText = face?.transform.Find("title")?.GetComponent<TextRenderer>();
        locoCardDescriptionText = face?.transform.Find("description")?.GetComponent<TextRenderer>();
    }

    void LabelHolder(bool on) => discountText?.transform.parent?.gameObject.SetActive(on);

    static void SetSprite(Transform? t, string sprite)
    {
        t?.GetComponent<BaseSprite>()?.SetSprite(sprite);
    }

    void SetAmount(GameObject? face, string text)
    {
        if (face?.transform.Find("discountSpr/discountText")?.GetComponent<TextRenderer>() is { } t)
        {
            t.text = text;
            t.GetComponentInParent<AlignMe>()?.UpdateMe();
        }
    }

    public void ShowGetMoney(int tier)
    {
        // The tier counts from 1: Loto turns a prize of 0.3 into tier 3, which reads index 2 of
        // the chest's rows and is the one rare cash tier.
        alreadyOPenedOnAllCards = false;
        transform.localScale = Vector3.one;
        isRare = tier == 3;
        UseFace(cashCore);
        LabelHolder(false);
        Progress p = SaveObject.Get<Progress>();
        string[] graph = ShopStats.chestGraph[Math.Clamp(p.chestLevel, 0, ShopStats.chestGraph.Length - 1)];
        // The money is paid here, before the card is dealt, and the amount returned is the one
        // printed on the face.
        long amount = PayCash(tier);
        SetAmount(cashCore, UI.spacify(amount));
        cardBG?.SetSprite("ui_card_large_full_turquoise");
        SetSprite(cashCore?.transform.Find("item"), graph[Math.Clamp(tier - 1, 0, graph.Length - 1)]);
        Begin();
        Answer();
    }

    /// <summary>Pays a cash prize of the tier at the chest's level; returns the amount.</summary>
    public static long PayCash(int tier)
    {
        Progress p = SaveObject.Get<Progress>();
        // A chest level past the end of the table pays by its last row, and a tier past the end of
        // a row pays its last entry.
        int level = Math.Clamp(p.chestLevel, 0, ShopStats.chestCash.Length - 1);
        long[] cash = ShopStats.chestCash[level];
        // The multiplier is truncated first, as it always was: stored saves and the balance rely on it.
        long amount = cash[Math.Clamp(tier - 1, 0, cash.Length - 1)] * (long)FPI.moneyMultWithNewGame;
        // The same amount goes to the purse, the earn counter and the earnings total. With a table
        // entry of 100 and a multiplier of 1.9, the factor is cut to 1 and each receives 100.
        p.golds = SaveLimits.AddSaturating(p.golds, amount);
        ZorbStats z = SaveObject.Get<ZorbStats>();
        z.earn = SaveLimits.AddSaturating(z.earn, amount);
        // Guarded: lifetime earnings near the 64-bit limit must carry rather than wrap.
        FPI.AddEarn2(amount);
        return amount;
    }

    public void ShowGetShard()
    {
        alreadyOPenedOnAllCards = false;
        // Remembered until the card is half turned, when the missions page refreshes its dust
        // display. The dust itself is added below at once.
        isShard = true;
        transform.localScale = Vector3.one;
        isRare = true;
        UseFace(candyShardsCore);
        FPI.addDustThisGame(ShardDust);
        SetAmount(candyShardsCore, UI.spacify(ShardDust));
        Begin();
        Answer();
        LabelHolder(false);
        cardBG?.SetSprite("ui_card_large_full_purple");
    }

    public void ShowDiscount(ShopItem shopItem, float discount)
    {
        transform.localScale = Vector3.one;
        // True just while UpdateMe runs: it makes the card red and sends the shop section's colour
        // to the face's own background instead of the card's.
        isDiscount = true;
        UseFace(discountCore);
        if (discountCore?.transform.Find(RebatePrice)?.GetComponent<TextRenderer>() is { } saved)
        {
            // Loto adds the discount before calling this, so the difference is read from an item
            // that already carries it.
            saved.text = UI.spacify(shopItem.fullPrice - shopItem.neededMoney);
            saved.GetComponentInParent<AlignMe>()?.UpdateMe();
        }
        item = shopItem;
        UpdateMe();
        // The text is written now but its holder stays hidden until OnCardFlipTransition. A
        // discount of 0.75 reads -75%.
        if (discountText is not null) discountText.text = "-" + (int)(discount * 100f) + "%";
        isDiscount = false;
        LabelHolder(false);
        isRare = discount > 0.5f;
    }

    public void ShowConsumable(string name)
    {
        transform.localScale = Vector3.one;
        UseFace(consumableCore);
        // The prize's name doubles as the message its shop item answers to, and the first answer
        // supplies title, description and picture.
        ShopItem[] answers = Master.caller.Echo<ShopItem>(name);
        if (answers.Length > 0) item = answers[0];
        else Log.Error(name + NotFound);
        isRare = name == nameof(LotoRewards.twiceMoney);
        if (item is null)
        {
            // Without a shop on screen the card shows the prize's own picture and name.
            ShowOwnConsumable(name);
            return;
        }
        UpdateMe();
        if (locoCardDescriptionText is not null) locoCardDescriptionText.text = Localization.GetTranslation(item.curDescription);
    }

    void ShowOwnConsumable(string name)
    {
        // Does UpdateMe's work without a shop item. For chiliBomb the texts come from the keys
        // "prize chiliBomb" and "prize chiliBomb desc", and the picture is
        // ui_icon_medium_chiliBomb at its own size.
        alreadyOPenedOnAllCards = false;
        Answer();
        SetBack(true);
        if (locoCardTitleText is not null) locoCardTitleText.text = Localization.GetTranslation("prize " + name);
        if (locoCardDescriptionText is not null) locoCardDescriptionText.text = Localization.GetTranslation("prize " + name + " desc");
        cardBG?.SetSprite("ui_card_large_full_green");
        SetPicture(consumableCore?.transform.Find("item"), PinataPages.Art, "ui_icon_medium_" + name, 1f);
        Begin();
    }

    // Our engine keeps depth through a half-turn and draws a half-turned card mirrored, which the window does not
    // paint: while face down the back steps in front of the face and the core is mirrored back.
    void SetBack(bool faceDown)
    {
        if (transform.Find("core") is not { } core) return;
        // The sign is set from the absolute value rather than toggled, so repeated calls with the
        // same argument, as from UpdateMe and then Begin, leave the card as it is.
        Vector3 s = core.localScale;
        core.localScale = new Vector3(faceDown ? -MathF.Abs(s.x) : MathF.Abs(s.x), s.y, s.z);
        if (core.Find("back") is { } back) back.localPosition = new Vector3(0, 0, faceDown ? -1 : 10);
    }

    /// <summary>The discount and consumable faces' shop-item set-up; deals the card in.</summary>
    public void UpdateMe()
    {
        alreadyOPenedOnAllCards = false;
        Answer();
        SetBack(true);
        // Without an item or a face the card is still dealt, so that it can be tapped and does not
        // block the continue button.
        if (item is null || currentCore is null) { Begin(); return; }
        string section = item.transform.parent?.gameObject.name ?? "";
        BaseSprite? tint = isDiscount ? currentCore.transform.Find(FrontBackground)?.GetComponent<BaseSprite>() : cardBG;
        if (isDiscount) cardBG?.SetSprite("ui_card_large_full_red");
        // The section is the name of the item's parent object. An unlisted name gives null and
        // leaves the background sprite as it was.
        string? colour = section switch
        {
            "mainShop" => "ui_card_large_full_blue",
            "opponentShop" => "ui_card_large_full_orange",
            "enemyShop" => "ui_card_large_full_pink",
            "consumableShop" => "ui_card_large_full_green",
            _ => null,
        };
        if (colour is not null) tint?.SetSprite(colour);
        if (locoCardTitleText is not null) locoCardTitleText.text = Localization.GetTranslation(item.curTitle);
        UpdateGraphic();
        Begin();
    }

    void UpdateGraphic()
    {
        if (item is null || currentCore is null) return;
        // A shop item shows the shop's own large picture of it, brought down to the face's picture size.
        SetPicture(currentCore.transform.Find("item"), ShopArt.collection, ShopItemPart.LargeIcon(item.spriteDefinition), PictureSide / ShopArt.LargeIconSize);
    }

    /// <summary>The side of a face's picture, as the card's own prize pictures are drawn.</summary>
    const float PictureSide = 150f;

    static void SetPicture(Transform? t, SpriteCollection collection, string sprite, float scale)
    {
        // The scale replaces the picture's former one, so a card that showed a shop icon before
        // does not pass its reduction on to the next picture.
        if (t?.GetComponent<BaseSprite>() is not { } picture) return;
        picture.SetSprite(collection, sprite);
        t.localScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>The deal-in: face down, a springy grow and a spin, tappable 25 frames later.</summary>
    public void Begin()
    {
        SetBack(true);
        // A discount's label stands in front of the card's back: face down it would give the prize away.
        LabelHolder(false);
        transform.localEulerAngles = new Vector3(0, 180, 0);
        SetCollider(false);
        alreadyOPenedOnAllCards = false;
        available = false;
        // The present scale is the size the card grows back to, so it must be read before the
        // shrink below. The face methods set it to one first; otherwise a scale left over from an
        // earlier tween would become the final size.
        Vector3 s = transform.localScale;
        transform.localScale = new Vector3(0.25f, 0.25f, 1);
        twe1.Kill();
        twe1 = transform.DOScale(s, 0.65f).SetEase(Ease.OutBack, 5f);
        FadeHalo(haloLeft);
        FadeHalo(haloRight);
        if (rays is not null) rays.enabled = false;
        if (glow is not null) glow.enabled = false;
        generic.WaitToDo(enableAfterDeal, 25, null, UpdatePhase.Update);
        // Undone by Grow in CardFlip. A face shrunk here and not grown there would turn up at a
        // tenth of its size.
        Shrink(discountCore);
        Shrink(consumableCore);
        Shrink(cashCore);
        twe3.Kill();
        // The spin turns the core: a flip may start before it ends, and two tweens of one rotation would fight.
        Transform spun = transform.Find("core") ?? transform;
        twe3 = spun.DOLocalRotate(new Vector3(0, 0, 360), 0.5f, RotateMode.Add).SetEase(Ease.OutQuart).SetDelay(Rng.Range(0.1f, 0.2f));
    }

    static void FadeHalo(Transform? halo)
    {
        if (halo?.GetComponent<BaseSprite>() is not { } s) return;
        s.color = new Color(1, 1, 1, 0);
        // The 0.4 s delay and 0.25 s fade end at 0.65 s, together with the card's grow.
        TweenHelpers.DOSpriteColor(s, Color.white, 0.25f).SetEase(Ease.InQuad).SetDelay(0.4f);
    }

    static void Shrink(GameObject? face) => face?.transform.DOScale(0.1f, 0.01f);

    // --- opening ---

    public void OnSelect()
    {
        if (alreadyOPenedOnAllCards) return;
        // Set before the broadcast below: this card hears OpenAllCards too and would otherwise
        // schedule a second opening of itself.
        alreadyOPenedOnAllCards = true;
        ZorbStats z = SaveObject.Get<ZorbStats>();
        // With a sum of 3 or more, one tap opens the whole hand. bigBunch then stays set, so later
        // taps broadcast too even if the counts have changed. Cards opened this way repeat the
        // call, but those already marked ignore it, so it dies out.
        if (z.nP + z.nSP > 2 || Loto.bigBunch)
        {
            Loto.bigBunch = true;
            Master.caller.Call(OpenAllCards);
        }
        lucky?.SetActive(isRare);
        if (isRare)
        {
            AudioManager.Play("PercussionStinger_1");
            // The card trembles harder and harder for 0.9 s, then turns; it comes to rest where it was.
            Vector3 rest = transform.localPosition, restAngles = transform.localEulerAngles;
            transform.DOShakeRotation(0.9f, new Vector3(0, 0, 5), 20, 90, false).SetEase(Ease.InQuad)
                .OnComplete(() =>
                {
                    if (!Exists(this)) return;
                    // At rest before the turn, so that the shake's end cannot undo part of it.
                    transform.localEulerAngles = restAngles;
                    CardFlip();
                });
            // The shake ends by restoring the position read at the tap, which would undo a move
            // still under way, so a card that opens by itself skips it and just trembles in
            // rotation.
            if (!overriden)
                transform.DOShakePosition(0.9f, new Vector3(30, 30, 0), 20, 90, false).SetEase(Ease.InQuad)
                    .OnComplete(() => { if (Exists(this)) transform.localPosition = rest; });
            if (glow is not null)
            {
                glow.enabled = true;
                if (!overriden) glow.color = new Color(1, 1, 1, 0);
                TweenHelpers.DOSpriteColor(glow, Color.white, 0.9f).SetEase(Ease.InQuad);
            }
        }
        else CardFlip();
        SetCollider(false);
        available = false;
        // The card must withdraw its own answer before asking for others, or it would find itself
        // and the continue button would not come. Cards waiting for their scheduled opening still
        // answer, so the last one to open brings the button, 30 frames later.
        StopAnswering();
        if (!CheckIfSomePinataCardLeft()) generic.WaitToDo(showContinue, 30, null, UpdatePhase.Update);
    }

    void OnOpenAllCards()
    {
        if (alreadyOPenedOnAllCards || !gameObject.activeInHierarchy) return;
        // Marked at scheduling time, so that a tap or a second broadcast during the wait cannot
        // open the card twice. The random wait of some 5 to 20 frames staggers the turns.
        alreadyOPenedOnAllCards = true;
        generic.WaitToDo(openScheduled, Rng.Range(5, 20), null, UpdatePhase.Update);
    }

    void OnSelectOnAllCards()
    {
        // OnOpenAllCards set the flag to reserve the card. It is cleared here because OnSelect
        // returns at once when it finds it set.
        alreadyOPenedOnAllCards = false;
        OnSelect();
    }

    void OnRewardReceived() => Destroy(gameObject);

    void ShowFinshPinataButton()
    {
        if (isMissionReward) UI.Get(MissionContinue, true)?.gameObject.SetActive(true);
        else UI.Get(PinataContinue, true)?.gameObject.SetActive(true);
    }

    public void CardFlip()
    {
        AudioManager.Play("RZ3_SFX_Card_Flips");
        available = false;
        float d1 = Rng.Range(0.1f, 0.15f), d2 = Rng.Range(0.1f, 0.15f);
        Grow(discountCore);
        Grow(consumableCore);
        Grow(cashCore);
        Transform t = transform;
        // Two added quarter turns take the card from 180 to 270 and on to 360 degrees. With d1 =
        // 0.1 and d2 = 0.15 the first runs from 0.05 to 0.15 s and the second from 0.15 to 0.30 s.
        // The faces are swapped between them, when the card is edge-on and the change cannot be
        // seen.
        t.DOLocalRotate(new Vector3(0, 90, 0), d1, RotateMode.Add).SetEase(Ease.InQuad).SetDelay(0.05f).OnComplete(OnCardFlipTransition);
        t.DOLocalRotate(new Vector3(0, 90, 0), d2, RotateMode.Add).SetEase(Ease.OutQuad).SetDelay(d1 + 0.05f).OnComplete(TurnFinish);
        if (t.Find("core") is { } core)
        {
            core.DOLocalMoveY(30, d1).SetEase(Ease.OutQuad);
            core.DOLocalMoveY(0, d2).SetEase(Ease.InQuad).SetDelay(d1);
        }
        if (isRare)
        {
            AudioManager.Play("RZ3_SFX_Card_Flip_Celebration_03");
            Puppet.instantiate(CardSparkles, t.position - new Vector3(0, 0, 70));
        }
        if (overriden) t.DOScale(1f, 0.25f).SetEase(Ease.OutBack);
    }

    static void Grow(GameObject? face) => face?.transform.DOScale(1f, 0.05f);

    void TurnFinish()
    {
        // World positions are kept, so the halos do not jump when they are hung on the card.
        if (haloLeft is not null) haloLeft.SetParent(transform, true);
        if (haloRight is not null) haloRight.SetParent(transform, true);
    }

    void OnCardFlipTransition()
    {
        // Only a discount face has the label; on another face it would show an earlier card's rebate.
        LabelHolder(currentCore is not null && currentCore == discountCore);
        SetBack(false);
        ShowCardFlipGlow();
        // The dust was added when the face was set; the display catches up now, so that it does
        // not give the prize away before the turn.
        if (isShard && UI.GetPage("sc_missionsInDebrief", false) is { isShown: true })
        {
            FPI.updateDustVisualInMissions();
            FPI.UpdateAllDustsectionInMission();
        }
        isShard = false;
    }

    void ShowCardFlipGlow()
    {
        if (rays is not null)
        {
            rays.enabled = true;
            Transform r = rays.transform;
            r.localEulerAngles = Vector3.zero;
            // The rays grow for 0.55 s and shrink for 0.55 s while they spin, so they have
            // vanished by 1.1 s.
            r.DOLocalRotate(new Vector3(0, 0, 120), 1.1f, RotateMode.Add).SetEase(Ease.Linear).SetDelay(0.1f);
            r.localScale = new Vector3(0, 0, 1);
            r.DOScale(new Vector3(1, 1, 1), 0.55f).SetEase(Ease.OutQuart);
            r.DOScale(new Vector3(0, 0, 1), 0.55f).SetEase(Ease.InQuart).SetDelay(0.55f);
        }
        if (glow is null) return;
        glow.enabled = true;
        glow.color = new Color(1, 1, 1, 0);
        TweenHelpers.DOSpriteColor(glow, Color.white, 0.2f).SetEase(Ease.OutQuad);
        // The glow flares up in 0.2 s and fades from 0.75 to 1.5 s. A rare card stops at 0.33 and
        // passes to the endless pulse; another fades to nothing and switches its glow and rays
        // off.
        TweenHelpers.DOSpriteColor(glow, new Color(1, 1, 1, isRare ? 0.33f : 0f), 0.75f).SetEase(Ease.InQuad).SetDelay(0.75f)
            .OnComplete(isRare ? glowLoop : GlowOff);
    }

    void GlowOff()
    {
        if (!Exists(this)) return;
        if (glow is not null) glow.enabled = false;
        if (rays is not null) rays.enabled = false;
    }

    void BeginGlowBoucle()
    {
        if (!Exists(this) || glow is null) return;
        glow.enabled = true;
        if (rays is not null) rays.enabled = false;
        // An inactive card keeps its glow enabled but starts no new pulse. Otherwise the sequence
        // calls this method again as it ends, one round lasting 0.75 + 1 = 1.75 s, until the card
        // is gone.
        if (!gameObject.activeInHierarchy) return;
        Tween s = Tweens.Sequence();
        s.Append(TweenHelpers.DOSpriteColor(glow, new Color(1, 1, 1, 0.75f), 0.75f).SetEase(Ease.OutQuad));
        s.Append(TweenHelpers.DOSpriteColor(glow, new Color(1, 1, 1, 0.25f), 1f).SetEase(Ease.InQuad));
        s.OnComplete(glowLoop);
    }

    /// <summary>A card dealt outside the card screen opens by itself and goes away.</summary>
    public void BeginOverride()
    {
        SetCollider(false);
        transform.localScale = new Vector3(0.5f, 0.5f, 1);
        // Must follow the face method: it stops the tweens Begin started, which would pull the
        // scale back to full size, and reads the isRare that the face has set.
        twe1.Kill();
        twe3.Kill();
        transform.DOScale(0.75f, 0.3f);
        available = false;
        overriden = true;
        // Begin has scheduled the card to become tappable after 25 frames. Disabling it at 25 and
        // again at 26 wins whichever of the two callbacks runs first in that frame.
        generic.WaitToDo(disable, 25, null, UpdatePhase.Update);
        generic.WaitToDo(disable, 26, null, UpdatePhase.Update);
        generic.WaitToDo(selectNow, 3, null, UpdatePhase.Update);
        // A rare card trembles for 0.9 s before it turns, so it gets 45 more frames before it
        // leaves.
        generic.WaitToDo(finish, isRare ? 100 : 55, null, UpdatePhase.Update);
    }

    void Finish()
    {
        if (!Exists(this)) return;
        // Held in a local because the card may be destroyed during the 0.2 s shrink; the callback
        // then tests the object itself before destroying it.
        GameObject go = gameObject;
        transform.DOScale(0f, 0.2f).SetEase(Ease.InBack).OnComplete(() => { if (Exists(go)) Destroy(go); });
        Puppet.instantiate(CardSparkles, transform.position - new Vector3(0, 0, 70));
    }
}
