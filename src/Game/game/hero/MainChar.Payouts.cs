using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero;

// Payouts: every cash amount of a run is scaled here, flies to the hero as at most six coins and is credited to the
// run's kill money when each coin arrives; the reward bags and chests are spawned here too.
public partial class MainChar
{
    public const string CashBagPath = "MainCharEffects/CashBag";
    public const string CashChestPath = "MainCharEffects/CashChest";
    public const string PinataBagPath = "MainCharEffects/PinataLikeCashbag";
    public const string CandyWrappedBagPath = "MainCharEffects/CandyWrappedLikeCashbag";
    public const string NyanHolidayBagPath = "MainCharEffects/NyanHolidayLikeCashbag";
    public const string NyanEasterBagPath = "MainCharEffects/NyanEasterLikeCashbag";
    public const string BombParticleAirPath = "enemies/02_particles/BombParticleAir";
    public const int MaxCoins = 6;

    static readonly float[] coinFactors = { 0.8f, 0.9f, 1.05f, 1.25f, 1.5f, 2f, 2.55f, 3.15f, 3.85f };
    readonly float[] coinValues = new float[9];
    Action? endCurrencyThrottle;

    void BindPayoutActions() => endCurrencyThrottle = () => lastSpawnedCurrency = false;

    /// <summary>The value of each of the nine coins, from the ground gummies' cash table.</summary>
    public static void CoinValues(float[] into)
    {
        float[] table = FieldStats._groundGummyMoney;
        for (int i = 0; i < into.Length; i++) into[i] = (int)(table[Math.Min(i, table.Length - 1)] * coinFactors[i]);
    }

    public void receiveGolds(float cashToGive, Transform? source, bool spreadWide, bool comesFromPowerup)
    {
        if (cashToGive == 0) return;
        if (!comesFromPowerup) cashToGive += runSpeed * 0.008f * cashToGive;
        source ??= trans;
        if (currentState is { } form) cashToGive *= form.killCashFactor;
        spawnCurrency((int)cashToGive, source, true);
    }

    float runSpeed => GameHelper.instance?.generalSpeed ?? 0;

    /// <summary>Splits a payout into at most six coins of decreasing value; the last carries what six could not.</summary>
    public void spawnCurrency(float pts, Transform source, bool spreadWide)
    {
        pts *= Master.basicIncomMultiplier;
        if (maybeTooMuchCurrency)
        {
            if (lastSpawnedCurrency)
            {
                onCurrencyAtChar(pts);
                return;
            }
            lastSpawnedCurrency = true;
            pup?.WaitToDo(endCurrencyThrottle, 2, null, UpdatePhase.Fixed);
        }
        CoinValues(coinValues);
        float rest = pts;
        Currency? last = null;
        Vector3 at = source.position - new Vector3(0, 0, 10);
        for (int n = 0; n < MaxCoins; n++)
        {
            float value;
            int sprite = 0;
            bool final = false;
            int i = 8;
            for (; i >= 1; i--)
                if (rest - coinValues[i] > coinValues[i - 1] * 0.25f) break;
            if (i >= 1)
            {
                value = coinValues[i];
                sprite = i;
            }
            else if (rest >= coinValues[0]) value = coinValues[0];
            else
            {
                value = rest;
                final = true;
            }
            rest -= value;
            // Every stocked coin in flight (a boosted flight's crowd): the rest is paid at once, not made anew.
            Currency? coin = currencyStack is { Count: 0 } && Puppet.HasHeld(CurrencyPath)
                ? null
                : Puppet.instantiate(CurrencyPath, at, currencyStack)?.GetComponent<Currency>();
            if (coin is not null)
            {
                coin.pts = value;
                // A coin last used by the debrief comes back on the interface's layer.
                coin.isDebrief = false;
                if (coin.gameObject.layer != 0) RunTemplates.SetLayer(coin.gameObject, 0);
                coin.SetLook(sprite);
                coin.spreadWide = spreadWide;
                coin.init2();
                if (GameHelper.instance?.camera is { } cam) coin.transform.SetParent(cam.trans, true);
                last = coin;
            }
            else onCurrencyAtChar(value);
            if (final) break;
        }
        if (rest != 0)
        {
            if (last is not null) last.pts += rest;
            else onCurrencyAtChar(rest);
        }
    }

    /// <summary>A coin reaches the hero: its whole part goes to the run's kill money.</summary>
    public void onCurrencyAtChar(float val)
    {
        if (val < 0) return;
        PlayerStatsQvx stats = GameMaster.playerStats;
        stats.killMoney += (long)val;
        MissionMaster2.Set(MissionEvents.Money, stats.killMoney);
    }

    public void receiveCashBag(Transform enemy, float money, Vector3 diff)
    {
        if (Puppet.instantiate(CashBagPath, enemy.position + diff)?.GetComponent<CashBag>() is { } bag) bag.money = money;
    }

    /// <summary>A prickly cash item: a bag, and the running power-up lasts half a second longer.</summary>
    public void TouchACashbag(BasicSimpleEntity item)
    {
        AudioManager.PlayOneShot("RZ3_SFX_Cash_Squash");
        MissionMaster2.Call(MissionEvents.PricklyCashCaught);
        if (pup?.GetWaitToDo(QuitSpecialDelay) is { } pending) pending.time += 30;
        receiveCashBag(item.trans, GummyStats.pricklyCash, Vector3.zero);
        if (item is PricklyCash prickly) prickly.GetDestroyed();
        else item.pup?.Pool();
    }

    public void receiveCashChest(BasicEnemy enemy, float money, Vector3 diff)
    {
        activateBoucaneAfterBurn();
        if (Puppet.instantiate(CashChestPath, enemy.trans.position + diff)?.GetComponent<CashChest>() is { } chest) chest.money = money;
    }

    public void ReceiveAd()
    {
        GameMaster.playerStats.specialEvents.Add(SpecialEvent.Ad);
        GameHelper.SetAddGummySpawnTime();
        GameMaster.playerStats.hadGummyAd = true;
    }

    public void SpawnPinataLikeCashbag(Vector3 position)
    {
        if (GameMaster.caller.Echo(BasicEnemy.AlreadyPinataEcho)) return;
        ReceiveAd();
        Puppet.instantiate(PinataBagPath, position);
        GameHelper.spawnParticles(trans, BombParticleAirPath);
    }

    public void SpawnCandyWrappedLikeCashbag(Vector3 position) => Puppet.instantiate(CandyWrappedBagPath, position);

    public void SpawnNyanHolidayRewardLikeCashbag(Vector3 position)
    {
        RecordAccess.progress.popTarts++;
        Puppet.instantiate(Master.occasion == "easter" ? NyanEasterBagPath : NyanHolidayBagPath, position);
    }

    /// <summary>A bomb bag blows at the hero: a dive ends in a landing, a dead hero is rekindled, and the hero flies off.</summary>
    /// <summary>A blast under the hero ends a stomp under way and, after the end of a run, brings the hero back.</summary>
    void EndStompAndRiseFromBlast()
    {
        if (stomping)
        {
            if (isKestro || isGrovak) Unclick(false);
            if (isQuenchet || isGrovak) HookFinish(true);
            LandStomp();
        }
        if (isDead)
        {
            generalSpeed = 70;
            rekindle(false);
            EaseThroughCake();
        }
    }

    public void BombExplode()
    {
        heartExplosion();
        EndStompAndRiseFromBlast();
        ZoomTo(0.85f, 0.55f, 1.2f, Ease.OutQuad, -1);
        receiveVerticalBoost(GummyStats.airExplosiveVertical, Rng.Range(34, 37), true, false, 0);
        receiveHorizontalBoost(GummyStats.airExplosiveHorizontal, 0.33f, true);
        activateBoucaneAfterBurn();
    }
}
