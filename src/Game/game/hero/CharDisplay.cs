/*
 * Enabling allocates a texture sized from the surface, makes it this object's camera target and
 * puts it on the surface's material, then fits the "display" child to the camera's aspect ratio.
 * Disabling detaches and releases the texture, so each enable with a surface builds a new one.
 * Without a surface only the fitting runs.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero;

/// <summary>A camera that renders into a texture shown on a surface (the hero's portrait, the cake in doors).</summary>
public class CharDisplay : Behaviour
{
    public const string MainTexture = "_MainTex";
    public const string CakeTexture = "_CakeTex";

    [NonSerialized] public RenderTexture? myTexture;
    [NonSerialized] public SpriteCamera? myCam;
    public bool isMain;
    /// <summary>The display surface; its scale gives the texture's size.</summary>
    public Transform? tr;
    [NonSerialized] public SpriteCamera? cam;
    [NonSerialized] public Transform? displayPlane;

    protected override void OnEnable()
    {
        cam = GameObject.Find("gameCamera")?.GetComponent<SpriteCamera>();
        myCam = GetComponent<SpriteCamera>();
        Camera? own = GetComponent<Camera>();
        if (tr is not null)
        {
            // The main display gets one texel per unit of scale, others a fifth: a 500 by 300
            // surface gives 100 by 60.
            float factor = isMain ? 1f : 0.2f;
            myTexture = new RenderTexture((int)(tr.localScale.x * factor), (int)(tr.localScale.y * factor), 0, RenderTextureFormat.ARGB32);
            if (own is not null) own.targetTexture = myTexture;
            tr.GetComponent<Renderer>()?.material.SetTexture(isMain ? MainTexture : CakeTexture, myTexture);
        }
        displayPlane = transform.Find("display");
        if (displayPlane is null || myCam is null) return;
        Rect extents = myCam.ScreenExtents;
        float a = extents.width / extents.height;
        Log.Development(a + " = " + extents.width + " / " + extents.height);
        Vector3 s = displayPlane.localScale;
        // Above the threshold the height is kept and the width grows; otherwise the width is kept.
        // At ratio 2, a 160 by 90 plane becomes 180 by 90.
        displayPlane.localScale = a > ScaleWithCamera.SixteenByNine ? new Vector3(a * s.y, s.y, 1) : new Vector3(s.x, s.x / a, 1);
    }

    protected override void OnDisable()
    {
        Camera? own = GetComponent<Camera>();
        // The camera must let go of the texture before it is released.
        if (own is not null) own.targetTexture = null;
        myTexture?.Release();
        myTexture = null;
    }
}
