using LaunchStomp.Engine;

namespace LaunchStomp.Desktop;

/// <summary>
/// The mouse's primary button as the engine's pointer, fed one change a game frame. The window polls once a painted
/// frame and may step several game frames after a poll, or none: a press, the moves and the release that one poll
/// or two see are queued and handed out frame by frame, so the engine always sees the press where it happened for a
/// frame of its own before the pointer moves on, and the release on a later frame than the press. A sling pulled and
/// let go faster than the window paints is then still a pull from the hero to where it was let go.
/// </summary>
internal sealed class PointerFeed
{
    enum Kind { Move, Down, Up }

    // A poll adds at most three changes; a few polls without a game frame between them fit with room to spare, and
    // moves in a row are merged.
    const int Room = 16;
    readonly Kind[] kinds = new Kind[Room];
    readonly Vector2[] places = new Vector2[Room];
    int first, count;

    /// <summary>Whether the pointer is down as the polls have seen it (not yet as the engine has).</summary>
    public bool down { get; private set; }

    /// <summary>
    /// One poll of the mouse. <paramref name="pressedAt"/> is where the button went down when this poll is the first
    /// to see it held. <paramref name="wholePress"/> is set when the button went down and up again since the last
    /// poll (held is then false): it went down at <paramref name="pressedAt"/> and up at <paramref name="at"/>.
    /// </summary>
    public void Poll(bool held, Vector2 at, Vector2 pressedAt, bool wholePress)
    {
        if (held && !down)
        {
            Add(Kind.Down, pressedAt);
            Add(Kind.Move, at);
        }
        else if (!held && down) Add(Kind.Up, at);
        else if (!held && wholePress)
        {
            Add(Kind.Down, pressedAt);
            Add(Kind.Move, at);
            Add(Kind.Up, at);
        }
        else Add(Kind.Move, at);
        down = held;
    }

    /// <summary>Everything queued is dropped (the window lost focus and let go of all input).</summary>
    public void Clear()
    {
        first = count = 0;
        down = false;
    }

    public bool pending => count > 0;

    /// <summary>Feeds the engine the changes for the next game frame: moves up to and including one press or release.</summary>
    public void BeforeStep()
    {
        while (count > 0)
        {
            Kind kind = kinds[first];
            Vector2 at = places[first];
            first = (first + 1) % Room;
            count--;
            switch (kind)
            {
                case Kind.Move:
                    InputFeed.PointerMove(at);
                    break;
                case Kind.Down:
                    InputFeed.PointerDown(at);
                    return;
                case Kind.Up:
                    InputFeed.PointerUp(at);
                    return;
            }
        }
    }

    void Add(Kind kind, Vector2 at)
    {
        if (count > 0)
        {
            int last = (first + count - 1) % Room;
            if (kind == Kind.Move && kinds[last] == Kind.Move)
            {
                places[last] = at;
                return;
            }
        }
        if (count == Room)
        {
            // Only a window that paints far faster than the game steps gets here: the oldest change gives way.
            first = (first + 1) % Room;
            count--;
        }
        int slot = (first + count) % Room;
        kinds[slot] = kind;
        places[slot] = at;
        count++;
    }
}
