using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// The background panes of an environment, scrolling with the level. A pane's tiles come round again once they
/// have left the view on the left, so a few tiles cover any distance.
/// </summary>
public class BGPane : Behaviour
{
    public const string PaneTask = "paneUpdate";

    public float initialY;
    public List<Transform> panes = new();
    /// <summary>The length one round of a pane's tiles covers.</summary>
    public List<float> spans = new();

    Action? wrap;

    void OnInstantiate()
    {
        initialY = transform.localPosition.y;
        wrap ??= WrapTiles;
        GetComponent<Puppet>()?.SetUpdate(wrap, PaneTask, UpdatePhase.Late, 0);
    }

    void WrapTiles()
    {
        for (int p = 0; p < panes.Count && p < spans.Count; p++)
        {
            Transform pane = panes[p];
            float span = spans[p], left = -span * 0.5f;
            for (int i = 0; i < pane.childCount; i++)
            {
                Transform tile = pane.GetChild(i);
                Vector3 at = tile.position;
                if (at.x < left) tile.position = new Vector3(at.x + span, at.y, at.z);
            }
        }
    }
}
