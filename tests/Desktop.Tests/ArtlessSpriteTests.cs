/*
 * Checks how ArtlessSprites treats a sprite definition with or without art, by its return value
 * and by the warnings it leaves in the shared log.
 */
using LaunchStomp.Desktop.Painting;
using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game;

namespace LaunchStomp.Desktop.Tests;

public sealed class ArtlessSpriteTests
{
    /// <summary>
    /// xUnit builds a new instance for each data row, so the warnings counted come from that row
    /// alone.
    /// </summary>
    public ArtlessSpriteTests() => Log.Clear();


    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void A_sprite_without_a_picture_paints_its_shape_only_in_debug_and_a_missing_art_is_named_once(bool debug, bool hasArt, int warnings)
    {
        // A loose definition belongs to no collection, so the content's own collections stay as they are.
        SpriteDefinition def = hasArt ? DebriefPages.Art.Get("debriefPlate") : new SpriteDefinition("blackDot", new Vector2(40, 40), SpriteLook.Plain(Color.black));
        Assert.Equal(hasArt, def.art is not null);
        var rule = new ArtlessSprites(debug);

        // Three calls on one rule and one definition: a warning per call would count 3, not the
        // expected 1.
        for (int frame = 0; frame < 3; frame++) Assert.Equal(debug, rule.PaintsShape(def));
        Assert.Equal(warnings, Log.Count(LogLevel.Warning));
        if (warnings > 0) Assert.True(Log.Contains("blackDot", LogLevel.Warning));
    }
}
