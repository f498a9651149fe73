using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>The track of a scroll bar: pressed, it drives its bar toward the pointer as the bar itself would.</summary>
public class ScrollbarBarArea : UIClickNDrag
{
    public ScrollbarHandle? myHandle;
    public BoxCollider2D? col;
    public Renderer? rend;

    protected override void Awake2()
    {
        rend = GetComponent<Renderer>();
        col = GetComponent<BoxCollider2D>();
        if (col is null)
        {
            col = gameObject.AddComponent<BoxCollider2D>();
            col.isTrigger = true;
        }
        myCollider = col;
        myCamera = UI.camera;
    }

    public void ResizeCol()
    {
        if (rend is null || myHandle is null) return;
        ScrollbarHandle.BoxAround(rend, transform, col, myHandle.isHorizontal);
    }

    public override void SelectedUpdate()
    {
        if (myHandle is not null && Exists(myHandle)) myHandle.GoToMouse();
    }
}
