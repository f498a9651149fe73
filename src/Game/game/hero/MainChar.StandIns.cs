namespace LaunchStomp.Game;

// What the hero's start and replacement call of its other concerns, kept to the least until those concerns
// arrive: the sling and launch, the stomp gauge, doors and the golden mole. The empty ones are stand-ins.
public partial class MainChar
{
    /// <summary>The stomp gauge shows the hero's stomp points.</summary>
    public void updateStomps() => stompHud?.SetPoints(stompPoints, maxStomp);

    // Stand-in until the golden mole is built.
    public void onGoldenMolePop() { }

    /// <summary>The best-distance marker of the run.</summary>
    // Stand-in until the run's distance markers are built.
    void PlaceBestDistance() { }

    /// <summary>The sling at the ring.</summary>
    // Stand-in until the hero's launch is built.
    void PrepareSling() { }

    /// <summary>The consumable companions of the launch.</summary>
    // Stand-in until the hero's launch is built.
    void SpawnFairies() { }

    /// <summary>The run begins: the hero leaves the ring.</summary>
    public void BeginBeginGame()
    {
        isLaunching = false;
        if (Cameraman.inst is { } cam) cam.toFollow = transform;
    }
}
