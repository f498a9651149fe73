using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Enemies;

/// <summary>
/// The chili companion that carries the chili bomb along the run. On "useBomb" play freezes while it swells above
/// the hero, shoots off to the left, swings back on a pull that grows every frame and blasts the hero back into the run.
/// </summary>
public class ChiliBomb : Fairy
{
    public const string Path = "fairies/ChiliBomb";
    public const string BlastSound = "RZ3_SFX_Chili_Blasting";
    public const string TweenGroup = "tween", Tween2Group = "tween2";
    /// <summary>Within this distance of the hero (x and y) the bomb has arrived.</summary>
    public const float ArrivalDistance = 90;

    /// <summary>The pull towards the hero, growing every frame.</summary>
    public float spdX;
    /// <summary>The bomb has turned back towards the hero.</summary>
    public bool returning;

    Action? onUseBomb, homein, stopFollow;
    Action? beginCharge;
    Func<bool>? here;
    Signal? answer;
    Func<Color>? colorGet;
    Action<Color>? colorSet;

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        onUseBomb ??= OnUseBomb;
        here ??= static () => true;
        pup?.Listen(MainChar.UseBombEvent, onUseBomb);
        answer?.Disable();
        answer = GameMaster.caller.ListenEcho(MainChar.IsThereAChiliEcho, here);
    }

    // A used bomb was parked big and black: the next run's companion starts from the template's look.
    void OnPool()
    {
        answer?.Disable();
        answer = null;
        trans.localScale = Vector3.one;
        if (spr is { } s) s.color = Color.white;
    }

    public override void OnLaunch()
    {
        base.OnLaunch();
        followForce = 0.05f;
        followFrict = 0.76f;
        dist = 150;
    }

    public void OnUseBomb()
    {
        AudioManager.PlayOneShot(BlastSound);
        PuppetMaster.gameState = GameState.PlayAlternative;
        z -= 100;
        stopFollow ??= () => pup?.CancelUpdate(FollowTask);
        PuppetMaster.WaitToDo(stopFollow, 15, null, GameState.Generic, 0, UpdatePhase.Fixed);
        if (pup is not { } p) return;
        beginCharge ??= BeginCharge;
        Vector3 goal = (MainChar.instance is { } hero ? hero.trans.position : trans.position) + new Vector3(0, 200, -200);
        p.Tween(Tween2Group, trans.DOScale(new Vector3(1.5f, 1.5f, 1), 0.2f).SetEase(Ease.OutBack));
        p.Tween(TweenGroup, trans.DOLocalMove(goal, 0.6f).SetEase(Ease.InQuad).OnComplete(beginCharge));
    }

    /// <summary>A white flash, a black swell, and off it goes to the left.</summary>
    public void BeginCharge()
    {
        Puppet? p = pup;
        if (p is null) return;
        colorGet ??= () => spr is { } s ? s.color : Color.white;
        colorSet ??= c => { if (spr is { } s) s.color = c; };
        p.Tween(Tween2Group,
            trans.DOScale(new Vector3(1, 1, 1), 0.2f).SetEase(Ease.InOutSine).SetDelay(0.25f),
            Tweens.To(colorGet, colorSet, new Color(1, 1, 1, 1), 0.2f).SetDelay(0.25f),
            trans.DOScale(new Vector3(2, 2, 1), 0.1f).SetEase(Ease.OutBack).SetDelay(0.55f),
            Tweens.To(colorGet, colorSet, new Color(0, 0, 0, 1), 0.1f).SetDelay(0.55f));
        vX = -36;
        vY = 20;
        spdX = 0;
        returning = false;
        homein ??= Homein;
        p.SetUpdate(homein, FollowTask, UpdatePhase.Update, 0);
    }

    /// <summary>Out to the left on a pull that grows 30 % a frame; once it turns, a much stronger pull brings it home.</summary>
    public void Homein()
    {
        if (MainChar.instance is not { } hero)
        {
            // No hero to blast back: give play back rather than freeze the run for ever.
            PuppetMaster.gameState = GameState.Play;
            pup?.Pool();
            return;
        }
        trans.Translate(new Vector3(vX, vY, 0), Space.World);
        Vector3 me = trans.position, h = hero.trans.position;
        float dx = me.x - h.x, dy = me.y - h.y;
        float old = spdX;
        spdX = returning ? (spdX + 2e-7f) * 1.8f : (spdX + 0.0001f) * 1.3f;
        vX = (vX - old * dx) * 0.98f;
        vY = vY * (returning ? 0.84f : 0.97f) - 0.016f * dy;
        if (MathF.Abs(vX) < 4) vX *= 0.94f;
        if (!returning && vX > 0)
        {
            spdX = 0;
            returning = true;
            vY *= 0.5f;
        }
        if (dx * dx + dy * dy <= ArrivalDistance * ArrivalDistance) Arrival(hero);
    }

    void Arrival(MainChar hero)
    {
        answer?.Disable();
        answer = null;
        hero.EndChili();
        pup?.Pool();
        PuppetMaster.gameState = GameState.Play;
    }
}
