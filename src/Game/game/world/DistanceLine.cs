/*
 * Places marks along a horizontal bar by dividing each peg's distance by totalDistance, the value
 * that stands at the bar's right end, so a change of that total moves the whole set.
 * InitializeSession opens a run: it reads the bar's ends, drops the last run's pegs, takes the
 * total from the level's doors, then adds the pegs and tops up the spare door pegs. During play a
 * task moves the hero's peg alone, while OnDoorSmashed, called as the hero leaves a door, adds the
 * next stretch's pegs and tweens the total up to the next door. A reward's peg stays unlit until
 * the event named by its nature is called.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>
/// The HUD's distance meter: from the run's start to the next door never passed, with pegs for the doors passed
/// before, the distance rewards, the best distance and the hero, whose peg slides as the run goes on.
/// </summary>
public class DistanceLine : Behaviour
{
    public const string DoorNature = "door";
    public const string DistanceNature = "distance";
    public const string CharacterNature = "character";
    public const string HiDistanceEvent = "hiDistance";
    public const string UpdateCharTask = "updateCharInLine";
    /// <summary>The debrief's item that bounds the meter's debrief place on the right.</summary>
    public const string RightCenterItem = "DistanceLineRightCenter";
    public const string UpdatePositionTask = "updateDistanceLinePosition";
    public const string StretchTween = "changeMe";
    /// <summary>Door pegs made as a run begins, one for each door of the level a fast flight smashes in it.</summary>
    public const int SpareDoorPegs = 5;
    const string DoorPegPath = "Peg";

    /// <summary>
    /// Rows are indexed by the run's currentChar, 0 to 3, and columns by sprite: 0 for "char", 1
    /// for "char2". A new row needs the upper bound in HeroSprites raised with it.
    /// </summary>
    static readonly string[,] heroSprites =
    {
        { "ui_hud_distancemeter_rumbalo", "ui_hud_distancemeter_rumbalo_outlines" },
        { "ui_hud_distancemeter_quenchet", "ui_hud_distancemeter_quenchet_outlines" },
        { "ui_hud_distancemeter_kestro", "ui_hud_distancemeter_kestro_outlines" },
        { "ui_hud_distancemeter_grovak", "ui_hud_distancemeter_grovak_outlines" },
    };

    /// <summary>
    /// x holds the left end and y the right end of the bar, both as local x positions under the
    /// meter.
    /// </summary>
    public Vector2 borders;
    public readonly List<DistancePeg> pegs = new();
    public float totalDistance;
    public DistancePeg? charPeg;

    readonly Action updateChar, updateMyPos;
    readonly Action<float> setTotal;
    readonly Func<float> getTotal;
    // Switched off and left at the top of the scene until a door is smashed: taken then, each is set under the
    // meter as a new one would be.
    readonly Stack<DistancePeg> spareDoorPegs = new(SpareDoorPegs);

    // Bound when made: a run sets the meter up and stretches it at a door before its HUD has first shown and woken it.
    public DistanceLine()
    {
        updateChar = UpdateChar;
        updateMyPos = UpdateMyPos;
        // The stretch tween writes through this setter, so each of its steps places the pegs again
        // against the new total.
        setTotal = v => { totalDistance = v; UpdateAllPegs(); };
        getTotal = () => totalDistance;
    }

    protected override void Awake() => ReadBorders();

    void ReadBorders() =>
        borders = new Vector2(transform.Find("leftPeg")?.localPosition.x ?? 0, transform.Find("rightPeg")?.localPosition.x ?? 0);

    public Transform? rightmost => transform.Find("rightPeg");

    static Progress progress => SaveObject.Get<Progress>();

    public void InitializeSession()
    {
        // A run may set the meter up before its first show, when it has not woken yet: its ends are read here too.
        ReadBorders();
        if (UI.Get("DistanceLineCenter", false) is { } centre) transform.localPosition = centre.transform.localPosition;
        for (int i = pegs.Count - 1; i >= 0; i--)
            if (pegs[i].trans is { exists: true } t) Destroy(t.gameObject);
        // Registered under a fixed task name, so the hero's peg follows the run without a call
        // from the HUD.
        PuppetMaster.SetUpdate(updateChar, UpdateCharTask, GameState.Play, 0, UpdatePhase.Update);
        pegs.Clear();
        // This has to come before the pegs below: it sets totalDistance, and PlacePeg puts a peg
        // at the right end while the total is 0.
        GetNextDoorWithBestDist();
        Progress p = progress;
        if (p.bestDistance >= 1)
        {
            // In a rift the best distance is counted from bestDistanceCumulated and shown only
            // when more than 2000 beyond it: 9000 against 6000 gives a peg at 3000, while 8000
            // against 6000 gives none.
            if ((GameHelper.instance?.riftLevel ?? 0) < 1) AddPeg(p.bestDistance, DistanceNature);
            else if (p.bestDistanceRift - p.bestDistanceCumulated > 2000) AddPeg(p.bestDistanceRift - p.bestDistanceCumulated, DistanceNature);
        }
        charPeg = AddPeg(0, CharacterNature);
        StockDoorPegs();
    }

    void StockDoorPegs()
    {
        // A scene change takes the parked ones together.
        if (spareDoorPegs.Count > 0 && !spareDoorPegs.Peek().trans.exists) spareDoorPegs.Clear();
        // Tops the stack up to the full count, since the door pegs just added for doors already
        // passed may have used some. It stops early if the resource can't be made, and AddPeg then
        // makes its door pegs itself.
        while (spareDoorPegs.Count < SpareDoorPegs && Resources.Instantiate(DoorPegPath) is { } go)
        {
            go.SetActive(false);
            spareDoorPegs.Push(new DistancePeg(0, go.transform, false));
        }
        pegs.EnsureCapacity(pegs.Count + SpareDoorPegs);
        // The spares and the level's event pegs come under the meter as the doors are smashed.
        transform.ReserveChildren(transform.childCount + SpareDoorPegs + (events?.Count ?? 0));
    }

    DistancePeg? TakeDoorPeg(float dist)
    {
        // Pops until it finds a spare whose object still exists, dropping the destroyed ones. Null
        // tells AddPeg to make a new peg.
        while (spareDoorPegs.Count > 0)
        {
            DistancePeg peg = spareDoorPegs.Pop();
            if (!peg.trans.exists) continue;
            peg.myDistance = dist;
            peg.trans.gameObject.SetActive(true);
            return peg;
        }
        return null;
    }

    List<LevelEvent>? events => GameHelper.instance?.currentLevel?.events;

    /// <summary>
    /// Returns nothing: it sets totalDistance and adds pegs for what lies before it. With 2 doors
    /// in the saved progress, the third door's time becomes the total and the loop stops there, so
    /// that door is the bar's end and has no peg. If the level has no further door, the last door
    /// gives the total and the whole list gets pegs. Without a level the total stays 0.
    /// </summary>
    public void GetNextDoorWithBestDist()
    {
        List<LevelEvent>? list = events;
        totalDistance = 0;
        if (list is null) return;
        int doors = 0, stop = list.Count;
        int numDoors = progress.numDoors;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].type != DoorNature) continue;
            doors++;
            totalDistance = list[i].time;
            if (doors > numDoors) { stop = i; break; }
        }
        for (int i = stop - 1; i >= 0; i--)
        {
            LevelEvent e = list[i];
            // A door at time 0 would sit on the bar's start, so it gets no peg; hiDistance events
            // get none either, as the best distance has a peg of its own.
            if (e.type == DoorNature) { if (e.time != 0) AddPeg(e.time, DoorNature); }
            else if (e.type != HiDistanceEvent) AddPeg(e.time, e.type);
        }
    }

    public DistancePeg AddPeg(float dist, string nature)
    {
        string path = nature switch
        {
            DoorNature => DoorPegPath,
            DistanceNature => "PegHiDistance",
            CharacterNature => "PegCharacter",
            _ => "Peg" + nature,
        };
        // Only this depth outlasts the placing below, as placePercent rewrites x and sets y to 0
        // but keeps z. It fixes how the kinds of peg overlap.
        float depth = nature switch { DoorNature => -0.01f, DistanceNature => -0.64f, CharacterNature => -0.8f, _ => -0.02f };
        DistancePeg? spare = nature == DoorNature ? TakeDoorPeg(dist) : null;
        // A spare comes first, then a fresh instance; if the resource is missing, an empty object
        // stands in, so the peg still has a transform to place.
        GameObject go = spare?.trans.gameObject ?? Resources.Instantiate(path) ?? new GameObject(path);
        go.transform.SetParent(transform, true);
        Vector3 lp = go.transform.localPosition;
        go.transform.localPosition = new Vector3(lp.x, lp.y, depth);
        DistancePeg peg = spare ?? new DistancePeg(dist, go.transform, nature == DistanceNature);
        if (nature == CharacterNature) HeroSprites(go);
        else if (nature != DoorNature && nature != DistanceNature)
        {
            // The part named "hide" starts invisible and is switched on by OnPegReached.
            if (go.transform.Find("hide")?.GetComponent<Renderer>() is { } hide) hide.enabled = false;
            peg.nature = nature;
            ListenForReach(peg, nature);
        }
        pegs.Add(peg);
        PlacePeg(peg);
        return peg;
    }

    static void HeroSprites(GameObject go)
    {
        int kind = GameHelper.instance?.currentChar ?? -1;
        if (kind < 0 || kind > 3) return;
        go.transform.Find("char")?.GetComponent<BaseSprite>()?.SetSprite(heroSprites[kind, 0]);
        go.transform.Find("char2")?.GetComponent<BaseSprite>()?.SetSprite(heroSprites[kind, 1]);
    }

    public void PlacePeg(DistancePeg peg)
    {
        // The share is capped at 1, so a peg beyond the total waits at the right end: 1500 of 2000
        // gives 0.75, and 2600 of 2000 gives 1.
        float p = totalDistance != 0 ? MathF.Min(peg.myDistance / totalDistance, 1) : 1;
        placePercent(peg.trans, p);
        if (!peg.isHiDistance || GameHelper.targetBubble is null) return;
        // The best distance's peg leans aside while it crowds the right end, but only when there
        // is a target bubble. The rotated flag lets a turn start only when 0.98 is crossed, not on
        // each placing.
        if (p > 0.98f && !peg.rotated)
        {
            peg.trans.DOLocalRotate(new Vector3(0, 0, -25), 0.25f);
            peg.rotated = true;
        }
        else if (p <= 0.98f && peg.rotated)
        {
            peg.trans.DOLocalRotate(Vector3.zero, 0.25f);
            peg.rotated = false;
        }
    }

    public void placePercent(Transform t, float p)
    {
        if (!t.exists) return;
        Vector3 lp = t.localPosition;
        // With ends at -100 and 300, a share of 0.75 lands at -100 + 400 * 0.75 = 200.
        t.localPosition = new Vector3(borders.x + (borders.y - borders.x) * p, 0, lp.z);
    }

    public void UpdateAllPegs()
    {
        for (int i = pegs.Count - 1; i >= 0; i--) PlacePeg(pegs[i]);
    }

    public void UpdateChar()
    {
        if (charPeg is null || GameHelper.instance is not { } run) return;
        charPeg.myDistance = run.distance;
        PlacePeg(charPeg);
    }

    public void OnDoorSmashed(float dist)
    {
        // A door well short of the bar's end was passed in an earlier run and has its peg already,
        // so nothing changes. With a total of 2000, only a distance of 1800 or more goes on.
        if (dist < totalDistance - 200) return;
        List<LevelEvent>? list = events;
        float far = 0;
        if (list is not null)
        {
            bool found = false;
            // Takes the first door at least 201 beyond the hero, which skips the one just smashed;
            // the list must run in rising time for that to be the nearest. When none is left, the
            // last door is used.
            for (int i = 0; i < list.Count; i++)
                if (list[i].type == DoorNature && list[i].time >= dist + 201) { far = list[i].time; found = true; break; }
            if (!found)
                for (int i = list.Count - 1; i >= 0; i--)
                    if (list[i].type == DoorNature) { far = list[i].time; break; }
            for (int i = list.Count - 1; i >= 0; i--)
            {
                LevelEvent e = list[i];
                // With an old total of 2000 and the next door at 5000, an event at 3500 gets a peg
                // and one at 2900 does not. The new peg starts at the right end and slides to 70%
                // as the total grows.
                if (e.time > totalDistance + 1000 && e.time < far && e.type != DoorNature && e.type != HiDistanceEvent) AddPeg(e.time, e.type);
            }
        }
        // The smashed door's peg is set at the old total, so this must run before the tween
        // changes it: a peg at 2000 starts at the right end and comes to rest at 40% of 5000.
        DistancePeg door = AddPeg(totalDistance, DoorNature);
        if (GameHelper.targetBubble is { } bubble)
        {
            // The bubble rides on the new door's peg from here on, centred on it in x with its
            // height and depth kept.
            bubble.transform.SetParent(door.trans, true);
            Vector3 lp = bubble.transform.localPosition;
            bubble.transform.localPosition = new Vector3(0, lp.y, lp.z);
        }
        PuppetMaster.Tween(StretchTween, Tweens.To(getTotal, setTotal, far, 0.8f).SetEase(Ease.OutQuad), GameState.Generic);
    }

    // Apart, so only an event's peg makes the closure: a door's peg, taken from the spares in play, makes nothing.
    void ListenForReach(DistancePeg peg, string nature)
    {
        peg.onReached = () => OnPegReached(peg.trans, nature);
        GameMaster.caller.Listen(nature, peg.onReached);
    }

    public void OnPegReached(Transform peg, string nature)
    {
        // The listener can outlive its peg, as a new session destroys the pegs' objects without
        // removing it; this test turns such a call into nothing.
        if (!peg.exists) return;
        Transform? hide = peg.Find("hide");
        if (hide?.GetComponent<Renderer>() is { } r) r.enabled = true;
        Vector3 at = (hide ?? peg).position + new Vector3(0, 0, -1);
        GameObject? star = Puppet.instantiate("ui/notificationStar", at);
        star?.SendMessage("ListenToNaturesCall", nature);
    }

    public void CenterWithDebrief() => PuppetMaster.SetUpdate(updateMyPos, UpdatePositionTask, GameState.Generic, 0, UpdatePhase.Update);

    public void UpdateMyPos()
    {
        Transform? right = UI.Get(RightCenterItem, false)?.transform;
        Transform? centre = UI.Get("DistanceLineCenter", false)?.transform;
        Camera? cam = UI.camera;
        if (right is null || centre is null || cam is null) return;
        // Halfway between the view's left edge and the right-hand item, but never right of the
        // centre item: an edge at -600 and an item at 200 give -200, which is kept if the centre
        // stands at 0.
        float a = (right.position.x + cam.ViewportToWorldPoint(Vector3.zero).x) * 0.5f;
        Vector3 p = transform.position;
        transform.position = new Vector3(MathF.Min(a, centre.position.x), p.y, p.z);
    }

    /// <summary>
    /// Clears the task set by CenterWithDebrief, so a hidden meter is no longer moved.
    /// </summary>
    protected override void OnDisable() => PuppetMaster.SetUpdate(null, UpdatePositionTask, GameState.Generic, 0, UpdatePhase.Update);

    public void UpdateLength(float d)
    {
        totalDistance = d;
        UpdateAllPegs();
    }

    /// <summary>
    /// Not capped as in PlacePeg: a peg beyond the total gives more than 1.
    /// </summary>
    public float GetPercent(DistancePeg peg) => peg.myDistance / totalDistance;

    /// <summary>
    /// Compares the whole list whatever a peg's kind, so the hero's or the best distance's peg can
    /// win. Of equal distances the one added later is returned, and null when there are no pegs.
    /// </summary>
    public Transform? GetLastDoorPeg()
    {
        DistancePeg? best = null;
        for (int i = pegs.Count - 1; i >= 0; i--)
            if (best is null || pegs[i].myDistance > best.myDistance) best = pegs[i];
        return best?.trans;
    }
}
