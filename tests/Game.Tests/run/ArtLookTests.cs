/*
 * Starts a session on a blank save and looks at the art it builds at the ring. One test matches
 * the sprite under each of the opponent's stances to a picture name, the other switches the name
 * plate through its text.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>What the drawn art leans on at the ring: the opponent's stance picture and the HUD's plates.</summary>
public sealed class ArtLookTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    void BeginRun()
    {
        GameTestKit.BlankSave(p => p.numLaunches = 3);
        GameSetup.Install(host);
        GameMaster.BeginSession();
        // Sixty steps let the session build the ring before a test looks for the opponent or the
        // HUD.
        for (int i = 0; i < 60; i++) host.Step();
    }

    [Theory]
    [InlineData("open")]
    [InlineData("defend")]
    [InlineData("normal")]
    public void Each_stance_of_the_opponent_has_its_own_picture(string stance)
    {
        BeginRun();
        BasicRingOpponent opponent = BasicRingOpponent.inst!;
        Sprite sprite = opponent.transform.Find("body/" + stance)!.GetComponent<Sprite>()!;
        // The picture's name is the opponent's own name without the clone suffix, then an
        // underscore and the stance. A missing picture would show as a placeholder, hence the next
        // check.
        Assert.Equal(opponent.gameObject.name.Replace("(Clone)", "") + "_" + stance, sprite.spriteName);
        Assert.False(sprite.CurrentSprite.isPlaceholder);
    }

    [Fact]
    public void A_hud_plate_shows_only_while_its_text_has_words()
    {
        BeginRun();
        TextRenderer name = UI.Get<TextRenderer>("opponentName", false)!;
        Sprite plate = name.GetComponentInChildren<Sprite>()!;

        name.text = "";
        host.Step();
        Assert.False(plate.enabled);
        name.text = "Talvorn";
        host.Step();
        Assert.True(plate.enabled);
    }
}
