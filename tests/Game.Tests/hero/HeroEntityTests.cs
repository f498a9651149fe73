/*
 * Checks the basic behaviour that entities share: movement, clips, contacts, facing, part lookup
 * and vector rotation. Entity builds a named object with a Puppet, and a GameTimeline if asked,
 * and the test then drives it directly or by stepping the host that comes from HostTest. Movement
 * needs a step to show; the other checks read the result straight after the call.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.Tests;

public sealed class HeroEntityTests : HostTest
{
    /// <summary>
    /// Records which Attack overload a contact reached. The prefix tells the two apart, and the
    /// rest of the text names the object that was touched.
    /// </summary>
    sealed class Toucher : BasicSimpleEntity
    {
        public readonly List<string> attacks = new();
        public override void Attack(Base? colliding, string colIdentity) => attacks.Add("base:" + colIdentity + ":" + colliding?.name);
        public override void Attack(FakeCollider other) => attacks.Add("collider:" + other.name);
    }

    /// <summary>
    /// The object is kept inactive while its parts are added, so the entity wakes only at the last
    /// SetActive, when the position, the Puppet and any timeline are already there.
    /// </summary>
    static T Entity<T>(string name, float x = 0, float y = 0, bool timeline = false) where T : BasicSimpleEntity, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.transform.position = new Vector3(x, y, 0);
        go.AddComponent<Puppet>();
        if (timeline) go.AddComponent<GameTimeline>();
        T entity = go.AddComponent<T>();
        go.SetActive(true);
        return entity;
    }

    [Theory]
    [InlineData(false, 6f)]
    [InlineData(true, 3f)]
    public void An_entity_moves_its_velocity_per_frame_scaled_by_its_timeline(bool timeline, float expected)
    {
        // The clock is slowed only in the timeline case: 6 per frame at half speed gives 3.
        if (timeline) GlobalClock.main.localTimeScale = 0.5f;
        BasicSimpleEntity e = Entity<BasicSimpleEntity>("e", timeline: timeline);
        e.vX = 6;
        host.Step();
        // The movement divides by 0.016666, not 1/60, so a frame moves a hair more than the velocity.
        Assert.Equal(expected, e.transform.position.x, 2);
        host.Step();
        // After two frames the small excess has only grown to about 12.0005 for a velocity of 6,
        // which rounding to two decimals still absorbs.
        Assert.Equal(2 * expected, e.transform.position.x, 2);
    }

    [Fact]
    public void A_frame_that_took_twice_as_long_moves_twice_as_far()
    {
        // On the first frame the smoothed frame time is the frame time itself.
        Time.timeScale = 2;
        BasicSimpleEntity e = Entity<BasicSimpleEntity>("e");
        e.vY = 6;
        host.Step();
        // A velocity of 6 over a frame of double length gives 12.
        Assert.Equal(12f, e.transform.position.y, 2);
    }

    [Fact]
    public void Play_anim_skips_the_current_clip_unless_asked()
    {
        BasicSimpleEntity e = Entity<BasicSimpleEntity>("e");
        // The return value says whether the clip was started. Asking for the current clip again is
        // refused unless the second argument forces a restart.
        Assert.True(e.playAnim("run"));
        Assert.False(e.playAnim("run"));
        Assert.True(e.playAnim("run", true));
        Assert.Equal("run", e.currentAnim);
    }

    [Fact]
    public void Contacts_become_attacks_only_on_the_entity_layer()
    {
        // All four circles overlap: the hero's has radius 50 at the origin and the others lie at
        // most 10 away. Only the layer can therefore keep the wall out.
        Toucher hero = Entity<Toucher>("hero");
        var heroCircle = hero.gameObject.AddComponent<FakeCollider>();
        heroCircle.radius = 50;

        var wall = new GameObject("wall") { layer = 9 };
        wall.AddComponent<FakeCollider>().radius = 10;

        var plain = new GameObject("plain") { layer = BasicSimpleEntity.EntityLayer };
        plain.transform.position = new Vector3(10, 0, 0);
        plain.AddComponent<FakeCollider>().radius = 10;

        var bag = new GameObject("bag") { layer = BasicSimpleEntity.EntityLayer };
        bag.transform.position = new Vector3(-10, 0, 0);
        bag.AddComponent<FakeCollider>().radius = 10;
        // Having a Base on the object sends the contact to the overload that takes an identity;
        // without one, as on the plain object, the collider itself is passed.
        bag.AddComponent<Base>().colIdentity = "cashbag";

        heroCircle.CheckCollisions();
        // The comparison is ordered: the bag must come before the plain object, although it was
        // made later.
        Assert.Equal(new[] { "base:cashbag:bag", "collider:plain" }, hero.attacks);
    }

    [Fact]
    public void Facing_left_turns_once_and_facing_right_keeps_the_other_angles()
    {
        BasicSimpleEntity e = Entity<BasicSimpleEntity>("e");
        e.transform.localEulerAngles = new Vector3(10, 0, 30);
        // Set twice on purpose: a setter that added 180 each time would end up back at the start
        // instead of at 180.
        e.looksStraight = false;
        e.looksStraight = false;
        Assert.Equal(180f, e.transform.localEulerAngles.y);
        e.looksStraight = true;
        Assert.Equal(new Vector3(10, 0, 30), e.transform.localEulerAngles);
    }

    [Fact]
    public void A_missing_part_is_looked_up_again_once_it_is_there()
    {
        BasicSimpleEntity e = Entity<BasicSimpleEntity>("e");
        // Reading the part while it is missing must not store the null, or the collider added next
        // would never be found.
        Assert.Null(e.col);
        FakeCollider c = e.gameObject.AddComponent<FakeCollider>();
        Assert.Same(c, e.col);
    }

    [Fact]
    public void Rotate_vector_turns_counter_clockwise_in_degrees()
    {
        BasicSimpleEntity e = Entity<BasicSimpleEntity>("e");
        Vector2 v = e.rotateVector(1, 0, 90);
        // Turning (1, 0) by 90 degrees gives (cos 90, sin 90) = (0, 1). The cosine is not exactly
        // zero in floating point, hence the rounding to four decimals.
        Assert.Equal(0f, v.x, 4);
        Assert.Equal(1f, v.y, 4);
    }
}
