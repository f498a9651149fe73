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
    /// <summary>Where each tile starts, pane after pane, as laid out.</summary>
    public List<Vector3> tileStarts = new();

    Action? wrap;

    void OnInstantiate()
    {
        initialY = transform.localPosition.y;
        PutTilesBack();
        wrap ??= WrapTiles;
        GetComponent<Puppet>()?.SetUpdate(wrap, PaneTask, UpdatePhase.Late, 0);
    }

    // A pooled backdrop comes back with its tiles where the last run carried them (far to the right): each run
    // begins with them laid out again.
    void PutTilesBack()
    {
        bool record = tileStarts.Count == 0;
        int n = 0;
        for (int p = 0; p < panes.Count; p++)
        {
            Transform pane = panes[p];
            for (int i = 0; i < pane.childCount; i++, n++)
            {
                Transform tile = pane.GetChild(i);
                if (record) tileStarts.Add(tile.localPosition);
                else if (n < tileStarts.Count) tile.localPosition = tileStarts[n];
            }
        }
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
