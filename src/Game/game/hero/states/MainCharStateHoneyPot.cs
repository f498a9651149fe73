/*
 * Makes the hero the driver of a rolling rig: OnStart hangs the hero under the pooled ball's root,
 * and update hands the hero's movement on to that root. The first OnLand starts the countdown, the
 * speed gain and the rolling sound; later ones only bounce and spin the ball. Gummies pass through
 * OnCollideWithEnemy and AddToCollection to a place that getPositionInCollection works out from
 * numEnemiesInCollection, widening the collider as it goes. The countdown and the door both leave
 * through quit, and OnFinish must free the hero and the load before the rig returns to its pool.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The honey ball: the hero curls into a rolling ball of honey that smashes and pays every gummy it touches; plain
/// gummies stay stuck on it in widening rings, and loose particles stick too. From its first landing it adds speed
/// for 320 frames, then bursts, throwing off what it carried, with a big boost. The next door ends it at once.
/// </summary>
public class MainCharStateHoneyPot : MainCharState
{
    public const string ActivateSound = "RZ3_SFX_HoneyPot_Activate";
    public const string RollingSound = "RZ3_SFX_HoneyPot_Rolling";
    public const string ExplosionSound = "RZ3_SFX_HoneyPot_Explosion";
    public const string HoneyPart = "enemies/02_particles/HoneyPotPart";
    public const string HoneyPartGummy = "enemies/02_particles/honeyPartGummy";
    public const string VictimGroundPath = "enemies/03_victims/VictimGroundEnemy";
    public const string VictimFlyingPath = "enemies/03_victims/VictimFlyingEnemy";
    /// <summary>The ball itself: its root follows the hero, its holder carries the honey and what sticks.</summary>
    public const string BallPath = "MainCharEffects/honeyPotParent";
    public const string HolderName = "honeyPot", HoneyName = "honey";
    /// <summary>More gummies and particles than a ball ever carries.</summary>
    public const int BallRoom = 160;
    const string UpdateTask = "honeyUpdate";
    const string IncreaseSpdTask = "IncreaseSpd";
    const string EndTag = "specialEffect";
    const string FocusTag = "specialEffect2";

    /// <summary>
    /// Spin in degrees per FrameTime. The update takes it off the z angle, so a positive value
    /// rolls clockwise.
    /// </summary>
    public float vR;
    public int numEnemiesInCollection;
    /// <summary>
    /// The hero's own collider, not a separate one: its radius grows with the load, and the
    /// particle check in update reaches further out with it.
    /// </summary>
    public FakeCollider? circ;
    public Transform? honeyPotParent;
    public Transform? honeyPot;
    public int powerUpDuration = 320;
    public int onIncreaseSpdTimeLeft;
    public bool firstTimeHitGround;
    public bool tweening;
    public bool beginCheckParticles;
    public bool finishing;
    public readonly List<EnemyVictim> allEnemies = new(BallRoom);
    readonly List<PhysicalParticle> carried = new(BallRoom);
    public AudioObject? aud;
    // The rolling loop's own record, made with the state.
    AudioObject? rolling;
    /// <summary>
    /// The honey alone, scaled apart from the holder, so the ball swells while the gummies stuck on
    /// the holder keep their size.
    /// </summary>
    Transform? ball;

    Action? quit, step, increaseSpd, beginCheck, focus, unfocus, noTween, explodeMission, explodeFinish;

    public override float stompRefillFactor => 0.5f;
    public override float killCashFactor => 0.666f;

    public override bool IsAnimOk(string clip) => clip == "honey";

    protected override void MakeActions()
    {
        // Held in a field because OnFinish must hand CancelListen the same action that OnStart
        // gave to Listen.
        quit = static () => MainChar.instance?.QuitSpecial();
        rolling = AudioManager.SpareHandle();
        explodeMission = static () => MissionMaster2.Call("explodeStickwell");
        explodeFinish = static () => MissionMaster2.Call("explodeStickwellFinish");
        step = update;
        increaseSpd = OnIncreaseSpd;
        beginCheck = () => beginCheckParticles = true;
        noTween = () => tweening = false;
        unfocus = static () => MainChar.instance?.UnFocusOnRumbalo(0.7f, 0.55f, 1.2f);
        // Runs 3 steps before the countdown ends. The unfocus comes 17 steps later, so 14 after a
        // burst on time, and it has no tag for OnFinish to cancel.
        focus = () =>
        {
            myChar?.FocusOnRumbalo(1, 0.2f);
            pup?.WaitToDo(unfocus, 17, null, UpdatePhase.Fixed);
        };
    }

    public override void OnStart()
    {
        if (myChar is not { } hero) return;
        MissionMaster2.Call(MissionEvents.StartSpecial);
        MissionMaster2.Call(MissionEvents.InStickwell);
        AudioManager.PlayOneShot(ActivateSound);
        allEnemies.Clear();
        hero.maybeTooMuchCurrency = true;
        vR = Rng.Range(2, 5);
        finishing = false;
        circ = hero.myColl;
        base.OnStart();
        onIncreaseSpdTimeLeft = powerUpDuration;
        hero.inNormalState = false;
        hero.inHoneyPot = true;
        firstTimeHitGround = false;
        hero.playAnim("honey", true);
        // The ball comes from its pool, parked with the run's pools: entering the form makes no object.
        GameObject? root = Puppet.instantiate(BallPath, hero.trans.position);
        Transform? holder = root?.transform.Find(HolderName);
        // Without a ball there is no update task, no door listener and nothing sticks, but the
        // countdown from the first landing still ends the form.
        if (root is null || holder is null) return;
        RunTemplates.SetLayer(root, hero.gameObject.layer);
        root.transform.SetParent(hero.transform.parent, false);
        root.transform.position = hero.trans.position;
        root.transform.localScale = Vector3.one;
        holder.localEulerAngles = Vector3.zero;
        honeyPotParent = root.transform;
        honeyPot = holder;
        ball = holder.Find(HoneyName);
        if (ball is not null) ball.localScale = Vector3.one;
        // The root already stands at the hero's position, so the hero starts at its centre and
        // update can read any later local offset as movement.
        hero.transform.SetParent(honeyPotParent, true);
        pup?.SetUpdate(step ??= update, UpdateTask, UpdatePhase.Late, -6000000);
        GameMaster.caller.Listen(Door.NextDoorEvent, quit ??= static () => MainChar.instance?.QuitSpecial());
        numEnemiesInCollection = 0;
        hero.groundHeightMod = -25;
        // Called for its side effects: with a count of zero it puts the collider radius back to
        // 105 and the honey to scale 1.
        getPositionInCollection();
        hero.vY = Math.Max(hero.vY, 32);
        GameHelper.spawnParticles(hero, HoneyPart, 0, 0, 0, -8);
        Puppet.instantiate(HoneyPartGummy, hero.trans.position)?.GetComponent<EnemyVictim>()?.Start2(false);
        tweening = false;
        beginCheckParticles = false;
        // For the first 10 fixed steps loose particles are left alone, and the extra pull at the
        // end of update waits as well.
        pup?.WaitToDo(beginCheck ??= () => beginCheckParticles = true, 10, null, UpdatePhase.Fixed);
    }

    public override void OnClick() { }

    /// <summary>The ball's frame: it rolls, follows the hero, and catches the loose particles it touches.</summary>
    public void update()
    {
        if (myChar is not { } hero || honeyPotParent is not { } root || honeyPot is not { } holder) return;
        Transform ht = hero.transform;
        Vector3 e = ht.localEulerAngles;
        ht.localEulerAngles = new Vector3(e.x, e.y, e.z - vR * (Time.smoothDeltaTime / BasicSimpleEntity.FrameTime));
        // The root must take the hero's world position before the hero's local offset is zeroed;
        // the other way round, the frame's movement would be lost.
        root.position = ht.position;
        holder.localEulerAngles = ht.localEulerAngles;
        ht.localPosition = Vector3.zero;
        if (!beginCheckParticles) return;
        Vector3 scale = root.localScale;
        // The squash from OnLand is lifted while particles are attached. SetParent keeps their
        // world size here, so a squashed root would leave its inverse in their local scale.
        root.localScale = Vector3.one;
        List<PhysicalParticle> all = PhysicalParticle.allParticles;
        // Walking backwards and testing the count again keeps the index in range if the list
        // shrinks while particles are being disabled.
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (i >= all.Count) continue;
            PhysicalParticle p = all[i];
            if (circ is null || !circ.TouchesPoint(p.transform.position)) continue;
            // Switched off while it rides on the holder; SendEverythingFlying switches it on
            // again.
            p.enabled = false;
            p.transform.SetParent(holder, true);
            p.transform.position += new Vector3(0, 0, -1);
        }
        root.localScale = scale;
        hero.vY -= 1;
    }

    public override void OnLand()
    {
        if (myChar is not { } hero) return;
        if (!firstTimeHitGround)
        {
            // The countdown starts at the first landing, so time spent in the air before it costs
            // nothing. The burst is due 320 fixed steps from here.
            aud = AudioManager.PlayAgain(rolling, RollingSound, 1);
            pup?.WaitToDo(quit ??= static () => MainChar.instance?.QuitSpecial(), powerUpDuration, EndTag, UpdatePhase.Fixed);
            pup?.WaitToDo(focus, powerUpDuration - 3, FocusTag, UpdatePhase.Fixed);
            pup?.SetUpdate(increaseSpd ??= OnIncreaseSpd, IncreaseSpdTask, UpdatePhase.Update);
            firstTimeHitGround = true;
        }
        // A quarter of the speed comes back, always upward: landing at -60 leaves 15.
        hero.vY = Math.Abs(hero.vY / 4);
        float radius = circ is not null ? circ.radius : 105;
        // Keeps 0.837 of the old spin and adds 0.093 of the angle a ball of this radius rolls at
        // this speed. At radius 105 and speed 66 that angle is about 36 degrees, so a spin of 3
        // becomes about 5.9. Repeated landings at a steady speed settle near 0.57 of the angle.
        vR = 0.093f * (9 * vR + hero.generalSpeed / (2 * MathF.PI * radius) * 360);
        // The speed is already quartered, so only landings faster than 40 squash the ball. Height
        // shrinks by the factor that width grows, which keeps the area the same.
        if (!tweening && hero.vY > 10 && honeyPotParent is { } root)
        {
            root.localScale = new Vector3(1.08f, 1 / 1.08f, 1);
            tweening = true;
            pup?.Tween("bounceHoneyPot", root.DOScale(Vector3.one, 0.5f).SetEase(Ease.OutBack, 6));
        }
        pup?.WaitToDo(noTween ??= () => tweening = false, 5, "noTween", UpdatePhase.Fixed);
    }

    public void OnIncreaseSpd()
    {
        AddSpeedOverTime(1);
        onIncreaseSpdTimeLeft -= 1;
    }

    public void AddSpeedOverTime(int nbFrame)
    {
        // Pays nbFrame parts out of powerUpDuration of the whole speed bonus; a count of zero or
        // less adds nothing.
        if (myChar is { } hero && nbFrame > 0) hero.generalSpeed += GummyStats.stickyBallHorizontal * nbFrame / powerUpDuration;
    }

    // --- gummies ---

    public override void OnCollideWithEnemy(BasicEnemy gummy, string identity, bool victimProxy)
    {
        if (myChar is not { } hero) return;
        SpecialEnemyType kind = gummy.specialEffect;
        // These four kinds start a special of their own through EnterSpecial, so they neither
        // stick to the ball nor pay gold here. Police gummies pay but do not stick.
        bool handedOn = kind is SpecialEnemyType.explosive or SpecialEnemyType.airExplosive or SpecialEnemyType.cash or SpecialEnemyType.airCash;
        // The copy is made first, while the gummy still stands where it was hit, because the
        // victim appears at its position.
        if (!handedOn && kind != SpecialEnemyType.police) AddToCollection(gummy);
        gummy.getSmashed();
        if (handedOn) hero.EnterSpecial(gummy);
        else hero.receiveGolds(gummy.cashToGive, null, false, false);
    }

    public void AddToCollection(BasicEnemy gummy)
    {
        // Specials do not stick. Police would pass this test, but OnCollideWithEnemy has already
        // kept them out.
        if ((gummy.isSpecial && !gummy.isPolice) || honeyPot is not { } holder || honeyPotParent is not { } root || myChar is not { } hero) return;
        GameObject? copy = gummy.victimTemplate is { } own
            ? Puppet.instantiate(own, gummy.trans.position)
            : Puppet.instantiate(gummy.isGroundEnemy ? VictimGroundPath : VictimFlyingPath, gummy.trans.position);
        if (copy?.GetComponent<EnemyVictim>() is not { } victim) return;
        Vector3 scale = root.localScale;
        root.localScale = Vector3.one;
        for (int i = 0; i < allEnemies.Count; i++) allEnemies[i].transform.position *= 0.998f;
        allEnemies.Add(victim);
        victim.transform.SetParent(holder, false);
        // The place is read before the count goes up, so the first gummy gets place 0.
        victim.transform.localPosition = getPositionInCollection();
        victim.transform.localEulerAngles = new Vector3(0, 0, Rng.Range(0, 360));
        numEnemiesInCollection += 1;
        hero.shadow?.updateScale(1.6f + 0.05f * numEnemiesInCollection);
        root.localScale = scale;
    }

    /// <summary>Where the next stuck gummy goes: rings of growing size and distance, each widening the ball.</summary>
    public Vector3 getPositionInCollection()
    {
        // The loop turns the count into a ring and a place on it. Counts 0 to 10 stay on the first
        // ring, at distance 80 in steps of 72 degrees. Count 11 passes the test once, as 11 - 5
        // reaches 6, and becomes n = 6 on a ring of c = 6 at distance 105, where the steps are 60
        // degrees.
        int n = numEnemiesInCollection;
        int c = 5;
        float a = 105, b = 80;
        while (n - c >= c + 1)
        {
            n -= c;
            c += 1;
            a += 19;
            b += 25;
        }
        // The radius grows by 2.3 for each place and does not fall back at a new ring: count 10
        // gives 128, and count 11 gives 124 + 13.8 = 137.8. The honey is scaled by the same radius
        // over 105, so the drawn ball and the collider grow together.
        if (circ is not null) circ.radius = a + 2.3f * n;
        float grow = (a + 2.3f * n) / 105f;
        if (ball is not null) ball.localScale = new Vector3(grow, grow, 1);
        // The second term turns each ring a further 72 degrees from the one inside it, so their
        // first places do not line up.
        float angle = 360f * (n / (float)c + 0.2f * c);
        Vector2 v = rotateVector(new Vector2(0, b), angle);
        return new Vector3(v.x, v.y, 0);
    }

    public static Vector2 rotateVector(Vector2 v, float a)
    {
        // A positive angle in degrees turns counterclockwise: (0, 80) turned by 90 becomes (-80,
        // 0).
        float r = a * Mathf.Deg2Rad;
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Vector2(cos * v.x - sin * v.y, sin * v.x + cos * v.y);
    }

    // --- boosts, door and end ---

    public override void receiveVerticalBoost(float boost, float minBounce, bool isBigBoost, bool forceBoost, float bounceAbsorb)
    {
        // Small boosts that are not forced are dropped so the ball stays low, and the rest count
        // half until finishing is set.
        if (!isBigBoost && !forceBoost) return;
        base.receiveVerticalBoost(finishing ? boost : boost * 0.5f, minBounce, forceBoost, false, bounceAbsorb);
    }

    public override void receiveHorizontalBoost(float horizontalBoost, float strugglHelpPercent, bool forceBoost)
    {
        if (horizontalBoost > 5 || forceBoost) base.receiveHorizontalBoost(horizontalBoost, strugglHelpPercent, forceBoost);
    }

    public override void OnDoor()
    {
        if (myChar is not { } hero) return;
        MissionMaster2.Call(MissionEvents.DoorReached);
        // The honey ball's own values: the barrel's would give a ball the boost of another line.
        hero.receiveVerticalBoost(0.22f * GummyStats.stickyBallVertical, Rng.Range(22, 25), false, true, 0);
        // Forced like the vertical one, because this state drops a plain vertical boost and an
        // unforced horizontal one of 5 or less.
        hero.receiveHorizontalBoost(0.33f * GummyStats.stickyBallHorizontal, 0.5f, true);
    }

    public override void OnFinish()
    {
        base.OnFinish();
        if (myChar is not { } hero) return;
        MissionMaster2.Call(MissionEvents.SpecialFinished);
        MissionMaster2.Call(MissionEvents.OutStickwell);
        // The hero has to leave the rig before it is pooled below, or it would go away with the
        // ball. The scale is reset in case the ball was squashed at that moment.
        hero.transform.SetParent(null, true);
        hero.transform.localScale = Vector3.one;
        if (quit is not null) GameMaster.caller.CancelListen(Door.NextDoorEvent, quit);
        pup?.CancelUpdate(UpdateTask);
        pup?.CancelUpdate(IncreaseSpdTask);
        hero.inHoneyPot = false;
        hero.fallStomping = false;
        hero.hurted = false;
        hero.transform.localEulerAngles = Vector3.zero;
        // Must be set before the big boost below, since receiveVerticalBoost halves what arrives
        // while it is false.
        finishing = true;
        hero.maybeTooMuchCurrency = false;
        hero.midExplosion();
        hero.ZoomTo(0.7f, 0.55f, 1.2f, Ease.OutQuad, -1);
        hero.receiveVerticalBoost(GummyStats.stickyBallVertical, Rng.Range(34, 37), true, true, 0);
        aud?.Stop();
        aud = null;
        // Has to run while honeyPot is still set and the rig is not yet pooled, or the load would
        // go back to the pool with the ball.
        SendEverythingFlying(hero);
        pup?.CancelWaitToDo(FocusTag);
        pup?.CancelWaitToDo(EndTag);
        // An early end loses no speed: what the countdown had not paid comes at once. With 220 of
        // 320 left, that is 0.6875 of the bonus; with no landing at all, the whole of it.
        AddSpeedOverTime(onIncreaseSpdTimeLeft);
        onIncreaseSpdTimeLeft = 0;
        hero.receiveHorizontalBoost(0.15f * GummyStats.stickyBallHorizontal, 0.25f, true);
        if (honeyPotParent?.GetComponent<Puppet>() is { } rig) rig.Pool();
        honeyPotParent = honeyPot = null;
        ball = null;
        hero.shadow?.updateScale(hero.shadowScale);
    }

    public void SendEverythingFlying(MainChar hero)
    {
        AudioManager.PlayOneShot(ExplosionSound);
        // With no holder only the sound plays, and the two mission calls below are not made.
        if (honeyPot is not { } holder) return;
        for (int i = 0; i < allEnemies.Count; i++)
        {
            EnemyVictim v = allEnemies[i];
            // Only victims still in use and still on this holder are moved; one that has gone
            // elsewhere is left where it is.
            if (v.exists && v.transform.parent == holder) v.transform.SetParent(Puppet.gameIstantiated, true);
        }
        allEnemies.Clear();
        float speed = hero.generalSpeed;
        carried.Clear();
        // Searches inactive children too. Victims moved off the holder above are no longer under
        // it, so their own particles are not caught up in this.
        holder.gameObject.GetComponentsInChildren(true, carried);
        foreach (PhysicalParticle p in carried)
        {
            p.Restart();
            if (p.transform.parent == holder) p.transform.SetParent(Puppet.gameIstantiated, true);
            p.enabled = true;
            // Thrown ahead of the hero by up to 150 and up or down by up to 50 around the hero's
            // vertical speed. OnFinish adds the unpaid speed only after this, so it is not in the
            // throw.
            p.vX = speed + Rng.Range(0, 150);
            p.vY = hero.vY + Rng.Range(-50, 50);
        }
        carried.Clear();
        pup?.WaitToDo(explodeMission ??= static () => MissionMaster2.Call("explodeStickwell"), 22, null, UpdatePhase.Fixed);
        pup?.WaitToDo(explodeFinish ??= static () => MissionMaster2.Call("explodeStickwellFinish"), 200, null, UpdatePhase.Fixed);
    }
}
