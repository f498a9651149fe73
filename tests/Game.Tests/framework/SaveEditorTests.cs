/*
 * Drives the in-game save inspector as a player would, by typing, Return and pointer taps, and
 * checks what reaches the records and the store. The constructor starts a host on its own data
 * directory, allows the inspector and steps once so that a first pass is drawn. Tests then look up
 * widgets in Gui.commands, act on them and step the host again, because the list shows the last
 * pass and not the present state of the records. InspectorFixture adds kinds of field that need
 * their own handling: a null string, a dictionary, a list of objects, a set and an enumeration.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests;

/// <summary>A record of awkward kinds, put on the save root beside the real ones.</summary>
public sealed class InspectorFixture : Component
{
    public string? nothing;
    public Dictionary<string, string> words = new();
    public List<InspectorNested?> nested = new();
    public HashSet<int> numbers = new();
    public SpecialEvent kind;
}

public sealed class InspectorNested
{
    public int level;
}

public sealed class SaveEditorTests : IDisposable
{
    readonly string dir = GameTestKit.NewDataDirectory();
    GameHost host;

    public SaveEditorTests()
    {
        host = GameTestKit.Start(dir);
        // Has to follow the start of each host that needs the inspector: a host started without
        // this call comes up with none.
        SaveEditorSwitch.Allow(showAtStart: true);
        host.Step();
    }

    public void Dispose()
    {
        host.Dispose();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    static Progress progress => SaveObject.Get<Progress>();
    static SaveObjectIngameInspector inspector => SaveObject.GetInstance()!.GetComponent<SaveObjectIngameInspector>()!;

    /// <summary>The first widget of a kind that follows the label of that text.</summary>
    static GuiCommand After(string label, GuiCommandKind kind = GuiCommandKind.TextField)
    {
        // The search runs on past the label's own row, so a row without a widget of the wanted
        // kind yields one from a later row. Name the kind that really stands in the row.
        var commands = Gui.commands;
        for (int i = 0; i < commands.Count; i++)
        {
            if (commands[i].kind != GuiCommandKind.Label || commands[i].text != label) continue;
            for (int j = i + 1; j < commands.Count; j++) if (commands[j].kind == kind) return commands[j];
        }
        throw new InvalidOperationException("No " + kind + " after " + label);
    }

    static GuiCommand Field(string text)
    {
        foreach (GuiCommand c in Gui.commands) if (c.kind == GuiCommandKind.TextField && c.text == text) return c;
        throw new InvalidOperationException("No text field showing " + text);
    }

    static bool Shows(string label)
    {
        foreach (GuiCommand c in Gui.commands) if (c.kind == GuiCommandKind.Label && c.text == label) return true;
        return false;
    }

    /// <summary>
    /// Gui rectangles count y down from the top, the pointer counts it up from the bottom. On a
    /// screen 1000 high, a rect with y 100 and height 20 is tapped at 1000 - 110 = 890.
    /// </summary>
    static Vector2 ScreenPoint(Rect r) => new(r.x + r.width / 2, Screen.height - (r.y + r.height / 2));

    /// <summary>
    /// Focus needs a frame before text can go to the control, hence the step in between. The focus
    /// stays in the field afterwards, so a number typed here is not yet applied; Return or
    /// ClickAway does that. A \b in the text deletes one character.
    /// </summary>
    void Type(string controlName, string text)
    {
        Gui.FocusControl(controlName);
        host.Step();
        Gui.FeedText(text);
        host.Step();
        host.Step();
    }

    void ClickAway() => host.input.TapPointer(new Vector2(1900, Screen.height - 1000));

    [Fact]
    public void An_edited_number_applies_when_the_focus_leaves_and_the_record_then_saves()
    {
        Assert.True(Shows("Progress"));
        progress.numLaunches = 5;
        host.Step();
        // The backspace removes the 5 on show, leaving 42. The record still holds 5 until the
        // click moves the focus away.
        Type(After("numLaunches").controlName, "\b42");
        Assert.Equal(5, progress.numLaunches);
        ClickAway();
        Assert.Equal(42, progress.numLaunches);

        SaveObject.Save();
        host.Dispose();
        host = GameTestKit.Start(dir);
        Assert.Equal(42, progress.numLaunches);
    }

    [Fact]
    public void Letters_entered_with_return_leave_a_number_unchanged_and_a_number_with_return_applies_at_once()
    {
        progress.numLaunches = 5;
        host.Step();
        string field = After("numLaunches").controlName;
        Type(field, "x");
        host.input.TapKey(KeyCode.Return);
        Assert.Equal(5, progress.numLaunches);

        // Two backspaces clear the field whether it shows "5x" or has gone back to "5", so what is
        // entered is 7.
        Type(field, "\b\b7");
        host.input.TapKey(KeyCode.Return);
        Assert.Equal(7, progress.numLaunches);
    }

    [Fact]
    public void Save_to_selected_file_writes_the_edited_state_under_the_chosen_name()
    {
        host.Step();
        // Seven backspaces, one for each letter of "Default", the name shown at the start.
        Type(After("Selected File:").controlName, "\b\b\b\b\b\b\bBackup");
        Assert.Equal("Backup", inspector.nextSave);
        progress.golds = 1234;
        host.Step();
        host.input.TapPointer(ScreenPoint(ButtonNamed("Save to Selected File").rect));
        Assert.True(PlayerPrefs.HasKey("Backup"));
        Assert.Contains("1234", PlayerPrefs.GetString("Backup"));
    }

    static GuiCommand ButtonNamed(string text)
    {
        foreach (GuiCommand c in Gui.commands) if (c.kind == GuiCommandKind.Button && c.text == text) return c;
        throw new InvalidOperationException("No button " + text);
    }

    [Fact]
    public void Deleting_the_loaded_save_starts_a_new_game_under_its_name()
    {
        progress.numLaunches = 9;
        SaveObject.Save();
        host.Step();
        host.input.TapPointer(ScreenPoint(ButtonNamed("Delete Selected File").rect));
        Assert.Equal("Default", SaveObject.saveName);
        Assert.Equal(0, progress.numLaunches);
    }

    [Fact]
    public void A_search_shows_only_the_records_and_fields_whose_names_match_after_its_first_pass()
    {
        host.Step();
        Type("search", "cash");
        // Typed in the first of the passes above; since then only matching names are drawn.
        Assert.True(Shows("Progress"));
        Assert.False(Shows("numLaunches"));
        Assert.False(Shows("Settings"));
        // The exceptions are the inspector's own captions and three records whose names lack
        // "cash" but which may head a matching field. A new field with "cash" in its name in
        // another record needs that record added here.
        foreach (GuiCommand c in Gui.commands)
            if (c.kind == GuiCommandKind.Label && c.text != "Search" && c.text != "SaveObject" && c.text != "Selected File:" && c.text != "Progress" && c.text != "ZorbStats" && c.text != "Times")
                Assert.Contains("cash", c.text, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void In_the_pass_the_search_changes_every_record_is_drawn()
    {
        host.Step();
        Gui.FocusControl("search");
        host.Step();
        // Typed by hand and not through Type, whose second step after the text would already draw
        // the filtered list and hide the pass under test.
        Gui.FeedText("zzzz");
        host.Step();
        Assert.True(Shows("Settings"));
        Assert.True(Shows("Progress"));
        host.Step();
        Assert.False(Shows("Settings"));
    }

    /// <summary>The fixture, last on the save root, with the record list scrolled to it.</summary>
    InspectorFixture AddFixture()
    {
        InspectorFixture f = SaveObject.GetInstance()!.gameObject.AddComponent<InspectorFixture>();
        host.Step();
        // Moves the fixture's label to 200 below the top: drawn at y 900 with the scroll at 0, it
        // gives a scroll of 700. The step before makes the label appear in the commands, and the
        // step after gives the rectangles that taps rely on.
        foreach (GuiCommand c in Gui.commands)
            if (c.kind == GuiCommandKind.Label && c.text == nameof(InspectorFixture))
                inspector.scrollPosition = new Vector2(0, c.rect.y - 200 + inspector.scrollPosition.y);
        host.Step();
        return f;
    }

    [Fact]
    public void A_missing_string_shows_empty_and_becomes_empty()
    {
        InspectorFixture f = AddFixture();
        // The field began as null; drawing it was enough to store the empty string.
        Assert.Equal("", f.nothing);
        Assert.Equal("", After("nothing").text);
    }

    [Fact]
    public void Adding_to_a_dictionary_of_strings_makes_a_numbered_key_and_never_a_second_of_the_same()
    {
        InspectorFixture f = AddFixture();
        f.words = new Dictionary<string, string> { ["a"] = "1", ["b"] = "2", ["c"] = "3" };
        host.Step();
        host.input.TapPointer(ScreenPoint(After("words", GuiCommandKind.Button).rect));
        // The new key is " string" followed by the number of entries, here 3. Below, the three
        // entries already include " string3", so the same key comes up again and the count stays
        // at 3.
        Assert.Equal(" string", f.words[" string3"]);
        Assert.Equal(4, f.words.Count);

        f.words = new Dictionary<string, string> { ["a"] = "1", ["b"] = "2", [" string3"] = "3" };
        host.Step();
        host.input.TapPointer(ScreenPoint(After("words", GuiCommandKind.Button).rect));
        Assert.Equal(3, f.words.Count);
    }

    [Fact]
    public void Renaming_the_second_of_four_keys_moves_it_and_the_keys_after_it_behind_the_first()
    {
        InspectorFixture f = AddFixture();
        f.words = new Dictionary<string, string> { ["k1"] = "1", ["k2"] = "2", ["k3"] = "3", ["k4"] = "4" };
        host.Step();
        // A key has no label of its own, so its field is found by the text it shows.
        Type(Field("k2").controlName, "\b\bzz");
        host.input.TapKey(KeyCode.Return);
        Assert.Equal(new[] { "k1", "zz", "k3", "k4" }, f.words.Keys);
        Assert.Equal("2", f.words["zz"]);
    }

    [Fact]
    public void Adding_to_a_list_of_objects_appends_an_empty_element_that_offers_create()
    {
        InspectorFixture f = AddFixture();
        host.input.TapPointer(ScreenPoint(After("nested", GuiCommandKind.Button).rect));
        Assert.Single(f.nested);
        Assert.Null(f.nested[0]);
        // The null element gets its create button in the next pass, and the created object its
        // level field in the one after, so each needs a step.
        host.Step();
        GuiCommand create = ButtonNamed("create");
        host.input.TapPointer(ScreenPoint(create.rect));
        Assert.NotNull(f.nested[0]);
        host.Step();
        Assert.True(Shows("level"));
    }

    [Fact]
    public void Sets_and_enumerations_are_edited_in_place()
    {
        InspectorFixture f = AddFixture();
        host.input.TapPointer(ScreenPoint(After("numbers", GuiCommandKind.Button).rect));
        Assert.Equal(new[] { 0 }, f.numbers);

        host.Step();
        Assert.Equal(f.kind.ToString(), After("kind").text);
        // One backspace clears the field if a single character is shown, as when the value has no
        // named member and prints as its number. The digit 1 is then read as the enumeration's
        // value.
        Type(After("kind").controlName, "\b1");
        host.input.TapKey(KeyCode.Return);
        Assert.Equal((SpecialEvent)1, f.kind);
    }

    [Fact]
    public void Switching_the_inspector_on_blocks_saving_and_off_stops_drawing()
    {
        inspector.SetIngameInspectorEnabled(false);
        host.Step();
        Assert.False(Shows("Progress"));
        Assert.False(SaveObject.preventSaving);
        host.input.TapKey(SaveEditorSwitch.ToggleKey);
        Assert.True(inspector.activated);
        Assert.True(SaveObject.preventSaving);
        host.Step();
        Assert.True(Shows("Progress"));
    }

    [Fact]
    public void A_plain_start_has_no_inspector()
    {
        // Ends the host on which the constructor allowed the inspector; the new one is started
        // without that call.
        host.Dispose();
        host = GameTestKit.Start(dir);
        host.StepFrames(3);
        Assert.Null(SaveObject.GetInstance()!.GetComponent<SaveObjectIngameInspector>());
        Assert.Empty(Gui.commands);
    }

    [Fact]
    public void The_inspector_survives_a_load_and_is_no_part_of_the_save()
    {
        SaveObject.Save();
        Assert.DoesNotContain("SaveObjectIngameInspector", PlayerPrefs.GetString("Default"));
        SaveObject.Load("Other");
        Assert.NotNull(SaveObject.GetInstance()!.GetComponent<SaveObjectIngameInspector>());
    }
}
