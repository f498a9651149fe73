using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.World;

/// <summary>A blast taken from its pool within the screen flashes the screen white; its small blast comes with it.</summary>
public class WhiteFlashOnInstance : Behaviour
{
    public const string SmallBlastPath = "enemies/99_misc/BigSmackExplosion";
    static readonly Vector3 BlastOffset = new(0, 100, -250);

    public bool showCoreToo = true;

    void OnInstantiate()
    {
        Vector3 at = transform.position;
        if (showCoreToo) Puppet.instantiate(SmallBlastPath, at + BlastOffset);
        Camera? cam = Cameraman.inst?.cam;
        if (cam is null) return;
        Vector3 v = cam.WorldToViewportPoint(at);
        // Strictly inside: a blast on the screen's edge does not flash.
        if (v.x > 0f && v.x < 1f && v.y > 0f && v.y < 1f) UI.GetPage(FPI.WhiteFlash2Page, true)?.Show(false, true);
    }
}
