/*
 * Checks how the UI root finds items by name, creates the packs that hold them and tells listeners
 * about long frames. The constructor registers the handler type and the test packs before
 * UI.instance is first used. From there a lookup goes from item name to pack path through
 * topmostLinks, creates the pack under the root and registers its items, so later lookups reuse
 * them. Set-up state lasts until the end of the pack's first frame, so whether host.Step runs
 * between two lookups changes the result. Count looks for objects by name under the root to catch
 * packs created twice.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI.Tests;

public sealed class UIRootTests : HostTest
{
    public UIRootTests()
    {
        UIContent.RegisterHandlerTarget<TestFrontEnd>();
        TestPacks.Register();
    }

    /// <summary>
    /// Counts objects under the root with this exact name, inactive ones included. Packs are
    /// counted by the name of their object, such as pack_menus, not by the path they are registered
    /// under.
    /// </summary>
    static int Count(string name)
    {
        int n = 0;
        foreach (Transform t in AllUnderRoot()) if (t.gameObject.name == name) n++;
        return n;
    }

    static List<Transform> AllUnderRoot()
    {
        var all = new List<Transform>();
        // Reading UI.instance makes the root if there is none yet, so counting before the first
        // lookup works and gives 0.
        foreach (Transform t in UI.instance.gameObject.GetComponentsInChildren<Transform>(true)) all.Add(t);
        return all;
    }

    [Fact]
    public void The_root_is_made_once_from_its_template_and_survives_scene_loads()
    {
        UI root = UI.instance;
        Assert.Equal("UIRoot", root.gameObject.name);
        Assert.Same(root, UI.instance);
        Assert.IsType<TestFrontEnd>(UI.FPI);
        Assert.NotNull(UI.camera);
        Assert.True(root.gameObject.keepsOnLoad);

        Scenes.Register("Other", () => new GameObject("thing"));
        // Loading a scene clears away what is not marked to be kept, so finding the same root
        // afterwards shows that keepsOnLoad works.
        host.LoadScene("Other");
        Assert.Same(root, UI.instance);
    }

    [Fact]
    public void The_root_tables_say_which_pack_holds_each_item_and_which_items_form_each_group()
    {
        UI root = UI.instance;
        Assert.True(root.topmostLinks.TryGetValue("sc_a", out string? path));
        Assert.Equal(TestPacks.Menus, path);
        Assert.True(root.topmostLinks.TryGetValue("hud_label", out path));
        Assert.Equal(TestPacks.Hud, path);
        // Items under an inactive object at set-up are not entered.
        Assert.False(root.topmostLinks.TryGetValue("late_item", out _));

        Assert.True(root.groups.TryGetValue(TestPacks.Screens, out List<string>? screens));
        // Sorted copy, so the test depends on which names are in the group and not on the order
        // they were gathered in.
        var sorted = new List<string>(screens!);
        sorted.Sort(StringComparer.Ordinal);
        Assert.Equal(new[] { "sc_a", "sc_b", "sc_c" }, sorted);
        Assert.True(root.groupLinks.TryGetValue("pack_menus", out List<StringPair>? pairs));
        // In a pair, one is the path of the linked pack and two is the name of the item, listed
        // under the name of the pack that links them.
        Assert.Contains(pairs!, p => p.one == TestPacks.Tabs && p.two == "bt_tab");

        // The template keeps its own tables: run-time joins change only the live copy.
        Assert.NotSame(UI.sourceInstance!.groups, root.groups);
    }

    [Fact]
    public void A_pack_registered_after_the_root_exists_is_found_too()
    {
        // Makes the root now, so its tables are already filled when the pack below is registered.
        _ = UI.instance;
        UIContent.RegisterPack("test/packs/late", () =>
        {
            var pack = new GameObject("late");
            pack.AddComponent<UIPack>();
            var page = new GameObject("sc_late");
            page.transform.SetParent(pack.transform, false);
            page.AddComponent<UIPage>();
            return pack;
        });
        Assert.NotNull(UI.GetPage("sc_late", true));
    }

    [Fact]
    public void Getting_without_loading_creates_nothing_and_with_loading_creates_the_pack_once()
    {
        // Without loading, a miss returns null and leaves the scene as it was, even though the
        // tables know which pack holds sc_a.
        Assert.Null(UI.Get("sc_a", false));
        Assert.Equal(0, Count("pack_menus"));

        UIItem? a = UI.Get("sc_a", true);
        Assert.NotNull(a);
        Assert.Equal("sc_a", a!.gameObject.name);
        Assert.Equal(1, Count("pack_menus"));

        Assert.Same(a, UI.Get("sc_a", true));
        // sc_b comes from the same pack as sc_a and was registered along with it, so no second
        // pack is needed.
        Assert.NotNull(UI.Get("sc_b", true));
        Assert.Equal(1, Count("pack_menus"));
        Assert.Null(UI.Get("nothing_holds_me", true));
    }

    [Fact]
    public void A_pack_is_set_up_under_the_root_named_like_its_template_and_keeps_its_pack_only_for_its_frame()
    {
        UI.Get("sc_a", true);
        GameObject pack = UI.instance.transform.Find("pack_menus")!.gameObject;
        Assert.Equal(new Vector3(0, 0, 5), pack.transform.localPosition);
        Assert.True(UIPack.instantiatedPacks.ContainsKey("pack_menus"));
        Assert.NotNull(pack.GetComponent<UIPack>());

        // The end of the set-up frame removes the UIPack component and the entry in
        // instantiatedPacks; the object and its items stay.
        host.Step();
        Assert.Null(pack.GetComponent<UIPack>());
        Assert.False(UIPack.instantiatedPacks.ContainsKey("pack_menus"));
        Assert.True(Exists(pack));
    }

    static bool Exists(EngineObject o) => EngineObject.Exists(o);

    [Fact]
    public void Typed_lookups_find_the_item_or_a_component_below_it()
    {
        Assert.NotNull(UI.GetPage("hud_box", true));
        // The item exists but is not a page, so the typed lookup gives null rather than failing.
        Assert.Null(UI.GetPage("hud_label", true));
        Assert.NotNull(UI.Get<UIItem>("hud_box", true));
        Assert.NotNull(UI.Get<TestReaction>("hud_box", true));
        Assert.Null(UI.Get<Transition>("hud_box", true));
    }

    [Fact]
    public void DoGetIfAvailable_runs_only_for_a_registered_item_and_never_loads()
    {
        int ran = 0;
        UI.DoGetIfAvailable("sc_a", _ => ran++);
        Assert.Equal(0, ran);
        Assert.Equal(0, Count("pack_menus"));
        UI.Get("sc_a", true);
        // The same call now runs its action, because the lookup before it registered sc_a. The
        // counter stays at 1, since the first call was dropped and not kept for later.
        UI.DoGetIfAvailable("sc_a", _ => ran++);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Destroying_an_item_removes_only_its_own_registry_entry()
    {
        UIItem first = UI.Get("hud_label", true)!;
        var impostor = new GameObject("hud_label").AddComponent<UIItem>();
        // Registering under a taken name replaces the entry, so first is still alive but no longer
        // the one found.
        impostor.Register();
        Assert.Same(impostor, UI.Get("hud_label", false));

        EngineObject.Destroy(first.gameObject);
        host.Step();

        // Asked with loading on purpose: had the destroyed item removed the newer entry, this call
        // would create a second pack_hud and the count below would be 2.
        Assert.Same(impostor, UI.Get("hud_label", true));
        Assert.Equal(1, Count("pack_hud"));
    }

    [Fact]
    public void An_item_missed_by_its_pack_costs_a_second_pack_whose_items_take_over_the_names()
    {
        // Authored content can link an item that sits under an inactive object when the pack is set up.
        UI.instance.topmostLinks.Add("late_item", TestPacks.Menus);
        UIItem first = UI.Get("sc_a", true)!;
        // Ends the set-up frame. Before that the pack could still be searched directly; now the
        // only way to look for late_item is to create the pack again.
        host.Step();
        // The second pack has late_item under an inactive object too, so the lookup still fails,
        // while its sc_a replaces the first one in the registry.
        Assert.Null(UI.Get("late_item", true));
        Assert.Equal(2, Count("pack_menus"));
        Assert.NotSame(first, UI.Get("sc_a", false));
    }

    [Fact]
    public void In_its_set_up_frame_a_pack_named_like_its_path_is_searched_and_left_as_it_was()
    {
        // Path and object name are the same here, so the path from topmostLinks is also the key in
        // instantiatedPacks. Most other packs have a longer path than name.
        UIContent.RegisterPack("pack_flat", () =>
        {
            var root = new GameObject("pack_flat");
            root.AddComponent<UIPack>();
            var holder = new GameObject("holder");
            holder.transform.SetParent(root.transform, false);
            holder.SetActive(false);
            var item = new GameObject("flat_item");
            item.transform.SetParent(holder.transform, false);
            item.AddComponent<UIItem>();
            var page = new GameObject("flat_page");
            page.transform.SetParent(root.transform, false);
            page.AddComponent<UIPage>();
            return root;
        });
        // Linked by hand, because items under an inactive holder are not entered in the tables.
        UI.instance.topmostLinks.Add("flat_item", "pack_flat");
        Assert.NotNull(UI.Get("flat_page", true));
        GameObject pack = UIPack.instantiatedPacks["pack_flat"];
        // No step has run, so the pack is still in its set-up frame and the item can be found in
        // it without creating another.
        pack.transform.Find("holder")!.gameObject.SetActive(true);

        UIItem? found = UI.Get("flat_item", true);
        Assert.NotNull(found);
        Assert.Equal("flat_item", found!.gameObject.name);
        Assert.True(pack.activeSelf);
        Assert.Equal(1, Count("pack_flat"));
    }

    [Fact]
    public void Preloading_creates_the_pack_out_of_sight_then_puts_it_in_place_at_the_end_of_the_frame()
    {
        UI.PreloadPage("hud_box");
        GameObject pack = UI.instance.transform.Find("pack_hud")!.gameObject;
        // The items can be looked up at once, in the same frame as the preload; only the position
        // waits for the end of the frame.
        Assert.NotNull(UI.Get("hud_box", false));
        host.Step();
        Assert.Equal(new Vector3(0, 0, 0), pack.transform.localPosition);

        // The pack is already there, so preloading again adds nothing.
        UI.PreloadPage("hud_box");
        Assert.Equal(1, Count("pack_hud"));
    }

    [Fact]
    public void Freeze_is_raised_once_for_a_run_of_long_frames_and_Unfreeze_at_the_first_short_one()
    {
        var heard = new List<string>();
        UI.caller.Listen(UI.Freeze, () => heard.Add("Freeze"));
        UI.caller.Listen(UI.Unfreeze, () => heard.Add("Unfreeze"));
        UI root = UI.instance;

        root.CheckFreeze(0.05f);
        Assert.Empty(heard);
        // 0.06 is long while 0.05, tried before, is not. The 0.2 after it continues the same run
        // and stays silent, the next 0.05 ends it with Unfreeze, and 0.01 has nothing left to end.
        root.CheckFreeze(0.06f);
        root.CheckFreeze(0.2f);
        root.CheckFreeze(0.05f);
        root.CheckFreeze(0.01f);
        Assert.Equal(new[] { "Freeze", "Unfreeze" }, heard);
    }

    [Fact]
    public void Long_frames_of_the_engine_clock_freeze_the_ui()
    {
        var heard = new List<string>();
        UI.caller.Listen(UI.Freeze, () => heard.Add("Freeze"));
        UI.caller.Listen(UI.Unfreeze, () => heard.Add("Unfreeze"));
        _ = UI.instance;
        host.StepFrames(2);
        // Six times a 1/60 s frame is 0.1 s, over the limit seen with CheckFreeze, so two such
        // frames make one run.
        Time.timeScale = 6f;
        host.StepFrames(2);
        Time.timeScale = 1f;
        host.StepFrames(2);
        Assert.Equal(new[] { "Freeze", "Unfreeze" }, heard);
    }

    [Fact]
    public void A_pack_with_camera_anchors_hangs_under_the_ui_camera_and_anchors_to_it()
    {
        UIContent.RegisterPack("test/packs/pack_corner", () =>
        {
            var pack = new GameObject("pack_corner");
            pack.AddComponent<UIPack>();
            var corner = new GameObject("hud_corner");
            corner.transform.SetParent(pack.transform, false);
            corner.AddComponent<UIItem>();
            // This component decides where the pack goes: under the camera instead of directly
            // under the root.
            corner.AddComponent<CameraAnchor>();
            return pack;
        });
        UIItem corner = UI.Get("hud_corner", true)!;
        // The first parent is the pack and its parent is the camera.
        Assert.Same(UI.camera!.transform, corner.transform.parent!.parent);
        Assert.Same(UI.camera, corner.GetComponent<CameraAnchor>()!.anchorCamera);
    }
}
