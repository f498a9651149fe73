using System.Diagnostics.CodeAnalysis;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>
/// An identifier of this installation. A desktop has no platform identifier to ask, and hardware serials are not
/// ours to read, so a random one is made on first use and kept in the preference store.
/// </summary>
public static class DeviceID
{
    public const string PreferenceKey = "deviceID";

    static string _id;

    static DeviceID()
    {
        ResetId();
        GameHost.AddResetHook(ResetId);
    }

    [MemberNotNull(nameof(_id))]
    static void ResetId() => _id = "";

    public static string id
    {
        get
        {
            if (_id.Length > 0) return _id;
            string stored = PlayerPrefs.GetString(PreferenceKey);
            if (stored.Length == 0)
            {
                stored = Guid.NewGuid().ToString("N");
                PlayerPrefs.SetString(PreferenceKey, stored);
                PlayerPrefs.Save();
            }
            _id = stored;
            return _id;
        }
    }
}
