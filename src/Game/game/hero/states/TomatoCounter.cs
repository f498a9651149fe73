using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// A counting bag: it flies up like a reward bag and shows a counter, then turns every five units counted into one
/// cash bag, one after another, before it shrinks away. It never holds the end of the run; the bags it pays do.
/// </summary>
public class TomatoCounter : CashBag
{
    public const string Path = "MainCharEffects/TomatoCounter";
    public const string PaySound = "RZ3_SFX_Cactus_Activate";
    public const int Unit = 5;
    public const int ShowFrames = 30;
    public const int PayFrames = 15;
    const string WaitToGiveTag = "waitTOGive";
    const string GiveCashTag = "giveCash";

    public float number;
    public TextMesh? text;
    public GameObject? xGO;
    public bool finished2;

    Action? giveCash, shrink;

    public override void OnCreate()
    {
        base.OnCreate();
        text = trans.Find("x/counter")?.GetComponent<TextMesh>();
        xGO = trans.Find("x")?.gameObject;
        giveCash ??= GiveCash;
        shrink ??= () => pup?.Tween(ScaleDownGroup, trans.DOScale(Vector3.zero, 0.25f).SetEase(Ease.InBack, 5).SetDelay(0.2f).OnComplete(poolMeAction));
    }

    /// <summary>The counting bag stays out of the end-of-run gate.</summary>
    public override void Prepare() { }

    public override void Go()
    {
        base.Go();
        xGO?.SetActive(false);
        finished2 = false;
    }

    public override void PopMe2()
    {
        Vector3 p = trans.localPosition;
        trans.localPosition = new Vector3(p.x, p.y, 100);
        if (spr is { } s) s.color = new Color(0, 0, 0, 1);
        Pop();
        xGO?.SetActive(true);
        pup?.WaitToDo(giveCash, ShowFrames, WaitToGiveTag, UpdatePhase.Fixed);
    }

    void Pop()
    {
        trans.localScale = new Vector3(1.4f, 1.4f, 1);
        pup?.Tween(PopGroup, trans.DOScale(Vector3.one, 0.1f));
    }

    void ShowNumber()
    {
        if (text is not null) text.text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Set(int num)
    {
        number = num;
        ShowNumber();
    }

    public void AddOne()
    {
        number += 1;
        ShowNumber();
        Pop();
    }

    /// <summary>One cash bag per five units left, one every 15 steps; what is left under five pays nothing.</summary>
    public void GiveCash()
    {
        if (number < Unit)
        {
            FinishGiveCash();
            return;
        }
        AudioManager.PlayOneShot(PaySound, 0.8f);
        pup?.WaitToDo(giveCash, PayFrames, GiveCashTag, UpdatePhase.Fixed);
        number -= Unit;
        MainChar.instance?.receiveCashBag(trans, GummyStats.cashGummy, new Vector3(0, 0, 200));
        Pop();
        if (number < Unit) FinishGiveCash();
    }

    public void FinishGiveCash()
    {
        if (finished2) return;
        finished2 = true;
        pup?.WaitToDo(shrink, PayFrames, null, UpdatePhase.Fixed);
    }
}
