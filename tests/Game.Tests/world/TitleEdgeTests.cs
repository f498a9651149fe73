/*
 * Pins how a box's top edge is kept at the bottom of its title's text. Page builds a title and a
 * box under one panel, links them through upperEdge and applies the edge once; the tests then
 * change a text and read box.offsetMax with no step in between, so the box has to follow within
 * the text change itself. Two tests move the top by hand to 7 first, a mark that any new
 * adjustment would wipe out. The last test checks the same rule on the real shop page, through a
 * kit with its own host.
 */
using LaunchStomp.Engine;
using LaunchStomp.Framework.UI;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>A text box whose top follows the bottom of the title above it.</summary>
public sealed class TitleEdgeTests : IDisposable
{
    readonly GameHost host = new();
    /// <summary>
    /// Set by the shop test alone, and null in the others.
    /// </summary>
    FrontEndKit? kit;

    public void Dispose()
    {
        // The kit is made after the host, so it is disposed first.
        kit?.Dispose();
        host.Dispose();
    }

    (RichText title, RichText box, AdjustTextFieldHeightAccordingToTitle edge) Page()
    {
        GameTestKit.BlankSave();
        GameSetup.Install(host);
        var panel = new GameObject("panel");
        var titleObject = new GameObject("title");
        titleObject.transform.SetParent(panel.transform, false);
        titleObject.transform.localPosition = new Vector3(0, 250, 0);
        RichText title = titleObject.AddComponent<RichText>();
        title.offsetMin = new Vector2(-230, -40);
        title.offsetMax = new Vector2(230, 40);
        title.fontSize = 520;
        title.alignment = TextAlign.Top;
        title.enableWordWrapping = true;
        title.text = "Launch power";
        var boxObject = new GameObject("box");
        boxObject.transform.SetParent(panel.transform, false);
        boxObject.transform.localPosition = new Vector3(0, 170, 0);
        RichText box = boxObject.AddComponent<RichText>();
        box.offsetMin = new Vector2(-230, -50);
        box.offsetMax = new Vector2(230, 50);
        AdjustTextFieldHeightAccordingToTitle edge = boxObject.AddComponent<AdjustTextFieldHeightAccordingToTitle>();
        // The title has to be linked before UpdateEdge, which reads its bottom edge.
        edge.upperEdge = title;
        edge.UpdateEdge();
        host.Step();
        return (title, box, edge);
    }

    [Fact]
    public void A_title_that_wraps_onto_a_second_line_pushes_the_box_s_top_down_under_it()
    {
        (RichText title, RichText box, _) = Page();
        float oneLine = box.offsetMax.y;
        // The panel stands at the origin unscaled, so taking off the box's y of 170 turns the
        // title's bottom into the box's own space: a bottom at 220 would give a top of 50.
        Assert.Equal(title.bounds.min.y - 170, oneLine, 0.5);
        title.text = "Abschussverstärkung der Schleuder";
        float twoLines = box.offsetMax.y;
        // The margin of 20 proves that the longer title really wrapped; without it, a title still
        // on one line could pass the check below.
        Assert.True(twoLines < oneLine - 20, "the box's top stayed at " + twoLines);
        Assert.Equal(title.bounds.min.y - 170, twoLines, 0.5);
        Assert.Equal(230f, box.offsetMax.x);
    }

    [Fact]
    public void A_title_whose_text_changes_without_moving_its_bottom_edge_leaves_the_box_untouched()
    {
        (RichText title, RichText box, AdjustTextFieldHeightAccordingToTitle edge) = Page();
        // Holds the title bottom that was last applied, kept here to compare with after the text
        // changes.
        float applied = edge.lupperEdge;
        // Moved by hand: were the edge applied again, the top would come back.
        box.offsetMax = new Vector2(230, 7);
        title.text = "Launch powers";
        // Confirms the premise: the longer word still fits on one line, so the bottom has not
        // moved.
        Assert.Equal(applied, title.bounds.min.y, 0.001);
        Assert.Equal(new Vector2(230, 7), box.offsetMax);
    }

    [Fact]
    public void Another_text_changing_does_not_move_the_box()
    {
        (_, RichText box, _) = Page();
        box.offsetMax = new Vector2(230, 7);
        var other = new GameObject("other").AddComponent<RichText>();
        other.text = "A very long line\nand another\nand a third";
        Assert.Equal(new Vector2(230, 7), box.offsetMax);
    }

    [Fact]
    public void In_German_the_shop_s_description_starts_under_the_item_s_title()
    {
        kit = ShopKit.AtShop();
        Localization.CurrentLanguage = "German (Germany)";
        // Setting the language is followed by the update event and a few frames, so that the
        // page's texts are in German before they are measured.
        UI.caller.Call(FPI.UpdateLanguageEvent);
        kit.host.StepFrames(3);
        RichText title = GameObject.Find("itemTitle")!.GetComponent<RichText>()!;
        RichText description = GameObject.Find("itemDescription")!.GetComponent<RichText>()!;
        Assert.Same(title, description.GetComponent<AdjustTextFieldHeightAccordingToTitle>()!.upperEdge);
        // The box's top is in its own space and the title's bounds are in world space, so the
        // point is transformed before the two are compared.
        float top = description.transform.TransformPoint(new Vector3(0, description.offsetMax.y, 0)).y;
        Assert.Equal(title.bounds.min.y, top, 0.5);
    }
}
