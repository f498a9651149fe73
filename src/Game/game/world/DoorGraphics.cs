using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>
/// The dots of a cake: every loaded section owns one dotted line whose points are its present parts, so eating a
/// part removes its dot. The cake camera draws these dots into the mask that cuts the cake's picture, which is
/// why a carved path shows as round bites. Lines come from a pool shared by all doors.
/// </summary>
public class DoorGraphics : Behaviour
{
    static DoorGraphics() => GameHost.AddResetHook(static () => pool.Clear());

    public const string DoorSpawnedEvent = "doorSpawned";
    public const string MoveOffset = "_moveOffset";
    /// <summary>Ours: the cake's height under the camera, so the cake's picture stays on the cake vertically too.</summary>
    public const string MoveOffsetY = "_moveOffsetY";
    /// <summary>Ours: the cake's rectangle from the dots' origin, so what is eaten inside it shows as a hollow.</summary>
    public const string CakeX0 = "_cakeX0", CakeY0 = "_cakeY0", CakeX1 = "_cakeX1", CakeY1 = "_cakeY1";
    public const string LineName = "Dots";
    /// <summary>The layer only the cake camera draws.</summary>
    public const int DotsLayer = 13;
    /// <summary>The dot lines made with the first door: one for each section loaded at once.</summary>
    public const int LineStock = 60;
    /// <summary>A section's parts, one dot each.</summary>
    const int SectionDots = 56;

    public static readonly Stack<PointLine> pool = new();

    public Texture? fullGraph;
    [NonSerialized] public PointLine?[,]? sections;
    [NonSerialized] public Material? doorMaterial;
    // The table is made ahead with the door, so whether the door has started is kept apart from it.
    [NonSerialized] bool doorStarted;

    protected override void Awake()
    {
        LineCanvas.worldSpace = true;
        LineCanvas.layer = DotsLayer;
        LineCanvas.sortingOrder = 0;
        SetParent(transform);
        if (pool.Count == 0)
            for (int i = 0; i < LineStock; i++) pool.Push(NewLine(67));
    }

    PointLine NewLine(float width)
    {
        var line = new PointLine(LineName, new List<Vector2>(SectionDots), fullGraph, width);
        line.renderer.ReservePoints(SectionDots);
        line.gameObject.layer = DotsLayer;
        line.Draw();
        return line;
    }

    public void SetParent(Transform parent)
    {
        LineCanvas.SetParent(parent, true);
        LineCanvas.transform.localPosition = Vector3.zero;
    }

    protected override void Update()
    {
        if (doorMaterial is null) return;
        Vector3 p = LineCanvas.transform.position;
        doorMaterial.SetFloat(MoveOffset, -p.x);
        doorMaterial.SetFloat(MoveOffsetY, -p.y);
    }

    /// <summary>The door's table of lines, made with the door and emptied for each passage.</summary>
    public void ReserveSections(int rows, int columns)
    {
        if (sections is null || sections.GetLength(0) != rows || sections.GetLength(1) != columns) sections = new PointLine?[rows, columns];
        else Array.Clear(sections);
    }

    public void StartDoor(Transform cake, PartSection[,] grid)
    {
        SetParent(cake);
        doorStarted = true;
        ReserveSections(grid.GetLength(0), grid.GetLength(1));
        doorMaterial = Door.cakeCam?.GetComponentInChildren<Renderer>(true)?.sharedMaterial;
        if (doorMaterial is not null && GetComponent<CakePartManager>()?.bounds is { } body)
        {
            Bounds b = body.bounds;
            Vector3 origin = LineCanvas.transform.position;
            doorMaterial.SetFloat(CakeX0, b.min.x - origin.x);
            doorMaterial.SetFloat(CakeY0, b.min.y - origin.y);
            doorMaterial.SetFloat(CakeX1, b.max.x - origin.x);
            doorMaterial.SetFloat(CakeY1, b.max.y - origin.y);
        }
        GameMaster.caller.Call(DoorSpawnedEvent);
    }

    public void StartSection(int row, int column, Vector2 localPosition)
    {
        if (!doorStarted) CakePartManager.currentManager?.beginInstantiate2();
        if (!doorStarted || sections is null || row >= sections.GetLength(0) || column >= sections.GetLength(1)) return;
        if (pool.Count == 0) pool.Push(NewLine(69));
        PointLine line = pool.Pop();
        // The line keeps its list: clearing it instead of making a new one keeps loading free of garbage.
        line.points.Clear();
        line.drawEnd = 60;
        line.texture = fullGraph;
        sections[row, column] = line;
        line.Draw();
        line.rectTransform.localPosition = new Vector3(localPosition.x, localPosition.y, 0);
    }

    public void makeDot(int row, int column, Vector2 point)
    {
        if (Line(row, column) is { } line) line.points.Add(point);
    }

    public void removeDot(int row, int column, Vector2 point)
    {
        if (sections is null || Line(row, column) is not { } line) return;
        // The first equal point, as the default comparer finds it, without making that comparer in play.
        List<Vector2> points = line.points;
        for (int i = 0; i < points.Count; i++)
            if (points[i].Equals(point)) { points.RemoveAt(i); break; }
    }

    public void refresh(int row, int column) => Line(row, column)?.Draw();

    PointLine? Line(int row, int column) =>
        sections is not null && row < sections.GetLength(0) && column < sections.GetLength(1) ? sections[row, column] : null;

    public void RemoveSection(int row, int column)
    {
        if (Line(row, column) is not { } line) return;
        pool.Push(line);
        line.points.Clear();
        line.Draw();
        sections![row, column] = null;
    }

    public void RemoveAllSections()
    {
        if (sections is not null)
            for (int r = sections.GetLength(0) - 1; r >= 0; r--)
                for (int c = sections.GetLength(1) - 1; c >= 0; c--)
                    if (sections[r, c] is not null) RemoveSection(r, c);
        CakePartManager.currentManager = null;
    }

    protected override void OnDestroy() => pool.Clear();
}
