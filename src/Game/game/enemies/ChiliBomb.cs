using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// The chili companion that carries the chili bomb along the run: on "useBomb" play freezes while it flies into the
/// hero and blasts it back into the run. A stand-in with a plain homing flight, until the booster companions' task.
/// </summary>
public class ChiliBomb : Behaviour
{
    public const string Path = "fairies/ChiliBomb";
    public const string FollowTask = "mainUpdate";

    Puppet? pup;
    Action? onUseBomb, follow, homein;
    Func<bool>? here;
    Signal? answer;

    void OnInstantiate()
    {
        pup = GetComponent<Puppet>();
        onUseBomb ??= OnUseBomb;
        follow ??= Follow;
        homein ??= Homein;
        here ??= static () => true;
        pup?.Listen(MainChar.UseBombEvent, onUseBomb);
        answer = GameMaster.caller.ListenEcho(MainChar.IsThereAChiliEcho, here);
        pup?.SetUpdate(follow, FollowTask, UpdatePhase.Update, 0);
    }

    void OnPool()
    {
        answer?.Disable();
        answer = null;
    }

    // It floats behind and above the hero.
    void Follow()
    {
        if (MainChar.instance is not { } hero) return;
        Vector3 want = hero.transform.position + new Vector3(-180, 160, 1);
        transform.position += (want - transform.position) * 0.1f;
    }

    public void OnUseBomb()
    {
        AudioManager.Play("RZ3_SFX_Chili_Blasting");
        PuppetMaster.gameState = GameState.PlayAlternative;
        pup?.SetUpdate(homein, FollowTask, UpdatePhase.Update, 0);
    }

    void Homein()
    {
        if (MainChar.instance is not { } hero)
        {
            PuppetMaster.gameState = GameState.Play;
            pup?.Pool();
            return;
        }
        Vector3 d = hero.transform.position - transform.position;
        float gap = MathF.Sqrt(d.x * d.x + d.y * d.y);
        if (gap <= 90)
        {
            answer?.Disable();
            answer = null;
            hero.EndChili();
            pup?.Pool();
            PuppetMaster.gameState = GameState.Play;
            return;
        }
        float step = MathF.Max(40, gap * 0.2f) / gap;
        transform.position += new Vector3(d.x * step, d.y * step, 0);
    }
}
