/*
 * Drives the cloud and ground generators by hand: a test sets the distance left until the next
 * piece, steps the host and counts or inspects the pieces that appear as children. The constructor
 * registers simple prefabs under the generators' resource paths, so the pieces made are pooled
 * objects without real scenery. A distance of 0 makes a piece due at once, while 1e9 keeps the
 * countdown from making any, which leaves only the pieces a test asks for.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>The scenery generators: a new piece each time their object has been carried a drawn distance.</summary>
public sealed class GeneratorTests : IDisposable
{
    readonly GameHost host = new();

    /// <summary>
    /// The save and the game setup come first, then the prefabs. Each factory adds Pooled because
    /// the pieces are parked and taken again through the pool, and the cloud prefab adds Cloud
    /// because the tests find and count clouds by it.
    /// </summary>
    public GeneratorTests()
    {
        GameTestKit.BlankSave();
        GameSetup.Install(host);
        Resources.Register(CloudGenerator.CloudPath, () => { var go = new GameObject("cloud"); go.AddComponent<Pooled>(); go.AddComponent<Cloud>(); return go; });
        Resources.Register(GroundAssetsGenerator.GroundPath + "1", () => { var go = new GameObject("piece"); go.AddComponent<Pooled>(); return go; });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_generator_moved_right_and_back_keeps_its_distance_and_a_cloud_generator_loses_the_way_back()
    {
        var ground = new GameObject("ground").AddComponent<GroundAssetsGenerator>();
        ground.curDistForAsset = 400;
        var sky = new GameObject("sky").AddComponent<CloudGenerator>();
        sky.myCloud = "2";
        sky.curDistForCloud = 400;
        host.Step();
        // Both generators make the same trip, 50 right and 50 back with a step after each move.
        // The ground's two changes cancel out to 400, while the sky ends at 350 because the way
        // back is not given back.
        foreach (Transform t in new[] { ground.transform, sky.transform }) t.position += new Vector3(50, 0, 0);
        host.Step();
        foreach (Transform t in new[] { ground.transform, sky.transform }) t.position -= new Vector3(50, 0, 0);
        host.Step();
        Assert.Equal(400f, ground.curDistForAsset, 0.001);
        Assert.Equal(350f, sky.curDistForCloud, 0.001);
    }

    [Theory]
    [InlineData("1", 6)]
    [InlineData("3", 1)]
    public void Only_the_first_environment_s_generator_makes_five_starting_clouds(string environment, int clouds)
    {
        var sky = new GameObject("sky").AddComponent<CloudGenerator>();
        sky.myCloud = environment;
        // With nothing left to travel one cloud is due at once. Environment 1 adds its five
        // starting clouds to that, which makes 6; environment 3 has only the one.
        sky.curDistForCloud = 0;
        host.StepFrames(3);
        Assert.Equal(clouds, sky.GetComponentsInChildren<Cloud>().Length);
    }

    [Fact]
    public void A_sky_parked_ahead_starts_on_clouds_stocked_with_it_while_the_shown_sky_holds_its_own()
    {
        var ahead = new GameObject("ahead").AddComponent<CloudGenerator>();
        ahead.myCloud = "3";
        ahead.curDistForCloud = 1e9f;
        // Switched off before any step, this sky is stocked without having started, like one
        // waiting ahead in the run.
        ahead.gameObject.SetActive(false);
        // The shown sky and this one start in the run.
        ahead.StockPieces(2);
        // This is the live stack, not a snapshot: its count is read again after clouds have been
        // taken from it.
        Stack<GameObject> pool = Pooled.GetStack(CloudGenerator.CloudPath);
        int made = pool.Count;
        Assert.Equal(2 * CloudGenerator.CloudsReady, made);

        var shown = new GameObject("shown").AddComponent<CloudGenerator>();
        shown.myCloud = "3";
        shown.curDistForCloud = 1e9f;
        host.Step();
        // Takes half of the stock for the shown sky. The other half must still be parked after the
        // second sky starts, so the sum of held and parked clouds stays at the number first made.
        for (int i = 0; i < CloudGenerator.CloudsReady; i++) shown.CreateCloud(i * 100);
        ahead.gameObject.SetActive(true);
        host.Step();
        // No cloud was made: what the shown sky holds and what is parked are the ones stocked.
        Assert.Equal(made, pool.Count + shown.transform.childCount);
        Assert.Equal(CloudGenerator.CloudsReady, pool.Count);
    }

    [Fact]
    public void A_cloud_far_to_the_left_goes_back_to_its_pool()
    {
        var sky = new GameObject("sky").AddComponent<CloudGenerator>();
        sky.myCloud = "3";
        sky.curDistForCloud = 1e9f;
        host.Step();
        GameObject cloud = sky.CreateCloud(0)!;
        // At -1100 the cloud is past the left limit, and a single step must be enough to park it.
        cloud.transform.position = new Vector3(-1100, 0, 0);
        host.Step();
        Assert.True(cloud.GetComponent<Pooled>()!.pooled);
    }

    [Theory]
    [InlineData("1", 4)]
    [InlineData("2", 2)]
    [InlineData("3", 3)]
    [InlineData("6", 4)]
    [InlineData("9", 5)]
    public void Each_environment_has_its_number_of_cloud_pictures(string environment, int variants) =>
        Assert.Equal(variants, CloudGenerator.Variants(environment));

    [Theory]
    [InlineData(1920, 1080, 2500f)]
    [InlineData(1440, 1080, 2500f)]
    [InlineData(2400, 1080, 3000f)]
    public void Clouds_made_in_flight_start_at_2500_or_3000_on_a_screen_wider_than_16_9(int width, int height, float x)
    {
        // The ratio is 16:9 divided by the screen's own shape: 1 for 1920x1080, about 1.33 for
        // 1440x1080 and 0.8 for 2400x1080. Only the value below 1, a wider screen, moves the start
        // from 2500 to 3000. The cast keeps the division from being done in integers, where 1440 /
        // 1080 would give 1.
        ScaleWithCamera.ratio = 16f / 9f / ((float)width / height);
        var sky = new GameObject("sky").AddComponent<CloudGenerator>();
        sky.myCloud = "3";
        sky.curDistForCloud = 0;
        host.Step();
        Cloud cloud = Assert.Single(sky.GetComponentsInChildren<Cloud>());
        Assert.Equal(x, cloud.transform.position.x, 0.01);
    }

    [Fact]
    public void A_ground_generator_given_its_environment_after_it_is_made_takes_pieces_of_that_environment()
    {
        // This prefab wears a real sprite of environment 4, so the sprite's name shows which
        // environment the piece was drawn for.
        Resources.Register(GroundAssetsGenerator.GroundPath + "4", () => { var go = new GameObject("piece4"); go.AddComponent<Pooled>(); go.AddComponent<Sprite>().SetSprite(SceneryContent.Looks, SceneryContent.PieceSprite("4", 0)); return go; });
        var ground = new GameObject("ground").AddComponent<GroundAssetsGenerator>();
        // Set after the component exists but before the first step, so the generator must not
        // settle on an environment any earlier than that step.
        ground.myAssets = "4";
        host.Step();
        Sprite piece = Assert.Single(ground.GetComponentsInChildren<Sprite>());
        Assert.StartsWith("env4_bgForeground_00", piece.spriteName);
        Assert.Equal(0f, piece.transform.localPosition.y);
    }

    [Fact]
    public void A_restarted_generator_parks_the_pieces_of_its_last_run_and_starts_again()
    {
        var sky = new GameObject("sky").AddComponent<CloudGenerator>();
        sky.myCloud = "1";
        sky.curDistForCloud = 0;
        host.StepFrames(3);
        Assert.Equal(6, sky.GetComponentsInChildren<Cloud>().Length);
        // The clouds must be gone as soon as the call returns, with no step between. The test does
        // not set the distance again, so the six clouds that follow show that a restart also makes
        // the first cloud due anew.
        sky.Restart();
        Assert.Empty(sky.GetComponentsInChildren<Cloud>());
        host.StepFrames(3);
        Assert.Equal(6, sky.GetComponentsInChildren<Cloud>().Length);
    }
}
