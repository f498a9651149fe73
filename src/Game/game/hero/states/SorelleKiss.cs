using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// A kiss of the chase: it crosses the screen leftwards at 25 a frame whatever the run speed, keeps apart from the
/// other kisses, hums louder as it nears the hero, and hurts the hero on contact. All die when the chase ends.
/// </summary>
public class SorelleKiss : BasicEnemy
{
    public const string Path = "enemies/SorelleKiss";
    public const string HeartLoop = "ZSL_SFX_Sorelle_HeartLoop_03";
    /// <summary>Restarts of the spacing scan before the kiss stays where it is.</summary>
    public const int MaxSpacingRestarts = 32;

    // Room for every kiss of a chase on screen at once.
    public static readonly List<Transform> allKisses = new(32);

    static SorelleKiss() => GameHost.InitialiseStatics(static () => allKisses.Clear());

    public Transform? sprite;
    public AudioObject? ad;
    // The heart loop's own record, played on again each time the hero comes near.
    AudioObject? heart;
    /// <summary>The pulse breathes around the kiss's own size, taken once when it comes out.</summary>
    Vector3 restScale = Vector3.one;

    Action? distance, wiggle, onEndSorelle, dieNow;

    public override void OnCreate()
    {
        base.OnCreate();
        specialEffect = SpecialEnemyType.sorelleKiss;
        colIdentity = MainCharStateSorelle.HurtIdentity;
        distance ??= DistancefromAnything;
        wiggle ??= Wiggle;
        onEndSorelle ??= OnEndSorelle;
        dieNow ??= dieForNothing;
        heart ??= AudioManager.SpareHandle();
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        isGroundEnemy = false;
        invincible = true;
        doesntGiveMoney = true;
        if (!allKisses.Contains(trans)) allKisses.Add(trans);
        pup?.Listen(MainCharStateSorelle.EndSorelleEvent, onEndSorelle!);
        pup?.WaitToDo(distance, 3, null, UpdatePhase.Fixed);
        sprite = trans.Find("look") ?? trans;
        restScale = sprite.localScale;
        Wiggle();
    }

    /// <summary>One breath of the pulse: out to 1.2 times the rest size and back to it.</summary>
    void Wiggle()
    {
        if (sprite is not { } s) return;
        pup?.Tween("Wiggle",
            s.DOScale(restScale * 1.2f, 0.2f).SetEase(Ease.InOutQuad),
            s.DOScale(restScale, 0.33f).SetEase(Ease.InOutQuad).SetDelay(0.2f).OnComplete(wiggle));
    }

    public override void update()
    {
        if (pup is { pooled: true }) return;
        Transform t = myTrans ?? trans;
        if (t.position.x < -1550)
        {
            PoolMe();
            return;
        }
        vX = -25;
        if (!isDead) t.position += new Vector3(vX * Time.smoothDeltaTime / FrameTime * (tm is not null ? tm.timeScale : 1f), 0, 0);
        HeartLoopVolume(t);
    }

    void HeartLoopVolume(Transform t)
    {
        if (MainChar.instance is not { } hero) return;
        Vector3 d3 = t.position - hero.trans.position;
        float g = new Vector2(d3.x, d3.y).magnitude;
        float v = 1 - (g - 300) / 600;
        if (ad is null)
        {
            if (v > 0) ad = AudioManager.PlayAgain(heart, HeartLoop, v);
        }
        else if (v < 0)
        {
            ad.Stop();
            ad = null;
        }
        else ad.volume = Math.Clamp(v, 0, 1);
    }

    /// <summary>
    /// Pushes this kiss out of any other one's reach, from the last kiss to the first, starting again after each
    /// move; the restarts are capped so a crowded screen cannot hold the frame.
    /// </summary>
    public void DistancefromAnything()
    {
        int restarts = 0;
        for (int i = allKisses.Count - 1; i >= 0; i--)
        {
            Transform o = allKisses[i];
            if (o == trans || !o.gameObject.activeInHierarchy) continue;
            Vector3 a = trans.position, b = o.position;
            var p = new Vector2(a.x - b.x + 25, a.y - b.y);
            if (p.magnitude >= 550) continue;
            if (p.sqrMagnitude < 0.0001f) p = Vector2.right;
            Vector2 to = new Vector2(b.x, b.y) + p.normalized * Rng.Range(550, 750);
            trans.position = new Vector3(to.x, to.y, a.z);
            if (++restarts >= MaxSpacingRestarts) break;
            i = allKisses.Count;
        }
        trans.position += trans.right * 30;
    }

    void OnEndSorelle() => pup?.WaitToDo(dieNow, Rng.Range(0, 6), null, UpdatePhase.Fixed);

    public void OnPool()
    {
        ad?.Stop();
        ad = null;
        pup?.CancelListen(MainCharStateSorelle.EndSorelleEvent, onEndSorelle!);
        allKisses.Remove(trans);
        if (sprite is { } s) s.localScale = restScale;
    }
}
