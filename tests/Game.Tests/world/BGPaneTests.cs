/*
 * Drives parallax layers inside a begun run and checks how they keep the screen covered. xUnit
 * builds a new instance for each test, so the constructor begins a fresh run, which supplies the
 * level container and the camera the tests rely on. Most tests build a small layer with Layer,
 * wait in StepUntilBegun until it has panels in use, then move the layer or the level and step the
 * host. The checks read the layer's two lists, panels for those in use and bgPool for those
 * waiting, and often that their sum stays constant.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>A parallax layer on its own: panels taken from its pool at the ends, parked when gone, its share of the scroll.</summary>
public sealed class BGPaneTests : IDisposable
{
    readonly GameHost host = new();

    public BGPaneTests() => new RunBot(host).Begin();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up afresh at each call, so a test that steps the host must read it again to compare
    /// panels with the current view.
    /// </summary>
    static Rect View => GameObject.Find(BGPaneAdjust.GameCameraObject)!.GetComponent<SpriteCamera>()!.WorldExtents;

    /// <summary>A layer under the level with stones 120 wide at the given x (world), parallax as given.</summary>
    static BGPane Layer(float parallax, params float[] xs)
    {
        var go = new GameObject("testLayer");
        go.transform.SetParent(GameHelper.instance!.levelContainer, false);
        go.transform.position = new Vector3(0, 0, 500);
        for (int i = 0; i < xs.Length; i++)
        {
            var panel = new GameObject("panel" + i);
            panel.transform.SetParent(go.transform, false);
            panel.AddComponent<Sprite>().SetSprite(WorldContent.Looks, "stone");
            panel.transform.position = new Vector3(xs[i], 0, 500);
        }
        // The panels are already children in their places when the layer is added, and no frame
        // runs in here, so the layer begins with the whole set and with the parallax set on the
        // next line.
        BGPane layer = go.AddComponent<BGPane>();
        layer.parallaxPercent = new Vector2(parallax, 0);
        go.AddComponent<Puppet>();
        return layer;
    }

    /// <summary>
    /// A layer takes up its panels only while the host steps; until then its panels list is empty
    /// and indexing it would throw.
    /// </summary>
    void StepUntilBegun(BGPane layer) => Assert.True(host.StepUntil(() => layer.panels.Count > 0, 10), "the layer never began");

    [Fact]
    public void A_layer_with_an_empty_pool_never_adds_and_its_one_panel_is_never_removed()
    {
        BGPane layer = Layer(0, View.center.x);
        StepUntilBegun(layer);
        host.StepFrames(5);
        Assert.Single(layer.panels);
        // With one panel in use and none pooled there is nothing to swap in, which is the
        // condition the rest of the test depends on.
        Assert.Empty(layer.bgPool);
        // Carried far off the screen, the only panel stays in use.
        layer.transform.position += new Vector3(-50000, 0, 0);
        host.StepFrames(3);
        Assert.Single(layer.panels);
        // The child count shows that the panel was neither destroyed nor copied, which the list
        // alone would not tell.
        Assert.Equal(1, layer.transform.childCount);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.5f)]
    public void A_layer_moves_against_the_camera_by_the_share_of_the_scroll_it_does_not_cancel(float parallax, float share)
    {
        BGPane layer = Layer(parallax, View.center.x);
        StepUntilBegun(layer);
        host.StepFrames(2);
        Transform level = GameHelper.instance!.levelContainer!, cam = layer.cam!;
        // Both starts are taken relative to the camera, so any movement of the camera itself drops
        // out of the comparison.
        float start = layer.transform.position.x - cam.position.x, level0 = level.position.x - cam.position.x;
        for (int i = 0; i < 10; i++)
        {
            level.position += new Vector3(-40, 0, 0);
            host.Step();
        }
        float scrolled = level.position.x - cam.position.x - level0;
        // Ten steps of -40 give about -400. Without this check a level that stood still would
        // pass, as zero times any share is zero.
        Assert.True(scrolled < -350, "the level did not scroll: " + scrolled);
        // With parallax 0.5 and a scroll of -400 the layer must move -200 against the camera; with
        // parallax 1 it stays put, and with 0 it moves the full -400.
        Assert.Equal(scrolled * share, layer.transform.position.x - cam.position.x - start, 0.5);
    }

    [Fact]
    public void The_one_use_panel_is_destroyed_the_first_time_it_leaves_and_never_comes_back()
    {
        float x = View.center.x;
        BGPane layer = Layer(0, x - 130, x, x + 130, x + 260);
        Transform once = layer.transform.GetChild(0);
        // The marker has to be on the panel before the first step, because the layer has picked it
        // out as toDelete by the time it has begun.
        once.gameObject.AddComponent<DeleteMeFromMyPane>();
        StepUntilBegun(layer);
        Assert.Same(once, layer.toDelete);
        // Stops at the first frame in which the panel is gone; 400 frames of -60 are only a bound,
        // so a panel that is never destroyed fails the check below instead of hanging.
        for (int i = 0; i < 400 && EngineObject.Exists(once); i++)
        {
            layer.transform.position += new Vector3(-60, 0, 0);
            host.Step();
        }
        Assert.False(EngineObject.Exists(once));
        Assert.Null(layer.toDelete);
        int seen = 0;
        for (int i = 0; i < 300; i++)
        {
            layer.transform.position += new Vector3(-60, 0, 0);
            host.Step();
            // Keeps the highest total over 300 frames, so a fourth panel turning up for a single
            // frame would still be caught.
            seen = Math.Max(seen, layer.panels.Count + layer.bgPool.Count);
            Assert.DoesNotContain(layer.panels, p => !EngineObject.Exists(p));
            Assert.DoesNotContain(layer.bgPool, p => !EngineObject.Exists(p));
        }
        // The other three go on round.
        Assert.Equal(3, seen);
        Assert.Equal(3, layer.transform.childCount);
    }

    [Fact]
    public void A_layer_adds_at_most_100_panels_in_a_frame()
    {
        float x = View.center.x;
        var xs = new float[301];
        xs[0] = x;
        // One panel starts on the screen and 300 wait far to the right, more than the cap of 100
        // could use up in the measured frame.
        for (int i = 1; i < xs.Length; i++) xs[i] = x + 100000;
        BGPane layer = Layer(0, xs);
        // Panels that draw 2 units and overlap by 9 creep out one unit at a time: the screen is never covered.
        layer.panelGap = -118;
        StepUntilBegun(layer);
        // Beginning already puts panels in use, so the cap is measured as the growth over exactly
        // one further step.
        int before = layer.panels.Count;
        host.Step();
        Assert.Equal(100, layer.panels.Count - before);
        // Panels only change lists: those in use and those pooled still add up to the 301 made.
        Assert.Equal(301, layer.panels.Count + layer.bgPool.Count);
    }

    [Fact]
    public void Panels_are_taken_from_the_pool_to_cover_the_screen_and_parked_once_gone()
    {
        float x = View.center.x;
        var xs = new float[40];
        for (int i = 0; i < xs.Length; i++) xs[i] = x + 100000 + i;
        xs[0] = x;
        BGPane layer = Layer(0, xs);
        StepUntilBegun(layer);
        for (int i = 0; i < 200; i++)
        {
            layer.transform.position += new Vector3(-30, 0, 0);
            host.Step();
            Rect view = View;
            // The list is kept in order from left to right, so its two ends alone decide whether
            // the screen is covered. The 60 below is half a stone's width.
            Transform first = layer.panels[0], last = layer.panels[^1];
            Assert.True(first.position.x - 60 <= view.xMin, "a gap on the left");
            Assert.True(last.position.x + 60 >= view.xMax, "a gap on the right");
            // Neighbours stand 111 apart, which is the stone's width of 120 less an overlap of 9.
            for (int p = 1; p < layer.panels.Count; p++)
                Assert.Equal(111f, layer.panels[p].position.x - layer.panels[p - 1].position.x, 0.01);
        }
        Assert.Equal(40, layer.panels.Count + layer.bgPool.Count);
        // The spare panels started about 100000 to the right, so a place beyond -100000 shows that
        // the layer parked them itself.
        Assert.All(layer.bgPool, p => Assert.True(p.position.x < -100000));
    }

    [Fact]
    public void A_backdrop_back_from_its_pool_lays_its_panels_out_again_and_starts_its_layers_anew()
    {
        string path = GameHelper.BackgroundsFolder + 2;
        GameObject env = Puppet.instantiate(path, Vector3.zero)!;
        env.transform.SetParent(GameHelper.instance!.levelContainer, true);
        BGPane far = env.transform.Find("far")!.GetComponent<BGPane>()!;
        // The authored places are noted before the layer has begun, since the layer moves its
        // panels afterwards.
        var laidOut = new List<Vector3>();
        for (int i = 0; i < far.transform.childCount; i++) laidOut.Add(far.transform.GetChild(i).localPosition);
        StepUntilBegun(far);
        for (int i = 0; i < 120; i++)
        {
            env.transform.position += new Vector3(-80, 0, 0);
            host.Step();
        }
        // Proves that the scrolling really displaced a panel; otherwise the comparison after
        // pooling would pass without anything being restored.
        Assert.NotEqual(laidOut[0], far.transform.GetChild(0).localPosition);
        env.GetComponent<Puppet>()!.Pool();
        GameObject again = Puppet.instantiate(path, Vector3.zero)!;
        // The pool must hand back the same object, or the checks below would only be looking at a
        // newly built backdrop.
        Assert.Same(env, again);
        for (int i = 0; i < far.transform.childCount; i++) Assert.Equal(laidOut[i], far.transform.GetChild(i).localPosition);
        // Coming back clears the panels in use, so StepUntilBegun waits for a real second start
        // and not for leftovers of the first.
        Assert.Empty(far.panels);
        StepUntilBegun(far);
        Assert.Equal(far.transform.childCount, far.panels.Count + far.bgPool.Count);
    }

    [Fact]
    public void A_layer_whose_panels_all_start_off_the_screen_comes_in_round_the_camera()
    {
        float x = View.center.x;
        BGPane layer = Layer(0, x - 20000, x - 19870);
        StepUntilBegun(layer);
        Rect view = View;
        // The panels started some 20000 to the left, so being within 1000 of the view means the
        // layer brought them in.
        Assert.InRange(layer.panels[0].position.x, view.xMin - 1000, view.xMax + 1000);
    }
}
