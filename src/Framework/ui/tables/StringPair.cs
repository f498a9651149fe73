/*
 * Holds two strings, empty by default, as one serializable list entry.
 */
namespace LaunchStomp.Framework.UI;

[Serializable]
public sealed class StringPair
{
    public string one = "";
    public string two = "";
    public StringPair() { }
    public StringPair(string one, string two) { this.one = one; this.two = two; }
}
