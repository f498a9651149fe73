/*
 * Shows one item of the open shop section on a fixed card and passes selection on to it. A section
 * event runs Bind, which finds the item with this card's slot number, and the redraw follows
 * either at once or in the middle of a card flip, through flipAction. While transitting is set,
 * item updates are ignored, so the old picture stays until UpdateToNewProxy draws the new one.
 * Gauges and the unlock animation read the bound item and end in a fresh redraw. The tap counters
 * are static, so all cards advance the same two sequences.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// One card slot of the shop's grid. The items of a section are a hidden list; when a section opens, each slot
/// mirrors the section's item that carries its slot number (picture, lock, marks, gauges), turning over in a wave.
/// Selecting a slot opens its item in the detail panel. Two hidden tap sequences over the slots copy the save
/// string and arm the cheat sheet.
/// </summary>
public class ShopButtonProxy : UIButton
{
    public const string ChangedShopSection = "changedShopSection";
    public const string ChangedShopSectionImmediate = "changedShopSectionImmediate";
    public const string ResetOnNewRift2 = "ResetOnNewRift2";
    public const string ResetCopyTag = "resetCopy", ResetCheatTag = "resetCheat";
    public const string NormalShader = "Sprites/Sprite", SilhouetteShader = "Sprites/SpriteWhite";
    const int SequenceFrames = 60;
    const float BarWidth = 75f, BarHeight = 10f, OverBarWidth = 75.5f, OverBarHeight = 10.5f, BarMin = 10f;

    // Ours: the two hidden sequences, by slot number.
    public static readonly List<int> cheatchecksum = new() { 1, 5, 1, 5, 10, 6, 10 };
    /// <summary>
    /// Ten taps, each entry being the shopSlot of the card to select next; Sequence compares them
    /// one by one.
    /// </summary>
    public static readonly List<int> copychecksum = new() { 2, 3, 4, 5, 4, 3, 2, 7, 8, 9 };
    /// <summary>
    /// Shared by all slots, since a sequence runs across several cards.
    /// </summary>
    public static int cheatStep, copyStep;
    /// <summary>
    /// True just after the seventh right tap. The delayed reset, or one more selection with debug
    /// cheats on, puts cheatStep back to 0 and makes this false again.
    /// </summary>
    public static bool cheatUnlocked => cheatStep == cheatchecksum.Count;

    public int shopSlot;
    /// <summary>
    /// The guiding hand comes down onto its card's top edge rather than hanging above it: a card of the top row sits
    /// just under the tabs, whose labels the hand would cover.
    /// </summary>
    public static readonly Vector3 GuidedHandDrop = new(0, -70, 0);

    /// <summary>
    /// The bound item, or null for an empty slot. Bind also sets the item's myProxy, so the two
    /// references must change together.
    /// </summary>
    [NonSerialized] public ShopItem? toProxy;
    /// <summary>
    /// The work waiting for the middle of the flip: a redraw after a section change, or the
    /// highlight after a selection.
    /// </summary>
    [NonSerialized] public Action? flipAction;
    [NonSerialized] public BaseSprite? buttonSprite;
    [NonSerialized] public BaseSprite? mainSprite;
    [NonSerialized] public BaseSprite? mainSpriteShadow;
    [NonSerialized] public Renderer? highlightSprite;
    [NonSerialized] public GameObject? canBuySprite;
    /// <summary>
    /// Set by Bind and cleared by UpdateToNewProxy; in between, toProxy is already the new item
    /// while the card still shows the old one.
    /// </summary>
    [NonSerialized] public bool transitting;
    [NonSerialized] public BaseSprite? gauge;
    [NonSerialized] public SlicedSprite? gaugeInside;
    [NonSerialized] public GameObject? newSprite;
    [NonSerialized] public Renderer? shadow;
    [NonSerialized] public Renderer? locked;
    [NonSerialized] public GameObject? discountSprite;
    [NonSerialized] public SlicedSprite? gaugeInside2;
    /// <summary>
    /// Set while the overclock bar shrinks, so that updateGauge does not overwrite the tween's
    /// size.
    /// </summary>
    [NonSerialized] public bool updatingGauge;

    /// <summary>
    /// Scratch list shared by all slots; Bind fills and empties it within one call.
    /// </summary>
    static readonly List<ShopItem> sectionItems = new();
    static readonly Action resetCopy = ResetCopy, resetCheat = ResetCheat;
    /// <summary>
    /// Delegates are made once in Awake2 and kept: CancelListen needs the ones given to Listen, and
    /// the timers and tweens can reuse theirs without a new allocation.
    /// </summary>
    Action? onChanged, onChangedImmediate, onResetRift, redraw, highlightOn, flip, unlockComplete, gaugeDone;

    static ShopButtonProxy() => GameHost.AddResetHook(static () => { cheatStep = 0; copyStep = 0; shaderMaterials.Clear(); sectionItems.Clear(); });

    protected override void Awake2()
    {
        base.Awake2();
        Master.caller.Listen(ChangedShopSection, onChanged = OnChangedShopSection);
        Master.caller.Listen(ChangedShopSectionImmediate, onChangedImmediate = OnChangedShopSectionImmediate);
        Master.caller.Listen(ResetOnNewRift2, onResetRift = OnResetOnNewRift);
        redraw = UpdateToNewProxy;
        highlightOn = HighlightOn;
        flip = Flip;
        unlockComplete = UnlockComplete;
        gaugeDone = GaugeDone;

        buttonSprite = GetComponent<BaseSprite>();
        mainSprite = Child<BaseSprite>("graph");
        mainSpriteShadow = Child<BaseSprite>("shadow");
        locked = Child<Renderer>("graph/lock");
        highlightSprite = Child<Renderer>("highlight");
        gauge = Child<BaseSprite>("gauge");
        gaugeInside = Child<SlicedSprite>("gauge/gaugeInside");
        gaugeInside2 = Child<SlicedSprite>("gauge/gaugeInside+");
        canBuySprite = transform.Find("buyable")?.gameObject;
        discountSprite = transform.Find("discount")?.gameObject;
        newSprite = transform.Find("new")?.gameObject;

        if (highlightSprite is not null) highlightSprite.enabled = false;
        Transform? parent = transform.parent;
        Transform? cardShadow = parent?.Find("shadow");
        // The card's shadow starts as its sibling and moves one level up, out of the card's
        // parent, so CardShadow has to make it follow the card. Without a shadow or a grandparent
        // the field stays null, which later code checks for.
        if (cardShadow is not null && parent!.parent is { } grand)
        {
            cardShadow.SetParent(grand, true);
            shadow = cardShadow.GetComponent<Renderer>();
            CardShadow follow = cardShadow.GetComponent<CardShadow>() ?? cardShadow.gameObject.AddComponent<CardShadow>();
            follow.toFollow = transform;
        }
        newSprite?.SetActive(false);
        canBuySprite?.SetActive(false);
        discountSprite?.SetActive(false);
        // Depths are local to the card: graph and gauge share -20, the discount mark sits at -39,
        // and the buy and new marks at -40. placeZ leaves x and y alone.
        placeZ(highlightSprite?.transform, -0.1f);
        placeZ(mainSprite?.transform, -20f);
        placeZ(canBuySprite?.transform, -40f);
        placeZ(discountSprite?.transform, -39f);
        placeZ(gauge?.transform, -20f);
        placeZ(newSprite?.transform, -40f);
    }

    T? Child<T>(string path) where T : class => transform.Find(path)?.GetComponent<T>();

    protected override void OnDestroy()
    {
        // The delegates are null if Awake2 never ran, in which case there is nothing to cancel.
        if (onChanged is not null) Master.caller.CancelListen(ChangedShopSection, onChanged);
        if (onChangedImmediate is not null) Master.caller.CancelListen(ChangedShopSectionImmediate, onChangedImmediate);
        if (onResetRift is not null) Master.caller.CancelListen(ResetOnNewRift2, onResetRift);
        base.OnDestroy();
    }

    public static void placeZ(Transform? t, float z)
    {
        if (t is null) return;
        Vector3 p = t.localPosition;
        t.localPosition = new Vector3(p.x, p.y, z);
    }

    // --- binding to a section ---

    void Bind()
    {
        transitting = true;
        // The old item is released only if it still points at this card; another slot may have
        // claimed it meanwhile.
        if (toProxy is not null && toProxy.myProxy == this) toProxy.myProxy = null;
        toProxy = null;
        Transform? section = FPI.currentSection;
        if (section is not null && Exists(section))
        {
            section.gameObject.GetComponentsInChildren(true, sectionItems);
            for (int i = 0; i < sectionItems.Count; i++)
            {
                // The first item with this slot number wins, so slot numbers should be unique
                // within a section.
                if (sectionItems[i].shopSlot != shopSlot) continue;
                toProxy = sectionItems[i];
                toProxy.myProxy = this;
                break;
            }
            // Emptied so that the static list does not keep the section's items alive.
            sectionItems.Clear();
        }
        available = toProxy is not null;
    }

    public void OnChangedShopSectionImmediate()
    {
        Bind();
        UpdateToNewProxy();
    }

    public void OnChangedShopSection()
    {
        Bind();
        flipAction = redraw;
        Vector3 at = transform.position;
        // Cards right of x 200 redraw at once, without a flip. FlipTransition is called directly
        // so that flipAction is still used up.
        if (at.x > 200f)
        {
            FlipTransition();
            return;
        }
        // Cards to the left and higher up turn first.
        int frames = Math.Max(0, (int)((at.x + 700f - at.y) * 0.02f));
        // The delay grows to the right and downwards. A card at (-500, 100) gives (-500 + 700 -
        // 100) * 0.02 = 2 frames, one at (100, -200) gives 20; negative results become 0.
        PuppetMaster.WaitToDo(flip, frames);
    }

    void Flip()
    {
        // The wait can outlast the card, so it checks that the card still exists before flipping.
        if (Exists(this)) FPI.CardFlip(this);
    }

    /// <summary>The middle of a card flip: the pending work, once.</summary>
    public void FlipTransition()
    {
        Action? a = flipAction;
        // Cleared before the call, so a second call does nothing and work that sets flipAction
        // anew is not wiped.
        flipAction = null;
        a?.Invoke();
    }

    // --- drawing ---

    public void UpdateToNewProxy()
    {
        transitting = false;
        ShopItem? item = toProxy;
        // An empty slot hides all its parts, the detached shadow included, because hiding the card
        // would not reach that.
        if (item is null || !Exists(item))
        {
            Show(buttonSprite, false);
            Show(mainSprite, false);
            Show(mainSpriteShadow, false);
            Show(locked, false);
            Show(highlightSprite, false);
            Show(shadow, false);
            canBuySprite?.SetActive(false);
            discountSprite?.SetActive(false);
            newSprite?.SetActive(false);
            gauge?.gameObject.SetActive(false);
            return;
        }
        Show(buttonSprite, true);
        Show(mainSprite, true);
        Show(mainSpriteShadow, true);
        if (buttonSprite is not null && item.buttonSpr is not null) buttonSprite.SetSprite(item.buttonSpr.spriteName);
        if (mainSprite is not null)
        {
            if (item.mainSpr is not null) mainSprite.SetSprite(item.mainSpr.spriteName);
            mainSprite.color = item.mainSpr?.color ?? item.colorLocked;
            mainSprite.GetComponent<ChangeShader>()?.Reapply();
        }
        if (mainSpriteShadow is not null && item.mainSpr is not null) mainSpriteShadow.SetSprite(item.mainSpr.spriteName);
        canBuySprite?.SetActive(item.canBeBought);
        discountSprite?.SetActive(item.discount > 0f);
        newSprite?.SetActive(item.isNew);
        gauge?.gameObject.SetActive(true);
        if (locked is not null)
        {
            // A freshly unlocked item still shows its lock, so that OnNewUnlock has something to
            // animate away.
            locked.enabled = !item.isAvailable || item.newUnlock;
            // Undoes what the unlock animation leaves behind: silhouette material, changed colour
            // and double scale.
            locked.sharedMaterial = ShaderMaterial(NormalShader);
            if (locked is BaseSprite ls) ls.color = Color.white;
            locked.transform.localScale = Vector3.one;
        }
        if (item.selected)
        {
            Show(highlightSprite, true);
            GroupSelectMe(true);
        }
        updateGauge();
        if (shadow is not null)
        {
            shadow.enabled = true;
            shadow.transform.eulerAngles = transform.eulerAngles;
        }
        FPI? fpi = FPI.inst;
        // While the tutorial points at this item's stat, the hand moves to this card and other
        // buttons are disabled. The item's own button stays enabled too, because CleanSelect
        // refuses an item whose button is unavailable.
        if (fpi is not null && fpi.tutoFor is { Length: > 0 } target && target == item.stat && !item.selected)
        {
            if (FPI.pointer is { } p) UI.PointTo(gameObject, p, GuidedHandDrop);
            UIButton.DisableAllBut(new[] { gameObject.name, item.gameObject.name });
        }
        if (item.newUnlock && gameObject.activeInHierarchy) OnNewUnlock();
    }

    static readonly Dictionary<string, Material> shaderMaterials = new(StringComparer.Ordinal);

    static Material ShaderMaterial(string shader)
    {
        // One material per shader name, shared by all locks through sharedMaterial; the reset hook
        // empties the cache.
        if (!shaderMaterials.TryGetValue(shader, out Material? m)) shaderMaterials[shader] = m = new Material(shader);
        return m;
    }

    static void Show(Renderer? r, bool on)
    {
        if (r is not null) r.enabled = on;
    }

    public void OnUpdateMyProxy()
    {
        // During a transition the pending redraw will show the new state anyway.
        if (transitting || toProxy is null) return;
        canBuySprite?.SetActive(toProxy.canBeBought);
        discountSprite?.SetActive(toProxy.discount > 0f);
        updateGauge();
        if (toProxy.newUnlock && gameObject.activeInHierarchy) OnNewUnlock();
    }

    public void updateGauge()
    {
        if (updatingGauge || toProxy is null) return;
        ShopItem item = toProxy;
        if (gaugeInside is not null)
        {
            // Needs at least one price as well as a level, which also keeps the division below
            // from dividing by zero.
            bool on = item.level >= 1 && item.costs.Length > 0;
            gaugeInside.enabled = on;
            // Level 5 of 20 gives 18.75 wide; level 1 of 20 would be 3.75 and is raised to 10, the
            // bar's own height. Levels beyond the price count stop at 75.
            if (on) gaugeInside.dimensions = new Vector2(Math.Clamp((float)item.level / item.costs.Length * BarWidth, BarMin, BarWidth), BarHeight);
        }
        if (gaugeInside2 is not null)
        {
            bool on = item.overclockLevel >= 1;
            gaugeInside2.enabled = on;
            if (on)
            {
                int ol = SaveObject.Get<Progress>().overclockLevel;
                // Full at one level above the save's overclockLevel: with 2 saved, an item at 1
                // fills a third, about 25.2.
                gaugeInside2.dimensions = new Vector2(Math.Clamp((float)item.overclockLevel / (ol + 1) * OverBarWidth, BarMin, OverBarWidth), OverBarHeight);
            }
        }
    }

    public void OnResetOnNewRift()
    {
        // Reads the item's overclock level as it is when the event arrives; if that is already 0,
        // no animation plays.
        if (toProxy is null || toProxy.overclockLevel <= 0 || gaugeInside2 is null) return;
        updatingGauge = true;
        // Shrinks the bar to a 10.5 square; GaugeDone then lifts the block and redraws it from the
        // item's actual levels.
        TweenHelpers.DODimension(gaugeInside2, new Vector2(OverBarHeight, OverBarHeight), 1f).SetEase(Ease.Linear).OnComplete(gaugeDone!);
    }

    void GaugeDone()
    {
        updatingGauge = false;
        updateGauge();
    }

    // --- unlock animation ---

    public void OnNewUnlock()
    {
        if (toProxy is null) return;
        // Cleared first, because UnlockComplete redraws the card and a flag still set would start
        // the animation again.
        toProxy.newUnlock = false;
        if (locked is null)
        {
            UnlockComplete();
            return;
        }
        locked.sharedMaterial = ShaderMaterial(SilhouetteShader);
        Transform t = locked.transform;
        if (locked is BaseSprite s)
        {
            s.color = new Color(0, 0, 0, 1);
            TweenHelpers.DOSpriteColor(s, Color.white, 0.5f).SetEase(Ease.OutQuad);
        }
        // Only the scale tween carries the callback; the colour fade lasts the same 0.5, so both
        // end together.
        t.DOScale(new Vector3(2f, 2f, 1f), 0.5f).SetEase(Ease.InQuad).OnComplete(unlockComplete!);
    }

    public void UnlockComplete()
    {
        // The item refreshes itself before the card copies its state.
        toProxy?.UpdateMe();
        UpdateToNewProxy();
    }

    // --- selection ---

    public override void CleanSelect(bool instant)
    {
        ShopItem? item = toProxy;
        // The item's own button decides whether the card can be selected, so an empty slot or an
        // unavailable item stops here, before the base class selects anything.
        if (item is null || item.myButton is null || !item.myButton.available) return;
        base.CleanSelect(instant);
        FPI.shopItemExtension?.showItem(item);
    }

    void OnSelect(bool instant)
    {
        Sequence(copychecksum, ref copyStep, resetCopy, ResetCopyTag, true);
        // The hidden debug access exists only in a game started with --debug.
        if (FPI.debugCheats) Sequence(cheatchecksum, ref cheatStep, resetCheat, ResetCheatTag, false);
        if (instant) HighlightOn();
        else
        {
            // The highlight waits for the middle of the flip, through the same path as a section
            // change.
            flipAction = highlightOn;
            FPI.CardFlip(this);
        }
        ShopItem? item = toProxy;
        if (item is not null && item.isNew)
        {
            // Writes the seen state to the item's progress record and clears isNew before
            // ShopUpdated goes out, so listeners no longer see the item as new.
            if (item.newInfo is not null && item.prog is not null) item.newInfo.Set(item.prog, false);
            item.isNew = false;
            Master.caller.Call(FPI.ShopUpdated);
            newSprite?.SetActive(false);
        }
    }

    void Sequence(List<int> sequence, ref int step, Action reset, string tag, bool copies)
    {
        // A right tap advances the step and schedules a reset in 60 frames under the sequence's
        // tag. A wrong tap sets 0 and is not tried as a new start: after 2, 3, 2 the copy sequence
        // must begin again with another 2.
        if (step < sequence.Count && sequence[step] == shopSlot)
        {
            step++;
            // The save string goes to the clipboard on the last right tap, provided a save is
            // available.
            if (copies && step == sequence.Count && SaveObject.isAvailable) Clipboard.text = SaveObject.GetSaveString();
            PuppetMaster.WaitToDo(reset, SequenceFrames, tag);
        }
        else step = 0;
    }

    void HighlightOn() => Show(highlightSprite, true);

    void OnUnSelect(bool instant) => Show(highlightSprite, false);

    public static void ResetCopy() => copyStep = 0;
    public static void ResetCheat() => cheatStep = 0;
}
