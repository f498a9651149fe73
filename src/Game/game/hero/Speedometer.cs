/*
 * Turns speed changes into text, colour, size and mission counts. SetMaxSpeed comes first, as
 * SetSpeed compares against maxSpeed; SetSpeed then writes the number and sets two extra scales,
 * one for excess over the maximum and one for sudden gains, which tweens bring back to 0 through
 * UpdateSpdScale. Update counts slow time by itself from the last speed. Two clocks, lastUpdate
 * and lastUpdate2, measure the time over and under speed, and their default value means that no
 * interval has begun.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// The speed HUD "hud_currentSpeed": the general speed against the hero's maximum, swelling over the maximum and on
/// jumps, feeding the speed missions.
/// </summary>
public class Speedometer : Behaviour
{
    public const string OverflowTween = "scaleOverflowSpeed";
    public const string JumpTween = "scaleSpeedoSpeed";

    [NonSerialized] public TextMesh? curSpdT;
    [NonSerialized] public TextMesh? maxSpdT;
    public float originalScale = 1;
    public float maxSpeed;
    public float overflowScale;
    public float bigBoostScale;
    public bool wasOverflowing, isOverflowingNoMore;
    public DateTime lastUpdate;
    public float speed;
    public DateTime lastUpdate2;

    // Its plate's texts are dark, so the red is a deep one that still reads on the plate.
    static Color red => HeroHud.SpeedOverInk;
    Color normalColor = Color.white;
    // Speeds are shown whole; the strings are made once so a changing speed builds none.
    static readonly string[] wholeNumbers = BuildNumbers(4000);
    /// <summary>
    /// Starts at a value that differs from an ordinary speed, so the first SetSpeed writes the
    /// text.
    /// </summary>
    int shownSpeed = int.MinValue;

    readonly Func<float> getOverflow, getBoost;
    readonly Action<float> setOverflow, setBoost;

    // Made with the component: the run may set a speed before the HUD page has ever been shown and woken it.
    public Speedometer()
    {
        getOverflow = () => overflowScale;
        setOverflow = v => { overflowScale = v; UpdateSpdScale(); };
        getBoost = () => bigBoostScale;
        setBoost = v => { bigBoostScale = v; UpdateSpdScale(); };
    }

    static string[] BuildNumbers(int n)
    {
        var s = new string[n];
        for (int i = 0; i < n; i++) s[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return s;
    }

    protected override void Awake()
    {
        curSpdT = GetComponent<TextMesh>();
        maxSpdT = transform.Find("max")?.GetComponent<TextMesh>();
        originalScale = curSpdT is not null ? curSpdT.transform.localScale.x : 1;
        if (curSpdT is not null) normalColor = curSpdT.color;
    }

    protected override void OnEnable()
    {
        // Once a speed has been set, both clocks restart here, so time spent disabled is not added
        // to the missions' totals.
        if (lastUpdate == default) return;
        lastUpdate = WallClock.Now;
        lastUpdate2 = lastUpdate;
    }

    public void SetMaxSpeed(float max)
    {
        if (maxSpdT is not null) maxSpdT.text = "/" + max.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
        maxSpeed = max;
        SetSpeed(0, 0);
        // SetSpeed has just stamped the clock; clearing it keeps the wait before the first real
        // speed out of the time over the maximum.
        lastUpdate = default;
    }

    public void SetSpeed(float newSpeed, float prevSpeed)
    {
        DateTime now = WallClock.Now;
        if (newSpeed > maxSpeed)
        {
            // Grows with the excess, from 0.25 up to 1.75: 150 against 100 gives 50 / 75 + 0.25,
            // about 0.92.
            overflowScale = Math.Min((newSpeed - maxSpeed) / 75, 1.5f) + 0.25f;
            if (curSpdT is not null) curSpdT.color = red;
            UpdateSpdScale();
            MissionMaster2.Set(MissionEvents.SpeedOver, newSpeed - maxSpeed);
            if (lastUpdate != default) MissionMaster2.Increment(MissionEvents.TimeOverSpeed, (float)(now - lastUpdate).TotalSeconds);
        }
        else
        {
            MissionMaster2.Call(MissionEvents.UnderMaxSpeed);
            // Still above 0 when the speed was over the maximum a moment ago or the shrink is
            // unfinished, so such a call restores the colour and starts the tween.
            if (overflowScale > 0)
            {
                MissionMaster2.Set(MissionEvents.SpeedOver, 0);
                if (curSpdT is not null) curSpdT.color = normalColor;
                PuppetMaster.Tween(OverflowTween, Tweens.To(getOverflow, setOverflow, 0f, 0.275f).SetEase(Ease.OutSine));
            }
        }
        MissionMaster2.Set(MissionEvents.CurSpd, newSpeed);
        // A gain of 10 swells the text by 0.6 and one of 25 or more by 1.5; gains during the
        // launch are left out.
        if (newSpeed - prevSpeed > 0 && MainChar.instance is not { isLaunching: true })
        {
            bigBoostScale = Math.Clamp((newSpeed - prevSpeed) / 25 * 1.5f, 0, 1.5f);
            PuppetMaster.Tween(JumpTween, Tweens.To(getBoost, setBoost, 0f, 0.275f).SetEase(Ease.InBack));
        }
        int whole = (int)newSpeed;
        // The fraction is cut, so going from 99.2 to 99.8 leaves the text alone.
        if (whole != shownSpeed && curSpdT is not null)
        {
            shownSpeed = whole;
            if (whole >= 0 && whole < wholeNumbers.Length) curSpdT.text = wholeNumbers[whole];
            else
            {
                // A boosted flight runs past the table: written into the text's own characters.
                Span<char> digits = stackalloc char[11];
                whole.TryFormat(digits, out int length, default, System.Globalization.CultureInfo.InvariantCulture);
                curSpdT.SetText(digits[..length]);
            }
        }
        speed = newSpeed;
        lastUpdate = now;
    }

    public void UpdateSpdScale()
    {
        if (curSpdT is null) return;
        float s = originalScale + overflowScale + bigBoostScale;
        curSpdT.transform.localScale = new Vector3(s, s, 1);
    }

    protected override void Update()
    {
        DateTime now = WallClock.Now;
        if (PuppetMaster.gameState != GameState.Pause)
        {
            if (speed > 30) MissionMaster2.Call(MissionEvents.OverSpeed);
            else if (lastUpdate2 != default) MissionMaster2.Increment(MissionEvents.TimeUnderSpeed, (float)(now - lastUpdate2).TotalSeconds);
        }
        // Moved on while paused as well, so the pause is not counted as slow time afterwards.
        lastUpdate2 = now;
    }
}
