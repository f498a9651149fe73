using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero;

/// <summary>Scales its object to make up for screens wider or narrower than 16:9.</summary>
public class ScaleWithCamera : Behaviour
{
    public const float SixteenByNine = 1.7777778f;

    public float myCompensation = 1;

    public static Camera? cam;
    /// <summary>16:9 against the interface camera's aspect, once per application; below 1 on wider screens.</summary>
    public static float ratio;

    static ScaleWithCamera() => GameHost.AddResetHook(static () => { cam = null; ratio = 0; });

    public static float GetRatio()
    {
        if (ratio != 0) return ratio;
        cam = UI.camera;
        float aspect = cam is not null ? (float)cam.pixelWidth / cam.pixelHeight : (float)Screen.width / Screen.height;
        ratio = SixteenByNine / aspect;
        return ratio;
    }

    protected override void Update()
    {
        float s = MathF.Abs(1.2f - 1.2f * GetRatio()) * myCompensation + 1;
        transform.localScale = new Vector3(s, s, 1);
    }
}
