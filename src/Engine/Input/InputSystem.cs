namespace LaunchStomp.Engine;

/// <summary>
/// The raw input of the frame. Devices and scripts write the pending state through <see cref="InputFeed"/> at any
/// time; the first stage of each frame turns it into the state that <see cref="Input"/> reads for the whole frame.
/// </summary>
internal static class InputSystem
{
    // pending: what the devices say now; held/prevHeld: the frame's snapshot and the one before
    internal static readonly bool[] pendingHeld = new bool[KeyCodes.Count];
    internal static readonly bool[] pulseDown = new bool[KeyCodes.Count];
    internal static readonly bool[] pulseUp = new bool[KeyCodes.Count];
    internal static readonly bool[] held = new bool[KeyCodes.Count];
    internal static readonly bool[] down = new bool[KeyCodes.Count];
    internal static readonly bool[] up = new bool[KeyCodes.Count];
    internal static int heldCount, downCount;
    // Codes written since the last frame began, and codes that showed down or up in the last frame: the only ones
    // a frame's start has to look at.
    static readonly int[] touchedKeys = new int[KeyCodes.Count];
    static readonly bool[] keyTouched = new bool[KeyCodes.Count];
    static int touchedCount;
    static readonly int[] edgeKeys = new int[KeyCodes.Count];
    static int edgeCount;

    internal static readonly Dictionary<string, int> axisSlots = new(StringComparer.Ordinal);
    internal static float[] pendingAxes = new float[64];
    internal static float[] axes = new float[64];

    internal const int MaxTouches = 16;
    internal static readonly TrackedTouch[] tracked = new TrackedTouch[MaxTouches];
    internal static int trackedCount;
    internal static readonly Touch[] touches = new Touch[MaxTouches];
    internal static int touchCount;

    internal static Vector2 pendingPointer;
    internal static bool pendingPointerPresent;
    internal static Vector3 pointer;
    internal static bool pointerPresent;

    internal struct TrackedTouch
    {
        public int id;
        public Vector2 position;
        public Vector2 shownPosition;
        public bool beganPending;
        public bool endPending;
        public bool cancelled;
        public bool shownEnded;
    }

    internal static void Reset()
    {
        Array.Clear(pendingHeld);
        Array.Clear(pulseDown);
        Array.Clear(pulseUp);
        Array.Clear(held);
        Array.Clear(down);
        Array.Clear(up);
        heldCount = downCount = 0;
        Array.Clear(keyTouched);
        touchedCount = edgeCount = 0;
        axisSlots.Clear();
        Array.Clear(pendingAxes);
        Array.Clear(axes);
        trackedCount = 0;
        touchCount = 0;
        pendingPointer = Vector2.zero;
        pendingPointerPresent = false;
        pointer = Vector3.zero;
        pointerPresent = false;
        PointerEvents.Reset();
    }

    /// <summary>First stage of every frame: the devices' (or the script's) state becomes this frame's input.</summary>
    internal static void BeginFrame()
    {
        // A code nobody wrote keeps its held state and shows neither down nor up.
        for (int i = 0; i < edgeCount; i++) down[edgeKeys[i]] = up[edgeKeys[i]] = false;
        edgeCount = 0;
        downCount = 0;
        for (int i = 0; i < touchedCount; i++)
        {
            int k = touchedKeys[i];
            keyTouched[k] = false;
            bool was = held[k], now = pendingHeld[k];
            // A press and release between two frames still shows as down and up in one frame.
            bool isDown = (now && !was) || pulseDown[k];
            bool isUp = (!now && was) || pulseUp[k];
            down[k] = isDown;
            up[k] = isUp;
            held[k] = now;
            pulseDown[k] = pulseUp[k] = false;
            if (now != was) heldCount += now ? 1 : -1;
            if (isDown) downCount++;
            if (isDown || isUp) edgeKeys[edgeCount++] = k;
        }
        touchedCount = 0;

        Array.Copy(pendingAxes, axes, axes.Length);
        pointer = new Vector3(pendingPointer.x, pendingPointer.y, 0f);
        pointerPresent = pendingPointerPresent;
        BuildTouches();
        PointerEvents.Dispatch();
    }

    /// <summary>Every write to a key's pending state goes through here, so the next frame looks at that code.</summary>
    internal static void TouchKey(int code)
    {
        if (keyTouched[code]) return;
        keyTouched[code] = true;
        touchedKeys[touchedCount++] = code;
    }

    static void BuildTouches()
    {
        // Touches shown as ended last frame are gone now.
        int w = 0;
        for (int i = 0; i < trackedCount; i++)
            if (!tracked[i].shownEnded) tracked[w++] = tracked[i];
        trackedCount = w;

        touchCount = 0;
        for (int i = 0; i < trackedCount; i++)
        {
            ref TrackedTouch t = ref tracked[i];
            ref Touch shown = ref touches[touchCount++];
            shown.fingerId = t.id;
            shown.tapCount = 1;
            shown.position = t.position;
            if (t.beganPending)
            {
                // A touch that began and ended between two frames shows its end on the next frame.
                t.beganPending = false;
                shown.phase = TouchPhase.Began;
                shown.deltaPosition = Vector2.zero;
            }
            else if (t.endPending)
            {
                t.shownEnded = true;
                shown.phase = t.cancelled ? TouchPhase.Canceled : TouchPhase.Ended;
                shown.deltaPosition = t.position - t.shownPosition;
            }
            else
            {
                shown.deltaPosition = t.position - t.shownPosition;
                shown.phase = shown.deltaPosition.x != 0f || shown.deltaPosition.y != 0f ? TouchPhase.Moved : TouchPhase.Stationary;
            }
            t.shownPosition = t.position;
        }
    }

    internal static int AxisSlot(string name, bool create)
    {
        if (axisSlots.TryGetValue(name, out int slot)) return slot;
        if (!create) return -1;
        slot = axisSlots.Count;
        if (slot >= axes.Length)
        {
            Array.Resize(ref pendingAxes, axes.Length * 2);
            Array.Resize(ref axes, axes.Length * 2);
        }
        axisSlots[name] = slot;
        return slot;
    }
}
