/*
 * Consumes a distance-sorted list of events from the front as the run advances. start takes the
 * list and registers update, which passes the helper's distance to checkEvents; each due event
 * goes to execute, which places a door, marker or reward under the level container.
 * Door.blockDoors ties spawning to the doors: spawnDoor sets it, and checkEvents holds at the next
 * door while it is set. changeStep raises the helper's step, which also selects the path of the
 * next door.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The run's distance timeline: every frame of play it looks a stretch ahead of the distance and raises, in
/// distance order, what has come into it (doors, distance rewards, the best-distance marker). It also moves the
/// step on at a door's middle, ends the level after the last door, and swaps in a rift's single door.
/// </summary>
public class LevelEventMonitor
{
    /// <summary>
    /// Static state outlives a level, so the host's reset clears it here. The field initializers
    /// run before this constructor, so rewardPaths exists by then.
    /// </summary>
    static LevelEventMonitor() => GameHost.AddResetHook(static () => { numDoors = 0; rewardPaths.Clear(); });
    public const string LevelUpdateTask = "levelUpdate";
    public const string HiDistanceEvent = "hiDistance";
    public const string DoorBustedEvent = "DoorBusted";
    public const string HiDistancePath = "Backgrounds/HiDistanceField";
    public const string RewardsFolder = "DistanceRewards/";
    public const string SkyPanePath = "LevelMover/SkyCloudsCottonCandy";

    public static int numDoors;

    // The pool path of each distance reward, made once: a reward coming up in flight builds no name.
    static readonly Dictionary<string, string> rewardPaths = new(StringComparer.Ordinal);

    public static string RewardPath(string type)
    {
        if (!rewardPaths.TryGetValue(type, out string? path)) rewardPaths[type] = path = RewardsFolder + type;
        return path;
    }

    public List<LevelEvent>? events;
    public GameHelper? helper;
    /// <summary>
    /// The step count at which changeStep ends the level; start takes it from the list's length.
    /// </summary>
    public int ending;
    public float thisDoorDist;
    public float nextDoorDist;
    public BGPane? CloudSkyPosition;

    static readonly Comparison<LevelEvent> earlierFirst = compare;
    readonly Action updateAction;
    readonly Action doorBroken;

    public LevelEventMonitor()
    {
        ending = 1;
        updateAction = update;
        doorBroken = onDoorBroken;
    }

    /// <summary>
    /// The caller's list is kept, not copied: rewards are appended, it is sorted in place, and
    /// events leave it as they are raised.
    /// </summary>
    public void start(List<LevelEvent> list)
    {
        // Counted before the special rewards are appended, so they do not push back the step that
        // ends the level.
        ending = list.Count;
        thisDoorDist = 0;
        numDoors = 0;
        if (SaveObject.Get<Progress>().numLaunches >= 3) list.AddRange(Level1.specialLevelEvents);
        // checkEvents looks only at the first entry and findNextDoor returns the first door, so
        // both need this order.
        list.Sort(earlierFirst);
        events = list;
        nextDoorDist = findNextDoor() is { } door ? door.time : 0;
        helper = GameHelper.instance;
        CloudSkyPosition = GameObject.Find(SkyPanePath)?.GetComponent<BGPane>();
        PuppetMaster.SetUpdate(updateAction, LevelUpdateTask, GameState.Play, 0, UpdatePhase.Update);
        GameMaster.caller.Listen(DoorBustedEvent, doorBroken);
    }

    public void update()
    {
        if (helper is not null) checkEvents(helper.distance);
    }

    public void checkEvents(float currentDist)
    {
        if (events is null || helper is null) return;
        while (events.Count > 0)
        {
            LevelEvent e = events[0];
            // The look-ahead grows with speed: at speed 50 it is 50 * 30 + 3000 = 4500, so at
            // distance 10000 an event at 14500 is raised and one at 14501 waits. The list is
            // sorted, so nothing behind it can be due either.
            if (helper.generalSpeed * 30 + 3000 + currentDist < e.time) return;
            if (e.type != Level1.DoorEvent)
            {
                execute(e, currentDist);
                events.RemoveAt(0);
                continue;
            }
            // A blocked door stays first in the list and is tried again on a later call; rewards
            // behind it wait too.
            if (Door.blockDoors) return;
            execute(e, currentDist);
            thisDoorDist = e.time;
            events.RemoveAt(0);
            // Raises what follows the door and is already in range. The door just spawned blocks
            // the next one, so this normally stops there.
            checkEvents(currentDist);
            if (events.Count > 0) nextDoorDist = events[0].time;
            return;
        }
    }

    public void execute(LevelEvent e, float currentDist)
    {
        if (e.type == Level1.DoorEvent)
        {
            // With a dead hero no door appears and blockDoors is left alone, yet checkEvents still
            // removes the event.
            if (MainChar.instance is not { isDead: true }) spawnDoor(e, currentDist);
        }
        else if (e.type == HiDistanceEvent) SpawnHiDistance(e, currentDist);
        else spawnBonus(e, currentDist);
    }

    static readonly string[] doorPaths = { "Doors/Door1", "Doors/Door2", "Doors/Door3", "Doors/Door4", "Doors/Door5", "Doors/Door6" };

    void spawnDoor(LevelEvent e, float currentDist)
    {
        // Step 0 gives Door1 and step 5 gives Door6; the clamp keeps later steps on Door6.
        string path = doorPaths[Math.Clamp(helper!.currentStep + 1, 1, 6) - 1];
        GameObject? door = Puppet.instantiate(path, new Vector3(e.time - currentDist, 0, -10));
        Door.blockDoors = true;
        if (door is null) return;
        door.transform.SetParent(helper.levelContainer, true);
        Vector3 local = door.transform.localPosition;
        // The x worked out from the distance is kept, while the height is set to the container's
        // own zero.
        door.transform.localPosition = new Vector3(local.x, 0, local.z);
        if (door.GetComponent<Door>() is { } d)
        {
            d.forceToHave = FieldStats.doorStrength;
            d.money = FieldStats.doorMoney;
        }
    }

    void SpawnHiDistance(LevelEvent e, float currentDist)
    {
        float heroY = MainChar.instance is { } hero ? hero.y : 0;
        GameObject? marker = Puppet.instantiate(HiDistancePath, new Vector3(e.time - currentDist + 300, heroY, -100));
        if (marker is null) return;
        marker.transform.SetParent(helper!.levelContainer, true);
        marker.GetComponent<HiDistance>()?.ShowRecord();
    }

    void spawnBonus(LevelEvent e, float currentDist)
    {
        GameObject? reward = Puppet.instantiate(RewardPath(e.type), new Vector3(e.time - currentDist, 0, -10));
        if (reward is null) return;
        reward.transform.SetParent(helper!.levelContainer, true);
        Vector3 local = reward.transform.localPosition;
        reward.transform.localPosition = new Vector3(local.x, 0, local.z);
        if (reward.GetComponent<LevelEventItem>() is { } item)
        {
            // LevelEventItem.Touched adds this id to the save's list of caught specials.
            item.id = e.id;
            item.strength = e.strength;
        }
    }

    /// <summary>Keeps the list in distance order: right after the last event at or before the distance.</summary>
    public void AddHiDistanceEvent(int distance)
    {
        if (events is null) return;
        var marker = new LevelEvent(distance, HiDistanceEvent, -1, 0);
        for (int i = events.Count - 1; i >= 0; i--)
        {
            // Walks back from the end: with times 1000, 2000, 2000, 5000 and distance 2000 the
            // marker goes in at index 3, after its equals.
            if (events[i].time > distance) continue;
            events.Insert(i + 1, marker);
            return;
        }
        events.Insert(0, marker);
    }

    /// <summary>A door's middle: the next step and its spawn zone, or the end of the level after the last door.</summary>
    public void changeStep(int step, float distance)
    {
        GameHelper? run = GameHelper.instance;
        if (run is null) return;
        run.currentStep++;
        // With three doors ending is 3, so the third call ends the level and starts no new spawn
        // zone.
        if (run.currentStep == ending)
        {
            run.isEnding = true;
            if (MainChar.instance is { } hero) hero.regularZoom = 1f;
            return;
        }
        run.BeginSpawn(run.currentStep, distance + 100);
        // Uses the previous spawnDistance, so it must come before the next line overwrites it.
        GameMaster.caller.Call(SpecialSpawner.ContinueSpawnEvent, distance - run.spawnDistance);
        run.spawnDistance = run.distance;
    }

    public void onDoorBroken()
    {
        PuppetMaster.SetUpdate(updateAction, LevelUpdateTask, GameState.Play, 0, UpdatePhase.Update);
        GameHelper.instance?.spawnerBasic?.RetardSpecials();
    }

    public void ChangeRift(int riftLevel)
    {
        // Rift 1 puts the door at 1000000; each further rift adds 30000 times the multiplier.
        int at = (riftLevel * 30000 - 30000) * GameHelper.riftLevelMultiplier + 1000000;
        events = new List<LevelEvent> { new(at, Level1.DoorEvent, -1, 0) };
        // The level shares this same list, so removals made by checkEvents show there as well.
        if (GameHelper.instance?.currentLevel is { } level) level.events = events;
        FPI.totalDistance = at + 12000L;
        MissionMaster2.Call(MissionEvents.SetRiftDistance);
        if (MainChar.instance is { } hero)
        {
            hero.skyPosY = 4312;
            if (CloudSkyPosition is not null) CloudSkyPosition.initialY = hero.skyPosY - 200;
            if (Cameraman.inst is { } cam) cam.maxY = hero.skyPosY - 1200;
        }
        PuppetMaster.SetUpdate(updateAction, LevelUpdateTask, GameState.Play, 0, UpdatePhase.Update);
    }

    /// <summary>
    /// Negative when x comes first. The subtraction cannot overflow while both times are zero or
    /// more.
    /// </summary>
    public static int compare(LevelEvent x, LevelEvent y) => x.time - y.time;

    /// <summary>
    /// Gives null when there is no list or no door left, which start turns into a nextDoorDist of
    /// 0.
    /// </summary>
    public LevelEvent? findNextDoor()
    {
        if (events is null) return null;
        for (int i = 0; i < events.Count; i++) if (events[i].type == Level1.DoorEvent) return events[i];
        return null;
    }
}
