using System.Reflection;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// A front-end controller method bound by its exact name, once, when the control that names it is created. A name
/// that matches nothing binds nothing, and calling an empty binding does nothing.
/// </summary>
public readonly struct UIHandler
{
    readonly object? target;
    readonly Action<object, UIItem?>? withItem;
    readonly Action<object>? withoutItem;

    UIHandler(object target, Action<object, UIItem?>? withItem, Action<object>? withoutItem)
    {
        this.target = target;
        this.withItem = withItem;
        this.withoutItem = withoutItem;
    }

    public bool found => withItem is not null || withoutItem is not null;

    /// <summary>A handler taking one UI item (buttons, sliders, control reactions).</summary>
    public static UIHandler Find(object? fpi, string? name)
    {
        if (fpi is null || string.IsNullOrEmpty(name)) return default;
        return new UIHandler(fpi, MethodBinder.FindAction<UIItem?>(fpi.GetType(), name), null);
    }

    /// <summary>A handler taking one UI item or nothing (function reactions call either shape).</summary>
    public static UIHandler FindEither(object? fpi, string? name)
    {
        if (fpi is null || string.IsNullOrEmpty(name)) return default;
        MethodInfo? m = MethodBinder.Find(fpi.GetType(), name);
        if (m is null) return default;
        return m.GetParameters().Length == 0
            ? new UIHandler(fpi, null, MethodBinder.FindAction(fpi.GetType(), name))
            : new UIHandler(fpi, MethodBinder.FindAction<UIItem?>(fpi.GetType(), name), null);
    }

    /// <summary>Whether the name binds a method of the type, as <see cref="Find"/> (or, with either, <see cref="FindEither"/>) would.</summary>
    public static bool Binds(Type fpiType, string name, bool either) =>
        either ? MethodBinder.Find(fpiType, name) is not null : MethodBinder.FindAction<UIItem?>(fpiType, name) is not null;

    /// <summary>Calls the method with the item (a method without parameters is called without it).</summary>
    public void Call(UIItem? item)
    {
        if (target is null) return;
        if (withItem is not null) withItem(target, item);
        else withoutItem?.Invoke(target);
    }
}
