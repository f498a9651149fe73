/*
 * Clears raylib's current target to a flat colour and writes two fixed lines of text, keeping no
 * state between calls.
 */
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace LaunchStomp.Desktop;

/// <summary>Paints the live scene onto the reference screen.</summary>
internal sealed class Painter : IDisposable
{
    static readonly RColor sky = new(120, 200, 255, 255);
    static readonly RColor ink = new(40, 40, 90, 255);

    public void Paint()
    {
        // Comes first because clearing would wipe out any text already drawn.
        Raylib.ClearBackground(sky);
        Raylib.DrawText("LaunchStomp", 80, 80, 96, ink);
        Raylib.DrawText("The game is on its way.", 80, 200, 48, ink);
    }

    public void Dispose() { }
}
