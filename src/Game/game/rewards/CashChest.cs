namespace LaunchStomp.Game;

/// <summary>The flying cash chest of the flappy game and the genie cards. Stand-in: it pays its money when it comes out; the rewards fill in its flight.</summary>
public class CashChest : BasicSimpleEntity
{
    public float money;

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        pup?.WaitToDo(pay ??= Pay, 1, null, LaunchStomp.Framework.UpdatePhase.Fixed);
    }

    System.Action? pay;

    void Pay()
    {
        MainChar.instance?.receiveGolds(money, trans, false, true);
        money = 0;
        pup?.Pool();
    }
}
