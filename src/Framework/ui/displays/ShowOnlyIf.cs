using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Shows its own object only while a named condition of the front-end controller holds, asked again on a named
/// event. An inactive object cannot react, so a helper made beside it does the showing and hiding.
/// </summary>
public class ShowOnlyIf : Behaviour
{
    public string ifFunction = "";
    public bool negative;
    public string eventToListen = "";
    public bool isBoolEvent;

    protected override void Start()
    {
        var go = new GameObject(gameObject.name + " ShowOnlyIf");
        go.transform.SetParent(transform.parent, false);
        go.transform.localPosition = Vector3.zero;
        ShowOnlyIfHelper helper = go.AddComponent<ShowOnlyIfHelper>();
        helper.toControl = gameObject;
        helper.ifFunction = ifFunction;
        helper.negative = negative;
        helper.eventToListen = eventToListen;
        helper.isBoolEvent = isBoolEvent;
        helper.SetupInitial();
        helper.Evaluate();
    }
}
