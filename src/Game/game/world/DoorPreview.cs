using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>
/// A development aid: a run that skips ahead to just before its first door, whose saved cake already has bites
/// in it, so the carved cake, its outlines and the distance meter can be looked at directly.
/// </summary>
public static class DoorPreview
{
    public const string Task = "previewDoor";
    const int Bites = 9;
    const float BiteRadius = 150;

    static bool skipped;

    static DoorPreview() => GameHost.AddResetHook(static () => skipped = false);

    public static void Open()
    {
        Progress p = SaveObject.Get<Progress>();
        p.doors = new List<long[][]> { BittenCake(DoorParts.CakeRows, DoorParts.CakeColumns) };
        // The saved cake needs its asset list, or the load drops it.
        p.doorAssets = new List<List<int>> { new() { CakePartManager.Encode(0, 700, 1100), CakePartManager.Encode(1, 1300, 600) } };
        PuppetMaster.SetUpdate(SkipWhenFlying, Task);
    }

    /// <summary>A whole cake with round bites taken out of its lower half, where the hero flies.</summary>
    public static long[][] BittenCake(int rows, int columns)
    {
        var cake = new long[rows][];
        for (int r = 0; r < rows; r++) { cake[r] = new long[columns]; Array.Fill(cake[r], -1L); }
        var rng = new System.Random(21);
        for (int b = 0; b < Bites; b++)
        {
            float bx = (float)rng.NextDouble() * columns * CakePartManager.steps.x - 100;
            float by = (float)rng.NextDouble() * 5 * CakePartManager.steps.y - 70;
            for (int r = 0; r < rows; r++)
                for (int c = 0; c < columns; c++)
                {
                    float sx = CakePartManager.steps.x * (c + 0.5f) - 100, sy = CakePartManager.steps.y * (r + 0.5f) - 70;
                    for (int k = 0; k < 56; k++)
                    {
                        float dx = sx + CakePartManager.SectionPos[k].x * 0.5f - bx, dy = sy + CakePartManager.SectionPos[k].y * 0.5f - by;
                        if (dx * dx + dy * dy >= BiteRadius * BiteRadius) continue;
                        if (cake[r][c] == -1) cake[r][c] = (1L << 56) - 1;
                        cake[r][c] &= ~(1L << k);
                    }
                }
        }
        return cake;
    }

    static void SkipWhenFlying()
    {
        if (skipped || GameHelper.instance is not { } run || MainChar.instance is not { currentState: not null }) return;
        skipped = true;
        PuppetMaster.SetUpdate(null, Task);
        run.distance = Math.Max(run.distance, Level1.dLvl1 - 9000);
    }
}
