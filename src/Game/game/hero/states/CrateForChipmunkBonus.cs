using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// A bomb crate of the crate ring: it circles a master (the hero, then the point the hero leaves behind at a shot)
/// in a ring shared by every crate of that master. The hero's touch turns it into a rocket and bursts it.
/// </summary>
public class CrateForChipmunkBonus : BasicSimpleEntity
{
    public const string Path = "enemies/CrateForChipmunkBonus";
    public const string Identity = "bonusChipmunk";
    public const string FinishedEvent = "ChipmunkFinished";
    const string GiratingTask = "updateGirating";
    const string BringNearerGroup = "bringNearer";

    public float revolutionSpeed = 0.5f;
    public float revolutionDistance = 300;
    [NonSerialized] public Transform? toFollow;
    public float distanceFromPos;
    public Vector2 wantedPosFromToFollow;
    public float addedRotation;

    // A form's turn opens a ring or two at a time: room for a few, and the lists and tags of ended rings are kept
    // for the next, so a ring opened in flight makes none.
    const int RingRoom = 8;

    /// <summary>Every ring by its master, and each ring's base angle in degrees.</summary>
    public static readonly Dictionary<Transform, List<CrateForChipmunkBonus>> shieldGroups = new(RingRoom);
    public static readonly Dictionary<Transform, float> masterRotations = new(RingRoom);
    /// <summary>Each master's turning task, so a ring is turned once whatever crate opened it.</summary>
    static readonly Dictionary<Transform, string> giratingTags = new(RingRoom);
    static readonly Stack<string> spareTags = new(RingRoom);
    static readonly Stack<List<CrateForChipmunkBonus>> spareRings = new(RingRoom);
    static int ringCount;

    static CrateForChipmunkBonus() => GameHost.AddResetHook(static () =>
    {
        shieldGroups.Clear();
        masterRotations.Clear();
        giratingTags.Clear();
        spareTags.Clear();
        spareRings.Clear();
        ringCount = 0;
    });

    /// <summary>Makes the first rings' lists and turning tags, as the run's pools are stocked.</summary>
    public static void ReadyRings()
    {
        while (spareTags.Count < 2) spareTags.Push(GiratingTask + (++ringCount));
        while (spareRings.Count < 2) spareRings.Push(new List<CrateForChipmunkBonus>(4));
    }

    Action? onFinished, giration, enableCollider;
    Func<float>? getDistance;
    Action<float>? setDistance;

    public List<CrateForChipmunkBonus>? myGroup => toFollow is not null && shieldGroups.TryGetValue(toFollow, out var g) ? g : null;

    public float myRotation => (toFollow is not null && masterRotations.TryGetValue(toFollow, out float r) ? r : 0) + addedRotation;

    public Vector3 wantedPosition
    {
        get
        {
            Vector3 m = toFollow is not null ? toFollow.position : trans.position;
            return new Vector3(m.x + wantedPosFromToFollow.x, m.y + 50 + wantedPosFromToFollow.y, trans.position.z);
        }
    }

    public override void OnCreate()
    {
        base.OnCreate();
        onFinished = GetExploded;
        giration = UpdateGiration;
        enableCollider = () => { if (col is { } c) c.enabled = true; };
        getDistance = () => distanceFromPos;
        setDistance = v => distanceFromPos = v;
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        if (col is { } c) c.enabled = false;
        pup?.Listen(FinishedEvent, onFinished!);
    }

    public override void update() => FollowMyMaster();

    /// <summary>Joins the master's ring, opening one if the master has none, and slides into its place.</summary>
    public void GetShot(Transform master)
    {
        if (!shieldGroups.ContainsKey(master))
        {
            shieldGroups[master] = spareRings.Count > 0 ? spareRings.Pop() : new List<CrateForChipmunkBonus>(4);
            masterRotations[master] = Rng.Range(0, 180);
            StartGiration(master, this);
        }
        toFollow = master;
        shieldGroups[master].Add(this);
        ReorganizeList();
        wantedPosFromToFollow = GameMaster.Rotate(new Vector2(0, 1), myRotation) * revolutionDistance;
        Vector3 w = wantedPosition, p = trans.position;
        distanceFromPos = new Vector2(w.x - p.x, w.y - p.y).magnitude;
        pup?.Tween(BringNearerGroup, Tweens.To(getDistance!, setDistance!, 0f, 0.25f).OnComplete(enableCollider));
    }

    static void StartGiration(Transform master, CrateForChipmunkBonus by)
    {
        if (!giratingTags.TryGetValue(master, out string? tag))
        {
            tag = spareTags.Count > 0 ? spareTags.Pop() : GiratingTask + (++ringCount);
            giratingTags[master] = tag;
        }
        GameMaster.allPlaysPuppet?.SetUpdate(by.giration, tag, UpdatePhase.Update);
    }

    static void StopGiration(Transform master)
    {
        if (giratingTags.TryGetValue(master, out string? tag)) GameMaster.allPlaysPuppet?.CancelUpdate(tag);
    }

    /// <summary>Spreads the ring's crates evenly round it.</summary>
    public void ReorganizeList()
    {
        if (myGroup is not { } group) return;
        for (int i = 0; i < group.Count; i++) group[i].UpdateRotPos(i / (float)group.Count * 360);
    }

    public void UpdateRotPos(float angle) => addedRotation = angle;

    /// <summary>The ring's turn, run once per frame for the whole ring by the crate that opened it.</summary>
    public void UpdateGiration()
    {
        if (toFollow is null || !masterRotations.TryGetValue(toFollow, out float r)) return;
        masterRotations[toFollow] = r + revolutionSpeed * (tm is not null ? tm.timeScale : 1f);
    }

    public void FollowMyMaster()
    {
        if (toFollow is null) return;
        wantedPosFromToFollow = GameMaster.Rotate(new Vector2(0, 1), myRotation) * revolutionDistance;
        Vector3 w = wantedPosition;
        Transform t = myTrans ?? trans;
        Vector3 p = t.position;
        Vector2 off = new(w.x - p.x, w.y - p.y);
        Vector2 back = off.sqrMagnitude > 0 ? off.normalized * distanceFromPos : Vector2.zero;
        p = new Vector3(w.x - back.x, w.y - back.y, p.z);
        t.position = p;
        if (p.x < -1000)
        {
            FormContent.Park(gameObject);
            return;
        }
        if (p.y < BarrelBonus.Ground)
        {
            GetExploded();
            return;
        }
        Vector3 m = toFollow.position;
        t.localEulerAngles = GameMaster.DirectionToRotation(new Vector2(m.x - p.x, m.y - p.y));
    }

    /// <summary>Hands one master's ring over to another; the crates keep their angles and go on turning.</summary>
    public static void TransferGroup(Transform from, Transform to)
    {
        StopGiration(from);
        if (!shieldGroups.TryGetValue(from, out var group)) return;
        for (int i = group.Count - 1; i >= 0; i--) group[i].toFollow = to;
        shieldGroups.Remove(from);
        shieldGroups[to] = group;
        masterRotations[to] = masterRotations.TryGetValue(from, out float r) ? r : 0;
        masterRotations.Remove(from);
        if (group.Count > 0) StartGiration(to, group[0]);
    }

    public void GetExploded()
    {
        GameHelper.spawnParticles(this, FormContent.BarrelSinglePart, 0, 0, 0, 0, true);
        FormContent.Park(gameObject);
    }

    /// <summary>A door that runs into the crate bursts it with a big blast.</summary>
    public void dieForNothing()
    {
        Vector3 p = trans.position;
        GameHelper.spawnParticles(this, FormContent.BarrelSinglePart, 0, 0, 0, 0, true);
        Puppet.instantiate(MainChar.ExplosionBigPath, new Vector3(p.x, p.y, p.z - 30))?.GetComponent<Explosion>()?.init2(1);
        FormContent.Park(gameObject);
    }

    public void OnPool()
    {
        pup?.CancelTween(BringNearerGroup);
        if (myGroup is { } group)
        {
            // By reference: the list's own search makes the type's equality comparer on its first use, in flight.
            for (int i = group.Count - 1; i >= 0; i--)
                if (ReferenceEquals(group[i], this)) { group.RemoveAt(i); break; }
            if (group.Count == 0) RemoveMyGroup();
            else if (toFollow is not null)
            {
                // The ring goes on turning under a crate that is still in it.
                StartGiration(toFollow, group[0]);
            }
        }
        toFollow = null;
    }

    void RemoveMyGroup()
    {
        if (toFollow is null) return;
        if (shieldGroups.Remove(toFollow, out List<CrateForChipmunkBonus>? ring))
        {
            ring.Clear();
            spareRings.Push(ring);
        }
        masterRotations.Remove(toFollow);
        StopGiration(toFollow);
        if (giratingTags.Remove(toFollow, out string? tag)) spareTags.Push(tag);
    }
}
