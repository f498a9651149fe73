using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// One full-screen effect on its object's camera: once its camera has drawn, the picture goes through
/// <see cref="material"/> before it is shown. Joins the camera's effects when it is given its material and enabled,
/// in the order the effects were added, and leaves them when disabled.
/// </summary>
public class CameraPostEffectShader : Behaviour
{
    /// <summary>The old arcade look: big pixels, few colours, scanlines.</summary>
    public const string ArcadeShader = "PostEffects/Arcade";
    /// <summary>The flying look: the colours pulled apart and drifting round the colour wheel.</summary>
    public const string ColourShiftShader = "PostEffects/ColourShift";

    public Material? material;
    [NonSerialized] Camera? cam;
    bool joined;

    /// <summary>Gives the effect its material and puts it on the camera.</summary>
    public void Use(Material effect)
    {
        material = effect;
        Join();
    }

    protected override void OnEnable() => Join();

    protected override void OnDisable()
    {
        if (!joined) return;
        joined = false;
        if (cam is not null && material is not null) cam.RemovePostEffect(material);
    }

    void Join()
    {
        if (joined || material is null || !isActiveAndEnabled) return;
        cam ??= GetComponent<Camera>();
        if (cam is null)
        {
            Log.ErrorOnce("A post effect on " + gameObject.name + " has no camera beside it.");
            return;
        }
        cam.AddPostEffect(material);
        joined = true;
    }
}
