using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>Switches a material between two shaders; scene or animation events call it.</summary>
public class ChangeMaterialWhenPrompted : Behaviour
{
    public Material? materialToChange;
    public Shader? toShader;
    public Shader? fromShader;

    public void ChangeToSetShader()
    {
        if (materialToChange is not null && toShader is not null) materialToChange.shader = toShader;
    }

    public void ChangeToOriginShader()
    {
        if (materialToChange is not null && fromShader is not null) materialToChange.shader = fromShader;
    }
}
