/*
 * Drives LocalizedTextMesh through language changes and checks which renderer carries the words
 * and where it sits. Text builds a 200 by 50 label and Language switches the language and tells
 * live listeners. The first language must be set before the label is activated and the host
 * stepped. The plain copy then exists as loc.tm, and it is null again once the rich text is back.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Tests;

/// <summary>Texts that switch to the dynamic font in the languages their rich fonts are not made for.</summary>
public sealed class LocalizedTextTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    static (RichText rich, LocalizedTextMesh loc) Text(TextAlign align, float marginLeft = 0f, bool curved = false)
    {
        // The pages' terms are registered first, and the object stays inactive until box,
        // alignment, margin and term are all set, so the components first become active with their
        // final values.
        PuppetMaster.Ensure();
        FrontEndTerms.Register();
        var go = new GameObject("label") { layer = UIContent.UILayer };
        go.SetActive(false);
        RichText rich = go.AddComponent<RichText>();
        rich.offsetMin = new Vector2(-100, -25);
        rich.offsetMax = new Vector2(100, 25);
        rich.alignment = align;
        rich.margin = new TextMargins(marginLeft, 0, 0, 0);
        rich.fontSize = 300;
        go.AddComponent<Localize>().term = FrontEndTerms.Play;
        if (curved) go.AddComponent<TextCurve>();
        LocalizedTextMesh loc = go.AddComponent<LocalizedTextMesh>();
        go.SetActive(true);
        return (rich, loc);
    }

    static void Language(string name)
    {
        // The language is stored before the event goes out, because listeners look up their words
        // when it reaches them.
        Localization.CurrentLanguage = name;
        UI.caller.Call(FPI.UpdateLanguageEvent);
    }

    [Fact]
    public void Japanese_draws_only_the_plain_copy_in_the_box_and_French_brings_the_rich_text_back()
    {
        Language("Japanese");
        (RichText rich, LocalizedTextMesh loc) = Text(TextAlign.Left, marginLeft: 10);
        host.Step();
        Assert.NotNull(loc.tm);
        Assert.False(rich.enabled);
        Assert.Equal("プレイ", loc.tm!.text);
        Assert.Equal(Anchor.MiddleLeft, loc.tm.anchor);
        // The box runs from -100 to 100, so a left margin of 10 puts the left edge at -90 and
        // leaves 200 - 10 = 190 for the width limiter.
        Assert.Equal(new Vector3(-90, 0, 0), loc.tm.transform.localPosition);
        Assert.Equal(190f, loc.tm.GetComponent<TextWidthLimiter>()!.myWidth);

        Language("Korean");
        // Going from one foreign language to another reuses the same copy, with no step in
        // between.
        Assert.Same(loc.tm, loc.transform.Find(LocalizedTextMesh.ForeignName)!.GetComponent<TextMesh>());
        Assert.Equal("플레이", loc.tm.text);

        Language("French");
        Assert.Null(loc.tm);
        Assert.True(rich.enabled);
        Assert.Null(loc.transform.Find(LocalizedTextMesh.ForeignName));
        Assert.Equal("Jouer", rich.text);
    }

    [Fact]
    public void A_right_aligned_text_falls_back_at_its_right_edge_and_names_itself_and_a_curved_one_sits_higher()
    {
        // The name is a development line: the window writes it only with --debug.
        Log.development = true;
        Language("Russian");
        (_, LocalizedTextMesh right) = Text(TextAlign.Right);
        (_, LocalizedTextMesh straight) = Text(TextAlign.Center);
        (_, LocalizedTextMesh curved) = Text(TextAlign.Center, curved: true);
        host.Step();
        Assert.Equal(100f, right.tm!.transform.localPosition.x);
        Assert.True(Log.Contains("ben c ca2 label"));
        Log.development = false;
        (_, _) = Text(TextAlign.Right);
        // Clearing after the label is built leaves only what the step itself logs.
        Log.Clear();
        host.Step();
        Assert.False(Log.Contains("ben c ca2"));
        Assert.Equal(straight.tm!.transform.localPosition.y + 15f, curved.tm!.transform.localPosition.y);
    }
}
