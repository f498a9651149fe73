using LaunchStomp.Engine;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;

namespace LaunchStomp.Game.Frontend;

// The consumables display of the shop, the pop-tart alternation, the shared card flip and the celebration burst.
public partial class FPI
{
    public const string FlipAlmost = "AlmostTransition";
    public const string FlipTransition = "FlipTransition";
    public const string FlipFinished = "FlipFinished";
    const string PopTartRefreshTag = "overrideBecuzItsHard";
    const string FlashPopTartsTag = "flashPoptarts";


    static readonly Action refreshPopTarts = RefreshPopTarts;
    static readonly Action flashToPopTart = static () => PopTartFlashPopTart(true);
    static readonly Action flashToMoney = static () => PopTartFlashMoney(true);

    public static void UpdateConsumableDisplay()
    {
        Progress p = SaveObject.Get<Progress>();
        Times t = SaveObject.Get<Times>();
        long seconds = Math.Max(0, (long)t.doubleMoneyTimeLeft) + (long)(CharacterStats.cashDoublerTime * p.willDoubleMoney * 60f);
        SetText("doubleMoneyText", seconds < 1 ? "--:--" : UI.Timify(seconds));
        SetText("tacoText", p.paparazziPepper.ToString());
        SetText("bombText", p.chiliBomb.ToString());
        SetText("rocketText", p.fuelFajita.ToString());
    }

    static void SetText(string item, string text)
    {
        if (UI.Get<TextRenderer>(item, false) is { } t) t.text = text;
    }

    public void ShowConsumableBuy(UIItem? item) => UI.GetPage("pop_consumableBuy", true)?.Show(false, false);

    public bool HasPopTarts() => SaveObject.Get<Progress>().popTarts > 0;

    public static void UpdatePopTarts() => PuppetMaster.WaitToDo(refreshPopTarts, 2, PopTartRefreshTag);

    static void RefreshPopTarts()
    {
        Progress p = SaveObject.Get<Progress>();
        if (p.popTarts < 1)
        {
            PuppetMaster.CancelWaitToDo(FlashPopTartsTag);
            PopTartFlashMoney(false);
            UI.GetPage("poptartNotif", false)?.Hide(false, false);
            UI.GetPage("poptartNotif2", false)?.Hide(false, false);
        }
        else
        {
            // The cash field refreshes whenever it shows again, once a second here: the alternation already running
            // keeps its rhythm.
            if (PuppetMaster.GetStaticPuppet(GameState.Generic).GetWaitToDo(FlashPopTartsTag) is null) PopTartFlashMoney(true);
            UI.GetPage("poptartNotif", true)?.Show(false, false);
            UI.GetPage("poptartNotif2", true)?.Show(false, false);
        }
        // Written into the text's own characters: the cash field refreshes it once a second in the shop.
        if (UI.Get<TextRenderer>("poptarts", false) is { } count) UI.SetSpacified(count, p.popTarts);
    }

    public static void PopTartFlashMoney(bool goon)
    {
        UI.Get("poptarts", false)?.transform.parent?.gameObject.SetActive(false);
        UI.Get("money", false)?.transform.parent?.gameObject.SetActive(true);
        if (goon) PuppetMaster.WaitToDo(flashToPopTart, 60, FlashPopTartsTag);
    }

    public static void PopTartFlashPopTart(bool goon)
    {
        UI.Get("money", false)?.transform.parent?.gameObject.SetActive(false);
        UI.Get("poptarts", false)?.transform.parent?.gameObject.SetActive(true);
        if (goon) PuppetMaster.WaitToDo(flashToMoney, 60, FlashPopTartsTag);
    }

    // --- the card flip ---

    public static void CardFlip(Component card) => CardFlip2(card, false);

    /// <summary>
    /// Turns the card's parent over in two quarter-turns, telling the card when it is edge-on so that it can swap
    /// its face; its collider is off for the turn, so a second tap cannot start a second flip.
    /// </summary>
    public static void CardFlip2(Component card, bool isLarge)
    {
        if (inst is not { CardFlipPrevent: true }) AudioManager.PlayOneShot("cardFlip");
        float d1 = Rng.Range(0.1f, 0.15f), d2 = Rng.Range(0.1f, 0.15f);
        Collider2D? col = card.GetComponent<Collider2D>();
        if (col is not null) col.enabled = false;
        Transform? parent = card.transform.parent;
        if (parent is null) return;
        float angle = parent.eulerAngles.y;
        bool front = angle < 170;
        CardTurn turn = CardTurn.For(card.gameObject, col, front);
        if (front) PuppetMaster.WaitToDo(turn.almost, (int)(d1 * 60f) - 2, null, GameState.Generic, 0, UpdatePhase.Fixed);
        float mid = front ? 90 : 270, end = front ? 180 : 360;
        parent.DORotate(new Vector3(0, mid, 0), d1, RotateMode.Beyond360).SetEase(Ease.InQuad).OnComplete(turn.edge);
        parent.DORotate(new Vector3(0, end, 0), d2, RotateMode.Beyond360).SetEase(Ease.OutQuad).SetDelay(d1).OnComplete(turn.done);
        Transform t = card.transform;
        t.DOLocalMoveY(isLarge ? 30 : 10, d1).SetEase(Ease.OutQuad);
        t.DOLocalMoveY(0, d2).SetEase(Ease.InQuad).SetDelay(d1);
    }

    /// <summary>One card's turn and its steps, kept for the next turn once done, so a flip makes no closures.</summary>
    sealed class CardTurn
    {
        static readonly Stack<CardTurn> free = new();

        // A new world starts with none kept: they hold the last world's cards.
        static CardTurn() => GameHost.InitialiseStatics(static () => free.Clear());

        GameObject? card;
        Collider2D? col;
        bool front;
        public readonly Action almost, edge, done;

        CardTurn()
        {
            almost = Almost;
            edge = Edge;
            done = Done;
        }

        public static CardTurn For(GameObject card, Collider2D? col, bool front)
        {
            CardTurn turn = free.Count > 0 ? free.Pop() : new CardTurn();
            turn.card = card;
            turn.col = col;
            turn.front = front;
            return turn;
        }

        void Almost()
        {
            if (card is not null) AlmostTransitCard(card);
        }

        void Edge()
        {
            if (card is not null) OnCardFlipTransition(card, !front);
        }

        void Done()
        {
            GameObject? c = card;
            if (col is not null && Exists(col)) col.enabled = true;
            card = null;
            col = null;
            free.Push(this);
            if (c is not null) OnCardFlipFinished(c);
        }
    }

    public static void AlmostTransitCard(GameObject card)
    {
        if (Exists(card)) card.SendMessage(FlipAlmost);
    }

    /// <summary>At the edge-on moment: the parent's scale keeps the visible face unmirrored, then the card swaps.</summary>
    public static void OnCardFlipTransition(GameObject card, bool straight)
    {
        if (!Exists(card)) return;
        Transform? parent = card.transform.parent;
        if (parent is not null)
        {
            // Only x is mirrored back: our engine's depth does not turn with the card, so a negative z would put
            // the face behind its own texts.
            Vector3 s = parent.localScale;
            parent.localScale = straight
                ? new Vector3(MathF.Abs(s.x), s.y, MathF.Abs(s.z))
                : new Vector3(-MathF.Abs(s.x), s.y, MathF.Abs(s.z));
        }
        bool wasActive = card.activeSelf;
        if (!wasActive) card.SetActive(true);
        card.SendMessage(FlipTransition);
        if (!wasActive) card.SetActive(false);
    }

    public static void OnCardFlipFinished(GameObject card)
    {
        if (Exists(card)) card.SendMessage(FlipFinished);
    }

    // --- the celebration burst ---

    public void BigSplosion(UIItem? item)
    {
        if (item is null) return;
        UIControl.canControl = false;
        PuppetMaster.WaitToDo(() => Celebrate(item), 15);
    }

    static void Celebrate(UIItem item)
    {
        if (!Exists(item)) return;
        if (item.GetComponent<BaseSprite>() is { } sprite) sprite.color = Color.white;
        AudioManager.Play(PinataPage.Chime);
        Transform t = item.transform;
        Sparkle(t);
        Sparkle(t);
        int[] gaps = { 1, 2, 2, 4, 5, 10 };
        int at = 0;
        for (int i = 0; i < gaps.Length; i++)
        {
            at += gaps[i];
            PuppetMaster.WaitToDo(() => Sparkle(t), at);
        }
        PuppetMaster.WaitToDo(static () => UIControl.canControl = true, 25);
        t.localScale = new Vector3(2, 2, 1);
        t.DOScale(1f, 0.35f).SetEase(Ease.OutBack);
    }

    static void Sparkle(Transform t)
    {
        if (!Exists(t)) return;
        Vector3 p = t.position;
        Puppet.instantiate(PinataCard.CardSparkles, p - new Vector3(Rng.Range(-50, 50), Rng.Range(-50, 50), -1));
    }
}
