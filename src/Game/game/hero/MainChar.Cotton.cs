using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero;

// The cotton-candy ride: above the sky ceiling the hero is held in the clouds while its rise runs out, dives, and
// comes down riding a cloud; the stomp's landing crashes the cloud into the ground, and the hero rides it through
// one more bounce and gets off at its next landing (or earlier by a stomp, a door or a change of state).
public partial class MainChar
{
    public const string ErikaPath = "MainCharEffects/Erika", CottonExplosionPath = "MainCharEffects/cottonExplosion";
    public const string CottonBoulderPath = "MainCharEffects/CottonBoulder";
    public const string CrashWhistleSound = "RZ3_SFX_Cotton_Candy_Crash_Whistle", CrashImpactSound = "RZ3_SFX_Cotton_Candy_Crash_impact";
    public const string SpawnCrashCottonTag = "SpawnCrashCottonPart";
    /// <summary>The raise of the hero's floor while it rides.</summary>
    public const float RideFloor = 230;
    static readonly Vector3 RidingDecal = new(30, -200, 0), FreeDecal = new(-15, 15, 0);
    static readonly Vector3[] boulderSpots =
    {
        new(-88, -230, -40), new(65, -200, -40), new(190, -190, -40), new(-200, -180, -40), new(-57, -160, -40),
    };

    Action? outCottonAfter, floorBack, canGoUnderOff, spawnCrashCotton, zoomOutAfterCrash;

    void MakeCottonHandlers()
    {
        outCottonAfter ??= static () => MissionMaster2.Call(MissionEvents.OutCotonCandyAfter);
        floorBack ??= () => groundHeightMod = 0;
        canGoUnderOff ??= () => canGoUnder = false;
        spawnCrashCotton ??= SpawnCrashCottonPart;
        zoomOutAfterCrash ??= () => ZoomTo(0.8f, 0.55f, 1.2f, Ease.OutQuad, -1);
    }

    void SetInCottonCandy(bool value)
    {
        if (value == _inCottonCandy) return;
        _inCottonCandy = value;
        if (value)
        {
            MissionMaster2.Call(MissionEvents.InCotonCandy);
            return;
        }
        MissionMaster2.Call(MissionEvents.OutCotonCandy);
        MakeCottonHandlers();
        pup?.WaitToDo(outCottonAfter, 5, null, UpdatePhase.Fixed);
    }

    /// <summary>Held just above the ceiling while the rise runs out; it dives as soon as it would fall, or in a door.</summary>
    public void checkIfCottonNow()
    {
        y = skyPosY + 50;
        vY += 1;
        if (vY >= 0 && !inDoor2) return;
        vY = -75;
        stomping = true;
        EnterCottonCandy();
    }

    /// <summary>The dive: the hero comes down riding a cloud that carries its picture.</summary>
    public void EnterCottonCandy()
    {
        QuitSpecial();
        // Caught again while still on the last cloud (its bounce carried the hero back up): that cloud flies off
        // first, or it would stay on the hero for good.
        if (erika is not null) GetOffErika(false, vY);
        AudioManager.PlayOneShot(CrashWhistleSound);
        hurted = false;
        erika = Puppet.instantiate(ErikaPath, trans.position)?.GetComponent<Erika>();
        erika?.Begin(this);
        CakePartManager.decal = RidingDecal;
        if (rend is { } r) r.enabled = false;
        groundHeightMod = RideFloor;
        pup?.CancelUpdate(CheckCottonTask);
    }

    /// <summary>The stomp's landing crashes the cloud into the ground: a cotton blast, boulders, a boost and a fixed rebound.</summary>
    public void CottonCandyExplosion()
    {
        MakeCottonHandlers();
        if (inDoor2) GetOffErika(true, 10);
        else
        {
            erika?.FirstLand();
            erikaBounce2 = true;
        }
        bigExplosionQuiet(0);
        AudioManager.PlayOneShot(CrashImpactSound);
        MissionMaster2.Increment(MissionEvents.CottonCandyImpact, 1);
        receiveHorizontalBoost(35, 0.75f, true);
        y = floorY + 5;
        Vector3 p = trans.position;
        GameObject? blast = Puppet.instantiate(CottonExplosionPath, p + new Vector3(vX, -250, -10));
        if (blast is not null)
        {
            blast.transform.SetParent(trans.parent, true);
            blast.GetComponent<Explosion>()?.init2(1);
        }
        inCottonCandy = false;
        ZoomTo(1, 0.1f, 0, Ease.OutQuad, -1);
        ResetCenterRumbalo(0.3f, Ease.OutQuad);
        ZoomTo(1.3f, 0.55f, 1.2f, Ease.OutQuad, -1);
        pup?.WaitToDo(zoomOutAfterCrash, 2, null, UpdatePhase.Fixed);
        SetvYAfter(38);
        canGoUnder = true;
        pup?.WaitToDo(canGoUnderOff, 2, null, UpdatePhase.Fixed);
        GameHelper.instance?.shaker?.Shock(0.3f, 50, -150, 15, 0.01f);
        wasStomping = false;
        stomping = false;
        inCotton2 = true;
        pup?.WaitToDo(spawnCrashCotton, 2, SpawnCrashCottonTag, UpdatePhase.Fixed);
    }

    void SpawnCrashCottonPart()
    {
        Vector3 p = trans.position;
        if (inDoor2)
        {
            if (CakePartManager.currentManager is { } cake)
            {
                cake.touchChar = false;
                cake.VerifyDistanceSections(new Vector2(p.x, p.y), 500, 1);
            }
            MissionMaster2.Call(MissionEvents.DoorCottonCrash);
            return;
        }
        for (int i = 0; i < boulderSpots.Length; i++) Puppet.instantiate(CottonBoulderPath, p + boulderSpots[i]);
    }

    /// <summary>Off the cloud: the hero's picture back, its floor back a frame later, and the cloud flies on by itself.</summary>
    public void GetOffErika(bool onStopped, float vY)
    {
        erikaBounce2 = false;
        if (erika is null) return;
        MakeCottonHandlers();
        CakePartManager.decal = FreeDecal;
        pup?.WaitToDo(floorBack, 1, null, UpdatePhase.Fixed);
        if (rend is { } r) r.enabled = true;
        if (erika.exists) erika.GetOff(onStopped, vY);
        erika = null;
    }

    /// <summary>The cloud's landing flash.</summary>
    public void CottonSlow() => SlowMoFade(0.04f, 3, 0.05f, 0.05f);

    public void CottonUnSlow() => changeTimeScale(1, 0.05f);
}
