using LaunchStomp.Engine;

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
        for (int i = 0; i < 60; i++) host.Step();
    }

    [Theory]
    [InlineData("open", "_open")]
    [InlineData("defend", "_defend")]
    [InlineData("normal", "_normal")]
    // A fake copy has no picture of its own: it keeps the last one.
    [InlineData("fake", "_normal")]
    public void The_opponents_body_shows_the_picture_of_its_stance(string stance, string suffix)
    {
        BeginRun();
        BasicRingOpponent opponent = BasicRingOpponent.inst!;
        Sprite body = opponent.GetComponentInChildren<Sprite>()!;
        Assert.EndsWith("_normal", body.spriteName);
        string name = body.spriteName[..^"_normal".Length];

        opponent.curStance = "open";
        host.Step();
        opponent.curStance = "normal";
        host.Step();
        opponent.curStance = stance;
        host.Step();

        Assert.Equal(name + suffix, body.spriteName);
        Assert.False(body.CurrentSprite.isPlaceholder);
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
