using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Rewards;

/// <summary>
/// The prize lottery behind every prize card: a weighted draw over a table of prize values whose live weights sit
/// in the save, so that a prize that has not come for a while grows likelier and one that just came is damped.
/// It also decodes a prize value and grants what is not paid by the card itself. One instance, made by the
/// front-end controller; the pinata sequence it runs is in its own file.
/// </summary>
public partial class Loto
{
    public const string GetAvailableDiscounts = "getAvailableDiscounts";
    public const string DoubleMoneyBegin = "doubleMoneyBegin";
    public const float Discount75 = 0.75f;

    /// <summary>The base table: x the prize value, y its base weight (87 in all).</summary>
    public static readonly List<Vector2> bonusPercentAppear = new()
    {
        new Vector2(0.1f, 35), // cash, tier 1
        new Vector2(0.3f, 7), // cash, tier 3
        new Vector2(0.75f, 3), // 75 % off one shop item
        new Vector2(0.99f, 2), // candy shards
        new Vector2(2, 4), // twice money
        new Vector2(3, 12), // chili bomb
        new Vector2(4, 12), // fuel fajita
        new Vector2(5, 12), // paparazzi pepper
    };

    public int numHits;
    public PinataCard? bonusTicket1, bonusTicket2, bonusTicket3, bonusTicket4, bonusTicket5, bonusTicket6, bonusTicket7;
    public Transform? bonusPlaceStart;
    public Transform? bonusPlace4, bonusPlace5, bonusPlace6, bonusPlace7, bonusPlace8, bonusPlace9, bonusPlace10;
    /// <summary>Runs once when a chain of pinatas ends, then is cleared.</summary>
    public Action? finishPinataCallback;

    /// <summary>Top-row places whose discount moves to the bottom row.</summary>
    public static readonly List<int> willHaveToSwap = new();
    public static bool isSuper;
    public static bool pinataShown;
    public static bool bigBunch;

    static Loto() => GameHost.AddResetHook(static () =>
    {
        willHaveToSwap.Clear();
        isSuper = pinataShown = bigBunch = false;
    });

    // --- the live table ---

    public static void initializeBonusPercents()
    {
        if (FPI.bonusPercentAppear.Count > 0) return;
        FPI.bonusPercentAppear = new List<Vector2>(bonusPercentAppear);
    }

    /// <summary>Whether the player's progress lets the entry be drawn.</summary>
    static bool Eligible(float value, bool noDiscount, Progress p)
    {
        if (noDiscount && value < 0.9f) return false;
        if (value > 0.9f && value < 0.99999f && p.candiesTotal < 1) return false;
        if (!p.initialShop && value > 1f) return false;
        return true;
    }

    /// <summary>One weighted draw without adaptation; the tier-1 cash entry when nothing is eligible.</summary>
    public static Vector2 GetAPrize(bool noDiscount)
    {
        initializeBonusPercents();
        List<Vector2> table = FPI.bonusPercentAppear;
        Progress p = SaveObject.Get<Progress>();
        float sum = 0;
        for (int i = table.Count - 1; i >= 0; i--)
            if (Eligible(table[i].x, noDiscount, p)) sum += table[i].y;
        return Pick(table, noDiscount, p, Rng.Range(0f, sum));
    }

    /// <summary>The entry at which the running total of eligible weights, walked from the last, reaches r.</summary>
    internal static Vector2 Pick(List<Vector2> table, bool noDiscount, Progress p, float r)
    {
        float total = 0;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            if (!Eligible(table[i].x, noDiscount, p)) continue;
            total += table[i].y;
            if (total >= r) return table[i];
        }
        return table[0];
    }

    /// <summary>A draw, then the drawn entry is damped and every other one grows by a step of its base weight.</summary>
    public static Vector2 GetPrizeAndIncrementOthers(bool noDiscount)
    {
        Vector2 drawn = GetAPrize(noDiscount);
        Adapt(drawn);
        return drawn;
    }

    internal static void Adapt(Vector2 drawn)
    {
        List<Vector2> table = FPI.bonusPercentAppear;
        int k = -1;
        for (int i = 0; i < table.Count; i++)
            if (table[i].x == drawn.x && table[i].y == drawn.y) { k = i; break; }
        for (int i = table.Count - 1; i >= 0; i--)
        {
            // A table saved by another version may be longer than ours: its extra entries keep their weights.
            float baseWeight = i < bonusPercentAppear.Count ? bonusPercentAppear[i].y : table[i].y;
            Vector2 e = table[i];
            e.y = i == k ? MathF.Min(baseWeight, 0.75f * e.y) : e.y + 0.075f * baseWeight + 0.15f;
            table[i] = e;
        }
        FPI.bonusPercentAppear = table;
    }

    // --- granting ---

    /// <summary>Decodes the prize, grants what is granted here and gives the card its face.</summary>
    public void SetSpriteAndPrize(PinataCard card, float v)
    {
        card.prize = v;
        if (v >= 1f)
        {
            string name = ((LotoRewards)(int)v).ToString();
            SetPrize(v);
            card.ShowConsumable(name);
        }
        else if (v < 0.5f) card.ShowGetMoney((int)(v * 10f));
        else if (v < 0.9f)
        {
            ShopItem? product = GetProductToDiscount();
            if (product is null)
            {
                SetSpriteAndPrize(card, GetAPrize(true).x);
                return;
            }
            ShopItem.AddDiscount(product.stat, v);
            card.ShowDiscount(product, v);
        }
        else card.ShowGetShard();
    }

    /// <summary>
    /// A prize drawn and granted with no card to show it: a reward owed from a page that went before its cards
    /// were dealt. A discount needs the shop's items, so it is drawn again among the others.
    /// </summary>
    public void GrantWithoutCard()
    {
        float v = GetPrizeAndIncrementOthers(false).x;
        if (v >= 0.5f && v < 0.9f) v = GetAPrize(true).x;
        if (v >= 1f) SetPrize(v);
        else if (v < 0.5f) PinataCard.PayCash((int)(v * 10f));
        else FPI.addDustThisGame(PinataCard.ShardDust);
    }

    public void SetPrize(float v)
    {
        Progress p = SaveObject.Get<Progress>();
        switch ((int)v)
        {
            case 2: BeginTwiceMoney(); break;
            case 3: p.chiliBomb++; break;
            case 4: p.fuelFajita++; break;
            case 5: p.paparazziPepper++; break;
        }
    }

    /// <summary>A shop item that can still take a discount, at random; none when no item answers.</summary>
    public static ShopItem? GetProductToDiscount()
    {
        ShopItem[] answers = Master.caller.Echo<ShopItem>(GetAvailableDiscounts);
        if (answers.Length == 0) return null;
        return answers[Rng.Range(0, answers.Length)];
    }

    /// <summary>Deals one card outside the pinata screen: it flies to the target and gets a freshly drawn prize.</summary>
    public void ShowPrizeModular(PinataCard card, Vector3 target)
    {
        card.transform.DOMove(target, 0.35f).SetEase(Ease.OutQuad);
        SetSpriteAndPrize(card, GetPrizeAndIncrementOthers(false).x);
    }

    // --- twice money ---

    public void BeginTwiceMoney()
    {
        RealTimeClock.Initialize();
        SaveObject.Get<Progress>().willDoubleMoney++;
    }


    /// <summary>Starts one twice-money period for each grant waiting in the save, consuming them.</summary>
    public static void BeginTwiceMoneyForRealReal()
    {
        Progress p = SaveObject.Get<Progress>();
        while (p.willDoubleMoney > 0)
        {
            p.willDoubleMoney--;
            BeginTwiceMoneyForReal();
        }
    }

    public static void BeginTwiceMoneyForReal()
    {
        Times t = SaveObject.Get<Times>();
        t.lastDoubleMoneyUpdate = t.now;
        t.doubleMoneyTimeLeft = MathF.Max(0, t.doubleMoneyTimeLeft) + CharacterStats.cashDoublerTime * 60f;
        Master.caller.Call(DoubleMoneyBegin);
    }
}
