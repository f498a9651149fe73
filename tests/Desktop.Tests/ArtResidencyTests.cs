/*
 * Drives ArtResidency one frame at a time over a fake store and checks which sheets are made
 * ready, uploaded, loaded at once or handed back, and in what order. A frame runs as in the game:
 * Want names what is needed ahead, Tend does the frame's work, then Use or Keep marks what is
 * drawn or hidden. Sheets are known by their index into a list of pack names, and the packs decide
 * what leads on to what and which part of the game a sheet belongs to. The later classes check the
 * pack lists themselves: they read the shipped art and run the game without a window, comparing
 * the pictures on a screen with the packs made ready for it.
 */
using LaunchStomp.Engine;
using LaunchStomp.Desktop.Painting;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Desktop.Tests;

/// <summary>Which sheets of drawn art are on the GPU when: a fake stands for the driver and the disk.</summary>
public class ArtResidencyTests
{
    /// <summary>
    /// Keeps its own account of what is on the GPU, so a test can compare what ArtResidency
    /// believes with what it really asked for.
    /// </summary>
    sealed class FakeStore : ISheetStore
    {
        public readonly HashSet<int> up = new(), preparing = new();
        /// <summary>
        /// Holds the calls in order. UploadPart is left out, so the exact lists the tests expect do
        /// not depend on the number of parts.
        /// </summary>
        public readonly List<string> calls = new();
        /// <summary>
        /// While pixelsReady is false, every sheet stays at Preparing. When readable is false only
        /// LoadNow fails; a sheet can still come up by parts.
        /// </summary>
        public bool pixelsReady = true, readable = true;
        public int partsPerSheet = 3;
        /// <summary>
        /// Parts uploaded so far for each sheet; Release clears the count, so a sheet that comes
        /// back starts from its first part.
        /// </summary>
        readonly Dictionary<int, int> parts = new();

        public void Prepare(int sheet) { preparing.Add(sheet); calls.Add("prepare " + sheet); }
        public bool Prepared(int sheet) => pixelsReady;
        public bool UploadPart(int sheet)
        {
            // With three parts a sheet, the first two calls count 1 and 2 and return false; the
            // third puts the sheet up and returns true.
            parts[sheet] = parts.GetValueOrDefault(sheet) + 1;
            if (parts[sheet] < partsPerSheet) return false;
            preparing.Remove(sheet);
            up.Add(sheet);
            return true;
        }
        public bool LoadNow(int sheet)
        {
            // Written down before the outcome is known, so the tests can count failed attempts
            // too.
            calls.Add("now " + sheet);
            if (!readable) return false;
            preparing.Remove(sheet);
            up.Add(sheet);
            return true;
        }
        public void Release(int sheet) { calls.Add("release " + sheet); up.Remove(sheet); preparing.Remove(sheet); parts.Remove(sheet); }
    }

    // Sheets 0-1 the play's, 2 a hero's, 3 the front end's, 4 the first backgrounds, 5 the next.
    static readonly string[] packs = { "play", "play", "hero/kestro", "front/Shop", "steps/1", "steps/2" };

    /// <summary>
    /// The same array tells the store and the residency what is up, so the two agree from the
    /// start. The limit for sheets of the part left is at most 10 frames: idleFrames of 50 gives
    /// 10.
    /// </summary>
    static (ArtResidency residency, FakeStore store) Make(bool[] up, int idleFrames = 10)
    {
        var store = new FakeStore();
        for (int i = 0; i < up.Length; i++) if (up[i]) store.up.Add(i);
        return (new ArtResidency(store, packs, up, idleFrames, awayIdleFrames: Math.Min(idleFrames, 10)) { canReload = true }, store);
    }

    /// <summary>
    /// Runs whole frames, Tend first and then the draws. Use also succeeds by loading a sheet on
    /// the spot, so a test that must rule that out checks stalls or the calls.
    /// </summary>
    static void Frames(ArtResidency residency, int frames, params int[] shown)
    {
        for (int f = 0; f < frames; f++)
        {
            residency.Tend();
            foreach (int sheet in shown) Assert.True(residency.Use(sheet));
        }
    }

    [Fact]
    public void Sheets_unused_for_a_while_are_handed_back_and_those_shown_stay()
    {
        (ArtResidency residency, FakeStore store) = Make(new[] { true, true, true, true, false, false });
        Frames(residency, 30, 0, 2);

        // Sheets 1 and 3 went past their 10 idle frames. Sheet 4 was not up at first: sheet 0 is
        // the play's, which leads on to steps/1, so it was made ready meanwhile.
        Assert.Equal(new[] { 0, 2, 4 }, store.up.Order());
        Assert.Contains("release 1", store.calls);
        Assert.Contains("release 3", store.calls);
        Assert.Equal(0, residency.stalls);
    }

    [Fact]
    public void Sheets_of_art_hidden_under_a_cover_stay_up_and_those_not_up_are_made_ready_ahead()
    {
        (ArtResidency residency, FakeStore store) = Make(new[] { true, true, true, true, false, false });
        // Sheet 3's art lies under a cover for longer than a sheet may stay unused; sheet 4's is not up yet.
        for (int f = 0; f < 30; f++)
        {
            // Keep takes the place of Use after Tend: the art is part of the screen but nothing of
            // it is drawn.
            residency.Tend();
            residency.Keep(3);
            residency.Keep(4);
        }
        Assert.DoesNotContain("release 3", store.calls);
        Assert.Contains("release 1", store.calls);
        Assert.Equal(ArtResidency.State.Up, residency.StateOf(4));
        // The cover goes: both draw at once, with no load in the frame.
        Assert.True(residency.Use(3));
        Assert.True(residency.Use(4));
        // A stall is a sheet loaded in the middle of a draw; none means both were already up when
        // the cover went.
        Assert.Equal(0, residency.stalls);
    }

    [Fact]
    public void Sheets_up_at_start_up_that_the_first_screen_does_not_draw_go_soon()
    {
        // Start-up uploads every hero's poses; the first screen shows one hero.
        var store = new FakeStore();
        string[] heroes = { "play", "hero/kestro", "hero/grovak" };
        store.up.UnionWith(new[] { 0, 1, 2 });
        // The three limits are far apart so each can be told from the others: 25 frames pass the
        // 20 of the start but not the 200 that usually apply.
        var residency = new ArtResidency(store, heroes, new[] { true, true, true }, idleFrames: 200, awayIdleFrames: 10, startFrames: 20) { canReload = true };

        Frames(residency, 25, 0, 1);
        Assert.Equal(new[] { 0, 1 }, store.up.Order());
        // Drawn since, a sheet keeps the usual while.
        Frames(residency, 150, 0);
        // Sheet 1 has now gone 150 frames undrawn, well past the start's 20 but short of 200, so
        // it stays.
        Assert.Equal(new[] { 0, 1 }, store.up.Order());
        Assert.Equal(0, residency.stalls);
    }

    [Fact]
    public void The_next_background_is_made_ready_ahead_a_part_a_frame_and_kept_while_the_one_before_shows()
    {
        (ArtResidency residency, FakeStore store) = Make(new[] { true, true, true, true, false, false });
        // Holds the sheet in its first stage: with the pixels still being read, no part can go up
        // however many frames pass.
        store.pixelsReady = false;
        Frames(residency, 3, 0);
        Assert.Equal(ArtResidency.State.Preparing, residency.StateOf(4));
        store.pixelsReady = true;
        Frames(residency, 3, 0);
        // Three frames are not enough for three parts but the fourth completes them, so at a part
        // a frame one of the four uploads nothing.
        Assert.Equal(ArtResidency.State.Uploading, residency.StateOf(4));
        Assert.DoesNotContain(4, store.up);
        Frames(residency, 1, 0);
        Assert.Equal(ArtResidency.State.Up, residency.StateOf(4));

        // Shown, the first backgrounds want the next ones; made ready ahead, a sheet wants nothing after it.
        Assert.Equal(ArtResidency.State.Absent, residency.StateOf(5));
        // Sheet 4 goes undrawn for 40 frames, four times the idle limit, and stays because the
        // play shown still leads to it. Sheet 5 waits until sheet 4 itself is drawn.
        Frames(residency, 40, 0);
        Assert.Equal(ArtResidency.State.Up, residency.StateOf(4));
        Assert.Equal(ArtResidency.State.Absent, residency.StateOf(5));
        Frames(residency, 10, 0, 4);
        Assert.Equal(ArtResidency.State.Up, residency.StateOf(5));
        Assert.Equal(0, residency.stalls);
    }

    [Fact]
    public void A_sheet_asked_for_before_it_is_ready_is_loaded_at_once()
    {
        (ArtResidency residency, FakeStore store) = Make(new[] { true, true, true, true, false, false });
        // LoadNow in the fake does not look at this, as loading at once reads the pixels itself
        // instead of waiting for those being prepared.
        store.pixelsReady = false;
        residency.Tend();
        Assert.Equal(ArtResidency.State.Preparing, residency.StateOf(4));

        Assert.True(residency.Use(4));
        Assert.True(residency.Use(3));
        Assert.Equal(ArtResidency.State.Up, residency.StateOf(4));
        Assert.Contains("now 4", store.calls);
        Assert.DoesNotContain("now 3", store.calls);
        // Only sheet 4 counts: sheet 3 was already up, so drawing it loaded nothing.
        Assert.Equal(1, residency.stalls);

        // Handed back, then shown again: it comes back the same way.
        Frames(residency, 30, 0);
        Assert.DoesNotContain(3, store.up);
        Assert.True(residency.Use(3));
        Assert.Contains(3, store.up);
        // Every load during a draw counts, including one for a sheet that was up before and had
        // been handed back.
        Assert.Equal(2, residency.stalls);
    }

    [Fact]
    public void A_sheet_brought_before_the_first_picture_is_up_for_it_and_is_no_stall()
    {
        // A hero's poses, handed back long ago: brought up before anything draws them.
        (ArtResidency residency, FakeStore store) = Make(new[] { true, true, false, true, false, false });
        residency.Tend();
        // Loads at once as Use does, but before the picture is drawn, so it does not count as a
        // stall.
        Assert.True(residency.Bring(2));
        Assert.Equal(ArtResidency.State.Up, residency.StateOf(2));
        Assert.Contains("now 2", store.calls);
        // Brought again, or drawn, it is simply up.
        Assert.True(residency.Bring(2));
        Frames(residency, 1, 2);
        Assert.Single(store.calls, "now 2");
        Assert.Equal(0, residency.stalls);

        // One that cannot be read is not tried again at each draw.
        store.readable = false;
        Assert.False(residency.Bring(5));
        Assert.False(residency.Use(5));
        // The failed attempt in Bring is remembered, so Use answers false without going to the
        // disk again.
        Assert.Single(store.calls, "now 5");
    }

    [Fact]
    public void Nothing_is_handed_back_before_the_pixels_can_be_read_again()
    {
        (ArtResidency residency, FakeStore store) = Make(new[] { true, true, true, true, true, true });
        // A sheet handed back now could not be brought up again, so going unused must not be
        // enough to release it.
        residency.canReload = false;
        Frames(residency, 50, 0);
        Assert.Equal(6, store.up.Count);

        residency.canReload = true;
        // A single frame is enough, because the sheets went on counting as unused during the 50
        // frames before. Sheet 4 stays since the play leads to it, and sheet 5 goes.
        Frames(residency, 1, 0);
        Assert.Equal(new[] { 0, 4 }, store.up.Order());
    }

    [Fact]
    public void A_sheet_that_cannot_be_read_again_is_asked_for_once_and_then_shows_nothing()
    {
        (ArtResidency residency, FakeStore store) = Make(new[] { true, true, true, true, false, false });
        store.readable = false;
        // Long enough for sheet 3 to be handed back, so that the draws below have to read it
        // again.
        Frames(residency, 30, 0);

        Assert.False(residency.Use(3));
        Assert.False(residency.Use(3));
        // Two draws, one attempt: otherwise a sheet that cannot be read would cost a failed load
        // in every frame that shows it.
        Assert.Single(store.calls, c => c == "now 3");
        Assert.Equal(ArtResidency.State.Absent, residency.StateOf(3));
    }

    [Fact]
    public void A_sheet_its_user_wants_is_made_ready_ahead_kept_while_wanted_and_handed_back_a_while_after()
    {
        var store = new FakeStore();
        var residency = new ArtResidency(store, new[] { "textures/cakeRift" }, new[] { false }, idleFrames: 10) { canReload = true };
        // This pack follows from nothing shown, so without a Want it is never prepared, however
        // long the wait.
        Frames(residency, 20);
        Assert.Empty(store.calls);

        for (int f = 0; f < 40; f++)
        {
            // A want has to be repeated before each Tend; once the calls stop, the sheet counts as
            // idle like any other.
            residency.Want(0);
            residency.Tend();
        }
        Assert.Equal(ArtResidency.State.Up, residency.StateOf(0));
        // One entry in 40 frames means that it was prepared once and neither released nor loaded
        // again while wanted, though nothing drew it.
        Assert.Equal(new[] { "prepare 0" }, store.calls);

        // Shown while wanted, then neither: it goes once it has been idle long enough.
        for (int f = 0; f < 5; f++)
        {
            residency.Want(0);
            residency.Tend();
            Assert.True(residency.Use(0));
        }
        // The limit is exact: ten frames after the last use the sheet is still up, and the
        // eleventh hands it back.
        Frames(residency, 10);
        Assert.Contains(0, store.up);
        Frames(residency, 1);
        Assert.DoesNotContain(0, store.up);
        Assert.Equal(0, residency.stalls);
    }

    [Fact]
    public void What_a_screen_made_ready_for_the_next_is_still_up_when_the_next_first_draws_it()
    {
        // The front end wants the play's and the hero's sheets longer than a sheet stays idle, drawing only its own.
        (ArtResidency residency, FakeStore store) = Make(new[] { false, false, false, true, false, false });
        // The front end is showing, so the run's sheets belong to the part left and would go after
        // 10 unused frames; the wants have to hold them for 40.
        residency.away = ArtPacks.Side.Run;
        residency.followNext = false;
        for (int f = 0; f < 40; f++)
        {
            residency.Want(0); residency.Want(1); residency.Want(2);
            Frames(residency, 1, 3);
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, store.up.Order());

        // The run's first frame asks for none of them; it draws an unforeseen sheet first, then them.
        residency.away = ArtPacks.Side.FrontEnd;
        residency.followNext = true;
        store.calls.Clear();
        Frames(residency, 1, 4, 0, 1, 2);

        // Room is made before the load, and only sheet 3 goes. Sheets 0 to 2 are not drawn yet
        // when sheet 4 is loaded, but they were wanted until the frame before.
        Assert.Equal(new[] { "release 3", "now 4" }, store.calls);
        Assert.Equal(1, residency.stalls);
    }

    [Fact]
    public void Sheets_wanted_are_made_ready_in_the_order_asked_the_first_needed_first()
    {
        var store = new FakeStore();
        var residency = new ArtResidency(store, new[] { "front/Shop", "front/debrief" }, new[] { false, false }) { canReload = true };
        // Ten frames leave time for both sheets to be prepared and uploaded, one after the other.
        for (int f = 0; f < 10; f++)
        {
            residency.Want(1);
            residency.Want(0);
            residency.Tend();
        }

        // The order is that of the calls to Want; going by index would give 0 before 1.
        Assert.Equal(new[] { "prepare 1", "prepare 0" }, store.calls);
        Assert.Equal(new[] { 0, 1 }, store.up.Order());
    }

    [Fact]
    public void The_art_ahead_is_settled_once_every_wanted_sheet_is_up_or_cannot_be_had()
    {
        var store = new FakeStore();
        var residency = new ArtResidency(store, new[] { "front/Shop", "front/debrief", "front/rewards" }, new[] { false, false, false });
        // Nothing wanted, nothing to wait for; a wanted sheet is waited for even before the pixels can be read
        // again, when nothing can be made yet (a start's first frames).
        residency.Tend();
        Assert.True(residency.settled);
        residency.Want(0);
        residency.Tend();
        Assert.False(residency.settled);

        residency.canReload = true;
        store.readable = false;
        // Makes sheet 2 one that could not be read. Sheets 0 and 1 still come up, because they go
        // by parts and never need LoadNow.
        Assert.False(residency.Use(2));
        int frames = 0;
        while (true)
        {
            residency.Want(0); residency.Want(1); residency.Want(2);
            residency.Tend();
            frames++;
            if (residency.settled) break;
            // Keeps a residency that never settles from looping for good.
            Assert.True(frames < 20, "never settled");
            // Reached only while not settled, so it fails if both sheets that can be had are up
            // and the wait still goes on.
            Assert.False(store.up.Contains(0) && store.up.Contains(1));
        }
        // The sheet that could not be read is not waited for.
        Assert.Equal(new[] { 0, 1 }, store.up.Order());
    }

    [Fact]
    public void Once_nothing_shown_leads_on_the_packs_ahead_go_when_unused_and_no_more_are_made()
    {
        (ArtResidency residency, FakeStore store) = Make(new[] { true, true, true, true, false, false });
        // First sheet 4 is made ready behind sheet 0; drawing both then brings sheet 5, so two
        // packs are up ahead of what is shown.
        Frames(residency, 10, 0);
        Frames(residency, 20, 0, 4);
        Assert.Contains(5, store.up);

        // The play no longer holds the packs after it, so sheets 4 and 5, undrawn for the next 20
        // frames, go past the limit of 10.
        residency.followNext = false;
        Frames(residency, 20, 0);
        Assert.Equal(new[] { 0 }, store.up.Order());
        Assert.Equal(0, residency.stalls);
    }

    [Fact]
    public void A_sheet_loaded_at_once_on_the_other_part_of_the_game_first_hands_back_the_sheets_left()
    {
        (ArtResidency residency, FakeStore store) = Make(new[] { true, true, true, false, false, false }, idleFrames: 50);
        // All three are drawn up to the last frame before the change, so none can be released
        // below for being idle; the sheet loaded at once is what sends them away.
        Frames(residency, 5, 0, 1, 2);
        residency.away = ArtPacks.Side.Run;
        residency.followNext = false;
        store.calls.Clear();
        Frames(residency, 1, 3);

        // The backgrounds made ready ahead and never shown go as well.
        Assert.Equal(new[] { "release 0", "release 1", "release 2", "release 4", "now 3" }, store.calls);
        Assert.Equal(new[] { 3 }, store.up.Order());
    }

    [Fact]
    public void A_sheet_of_the_part_left_that_this_screen_draws_after_all_is_not_handed_back_for_the_next_one()
    {
        (ArtResidency residency, FakeStore store) = Make(new[] { true, true, false, false, false, false }, idleFrames: 50);
        // The run is showing, so sheet 3 of the front end counts as one of the part left, though
        // this screen is about to draw it.
        residency.away = ArtPacks.Side.FrontEnd;
        residency.followNext = false;
        // The shop's sheet is drawn in play now and then: loaded at once the first time.
        Frames(residency, 2, 0, 3);
        Frames(residency, 3, 0);
        store.calls.Clear();
        for (int f = 0; f < 5; f++)
        {
            // Making the hero's sheet ready would normally hand back sheets of the part left
            // first; sheet 3 is spared because this screen has drawn it.
            residency.Want(2);
            Frames(residency, 1, 0);
        }
        Frames(residency, 1, 0, 3);

        Assert.DoesNotContain("release 3", store.calls);
        // The one stall is the first draw of sheet 3. A second would mean that it had been handed
        // back and loaded again.
        Assert.Equal(1, residency.stalls);
        // Once unused a while it goes as the part left's sheets do.
        Frames(residency, 15, 0, 2);
        Assert.Contains("release 3", store.calls);
    }

    [Fact]
    public void A_sheet_made_ready_first_hands_back_what_was_made_ready_ahead_and_is_no_longer_wanted()
    {
        (ArtResidency residency, FakeStore store) = Make(new[] { true, true, true, false, false, false }, idleFrames: 50);
        Frames(residency, 10, 0, 2);
        Assert.Equal(ArtResidency.State.Up, residency.StateOf(4));
        // Sheet 4 was up only because the play leads to it, so from here nothing wants it and it
        // can make room.
        residency.followNext = false;
        store.calls.Clear();
        for (int f = 0; f < 5; f++)
        {
            residency.Want(3);
            Frames(residency, 1, 0, 2);
        }

        Assert.Equal("release 4", store.calls[0]);
        Assert.Equal("prepare 3", store.calls[1]);
        // Sheet 1 stays although it was never drawn: its 15 frames are short of the 50 allowed,
        // and it was not made ready ahead.
        Assert.Equal(new[] { 0, 1, 2, 3 }, store.up.Order());
        Assert.Equal(0, residency.stalls);
    }

    /// <summary>
    /// Twenty unused frames lie between the limit of 10 for the part left and the usual 50, so what
    /// remains is what does not count as left. With Both, nothing goes early.
    /// </summary>
    [Theory]
    [InlineData("Run", new[] { 3 })]
    [InlineData("FrontEnd", new[] { 0, 1, 2 })]
    [InlineData("Both", new[] { 0, 1, 2, 3 })]
    public void The_sheets_of_the_part_of_the_game_left_go_soon_once_unused(string away, int[] stayUp)
    {
        (ArtResidency residency, FakeStore store) = Make(new[] { true, true, true, true, false, false }, idleFrames: 50);
        residency.followNext = false;
        residency.away = Enum.Parse<ArtPacks.Side>(away);
        Frames(residency, 20);

        Assert.Equal(stayUp, store.up.Order());
    }

    /// <summary>
    /// The numbered backgrounds go in pairs, the number halved and rounded down: 2 and 3 give
    /// steps/1, 13 gives steps/6, and 1 gives 0, which is packed with the play. One collection can
    /// be split, as the Shop rows show.
    /// </summary>
    [Theory]
    [InlineData("hero", "kestro_launch", "hero/kestro")]
    [InlineData("hero", "bubble", "play")]
    [InlineData("environments", "sky2", "steps/1")]
    [InlineData("environments", "floor3", "steps/1")]
    [InlineData("scenery", "env13_cloud11", "steps/6")]
    [InlineData("scenery", "env1_cloud11", "play")]
    [InlineData("world", "sky", "play")]
    [InlineData("Shop", "ui_icon_small_upg_speed", "shared")]
    [InlineData("debrief", "buttonPlate", "shared")]
    [InlineData("Shop", "shop_coin_big", "front/Shop")]
    [InlineData("debrief", "popupPlate", "shared")]
    [InlineData("debrief", "multCard", "front/debrief")]
    [InlineData("FrontEnd", "fe_buttonLime", "front/FrontEnd")]
    [InlineData("FrontEnd", "fe_heart", "shared")]
    public void Art_is_packed_with_what_shows_with_it(string collection, string sprite, string pack)
    {
        Assert.Equal(pack, ArtPacks.Of(collection, sprite));
    }

    /// <summary>
    /// The cache tests build on the hero row: a hero's sheet is their example of one that a first
    /// start puts off.
    /// </summary>
    [Theory]
    [InlineData("play", true)]
    [InlineData("shared", true)]
    [InlineData("hero/kestro", false)]
    [InlineData("front/FrontEnd", true)]
    [InlineData("front/Shop", false)]
    [InlineData("front/debrief", false)]
    [InlineData("steps/1", false)]
    public void Only_what_the_first_screen_may_show_is_uploaded_at_start_up(string pack, bool atStart) =>
        Assert.Equal(atStart, ArtPacks.AtStart(pack));

    [Fact]
    public void Each_background_pair_leads_to_the_next_and_the_play_to_the_first()
    {
        // Null means that a pack leads nowhere, so nothing is made ready behind it.
        Assert.Equal("steps/1", ArtPacks.Next("play"));
        Assert.Equal("steps/4", ArtPacks.Next("steps/3"));
        Assert.Null(ArtPacks.Next("front/Shop"));
        Assert.Null(ArtPacks.Next("hero/kestro"));
    }
}

/// <summary>What the screen after the one shown needs, named by pack; reads the shipped manifests.</summary>
[Collection(ArtFolderCollection.Name)]
public class ArtAheadTests
{
    /// <summary>
    /// The packs are compared as one joined string, so their order is checked too; sheets are made
    /// ready in the order they are wanted.
    /// </summary>
    [Theory]
    [InlineData(true, false, "shared front/FrontEnd front/missions front/Progression")]
    [InlineData(true, true, "front/FrontEnd front/Shop front/rewards")]
    [InlineData(false, false, "front/FrontEnd front/Shop front/rewards play shared")]
    [InlineData(false, false, "play shared", true)]
    public void The_next_screen_s_art_is_made_ready_while_this_one_shows(bool inRun, bool runEnding, string packs, bool drawingAtStart = false)
    {
        Assert.Equal(packs, string.Join(" ", ArtPacks.Ahead(inRun, runEnding, drawingAtStart)));
        // Each is a pack the art really has.
        var shipped = new HashSet<string>();
        foreach (SpriteArt a in ArtSheets.AllSpriteArt()) shipped.Add(ArtPacks.Of(a));
        foreach (string pack in ArtPacks.Ahead(inRun, runEnding, drawingAtStart)) Assert.Contains(pack, shipped);
    }
}

/// <summary>What the screens a player opens from the hub show, against what the front end makes ready.</summary>
[Collection(ArtFolderCollection.Name)]
public class HubScreensArtTests
{
    [Theory]
    [InlineData("glitch", FPI.ModShopPage)]
    [InlineData("timetravel", NewGamePlusShop.PageName)]
    [InlineData("pinata", FPI.PinataScreen)]
    [InlineData("settings", FPI.SettingsPage)]
    [InlineData("hub", HubPages.MissionsPage)]
    public void Every_picture_of_a_screen_the_hub_opens_is_made_ready_on_the_front_end(string preview, string page)
    {
        DesktopOptions o = DesktopOptions.Parse(new[] { "--headless", "--preview", preview, "--seed", "1" });
        using GameHost host = Startup.MakeHost(o, null);
        // The missions page is shown by hand once the hub is up, since this preview stops at the
        // hub; the other previews lead to their page by themselves.
        if (preview == "hub")
        {
            Assert.True(host.StepUntil(() => UI.GetPage(FPI.HubPage, false) is { isShown: true }, 1200), "the hub never showed");
            UI.GetPage(page, true)!.Show(false, false);
        }
        Assert.True(host.StepUntil(() => UI.GetPage(page, false) is { isShown: true }, 1200), page + " never showed");
        // Lets the page run on, so pictures that appear a little after it opens are looked at as
        // well.
        host.StepFrames(60);
        var ahead = new HashSet<string>([.. ArtPacks.Ahead(inRun: false, runEnding: false), .. ArtPacks.FromHub]);
        var shown = new List<Renderer>();
        Painter.Collect(null, shown);
        var missing = new SortedSet<string>();
        foreach (Renderer r in shown)
        {
            // Only these two kinds of renderer carry a sprite here; any other gives null and is
            // passed over.
            SpriteDefinition? def = r switch { BaseSprite s => s.CurrentSprite, SpriteRenderer s => s.sprite, _ => null };
            if (def?.art is not SpriteArt art || !r.gameObject.activeInHierarchy) continue;
            string pack = ArtPacks.Of(art);
            // Art of the run's packs is not held against the front end. The names are gathered in
            // a sorted set, so a failure lists every missing picture once.
            if (ArtPacks.SideOf(pack) == ArtPacks.Side.FrontEnd && !ahead.Contains(pack)) missing.Add(art.collection + "/" + art.sprite);
        }
        Assert.Empty(missing);
        host.Shutdown();
    }
}

/// <summary>The transition between screens, as the painter sees it.</summary>
[Collection(ArtFolderCollection.Name)]
public class TransitionCoverTests
{
    [Fact]
    public void Once_the_transition_has_shut_its_plate_hides_the_screen_made_under_it()
    {
        DesktopOptions o = DesktopOptions.Parse(new[] { "--headless", "--preview", "hub", "--seed", "1" });
        using GameHost host = Startup.MakeHost(o, null);
        SlicedSprite? plate = null;
        // The lambda stores the plate while it tests it. The plate may not exist at first: the
        // search then gives null, the pattern does not match, and the stepping goes on.
        Assert.True(host.StepUntil(() => (plate = GameObject.Find("HeartPlate")?.GetComponent<SlicedSprite>()) is { enabled: true }, 1500),
            "the transition never shut");
        SpriteArt art = Assert.IsType<SpriteArt>(plate!.CurrentSprite.art);
        // A set of sheets for this one picture is enough to learn whether its frames are opaque,
        // without drawing the rest of the art.
        var sheets = new ArtSheets(3f);
        sheets.Add(new List<SpriteArt> { art });
        Assert.True(sheets.TryGet(art, out ArtRegion[] frames));
        // The plate may hide what lies under it only if no frame of it lets anything through.
        Assert.All(frames, f => Assert.True(f.opaque));

        // Under it, what the transition's middle makes and shows: the painter leaves it unpainted.
        Camera ui = UI.camera!;
        var entries = new List<Renderer>();
        Painter.Collect(ui, entries);
        Painter.Framing(ui, Screen.width, Screen.height, out PixelRect frame, out _, out Affine2 view);
        // Returns the place in the list of the topmost picture that covers the frame; the lambda
        // lets only the plate's art count as opaque, so nothing else can be taken for the cover.
        int cover = Painter.TopCover(entries, view, frame, d => d.art == art, new MaskedContent(), true, null, out _, out _);
        Assert.Same(plate, entries[cover]);
        // What lies under the plate comes before it in the list, so place 0 would mean that there
        // was nothing to leave unpainted.
        Assert.True(cover > 0, "nothing lies under the plate");
        host.Shutdown();
    }
}

/// <summary>What a paused run shows, against what play keeps up.</summary>
[Collection(ArtFolderCollection.Name)]
public class PauseArtTests
{
    [Fact]
    public void Every_picture_the_pause_page_shows_is_kept_up_all_through_play()
    {
        DesktopOptions o = DesktopOptions.Parse(new[] { "--headless", "--preview", "pause", "--seed", "1" });
        using GameHost host = Startup.MakeHost(o, null);
        Assert.True(host.StepUntil(() => UI.GetPage(FPI.PausePage, false) is { isShown: true }, 1200), "the run never paused");
        host.StepFrames(60);
        // The packs kept while a run goes on and is not ending; the pause page can open at any
        // moment, so its art has to be among them.
        var kept = new HashSet<string>(ArtPacks.Ahead(inRun: true, runEnding: false));
        var shown = new List<Renderer>();
        Painter.Collect(null, shown);
        var missing = new SortedSet<string>();
        foreach (Renderer r in shown)
        {
            SpriteDefinition? def = r switch { BaseSprite s => s.CurrentSprite, SpriteRenderer s => s.sprite, _ => null };
            if (def?.art is not SpriteArt art) continue;
            string pack = ArtPacks.Of(art);
            // Pictures in the run's own packs are left out; the question is only whether front-end
            // art on this page is kept up during play.
            if (ArtPacks.SideOf(pack) == ArtPacks.Side.FrontEnd && !kept.Contains(pack)) missing.Add(art.collection + "/" + art.sprite);
        }
        Assert.Empty(missing);
        host.Shutdown();
    }
}
