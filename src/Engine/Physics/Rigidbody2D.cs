namespace LaunchStomp.Engine;

/// <summary>
/// A 2D body: velocity, drag and a sleep state that the game freezes and thaws. The engine does not move bodies;
/// the gameplay moves its own objects.
/// </summary>
public sealed class Rigidbody2D : Component
{
    [SerializeField] Vector2 linearVelocity;
    [SerializeField] float spin;
    public float drag;
    public float angularDrag = 0.05f;
    public float gravityScale = 1f;
    public float mass = 1f;
    public bool isKinematic;
    public bool simulated = true;
    bool sleeping;

    /// <summary>Setting a velocity other than zero wakes the body.</summary>
    public Vector2 velocity
    {
        get => linearVelocity;
        set { linearVelocity = value; if (value.x != 0f || value.y != 0f) sleeping = false; }
    }

    public float angularVelocity
    {
        get => spin;
        set { spin = value; if (value != 0f) sleeping = false; }
    }

    public void Sleep() => sleeping = true;
    public void WakeUp() => sleeping = false;
    public bool IsSleeping() => sleeping;
    public bool IsAwake() => !sleeping;
}
