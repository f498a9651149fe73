using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// What the doors, the cake and the world's effects call of the hero's other concerns (flight, camera, power-ups,
// end of run). Each is the least for now, until the hero's own concern brings the real one.
public partial class MainChar
{
    public void CurrentStateOnDoor() { } // least for now: the state machine's door hook
    public bool inDrillState => currentState is MainCharStateDrill;
    public void ZoomTo(float zoom, float time) { } // least for now: camera framing
    public void repositionCam(float time, float zoom) { } // least for now: camera framing
}
