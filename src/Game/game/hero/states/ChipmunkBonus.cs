namespace LaunchStomp.Game.Hero.States;

/// <summary>The crate ring's barrel: a barrel without a flame, never the last one, that the hero hides in itself.</summary>
public class ChipmunkBonus : BarrelBonus
{
    public new const string Path = "enemies/BarrelForChipmunkBonus";
    public new const string Identity = "barrelChipmunk";
}
