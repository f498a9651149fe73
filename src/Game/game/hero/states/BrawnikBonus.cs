/*
 * Moves one pooled coin through two phases, told apart by toFollow. While it is null, update()
 * slides the coin left with the grid, reveals it when the boulder is close enough, and parks it
 * past the left edge. GetDestroyed() handles the catch: a small coin gets the totem as toFollow,
 * and a tween on distanceFromPos then pulls it in through UpdatePosWhenCollection() until
 * CollectedFeedbackEnd() reports to the totem and parks it. OnInstantiate() must clear what the
 * last use left behind, since the same object flies again.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// A coin of the boulder ride's success: the small ones add to the totem's sum and fly into it, the large ones give
/// a stomp point. Coins show only once the magic explosion's reach has passed them; the one marked last ends the
/// coin rows when it is taken or reaches the hero.
/// </summary>
public class BrawnikBonus : BasicSimpleEntity
{
    public const string MinorIdentity = "brawnikMinor";
    public const string ImportantIdentity = "brawnikImportant";
    public const string AppearPath = "enemies/99_misc/coinAppearEffect";

    /// <summary>Coins nearer than this to the boulder show.</summary>
    public static float shownDistance;

    /// <summary>
    /// At zero no distance is below the limit, so every coin stays hidden until the reach is
    /// raised.
    /// </summary>
    static BrawnikBonus() => GameHost.InitialiseStatics(static () => shownDistance = 0);

    public bool isLast;
    public bool diamondShaded;
    /// <summary>
    /// Null while the coin drifts; once set, it also switches update() to its short flight branch.
    /// </summary>
    [NonSerialized] public Transform? toFollow;
    public float distanceFromPos;
    public float vR;
    [NonSerialized] public BlackToWhiteShaderManager? bw;

    static readonly string[] diamondSprites =
    {
        "en_sp_drillGummy_diamondSmall_c1", "en_sp_drillGummy_diamondSmall_c2", "en_sp_drillGummy_diamondSmall_c3",
        "en_sp_drillGummy_diamondSmall_c4", "en_sp_drillGummy_diamondSmall_c5",
    };

    /// <summary>
    /// Built once in OnCreate() and reused for each take; the lambdas read the fields when they
    /// run, not when they are made.
    /// </summary>
    Action? follow, arrived, endPowerup, markLast;
    Func<float>? getDist;
    Action<float>? setDist;

    public override void OnCreate()
    {
        base.OnCreate();
        bw = GetComponent<BlackToWhiteShaderManager>();
        follow = UpdatePosWhenCollection;
        arrived = CollectedFeedbackEnd;
        endPowerup = static () => GameMaster.caller.Call(MainCharStateBrawnik.EndEvent);
        markLast = () => isLast = true;
        getDist = () => distanceFromPos;
        setDist = v => distanceFromPos = v;
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        isLast = false;
        // From a reach of 2000 the coin starts visible and catchable; below it, renderer and
        // collider both start off until Appear().
        bool shown = shownDistance >= 2000;
        if (rend is { } r) r.enabled = shown;
        if (col is { } c) c.enabled = shown;
        toFollow = null;
        vX = 0;
        trans.localScale = Vector3.one;
        if (diamondShaded)
        {
            spr?.SetSprite(FormContent.looks, diamondSprites[Rng.Range(0, diamondSprites.Length)]);
            trans.localEulerAngles = new Vector3(0, 0, Rng.Range(-12f, 12f));
        }
        if (bw is not null)
        {
            bw.BlackShader();
            if (spr is { } s) s.color = Color.white;
        }
    }

    /// <summary>
    /// Until the two fixed frames have passed, the coin behaves as an ordinary one.
    /// </summary>
    public void MarkLastLater() => pup?.WaitToDo(markLast, 2, null, UpdatePhase.Fixed);

    public override void update()
    {
        Transform t = myTrans ?? trans;
        Vector3 p = t.position;
        // In flight only the sideways drift applies here, so the edge, door and last-coin checks
        // below are skipped.
        if (toFollow is not null)
        {
            t.position = new Vector3(p.x + vX, p.y, p.z);
            return;
        }
        // With gridSpeed 10 and a frame of 1/60 s this is 60 * 10 / 60 * 0.75 = 7.5 units.
        p.x -= 60 * MainCharStateBrawnik.gridSpeed * Time.smoothDeltaTime * 0.75f;
        t.position = p;
        if (p.x <= -1000)
        {
            FormContent.Park(gameObject);
            return;
        }
        // A disabled collider marks a coin not yet revealed. A caught coin has its collider off
        // too, but has already returned above.
        if (col is { enabled: false } c && BrawnikLog.instance is { } log)
        {
            Vector3 l = log.trans.position;
            if (new Vector2(l.x - p.x, l.y - p.y).magnitude < shownDistance) Appear(c);
        }
        // With a door present the extra shift grows by 6 per update: 0, 6, 12, so 18 units after
        // three.
        if (Door.inst is not null)
        {
            t.position -= new Vector3(vX, 0, 0);
            vX += 6;
        }
        if (isLast && t.position.x <= 0) ItsTheEnd();
    }

    void Appear(FakeCollider c)
    {
        if (rend is { } r) r.enabled = true;
        c.enabled = true;
        Puppet.instantiate(AppearPath, trans.position + new Vector3(0, 0, -0.1f));
    }

    void ItsTheEnd()
    {
        // Cleared first, because update() would otherwise start the end again on each frame spent
        // at or left of zero.
        isLast = false;
        pup?.WaitToDo(endPowerup, 10, null, UpdatePhase.Fixed);
    }

    /// <summary>Taken by the hero: a large coin simply goes; a small one flies into the totem.</summary>
    public void GetDestroyed()
    {
        if (colIdentity != MinorIdentity)
        {
            FormContent.Park(gameObject);
            return;
        }
        MissionMaster2.Call(MissionEvents.FaydraDiamondCaught);
        // The totem is reached through the current boulder; with either of them gone there is
        // nowhere to fly, and the coin is parked.
        toFollow = BrawnikLog.instance?.myTotem?.trans;
        if (toFollow is null)
        {
            FormContent.Park(gameObject);
            return;
        }
        Vector3 a = toFollow.position, p = trans.position;
        distanceFromPos = new Vector2(a.x - p.x, a.y - p.y).magnitude;
        if (MainChar.instance is { } hero) trans.position = new Vector3(p.x, p.y, hero.transform.position.z + 0.001f);
        // InBack first pushes the distance slightly above its start, so the coin backs off before
        // it rushes in.
        pup?.Tween("bringNearer", Tweens.To(getDist!, setDist!, 0f, 0.4f).SetEase(Ease.InBack).OnUpdate(follow).OnComplete(arrived));
        if (col is { } c) c.enabled = false;
        vR = 0.2f;
        trans.localScale = new Vector3(1.4f, 1.4f, 1);
        Tween shrink = trans.DOScale(Vector3.one, 0.33f).SetEase(Ease.OutQuad);
        if (bw is not null && spr is { } s)
        {
            // Taken, it flashes white on its way into the totem.
            bw.WhiteShader();
            s.color = Color.white;
            pup?.Tween("pop", shrink, TweenHelpers.DOSpriteColor(s, Color.black, 0.66f));
        }
        else pup?.Tween("pop", shrink);
        // The drift shifts the coin between tween steps, which changes its angle to the totem and
        // curves the path.
        vX = Rng.Range(-10, 20);
        // Needed here because update() no longer reaches its own last-coin check once toFollow is
        // set.
        if (isLast) ItsTheEnd();
    }

    public void UpdatePosWhenCollection()
    {
        // The totem can be parked with its boulder during the flight; the coin then goes without
        // being counted.
        if (toFollow is null || !toFollow.gameObject.activeInHierarchy)
        {
            FormContent.Park(gameObject);
            return;
        }
        Vector3 a = toFollow.position, p = trans.position;
        var d = new Vector2(a.x - p.x, a.y - p.y);
        // Only the direction comes from the current position; the distance comes from the tween.
        // With the totem at (0, 0), the coin at (-30, -40) and distance 25, n is (0.6, 0.8) and
        // the coin lands on (-15, -20). A zero offset is not normalised and puts the coin on the
        // totem.
        Vector2 n = d.sqrMagnitude > 0 ? d.normalized : Vector2.zero;
        trans.position = new Vector3(a.x - n.x * distanceFromPos, a.y - n.y * distanceFromPos, p.z);
        vR += 0.013f;
        Vector3 e = trans.localEulerAngles;
        trans.localEulerAngles = new Vector3(e.x, e.y, e.z + vR);
    }

    void CollectedFeedbackEnd()
    {
        BrawnikLog.instance?.myTotem?.OnCollection();
        FormContent.Park(gameObject);
    }
}
