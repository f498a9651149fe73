using System.Globalization;
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// A development readout of the frame rate in the screen's lower left corner, clear of the save inspector, made on the UI root only when the
/// game runs with its development aids. Counts frames and their durations and takes the rate four times a
/// second over the frames since; the text is written again only when one of its numbers changed.
/// </summary>
public class FrameCounter : Behaviour
{
    public const string ObjectName = "frameCounter";

    [NonSerialized] public TextMesh? text;
    public int frameCount;
    public float dt;
    public float fps;
    public float updateRate = 4f;
    float shownFps = -1, shownFrame = -1;

    /// <summary>Puts the readout on the interface, in front of every page.</summary>
    public static FrameCounter Build(Transform uiRoot)
    {
        var go = new GameObject(ObjectName) { layer = UIContent.UILayer };
        go.transform.SetParent(uiRoot, false);
        go.transform.localPosition = new Vector3(-950, -410, -900);
        TextMesh mesh = go.AddComponent<TextMesh>();
        mesh.fontSize = 48;
        mesh.characterSize = 5;
        mesh.anchor = Anchor.UpperLeft;
        mesh.alignment = TextAlignment.Left;
        mesh.color = PageKit.Ink;
        return go.AddComponent<FrameCounter>();
    }

    protected override void Start() => text = GetComponent<TextMesh>();

    protected override void Update()
    {
        float frame = Time.unscaledDeltaTime;
        frameCount++;
        dt += frame;
        if (dt > 1f / updateRate)
        {
            fps = frameCount / dt;
            // The next window starts empty: keeping the time over the quarter while its frames start again from
            // none would show a steady 60 as 56 every other window.
            frameCount = 0;
            dt = 0;
        }
        if (text is null || (fps == shownFps && frame == shownFrame)) return;
        shownFps = fps;
        shownFrame = frame;
        text.text = Line(fps, frame, Time.fixedDeltaTime, Time.FramesPerSecond);
    }

    public static string Line(float fps, float frame, float fixedStep, int target) => string.Create(CultureInfo.InvariantCulture,
        $"FPS: {fps}\nDeltaTime: {frame}\nFixedDeltaTime: {fixedStep}\nTargetFPS: {target}");
}
