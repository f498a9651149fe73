using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// The door assets of each step's cake: bombs and cash only, more of them at the later steps.
public partial class BasicLevel
{
    static BasicLevel() => GameHost.AddResetHook(static () => doorAssets = BuildDoorAssets());

    static readonly int[] rulesPerStep = { 13, 14, 16, 18, 22, 22 };

    /// <summary>One array of placement rules per step; the rift's cake uses the last.</summary>
    public static DoorAsset[][] doorAssets = BuildDoorAssets();

    // Our own placements: the rules spread over bands of the cake from bottom to top, about one bomb in four.
    static DoorAsset[][] BuildDoorAssets()
    {
        var all = new DoorAsset[rulesPerStep.Length][];
        for (int s = 0; s < all.Length; s++)
        {
            int n = rulesPerStep[s];
            var rules = new DoorAsset[n];
            for (int i = 0; i < n; i++)
            {
                float y0 = (float)i / n, y1 = (float)(i + 1) / n;
                int kind = i % 4 == 1 ? 0 : 1;
                rules[i] = new DoorAsset(kind, new Vector2(0.1f, y0), new Vector2(0.9f, y1));
            }
            all[s] = rules;
        }
        return all;
    }
}
