/*
 * Checks which sprite the badge shows for PublisherServices.notificationCount. Button builds an
 * inactive button with its badge; a test then sets the count and activates the button, and that
 * activation is when the count is read. The count must therefore be set first, and a change shows
 * only after the button has gone off and on again.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Online;

namespace LaunchStomp.Game.Tests.Online;

/// <summary>The publisher button's badge: what it shows for the services' notification count each time the button comes up.</summary>
public sealed class NotificationBadgeTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    static (GameObject button, Sprite badge) Button()
    {
        GameTestKit.BlankSave();
        ZorbCustom.StartHub();
        var button = new GameObject("zorbButton");
        // Switched off before the badge is added, so that the test decides when the button first
        // comes up.
        button.SetActive(false);
        ZorbButtonWithNotifications.AddTo(button, new Vector3(40, 40, -1));
        return (button, button.transform.Find(ZorbButtonWithNotifications.BadgeChild)!.GetComponent<Sprite>()!);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(-2, null)]
    [InlineData(1, "notification_1")]
    [InlineData(3, "notification_3")]
    [InlineData(9, "notification_9")]
    [InlineData(25, "notification_9")]
    public void The_badge_shows_the_count_up_to_nine_and_hides_at_none(int count, string? sprite)
    {
        (GameObject button, Sprite badge) = Button();
        // Confirms that the services are set up. Without them the badge stays hidden, and the rows
        // that expect no sprite would pass for the wrong reason.
        Assert.True(Zorb.APIVerification());
        PublisherServices.notificationCount = count;
        button.SetActive(true);
        Assert.Equal(sprite is not null, badge.enabled);
        if (sprite is not null) Assert.Equal(sprite, badge.CurrentSprite.name);
    }

    [Fact]
    public void The_badge_reads_the_count_again_each_time_the_button_comes_up()
    {
        (GameObject button, Sprite badge) = Button();
        PublisherServices.notificationCount = 2;
        button.SetActive(true);
        Assert.Equal("notification_2", badge.CurrentSprite.name);
        button.SetActive(false);
        PublisherServices.notificationCount = 0;
        button.SetActive(true);
        Assert.False(badge.enabled);
    }

    [Fact]
    public void Without_the_services_the_badge_is_left_as_it_was()
    {
        (GameObject button, Sprite badge) = Button();
        Zorb.api = false;
        PublisherServices.notificationCount = 4;
        button.SetActive(true);
        // The badge begins hidden, so with the services off it stays hidden despite a count of 4.
        Assert.False(badge.enabled);
        Assert.True(Log.Contains(Zorb.NotSetUp, LogLevel.Warning));
    }
}
