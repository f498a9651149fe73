using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>The bomb a full stomp puck shows while the hero is in a door; spent, it flies to the hero and blows the cake.</summary>
public class BombForCakesplosion : Base
{
    public const string PoolPath = "MainCharEffects/StompInDoorBomb";

    Vector3 p;
    Action? pop, explodeMe;

    protected override void Awake()
    {
        pop = Pop;
        explodeMe = ExplodeMe;
    }

    public void OnInstantiate() { }

    /// <summary>Pops in on its puck after the puck's wait.</summary>
    public void appear(int wait)
    {
        transform.localScale = Vector3.zero;
        p = transform.localPosition;
        transform.Translate(new Vector3(120, 0, 0));
        pup?.WaitToDo(pop, wait, null, UpdatePhase.Fixed);
    }

    void Pop()
    {
        transform.localScale = new Vector3(2, 2, 1);
        pup?.Tween("popMe", transform.DOScale(0.8f, 0.6f).SetEase(Ease.OutElastic));
        pup?.Tween("popMe2", transform.DOLocalMoveX(p.x, 0.4f).SetEase(Ease.OutQuad));
    }

    /// <summary>Flies to the hero on screen, then explodes.</summary>
    public void GoExplode()
    {
        Vector3 target = transform.position;
        Camera? game = GameHelper.instance?.camera?.cam;
        Camera? ui = UI.camera;
        if (MainChar.instance is { } hero && game is not null && ui is not null)
        {
            Vector3 v = game.WorldToViewportPoint(hero.transform.position);
            target = ui.ViewportToWorldPoint(v);
            target.z = transform.position.z;
        }
        transform.DOMove(target, 0.2f).SetEase(Ease.InBack).OnComplete(explodeMe);
        pup?.Tween("popMe", transform.DOScale(1.2f, 0.1f).SetEase(Ease.OutBack));
    }

    public void ExplodeMe()
    {
        MainChar.instance?.DoStompInDoorExplode();
        pup?.Pool();
    }
}
