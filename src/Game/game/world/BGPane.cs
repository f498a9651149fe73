using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>
/// The background panes of an environment, scrolling with the level. Each pane cancels a share of the level's
/// motion against the camera (its parallax: 1 stays with the camera, 0 moves with the world) and follows a share of
/// the camera's climb; a pane's tiles come round again once they have left the view on the left, so a few tiles
/// cover any distance. A tile marked <see cref="DeleteMeFromMyPane"/> is shown once: it is destroyed, not brought
/// round. A pane without a round (a span of 0) carries generators, whose pieces come and go on their own; each
/// time the backdrop is taken from its pool they start again.
/// </summary>
public class BGPane : Behaviour
{
    public const string PaneTask = "paneUpdate";

    public float initialY;
    public List<Transform> panes = new();
    /// <summary>The length one round of a pane's tiles covers.</summary>
    public List<float> spans = new();
    /// <summary>Per pane: x, the share of the motion against the camera it cancels; y, the share of the camera's climb it follows.</summary>
    public List<Vector2> parallaxPercent = new();
    /// <summary>Where each tile starts, pane after pane, as laid out.</summary>
    public List<Vector3> tileStarts = new();
    public List<Vector3> paneStarts = new();
    /// <summary>Per pane: its x against the camera after the last frame, and the last change of it.</summary>
    public List<float> lP = new(), diff = new();
    public bool transiting;
    /// <summary>The one-use tile, until it has left the view.</summary>
    [NonSerialized] public Transform? toDelete;
    /// <summary>Per pane: whether it stands above the ground (a sky), which a zoom out lifts.</summary>
    public List<bool> isSky = new();

    Action? wrap, onReset;
    bool measured;
    readonly List<Transform> tiles = new();
    CloudGenerator[]? clouds;
    GroundAssetsGenerator[]? grounds;

    void OnInstantiate()
    {
        initialY = transform.localPosition.y;
        PutTilesBack();
        measured = false;
        transiting = false;
        wrap ??= LateStep;
        onReset ??= onResetContainer;
        RestartGenerators();
        Puppet? pup = GetComponent<Puppet>();
        pup?.SetUpdate(wrap, PaneTask, UpdatePhase.Late, 0);
        pup?.Listen(GameHelper.ResetContainerEvent, onReset);
    }

    public void onResetContainer() => transiting = true;

    // A pooled backdrop comes back with its tiles where the last run carried them (far to the right): each run
    // begins with them laid out again. Tiles are kept by reference: a one-use tile, once destroyed, leaves the
    // others their own places.
    void PutTilesBack()
    {
        bool record = tileStarts.Count == 0;
        if (paneStarts.Count == 0)
            for (int p = 0; p < panes.Count; p++)
            {
                paneStarts.Add(panes[p].localPosition);
                Transform pane = panes[p];
                isSky.Add(pane.localPosition.y > 0 || pane.childCount > 0 && pane.GetChild(0).localPosition.y > 0);
            }
        else
            for (int p = 0; p < panes.Count && p < paneStarts.Count; p++) panes[p].localPosition = paneStarts[p];
        if (record)
        {
            for (int p = 0; p < panes.Count; p++)
            {
                if (p < spans.Count && spans[p] <= 0) continue;
                Transform pane = panes[p];
                for (int i = 0; i < pane.childCount; i++)
                {
                    Transform tile = pane.GetChild(i);
                    tiles.Add(tile);
                    tileStarts.Add(tile.localPosition);
                    if (toDelete is null && tile.GetComponentInChildren<DeleteMeFromMyPane>(true) is not null) toDelete = tile;
                }
            }
            return;
        }
        for (int n = 0; n < tiles.Count && n < tileStarts.Count; n++)
            if (Exists(tiles[n])) tiles[n].localPosition = tileStarts[n];
    }

    void RestartGenerators()
    {
        clouds ??= GetComponentsInChildren<CloudGenerator>(true);
        grounds ??= GetComponentsInChildren<GroundAssetsGenerator>(true);
        for (int i = 0; i < clouds.Length; i++) if (Exists(clouds[i])) clouds[i].Restart();
        for (int i = 0; i < grounds.Length; i++) if (Exists(grounds[i])) grounds[i].Restart();
    }

    static Transform? Camera => Cameraman.inst is { } cm ? cm.transform : null;

    void LateStep()
    {
        Parallax();
        WrapTiles();
    }

    void Parallax()
    {
        if (Camera is not { } cam || Cameraman.inst is not { } cm) return;
        while (lP.Count < panes.Count) { lP.Add(0); diff.Add(0); }
        float camX = cam.position.x, climb = cam.position.y - cm.startY;
        // Zoomed out, the view reaches higher: the sky is lifted so its top stays out of sight.
        float lift = cm.spriteCam is { } sc ? (1 - sc.zoomScale) * -350 : 0;
        bool reuse = transiting;
        transiting = false;
        for (int p = 0; p < panes.Count; p++)
        {
            Vector2 rate = p < parallaxPercent.Count ? parallaxPercent[p] : Vector2.zero;
            Transform pane = panes[p];
            Vector3 at = pane.position;
            float offset = at.x - camX;
            if (measured && !reuse) diff[p] = offset - lP[p];
            float x = measured ? at.x - diff[p] * rate.x : at.x;
            float y = at.y;
            if (rate.y != 0 && p < paneStarts.Count)
            {
                float baseY = transform.position.y + paneStarts[p].y;
                y = baseY + climb * rate.y;
                if (p < isSky.Count && isSky[p]) y += lift * rate.y;
            }
            pane.position = new Vector3(x, y, at.z);
            lP[p] = x - camX;
        }
        measured = true;
    }

    void WrapTiles()
    {
        for (int p = 0; p < panes.Count && p < spans.Count; p++)
        {
            Transform pane = panes[p];
            float span = spans[p], left = -span * 0.5f;
            if (span <= 0) continue;
            for (int i = pane.childCount - 1; i >= 0; i--)
            {
                Transform tile = pane.GetChild(i);
                Vector3 at = tile.position;
                if (at.x < left && ReferenceEquals(tile, toDelete))
                {
                    toDelete = null;
                    Destroy(tile.gameObject);
                }
                else if (at.x < left) tile.position = new Vector3(at.x + span, at.y, at.z);
                // A pane that holds back against the camera can carry tiles out on the right: they come round too.
                else if (at.x > left + span * 1.5f) tile.position = new Vector3(at.x - span, at.y, at.z);
            }
        }
    }
}
