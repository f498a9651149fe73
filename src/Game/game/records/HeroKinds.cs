namespace LaunchStomp.Game.Records;

/// <summary>The hero kinds a save may name, in the order of their templates; the first is a new game's hero.</summary>
public static class HeroKinds
{
    public static readonly string[] names = { "rumbaloMoxtar", "quenchet", "kestro", "grovak" };
}
