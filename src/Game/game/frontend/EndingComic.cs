namespace LaunchStomp.Game.Frontend;

/// <summary>The comic that closes the story, after the last boss: the cake won back, then a page whose button starts a new run.</summary>
public static class EndingComic
{
    public const string Page1 = "comicStrip_end1";
}
