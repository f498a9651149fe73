using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>Cash in a cake: a bag of money by the step it was made at (or the rift level), and a small hole.</summary>
public class CashInDoor : Behaviour
{
    public const string BagPath = "MainCharEffects/CashBagDoor";
    public const string BlastPath = "MainCharEffects/ExplosionSoft";

    static readonly long[] riftAmounts = { 250000, 500000, 1000000, 2500000, 5000000, 10000000, 20000000, 30000000 };
    static readonly long[] stepAmounts = { 250, 1000, 5000, 20000, 100000 };

    public bool touchedAlready;
    public int rl;

    protected override void Awake() => rl = GameHelper.instance?.currentStep ?? 0;

    /// <summary>Taken from its pool into a cake: untouched, worth the step it is placed at.</summary>
    public void Placed()
    {
        touchedAlready = false;
        rl = GameHelper.instance?.currentStep ?? 0;
    }

    /// <summary>The cash of an asset made at step rl, in rift level r (0 outside the rift); 0 pays nothing.</summary>
    public static long Amount(int riftLevel, int rl)
    {
        if (riftLevel >= 1)
            return (riftLevel <= 8 ? riftAmounts[riftLevel - 1] : riftLevel * 1000000L + 22000000L) / 2;
        return rl >= 0 && rl < stepAmounts.Length ? stepAmounts[rl] : 0;
    }

    public void Touched()
    {
        if (touchedAlready) return;
        touchedAlready = true;
        Vector3 p = transform.position;
        long amount = Amount(GameHelper.instance?.riftLevel ?? 0, rl);
        if (amount > 0 && Puppet.instantiate(BagPath, p)?.GetComponent<CashBag>() is { } bag) bag.money = amount;
        Puppet.instantiate(BlastPath, p + new Vector3(0, 0, -30))?.SendMessage(DoorAssetBlast.InitMessage, 1f);
        if (CakePartManager.currentManager is { } cake)
        {
            cake.touchChar = false;
            cake.VerifyDistanceSections(new Vector2(p.x, p.y), 160, 1);
        }
        CakePartManager.Release(gameObject);
    }

    public void TouchedByChar() => Touched();
}
