/*
 * Checks AlignMe, which moves its object so that content that changes size keeps its chosen edge
 * or centre in place. SetInitialBounds records the reference bounds and the laid-out position; on
 * a later step the aligner measures its renderers again and shifts the object by the difference.
 * Most tests build the scene with Price, resize the box, step the host and read the local
 * position.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI.Tests;

public sealed class AlignMeTests : HostTest
{
    /// <summary>A row at (100, 50) holding an aligned price whose content is a box 20 × 10 centred on it.</summary>
    static (AlignMe aligner, MeshRenderer box) Price(Align mode)
    {
        var row = new GameObject("row");
        row.transform.position = new Vector3(100, 50, 0);
        var price = new GameObject("price");
        price.transform.SetParent(row.transform, false);
        var boxGo = new GameObject("box");
        boxGo.transform.SetParent(price.transform, false);
        MeshRenderer box = boxGo.AddComponent<MeshRenderer>();
        box.size = new Vector2(20, 10);
        AlignMe aligner = price.AddComponent<AlignMe>();
        aligner.alignment = mode;
        // Comes last, because it records the size and position the content has at this moment;
        // later shifts are measured from them.
        aligner.SetInitialBounds();
        return (aligner, box);
    }

    /// <summary>
    /// The box grows from 20 x 10 to 40 x 20 about its centre, so each side moves out by 10 and the
    /// top and bottom by 5. With Left the left edge would go from 90 to 80, and a shift of +10
    /// brings it back. Centre modes need no shift.
    /// </summary>
    [Theory]
    [InlineData(Align.Left, 10f, 0f)]
    [InlineData(Align.Right, -10f, 0f)]
    [InlineData(Align.CenterX, 0f, 0f)]
    [InlineData(Align.MidCenter, 0f, 0f)]
    [InlineData(Align.Top, 0f, -5f)]
    [InlineData(Align.BottomLeft, 10f, 5f)]
    public void Growing_content_keeps_its_anchor_where_it_was(Align mode, float dx, float dy)
    {
        var (aligner, box) = Price(mode);
        Bounds before = box.bounds;
        box.size = new Vector2(40, 20);
        host.Step();
        Assert.Equal(dx, aligner.transform.localPosition.x, 3);
        Assert.Equal(dy, aligner.transform.localPosition.y, 3);
        Bounds after = box.bounds;
        // Each axis has its own anchor code, so a row checks just the edges that its mode holds.
        if (aligner._alignmentX == AlignMe.LeftOrBottom) Assert.Equal(before.min.x, after.min.x, 3);
        if (aligner._alignmentX == AlignMe.RightOrTop) Assert.Equal(before.max.x, after.max.x, 3);
        if (aligner._alignmentX == AlignMe.Centre) Assert.Equal(before.center.x, after.center.x, 3);
        if (aligner._alignmentY == AlignMe.RightOrTop) Assert.Equal(before.max.y, after.max.y, 3);
        if (aligner._alignmentY == AlignMe.LeftOrBottom) Assert.Equal(before.min.y, after.min.y, 3);
    }

    /// <summary>
    /// The shift is added to the recorded position and not to the current one, so the 7 written to
    /// y is lost as soon as a change in width triggers a move.
    /// </summary>
    [Fact]
    public void A_change_in_width_only_puts_y_back_where_it_was_laid_out()
    {
        var (aligner, box) = Price(Align.TopLeft);
        host.Step();
        aligner.transform.localPosition = new Vector3(0, 7, 0);
        box.size = new Vector2(40, 10);
        host.Step();
        Assert.Equal(10f, aligner.transform.localPosition.x, 3);
        Assert.Equal(0f, aligner.transform.localPosition.y, 3);
    }

    /// <summary>
    /// Equal size ends the update early, so a position written by other code stays, even after
    /// UpdateMe.
    /// </summary>
    [Fact]
    public void Content_of_unchanged_size_moves_nothing_even_when_asked()
    {
        var (aligner, _) = Price(Align.Left);
        host.Step();
        aligner.transform.localPosition = new Vector3(3, 3, 0);
        aligner.UpdateMe();
        host.Step();
        Assert.Equal(new Vector3(3, 3, 0), aligner.transform.localPosition);
    }

    [Fact]
    public void No_blend_means_no_move()
    {
        var (aligner, box) = Price(Align.Left);
        aligner.lerpPercent = 0f;
        box.size = new Vector2(40, 10);
        host.Step();
        Assert.Equal(Vector3.zero, aligner.transform.localPosition);
    }

    /// <summary>
    /// GetRends collects one renderer from the four children, and that one adds nothing to the
    /// bounds. The child switched on afterwards is not picked up, since activation alone does not
    /// renew the list. With nothing to measure, the result is a box of zero size at the object's
    /// position.
    /// </summary>
    [Fact]
    public void Without_countable_renderers_the_bounds_collapse_to_the_object()
    {
        var go = new GameObject("empty");
        go.transform.position = new Vector3(4, 5, 0);
        var textGo = new GameObject("label");
        textGo.transform.SetParent(go.transform, false);
        textGo.AddComponent<TextMesh>().text = "";
        var sparks = new GameObject("sparks");
        sparks.transform.SetParent(go.transform, false);
        sparks.AddComponent<ParticleSystem>();
        var marked = new GameObject("marked");
        marked.transform.SetParent(go.transform, false);
        marked.AddComponent<MeshRenderer>();
        marked.AddComponent<DoNotAlign>();
        var off = new GameObject("off");
        off.transform.SetParent(go.transform, false);
        off.AddComponent<MeshRenderer>();
        off.SetActive(false);
        AlignMe aligner = go.AddComponent<AlignMe>();
        aligner.GetRends();
        Assert.Single(aligner.allRenderers);
        off.SetActive(true);
        Bounds b = aligner.GetBounds();
        Assert.Equal(new Vector3(4, 5, 0), b.center);
        Assert.Equal(Vector3.zero, b.size);
    }

    /// <summary>
    /// The second box is added after collecting and is therefore unknown at first. Destroying the
    /// collected one at once makes GetBounds gather anew and find it at 100 + 30 = 130.
    /// </summary>
    [Fact]
    public void A_renderer_gone_from_the_content_makes_the_aligner_collect_again()
    {
        var (aligner, box) = Price(Align.Left);
        aligner.GetRends();
        var more = new GameObject("more");
        more.transform.SetParent(aligner.transform, false);
        more.transform.localPosition = new Vector3(30, 0, 0);
        more.AddComponent<MeshRenderer>().size = new Vector2(2, 2);
        EngineObject.DestroyImmediate(box.gameObject);
        Bounds b = aligner.GetBounds();
        Assert.Equal(130f, b.center.x, 3);
    }

    /// <summary>
    /// Growth from 4 to 8 would call for a shift of 2 under a parent. Without one the object
    /// returns to exactly (5, 5), and the move to (9, 9) is undone.
    /// </summary>
    [Fact]
    public void An_aligner_without_a_parent_goes_back_to_its_laid_out_place()
    {
        var go = new GameObject("loose");
        go.transform.position = new Vector3(5, 5, 0);
        MeshRenderer r = go.AddComponent<MeshRenderer>();
        r.size = new Vector2(4, 4);
        AlignMe aligner = go.AddComponent<AlignMe>();
        aligner.alignment = Align.Left;
        aligner.SetInitialBounds();
        go.transform.position = new Vector3(9, 9, 0);
        r.size = new Vector2(8, 4);
        host.Step();
        Assert.Equal(new Vector3(5, 5, 0), go.transform.position);
    }

    /// <summary>
    /// A width of 0.1 is too small to serve as a reference, so the bounds stay as they were, yet
    /// the position is still recorded.
    /// </summary>
    [Fact]
    public void Recording_a_too_narrow_content_keeps_the_earlier_reference()
    {
        var (aligner, box) = Price(Align.Left);
        Bounds reference = aligner.initialBounds;
        box.size = new Vector2(0.1f, 10);
        aligner.transform.localPosition = new Vector3(1, 2, 0);
        aligner.SetInitialBounds();
        Assert.Equal(reference, aligner.initialBounds);
        Assert.Equal(new Vector3(1, 2, 0), aligner.initialPos);
    }

    /// <summary>
    /// The first five steps use up one of the four passes. Widths 22, 24 and 26 use the other
    /// three, each moving x by half the growth, 1, 2 and 3. Then enabledTime is -1 and a width of
    /// 40 is ignored until enabling again starts a new count, which gives (40 - 20) / 2 = 10.
    /// </summary>
    [Fact]
    public void Without_auto_update_an_aligner_runs_four_full_passes_after_it_is_enabled()
    {
        var (aligner, box) = Price(Align.Left);
        aligner.autoUpdate = false;
        // Passes that find the size unchanged do not count.
        host.StepFrames(5);
        for (int i = 1; i <= 3; i++)
        {
            box.size = new Vector2(20 + 2 * i, 10);
            host.Step();
            Assert.Equal(i, aligner.transform.localPosition.x, 3);
        }
        Assert.Equal(-1, aligner.enabledTime);
        box.size = new Vector2(40, 10);
        host.Step();
        Assert.Equal(3f, aligner.transform.localPosition.x, 3);
        aligner.enabled = false;
        aligner.enabled = true;
        host.Step();
        Assert.Equal(10f, aligner.transform.localPosition.x, 3);
    }
}
