using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>Once the clip around it has shown, binds the close-button (or tap-to-continue) overlay to its page.</summary>
public class FunctionForXToClose : Behaviour
{
    public MovieClip? mc;
    public bool isTap;

    [NonSerialized] Action? finishShow;

    protected override void Start()
    {
        mc = MovieClip.FindNearest(gameObject);
        mc?.Listen(ClipForPage.ShowFinishEvent, finishShow ??= FinishShow);
    }

    protected override void OnDestroy()
    {
        if (mc is not null && finishShow is not null) mc.CancelListen(ClipForPage.ShowFinishEvent, finishShow);
    }

    public void FinishShow()
    {
        if (!gameObject.activeInHierarchy) return;
        CloseMePages.Show(GetComponent<UIItem>(), isTap);
    }
}
