/*
 * Lets the player buy a glitch mod with recipe pieces and switch it on or off. The Progress record
 * holds the state: unlockedMods lists what is bought and activeMods what is on, and the card
 * redraws itself from both. A click enters at OnSelect, which toggles a bought mod or goes through
 * TryToBuy to Buy; both changes end by saving. Setup has to come first, since showing, toggling
 * and buying return early while source is null.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// One card of the glitch shop: for sale (its price on a buy button), bought (an on/off toggle, or the unlocked mark
/// of a pure unlock) or locked. Creation binds the children; <see cref="Setup"/> gives it its mod and makes it answer
/// "AglitchIsAvailable"; every enable shows its state again.
/// </summary>
public class ModEntry : Behaviour
{
    public const string AglitchIsAvailable = "AglitchIsAvailable", BoughtGlitchEvent = "boughtGlitch";
    public const string EnabledTerm = "glitch enabled", DisabledTerm = "glitch disabled";
    public const string ToggleSound = "click", PurchaseSound = "RZ3_SFX_Purchase_Sound";
    /// <summary>
    /// The knob's x comes out as -45 + 30 = -15 while on and -45 - 30 = -75 while off.
    /// </summary>
    public const float ToggleTrackX = -45, KnobTravel = 30;

    [NonSerialized] public Mod? source;
    [NonSerialized] public GameObject? unlockedGo, lockedGo, buyGo, toggleGo;
    /// <summary>
    /// Mirrors whether activeMods holds this id; ShowState and Toggle refresh it before
    /// UpdateToggle draws it.
    /// </summary>
    public bool toggled;
    [NonSerialized] public GameObject? buttonToggle;
    [NonSerialized] public Localize? buttonToggleText;
    public GameObject? enabledGO, disabledGO;
    /// <summary>
    /// The registered delegate is kept so that a second Setup and OnDestroy can cancel that same
    /// instance.
    /// </summary>
    Func<bool>? available;

    protected override void Awake() => Bind();

    void Bind()
    {
        // Awake and Setup both call this; a buy button already found means the children are bound.
        if (buyGo is not null) return;
        unlockedGo = transform.Find("unlocked")?.gameObject;
        lockedGo = transform.Find("locked")?.gameObject;
        buyGo = transform.Find("buyButton")?.gameObject;
        toggleGo = transform.Find("toggle")?.gameObject;
        buttonToggle = toggleGo?.transform.Find("button")?.gameObject;
        buttonToggleText = toggleGo?.transform.Find("onoff")?.GetComponent<Localize>();
    }

    public void Setup(Mod mod)
    {
        Bind();
        source = mod;
        SetTerm("card/description", mod.description);
        SetTerm("card/title", mod.title);
        if (transform.Find("card/graph")?.GetComponent<Sprite>() is { } graph) graph.SetSprite(ProgressionArt.collection, mod.pic);
        if (buyGo?.GetComponentInChildren<TextRenderer>() is { } price) price.text = mod.price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (lockedGo?.transform.Find("text")?.GetComponent<TextRenderer>() is { } locked) locked.text = mod.lockedText;
        // A repeated Setup drops the earlier registration first, so the card doesn't answer twice.
        if (available is not null) Master.caller.CancelListenEcho(AglitchIsAvailable, available);
        Master.caller.ListenEcho(AglitchIsAvailable, available = returnAvailable);
        ShowState();
    }

    void SetTerm(string path, string term)
    {
        if (transform.Find(path)?.GetComponent<Localize>() is { } l) l.SetTerm(term);
    }

    static Progress progress => SaveObject.Get<Progress>();

    static bool Has(List<string>? list, string id) => list is not null && list.Contains(id);

    /// <summary>
    /// True while the mod is not owned and the pieces cover it: 12 pieces are enough for a price of
    /// 12, and an owned mod gives false however many pieces are left.
    /// </summary>
    public bool returnAvailable() => source is not null && progress.recipePieces >= source.price && !Has(progress.unlockedMods, source.id);

    /// <summary>
    /// Evaluated anew at each use; a mod without lockedVerif is never locked.
    /// </summary>
    bool isLocked => source?.lockedVerif is { } verify && verify();

    protected override void OnEnable() => ShowState();

    void ShowState()
    {
        if (source is null) return;
        // The lock is tested before ownership, so it hides even a bought mod's toggle.
        if (isLocked)
        {
            lockedGo?.SetActive(true);
            Show(buyGo, toggleGo, enabledGO, disabledGO, unlockedGo, on: false);
            return;
        }
        if (Has(progress.unlockedMods, source.id))
        {
            Show(lockedGo, buyGo, null, null, null, on: false);
            toggleGo?.SetActive(!source.isPureUnlock);
            unlockedGo?.SetActive(source.isPureUnlock);
            toggled = Has(progress.activeMods, source.id);
            UpdateToggle(true);
            return;
        }
        lockedGo?.SetActive(false);
        buyGo?.SetActive(true);
        Show(toggleGo, enabledGO, disabledGO, unlockedGo, null, on: false);
    }

    static void Show(GameObject? a, GameObject? b, GameObject? c, GameObject? d, GameObject? e, bool on)
    {
        a?.SetActive(on); b?.SetActive(on); c?.SetActive(on); d?.SetActive(on); e?.SetActive(on);
    }

    public void UpdateToggle(bool instant)
    {
        if (source is null) return;
        buttonToggleText?.SetTerm(toggled ? EnabledTerm : DisabledTerm);
        enabledGO?.SetActive(toggled);
        // The off mark needs ownership as well, so it can't appear on a card still for sale.
        disabledGO?.SetActive(!toggled && Has(progress.unlockedMods, source.id));
        // The knob sits right while on, left while off.
        if (buttonToggle is not null)
        {
            Vector3 at = buttonToggle.transform.localPosition;
            buttonToggle.transform.localPosition = new Vector3(ToggleTrackX + (toggled ? KnobTravel : -KnobTravel), at.y, at.z);
        }
    }

    public void Toggle()
    {
        if (source is null) return;
        Progress p = progress;
        p.activeMods ??= new List<string>();
        AudioManager.Play(ToggleSound);
        // Remove reports whether the id was there, so one line serves both directions: found means
        // switched off, not found means added.
        if (!p.activeMods.Remove(source.id)) p.activeMods.Add(source.id);
        toggled = p.activeMods.Contains(source.id);
        UpdateToggle(false);
        SaveObject.Save();
    }

    public void OnSelect()
    {
        if (source is null || isLocked) return;
        if (Has(progress.unlockedMods, source.id))
        {
            if (!source.isPureUnlock) Toggle();
            return;
        }
        // The button reacts before the price is compared, so a press the player can't afford still
        // gets a response.
        if (buyGo is not null) FPI.inst?.ButtonReaction2(buyGo.transform);
        TryToBuy();
    }

    public void TryToBuy()
    {
        if (source is not null && progress.recipePieces >= source.price) Buy();
    }

    public void Buy()
    {
        // Expects the price to be covered already: TryToBuy compares it before calling, and the
        // subtraction below relies on that.
        if (source is null) return;
        Progress p = progress;
        MissionMaster2.Increment(BoughtGlitchEvent, 1);
        p.recipePieces -= source.price;
        (p.unlockedMods ??= new List<string>()).Add(source.id);
        if (MissionMaster2.started && source.id == Mod.JellyGenie) MissionMaster2.Unlock("zuboTheZubbetX");
        else if (MissionMaster2.started && source.id == Mod.TollyInternetGame) MissionMaster2.Unlock("lollopBunnyX");
        AudioManager.Play(PurchaseSound);
        (p.activeMods ??= new List<string>()).Add(source.id);
        // Both lists hold the id by now, so the redraw of an unlocked card takes the bought branch
        // and a toggle starts switched on.
        ShowState();
        FPI.inst?.UpdateRecipeNumber();
        if (source.isPureUnlock) FPI.inst?.DoUnlock(source.id);
        // Saving last puts the spent pieces and both list entries into the same save.
        SaveObject.Save();
    }

    protected override void OnDestroy()
    {
        // Without this, Master.caller would keep a delegate to the destroyed card.
        if (available is not null) Master.caller.CancelListenEcho(AglitchIsAvailable, available);
    }
}
