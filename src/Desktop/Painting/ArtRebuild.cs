using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// Keeps the drawn art rasterised for the size the picture is painted at. Once the picture has kept a new size for
/// a moment (a window is dragged through many) and the art's detail is off by more than a little, the art is
/// rasterised again on a worker thread; the painter goes on with the old art until the new is ready, then
/// uploads it between two frames. Watching costs nothing per frame.
/// </summary>
internal sealed class ArtRebuild
{
    /// <summary>How far the art's detail may be from the picture's before it is rasterised again (ours).</summary>
    public const float Tolerance = 0.2f;
    /// <summary>How long a new size must hold before the art follows it (ours).</summary>
    public const double SettleSeconds = 0.5;

    readonly long settleTicks;
    int height = -1;
    long heightSince;
    Task<ArtSheets>? building;
    float buildingDetail, failedDetail = float.NaN;

    public ArtRebuild(long ticksPerSecond) => settleTicks = (long)(ticksPerSecond * SettleSeconds);

    public bool busy => building is not null;

    /// <summary>True when art rasterised at <paramref name="have"/> is too coarse or too fine for <paramref name="want"/>.</summary>
    public static bool Stale(float have, float want) => MathF.Abs(want / have - 1f) > Tolerance;

    /// <summary>Called once a painted frame with the picture's height in pixels and the clock.</summary>
    public void Watch(Painter painter, int pictureHeight, long now)
    {
        if (building is { } task)
        {
            if (!task.IsCompleted) return;
            building = null;
            if (task.IsCompletedSuccessfully) painter.UseArt(task.Result);
            else
            {
                // Not tried again at this size: the same failure would come back every moment.
                failedDetail = buildingDetail;
                Log.Error("The art could not be drawn again for the window's size (" + task.Exception?.GetBaseException().Message + "); the old art stays");
            }
        }
        if (pictureHeight != height)
        {
            height = pictureHeight;
            heightSince = now;
            return;
        }
        if (now - heightSince < settleTicks) return;
        float want = ArtAtlas.DetailFor(pictureHeight);
        if (!Stale(painter.artDetail, want) || want == failedDetail) return;
        buildingDetail = want;
        // The manifests are read here, on the game's thread; the worker only rasterises.
        List<SpriteArt> arts = ArtSheets.AllSpriteArt();
        building = Task.Run(() =>
        {
            var sheets = new ArtSheets(want);
            sheets.Add(arts, warn: false);
            return sheets;
        });
    }

    /// <summary>Waits for a rebuild under way to end, so nothing runs on after the window closes.</summary>
    public void Finish()
    {
        if (building is null) return;
        try { building.Wait(); } catch (AggregateException) { }
        building = null;
    }
}
