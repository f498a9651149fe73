using LaunchStomp.Engine;

namespace LaunchStomp.Game.Records;

/// <summary>Counters kept for the publisher's services and the cloud save, the money multiplier and the pinata stock.</summary>
public sealed class ZorbStats : Component
{
    [SaveAsText] public bool bc;
    /// <summary>Pinatas waiting to be opened.</summary>
    [SaveAsText] public int nP;
    /// <summary>Super pinatas waiting to be opened.</summary>
    [SaveAsText] public int nSP;
    public long spent;
    public long earn;
    /// <summary>Lifetime earnings, kept across time travel; with <see cref="earn3"/> it orders device and cloud saves.</summary>
    public long earn2;
    public int version;
    public int earn3;
    public bool wantCloud;
    /// <summary>Launches left with the money multiplier.</summary>
    [SaveAsText] public int NL;
    /// <summary>The money multiplier in force.</summary>
    [SaveAsText] public float NLM;
    [SaveAsText] public bool NLF;
    public bool firstCharge;
    public string? lastAdAdd;
    public int ageBracket;
}
