namespace LaunchStomp.Engine;

/// <summary>
/// Where a device layer (the desktop window, a test script) writes raw input. Write whenever events arrive or once
/// per frame before <see cref="GameHost.Step"/>; what is written becomes the frame's input when the next frame
/// begins, and stays until changed (a held key stays held, an axis keeps its value, a finger stays put).
/// <list type="bullet">
/// <item>Keys: <see cref="SetKey"/> with the held state of each code every frame, or <see cref="PressKey"/> and
/// <see cref="ReleaseKey"/> as events; a press and release between two frames still shows as down and up.</item>
/// <item>Controller buttons: <see cref="KeyCodes.Controller"/> gives the code; axes are named by
/// <see cref="KeyCodes.AxisName"/> and hold −1 to 1. The keyboard may feed player 1 as well (arrows to the D-pad
/// axes 6 and 7, Enter and Space to A, Backspace to B).</item>
/// <item>Touches: <see cref="BeginTouch"/>, <see cref="MoveTouch"/>, <see cref="EndTouch"/>,
/// <see cref="CancelTouch"/> per finger id. A mouse maps to finger 0 plus key <see cref="KeyCodes.Pointer"/> and the pointer position (<see cref="PointerDown"/>).</item>
/// <item>Positions are screen pixels of <see cref="Screen"/> (the 1920 × 1080 reference unless resized), origin
/// bottom left, y up: a window that letterboxes the screen converts its own coordinates first.</item>
/// </list>
/// </summary>
public static class InputFeed
{
    public static void SetKey(int code, bool isHeld)
    {
        if ((uint)code >= KeyCodes.Count || InputSystem.pendingHeld[code] == isHeld) return;
        InputSystem.pendingHeld[code] = isHeld;
        InputSystem.TouchKey(code);
    }

    public static void SetKey(KeyCode key, bool isHeld) => SetKey((int)key, isHeld);

    public static void PressKey(int code)
    {
        if ((uint)code >= KeyCodes.Count) return;
        InputSystem.pendingHeld[code] = true;
        InputSystem.pulseDown[code] = true;
        InputSystem.TouchKey(code);
    }

    public static void ReleaseKey(int code)
    {
        if ((uint)code >= KeyCodes.Count) return;
        // Only a key that was down can go up.
        if (InputSystem.pendingHeld[code] || InputSystem.held[code]) InputSystem.pulseUp[code] = true;
        InputSystem.pendingHeld[code] = false;
        InputSystem.TouchKey(code);
    }

    public static void PressKey(KeyCode key) => PressKey((int)key);
    public static void ReleaseKey(KeyCode key) => ReleaseKey((int)key);

    /// <summary>Sets an axis by name, clamped to −1..1. Use names from <see cref="KeyCodes.AxisName"/> so nothing is built per frame.</summary>
    public static void SetAxis(string name, float value)
    {
        if (string.IsNullOrEmpty(name)) return;
        int slot = InputSystem.AxisSlot(name, true);
        InputSystem.pendingAxes[slot] = float.IsNaN(value) ? 0f : Mathf.Clamp(value, -1f, 1f);
    }

    public static void SetAxis(int player, int axis, float value) => SetAxis(KeyCodes.AxisName(player, axis), value);

    public static void SetPointer(Vector2 screenPosition)
    {
        InputSystem.pendingPointer = screenPosition;
        InputSystem.pendingPointerPresent = true;
    }

    /// <summary>The pointer left the window (or there is none): no collider is under it.</summary>
    public static void ClearPointer() => InputSystem.pendingPointerPresent = false;

    // --- the pointer as a finger: the one mapping of a mouse (or a scripted pointer) onto the touch input ---

    /// <summary>The pointer's primary button goes down: finger 0 begins and key <see cref="KeyCodes.Pointer"/> goes down.</summary>
    public static void PointerDown(Vector2 screenPosition)
    {
        SetPointer(screenPosition);
        BeginTouch(0, screenPosition);
        PressKey(KeyCodes.Pointer);
    }

    /// <summary>The pointer moves, held (finger 0 follows) or hovering.</summary>
    public static void PointerMove(Vector2 screenPosition)
    {
        SetPointer(screenPosition);
        MoveTouch(0, screenPosition);
    }

    /// <summary>The primary button is let go: finger 0 ends there and key <see cref="KeyCodes.Pointer"/> goes up.</summary>
    public static void PointerUp(Vector2 screenPosition)
    {
        SetPointer(screenPosition);
        EndTouch(0, screenPosition);
        ReleaseKey(KeyCodes.Pointer);
    }

    public static void BeginTouch(int fingerId, Vector2 screenPosition)
    {
        int live = FindLive(fingerId);
        if (live >= 0) EndAt(live, false);
        if (InputSystem.trackedCount >= InputSystem.MaxTouches) return;
        InputSystem.tracked[InputSystem.trackedCount++] = new InputSystem.TrackedTouch
        {
            id = fingerId,
            position = screenPosition,
            shownPosition = screenPosition,
            beganPending = true,
        };
    }

    public static void MoveTouch(int fingerId, Vector2 screenPosition)
    {
        int i = FindLive(fingerId);
        if (i >= 0) InputSystem.tracked[i].position = screenPosition;
    }

    public static void EndTouch(int fingerId)
    {
        int i = FindLive(fingerId);
        if (i >= 0) EndAt(i, false);
    }

    public static void EndTouch(int fingerId, Vector2 screenPosition)
    {
        int i = FindLive(fingerId);
        if (i < 0) return;
        InputSystem.tracked[i].position = screenPosition;
        EndAt(i, false);
    }

    /// <summary>The system took the touch away (a call, a gesture): it ends as cancelled, not as a release.</summary>
    public static void CancelTouch(int fingerId)
    {
        int i = FindLive(fingerId);
        if (i >= 0) EndAt(i, true);
    }

    /// <summary>Lets go of every key, axis and finger, as when the window loses focus.</summary>
    public static void ReleaseAll()
    {
        for (int k = 0; k < KeyCodes.Count; k++) if (InputSystem.pendingHeld[k]) ReleaseKey(k);
        Array.Clear(InputSystem.pendingAxes);
        for (int i = 0; i < InputSystem.trackedCount; i++)
            if (!InputSystem.tracked[i].endPending) EndAt(i, true);
    }

    static int FindLive(int fingerId)
    {
        for (int i = InputSystem.trackedCount - 1; i >= 0; i--)
        {
            ref InputSystem.TrackedTouch t = ref InputSystem.tracked[i];
            if (t.id == fingerId && !t.endPending) return i;
        }
        return -1;
    }

    static void EndAt(int i, bool cancelled)
    {
        InputSystem.tracked[i].endPending = true;
        InputSystem.tracked[i].cancelled = cancelled;
    }
}
