using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// What the doors and their cakes call of the run director's other concerns.
public partial class GameHelper
{
    /// <summary>A bag that came out of a cake carries the cash it pays when the hero takes it.</summary>
    public static void SetBagMoney(GameObject bag, long money)
    {
        if (bag.GetComponent<CashBag>() is { } cash) cash.money = money;
        else Log.WarningOnce("The bag " + bag.name + " takes no cash");
    }
}
