using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// Hand-offs of the run director that its later concerns fill in: backgrounds and steps.
public partial class GameHelper
{
    /// <summary>The middle of a door: the next background takes over.</summary>
    // Stand-in until the run's backgrounds are built.
    public void ChangeEnvironment() { }

    /// <summary>The door covers the screen: the next background is loaded behind the current one.</summary>
    // Stand-in until the run's backgrounds are built.
    public void ChangeEnvironment01() { }

    /// <summary>The slow-down factor of the cake in doors for the current step or rift level.</summary>
    public void setCakeCarverSlowPercent()
    {
        int l = (int)CharacterStats.cakecarver;
        int k;
        float b;
        if (riftLevel == 0)
        {
            k = currentStep - l;
            b = 1.25f;
            if (k < 0) { b = 0.66f; k = -k; }
        }
        else
        {
            k = riftLevel + 14 - 3 * l;
            b = 1.0833f;
            if (k < 0) { b = 0.89f; k = -k; }
        }
        currentCakePercentSlow = k == 0 ? 1f : MathF.Pow(b, k);
    }

}
