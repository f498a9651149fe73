/*
 * Checks game objects as a whole: sending messages by method name, copying trees, building from
 * registered templates, loading scenes and looking objects up. Listener records the messages it
 * receives, and Holder carries the kinds of field a copy has to treat differently. The tests set
 * up a small tree under the host from the base class, act on it and compare references, so whether
 * two things are the same object matters as much as their values.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Engine.Tests.Core;

public sealed class ObjectTests : HostTest
{
    class Listener : Behaviour
    {
        public int pings;
        public bool lastFlag;
        public float lastValue;
        void Ping() => pings++;
        void OnFlag(bool flag) => lastFlag = flag;
        void OnValue(float value) => lastValue = value;
    }

    /// <summary>
    /// The public fields are what a copy carries over; the private runtimeCache is not copied, and
    /// cache exposes it so that a test can see that.
    /// </summary>
    class Holder : Behaviour
    {
        public GameObject? inside;
        public Listener? insideComponent;
        public GameObject? outside;
        public List<Transform> list = new();
        public int[] numbers = Array.Empty<int>();
        public int level;
        int runtimeCache = 7;
        public int cache { get => runtimeCache; set => runtimeCache = value; }
    }

    [Fact]
    public void Messages_reach_every_receiver_of_an_active_object_only()
    {
        var go = new GameObject("m");
        var a = go.AddComponent<Listener>();
        var b = go.AddComponent<Listener>();
        go.SendMessage("Ping");
        go.SendMessage("OnFlag", true);
        go.SendMessage("OnValue", 2.5f);
        go.SendMessage("NobodyListens");
        Assert.Equal((1, 1), (a.pings, b.pings));
        Assert.True(b.lastFlag);
        Assert.Equal(2.5f, a.lastValue);

        go.SetActive(false);
        go.SendMessage("Ping");
        // Still 1: a message to an inactive object is dropped, not kept for later.
        Assert.Equal(1, a.pings);
    }

    [Fact]
    public void A_message_with_an_argument_reaches_a_receiver_without_parameter()
    {
        var go = new GameObject("m");
        var a = go.AddComponent<Listener>();
        // Ping takes no parameter, so the 3 is discarded and the method is called all the same.
        go.SendMessage("Ping", 3);
        Assert.Equal(1, a.pings);
    }

    [Fact]
    public void Sending_a_message_allocates_nothing_once_warm()
    {
        var go = new GameObject("m");
        go.AddComponent<Listener>();
        // One send of each message first fills the look-ups, so the measured loop sees only the
        // cost of repeated sends. The bool argument would show up if it were boxed on each send.
        go.SendMessage("Ping");
        go.SendMessage("OnFlag", true);
        Assert.Equal(0, Allocation.Least(() =>
        {
            for (int i = 0; i < 1000; i++) { go.SendMessage("Ping"); go.SendMessage("OnFlag", i % 2 == 0); }
        }));
    }

    [Fact]
    public void A_copy_remaps_references_inside_its_tree_and_keeps_those_outside()
    {
        var outside = new GameObject("elsewhere");
        var root = new GameObject("cart");
        var child = new GameObject("wheel");
        child.transform.SetParent(root.transform);
        child.transform.localPosition = new Vector3(3, 4, 1);
        var listener = child.AddComponent<Listener>();
        var holder = root.AddComponent<Holder>();
        holder.inside = child;
        holder.insideComponent = listener;
        holder.outside = outside;
        holder.list.Add(child.transform);
        holder.numbers = new[] { 1, 2 };
        holder.level = 5;
        holder.cache = 99;

        var copy = EngineObject.Instantiate(root);
        var h = copy.GetComponent<Holder>()!;

        Assert.Equal("cart(Clone)", copy.name);
        Transform copiedWheel = copy.transform.Find("wheel")!;
        // The wheel belongs to the copied tree, so the reference moves to the new wheel; outside
        // is not part of it and stays the same object.
        Assert.Equal(copiedWheel.gameObject, h.inside);
        Assert.Same(copiedWheel.gameObject.GetComponent<Listener>(), h.insideComponent);
        Assert.Same(outside, h.outside);
        Assert.Same(copiedWheel, h.list[0]);
        // Lists and arrays are duplicated, so changing the copy's collection leaves the source's
        // alone. Transforms inside the list are remapped like single references.
        Assert.NotSame(holder.list, h.list);
        Assert.NotSame(holder.numbers, h.numbers);
        Assert.Equal(new[] { 1, 2 }, h.numbers);
        Assert.Equal(5, h.level);
        // The source held 99, but the copy shows the field initializer's 7.
        Assert.Equal(7, h.cache);                  // private state is the constructor's, not shared
        Assert.Equal(new Vector3(3, 4, 1), copiedWheel.localPosition);
    }

    [Fact]
    public void Templates_never_run_and_instantiating_them_makes_live_objects()
    {
        int built = 0;
        Resources.Register("Effects/Puff", () =>
        {
            built++;
            var go = new GameObject("Puff");
            go.AddComponent<Holder>().level = 3;
            return go;
        });

        GameObject template = Resources.Load("Effects/Puff")!;
        // The template is kept out of sight: Find does not see it and it is not active, though its
        // builder made an ordinary object.
        Assert.Null(GameObject.Find("Puff"));
        Assert.False(template.activeInHierarchy);

        var a = Resources.Instantiate("Effects/Puff", new Vector3(1, 2, 0))!;
        var b = Resources.Instantiate("Effects/Puff")!;
        // One Load and two Instantiate calls share a single run of the builder; the later calls
        // copy the template it made.
        Assert.Equal(1, built);
        Assert.True(a.activeInHierarchy);
        Assert.Equal(new Vector3(1, 2, 0), a.transform.position);
        Assert.Equal(3, b.GetComponent<Holder>()!.level);
        // Both copies have this name, and the one made first is returned.
        Assert.Same(a, GameObject.Find("Puff(Clone)"));
    }

    [Fact]
    public void A_missing_template_logs_and_returns_nothing()
    {
        Assert.Null(Resources.Load("Nope/Nothing"));
        // A missing path does not throw: the caller gets null and the log an error, so callers
        // have to check the result.
        Assert.True(Log.Contains("Cannot find asset Nope/Nothing", LogLevel.Error));
    }

    [Fact]
    public void Loading_a_scene_destroys_all_but_the_objects_kept_across_loads()
    {
        Scenes.Register("A", () => new GameObject("fromA"));
        Scenes.Register("B", () => new GameObject("fromB"));
        host.LoadScene("A");
        var kept = new GameObject("kept");
        var keptChild = new GameObject("keptChild");
        keptChild.transform.SetParent(kept.transform);
        // Called on the child, yet the parent must survive as well, since the whole tree is kept.
        EngineObject.DontDestroyOnLoad(keptChild);
        var fromA = GameObject.Find("fromA")!;

        // Scenes.Load only requests the change, so fromA lives until the Step below;
        // host.LoadScene above had its objects ready without one.
        Scenes.Load("B");
        Assert.True(fromA.exists);                 // loads happen at the end of the frame
        host.Step();
        Assert.False(fromA.exists);
        Assert.True(kept.exists && keptChild.exists);
        Assert.NotNull(GameObject.Find("fromB"));
        Assert.Equal("B", Scenes.activeScene);
    }

    [Fact]
    public void Lookups_find_live_active_objects_and_components_in_the_tree()
    {
        var root = new GameObject("root");
        var hidden = new GameObject("hidden");
        hidden.transform.SetParent(root.transform);
        var l = hidden.AddComponent<Listener>();
        hidden.SetActive(false);

        Assert.Null(GameObject.Find("hidden"));
        // Searches skip inactive objects unless includeInactive is passed, both within a tree and
        // across the world.
        Assert.Null(root.GetComponentInChildren<Listener>());
        Assert.Same(l, root.GetComponentInChildren<Listener>(includeInactive: true));
        Assert.Same(l, GameObject.FindObjectOfType<Listener>(includeInactive: true));
        Assert.Null(GameObject.FindObjectOfType<Listener>());
        hidden.SetActive(true);
        Assert.Same(l, root.GetComponentInChildren<Listener>());
        var holder = root.AddComponent<Holder>();
        // Looks upwards: hidden has no Holder of its own, so the one on its parent is found.
        Assert.Same(holder, hidden.GetComponentInParent<Holder>());
    }
}
