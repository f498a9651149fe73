/*
 * Edits the Progress record in place from the start-up options; Startup.MakeHost calls it before
 * GameMaster.BeginSession, so a session begun there comes after the edits.
 */
using LaunchStomp.Framework;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game;

namespace LaunchStomp.Desktop;

/// <summary>Development aids for the ring: the run's opponent chosen by name, a paparazzi given.</summary>
internal static class RingAid
{
    public static void Apply(string? opponent, bool paparazzi)
    {
        // With neither aid asked for, Master and the Progress record are left untouched.
        if (opponent is null && !paparazzi) return;
        Master.MandatoryInitialize();
        Progress p = SaveObject.Get<Progress>();
        if (opponent is not null)
        {
            int i = Array.IndexOf(CharacterStats.opponents, opponent);
            switch (i)
            {
                // The cases follow the order of CharacterStats.opponents, index 0 going with
                // opponent1. Max lifts 0 to 1 but leaves a 3 at 3.
                case 0: p.opponent1 = Math.Max(1, p.opponent1); break;
                case 1: p.opponent2 = Math.Max(1, p.opponent2); break;
                case 2: p.opponent3 = Math.Max(1, p.opponent3); break;
                case 3: p.opponent4 = Math.Max(1, p.opponent4); break;
                case 4: p.opponent5 = Math.Max(1, p.opponent5); break;
                case 5: p.opponent6 = Math.Max(1, p.opponent6); break;
            }
            p.curOpponent = i;
            p.curOpponentHealth = CharacterStats.opponentHealth;
        }
        if (paparazzi) p.paparazziPepper = Math.Max(1, p.paparazziPepper);
    }
}
