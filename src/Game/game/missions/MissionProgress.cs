/*
 * Writes a mission's progress and goal into a text renderer, in a number format that doesn't vary
 * with the device's language.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

/// <summary>"progress / goal" as plain numbers.</summary>
public class MissionProgress : MissionDisplayPart2
{
    public TextRenderer? txt;

    protected override void Awake() => txt ??= GetComponent<TextRenderer>();

    public override void update(Mission2? miss, bool updateProgress)
    {
        txt ??= GetComponent<TextRenderer>();
        // Progress reports are ignored unless isProgressDisplay is set; other updates always
        // write.
        if (miss is null || txt is null || (updateProgress && !isProgressDisplay)) return;
        txt.text = miss.progress.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / " + miss.goal.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
