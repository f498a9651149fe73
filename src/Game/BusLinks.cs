/*
 * Collects event names per bus and per role, raised or listened for, and reports those whose other
 * half is missing. Check fills one table from three sources in turn: calls found in the scanned
 * assemblies' method bodies, the mission catalogue's triggers, and the components and clips of the
 * built objects. Only then does it compare the two roles, since a name filed later would look
 * unpaired. The buses table maps the members read in code to one label per bus, and
 * unpairedOnPurpose excuses names and is itself checked for outdated entries.
 */
using System.Reflection;
using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game;

/// <summary>
/// The event buses' names, checked per bus: a name listened for that nothing raises there, or raised that nothing
/// listens for, is a broken link unless it is listed with why. Names are found where a constant reaches a bus call
/// (or a method that hands its name straight on to one), in the catalogue's triggers, and in the clips' frame events.
/// </summary>
public static class BusLinks
{
    /// <summary>
    /// The bus constants also start the keys of unpairedOnPurpose and the rows of buses. This one,
    /// like SlotBus, can match no member name and is purely a label for the members listed after
    /// it.
    /// </summary>
    public const string ClipBus = "a clip's own";
    public const string MissionBus = "MissionMaster2.caller";
    public const string GameBus = "PuppetMaster.gameCaller";
    public const string AppBus = "PuppetMaster.caller";
    public const string UIBus = "UI.caller";
    public const string SlotBus = "a mission's own";

    /// <summary>Each bus, named by the first of the members that read it.</summary>
    static readonly string[][] buses =
    [
        ["Caller.instance"],
        [AppBus, "Master.caller"],
        [GameBus, "GameMaster.caller"],
        [UIBus],
        ["AgeSelector.caller"],
        [MissionBus],
        [SlotBus, "MissionSlot2.caller", "Mission2.caller", "MissionIcon.boundBus", "MissionStrip2.boundBus"],
        [ClipBus, "MovieClip.caller"],
    ];

    /// <summary>"bus: name" of a name that is only raised or only listened for on purpose, with why.</summary>
    public static readonly Dictionary<string, string> unpairedOnPurpose = Reasons(
        ("raised for listeners the game does not have: nothing is to react to it", GameBus,
            ["FinishMainState", "FlappyBagGrabbed", "Launch", "RiftEnding", "restartingGame", "endGameplay"]),
        ("the distance rewards' speech bubbles would hide on it; no bubble names it", GameBus,
            ["CallUnlockBuddies", "CallUnlockKestro", "CallUnlockMissions", "CallUnlockQuenchet"]),
        ("a level event's own event, raised as it is touched for content that would react; its unlock reaches the debrief through the run's special events", GameBus,
            ["RatingFlowBeginning", "RewardPinata", "UnlockCakeCarver", "UnlockCopControl", "UnlockLuchadorSwap", "UnlockLuck", "UnlockLuckyGummy", "UnlockPinata", "UnlockStrength"]),
        ("the debrief calls out the star of a special event; no star of these events is in flight at that moment (their unlock shows as a card)", GameBus,
            ["natureFirstRealOpponentDefeated", "natureKestro", "natureOpponent2Defeated", "natureOpponent3Defeated", "natureOpponent4Defeated",
             "natureOpponentDefeated", "natureQuenchet", "natureRatingFlowBeginning", "natureThirdDoorPassed", "natureUnlockCopControl",
             "natureUnlockLuckyGummy", "natureUnlockLuck", "natureUnlockPinata", "natureUnlockStrength"]),
        ("the fifth background's arrival, for the colour changers that content would place; no background of the game carries one", GameBus, ["onEnvironment5"]),
        ("the rift's end would end a bag's slow motion; nothing raises it, and a bag's slow motion ends with its own timeline", GameBus, ["RiftFinish"]),
        ("mission events the catalogue has no mission for yet: raised as play happens, so a mission can count them", MissionBus,
            ["PricklyCashCaught", "PricklyNotCaught", "PricklyNotCaught2", "doorExit", "endExplosionGlimbart", "explodeStickwell",
             "explodeStickwellFinish", "failLaunch", "killBombCarrier", "missLaunch", "money", "outBoxwell", "outThornduo0", "policePassed",
             "recipeUnlocked", "runEndResetTrigger", "specialKill", "speedOver", "startExplosionGlimbart", "startPunchPogo",
             "teddyFlareKillEnd", "teddyFlareKilled", "thornduoSuccess", "underMaxSpeed"]),
        ("raised on the application bus for listeners the game does not have", AppBus,
            ["DoubleMoneyFinished", "NewRift", "TimeHasPassed", "Transition", "UpdateHasDoubleChestStatus", "doubleMoneyBegin", "newGameplaySession", "newLevel"]),
        ("the coin and points pop-up of a chest that content would use: no screen of the game posts their cue", AppBus, ["ChestGoToCenter", "GoToPoint", "closePopups"]),
        ("the hero reacts to a pitch change; nothing of the game changes the pitch", AppBus, ["changePitch"]),
        ("the volumes are set again when the audio comes up; the audio comes up before the front end here, which sets them as it starts", AppBus, ["AudioReady"]),
        ("the prize card asks by its prize's name, built as it is turned", AppBus, ["twiceMoney"]),
        ("raised on the UI bus for displays that content would bind; none does", UIBus,
            ["FirstGloveTutoCompleted", "UnselectEveryLanguage", "UpdateZorbShow", "pimblysAvailable"]),
        ("the shader selectors go back to high quality on it; nothing raises it, so quality comes back only when a selector is enabled again", UIBus, ["higherQuality"]),
        ("a mission tells its slot's displays of its activation; they follow its progress and collection, and none shows the activation", SlotBus, ["activate", "deactivate"]),
        ("the clip acts on its stop and keyed texts itself", ClipBus, ["stop", "gotoandplay:idle", "gotoandplay:main"]),
        ("the framework's transition clip waits for the events of a clip content would give it; no page of the game uses one", ClipBus, ["transition", "transitionEnd"]),
        ("the last boss has no kickback clip: a 30-frame wait stands for its cue", ClipBus, ["askForStop"]),
        ("the pinata's clip ends its hide with the page's own hide-finished event, which runs the same step", ClipBus, ["darkHideFinish"]));

    /// <summary>
    /// Flattens the groups into keys spelled as Check builds them, such as "UI.caller:
    /// higherQuality". A name given twice for one bus keeps the later reason instead of throwing.
    /// </summary>
    static Dictionary<string, string> Reasons(params (string why, string bus, string[] names)[] groups)
    {
        var d = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach ((string why, string bus, string[] names) in groups)
            foreach (string n in names) d[bus + ": " + n] = why;
        return d;
    }

    enum Role { Raise, Listen }

    static readonly string[] raises = [nameof(Caller.Call), nameof(Caller.Echo)];
    static readonly string[] listens = [nameof(Caller.Listen), nameof(Caller.ListenEcho)];

    public static void Check(Assembly[] scanned, List<GameObject> built, List<string> problems)
    {
        // GameMaster.caller and PuppetMaster.gameCaller both resolve to GameBus here, so a raise
        // through one pairs with a listener on the other.
        var busOf = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string[] members in buses)
            foreach (string m in members) busOf[m] = members[0];

        var found = new Dictionary<(string bus, Role role), Dictionary<string, string>>();
        // The first place that files a name is the one reported; filing it again changes nothing,
        // so repeated scans do no harm.
        void Found(string bus, Role role, string name, string where)
        {
            if (!found.TryGetValue((bus, role), out Dictionary<string, string>? names)) found[(bus, role)] = names = new(StringComparer.Ordinal);
            names.TryAdd(name, where);
        }

        // Methods that hand their name parameter to a bus, found as the scan goes: the bus's own methods first.
        // Those that build the name on the way (a suffix, a prefix) are named here. A forwarder's bus is its own, or
        // the one its caller hands it (busParameter).
        var forwarders = new Dictionary<(Module, int), (int parameter, string? bus, int busParameter, Role role, string prefix)>();
        // Registers all overloads declared on the type itself under the same parameter position.
        // The bus is fixed here, hence a busParameter of -1.
        void Seed(Type type, string method, int parameter, string bus, Role role, string prefix = "")
        {
            foreach (MethodInfo m in type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                if (m.Name == method) forwarders[IlScan.Key(m)] = (parameter, bus, -1, role, prefix);
        }
        Seed(typeof(MissionMaster2), nameof(MissionMaster2.Increment), 0, MissionBus, Role.Raise);
        Seed(typeof(MissionMaster2), nameof(MissionMaster2.Set), 0, MissionBus, Role.Raise);
        Seed(typeof(MissionMaster2), nameof(MissionMaster2.Check), 0, MissionBus, Role.Raise);
        Seed(typeof(ClipAsset), nameof(ClipAsset.Event), 1, ClipBus, Role.Raise);
        // The prefix is stored with the forwarder and put in front of each constant handed to it,
        // so the full name is what gets filed.
        Seed(typeof(NotificationStar), nameof(NotificationStar.ListenToNaturesCall), 0, GameBus, Role.Listen, NotificationStar.NaturePrefix);

        // Null means the value was not read from a member that buses lists; such a call matters
        // only if its method takes the bus as a parameter.
        string? BusOf(IlScan.Value v) => v.member is { } member && busOf.TryGetValue(Named(member), out string? b) ? b : null;

        // A forwarder found late may have callers already scanned, so passes repeat until one adds
        // none. If A calls B, B calls Call, and A is scanned before B, pass 1 registers B, pass 2
        // registers A and pass 3 reads the names A's callers give. It ends because TryAdd
        // registers a method only once.
        for (bool more = true; more;)
        {
            more = false;
            foreach (Assembly a in scanned)
                IlScan.Calls(a, m => m.DeclaringType == typeof(Caller) || forwarders.ContainsKey(IlScan.Key(m)), (body, callee, receiver, args) =>
                {
                    string? bus;
                    Role role;
                    int index = 0;
                    string prefix = "";
                    IlScan.Value busValue;
                    if (callee.DeclaringType == typeof(Caller))
                    {
                        if (Array.IndexOf(raises, callee.Name) >= 0) role = Role.Raise;
                        else if (Array.IndexOf(listens, callee.Name) >= 0) role = Role.Listen;
                        else return;
                        busValue = receiver;
                        bus = BusOf(receiver);
                    }
                    else
                    {
                        (index, bus, int busParameter, role, prefix) = forwarders[IlScan.Key(callee)];
                        // A forwarder with its own bus has busParameter -1, which gives Unknown
                        // here and leaves bus unchanged; otherwise this caller's argument decides
                        // the bus.
                        busValue = busParameter >= 0 && busParameter < args.Length ? args[busParameter] : IlScan.Value.Unknown;
                        bus ??= BusOf(busValue);
                    }
                    if (index >= args.Length) return;
                    IlScan.Value name = args[index];
                    // The sign is tested first because a negative parameter would fail as an array
                    // index.
                    bool nameForwarded = name.parameter >= 0 && body.GetParameters()[name.parameter].ParameterType == typeof(string);
                    // Constants on a known bus are filed value by value. A string parameter on a
                    // known bus makes the calling method a forwarder too: if M(int n, string s)
                    // hands s to Call on UI.caller, M is registered with parameter 1 and UIBus.
                    // When the bus is a parameter as well, both positions are kept and M's callers
                    // settle it. A name that is neither constant nor parameter is not filed.
                    if (bus is not null && name.strings is { } values)
                        foreach (string v in values) Found(bus, role, Unsuffixed(bus, prefix + v), Where(body));
                    else if (bus is not null && nameForwarded)
                        more |= forwarders.TryAdd(IlScan.Key(body), (name.parameter, bus, -1, role, prefix));
                    else if (bus is null && nameForwarded && busValue.parameter >= 0)
                        more |= forwarders.TryAdd(IlScan.Key(body), (name.parameter, null, busValue.parameter, role, prefix));
                });
        }

        // Missions may share a trigger, and the set files it once. Custom trigger keys lose their
        // suffix so that they match the names raised in code.
        var catalogue = new HashSet<string>(StringComparer.Ordinal);
        foreach (Mission2 m in MissionMaster2.allMissions)
        {
            catalogue.Add(m.trigger);
            foreach (string k in m.baseCustomTriggers.Keys) catalogue.Add(Unsuffixed(MissionBus, k));
            foreach (string k in m.customTriggers.Keys) catalogue.Add(Unsuffixed(MissionBus, k));
            foreach (string k in m.customTriggersFloat.Keys) catalogue.Add(Unsuffixed(MissionBus, k));
        }
        // Coming after the scan, this leaves the place in code standing for a name that code
        // listens for too, so the exemption below for unraised catalogue triggers does not cover
        // that name.
        foreach (string t in catalogue) Found(MissionBus, Role.Listen, t, "the mission catalogue");

        foreach (GameObject go in built)
        {
            foreach (ChangeColorToWhenPrompted c in go.GetComponentsInChildren<ChangeColorToWhenPrompted>(true))
                Found(GameBus, Role.Listen, c.prompt, "template " + go.name);
            // The first parameter of a dispatch event is the name the clip raises; an event
            // without one, or with null there, files nothing.
            foreach (ClipPlayer player in go.GetComponentsInChildren<ClipPlayer>(true))
                if (player.asset is { } asset)
                    foreach (ClipFrameEvent e in asset.events)
                        if (e.kind == ClipFrameEvent.DispatchKind && e.parameters.Count > 0 && e.parameters[0] is { } text)
                            Found(ClipBus, Role.Raise, text, "clip " + asset.name);
        }

        // Before the first start has built the catalogue nothing listens on the mission bus yet: its pairs are
        // checked once it is built (the mission check says it could not look).
        bool missionsBuilt = MissionMaster2.allMissions.Count > 0;
        // Holds the listed names met so far: it prevents a second report when one turns up under
        // both roles, and entries still missing from it at the end are outdated.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (((string bus, Role role), Dictionary<string, string> names) in found)
        {
            if (!missionsBuilt && bus == MissionBus) continue;
            Role other = role == Role.Raise ? Role.Listen : Role.Raise;
            found.TryGetValue((bus, other), out Dictionary<string, string>? answers);
            foreach ((string name, string where) in names)
            {
                string key = bus + ": " + name;
                bool paired = answers is not null && answers.ContainsKey(name);
                // The catalogue's triggers that nothing raises are the mission check's to report.
                if (!paired && role == Role.Listen && bus == MissionBus && where == "the mission catalogue") continue;
                bool listed = unpairedOnPurpose.ContainsKey(key);
                // Unlisted names never enter seen. Were the listed "UI.caller: higherQuality"
                // raised as well as listened for, it would be met twice: the first Add returns
                // true and reports it, the second returns false. A listed name without a partner,
                // or a paired one not listed, adds no problem.
                bool first = !listed || seen.Add(key);
                if (paired && listed && first) problems.Add("bus event \"" + name + "\" on " + bus + " is both raised and listened for now; take it off the list of unpaired names");
                else if (!paired && !listed)
                    problems.Add("bus event \"" + name + "\" on " + bus + " is " + (role == Role.Raise ? "raised" : "listened for") + " by " + where + " and " + (role == Role.Raise ? "listened for" : "raised") + " by nothing");
            }
        }
        // While the catalogue is empty the loop above passes over the mission bus, so its entries
        // are absent from seen for that reason alone and are not reported.
        foreach (string key in unpairedOnPurpose.Keys)
            if (!seen.Contains(key) && (missionsBuilt || !key.StartsWith(MissionBus + ":", StringComparison.Ordinal))) problems.Add("bus event " + key + " is listed as unpaired but is neither raised nor listened for");
    }

    /// <summary>
    /// Gives the spelling used in buses: get_caller declared on GameMaster becomes
    /// GameMaster.caller. The declaring type counts, so a bus inherited by a subclass has to be
    /// listed under its base class.
    /// </summary>
    static string Named(MemberInfo member)
    {
        string name = member.Name.StartsWith("get_", StringComparison.Ordinal) ? member.Name[4..] : member.Name;
        return member.DeclaringType?.Name + "." + name;
    }

    /// <summary>
    /// Names from code and custom trigger keys both pass through here, or mission names would not
    /// match; other buses compare the whole name.
    /// </summary>
    static string Unsuffixed(string bus, string name) => bus == MissionBus ? ContentLinks.Unsuffixed(name) : name;

    static string Where(MethodBase m) => ContentLinks.Where(m);
}
