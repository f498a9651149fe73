using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>A colour reaction whose end opacity is scaled by a front-end controller method (the greatest opacity, 0 to 1).</summary>
public class UIReactionColorCustom : UIReactionColor
{
    /// <summary>Name of a front-end controller method without arguments that returns a float.</summary>
    public string getMaxOpacityFunction = "";
    Func<object, float>? maxOpacity;
    object? fpi;

    protected override void Awake()
    {
        base.Awake();
        fpi = UI.FPI;
        if (fpi is not null) maxOpacity = MethodBinder.FindFunc<float>(fpi.GetType(), getMaxOpacityFunction);
    }

    protected override Color EndColour()
    {
        if (maxOpacity is null || fpi is null)
        {
            Log.Error("UIReactionColorCustom on " + gameObject.name + ": the front-end controller has no method \"" + getMaxOpacityFunction + "\" returning a float.");
            return new Color(0f, 0f, 0f, float.NaN);
        }
        float m = maxOpacity(fpi);
        return new Color(end.r, end.g, end.b, end.a * m);
    }
}
