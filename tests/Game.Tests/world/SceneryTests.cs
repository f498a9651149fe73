/*
 * Checks that the backdrops, the generators on them and the scenery's table of pictures agree with
 * one another, so that a picture name put together from a number finds its art. The constructor
 * blanks the save and installs the game on the new host before a test body runs, and the tests
 * then load backdrops through Resources or build a generator by hand. xUnit makes a new instance
 * for each case, so every backdrop number gets a host of its own.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>Every backdrop dresses itself: clouds over its sky and pieces on its near ground, all with art.</summary>
public sealed class SceneryTests : IDisposable
{
    readonly GameHost host = new();

    public SceneryTests()
    {
        GameTestKit.BlankSave();
        GameSetup.Install(host);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Counts up to LastEnvironment, so raising that constant adds cases here without an edit.
    /// </summary>
    public static TheoryData<int> Environments()
    {
        var all = new TheoryData<int>();
        for (int n = 1; n <= GameHelper.LastEnvironment; n++) all.Add(n);
        return all;
    }

    /// <summary>
    /// The first backdrop has a path of its own; the others are the folder plus the number, so 3
    /// loads BackgroundsFolder followed by 3.
    /// </summary>
    static string PathOf(int n) => n == 1 ? WorldContent.FirstEnvironment : GameHelper.BackgroundsFolder + n;

    [Theory]
    [MemberData(nameof(Environments))]
    public void Every_backdrop_carries_both_generators_of_its_number_and_every_picture_they_can_take_has_art(int n)
    {
        GameObject backdrop = Resources.Load(PathOf(n))!;
        string number = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        CloudGenerator clouds = Assert.Single(backdrop.GetComponentsInChildren<CloudGenerator>(true));
        GroundAssetsGenerator ground = Assert.Single(backdrop.GetComponentsInChildren<GroundAssetsGenerator>(true));
        Assert.Equal(number, clouds.myCloud);
        Assert.Equal(number, ground.myAssets);
        Assert.True(clouds.minDistForCloud > 0 && clouds.minDistForCloud <= clouds.maxDistForCloud);
        Assert.True(ground.minDistForAsset > 0 && ground.minDistForAsset <= ground.maxDistForAsset);
        Assert.True(Resources.Has(CloudGenerator.CloudPath));
        Assert.True(Resources.Has(GroundAssetsGenerator.GroundPath + number));

        var names = new List<string>();
        // The counter follows a fixed 1, so backdrop 2 asks for env2_cloud11, then env2_cloud12.
        for (int k = 1; k <= CloudGenerator.Variants(number); k++) names.Add("env" + number + "_cloud1" + k);
        // Counts from 0 with the end included: backdrop 4 needs three foreground pictures, the
        // others two.
        for (int k = 0; k <= (number == "4" ? 2 : 1); k++) names.Add("env" + number + "_bgForeground_00" + k);
        foreach (string name in names)
        {
            Assert.True(SceneryContent.Looks.TryGet(name, out SpriteDefinition d), name + " is not in the scenery's pictures");
            Assert.True(d.art is not null, name + " has no drawn art");
        }
    }

    [Fact]
    public void The_first_backdrop_has_no_tiled_clouds_any_more_only_its_generator()
    {
        GameObject backdrop = Resources.Load(WorldContent.FirstEnvironment)!;
        Transform layer = backdrop.transform.Find(WorldContent.CloudsPane)!;
        // The generator is the layer's one panel, and nothing is laid out under it.
        Assert.Equal(1, layer.childCount);
        Transform clouds = layer.Find(WorldContent.CloudGeneratorName)!;
        Assert.NotNull(clouds.GetComponent<CloudGenerator>());
        Assert.Equal(0, clouds.childCount);
    }

    [Fact]
    public void A_parked_cloud_is_the_next_one_a_generator_makes()
    {
        var sky = new GameObject("sky").AddComponent<CloudGenerator>();
        sky.myCloud = "7";
        sky.curDistForCloud = 1e9f;
        host.Step();
        GameObject first = sky.CreateCloud(0)!;
        // Parking hands the cloud back for reuse; Same compares references, so an equal but newly
        // built cloud would fail.
        first.GetComponent<Pooled>()!.Pool();
        Assert.Same(first, sky.CreateCloud(0));
        Assert.Equal(-10f, first.transform.localPosition.z);
    }
}
