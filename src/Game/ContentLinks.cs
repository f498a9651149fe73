/*
 * Check builds each registered template, then has IlScan collect the string constants passed to
 * the methods listed in Targets, with the place each is passed. Names of templates, pages, groups,
 * sprites, clips, sounds and messages are looked up straight away; the helpers then go over empty
 * templates, handler names and mission events, and BusLinks over the buses, all adding to one
 * shared list of problems. Three tables hold accepted exceptions, and an entry that the content
 * now contradicts is reported as well. Content and the mission catalogue must be registered before
 * Check runs, or sound links are reported as broken.
 */
using System.Reflection;
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game;

/// <summary>
/// The links between code and content that go by name, checked against what the game registers: every template,
/// page, group, sprite, clip, sound and message name a constant in the code asks for, every handler name a control
/// binds, every mission event the catalogue listens for, and every name on the event buses (<see cref="BusLinks"/>);
/// a template that is only an empty stand-in fails too. Run by a test over the whole content and, with --debug, at
/// start-up.
/// </summary>
public static class ContentLinks
{
    /// <summary>
    /// The kind decides where Check looks a name up. A new kind needs its own arm in that switch,
    /// since whatever has no arm is tested as a message name.
    /// </summary>
    public enum Kind { Template, Page, Group, Sprite, Clip, Sound, Message, MissionEvent, BusEvent }

    /// <summary>Mission events the catalogue listens for that no code raises by name, with what raises them.</summary>
    public static readonly Dictionary<string, string> listenedWithoutEmitter = Reasons(
        ("the timed missions count it themselves", new[] { TimedMission2.TimeTrigger }));

    /// <summary>Names asked for in code that are not registered on purpose, with why.</summary>
    public static readonly Dictionary<string, string> unregisteredOnPurpose = Reasons(
        ("music: the tunes are no registered sounds; the window composes one from every music name it is asked for, so every tune plays", new[] { "IntroSong", "shop", "fight", "gameplay1", "RZ3 - Debrief", Tacorazzi.Music }),
        ("the cloud-save questions: the cloud folder is chosen on the settings page, and nothing asks them", new[]
        {
            "pop_useCloud", "pop_useCloudAlreadyEnabled",
        }),
        ("pages no button opens: the consumables offer (the shop's item cards sell the consumables, for a pop tart each), the timed pinata's offers (the free pinata button gives its pinatas at once) and the pinata's lift-off page", new[]
        {
            "pop_consumableBuy", "sc_timedPinatas", "sc_timedPinatasSuperBought", "sc_pinataEntity",
        }),
        ("hidden at a run's start or end, but no screen of the game shows a page of it", new[] { "WhiteFade", "gloveHud" }),
        ("the long game's last recipe piece pop-up with its close button, and Mirrith's unlock pop-up: only the handlers FinishedGameRestart and ShowMirrithUnlocked open them, no screen carries a button bound to either, and nothing says what the pop-ups hold", new[]
        {
            FPI.MirrithUnlockedPage, FPI.FinishedGameRecipePage, "closeFinishedGameBT",
        }),
        ("the audio controller comes from the window; headless runs stub it", new[] { LoadAudioController.AudioTemplatePath }));

    /// <summary>Templates that are empty stand-ins on purpose, with why.</summary>
    public static readonly Dictionary<string, string> emptyOnPurpose = Reasons(
        ("the run's pool list preloads them, but nothing of the game takes one from its pool", new[]
        {
            "MainCharEffects/SplurtSorelleKiss", "MainCharEffects/boucaneBurst", "enemies/PunchGlove", "enemies/Chipmunk",
            "enemies/DupliDogDog2", "enemies/NyanNormalMayorHoldingOn",
        }));

    /// <summary>
    /// Turns the grouped reasons into one lookup from name to reason. A name given twice keeps the
    /// later reason instead of throwing, which would otherwise stop the class from initialising.
    /// </summary>
    static Dictionary<string, string> Reasons(params (string why, string[] names)[] groups)
    {
        var d = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach ((string why, string[] names) in groups)
            foreach (string n in names) d[n] = why;
        return d;
    }

    /// <summary>
    /// The assemblies whose code is read for names and whose methods count as message receivers. A
    /// name asked for from any other assembly goes unchecked.
    /// </summary>
    static readonly Assembly[] scanned = { typeof(ContentLinks).Assembly, typeof(PuppetMaster).Assembly };

    /// <summary>What is wrong, one line each; empty when every link holds.</summary>
    public static List<string> Check()
    {
        var problems = new List<string>();
        var built = new List<GameObject>();
        // The paths are copied first, so a template that registers another while it is built
        // cannot upset the loop.
        foreach (string path in new List<string>(Resources.TemplatePaths))
        {
            try
            {
                // A template that loads as null is left out without a problem line; one that
                // throws is reported below, and the loop goes on to the next.
                if (Resources.Load(path) is { } template) built.Add(template);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                problems.Add("template \"" + path + "\" fails to build: " + e.Message);
            }
        }

        var asked = new List<(Kind kind, string name, MethodBase where)>();
        Dictionary<(Module, int), Kind> targets = Targets();
        // Tells the scanner which argument to read for each target. It is 0 throughout because
        // Targets takes only overloads whose first parameter is a string.
        var indices = new Dictionary<(Module, int), int>();
        foreach (KeyValuePair<(Module, int), Kind> t in targets) indices[t.Key] = 0;
        foreach (Assembly a in scanned)
            IlScan.StringArguments(a, indices, (m, value, where) => asked.Add((targets[IlScan.Key(m)], value, where)));

        // Clips are known only through the animators on built templates, inactive children
        // included. A template that failed to build therefore adds no clips, and its clip names
        // may be reported as missing too.
        var clips = new HashSet<string>(StringComparer.Ordinal);
        foreach (GameObject go in built)
            foreach (SpriteAnimator animator in go.GetComponentsInChildren<SpriteAnimator>(true))
                if (animator.library is { } library)
                    foreach (SpriteAnimationClip clip in library.clips) clips.Add(clip.name);
        // A message counts as known when any type in the scanned assemblies declares an instance
        // method of that name, private ones included. Whether the object it is sent to has that
        // method is not tested.
        var methodNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (Assembly a in scanned)
            foreach (Type t in a.GetTypes())
                foreach (MethodInfo m in t.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                    methodNames.Add(m.Name);

        // Holds kind and name together, so a missing name gives one line however many places ask
        // for it, while the same name missing as a sprite and as a clip gives two.
        var reported = new HashSet<string>(StringComparer.Ordinal);
        var listedAndAsked = new HashSet<string>(StringComparer.Ordinal);
        foreach ((Kind kind, string name, MethodBase where) in asked)
        {
            // Events have no registry to look in; CheckMissionEvents compares the raised names
            // with what the catalogue listens for.
            if (kind is Kind.MissionEvent or Kind.BusEvent) continue;
            // The exception goes by name alone, so one entry excuses that name for every kind.
            bool listed = unregisteredOnPurpose.ContainsKey(name);
            if (listed) listedAndAsked.Add(name);
            bool known = kind switch
            {
                Kind.Template => Resources.Has(name),
                Kind.Page => UI.Knows(name),
                Kind.Group => UI.KnowsGroup(name),
                Kind.Sound => AudioManager.IsRegistered(name),
                Kind.Sprite => InSomeCollection(name),
                Kind.Clip => clips.Contains(name),
                _ => methodNames.Contains(name),
            };
            string what = kind.ToString().ToLowerInvariant() + " \"" + name + "\" (asked for by " + Where(where) + ")";
            // A name built since it was listed would hide the next time it goes missing.
            if (listed && known && reported.Add(kind + name)) problems.Add(what + " is registered but still listed as not registered on purpose");
            else if (!listed && !known && reported.Add(kind + name)) problems.Add(what + " is not registered");
        }
        // The reverse test: an entry that no scanned call asks for has outlived its reason and
        // must leave the table.
        foreach (string name in unregisteredOnPurpose.Keys)
            if (!listedAndAsked.Contains(name)) problems.Add("\"" + name + "\" is listed as not registered on purpose but nothing asks for it");

        CheckEmpty(built, problems);
        CheckHandlers(built, problems);
        CheckMissionEvents(asked, problems);
        BusLinks.Check(scanned, built, problems);
        return problems;
    }

    /// <summary>Logs what <see cref="Check"/> finds, once per line.</summary>
    public static void Report()
    {
        List<string> problems = Check();
        for (int i = 0; i < problems.Count; i++) Log.Warning("Link: " + problems[i]);
        Log.Info("Links checked: " + problems.Count + " problem(s).");
    }

    /// <summary>
    /// Any known collection will do; whether the sprite that asks uses that collection is not
    /// tested.
    /// </summary>
    static bool InSomeCollection(string name)
    {
        foreach (SpriteCollection c in SpriteCollection.known) if (c.Has(name)) return true;
        return false;
    }

    internal static string Where(MethodBase m)
    {
        // Lambdas and iterators sit in nested types whose names start with '<'. Climbing out of
        // these gives a readable class: a method of Foo.<>c is shown under Foo. The method name
        // itself is left as it is.
        Type? t = m.DeclaringType;
        while (t is { DeclaringType: not null } && t.Name.StartsWith('<')) t = t.DeclaringType;
        return (t?.Name ?? "?") + "." + m.Name;
    }

    /// <summary>Templates that are nothing but a pooled, self-parking object: a stand-in that shows and does nothing.</summary>
    static void CheckEmpty(List<GameObject> built, List<string> problems)
    {
        // Collects the listed paths that were met among the built templates, so that the entries
        // left over can be reported at the end.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (GameObject go in built)
        {
            // Any child is enough to count as content, and so is any component beyond the three
            // named below. The type test also matches subclasses, so a class derived from Puppet
            // does not count as content by itself.
            bool something = go.transform.childCount > 0;
            foreach (Component c in go.GetComponents<Component>())
                if (c is not Transform and not Puppet and not Rewards.ParkAfter) something = true;
            // The pool path is what emptyOnPurpose is keyed by; the object's name serves only when
            // there is no Puppet or its path is null.
            string path = go.GetComponent<Puppet>()?.poolPath ?? go.name;
            bool listed = emptyOnPurpose.ContainsKey(path);
            if (listed) seen.Add(path);
            if (!something && !listed) problems.Add("template \"" + path + "\" is an empty stand-in: it shows and does nothing");
            else if (something && listed) problems.Add("template \"" + path + "\" is listed as an empty stand-in but shows or does something now");
        }
        foreach (string path in emptyOnPurpose.Keys)
            if (!seen.Contains(path)) problems.Add("template \"" + path + "\" is listed as an empty stand-in but no such template is registered");
    }

    static void CheckHandlers(List<GameObject> built, List<string> problems)
    {
        Type? handler = UI.handlerType;
        // Without a handler type every bound name would fail, so one line stands for them all.
        if (handler is null)
        {
            problems.Add("no front-end controller is registered, so no handler name binds");
            return;
        }
        var reported = new HashSet<string>(StringComparer.Ordinal);
        // Empty names are skipped, as a control need not call anything. A bad name is reported
        // once, with the first object that carries it. The either flag goes on to UIHandler.Binds
        // and is true only for UIReactionFunction.
        void Bind(string? name, bool either, GameObject on)
        {
            if (string.IsNullOrEmpty(name) || UIHandler.Binds(handler, name, either) || !reported.Add(name)) return;
            problems.Add("handler \"" + name + "\" (on " + on.name + ") binds nothing of " + handler.Name);
        }
        foreach (GameObject go in built)
        {
            foreach (UIButton b in go.GetComponentsInChildren<UIButton>(true)) Bind(b.function, false, b.gameObject);
            foreach (UIButtonDrag d in go.GetComponentsInChildren<UIButtonDrag>(true))
            {
                Bind(d.functionUpdate, false, d.gameObject);
                Bind(d.functionRelease, false, d.gameObject);
            }
            foreach (UIControlReaction r in go.GetComponentsInChildren<UIControlReaction>(true)) Bind(r.function, false, r.gameObject);
            foreach (UIReactionFunction r in go.GetComponentsInChildren<UIReactionFunction>(true)) Bind(r.function, true, r.gameObject);
        }
    }

    static void CheckMissionEvents(List<(Kind kind, string name, MethodBase where)> asked, List<string> problems)
    {
        // With an empty catalogue the loops below would find nothing to complain about and the
        // check would seem to pass, so this is reported instead.
        if (MissionMaster2.allMissions.Count == 0)
        {
            problems.Add("the mission catalogue is not built, so its events are not checked");
            return;
        }
        var raised = new HashSet<string>(StringComparer.Ordinal);
        // Bus calls count as raising a mission event too, so an event sent only through
        // Caller.Call is not reported.
        foreach ((Kind kind, string name, _) in asked) if (kind is Kind.MissionEvent or Kind.BusEvent) raised.Add(name);
        // Sorted, so that the problem lines come out in the same order on each run.
        var listened = new SortedSet<string>(StringComparer.Ordinal);
        foreach (Mission2 m in MissionMaster2.allMissions)
        {
            listened.Add(m.trigger);
            foreach (string k in m.baseCustomTriggers.Keys) listened.Add(k);
            foreach (string k in m.customTriggers.Keys) listened.Add(k);
            foreach (string k in m.customTriggersFloat.Keys) listened.Add(k);
        }
        foreach (string name in listened)
        {
            // The catalogue may listen for a suffixed name while the code raises the bare one, or
            // the suffixed one itself, so both forms are tried. The exception table is searched by
            // the bare form only.
            string trigger = Unsuffixed(name);
            if (raised.Contains(trigger) || raised.Contains(name) || listenedWithoutEmitter.ContainsKey(trigger)) continue;
            problems.Add("mission event \"" + trigger + "\" is listened for by the catalogue and raised by nothing");
        }
        foreach (string trigger in listenedWithoutEmitter.Keys)
            if (raised.Contains(trigger)) problems.Add("mission event \"" + trigger + "\" is raised now; take it off the list of events without an emitter");
    }

    /// <summary>
    /// Cuts off at most one suffix, the first that matches; a name without one comes back
    /// unchanged.
    /// </summary>
    internal static string Unsuffixed(string name)
    {
        foreach (string suffix in new[] { MissionMaster2.ISUFFIX, MissionMaster2.SSUFFIX, MissionMaster2.CSUFFIX })
            if (name.EndsWith(suffix, StringComparison.Ordinal)) return name[..^suffix.Length];
        return name;
    }

    static Dictionary<(Module, int), Kind> Targets()
    {
        var t = new Dictionary<(Module, int), Kind>();
        // Registers every overload of the name whose first parameter is a string and passes over
        // the rest. Only methods the type itself declares are found, so an inherited one must be
        // added on its declaring type. If nothing matches, nothing is added and no error is
        // raised.
        void Add(Type type, string name, Kind kind)
        {
            const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
            foreach (MethodInfo m in type.GetMethods(all))
                if (m.Name == name && m.GetParameters() is { Length: > 0 } ps && ps[0].ParameterType == typeof(string))
                    t[IlScan.Key(m)] = kind;
        }
        Add(typeof(Resources), nameof(Resources.Load), Kind.Template);
        Add(typeof(Resources), nameof(Resources.Instantiate), Kind.Template);
        Add(typeof(Puppet), nameof(Puppet.instantiate), Kind.Template);
        Add(typeof(Puppet), nameof(Puppet.preload), Kind.Template);
        Add(typeof(Pooled), nameof(Pooled.instantiate), Kind.Template);
        Add(typeof(Pooled), nameof(Pooled.preload), Kind.Template);
        Add(typeof(UI), nameof(UI.Get), Kind.Page);
        Add(typeof(UI), nameof(UI.GetPage), Kind.Page);
        Add(typeof(UI), nameof(UI.PreloadPage), Kind.Page);
        Add(typeof(UI), nameof(UI.DoGetIfAvailable), Kind.Page);
        Add(typeof(UI), nameof(UI.PointTo), Kind.Page);
        Add(typeof(UI), nameof(UI.PointToUnder), Kind.Page);
        Add(typeof(UI), nameof(UI.ShowGroup), Kind.Group);
        Add(typeof(UI), nameof(UI.HideGroup), Kind.Group);
        Add(typeof(UI), nameof(UI.DoToGroup), Kind.Group);
        Add(typeof(AudioManager), nameof(AudioManager.Play), Kind.Sound);
        Add(typeof(AudioManager), nameof(AudioManager.PlayOneShot), Kind.Sound);
        Add(typeof(AudioManager), nameof(AudioManager.PlayMusic), Kind.Sound);
        Add(typeof(BaseSprite), nameof(BaseSprite.SetSprite), Kind.Sprite);
        Add(typeof(SpriteAnimator), nameof(SpriteAnimator.Play), Kind.Clip);
        Add(typeof(Base), nameof(Base.playAnim), Kind.Clip);
        Add(typeof(MainChar), nameof(MainChar.playAnim), Kind.Clip);
        // SendMessage is listed for GameObject and for Component because a call is matched by the
        // exact method it names.
        Add(typeof(GameObject), nameof(GameObject.SendMessage), Kind.Message);
        Add(typeof(Component), nameof(Component.SendMessage), Kind.Message);
        Add(typeof(MissionMaster2), nameof(MissionMaster2.Call), Kind.MissionEvent);
        Add(typeof(MissionMaster2), nameof(MissionMaster2.Increment), Kind.MissionEvent);
        Add(typeof(MissionMaster2), nameof(MissionMaster2.Set), Kind.MissionEvent);
        Add(typeof(MissionMaster2), nameof(MissionMaster2.Check), Kind.MissionEvent);
        Add(typeof(Caller), nameof(Caller.Call), Kind.BusEvent);
        return t;
    }
}
