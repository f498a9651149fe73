namespace LaunchStomp.Game;

// What the hero's start and replacement call of its other concerns, kept to the least until those concerns
// arrive: the sling and launch, the stomp gauge, doors and the golden mole.
public partial class MainChar
{
    /// <summary>The stomp gauge shows the hero's stomp points.</summary>
    public void updateStomps() => stompHud?.SetPoints(stompPoints, maxStomp);

    /// <summary>Entering a door's state (the door raises "nextDoor").</summary>
    public void enterDoorState() { }

    public void onGoldenMolePop() { }

    /// <summary>The best-distance marker of the run.</summary>
    void PlaceBestDistance() { }

    /// <summary>The sling at the ring.</summary>
    void PrepareSling() { }

    /// <summary>The consumable companions of the launch.</summary>
    void SpawnFairies() { }

    /// <summary>The run begins: the hero leaves the ring.</summary>
    public void BeginBeginGame()
    {
        isLaunching = false;
        if (Cameraman.inst is { } cam) cam.toFollow = transform;
    }
}
