namespace LaunchStomp.Engine;

/// <summary>
/// Scripted input for tests, reached as <c>host.input</c>. Gestures (press, drag, release, tap, hold) step the host
/// frame by frame; <c>Set…</c> calls only change what the next frame reads. The pointer stands for a finger and
/// the mouse together, mapped by <see cref="InputFeed.PointerDown"/> as the desktop maps its mouse.
/// </summary>
public sealed class InputScript
{
    readonly GameHost host;
    Vector2 pointerAt;

    internal InputScript(GameHost host) => this.host = host;

    public Vector2 pointerPosition => pointerAt;

    // --- keys ---

    /// <summary>Presses a key; the next frame sees it go down.</summary>
    public InputScript PressKey(int code) { InputFeed.PressKey(code); host.Step(); return this; }
    public InputScript PressKey(KeyCode key) => PressKey((int)key);
    public InputScript ReleaseKey(int code) { InputFeed.ReleaseKey(code); host.Step(); return this; }
    public InputScript ReleaseKey(KeyCode key) => ReleaseKey((int)key);

    /// <summary>Down for one frame, up the next.</summary>
    public InputScript TapKey(int code) => PressKey(code).ReleaseKey(code);
    public InputScript TapKey(KeyCode key) => TapKey((int)key);

    /// <summary>Keeps the input as it is for a number of frames.</summary>
    public InputScript Hold(int frames) { host.StepFrames(frames); return this; }

    public InputScript SetKey(int code, bool held) { InputFeed.SetKey(code, held); return this; }
    public InputScript SetAxis(string name, float value) { InputFeed.SetAxis(name, value); return this; }
    public InputScript SetAxis(int player, int axis, float value) { InputFeed.SetAxis(player, axis, value); return this; }

    // --- pointer ---

    /// <summary>Puts the pointer down at a screen point; the next frame sees the touch begin and the pointer key go down.</summary>
    public InputScript PressPointer(Vector2 screen)
    {
        pointerAt = screen;
        InputFeed.PointerDown(screen);
        host.Step();
        return this;
    }

    /// <summary>Puts the pointer down on an object, as seen by the top-most camera that draws its layer.</summary>
    public InputScript PressPointer(GameObject at) => PressPointer(ScreenPointOf(at));

    public InputScript TapPointer(GameObject at) => TapPointer(ScreenPointOf(at));

    /// <summary>Where an object appears on the screen, through the top-most camera that draws its layer.</summary>
    public static Vector2 ScreenPointOf(GameObject go)
    {
        Camera cam = Camera.ForLayer(go.layer) ?? throw new InvalidOperationException("No enabled camera draws layer " + go.layer + " of " + go.name + ".");
        return cam.WorldToScreenPoint(go.transform.position);
    }

    /// <summary>Moves the held pointer by a screen offset in equal steps, one frame each.</summary>
    public InputScript DragBy(float dx, float dy, int frames = 1) => DragTo(pointerAt + new Vector2(dx, dy), frames);

    public InputScript DragTo(Vector2 screen, int frames = 1)
    {
        Vector2 from = pointerAt;
        frames = Math.Max(1, frames);
        for (int i = 1; i <= frames; i++)
        {
            pointerAt = Vector2.LerpUnclamped(from, screen, i / (float)frames);
            InputFeed.PointerMove(pointerAt);
            host.Step();
        }
        return this;
    }

    /// <summary>Drags through the points in order, one frame per point.</summary>
    public InputScript DragAlong(params Vector2[] path)
    {
        foreach (Vector2 p in path) DragTo(p, 1);
        return this;
    }

    public InputScript ReleasePointer()
    {
        InputFeed.PointerUp(pointerAt);
        host.Step();
        return this;
    }

    public InputScript TapPointer(Vector2 screen) => PressPointer(screen).ReleasePointer();

    /// <summary>Moves the pointer without pressing (hovering); the next frame sees it.</summary>
    public InputScript MovePointer(Vector2 screen)
    {
        pointerAt = screen;
        InputFeed.PointerMove(screen);
        return this;
    }

    /// <summary>Lets go of everything at once (focus lost), without stepping.</summary>
    public InputScript ReleaseAll() { InputFeed.ReleaseAll(); return this; }
}
