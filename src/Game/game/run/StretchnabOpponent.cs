using LaunchStomp.Engine;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The ring opponent that shoots rubber bands from both hands while it cycles its stances; after a long volley
/// from its right hand it drops into its posing loop and opens.
/// </summary>
public class StretchnabOpponent : BasicRingOpponent
{
    public const string ShootLeftEvent = "Shoot_Elastics_Left", ShootRightEvent = "Shoot_Elastics_Right";
    public const string ShootSound = "Shoot_Elastics", HitSound = "Stretchnab_Hit";
    /// <summary>Right-hand shots before the one that opens it.</summary>
    public const int ShotsBeforeOpening = 16;
    /// <summary>
    /// Bands parked when the opponent begins: its whole volley, the seventeen right-hand shots that open it and the
    /// left-hand ones between them, with a few to spare (ours).
    /// </summary>
    public const int BandsPreloaded = 40;
    public static readonly Vector3 LeftMuzzle = new(465, -120, 0), RightMuzzle = new(435, -155, 0);

    /// <summary>Recorded at begin; not read.</summary>
    public Vector3 startPos;
    public int numShots;

    Action? onShootLeft, onShootRight;

    public override void OnBegin()
    {
        startPos = trans.position;
        base.OnBegin();
        if (destroyed || clip is null) return;
        // A volley rests where it lands, so the pool is filled up front rather than one band per shot in play.
        RubberBand.SeedStream(Rng.seed);
        WarmBands(trans);
        onShootLeft ??= OnShootLeft;
        onShootRight ??= OnShootRight;
        clip.Listen(ShootLeftEvent, onShootLeft);
        clip.Listen(ShootRightEvent, onShootRight);
    }

    // Each band's first frame in play sets it up (its listens, its task, its picture); that is done here, before
    // the volley, by taking a stock out and parking it again two frames later.
    static readonly List<GameObject> warming = new(BandsPreloaded);
    static readonly bool warmingHooked = HookWarming();

    // A host ended inside the two frames leaves bands of its world in the list.
    static bool HookWarming()
    {
        GameHost.AddResetHook(static () => warming.Clear());
        return true;
    }
    static readonly Action parkWarmed = static () =>
    {
        for (int i = 0; i < warming.Count; i++)
            if (warming[i].exists && warming[i].GetComponent<Puppet>() is { } p) p.Pool();
        warming.Clear();
    };

    static void WarmBands(Transform parent)
    {
        AudioManager.ReserveOneShots(8);
        if (Puppet.GetStack(OpponentContent.RubberBandPath).Count >= BandsPreloaded) return;
        warming.Clear();
        for (int i = 0; i < BandsPreloaded; i++)
            if (Puppet.instantiate(OpponentContent.RubberBandPath) is { } band)
            {
                warming.Add(band);
                // Their parent's list of children grows to the volley's size now, not shot by shot.
                band.transform.SetParent(parent, true);
            }
        PuppetMaster.WaitToDo(parkWarmed, 2, null, GameState.Generic, 0, UpdatePhase.Update);
    }

    public void OnShootLeft()
    {
        AudioManager.PlayOneShot(ShootSound);
        Shoot(LeftMuzzle);
    }

    public void OnShootRight()
    {
        AudioManager.PlayOneShot(ShootSound);
        Shoot(RightMuzzle);
        if (numShots++ < ShotsBeforeOpening) return;
        clip?.gotoAndPlay(PaparazziSequence, false);
        OnOpen();
    }

    void Shoot(Vector3 muzzle)
    {
        GameObject? band = Puppet.instantiate(OpponentContent.RubberBandPath, trans.position + muzzle);
        band?.GetComponent<RubberBand>()?.AddToMe(trans);
    }

    public override void GetHit()
    {
        base.GetHit();
        AudioManager.PlayOneShot(HitSound);
    }
}
