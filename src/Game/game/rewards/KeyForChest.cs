using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.Rewards;

/// <summary>
/// The key a purchase earns: taken from its pool at the buy button, it hops up with a turn, then flies into the
/// shop's key symbol (or the second one when the first is hidden), tells the front end and goes back to its pool.
/// </summary>
public class KeyForChest : Base
{
    public const string PoolPath = "KeyForChest";
    public const string FlyGroup0 = "gototarget0", FlyGroup = "gototarget", ArriveGroup = "gototarget2";

    Action? arrive, repool;

    /// <summary>Sent by the companion on the key's first frame and on every reuse.</summary>
    public void OnInstantiate()
    {
        if (pup is not { } p) return;
        arrive ??= Arrive;
        repool ??= () => pup?.Pool();
        UIItem? symbol = UI.Get(FPI.KeySymbol, false);
        if (symbol is null || !symbol.gameObject.activeInHierarchy) symbol = UI.Get(FPI.KeySymbol2, false);
        Vector3 target = symbol is not null ? symbol.transform.position : trans.position;
        Vector3 start = trans.position;
        trans.localScale = new Vector3(0.5f, 0.5f, 1);
        trans.localEulerAngles = Vector3.zero;
        p.Tween(FlyGroup0,
            trans.DOMove(start + new Vector3(0, 200, 0), 0.3f).SetEase(Ease.OutQuad),
            trans.DORotate(new Vector3(0, 0, 360), 0.75f, RotateMode.Beyond360).SetEase(Ease.InOutQuad),
            trans.DOScale(1f, 0.3f).SetEase(Ease.OutQuad));
        p.Tween(FlyGroup,
            trans.DOMove(target + new Vector3(0, 0, -100), 0.4f).SetDelay(0.35f).SetEase(Ease.InOutQuad).OnComplete(arrive),
            trans.DOScale(0.25f, 0.5f).SetDelay(0.2f).SetEase(Ease.InQuad));
    }

    void Arrive()
    {
        FPI.front.OnSpawnKeyFinished();
        trans.localScale = new Vector3(0.5f, 0.5f, 0.5f);
        pup?.Tween(ArriveGroup, trans.DOScale(0.34f, 0.1f).OnComplete(repool));
    }
}
