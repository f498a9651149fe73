/*
 * Pins down how fields and methods are reached by name at run time. FieldTable lists a type's
 * fields and hands out FieldBindings that read and write them on a given object, and MethodBinder
 * turns a method name into a delegate that takes the target as its first argument. The nested
 * types are the specimens: their modifiers, order and signatures are what the tests assert, so
 * changing one changes an expected result. Tests that count log entries make a GameHost first, to
 * start from an empty log.
 */
namespace LaunchStomp.Engine.Tests.Binding;

public class BindingTests
{
    public class RecordBase { public int baseFirst; public string? baseSecond; }

    public class Record : RecordBase
    {
        // Declared out of alphabetical and type order on purpose.
        public long zeta = 5;
        public bool alpha;
        public float middle = 1.5f;
        public int numLaunches;
        /// <summary>
        /// Still listed in the table; the attribute only shows up as isNonSerialized.
        /// </summary>
        [NonSerialized] public int transient;
        /// <summary>
        /// Listed and readable, but its binding reports canWrite as false.
        /// </summary>
        public readonly int fixedValue = 3;
        public static int shared = 9;
        /// <summary>
        /// Private, so lookup by name gives null, and the property of nearly the same name below is
        /// not listed either.
        /// </summary>
        int hidden = 0;
        public int Hidden => hidden;
    }

    /// <summary>
    /// Class-wide values only, read through OfStatic with a null target because there is no
    /// instance.
    /// </summary>
    public static class Tables
    {
        public static long[] launchPowerPrices = { 10, 20, 30 };
        public const int maxLevel = 12;
        public static readonly int[] other = { 1 };
    }

    [Fact]
    public void Fields_are_listed_in_declaration_order_base_class_first()
    {
        var names = new List<string>();
        foreach (FieldBinding f in FieldTable.Of<Record>().all) names.Add(f.name);
        Assert.Equal(new[] { "baseFirst", "baseSecond", "zeta", "alpha", "middle", "numLaunches", "transient", "fixedValue" }, names);
        Assert.True(FieldTable.Of<Record>().Find("transient")!.isNonSerialized);
        Assert.False(FieldTable.Of<Record>().Find("fixedValue")!.canWrite);
    }

    [Fact]
    public void The_table_is_built_once_per_type()
    {
        // Asking by Type or by type argument gives the same table object, and the same binding
        // within it.
        Assert.Same(FieldTable.Of(typeof(Record)), FieldTable.Of<Record>());
        Assert.Same(FieldTable.Of<Record>().Find("alpha"), FieldTable.Of<Record>().Find("alpha"));
    }

    [Fact]
    public void Fields_are_read_and_written_by_exact_name()
    {
        var r = new Record();
        FieldTable t = FieldTable.Of<Record>();
        t.Find("numLaunches")!.Set(r, 4);
        t.Find("alpha")!.Set(r, true);
        t.Find("baseSecond")!.Set(r, "text");
        Assert.Equal(4, r.numLaunches);
        Assert.True(r.alpha);
        Assert.Equal("text", r.baseSecond);
        Assert.Equal(5L, t.Find("zeta")!.Get<long>(r));
        // The field is an int holding 4; asking for a long converts it instead of refusing.
        Assert.Equal(4L, t.Find("numLaunches")!.Get<long>(r)); // widened
        // A miss gives null, not an exception: wrong case, a private field, a static field and a
        // null name all end this way, while IndexOf answers -1.
        Assert.Null(t.Find("NumLaunches"));
        Assert.Null(t.Find("hidden"));
        Assert.Null(t.Find("shared"));
        Assert.Null(t.Find(null));
        Assert.Equal(-1, t.IndexOf("nothing"));
        t.Find("middle")!.SetValue(r, 2.5f);
        Assert.Equal(2.5f, (float)t.Find("middle")!.GetValue(r)!);
    }

    [Fact]
    public void A_type_that_does_not_fit_the_field_is_refused()
    {
        var r = new Record();
        FieldBinding alpha = FieldTable.Of<Record>().Find("alpha")!;
        Assert.False(alpha.CanRead<int>());
        // The type argument is inferred as string, which a bool field can't take, so the write
        // throws instead of converting.
        Assert.Throws<InvalidCastException>(() => alpha.Set(r, "yes"));
        Assert.False(FieldTable.Of<Record>().Find("fixedValue")!.CanWrite<int>());
    }

    [Fact]
    public void Class_wide_tables_are_found_by_name()
    {
        FieldTable t = FieldTable.OfStatic(typeof(Tables));
        Assert.Equal(new long[] { 10, 20, 30 }, t.Find("launchPowerPrices")!.Get<long[]>(null));
        Assert.Equal(12, t.Find("maxLevel")!.Get<int>(null));
        Assert.False(t.Find("maxLevel")!.canWrite);
        // Static fields live in a table of their own: "shared" is found here, though the instance
        // table of the same type doesn't have it.
        Assert.Equal(9, FieldTable.OfStatic(typeof(Record)).Find("shared")!.Get<int>(null));
    }

    [Fact]
    public void Reading_and_writing_a_field_by_name_allocates_nothing()
    {
        var r = new Record();
        FieldTable t = FieldTable.Of<Record>();
        string name = "numLaunches";
        // The first use builds the table and may allocate, so it runs before the count starts. It
        // also raises numLaunches from 0 to 1, which is why 1000 rounds end at 1001.
        t.Find(name)!.Set(r, t.Find(name)!.Get<int>(r) + 1); // warm up
        // Counted for this thread alone, so tests running on other threads don't disturb the
        // figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            FieldBinding f = t.Find(name)!;
            f.Set(r, f.Get<int>(r) + 1);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(1001, r.numLaunches);
        Assert.Equal(0, allocated);
    }

    public class ItemBase { }
    public class Item : ItemBase { }
    public class Page : Item { }

    /// <summary>
    /// Holds a method that Controller inherits unchanged and one that it overrides, to check that
    /// both are found through the derived type.
    /// </summary>
    public class ControllerBase : Behaviour
    {
        public int baseCalls;
        public void FromBase(Item item) => baseCalls++;
        public virtual bool Condition() => false;
    }

    public class Controller : ControllerBase
    {
        public Item? last;
        public bool flag;
        public int plain;
        public static int staticCalls;
        public void PlayGame(Item item) => last = item;
        public void TakesBase(ItemBase item) => last = (Item)item;
        public override bool Condition() => true;
        public bool IsNGP() => flag;
        public void SetFlag(bool on) => flag = on;
        public float MaxOpacity() => 0.25f;
        public void Plain() => plain++;
        /// <summary>
        /// Takes a narrower type than Item, so it binds when Page is asked for but not when Item
        /// is: an Item need not be a Page.
        /// </summary>
        public void OnBack(Page page) => last = page;
        public static void Counted(Item item) => staticCalls++;
        public object? given;
        public void TakesAnything(object value) => given = value;
        public static bool staticFlag;
        public static void SetStaticFlag(bool on) => staticFlag = on;
        public static bool StaticFlag() => staticFlag;
        /// <summary>
        /// The only overloaded name here; a second one would change the count expected from
        /// CheckOverloads.
        /// </summary>
        public void Twice(Item item) { }
        public void Twice(bool b) { }
        /// <summary>
        /// The parameter fits an Item handler but the return type doesn't, which is enough to
        /// refuse it.
        /// </summary>
        public int WrongReturn(Item item) => 0;
        void Private(Item item) { }
        public void UsePrivate() => Private(new Item());
    }

    [Fact]
    public void Methods_of_each_signature_bind_by_exact_name_and_run_on_the_given_object()
    {
        using var host = new GameHost(); // a fresh log: the errors of earlier tests must not count here
        var c = new Controller();
        var item = new Item();
        MethodBinder.FindAction<Item>(typeof(Controller), "PlayGame")!(c, item);
        Assert.Same(item, c.last);
        // A parameter of a base type accepts any Item, so this binds although the types differ.
        MethodBinder.FindAction<Item>(typeof(Controller), "TakesBase")!(c, item);
        MethodBinder.FindAction<Item>(typeof(Controller), "FromBase")!(c, item);
        Assert.Equal(1, c.baseCalls);
        Assert.True(MethodBinder.FindFunc<bool>(typeof(Controller), "Condition")!(c));
        MethodBinder.FindAction<bool>(typeof(Controller), "SetFlag")!(c, true);
        Assert.True(MethodBinder.FindFunc<bool>(typeof(Controller), "IsNGP")!(c));
        Assert.Equal(0.25f, MethodBinder.FindFunc<float>(typeof(Controller), "MaxOpacity")!(c));
        MethodBinder.FindAction(typeof(Controller), "Plain")!(c);
        Assert.Equal(1, c.plain);
        var page = new Page();
        MethodBinder.FindAction<Page>(typeof(Controller), "OnBack")!(c, page);
        Assert.Same(page, c.last);
        // A static counter outlives the test instance, so it is set to zero before the call is
        // counted.
        Controller.staticCalls = 0;
        MethodBinder.FindAction<Item>(typeof(Controller), "Counted")!(c, item);
        Assert.Equal(1, Controller.staticCalls);
        Assert.Equal(0, Log.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData("playGame", 1)]
    [InlineData("Nothing", 1)]
    [InlineData("", 0)]             // no name asks for nothing
    [InlineData(null, 0)]
    [InlineData("Private", 1)]
    [InlineData("WrongReturn", 1)]
    [InlineData("IsNGP", 1)]          // a condition is not a handler
    [InlineData("SendMessage", 1)]    // the engine's own methods are not handlers
    public void A_name_that_matches_no_handler_gives_no_binding_and_says_so_once(string? name, int warnings)
    {
        using var host = new GameHost();
        Assert.Null(MethodBinder.FindAction<Item>(typeof(Controller), name));
        // Asked twice on purpose: the second miss also gives null but must not add another
        // warning, so the expected count stays at 1.
        Assert.Null(MethodBinder.FindAction<Item>(typeof(Controller), name));
        Assert.Equal(0, Log.Count(LogLevel.Error));
        Assert.Equal(warnings, Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_handler_taking_a_narrower_item_is_not_bound_for_any_item() =>
        Assert.Null(MethodBinder.FindAction<Item>(typeof(Controller), "OnBack"));

    [Fact]
    public void An_overloaded_name_is_an_error_and_binds_nothing()
    {
        using var host = new GameHost();
        Assert.Null(MethodBinder.FindAction<Item>(typeof(Controller), "Twice"));
        // Refused even though exactly one overload takes a bool: the name alone decides, not the
        // parameter asked for.
        Assert.Null(MethodBinder.FindAction<bool>(typeof(Controller), "Twice"));
        Assert.True(Log.Contains("Controller.Twice names 2 methods", LogLevel.Error));
        // Drops the errors from the lookups above, so the count below belongs to CheckOverloads
        // alone.
        Log.Clear();
        // Counts names, not methods: the two Twice methods make 1, and the overridden Condition
        // adds nothing.
        Assert.Equal(1, MethodBinder.CheckOverloads(typeof(Controller)));
        Assert.Equal(1, Log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_value_reaches_a_handler_of_a_wider_parameter_and_a_class_wide_one_and_a_bound_call_allocates_nothing()
    {
        using var host = new GameHost();
        var c = new Controller();
        // Passing a bool as object boxes it, which allocates, so this call stays outside the
        // measured loop.
        MethodBinder.FindAction<bool>(typeof(Controller), "TakesAnything")!(c, true);
        Assert.Equal(true, c.given);
        Action<object, bool> setStatic = MethodBinder.FindAction<bool>(typeof(Controller), "SetStaticFlag")!;
        Func<object, bool> readStatic = MethodBinder.FindFunc<bool>(typeof(Controller), "StaticFlag")!;
        Action<object, bool> set = MethodBinder.FindAction<bool>(typeof(Controller), "SetFlag")!;
        Func<object, bool> read = MethodBinder.FindFunc<bool>(typeof(Controller), "IsNGP")!;
        // A static method still gets a target argument, so callers can treat both kinds alike.
        setStatic(c, true);
        Assert.True(readStatic(c));
        set(c, true);
        // Calls each delegate once before measuring, and starts seen at true.
        bool seen = read(c);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            set(c, i % 2 == 0);
            seen ^= read(c);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Half of the 100 reads are true, and 50 flips bring seen back to its starting true.
        Assert.True(seen);
    }

    /// <summary>
    /// The override and the virtual method it replaces share a name, yet must not be taken for an
    /// overload, which would bind nothing.
    /// </summary>
    [Fact]
    public void An_overridden_method_counts_once() =>
        Assert.NotNull(MethodBinder.FindFunc<bool>(typeof(Controller), "Condition"));
}
