using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Enemies;

/// <summary>
/// A blast: when it starts it takes every gummy under its circle, kills them, pays the hero for them as one sum and
/// punches the camera by its distance to the hero. A gummy is counted once across every blast and the hero's stomp
/// through the shared <see cref="enemsTouched"/>.
/// </summary>
public class Explosion : BasicSimpleEntity
{
    public const string Identity = "explosion";
    public const string EndExplosionTask = "endExplosion";
    public const string StartGlimbartMission = MissionEvents.StartExplosionGlimbart;
    public const string EndGlimbartMission = MissionEvents.EndExplosionGlimbart;

    /// <summary>Gummies taken by the current blast (and the one the hero stomped).</summary>
    public static readonly List<BasicEnemy> enemsTouched = new(64);
    // Which gummies are on the list is told by a mark on each, of the list's current round: a blast among a crowd
    // asks it once per gummy under it.
    static int touchedRound;
    /// <summary>The flying gummy the hero has just stomped.</summary>
    public static BasicEnemy? origEnem;
    static Explosion() => GameHost.AddResetHook(static () => { resetEnemsTouched(); touchedRound = 0; });

    public bool isStompExplosion = true;
    public Vector2 shakeParam;
    public bool isCottonExplosion;
    public bool isGlimbartExplosion;
    [NonSerialized] public FakeCollider? insta;
    public bool sustain;
    /// <summary>The blast went off against a door (a rocket that hit a wall).</summary>
    public bool onDoor;
    public float modifShake = 1;
    public float startRadius;

    static readonly List<FakeCollider> overlapping = new(64);
    static readonly Action endGlimbart = endExplosionGlimbartCall;
    Action? endExplosionAction;
    bool created;

    public static void resetEnemsTouched()
    {
        ClearTouched();
        origEnem = null;
        overlapping.Clear();
    }

    /// <summary>Puts a gummy on <see cref="enemsTouched"/>.</summary>
    public static void Touch(BasicEnemy gummy)
    {
        enemsTouched.Add(gummy);
        gummy.touchedRound = touchedRound;
    }

    static bool Touched(BasicEnemy gummy) => gummy.touchedRound == touchedRound && enemsTouched.Count > 0;

    static void ClearTouched()
    {
        enemsTouched.Clear();
        touchedRound++;
    }

    public override void OnCreate()
    {
        if (created) return;
        created = true;
        insta = GetComponent<FakeCollider>();
        base.OnCreate();
        float radius = insta is not null ? insta.radius : 0;
        if (shakeParam.x == 0 && shakeParam.y == 0) shakeParam = new Vector2(radius, radius * 1.5f);
        colIdentity = Identity;
        if (anim is { } a)
        {
            a.AnimationCompleted = FinishedExplosion;
            a.Play();
        }
        startRadius = radius;
        endExplosionAction = endExplosion;
    }

    /// <summary>Circle radius and local scale by the scale of its start radius.</summary>
    public void SetScale(float scale)
    {
        if (insta is not null) insta.radius = startRadius * scale;
        trans.localScale = new Vector3(scale, scale, scale);
    }

    /// <summary>Starts a blast just taken from its pool and placed; the factor scales its camera punch.</summary>
    public void init2(float modifShake2)
    {
        OnCreate();
        if (isGlimbartExplosion) MissionMaster2.Call(StartGlimbartMission);
        sustain = false;
        TakeVictims();
        vX = (GameHelper.instance?.generalSpeed ?? 0) + 1.5f;
        endExplosion();

        if (MainChar.instance is { } hero && !isCottonExplosion)
        {
            Vector3 d = trans.position - hero.trans.position;
            float f = 1 - Mathf.Clamp01(MathF.Sqrt(d.x * d.x + d.y * d.y) / 400f);
            if (f > 0 && shakeParam.magnitude > 0.1f && GameHelper.instance?.shaker is { } shaker)
            {
                float s = f * 1.2f * modifShake * modifShake2;
                shaker.Shock(0.3f, shakeParam.x * s, shakeParam.y * s, 16, 0.1f);
            }
        }
        anim?.Play();
        if (isCottonExplosion)
        {
            sustain = true;
            pup?.SetUpdate(endExplosionAction, EndExplosionTask, UpdatePhase.Update, 0);
        }
    }

    void TakeVictims()
    {
        if (insta is null) return;
        overlapping.Clear();
        List<FakeCollider> found = overlapping;
        insta.GetCollisionListNoAlloc(ref found);
        // The list comes newest first; walking it from the end takes the oldest colliders first.
        for (int i = overlapping.Count - 1; i >= 0; i--)
        {
            FakeCollider c = overlapping[i];
            Transform owner = c.attachedRigidbody is { } body && body.exists ? body : c.transform;
            if (owner.GetComponent<BasicEnemy>() is not { } gummy || gummy.invincible || Touched(gummy)) continue;
            Touch(gummy);
        }
        overlapping.Clear();
    }

    /// <summary>One evaluation of the victims and the payment.</summary>
    public void endExplosion()
    {
        MainChar? hero = MainChar.instance;
        if (origEnem is { } stomped && stomped.specialEffect is not (SpecialEnemyType.none or SpecialEnemyType.police))
            hero?.EnterSpecial(stomped);
        float e = hero is not null ? Vector3.Distance(trans.position, hero.trans.position) : float.MaxValue;
        float cash = 0, stomp = 0;
        if (isStompExplosion) StompWalk(hero, e, ref cash, ref stomp);
        else OtherWalk(hero, e, ref cash, ref stomp);
        if (isGlimbartExplosion && hero is not null)
        {
            hero.receiveGolds(cash, null, false, false);
            hero.receiveStompBoost(stomp, null);
            GameMaster.allPlaysPuppet?.WaitToDo(endGlimbart, 4, null, UpdatePhase.Fixed);
        }
        origEnem = null;
        ClearTouched();
    }

    void StompWalk(MainChar? hero, float e, ref float cash, ref float stomp)
    {
        float boost = 0, horizontal = 0;
        bool exploder = false;
        for (int i = enemsTouched.Count - 1; i >= 0; i--)
        {
            BasicEnemy g = enemsTouched[i];
            if (g.hooked || g.isDead) continue;
            boost = Math.Max(boost, g.bounceBoostToGive);
            exploder |= g.blastsItself;
            if (!g.isPolice) horizontal = Math.Max(horizontal, g.horizontalBoostToGive);
            float c = g.cashToGive, s = g.stompToGive;
            g.getExploded(isCottonExplosion, false, false);
            if (g.specialEffect != SpecialEnemyType.none && g != origEnem && hero is not null
                && (hero.fallStomping || g.specialEffect != SpecialEnemyType.police))
                hero.QueueSpecialEffect(g);
            cash += c;
            stomp += s;
        }
        if (hero is null) return;
        if (e < 200 && boost != 0 && !exploder) hero.receiveVerticalBoost(boost, 18, false, false, 0);
        if (cash > 0) hero.receiveGolds(cash * 0.75f, null, false, false);
        hero.receiveHorizontalBoost(horizontal, 0.5f, false);
        hero.receiveStompBoost(stomp, null);
    }

    void OtherWalk(MainChar? hero, float e, ref float cash, ref float stomp)
    {
        for (int i = enemsTouched.Count - 1; i >= 0; i--)
        {
            BasicEnemy g = enemsTouched[i];
            if (g.isDead) continue;
            g.getExploded(isCottonExplosion, sustain, false);
            bool near = e < 200;
            if (!near && !isGlimbartExplosion) continue;
            cash += g.cashToGive;
            stomp += g.stompToGive;
            if (g == origEnem || hero is null) continue;
            bool queue = near
                ? g.specialEffect is SpecialEnemyType.explosive or SpecialEnemyType.airExplosive or SpecialEnemyType.cash
                    or SpecialEnemyType.airCash or SpecialEnemyType.goodPolice
                : g.specialEffect is SpecialEnemyType.cash or SpecialEnemyType.airCash or SpecialEnemyType.goodPolice;
            if (queue) hero.QueueSpecialEffect(g);
        }
        if (isCottonExplosion || isGlimbartExplosion || hero is null) return;
        if (stomp > 0) hero.receiveStompBoost(stomp, null);
        if (cash > 0) hero.receiveGolds(cash, null, false, false);
    }

    public static void endExplosionGlimbartCall() => MissionMaster2.Call(EndGlimbartMission);

    /// <summary>The clip is over: back to the pool.</summary>
    public void FinishedExplosion(SpriteAnimator animator, SpriteAnimationClip clip) => pup?.Pool();

    public override void update()
    {
        GameHelper? run = GameHelper.instance;
        if (run is null)
        {
            // The run is gone under a blast still on screen; nothing can move it any more.
            Destroy(gameObject);
            return;
        }
        vX = Math.Min(vX * 0.995f - 0.05f, run.generalSpeed + 2);
        if (x < -2000)
        {
            pup?.Pool();
            return;
        }
        x -= run.generalSpeed * GameHelper.timeTimeScale;
        base.update();
    }
}
