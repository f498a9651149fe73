/*
 * Keeps one shop line's level, price and availability in step with the save, answers bus questions
 * about it and carries out its purchase. Create binds the names to save fields and subscribes
 * once; after that UpdateMe re-reads level and flags, works out the cost and passes the result to
 * the child parts and the proxy. Discount, neededMoney and canBeBought are computed on each read
 * from those cached values and from prog. A purchase comes in through TryToBuy or the buy button
 * and ends in Buy, which changes the progress first, then refreshes, announces the change and
 * saves.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// One buyable thing of the cash shop: an upgrade line, a ring opponent or a consumable. Everything it shows and
/// changes lives in <see cref="Progress"/>; the item is bound to it by the names <see cref="stat"/>,
/// <see cref="costLookup"/> and <see cref="availableVariable"/>, looked up once at creation.
/// </summary>
public class ShopItem : Behaviour
{
    public const string CheckCanBeBought = "checkCanBeBought";
    public const string GetAvailableDiscounts = "getAvailableDiscounts";
    public const string CheckBoughtAdvancement = "checkBoughtAdvancement";
    public const string ResetOnNewRift = "ResetOnNewRift";
    public const string MustResetOverclock = "MustResetOverclock";
    public const string ShopUpdatedFromTuto = "shopUpdatedFromTuto";
    /// <summary>
    /// Appended to the availability flag's name to find the flag behind isNew, and to the section's
    /// CheckCanBeBought name to form the echo that isNewCalback answers.
    /// </summary>
    public const string NewSuffix = "New";
    public const string LockedTitle = "??????";
    public const string PurchaseSound = "RZ3_SFX_Purchase_Sound";
    public const string RefusedSound = "shop_refused";
    public const string TutorialOpponent = "opponent2";
    public const string GraphChild = "graph", BuyableChild = "buyable";
    public const long OverclockBase = 3_000_000_000L, OverclockStep = 500_000_000L;
    public const int ConsumableCap = 99;
    const int EconomyDelay = 10;
    static readonly Vector3 PointerParking = new(-10000, -10000, -10000);
    /// <summary>Lines that the "buffed out" count leaves out while they are locked.</summary>
    static readonly string[] advancementExceptions = { "aerodynamics", "stompInDoor", "opponent6", "gummyBoost" };

    public int shopSlot;
    public string stat = "";
    public string costLookup = "";
    public string availableVariable = "";
    public string[] title = Array.Empty<string>();
    public string[] description = Array.Empty<string>();
    public string unavailableDescription = "";
    /// <summary>
    /// For an upgrade line, costs[n] is the price of going from level n to n + 1, so the length is
    /// also the highest level before overclocking.
    /// </summary>
    [NonSerialized] public long[] costs = Array.Empty<long>();
    public string spriteDefinition = "";
    [NonSerialized] public FieldBinding? availableInfo;
    [NonSerialized] public FieldBinding? newInfo;
    [NonSerialized] public FieldBinding? levelInfo;
    [NonSerialized] public int level;
    /// <summary>
    /// Price before discounts, worked out by UpdateMe and therefore only as fresh as the last
    /// refresh.
    /// </summary>
    [NonSerialized] public long cost;
    public Color colorLocked = new(1, 1, 1, 0);
    [NonSerialized] public ShopItemPart[] childs = Array.Empty<ShopItemPart>();
    public bool consumable;
    /// <summary>
    /// Cached progress object. UpdateLinkToSaveObject must fetch it again when the save is updated,
    /// or levels would be read from and written to the old one.
    /// </summary>
    [NonSerialized] public Progress? prog;
    [NonSerialized] public UIButton? myButton;
    /// <summary>
    /// Starts true, so a line without an availability flag stays available, and a line already
    /// unlocked in the save is not taken for a fresh unlock by the first CheckAvailable.
    /// </summary>
    [NonSerialized] public bool isAvailable = true;
    [NonSerialized] public GameObject? buyable;
    public int opponentNum = -1;
    [NonSerialized] public BaseSprite? buttonSpr;
    [NonSerialized] public BaseSprite? mainSpr;
    [NonSerialized] public ShopButtonProxy? myProxy;
    [NonSerialized] public bool selected;
    [NonSerialized] public bool isNew;
    [NonSerialized] public string baseSpriteDefinition = "";
    public bool overclockable;
    [NonSerialized] public bool newUnlock;

    /// <summary>Set when the names do not bind: the item is then inert (never buyable, never a discount).</summary>
    [NonSerialized] public bool unbound;
    /// <summary>
    /// Keeps the bus with each subscription because the item listens on both Master.caller and
    /// UI.caller, and OnDestroy has to cancel on the right one.
    /// </summary>
    readonly List<(Caller bus, string name, Delegate act)> subscriptions = new();
    Action? updateMe, updateMeEverybody, resetOverclocks, relinkToSave;
    Func<bool>? canBeBoughtCallback, isNewCallback, mustIReset;
    Func<ShopItem>? discountCallback, returnMe;
    Func<Vector2>? onCheckBought;

    // --- derived values ---

    public int maxLevel => costs.Length;
    /// <summary>
    /// Negative until the price table is used up: with 10 prices, level 7 gives -3 and level 12
    /// gives 2.
    /// </summary>
    public int overclockLevel => level - costs.Length;
    /// <summary>
    /// A consumable at 98 can still grow and one at 99 is full; a line is full once its level has
    /// passed the last table price.
    /// </summary>
    public bool isMaxLevel => consumable ? level > ConsumableCap - 1 : level >= costs.Length;

    public bool canOverclock
    {
        get
        {
            Progress? p = prog;
            // Overclocking opens only when this line's own table is used up and the save reports
            // buffedOut; a negative overclockLevel in the save keeps it shut.
            return p is not null && p.overclockLevel >= 0 && overclockable && p.buffedOut && isMaxLevel;
        }
    }

    public bool isMaxMaxLevel
    {
        get
        {
            if (consumable) return level > ConsumableCap - 1;
            if (level < costs.Length) return false;
            if (!canOverclock) return true;
            // Overclock levels count on top of the table: 10 prices and a maximum of 5 overclocks
            // finish the line at level 15.
            return CharacterStats.maxOverclock(prog!.overclockLevel) + costs.Length <= level;
        }
    }

    public long fullPrice => cost;

    public float discount
    {
        get
        {
            Progress? p = prog;
            if (p is null || p.discounts.Count == 0 || !p.discounts.TryGetValue(stat, out List<float>? list)) return 0f;
            // Prizes multiply instead of adding up: 0.2 and 0.5 leave 0.8 * 0.5 = 0.4 of the
            // price, which is a discount of 0.6.
            float left = 1f;
            for (int i = list.Count - 1; i >= 0; i--) left *= 1f - list[i];
            // A whole percentage, halves to the even neighbour.
            float r = MathF.Round(100f * left, MidpointRounding.ToEven);
            return 1f - r / 100f;
        }
    }

    public long neededMoney
    {
        get
        {
            float d = discount;
            // Without a discount the exact long price is returned and no float is involved. With
            // one, a cost of 1000 at 0.6 off becomes 400, rounded to a whole amount.
            if (d == 0f) return cost;
            float pay = (1f - MathF.Max(0f, d)) * cost;
            return (int)MathF.Round(pay, MidpointRounding.ToEven);
        }
    }

    public List<float> discounts =>
        prog is not null && prog.discounts.TryGetValue(stat, out List<float>? list) ? list : new List<float>();

    public bool hasEnoughMoney
    {
        get
        {
            Progress? p = prog;
            if (p is null) return false;
            // A consumable is paid for with a pop tart whatever its cost, so golds are not looked
            // at.
            return consumable ? p.popTarts > 0 : p.golds >= neededMoney;
        }
    }

    public bool canBeBought
    {
        get
        {
            if (unbound) return false;
            // The guided first purchase is the one item on offer; it still has to be paid for.
            if (FPI.inst is { firstOpponentTuto: true }) return stat == TutorialOpponent && hasEnoughMoney;
            // Tests isMaxMaxLevel rather than isMaxLevel, because a line with a used-up table may
            // still sell overclocks.
            return hasEnoughMoney && !isMaxMaxLevel && isAvailable;
        }
    }

    public string curTitle => isAvailable || consumable ? Pick(title) : LockedTitle;

    public string curDescription => !isAvailable ? unavailableDescription : Pick(description);

    /// <summary>
    /// The last text serves all higher levels: with 3 terms, level 7 picks terms[2].
    /// </summary>
    string Pick(string[] terms) => terms.Length == 0 ? "" : terms[Math.Clamp(level, 0, terms.Length - 1)];

    public static bool somethingCanBeBought => Master.caller.Echo(CheckCanBeBought);

    // --- creation ---

    protected override void Awake() => Create();

    bool created;

    /// <summary>The creation hook, once: run when the shop's pages are made, even while the item's section is hidden.</summary>
    public void Create()
    {
        // Both the page building and Awake can lead here; a second pass would subscribe every
        // handler twice.
        if (created) return;
        created = true;
        // The delegates are filled before OnCreate runs, since OnCreate hands them to the buses.
        updateMe = UpdateMeNow;
        updateMeEverybody = UpdateMeEverybody;
        resetOverclocks = ResetOverclocks;
        relinkToSave = UpdateLinkToSaveObject;
        canBeBoughtCallback = CanBeBoughtCallback;
        isNewCallback = isNewCalback;
        mustIReset = MustIReset;
        discountCallback = CanBeDiscountedAnswer;
        onCheckBought = OnCheckBought;
        returnMe = ReturnMe;
        OnCreate();
    }

    protected virtual void OnCreate()
    {
        string? problem = ShopNames.Problem(stat, costLookup, availableVariable);
        if (problem is not null)
        {
            unbound = true;
            Log.ErrorOnce("Shop item \"" + name + "\": " + problem + "; it cannot be bought.");
        }
        if (costLookup.Length > 0) costs = ShopNames.PriceTable(costLookup) ?? Array.Empty<long>();
        myButton = GetComponent<UIButton>();
        prog = SaveObject.isAvailable ? SaveObject.Get<Progress>() : null;

        // The parent's name is the section and is fixed into the echo names here: under mainShop
        // the item also answers checkCanBeBoughtmainShop. Moving it to another parent later does
        // not change them.
        string section = transform.parent?.name ?? "";
        Subscribe(Master.caller, FPI.SaveUpdated, relinkToSave!);
        Subscribe(UI.caller, FPI.ShopUpdated, updateMe!);
        Subscribe(Master.caller, ShopUpdatedFromTuto, updateMeEverybody!);
        SubscribeEcho(Master.caller, CheckCanBeBought, canBeBoughtCallback!);
        SubscribeEcho(Master.caller, CheckCanBeBought + section, canBeBoughtCallback!);
        SubscribeEcho(Master.caller, CheckCanBeBought + section + NewSuffix, isNewCallback!);
        SubscribeEcho(Master.caller, GetAvailableDiscounts, discountCallback!);
        SubscribeEcho(Master.caller, CheckBoughtAdvancement, onCheckBought!);
        Subscribe(Master.caller, ResetOnNewRift, resetOverclocks!);
        SubscribeEcho(Master.caller, MustResetOverclock, mustIReset!);

        levelInfo = ShopNames.LevelField(stat);
        buyable = transform.Find(BuyableChild)?.gameObject;
        if (availableVariable.Length > 0)
        {
            availableInfo = ShopNames.FlagField(availableVariable);
            newInfo = ShopNames.FlagField(availableVariable + NewSuffix);
        }

        childs = GetComponentsInChildren<ShopItemPart>(true);
        Transform? graph = transform.Find(GraphChild);
        mainSpr = graph?.GetComponent<BaseSprite>();
        if (mainSpr is not null) baseSpriteDefinition = spriteDefinition = mainSpr.spriteName;
        // The parts must know their item before the refresh at the end of this method draws them.
        for (int i = childs.Length - 1; i >= 0; i--) childs[i].Initialize(this);
        buttonSpr = GetComponent<BaseSprite>();
        // On a hidden item the base refresh returns without reading the level; a later refresh,
        // once it is shown or with everybody set, catches up.
        UpdateMe();
    }

    /// <summary>A consumable also answers the echo of its own level field's name with itself.</summary>
    protected void AnswerByStat() => AnswerTo(stat);

    /// <summary>Answers the application-bus echo of the name with this item.</summary>
    protected void AnswerTo(string name) => SubscribeEcho(Master.caller, name, returnMe!);

    void Subscribe(Caller bus, string evt, Action act)
    {
        bus.Listen(evt, act);
        subscriptions.Add((bus, evt, act));
    }

    void SubscribeEcho<T>(Caller bus, string evt, Func<T> act)
    {
        bus.ListenEcho(evt, act);
        subscriptions.Add((bus, evt, act));
    }

    protected override void OnDestroy()
    {
        for (int i = subscriptions.Count - 1; i >= 0; i--)
        {
            (Caller bus, string evt, Delegate act) = subscriptions[i];
            // The delegate's type picks the matching cancel call, so a subscription with another
            // echo result type needs its own case here.
            switch (act)
            {
                case Action a: bus.CancelListen(evt, a); break;
                case Func<bool> b: bus.CancelListenEcho(evt, b); break;
                case Func<ShopItem> s: bus.CancelListenEcho(evt, s); break;
                case Func<Vector2> v: bus.CancelListenEcho(evt, v); break;
            }
        }
        subscriptions.Clear();
        // The proxy may already stand for another item, so only a link that still points here is
        // cut.
        if (myProxy is not null && myProxy.toProxy == this) myProxy.toProxy = null;
    }

    // --- refresh ---

    public void UpdateLinkToSaveObject()
    {
        prog = SaveObject.isAvailable ? SaveObject.Get<Progress>() : null;
        UpdateMe(true);
    }

    void UpdateMeNow() => UpdateMe(false);
    void UpdateMeEverybody() => UpdateMe(true);

    public virtual void UpdateMe() => UpdateMe(false);

    public virtual void UpdateMe(bool everybody)
    {
        if (!gameObject.activeInHierarchy && !everybody) return;
        ReadLevel();
        CheckAvailable();
        isNew = ReadNew();
        // The order of the cases matters. A finished line keeps its last table price, a consumable
        // uses its first, and only then is a used-up table priced as an overclock: with
        // overclockPrice at 2 that is 3,000,000,000 + 2 * 500,000,000 = 4,000,000,000. The last
        // case is reached only while level is below costs.Length, so the index cannot run past the
        // table's end.
        if (isMaxMaxLevel) cost = costs.Length > 0 ? costs[^1] : 0;
        else if (consumable) cost = costs.Length > 0 ? costs[0] : 0;
        else if (isMaxLevel) cost = OverclockBase + OverclockStep * (prog?.overclockPrice ?? 0);
        else cost = costs[level];
        // A fresh unlock keeps alpha 1, so the line goes on looking locked while newUnlock is set.
        SetLockAlpha(isAvailable && !newUnlock ? 0f : 1f);
        for (int i = childs.Length - 1; i >= 0; i--) childs[i].UpdateMe();
        myProxy?.OnUpdateMyProxy();
        buyable?.SetActive(CanBeBoughtCallback());
    }

    void ReadLevel()
    {
        if (levelInfo is null || prog is null)
        {
            if (prog is not null) Log.ErrorOnce(stat + " not converted");
            return;
        }
        level = levelInfo.Get<int>(prog);
    }

    bool ReadNew() => newInfo is not null && prog is not null && newInfo.Get<bool>(prog);

    void SetLockAlpha(float a)
    {
        colorLocked = new Color(colorLocked.r, colorLocked.g, colorLocked.b, a);
        if (mainSpr is not null) mainSpr.color = colorLocked;
    }

    /// <summary>Re-reads the unlock flag; a line unlocked while the shop lives waits greyed for its card's animation.</summary>
    public void CheckAvailable()
    {
        if (availableInfo is null || !SaveObject.isAvailable || prog is null) return;
        bool was = isAvailable;
        isAvailable = availableInfo.Get<bool>(prog);
        if (!was && isAvailable)
        {
            if (buttonSpr is not null) buttonSpr.color = new Color(colorLocked.r, colorLocked.g, colorLocked.b, 0f);
            newUnlock = true;
        }
        else if (was && !isAvailable && buttonSpr is not null) buttonSpr.color = new Color(colorLocked.r, colorLocked.g, colorLocked.b, 1f);
    }

    protected override void OnEnable()
    {
        if (myButton is { fakeEnable: true }) return;
        CheckAvailable();
        SetLockAlpha(isAvailable ? 0f : 1f);
        myProxy?.UpdateToNewProxy();
        if (spriteDefinition.Length > 0) PuppetMaster.WaitToDo(updateMe, 1);
    }

    // --- bus answers ---

    public bool CanBeBoughtCallback()
    {
        // Consumables do not light the buyable marker or a section's answer, even with pop tarts
        // in hand. TryToBuy and the buy button ask canBeBought directly and are not affected.
        if (consumable) return false;
        CheckAvailable();
        return isAvailable && canBeBought;
    }

    public bool isNewCalback()
    {
        isNew = ReadNew();
        return isNew;
    }

    ShopItem CanBeDiscountedAnswer() => canBeDiscountedCallback()!;

    public virtual ShopItem? canBeDiscountedCallback()
    {
        // Null means the line takes no discount: only levels from the price table are offered for
        // one, not overclocks.
        if (unbound || isMaxLevel) return null;
        CheckAvailable();
        return isAvailable ? this : null;
    }

    public Vector2 OnCheckBought()
    {
        if (consumable || levelInfo is null || prog is null) return Vector2.zero;
        CheckAvailable();
        if (!isAvailable && Array.IndexOf(advancementExceptions, stat) >= 0) return Vector2.zero;
        // The level reached and the table length, in that order; overclocks show as a first number
        // above the second, such as 12 and 10. The zero vector returned above adds nothing to
        // either.
        return new Vector2(levelInfo.Get<int>(prog), costs.Length);
    }

    public bool MustIReset() => !consumable && level > costs.Length;

    public void ResetOverclocks()
    {
        if (consumable || levelInfo is null || prog is null) return;
        // Takes off only the overclock levels: 12 with 10 prices becomes 10, while 7 stays 7.
        level = Math.Min(level, costs.Length);
        levelInfo.Set(prog, level);
        prog.overclockPrice = 0;
    }

    ShopItem ReturnMe() => this;

    /// <summary>Adds a discount prize to a line's next purchase.</summary>
    public static void AddDiscount(string product, float amount)
    {
        Progress p = SaveObject.Get<Progress>();
        if (!p.discounts.TryGetValue(product, out List<float>? list)) p.discounts[product] = list = new List<float>();
        // The amount is the fraction taken off, 0.25 for a quarter. Prizes for one product pile up
        // in its list until a purchase removes the list.
        list.Add(amount);
    }

    // --- selection ---

    protected virtual void OnSelect(bool instant)
    {
        selected = true;
        if (instant && myProxy is not null && Exists(myProxy)) myProxy.GroupSelectMe(true);
    }

    protected virtual void OnUnSelect(bool instant) => selected = false;

    // --- purchase ---

    public bool TryToBuy()
    {
        if (!canBeBought) return false;
        return Buy();
    }

    /// <summary>
    /// Buys one level. Callers check <see cref="canBeBought"/> first; a price that cannot be paid is refused here
    /// as well, so the cash never goes below zero, and a refused purchase changes nothing.
    /// </summary>
    public virtual bool Buy()
    {
        Progress? p = prog;
        if (p is null || levelInfo is null || unbound)
        {
            if (levelInfo is null) Log.ErrorOnce(stat + " not converted");
            return false;
        }
        bool withPopTart = consumable && p.popTarts > 0;
        // The price is fixed here, before the discounts are removed and the refresh replaces cost.
        long price = withPopTart ? 0 : neededMoney;
        if ((consumable && !withPopTart) || price > p.golds || price < 0)
        {
            AudioManager.Play(RefusedSound);
            return false;
        }

        // A negative share means the bought line is not the current opponent; 0 is a real share
        // and is still applied below.
        float share = -1f;
        if (opponentNum >= 0)
        {
            if (level == 0) p.newOpponent = opponentNum;
            if (p.curOpponent == opponentNum)
            {
                float health = CharacterStats.opponentHealth;
                // Health is carried over as a fraction, read before the level rises, so a changed
                // maximum keeps the proportion: 30 of 120 is 0.25, and with a new maximum of 200
                // it becomes 50.
                share = health > 0f ? p.curOpponentHealth / health : 1f;
            }
        }
        // Taken before the level is written, because canOverclock also depends on the save and has
        // to describe the level being bought.
        bool boughtOverclock = canOverclock;
        levelInfo.Set(p, levelInfo.Get<int>(p) + 1);
        if (share >= 0f) p.curOpponentHealth = share * CharacterStats.opponentHealth;
        // This counter is shared by all lines, so one overclock raises the next overclock price of
        // each by OverclockStep.
        if (boughtOverclock) p.overclockPrice++;

        if (withPopTart) p.popTarts--;
        else
        {
            p.golds -= price;
            if (SaveObject.isAvailable) SaveObject.Get<ZorbStats>().spent += price;
            string type = transform.parent?.name ?? "";
            string summary = "upgrade_" + stat;
            // Spending is reported as a negative amount. The texts and the price are held in
            // locals, so the delayed call does not touch the item, which may be gone by then.
            PuppetMaster.WaitToDo(() => Zorb.TrackEconomyTransactions(type, summary, 0, -price, "Shop Screen"), EconomyDelay, null, GameState.Generic);
        }
        // One purchase uses up the whole list, however many prizes had piled up.
        p.discounts.Remove(stat);

        UpdateMe();
        AudioManager.Play(PurchaseSound);
        FPI.saveMe = true;
        if (FPI.inst is { firstOpponentTuto: true } fpi)
        {
            // Reaches hidden items too, since their handler refreshes with everybody set.
            Master.caller.Call(ShopUpdatedFromTuto);
            UIButton.RecoverFromDisableAll();
            fpi.firstOpponentTuto = false;
            if (FPI.pointer is { } pointer)
            {
                pointer.SetActive(false);
                pointer.transform.position = PointerParking;
            }
        }
        // The detail panel listens for this on Master.caller and redraws its parts, so it has to
        // come after the level and cost are refreshed.
        Master.caller.Call(FPI.ShopUpdated);
        if (myProxy is not null) myProxy.OnUpdateMyProxy();
        else FPI.UpdateConsumableDisplay();
        MissionMaster2.Check(MissionEvents.BuffedOut);
        // Written at once, level and cash together: a game closed before the next screen change keeps the purchase.
        if (SaveObject.isAvailable) SaveObject.Save();
        return true;
    }
}
