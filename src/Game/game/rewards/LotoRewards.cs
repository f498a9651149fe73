namespace LaunchStomp.Game.Rewards;

/// <summary>
/// The kinds of non-cash prize. A kind's name is also the echo under which the consumable shop item that shows it
/// answers; only twice money and the three consumables occur in the prize table.
/// </summary>
public enum LotoRewards
{
    discount = 0,
    chest = 1,
    twiceMoney = 2,
    chiliBomb = 3,
    fuelFajita = 4,
    paparazziPepper = 5,
    drill = 6,
}
