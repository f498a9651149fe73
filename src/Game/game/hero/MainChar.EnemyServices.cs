using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// What the gummies, blasts and bags call of the hero; each member is the least for now.
public partial class MainChar
{
    public const string StompExplosionPath = "MainCharEffects/stompExplosion";
    public const string RumbaloStompExplosionPath = "MainCharEffects/rumbaloStompExplosion";
    public const string MinigameStompExplosionPath = "MainCharEffects/minigameStompExplosion";
    public const string ExplosionMidPath = "MainCharEffects/ExplosionMid";
    public const string ExplosionBigPath = "MainCharEffects/ExplosionBig";
    public const string CashBagPath = "MainCharEffects/CashBag";
    public const string PinataBagPath = "MainCharEffects/PinataLikeCashbag";
    public const string CandyWrappedBagPath = "MainCharEffects/CandyWrappedLikeCashbag";
    public const string NyanHolidayBagPath = "MainCharEffects/NyanHolidayLikeCashbag";
    public const string NyanEasterBagPath = "MainCharEffects/NyanEasterLikeCashbag";
    public const string BombParticleAirPath = "enemies/02_particles/BombParticleAir";

    Action? clearTouched;

    float runSpeed => GameHelper.instance?.generalSpeed ?? 0;

    /// <summary>Cash (the least for now: paid straight into the run's kill money instead of flying to the counter).</summary>
    public void receiveGolds(float cash, Transform? source, bool spreadWide, bool comesFromPowerup) { if (cash != 0) GameMaster.playerStats.killMoney += (long)(cash * (comesFromPowerup ? 1 : 1 + 0.008f * runSpeed) * Master.basicIncomMultiplier); }

    /// <summary>A cash bag at the source holding the money (the least for now).</summary>
    public void receiveCashBag(Transform source, float money, Vector3 offset) { if (Puppet.instantiate(CashBagPath, source.position + offset)?.GetComponent<CashBag>() is { } bag) bag.money = money; }

    /// <summary>The pinata bag of the ad gummy (the least for now).</summary>
    public void SpawnPinataLikeCashbag(Vector3 position) { if (GameMaster.caller.Echo(BasicEnemy.AlreadyPinataEcho)) return; GameMaster.playerStats.specialEvents.Add(SpecialEvent.Ad); GameHelper.MissedAdGummySpawnTime(); GameMaster.playerStats.hadGummyAd = true; Puppet.instantiate(PinataBagPath, position); Puppet.instantiate(BombParticleAirPath, trans.position); }

    /// <summary>The candy bag of the candy-wrapped gummy (the least for now).</summary>
    public void SpawnCandyWrappedLikeCashbag(Vector3 position) => Puppet.instantiate(CandyWrappedBagPath, position);

    /// <summary>The rainbow reward bag (the least for now).</summary>
    public void SpawnNyanHolidayRewardLikeCashbag(Vector3 position) { Records.progress.popTarts++; Puppet.instantiate(Master.occasion == "easter" ? NyanEasterBagPath : NyanHolidayBagPath, position); }

    /// <summary>A touched special gummy (the least for now: applied once, without the power-up forms).</summary>
    public void EnterSpecial(BasicEnemy gummy) { if (gummy.hasGivenSpecial) return; gummy.hasGivenSpecial = true; gummy.alreadyGiven = true; }

    /// <summary>A blast victim's effect (the least for now: a plain gummy pays its cash, others apply at once).</summary>
    public void QueueSpecialEffect(BasicEnemy gummy) { if (gummy.specialEffect == SpecialEnemyType.none) receiveGolds(gummy.cashToGive, gummy.trans, false, false); else EnterSpecial(gummy); }

    /// <summary>The hero lands on or runs into a gummy (the least for now: its special or cash, then the squash).</summary>
    public void landOnGummy(BasicEnemy gummy) { if (!stomping) { if (gummy.specialEffect != SpecialEnemyType.none) EnterSpecial(gummy); else receiveGolds(gummy.cashToGive, gummy.trans, false, false); } gummy.getSmashed(); }

    /// <summary>A stomp lands on a gummy (the least for now: a flying one is taken by a stomp blast, a ground one's record is cleared later).</summary>
    public void StompOnEnemy(BasicEnemy gummy) { Explosion.enemsTouched.Add(gummy); if (!gummy.isGroundEnemy) { Explosion.origEnem = gummy; StompExplosion(); } else pup?.WaitToDo(clearTouched ??= Explosion.resetEnemsTouched, 10, null, UpdatePhase.Fixed); }

    /// <summary>The mid blast at the hero's feet (the least for now: no sound).</summary>
    public void midExplosion() => Blast(ExplosionMidPath, 1);

    /// <summary>The big blast at the hero's feet (the least for now: no sound).</summary>
    public void bigExplosion() => Blast(ExplosionBigPath, 1);

    void Blast(string path, float shake) { Vector3 p = trans.position; float r = myColl is not null ? myColl.radius : 0; Puppet.instantiate(path, new Vector3(p.x, p.y + 30 - r - groundHeightMod, p.z - 30))?.GetComponent<Explosion>()?.init2(shake); }

    /// <summary>A bomb bag's bomb reaches the hero (the least for now: the flying explosive gummy's boosts).</summary>
    public void BombExplode() { receiveVerticalBoost(GummyStats.airExplosiveVertical, 0, true, true, 0); receiveHorizontalBoost(GummyStats.airExplosiveHorizontal, 0, true); }

    /// <summary>The hero's splash in a squashed gummy's colour (the least for now: nothing shows).</summary>
    public void SplurtMe(Color colour, Vector3 position) { }
}
