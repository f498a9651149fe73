/*
 * Wraps a list of pairs, kept by reference, as one serializable table value.
 */
namespace LaunchStomp.Framework.UI;

[Serializable]
public sealed class ListOfStringPair
{
    public List<StringPair> list;
    public ListOfStringPair() => list = new List<StringPair>();
    public ListOfStringPair(List<StringPair> list) => this.list = list;
}
