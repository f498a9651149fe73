/*
 * Draws one multiplier card from the saved ZorbStats and handles its press. Awake binds the
 * children, and OnEnable resets the recharge look, draws once and subscribes to the update event
 * until OnDisable. UpdateDisplay compares the card's own multiplier with the saved NLM and NL and
 * hands over to exactly one of the five state methods, which switch the button, badge and shades.
 * FullUpdate changes those saved values and raises the same event, so every subscribed card
 * redraws from the new state.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// A card of the multiplier window. The 1.5 card is the recharge card; the others stand for the stacked values.
/// Each shows where the player stands (available, complete, locked, recharging, seen) and redraws on "UpdateAdMult"
/// while enabled. Choosing any card empties the stock, starts a fresh hour of recharge and sets the multiplier to 3.
/// </summary>
public class AdMultCard : Behaviour
{
    public const string SeenChild = "seen", ShadeChild = "cantbuyShade", CardShadeChild = "cantbuyShadeCard";
    public const string RechargeChild = "rechargingArrows", TextChild = "Text", AdIconChild = "adIcon";
    public const float TopMultiplier = 3f;

    public float myMult = FPI.RechargeMultiplier;
    [NonSerialized] public GameObject? SeenGO;
    [NonSerialized] public GameObject? ShaderGO;
    [NonSerialized] public GameObject? ShaderGOCardOnly;
    [NonSerialized] public UIButton? seeButton;
    [NonSerialized] public GameObject? rechargeArrow;
    [NonSerialized] public GameObject? text;
    public GameObject? priceGO;

    Action? updateDisplay;
    /// <summary>
    /// Decided by myMult alone, so a card left at its default value counts as the recharge card.
    /// </summary>
    bool rechargeCard => myMult <= FPI.RechargeMultiplier;

    protected override void Awake()
    {
        Transform? price = priceGO?.transform;
        text = price?.Find(TextChild)?.gameObject;
        if (rechargeCard)
        {
            // Looked up for the recharge card only; on other cards rechargeArrow stays null and
            // the calls on it do nothing.
            rechargeArrow = price?.Find(RechargeChild)?.gameObject;
            rechargeArrow?.SetActive(false);
        }
        SeenGO = transform.Find(SeenChild)?.gameObject;
        ShaderGO = price?.Find(ShadeChild)?.gameObject;
        ShaderGOCardOnly = transform.Find(CardShadeChild)?.gameObject;
        seeButton = GetComponentInChildren<UIButton>(true);
        updateDisplay = UpdateDisplay;
    }

    protected override void OnEnable()
    {
        if (rechargeCard)
        {
            text?.SetActive(true);
            rechargeArrow?.SetActive(false);
        }
        UpdateDisplay();
        // Cancelling first keeps a repeated enable from registering the same action twice.
        UI.caller.CancelListen(FPI.UpdateAdMult, updateDisplay!);
        UI.caller.Listen(FPI.UpdateAdMult, updateDisplay!);
    }

    protected override void OnDisable()
    {
        if (updateDisplay is not null) UI.caller.CancelListen(FPI.UpdateAdMult, updateDisplay);
    }

    public void OnSelect() => FullUpdate();

    /// <summary>
    /// The saved values must be set before UpdateAdMult is raised, because the listening cards read
    /// them at once. With NLM at 3 and NL still 0, the recharge card goes to IsRechargingState and
    /// a card of 3 goes to IsSeen.
    /// </summary>
    public void FullUpdate()
    {
        ZorbStats z = SaveObject.Get<ZorbStats>();
        z.firstCharge = false;
        z.NL = 0;
        FPI.BeginADMultiplierTimer();
        z.NLM = TopMultiplier;
        UI.caller.Call(FPI.UpdateAdMult);
        Master.caller.Call(RealTimeClock.UpdateTime);
        SaveObject.Save();
    }

    public void UpdateDisplay()
    {
        // With no save available the card keeps the look it had.
        if (!SaveObject.isAvailable) return;
        ZorbStats z = SaveObject.Get<ZorbStats>();
        // A new save stores the multiplier as 0: taken as it is, the recharge card would be locked for good.
        float m = myMult, M = MathF.Max(1f, z.NLM);
        int L = z.NL;
        if (m > FPI.RechargeMultiplier)
        {
            text?.SetActive(true);
            priceGO?.transform.Find(AdIconChild)?.gameObject.SetActive(false);
        }
        // The order of the tests matters, as the first match wins. Low cards are open while the
        // stock is partly filled, or empty on the first charge. For the rest, take a card of 2: at
        // M = 1 it is locked, since 1.5 is below 1.9; at M = 1.5 it is neither locked nor reached,
        // so it is available with an empty stock and locked otherwise.
        if (m < 1.9f && ((L > 0 && L < FPI.GloveSlots) || (L < 1 && z.firstCharge))) IsAvailable();
        else if (L == FPI.GloveSlots) IsComplete();
        else if (M + 0.5f < m - 0.1f) IsLocked();
        else if (M > m - 0.1f)
        {
            if (rechargeCard) IsRechargingState();
            else if (L != 0) IsComplete();
            else IsSeen();
        }
        else if (L < 1) IsAvailable();
        else IsLocked();
    }

    public void IsAvailable()
    {
        Button(true, true);
        SeenGO?.SetActive(false);
        ShaderGO?.SetActive(false);
        ShaderGOCardOnly?.SetActive(false);
    }

    public void IsComplete()
    {
        Button(true, false);
        SeenGO?.SetActive(false);
        ShaderGO?.SetActive(true);
        ShaderGOCardOnly?.SetActive(false);
        // Undoes the label and arrow swap that IsRechargingState makes.
        if (myMult == FPI.RechargeMultiplier)
        {
            text?.SetActive(true);
            rechargeArrow?.SetActive(false);
        }
    }

    public void IsLocked()
    {
        Button(true, false);
        SeenGO?.SetActive(false);
        ShaderGO?.SetActive(true);
        ShaderGOCardOnly?.SetActive(false);
    }

    public void IsRechargingState()
    {
        // Only blocks the press: unlike the other states, this one leaves the button's visibility
        // as it was.
        if (seeButton is not null) seeButton.available = false;
        ShaderGO?.SetActive(true);
        ShaderGOCardOnly?.SetActive(false);
        text?.SetActive(false);
        rechargeArrow?.SetActive(true);
    }

    /// <summary>
    /// The one state that hides the button, and the one that shades the card instead of its price.
    /// </summary>
    public void IsSeen()
    {
        Button(false, false);
        SeenGO?.SetActive(true);
        ShaderGO?.SetActive(false);
        ShaderGOCardOnly?.SetActive(true);
    }

    void Button(bool shown, bool available)
    {
        // A card without a button still gets its badge and shades from the state methods.
        if (seeButton is null) return;
        seeButton.gameObject.SetActive(shown);
        seeButton.available = available;
    }
}
