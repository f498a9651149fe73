/*
 * Turns the run's step and rift level into the numbers a level is played with: how doors and
 * blocks resist, and what plain and police gummies do to the hero's speed, bounce, stomp and cash.
 * A property takes currentStep and riftLevel from RecordAccess on each read and hands them to its
 * At method, which holds the rule and keeps no state, so a value can be worked out for another
 * step without touching the run. A nonzero rift level replaces the step's table entry with a
 * constant or a formula. The two writable static fields stand outside this path and get their
 * values through GameHost.
 */
using LaunchStomp.Engine;

using static LaunchStomp.Game.Records.RecordAccess;

namespace LaunchStomp.Game.Records;

/// <summary>
/// The balance of the level itself: doors and blocks, and what ordinary gummies give the hero. Values follow the
/// run's level step, or a formula of the rift level while the run is in the rift.
/// </summary>
public class FieldStats
{
    /// <summary>
    /// The writable fields get their values in this callback instead of in initialisers. The tables
    /// are already filled when the constructor body runs, and the callback leaves them alone.
    /// </summary>
    static FieldStats() => GameHost.InitialiseStatics(static () => { speedNeededToGothroughLastDoor = 120; airGummyBoost = 0; });

    /// <summary>
    /// Entry n of a table belongs to step n, counted from 0.
    /// </summary>
    static readonly float[] _doorStrength = { 40, 85, 125, 170, 210 };
    static readonly float[] _doorMoney = { 150, 1100, 7000, 39500, 195000 };
    static readonly float[] _speedRemovedPerBlock = { 0.45f, 0.9f, 1.2f, 1.35f, 1.43f };
    /// <summary>The general speed the hero needs to break through the last door of the level.</summary>
    public static float speedNeededToGothroughLastDoor;
    static readonly float[] _chanceOfBlockGettingDestroyed = { 0, -13, -23, -33, -43, -43 };
    static readonly float[] _groundGummyBoost = { -1.85f, -3.95f, -5.9f, -8.05f, -10.5f };
    static readonly float[] _groundGummyBounce = { 2, 2, 2, 2, 2 };
    static readonly float[] _groundGummyStomp = { 0.1f, 0.095f, 0.09f, 0.085f, 0.08f };
    /// <summary>Public: the hero's cash pickups read these entries directly.</summary>
    public static readonly float[] _groundGummyMoney = { 9, 45, 202, 708, 1415, 4253, 12120, 33580, 75000 };
    // Balanced but read by nothing yet.
    static readonly float[] _airGummyBoost = { 0, 0, 0, 0, 0 };
    static readonly float[] _airGummyBounce = { 3, 3, 3, 3, 3 };
    static readonly float[] _airGummyStomp = { 0.2f, 0.18f, 0.16f, 0.14f, 0.12f, 0.1f };
    public static float airGummyBoost;
    /// <summary>
    /// The closing 0 matters: step 4 slows by 20, but step 5 and the steps after it read this last
    /// entry and slow by nothing outside the rift.
    /// </summary>
    static readonly float[] _groundSlowing = { -4, -8, -12, -16, -20, 0 };
    static readonly float[] _policeSlowing = { -14, -21, -29, -38, -48 };
    static readonly float[] _policeBounce = { 1, 1, 1, 1, 1 };
    static readonly float[] _policeStomp = { 0.05f, 0.045f, 0.04f, 0.035f, 0.03f };

    public static float doorStrength => DoorStrengthAt(currentStep, riftLevel);
    public static float chanceOfBlockGettingDestroyed => ChanceOfBlockGettingDestroyedAt(currentStep, riftLevel);
    public static float doorMoney => DoorMoneyAt(currentStep, riftLevel);
    public static float speedRemovedPerBlock => SpeedRemovedPerBlockAt(currentStep, riftLevel);
    public static float groundGummyBoost => GroundGummyBoostAt(currentStep, riftLevel);
    public static float groundGummyBounce => GroundGummyBounceAt(currentStep, riftLevel);
    public static float groundGummyStomp => GroundGummyStompAt(currentStep, riftLevel);
    public static float groundGummyMoney => GroundGummyMoneyAt(currentStep, riftLevel);
    public static float airGummyBounce => AirGummyBounceAt(currentStep, riftLevel);
    public static float airGummyStomp => AirGummyStompAt(currentStep, riftLevel);
    public static float airGummyMoney => AirGummyMoneyAt(currentStep, riftLevel);
    public static float groundSlowing => GroundSlowingAt(currentStep, riftLevel);
    public static float policeSlowing => PoliceSlowingAt(currentStep, riftLevel);
    public static float policeBounceBoost => PoliceBounceBoostAt(currentStep, riftLevel);
    public static float policeStomp => PoliceStompAt(currentStep, riftLevel);
    public static float policeMoney => PoliceMoneyAt(currentStep, riftLevel);

    // --- the same values for a given step s and rift level r ---
    // Each tests a negative step first (where it has a value for one), then the rift, then reads the step's entry.
    // Steps past a table (a level longer than its tables) read the last entry.

    internal static float DoorStrengthAt(int s, int r)
    {
        // Starts from the table's last entry, 210 at rift 1, and climbs 20 a level to 370 at rift
        // 9. The second line is fixed on 400 at rift 12 and climbs 16 a level, so rift 15 gives
        // 448.
        if (r != 0) return r <= 9 ? 210f + 20f * (r - 1) : 400f + 16f * (r - 12);
        return Entry(_doorStrength, s);
    }

    internal static float ChanceOfBlockGettingDestroyedAt(int s, int r)
    {
        // Carries on from the table's last -43: rift 3 gives about -48. Past rift 12 each level
        // takes off 2 more, so rift 13 gives -68.
        if (r != 0) return r <= 12 ? -43f - 1.667f * r : -66f - 2f * (r - 12);
        return Entry(_chanceOfBlockGettingDestroyed, s);
    }

    /// <summary>
    /// Doors pay nothing in the rift, whatever the step.
    /// </summary>
    internal static float DoorMoneyAt(int s, int r) => r != 0 ? 0f : Entry(_doorMoney, s);

    internal static float SpeedRemovedPerBlockAt(int s, int r)
    {
        // Rift 1 starts at 0.6, well under the 1.43 of the last normal step, and rift 8 reaches
        // 1.2475. From 1.34 at rift 9 the climb is only 0.022 a level.
        if (r != 0) return r <= 8 ? 0.6f + 0.0925f * (r - 1) : 1.34f + 0.022f * (r - 9);
        return Entry(_speedRemovedPerBlock, s);
    }

    internal static float GroundGummyBoostAt(int s, int r)
    {
        // This test has to stay ahead of the rift test: with s = -1 and r = 3 the result is -20,
        // not -14.1.
        if (s < 0) return -20f;
        if (r != 0) return -10.5f - 1.2f * r;
        return Entry(_groundGummyBoost, s);
    }

    internal static float GroundGummyBounceAt(int s, int r)
    {
        if (s < 0) return 2f;
        if (r != 0) return 2f;
        return Entry(_groundGummyBounce, s);
    }

    internal static float GroundGummyStompAt(int s, int r)
    {
        if (s < 0) return 0.05f;
        if (r != 0) return 0.06f;
        return Entry(_groundGummyStomp, s);
    }

    /// <summary>
    /// Air and police cash are fractions or multiples of the same amounts, so a changed table entry
    /// moves all three, and entries 5 to 8 move the rift pay too. Rift 1 pays 4253, rift 2 pays
    /// 6379.5 and rift 8 pays 112500; from 114500 at rift 9 each level adds 2000.
    /// </summary>
    internal static float GroundGummyMoneyAt(int s, int r)
    {
        if (s < 0) return 0f;
        if (r != 0) return RiftGummyMoney(r);
        return Entry(_groundGummyMoney, s);
    }

    /// <summary>A staircase over the last four normal entries, then a straight climb.</summary>
    static float RiftGummyMoney(int r) => r switch
    {
        1 => _groundGummyMoney[5],
        2 => _groundGummyMoney[5] * 1.5f,
        3 => _groundGummyMoney[6],
        4 => _groundGummyMoney[6] * 1.5f,
        5 => _groundGummyMoney[7],
        6 => _groundGummyMoney[7] * 1.5f,
        7 => _groundGummyMoney[8],
        8 => _groundGummyMoney[8] * 1.5f,
        _ => _groundGummyMoney[8] * 1.5f + (float)(2000L * r - 16000L),
    };

    internal static float AirGummyBounceAt(int s, int r)
    {
        if (s < 0) return 3f;
        if (r != 0) return 3f;
        // The 0.25 is added only outside the rift: a normal step gives 3.25, the rift 3. The index
        // stops at 4, so a sixth table entry would go unread unless this limit moves with it.
        return Entry(_airGummyBounce, Math.Min(s, 4)) + 0.25f;
    }

    internal static float AirGummyStompAt(int s, int r)
    {
        if (s < 0) return 0.1f;
        if (r != 0) return 0.1f;
        return Entry(_airGummyStomp, s);
    }

    internal static float AirGummyMoneyAt(int s, int r)
    {
        if (s < 0) return 0f;
        // The step is not negative here, so the call lands in the rift amounts: 4253 at rift 1
        // becomes 6379.5.
        if (r != 0) return GroundGummyMoneyAt(s, r) * 1.5f;
        return Entry(_groundGummyMoney, s) * 1.5f;
    }

    internal static float GroundSlowingAt(int s, int r)
    {
        if (s < 0) return -100f;
        // Rift 1 gives -23, so the rift slows the hero even though the table ends in 0.
        if (r != 0) return -21f - 2f * r;
        return Entry(_groundSlowing, s);
    }

    internal static float PoliceSlowingAt(int s, int r)
    {
        if (s < 0) return -200f;
        // Goes on from the table's last entry in whole numbers, converted to float on return: rift
        // 2 gives -54.
        if (r != 0) return -48 - 3 * r;
        return Entry(_policeSlowing, s);
    }

    internal static float PoliceBounceBoostAt(int s, int r)
    {
        if (s < 0) return 0f;
        if (r != 0) return 1f;
        return Entry(_policeBounce, s);
    }

    internal static float PoliceStompAt(int s, int r)
    {
        if (s < 0) return 0f;
        if (r != 0) return 0f;
        return Entry(_policeStomp, s);
    }

    internal static float PoliceMoneyAt(int s, int r)
    {
        if (s < 0) return 0f;
        // A fifth of the ground pay: 850.6 at rift 1, as step 0 gives 1.8 outside the rift.
        if (r != 0) return GroundGummyMoneyAt(s, r) * 0.2f;
        return Entry(_groundGummyMoney, s) * 0.2f;
    }
}
