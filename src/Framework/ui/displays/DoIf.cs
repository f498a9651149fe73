using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Asks a named condition of the front-end controller when a named event arrives on the UI bus (or takes the
/// event's own bool), and when it is enabled, and passes the answer, inverted when asked, to a named action of
/// the controller. The names are looked up once; a name the controller lacks reads false or does nothing.
/// </summary>
public class DoIf : Behaviour
{
    public Behaviour? fpi;
    [NonSerialized] public Func<object, bool>? IF;
    [NonSerialized] public Action<object, bool>? DF;
    public string doFunction = "";
    public string ifFunction = "";
    public bool negative;
    public string eventToListen = "";
    public bool isBoolEvent;

    [NonSerialized] Action? evaluate;
    [NonSerialized] Action<bool>? boolListener;
    [NonSerialized] bool listening;

    protected override void Awake() => SetupInitial();

    /// <summary>Resolves the controller and its methods, and listens to the event (once in the component's life).</summary>
    public void SetupInitial()
    {
        fpi = UI.FPI;
        if (fpi is null || string.IsNullOrEmpty(ifFunction)) return;
        Type type = fpi.GetType();
        IF = MethodBinder.FindFunc<bool>(type, ifFunction);
        if (!string.IsNullOrEmpty(doFunction)) DF = MethodBinder.FindAction<bool>(type, doFunction);
        if (listening || string.IsNullOrEmpty(eventToListen)) return;
        listening = true;
        if (isBoolEvent) UI.caller.Listen(eventToListen, boolListener ??= DoN);
        else UI.caller.Listen(eventToListen, evaluate ??= Evaluate);
    }

    protected override void OnEnable() => Evaluate();

    protected override void OnDestroy()
    {
        if (!listening) return;
        if (isBoolEvent && boolListener is not null) UI.caller.CancelListen(eventToListen, boolListener);
        else if (evaluate is not null) UI.caller.CancelListen(eventToListen, evaluate);
    }

    /// <summary>The condition; false while the controller or the condition is missing.</summary>
    public virtual bool If()
    {
        if (fpi is null || IF is null) SetupInitial();
        if (fpi is null || IF is null) return false;
        return IF(fpi);
    }

    public virtual void Do(bool positive)
    {
        if (DF is not null && fpi is not null) DF(fpi, positive);
    }

    public void Evaluate() => Do(If() ^ negative);

    /// <summary>A bool event decides by its bool alone.</summary>
    public void DoN(bool positive) => Do(positive ^ negative);
}
