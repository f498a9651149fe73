/*
 * Guards against per-frame garbage by building a small scene of clip, text, alignment and
 * condition components and asserting that stepping it allocates nothing. The scene first runs for
 * 30 frames, so start-up work falls outside the measured 60.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI.Tests;

public sealed class UIMediaAllocationTests : HostTest
{
    [Fact]
    public void Steady_screens_with_fitted_aligned_and_clip_coloured_texts_allocate_nothing_per_frame()
    {
        var fpi = UI.instance.gameObject.AddComponent<ConditionsFPI>();
        // Set before the badge is built, because the badge names a function on this front end.
        UI.instance._FPI = fpi;

        // A looping clip with a coloured text inside it.
        var clipGo = new GameObject("clip");
        var asset = new ClipAsset("loop", 20);
        // Red at frame 0 and blue at frame 19 keep the colour changing, so the label inside has
        // new colours to follow while memory is measured.
        asset.Track("").Key(0, new ClipPose(Vector3.zero, color: Color.red)).Key(19, new ClipPose(Vector3.zero, color: Color.blue));
        MovieClip mc = TestClips.AddClip(clipGo, asset);
        // Looping keeps the 20-frame clip running through the measured frames instead of stopping
        // at its end.
        clipGo.GetComponent<ClipPlayer>()!.loop = true;
        var label = new GameObject("label");
        label.transform.SetParent(clipGo.transform, false);
        label.AddComponent<RichText>().text = "1,250";
        label.AddComponent<UpdateColorAccordingToClipParent>();
        label.AddComponent<TextOutliner>();

        // A price kept left-aligned, a fitted label and a badge that follows a condition.
        var row = new GameObject("row");
        var price = new GameObject("price");
        price.transform.SetParent(row.transform, false);
        price.AddComponent<MeshRenderer>().size = new Vector2(20, 10);
        price.AddComponent<AlignMe>().alignment = Align.Left;
        var fitted = new GameObject("fitted");
        fitted.AddComponent<TextMesh>().text = "Tap to continue";
        fitted.AddComponent<TextWidthLimiter>().myWidth = 5f;
        var badge = new GameObject("badge");
        new GameObject("star").transform.SetParent(badge.transform, false);
        // Using nameof makes a rename of the method show up at compile time, not as a failed
        // lookup by name.
        badge.AddComponent<ShowOnlyIfConstant>().function = nameof(ConditionsFPI.MissionsAreAvailable);

        mc.gotoAndPlay(0u);
        host.StepFrames(30);
        Assert.Equal(0, Allocation.Least(() => host.StepFrames(60)));
    }
}
