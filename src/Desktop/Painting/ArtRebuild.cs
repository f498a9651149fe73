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
    readonly string? cacheFolder;
    int height = -1;
    long heightSince;
    ArtPreparation? building, lastBuilt;
    float buildingDetail, failedDetail = float.NaN;

    /// <param name="cacheFolder">Where art rasterised for a size is kept for the next time (null: nowhere).</param>
    public ArtRebuild(long ticksPerSecond, string? cacheFolder = null)
    {
        settleTicks = (long)(ticksPerSecond * SettleSeconds);
        this.cacheFolder = cacheFolder;
    }

    public bool busy => building is not null;

    /// <summary>True when art rasterised at <paramref name="have"/> is too coarse or too fine for <paramref name="want"/>.</summary>
    public static bool Stale(float have, float want) => MathF.Abs(want / have - 1f) > Tolerance;

    /// <summary>Called once a painted frame with the picture's height in pixels and the clock.</summary>
    public void Watch(Painter painter, int pictureHeight, long now)
    {
        if (building is { } task)
        {
            if (!task.isCompleted) return;
            building = null;
            // Its cache file may still be being written.
            lastBuilt = task;
            ArtSheets? sheets = null;
            try { sheets = task.Take(log: false); }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Not tried again at this size: the same failure would come back every moment.
                failedDetail = buildingDetail;
                Log.Error("The art could not be drawn again for the window's size (" + e.Message + "); the old art stays");
            }
            if (sheets is not null) painter.UseArt(sheets);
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
        building = new ArtPreparation(want, cacheFolder, withTextures: false);
    }

    /// <summary>Waits for a rebuild under way (and its cache file) to end, so nothing runs on after the window closes.</summary>
    public void Finish()
    {
        lastBuilt?.Finish();
        building?.Finish();
        building = null;
    }
}
