/*
 * Answers two game events on behalf of the gauge object. Awake subscribes and finds the parts; a
 * bad stomp then shocks the Shaker and plays a sound, and the end of gameplay unlocks the puck
 * collection.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero;

/// <summary>Shakes the stomp gauge when the player taps with no stomp point left.</summary>
public class ShakeWhenNoStomp : Behaviour
{
    [NonSerialized] public Shaker? sh;
    [NonSerialized] public PucksCollection? col;
    [NonSerialized] public Puppet? pup;
    public int numFlash = 2;
    public int curNumFlash;
    Action? shake, endGameplay;

    protected override void Awake()
    {
        // Kept in fields so that OnDestroy cancels with the same delegates that were registered.
        shake = shakeMeToday;
        endGameplay = onEndGameplay;
        Master.caller.Listen(MainChar.BadStompEvent, shake);
        Master.caller.Listen("endGameplay", endGameplay);
        sh = GetComponent<Shaker>();
        col = GetComponentInChildren<PucksCollection>(true);
        pup = GetComponent<Puppet>();
    }

    protected override void OnEnable() => transform.localPosition = Vector3.zero;

    public void shakeMeToday()
    {
        // The events still arrive while the gauge is hidden, and then neither shake nor sound is
        // wanted.
        if (!gameObject.activeInHierarchy) return;
        curNumFlash = numFlash;
        sh?.Shock(0.5f, 30, 30, 16, 0.4f);
        AudioManager.PlayOneShot("meterEmpty");
    }

    public void onEndGameplay()
    {
        if (col is not null) col.locked = false;
    }

    protected override void OnDestroy()
    {
        if (shake is not null) Master.caller.CancelListen(MainChar.BadStompEvent, shake);
        if (endGameplay is not null) Master.caller.CancelListen("endGameplay", endGameplay);
    }
}
