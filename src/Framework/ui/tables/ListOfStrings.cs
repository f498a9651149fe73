/*
 * Wraps a list of strings, kept by reference, as one serializable table value.
 */
namespace LaunchStomp.Framework.UI;

[Serializable]
public sealed class ListOfStrings
{
    public List<string> list;
    public ListOfStrings() => list = new List<string>();
    public ListOfStrings(List<string> list) => this.list = list;
}
