namespace LaunchStomp.Engine;

/// <summary>
/// The raw input as this frame sees it: key codes held, gone down and gone up, named axes, touches and the
/// pointer. Nothing here changes during a frame. Screen positions are pixels of <see cref="Screen"/>, origin at the
/// bottom left, y up.
/// </summary>
public static class Input
{
    public static bool GetKey(int code) => (uint)code < KeyCodes.Count && InputSystem.held[code];
    public static bool GetKeyDown(int code) => (uint)code < KeyCodes.Count && InputSystem.down[code];
    public static bool GetKeyUp(int code) => (uint)code < KeyCodes.Count && InputSystem.up[code];
    public static bool GetKey(KeyCode key) => GetKey((int)key);
    public static bool GetKeyDown(KeyCode key) => GetKeyDown((int)key);
    public static bool GetKeyUp(KeyCode key) => GetKeyUp((int)key);

    /// <summary>Pointer button 0 (primary, 323), 1 (secondary, 324), 2 (middle).</summary>
    public static bool GetMouseButton(int button) => GetKey(KeyCodes.Pointer + button);
    public static bool GetMouseButtonDown(int button) => GetKeyDown(KeyCodes.Pointer + button);
    public static bool GetMouseButtonUp(int button) => GetKeyUp(KeyCodes.Pointer + button);

    public static bool anyKey => InputSystem.heldCount > 0;
    public static bool anyKeyDown => InputSystem.downCount > 0;

    /// <summary>The value (−1 to 1) of an axis by name ("Joy1 Axis 0"); 0 for an axis no device has reported.</summary>
    public static float GetAxis(string name)
    {
        int slot = InputSystem.AxisSlot(name, false);
        return slot < 0 ? 0f : InputSystem.axes[slot];
    }

    public static float GetAxisRaw(string name) => GetAxis(name);

    public static int touchCount => InputSystem.touchCount;

    /// <summary>Touch i of this frame, in the order the fingers came down.</summary>
    public static Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)InputSystem.touchCount) throw new ArgumentOutOfRangeException(nameof(index), "There is no touch " + index + " this frame.");
        return InputSystem.touches[index];
    }

    /// <summary>The pointer's screen position (z is 0). It follows the mouse, or the first finger on a touch screen.</summary>
    public static Vector3 mousePosition => InputSystem.pointer;

    /// <summary>A device reported a pointer position (a mouse in the window, or a scripted pointer).</summary>
    public static bool pointerPresent => InputSystem.pointerPresent;
}
