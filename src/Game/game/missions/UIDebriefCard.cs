/*
 * Turns a cash-page card over and pays out its gain. Show stores the card's figures and starts the
 * flip; AlmostTransition and FlipTransition uncover the face, and FlipFinished schedules Pop
 * unless the debrief is fast-forwarding. Pop writes the multiplier, hands the new target to the
 * shared Debrief and spawns coins whose values SplitCoins works out. Depth is shifted forward
 * during the glow and the pop, and each shift is undone by a callback when its tween ends, so the
 * paired offsets must stay equal.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// A multiplier card of the cash page: dealt face down under a shade, it turns over with the front end's card
/// flip, flashes when it has a glow and rays, shows its multiplier, pops and splits the cash it adds into at most
/// six coins of graded sizes.
/// </summary>
public class UIDebriefCard : UIItem
{
    public const int MaxCoins = 6;
    /// <summary>
    /// Rows run from the smallest coin to the largest, because SplitCoins searches from the end and
    /// returns row indexes that also select the sprite. Entry is an index into the pay table, not a
    /// value.
    /// </summary>
    static readonly (int entry, float factor, string sprite)[] denominations =
    {
        (0, 0.8f, "currency_000"), (1, 0.9f, "currency_001"), (2, 1.05f, "currency_002"), (3, 1.25f, "currency_003"),
        (4, 1.5f, "currency_004"), (6, 1.8f, "currency_005"), (8, 2.15f, "currency_006"),
    };

    /// <summary>
    /// The shade's renderer, null like its collider when the card has no "shader" child.
    /// </summary>
    [NonSerialized] public Renderer? grisaille;
    [NonSerialized] public Collider2D? col;
    [NonSerialized] public BaseSprite? glow;
    [NonSerialized] public BaseSprite? rays;
    /// <summary>
    /// Zero or less means the card shows its multiplier but throws no coins.
    /// </summary>
    public long amountIncreased;
    public float multiplierToShow;
    public long target;

    Action? pop, glowOff;

    protected override void Awake2()
    {
        base.Awake2();
        pop = Pop;
        glowOff = GlowOff;
        Transform? shade = transform.Find("shader");
        if (shade is not null)
        {
            grisaille = shade.GetComponent<Renderer>();
            Transform? grand = transform.parent?.parent;
            // Keeps its world position but leaves the card's hierarchy, so moving, scaling or
            // hiding the card no longer affects the shade. The local position is read after this,
            // since it is relative to the new parent.
            if (grand is not null) shade.SetParent(grand, true);
            col = shade.GetComponent<Collider2D>();
            Vector3 lp = shade.localPosition;
            shade.localPosition = new Vector3(lp.x, lp.y, lp.z - 100f * transform.localScale.z);
        }
        if (transform.Find("rays") is { } r && r.GetComponent<BaseSprite>() is { } rs)
        {
            rays = rs;
            rays.enabled = false;
        }
        if (transform.Find("glow") is { } g && g.GetComponent<BaseSprite>() is { } gs)
        {
            glow = gs;
            glow.enabled = false;
            g.position += new Vector3(0, 0, -50);
        }
    }

    /// <summary>
    /// Covers the card again, undoing what the last flip switched off, so it can be dealt anew.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (grisaille is not null) grisaille.enabled = true;
        if (col is not null) col.enabled = true;
    }

    public void Show(long gain, long target, float multiplier)
    {
        amountIncreased = gain;
        this.target = target;
        multiplierToShow = multiplier;
        FPI.CardFlip(this);
    }

    /// <summary>
    /// Switches the whole shade object, which has to be done separately because the shade may no
    /// longer be a child of the card.
    /// </summary>
    public void ShowMyShader() => grisaille?.gameObject.SetActive(true);
    public void HideMyShader() => grisaille?.gameObject.SetActive(false);

    /// <summary>
    /// Hides only the picture of the shade; its collider stays on until FlipTransition.
    /// </summary>
    public void AlmostTransition()
    {
        if (grisaille is not null) grisaille.enabled = false;
    }

    public void FlipTransition()
    {
        if (grisaille is not null) grisaille.enabled = false;
        if (col is not null) col.enabled = false;
        if (glow is not null && rays is not null) ShowCardFlipGlow();
    }

    void ShowCardFlipGlow()
    {
        rays!.enabled = true;
        glow!.enabled = true;
        Transform? parent = transform.parent;
        // Brings the parent forward by 25 until GlowOff puts it back.
        if (parent is not null) parent.position += new Vector3(0, 0, -25);
        Transform r = rays.transform;
        r.localEulerAngles = Vector3.zero;
        r.DOLocalRotate(new Vector3(0, 0, 120), 0.8f, RotateMode.Add).SetEase(Ease.Linear).SetDelay(0.1f);
        r.localScale = new Vector3(0, 0, 1);
        r.DOScale(new Vector3(1, 1, 1), 0.4f).SetEase(Ease.OutQuart);
        r.DOScale(new Vector3(0, 0, 1), 0.4f).SetEase(Ease.InQuart).SetDelay(0.4f);
        Transform g = glow.transform;
        glow.color = new Color(1, 1, 1, 0);
        g.localPosition = new Vector3(g.localPosition.x, g.localPosition.y, -25);
        g.DOLocalMoveZ(-140, 0.3f);
        TweenHelpers.DOSpriteColor(glow, Color.white, 0.05f).SetEase(Ease.OutQuad);
        // The fade-out ends at 0.15 + 0.25 = 0.4 seconds, and that moment triggers GlowOff.
        TweenHelpers.DOSpriteColor(glow, new Color(1, 1, 1, 0), 0.25f).SetEase(Ease.InQuad).SetDelay(0.15f).OnComplete(glowOff);
    }

    void GlowOff()
    {
        if (!Exists(this)) return;
        if (glow is not null) glow.enabled = false;
        if (rays is not null) rays.enabled = false;
        Transform? parent = transform.parent;
        if (parent is not null) parent.position += new Vector3(0, 0, 25);
    }

    public void FlipFinished()
    {
        if (Debrief.inst.fastForward) return;
        // A card with both glow and rays waits 14 instead of 4, leaving the flash time to show
        // before the pop.
        PuppetMaster.WaitToDo(pop, glow is not null && rays is not null ? 14 : 4);
    }

    Action? settleBack;

    // The popped card goes back to its depth once its bump is over.
    void SettleBack()
    {
        if (Exists(this)) transform.position += new Vector3(0, 0, 400);
    }

    void Pop()
    {
        Debrief d = Debrief.inst;
        // Checked again because fast-forward may begin, or the card be destroyed, during the wait
        // since FlipFinished.
        if (d.fastForward || !Exists(this)) return;
        if (UI.Get<TextRenderer>(Debrief.TotalMultiplier, false) is { } field)
        {
            Debrief.SetMultiplier(field, multiplierToShow);
            Debrief.BumpPop(field.transform);
        }
        if (amountIncreased <= 0) return;
        AudioManager.PlayOneShot("ZSL_SFX_Debrief_Pop");
        Transform t = transform;
        t.localScale = new Vector3(1.33f, 1.33f, 1);
        t.position += new Vector3(0, 0, -400);
        t.DOScale(1f, 0.5f).SetEase(Ease.OutBack).OnComplete(settleBack ??= SettleBack);
        d.targetAmount = target;
        spawnCurrency(amountIncreased, t, true);
        Debrief.ShowButtonsInTheFuture();
    }

    /// <summary>The coin values for an amount: at most six, graded from the ground gummy's pay table.</summary>
    internal static int SplitCoins(float pts, float[] values, int[] kinds)
    {
        // Only the part above 100000 is compressed: 200000 becomes 100000 + 100000^0.8 = 110000,
        // so the coins then add up to less than the gain.
        if (pts > 100000f) pts = 100000f + MathF.Pow(pts - 100000f, 0.8f);
        Span<float> d = stackalloc float[denominations.Length];
        for (int k = 0; k < d.Length; k++) d[k] = (int)(FieldStats._groundGummyMoney[denominations[k].entry] * denominations[k].factor);
        return SplitCoins(pts, d, values, kinds);
    }

    /// <summary>
    /// Fills values and kinds, which need room for MaxCoins, and returns how many entries are used.
    /// With d = 10, 20, 50 and pts = 75 it gives 50, then 20, then the remaining 5 as a
    /// smallest-kind coin.
    /// </summary>
    internal static int SplitCoins(float pts, ReadOnlySpan<float> d, float[] values, int[] kinds)
    {
        float rest = pts;
        int n = 0;
        while (n < MaxCoins)
        {
            int kind = -1;
            for (int k = d.Length - 1; k >= 1; k--)
                if (rest - d[k] > 0.25f * d[k - 1]) { kind = k; break; }
            float value;
            bool last = false;
            if (kind >= 0) value = d[kind];
            else if (rest >= d[0]) { kind = 0; value = d[0]; }
            else { kind = 0; value = rest; last = true; }
            rest -= value;
            values[n] = value;
            kinds[n] = kind;
            n++;
            if (last) break;
        }
        // The sixth coin absorbs what is left, keeping the sum equal to pts: 400 in coins of up to
        // 50 gives five of 50 and one of 150, still drawn as a 50.
        if (n == MaxCoins && rest > 0) values[n - 1] += rest;
        return n;
    }

    /// <summary>
    /// Scratch arrays shared by all cards; their contents hold only until the next spawnCurrency
    /// call.
    /// </summary>
    static readonly float[] coinValues = new float[MaxCoins];
    static readonly int[] coinKinds = new int[MaxCoins];

    const float CoinDepth = 100f;

    public void spawnCurrency(float pts, Transform source, bool spreadWide)
    {
        if (MainChar.instance is null || GameHelper.instance is null || Cameraman.inst is null) return;
        int n = SplitCoins(pts, coinValues, coinKinds);
        Transform? holder = UI.GetPage(Debrief.CashPage, false)?.transform;
        for (int i = 0; i < n; i++)
        {
            // In front of the page's cards and counters, behind the pop-ups the page raises: the depth is the page's,
            // not that of the card, which stands far forward while it pops.
            Vector3 at = source.position;
            at.z = (holder is not null ? holder.position.z : at.z) - CoinDepth;
            GameObject? coin = Puppet.instantiate(Currency.PoolPath, at);
            if (coin is null) continue;
            // The interface camera draws the debrief's coins, so they fly among the page's items.
            if (holder is not null) coin.transform.SetParent(holder, true);
            RunTemplates.SetLayer(coin, UIContent.UILayer);
            BaseSprite look = coin.GetComponent<BaseSprite>() ?? coin.AddComponent<Sprite>();
            look.SetSprite(DebriefPages.Art, denominations[coinKinds[i]].sprite);
            // Components are reused when the coin already carries them, and its value and spread
            // are set before init2 launches it.
            Currency c = coin.GetComponent<Currency>() ?? coin.AddComponent<Currency>();
            c.pts = coinValues[i];
            c.spreadWide = spreadWide;
            Debrief.totalCurrencySpawned += 1;
            c.init2();
            // After the launch, which clears it: a debrief coin homes on the run's cash total.
            c.isDebrief = true;
        }
    }
}
