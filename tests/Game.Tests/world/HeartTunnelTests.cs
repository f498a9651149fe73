/*
 * Checks the shared heart tunnel through the quads that display it, then the heart blast and its
 * randomiser on their own. The tunnel is a single instance: quads switch it on and off by being
 * shown, and hand it their scroll speed and first colour, which take effect when the host steps.
 * Tests therefore change a quad, step, and read the result from the tunnel's hearts. The blast
 * test needs a whole game session, while the randomiser works on a bare object.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>The heart tunnel shown by interface quads, and the heart blast's randomiser.</summary>
public sealed class HeartTunnelTests : IDisposable
{
    readonly GameHost host = new();

    /// <summary>
    /// The step after the setup lets what was installed start before a test adds its first quad.
    /// </summary>
    public HeartTunnelTests()
    {
        GameSetup.Install(host);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At scale 1 the quad is a 16:9 picture as high as the tunnel's texture, so the scale
    /// arguments say directly what share of the camera's view it covers. The renderer gets its size
    /// and material before the quad component is added.
    /// </summary>
    static HeartTextureQuad Quad(string name, float scaleX = 1, float scaleY = 1)
    {
        var go = new GameObject(name) { layer = UIContent.UILayer };
        MeshRenderer r = go.AddComponent<MeshRenderer>();
        r.size = new Vector2(HeartInHeartTexture.TextureSize * 16 / 9, HeartInHeartTexture.TextureSize);
        r.sharedMaterial = new Material(Shader.DefaultName);
        go.transform.localScale = new Vector3(scaleX, scaleY, 1);
        return go.AddComponent<HeartTextureQuad>();
    }

    [Fact]
    public void The_tunnel_runs_while_any_quad_shows_it()
    {
        HeartTextureQuad a = Quad("a"), b = Quad("b");
        host.Step();
        HeartInHeartTexture tunnel = HeartInHeartTexture.instance;
        Assert.True(tunnel.gameObject.activeSelf);
        // No step follows either switch, so hiding a quad must update the shared count at once.
        // The tunnel stays on with one quad left and goes off with the last, when the count is
        // back at 0.
        a.gameObject.SetActive(false);
        Assert.True(tunnel.gameObject.activeSelf);
        b.gameObject.SetActive(false);
        Assert.False(tunnel.gameObject.activeSelf);
        Assert.Equal(0, HeartTextureQuad.displayed);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Each_heart_grows_toward_the_next_forward_and_shrinks_back_when_the_speed_turns(float speed)
    {
        HeartTextureQuad q = Quad("q");
        q.scrollSpeed = speed;
        host.Step();
        HeartInHeartTexture tunnel = HeartInHeartTexture.instance;
        Transform first = tunnel.hearts[0];
        float start = first.localScale.x;
        host.StepFrames(10);
        if (speed > 0) Assert.True(first.localScale.x > start, "the smallest heart did not grow");
        else Assert.True(first.localScale.x <= start + 0.0001f, "the backwards tunnel grew");
        q.scrollSpeed = 0;
        // The new speed gets two frames to reach the tunnel before the reference size is read; the
        // ten frames after that must not change it.
        host.StepFrames(2);
        float frozen = first.localScale.x;
        host.StepFrames(10);
        Assert.Equal(frozen, first.localScale.x, 4);
    }

    [Fact]
    public void A_new_first_colour_recolours_exactly_the_hearts_that_wore_the_old_one()
    {
        HeartTextureQuad q = Quad("q");
        host.Step();
        HeartInHeartTexture tunnel = HeartInHeartTexture.instance;
        var wore = new List<bool>();
        // Who wears the first colour is noted before the change. The comparison below works both
        // ways: a heart left in the old colour fails, and so does a recoloured heart that wore the
        // other one.
        foreach (Transform h in tunnel.hearts) wore.Add(h.GetComponent<BaseSprite>()!.color == tunnel.color1);
        Color green = new(0.2f, 0.9f, 0.3f, 1f);
        q.color1 = green;
        host.Step();
        for (int i = 0; i < tunnel.hearts.Count; i++)
            Assert.Equal(wore[i], tunnel.hearts[i].GetComponent<BaseSprite>()!.color == green);
        // The last heart in depth order starts in the first colour unless the tunnel alternates the other way.
        Assert.False(tunnel.alt);
    }

    [Fact]
    public void A_quad_half_the_cameras_size_shows_the_middle_half_of_the_texture()
    {
        // Half the size in each direction shows 0.5 of the texture. Centring it leaves (1 - 0.5) /
        // 2 = 0.25 on each side, which is the offset.
        HeartTextureQuad q = Quad("half", 0.5f, 0.5f);
        host.Step();
        Assert.Equal(new Vector2(0.5f, 0.5f), q.mat!.mainTextureScale);
        Assert.Equal(new Vector2(0.25f, 0.25f), q.mat.mainTextureOffset);
    }

    [Fact]
    public void The_heart_blast_shows_its_dark_heart_for_a_frame_then_flashes_white_as_its_ring_and_spray_pop_out()
    {
        bool setUp = false;
        // A save that has launched before: the first run's guided launch would freeze the play objects.
        GameTestKit.BlankSave(p => p.numLaunches = 3);
        // The listener is in place before the session begins, so the event cannot pass unheard;
        // the wait below then allows it 30 frames.
        Master.caller.Listen(GameMaster.NewGameplaySession, () => setUp = true);
        GameMaster.BeginSession();
        Assert.True(host.StepUntil(() => setUp, 30));
        host.StepFrames(5);
        GameObject blast = Puppet.instantiate(MainChar.ExplosionHeartPath, new Vector3(0, 0, 0))!;
        HeartExplosion h = blast.GetComponent<HeartExplosion>()!;
        // One frame in, the heart still has its dark colour. Three frames later it is white, and
        // the ring and the spray have reached scale 2 while the heart is already below 5.
        host.Step();
        BaseSprite heart = h.heart!.GetComponent<BaseSprite>()!;
        Assert.NotEqual(Color.white, heart.color);
        host.StepFrames(3);
        Assert.Equal(Color.white, heart.color);
        Assert.Equal(2f, h.ring!.localScale.x, 2);
        Assert.Equal(2f, h.branches!.localScale.x, 2);
        Assert.True(h.heart.localScale.x < 5f, "the heart did not shrink from its start");
    }

    [Fact]
    public void The_randomiser_keeps_each_child_within_thirty_degrees_of_its_drawn_angle()
    {
        var go = new GameObject("spray");
        for (int i = 0; i < 3; i++)
        {
            var c = new GameObject("c" + i);
            c.transform.SetParent(go.transform, false);
            c.transform.localEulerAngles = new Vector3(0, 0, 100 * i);
        }
        RandomRandomRotate r = go.AddComponent<RandomRandomRotate>();
        // Repeated showings must each start from the drawn angles 0, 100 and 200. If an offset
        // were added to the last result, twenty rounds could drift out of the range. DeltaAngle
        // takes care of the wrap: child 0 at 350 degrees counts as -10.
        for (int n = 0; n < 20; n++)
        {
            r.OnShow();
            for (int i = 0; i < 3; i++)
            {
                float d = Mathf.DeltaAngle(100 * i, go.transform.GetChild(i).localEulerAngles.z);
                Assert.InRange(d, -30f, 29f);
            }
        }
    }
}
