/*
 * Redraws the chest's sprite and level number when the saved chestLevel differs from the level
 * last drawn. Refresh does the work, on each enable and on each UpdateUpgradeChest message; Awake
 * keeps the delegate it registers so that OnDestroy can cancel that same one.
 */
using System.Globalization;
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Rewards;

/// <summary>The chest of the rewards screen: its picture and number follow the chest's level.</summary>
public class ChestPicture : Behaviour
{
    public Sprite? picture;
    Action? refresh;
    /// <summary>
    /// Starting at -1 makes the first refresh draw even level 0, without the pop; a later step from
    /// 2 to 3 pops.
    /// </summary>
    int shownLevel = -1;

    protected override void Awake() => Master.caller.Listen(FPI.UpdateUpgradeChest, refresh = Refresh);

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy()
    {
        if (refresh is not null) Master.caller.CancelListen(FPI.UpdateUpgradeChest, refresh);
    }

    public void Refresh()
    {
        // Leaving before shownLevel is set lets a later refresh still draw.
        if (!SaveObject.isAvailable) return;
        int level = SaveObject.Get<Progress>().chestLevel;
        if (level == shownLevel) return;
        // A level up after the first look gets a little pop.
        bool grew = shownLevel >= 0 && level > shownLevel;
        shownLevel = level;
        picture?.SetSprite(RewardsArt.collection, RewardsArt.Chest(level));
        if (UI.Get<TextRenderer>(RewardsPages.ChestLevelText, false) is { } t) t.text = level.ToString(CultureInfo.InvariantCulture);
        if (grew && picture is not null)
        {
            Transform pt = picture.transform;
            pt.localScale = new Vector3(1.3f, 1.3f, 1);
            pt.DOScale(Vector3.one, 0.4f).SetEase(Ease.OutBack);
        }
    }
}
