/*
 * Covers the outline copy that TextOutliner keeps behind a RichText, the TextMesh fallback that
 * can stand in for both, and the converter that replaces a SpriteText with a RichText. The outline
 * and fallback tests start from a text built by Text and add the outliner to its object. Work done
 * as a component wakes or a property is set is asserted at once; the rest is asserted after
 * host.Step has run a frame.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI.Tests;

public sealed class TextOutlineTests : HostTest
{
    /// <summary>
    /// The offsets give a box 60 wide and 16 high. Only the name and depth vary, so a test can tell
    /// two texts apart or check the depth of the copy.
    /// </summary>
    static RichText Text(string name = "title", float z = 0f)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(10, 20, z);
        RichText t = go.AddComponent<RichText>();
        t.text = "Hello";
        t.offsetMin = new Vector2(-30, -8);
        t.offsetMax = new Vector2(30, 8);
        return t;
    }

    /// <summary>
    /// Each layer puts the copy 0.02 further back than the text: layer 3 at z 5 gives 5 + 3 * 0.02
    /// = 5.06, and layer 2 at z -2 gives -1.96.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0.02f)]
    [InlineData(5f, 1, 5.02f)]
    [InlineData(5f, 3, 5.06f)]
    [InlineData(-2f, 2, -1.96f)]
    public void A_made_copy_sits_just_behind_the_text_by_its_layer(float z, int layer, float expected)
    {
        RichText text = Text(z: z);
        // The object sleeps while the outliner is added, so the layer is set before the outliner
        // wakes. The copy is named and placed by that layer as soon as the object is active, with
        // no frame in between.
        text.gameObject.SetActive(false);
        TextOutliner outliner = text.gameObject.AddComponent<TextOutliner>();
        outliner.layer = layer;
        text.gameObject.SetActive(true);
        Assert.Equal("outline" + layer, outliner.outline!.gameObject.name);
        Assert.Same(text.transform, outliner.outline.transform.parent);
        Assert.Equal(expected, outliner.outline.transform.position.z, 4);
        Assert.Equal(text.offsetMax, outliner.outline.offsetMax);
    }

    [Fact]
    public void The_copy_follows_the_text_and_only_its_own_text()
    {
        RichText text = Text();
        TextOutliner outliner = text.gameObject.AddComponent<TextOutliner>();
        host.Step();
        Assert.Equal("Hello", outliner.outline!.text);
        // After the first frame a new text reaches the copy from the assignment itself, which is
        // why no step comes before the check.
        text.text = "Bye";
        Assert.Equal("Bye", outliner.outline.text);
        // A change in another text must not leak into this copy, as it would if the outliner
        // reacted to every text's change without checking whose it was.
        RichText other = Text("other");
        other.text = "Other";
        Assert.Equal("Bye", outliner.outline.text);
    }

    [Fact]
    public void A_text_that_is_not_drawn_never_shows_its_copy()
    {
        RichText text = Text();
        // Switched off before the outliner arrives, so the copy has to start hidden. The text is
        // still passed on, so the copy would be up to date if it were shown later.
        text.enabled = false;
        TextOutliner outliner = text.gameObject.AddComponent<TextOutliner>();
        host.Step();
        Assert.False(outliner.outline!.gameObject.activeSelf);
        text.text = "Changed";
        host.Step();
        Assert.False(outliner.outline.gameObject.activeSelf);
        Assert.Equal("Changed", outliner.outline.text);
    }

    [Fact]
    public void A_copy_the_screen_provides_keeps_its_place_and_its_look()
    {
        RichText text = Text();
        // The child has a name of the form "outline" + layer, which the outliner also gives its
        // own copies. It finds this one under the text and adopts it.
        var provided = new GameObject("outline1");
        provided.transform.SetParent(text.transform, false);
        provided.transform.localPosition = new Vector3(1, -1, 0.5f);
        RichText copy = provided.AddComponent<RichText>();
        copy.fontSize = 50;
        copy.outlineWidth = 0.3f;
        TextOutliner outliner = text.gameObject.AddComponent<TextOutliner>();
        host.Step();
        Assert.Same(copy, outliner.outline);
        Assert.Equal(new Vector3(1, -1, 0.5f), provided.transform.localPosition);
        Assert.Equal(50f, copy.fontSize);
        // A copy the outliner makes takes over the text's offsets; an adopted one keeps its own
        // and receives only the characters.
        Assert.NotEqual(text.offsetMax, copy.offsetMax);
        Assert.Equal("Hello", copy.text);
    }

    [Fact]
    public void A_curved_text_gets_a_curved_copy()
    {
        RichText text = Text();
        // The curve must be on the object before the outliner, because the curved copy is checked
        // without a frame in between.
        text.gameObject.AddComponent<TextCurve>().curveScale = 17f;
        TextOutliner outliner = text.gameObject.AddComponent<TextOutliner>();
        Assert.NotNull(outliner.outlineCurve);
        Assert.Equal(17f, outliner.outlineCurve!.curveScale);
        // A copied curveScale alone would not bend anything; the count shows that the curve was
        // also applied to the copy's text.
        Assert.True(outliner.outlineCurve.appliedCount > 0);
    }

    [Fact]
    public void Destroying_the_outliner_takes_the_copy_with_it()
    {
        RichText text = Text();
        TextOutliner outliner = text.gameObject.AddComponent<TextOutliner>();
        // Fetched before the destruction. Only the component is destroyed, so the text's object
        // lives on and the copy would stay under it unless the outliner removed it.
        GameObject copy = outliner.outline!.gameObject;
        EngineObject.DestroyImmediate(outliner);
        Assert.False(EngineObject.Exists(copy));
    }

    [Fact]
    public void A_fallback_draws_the_text_in_the_dynamic_font_until_it_is_taken_back()
    {
        RichText text = Text();
        text.alignment = TextAlign.Center;
        text.fontSize = 20;
        TextOutliner outliner = text.gameObject.AddComponent<TextOutliner>();
        host.Step();

        TextMesh mesh = text.Fallback();
        Assert.Equal("fallback", mesh.gameObject.name);
        Assert.False(text.enabled);
        Assert.False(outliner.outline!.gameObject.activeSelf);
        Assert.Equal("Hello", mesh.text);
        Assert.Equal(Anchor.MiddleCenter, mesh.anchor);
        Assert.Equal(TextAlignment.Center, mesh.alignment);
        // The mesh uses font size 30 for a text of 20, so the scale of its object has to make up
        // the difference, as the next check shows.
        Assert.Equal(30, mesh.fontSize);
        Assert.Equal(text.emSize, mesh.emSize * mesh.transform.lossyScale.y, 4);   // same size as the text it stands in for
        text.text = "Привет";
        Assert.Equal("Привет", mesh.text);
        // The outline no longer follows while the fallback stands.
        Assert.Equal("Hello", outliner.outline.text);

        // Fallbacks are counted: this second request needs a second UnFallback. After the first
        // release one fallback object still stands, and only after the last do the text and its
        // outline return.
        text.Fallback();
        text.UnFallback();
        Assert.Equal(1, CountFallbacks(text));
        text.UnFallback();
        Assert.Equal(0, CountFallbacks(text));
        Assert.True(text.enabled);
        Assert.True(outliner.outline.gameObject.activeSelf);
        // The text changed while the outline was not following, so taking back the last fallback
        // must also bring the copy up to date.
        Assert.Equal("Привет", outliner.outline.text);
    }

    /// <summary>
    /// Looks at direct children only, by name, which is where Fallback puts its mesh.
    /// </summary>
    static int CountFallbacks(RichText text)
    {
        int n = 0;
        for (int i = 0; i < text.transform.childCount; i++) if (text.transform.GetChild(i).gameObject.name == "fallback") n++;
        return n;
    }

    [Fact]
    public void A_fallback_tells_the_aligner_above_to_collect_its_renderers_again()
    {
        var row = new GameObject("row");
        AlignMe aligner = row.AddComponent<AlignMe>();
        RichText text = Text();
        text.transform.SetParent(row.transform, true);
        // Fills the list once so that there is a count to compare with. Nothing calls GetRends
        // again here, so the extra renderer can only come from Fallback telling the aligner.
        aligner.GetRends();
        int before = aligner.allRenderers.Count;
        text.Fallback();
        Assert.Equal(before + 1, aligner.allRenderers.Count);
    }

    /// <summary>
    /// The limit is on maxChars, not on the length of the text: "Stomp" has 5 characters in both
    /// rows, yet 50 is styled and 51 is not.
    /// </summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(51, false)]
    public void Conversion_styles_short_texts_and_keeps_long_ones_coloured(int maxChars, bool styled)
    {
        var converter = new GameObject("converter").AddComponent<ConvertSpriteTextMeshes>();
        // Two different fonts, so the one on the result shows which branch was taken.
        converter.font1 = Font.Default;
        converter.font2 = Font.Bold;
        var go = new GameObject("label");
        SpriteText sprite = go.AddComponent<SpriteText>();
        sprite.text = "Stomp";
        sprite.maxChars = maxChars;
        sprite.color = new Color(1, 0, 0, 1);
        RichText made = converter.Convert(sprite);
        Assert.Null(go.GetComponent<SpriteText>());
        Assert.Equal("Stomp", made.text);
        Assert.Equal(styled ? Font.Bold : Font.Default, made.font);
        // The styled text turns white and gets an outliner; the plain one keeps the sprite text's
        // red and gets none.
        Assert.Equal(styled ? Color.white : new Color(1, 0, 0, 1), made.color);
        Assert.Equal(styled, (made.fontStyle & FontStyles.UpperCase) != 0);
        Assert.Equal(styled, go.GetComponent<TextOutliner>() is not null);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    public void A_converted_text_keeps_the_size_of_the_sprite_text_curved_or_not(float curvature)
    {
        var converter = new GameObject("converter").AddComponent<ConvertSpriteTextMeshes>();
        var go = new GameObject("label");
        go.transform.position = new Vector3(30, 40, 0);
        SpriteText sprite = go.AddComponent<SpriteText>();
        sprite.text = "Stomp";
        sprite.scale = new Vector3(0.5f, 0.5f, 1);
        sprite.curvature = curvature;
        // Read before the conversion, which removes the sprite text.
        Bounds before = sprite.bounds;
        RichText made = converter.Convert(sprite);
        float worldEm = made.emSize * go.transform.lossyScale.x;
        // An em of 40 at the sprite's scale of 0.5 is 20 world units, whichever way the converter
        // splits it between font size and object scale.
        Assert.Equal(40f * 0.5f, worldEm, 3);
        Assert.Equal(before.size.x, made.rect.width * go.transform.lossyScale.x, 3);
        Assert.Equal(before.center.x, go.transform.position.x, 3);
        Assert.Equal(curvature != 0f, go.GetComponent<TextCurve>() is not null);
    }
}
