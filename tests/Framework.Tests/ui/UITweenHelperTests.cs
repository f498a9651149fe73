/*
 * Checks the colour unifier, which gives one colour to the sprites below it, and the tween helpers
 * that animate colours, clip corners and sizes. Each test builds its own objects, starts any tween
 * through TweenHelpers and steps the host to pass the time. Frame counts follow from 60 frames a
 * second, so a tween of 0.5 s needs 30 steps.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.Tests;

public sealed class UITweenHelperTests : HostTest
{
    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    /// <summary>
    /// The toolkit sprite comes first and is blue, the plain renderer second and red. Red as the
    /// result shows that the kind of sprite decides the first colour, not the order of the
    /// children.
    /// </summary>
    [Fact]
    public void A_unifier_takes_its_first_colour_from_a_plain_sprite_and_colours_every_sprite()
    {
        var root = new GameObject("item");
        Sprite toolkit = Child(root, "a").AddComponent<Sprite>();
        toolkit.color = new Color(0f, 0f, 1f, 1f);
        SpriteRenderer plain = Child(root, "b").AddComponent<SpriteRenderer>();
        plain.color = new Color(1f, 0f, 0f, 1f);

        // The object is active, so the unifier collects its sprites as it is added; the children
        // have to exist by then.
        ColorUnifier unifier = root.AddComponent<ColorUnifier>();

        Assert.Equal(new Color(1f, 0f, 0f, 1f), unifier.color);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), toolkit.color);
        unifier.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), plain.color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), toolkit.color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), unifier.color);
    }

    [Fact]
    public void A_unifier_colours_only_what_was_there_and_active_when_it_collected()
    {
        var root = new GameObject("item");
        GameObject hidden = Child(root, "hidden");
        Sprite off = hidden.AddComponent<Sprite>();
        hidden.SetActive(false);
        ColorUnifier unifier = root.AddComponent<ColorUnifier>();
        Sprite late = Child(root, "late").AddComponent<Sprite>();

        // With nothing collected the unifier has the default colour. It still stores the one set
        // next, though neither sprite receives it.
        Assert.Equal(default, unifier.color);
        unifier.color = new Color(0f, 1f, 0f, 1f);

        Assert.Equal(Color.white, off.color);
        Assert.Equal(Color.white, late.color);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), unifier.color);
    }

    [Fact]
    public void A_delayed_unifier_tween_starts_from_the_colour_the_unifier_has_when_the_delay_ends()
    {
        var root = new GameObject("item");
        SpriteRenderer plain = root.AddComponent<SpriteRenderer>();
        ColorUnifier unifier = root.AddComponent<ColorUnifier>();
        // The delay of 0.5 s takes 30 frames. Red is set after 10 of them, 20 more end the delay,
        // and the last 30 are half of the linear second: red goes from 1 to 0.5, while green is 0
        // at both ends.
        TweenHelpers.DOColor(unifier, new Color(0f, 0f, 0f, 1f), 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        host.StepFrames(10);
        unifier.color = new Color(1f, 0f, 0f, 1f);
        host.StepFrames(20 + 30);

        Assert.Equal(0.5f, plain.color.r, 2);
        Assert.Equal(0f, plain.color.g, 2);
    }

    /// <summary>
    /// The corners start at (0.1, 0) and (1, 0.8). "right" changes only the 1, "top" only the 0.8
    /// and "bottom" only the 0, so the other three numbers in each row are the starting ones.
    /// </summary>
    [Theory]
    [InlineData("right", 0.5f, 0.1f, 0f, 0.5f, 0.8f)]
    [InlineData("top", 0.3f, 0.1f, 0f, 1f, 0.3f)]
    [InlineData("bottom", 0.3f, 0.1f, 0.3f, 1f, 0.8f)]
    public void A_clip_tween_moves_one_edge_and_keeps_the_rest_of_its_corner(string edge, float end, float blX, float blY, float trX, float trY)
    {
        ClippedSprite sprite = new GameObject("gauge").AddComponent<ClippedSprite>();
        sprite.clipBottomLeft = new Vector2(0.1f, 0f);
        sprite.clipTopRight = new Vector2(1f, 0.8f);
        Tween t = edge switch
        {
            "right" => TweenHelpers.DOClipRight(sprite, end, 0.2f),
            "top" => TweenHelpers.DOClipTop(sprite, end, 0.2f),
            _ => TweenHelpers.DOClipBottom(sprite, end, 0.2f),
        };
        // A tween of 0.2 s needs about 12 frames; the limit of 60 only stops a tween that never
        // ends.
        Assert.True(host.StepUntil(() => !t.IsActive(), 60));

        Assert.Equal(new Vector2(blX, blY), sprite.clipBottomLeft);
        Assert.Equal(new Vector2(trX, trY), sprite.clipTopRight);
    }

    [Fact]
    public void Clip_tweens_of_both_coordinates_of_one_corner_do_not_undo_each_other()
    {
        ClippedSprite sprite = new GameObject("gauge").AddComponent<ClippedSprite>();
        // Both tweens write the same corner, for 18 and 30 frames. If either wrote back a whole
        // corner saved at its start, it would overwrite the other's coordinate; 40 frames outlast
        // both.
        TweenHelpers.DOClipRight(sprite, 0.25f, 0.3f);
        TweenHelpers.DOClipTop(sprite, 0.5f, 0.5f);
        host.StepFrames(40);

        Assert.Equal(new Vector2(0.25f, 0.5f), sprite.clipTopRight);
    }

    [Fact]
    public void A_helper_tween_is_killed_with_its_target()
    {
        SlicedSprite sprite = new GameObject("bar").AddComponent<SlicedSprite>();
        Tween t = TweenHelpers.DODimension(sprite, new Vector2(300, 40), 1f);
        // Only 7 of the tween's 60 frames run, so it can't have finished by itself: it is inactive
        // because its target is gone.
        host.StepFrames(5);
        EngineObject.Destroy(sprite.gameObject);
        host.StepFrames(2);

        Assert.False(t.IsActive());
    }
}
