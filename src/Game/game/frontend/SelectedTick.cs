using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>Shows the button's child "selected" while the button is its group's selection.</summary>
public class SelectedTick : Behaviour
{
    public void OnSelect(bool instant) => Set(true);
    public void OnUnSelect(bool instant) => Set(false);

    void Set(bool on)
    {
        Renderer? tick = FPI.SelectedRenderer(this);
        if (tick is not null) tick.enabled = on;
    }
}
