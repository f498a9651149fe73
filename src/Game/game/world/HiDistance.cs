/*
 * Shows a best distance on a marker that hovers near the camera's height and leaves upward once
 * the debrief begins. Show writes the text, and the other Show methods feed it. Awake subscribes
 * to the debrief event, whose handler only raises newRecording. From then on Update lifts the
 * marker and LateUpdate stops moving it sideways.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>The best-distance marker: floats at camera height where the best run ended; flies away at the debrief.</summary>
public class HiDistance : Behaviour
{
    public const string BeginDebriefEvent = "beginDebrief";
    public const string UnitTerm = "debrief distance mesure";

    [NonSerialized] public TextRenderer? distance2;
    [NonSerialized] public GameObject? newRecordgo;
    public bool newRecording;
    public int vY;
    public float phase;
    public float floatDiff;

    Action? onNewRecord;

    protected override void Awake()
    {
        distance2 = GetComponentInChildren<TextRenderer>(true);
        newRecordgo = transform.Find("newRecord")?.gameObject;
        newRecordgo?.SetActive(false);
        // Kept in a field so that OnDestroy cancels the same delegate that was registered here.
        onNewRecord = OnNewRecord;
        GameMaster.caller.Listen(BeginDebriefEvent, onNewRecord);
        phase = 1;
    }

    public void ShowRecord()
    {
        Progress p = SaveObject.Get<Progress>();
        // With no GameHelper the level counts as 0 and the normal record is shown. Division drops
        // the remainder, so a stored 12345 shows as 123.
        long v = (GameHelper.instance?.riftLevel ?? 0) < 1 ? p.bestDistance / 100 : (long)(p.bestDistanceRift / 100);
        Show(v);
    }

    public void ShowNewRecord()
    {
        newRecordgo?.SetActive(true);
        ShowRecord();
    }

    public void ShowDistance(int d) => Show(d);

    void Show(long v)
    {
        if (distance2 is not null) distance2.text = UI.spacify(v) + " " + Localization.GetTranslation(UnitTerm);
    }

    public void OnNewRecord() => newRecording = true;

    protected override void Update()
    {
        if (Cameraman.inst is not { } cam || !cam.exists)
        {
            // Without the game camera the marker stays where it is.
            enabled = false;
            return;
        }
        Vector3 p = transform.position;
        if (newRecording && p.y < 10000)
        {
            // The lift grows by 2 each frame, so it outruns the easing below, which pulls back
            // only 15% of the gap.
            vY += 2;
            p.y += vY;
        }
        floatDiff = MathF.Sin(phase) * 10;
        phase += 0.08f;
        float target = cam.transform.position.y + 10 + floatDiff;
        p.y += (target - p.y) * 0.15f;
        transform.position = p;
    }

    protected override void LateUpdate()
    {
        if (newRecording || GameHelper.instance is not { } run) return;
        float a = run.generalSpeed * GameHelper.timeTimeScale;
        // Only speed above the normal maximum moves the marker: were the maximum 30, a speed of 42
        // would shift it 12 to the left.
        if (a > GameHelper.maxNormalSpeed && !run.scrollSlow) transform.position += new Vector3(GameHelper.maxNormalSpeed - a, 0, 0);
    }

    protected override void OnDestroy()
    {
        if (onNewRecord is not null) GameMaster.caller.CancelListen(BeginDebriefEvent, onNewRecord);
    }
}
