using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// What the doors and their cakes call of the run director's other concerns. Each is the least for now.
public partial class GameHelper
{
    public static void SetBagMoney(GameObject bag, long money) => bag.SendMessage("SetMoney", (float)money); // least for now: the reward bags take their money
}
