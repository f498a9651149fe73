/*
 * Sounds when the bag is instantiated and again when it pops, then blackens it, shrinks it away
 * and leaves a particle burst at its place.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Enemies;

/// <summary>The rainbow-flight reward bag: it pays no cash (the saved count rose when it was spawned).</summary>
public class NyanHolidayLikeCashbag : CashBag
{
    public const string BurstPath = "enemies/02_particles/NyanPartNormal";

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        AudioManager.PlayOneShot(PopupSound);
    }

    public override void PopMe2()
    {
        AudioManager.PlayOneShot(CashBagSound);
        trans.localScale = Vector3.one;
        if (spr is { } s) s.color = new Color(0, 0, 0, 1);
        // The shrink waits 0.2 s and runs 0.25 s, so poolMeAction comes about 0.45 s after the
        // pop.
        pup?.Tween(ScaleDownGroup, trans.DOScale(new Vector3(0.25f, 0.25f, 1), 0.25f).SetEase(Ease.InBack, 5).SetDelay(0.2f).OnComplete(poolMeAction));
        Vector3 p = trans.position;
        Puppet.instantiate(BurstPath, new Vector3(p.x, p.y, p.z + 0.1f));
        ReleaseAfter(80);
    }
}
