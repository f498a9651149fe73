using LaunchStomp.Engine;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// The post effects a camera may carry, each paired by index with the glitch mod that turns it on. When the camera
/// starts, every mod in force adds its effect, from the last pair to the first, so several mods stack their passes.
/// Its pairs are scene data, set once the component is on the camera.
/// </summary>
public class PotentialPostEffects : Behaviour
{
    public List<Material> allMaterials = new();
    public List<string> modKeys = new();

    protected override void Start()
    {
        List<string>? active = SaveObject.isAvailable ? SaveObject.Get<Progress>().activeMods : null;
        if (active is null) return;
        for (int i = modKeys.Count - 1; i >= 0; i--)
        {
            if (!active.Contains(modKeys[i])) continue;
            if (i >= allMaterials.Count)
            {
                Log.ErrorOnce("The post effect of glitch mod \"" + modKeys[i] + "\" has no material.");
                continue;
            }
            gameObject.AddComponent<CameraPostEffectShader>().Use(allMaterials[i]);
        }
    }
}
