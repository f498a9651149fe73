using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>
/// Pins a backdrop layer to the left (or right) edge of the screen on its first frame, so a wide or narrow screen
/// starts it at its edge. The camera's shake is cleared first, or the layer would keep the shake's offset.
/// </summary>
public class BGPaneAdjust : Behaviour
{
    public const string CameraObject = "gameplayCam", GameCameraObject = "gameCamera";
    public bool anchorsLeft = true;
    /// <summary>In screen pixels from the edge.</summary>
    public float offset;
    bool done;

    protected override void Update()
    {
        if (done) return;
        done = true;
        Camera? cam = (GameObject.Find(CameraObject) ?? GameObject.Find(GameCameraObject))?.GetComponent<Camera>();
        if (cam is null)
        {
            Log.ErrorOnce("BGPaneAdjust on '" + name + "' found no camera named " + CameraObject + "; the layer stays where it is.");
            return;
        }
        if (GameHelper.instance?.shaker is { } shaker)
        {
            Vector3 s = shaker.transform.position;
            shaker.transform.position = new Vector3(0, 0, s.z);
        }
        Vector3 at = transform.position;
        float screenX = anchorsLeft ? offset : Screen.width + offset;
        Vector3 edge = cam.ScreenToWorldPoint(new Vector3(screenX, 0, at.z));
        transform.position = new Vector3(edge.x, at.y, at.z);
    }
}
