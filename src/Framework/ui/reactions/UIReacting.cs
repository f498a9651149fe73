namespace LaunchStomp.Framework.UI;

/// <summary>
/// A UI item that waits for its reactions: the next "ReactionFinished" message runs the step that waits for it, and
/// "Interrupted" asks a running hide to wait.
/// </summary>
public class UIReacting : UIItem
{
    protected Action? onFinishCallback;
    protected bool interrupted;

    /// <summary>Message from a reaction: the reactions have finished.</summary>
    public void ReactionFinished()
    {
        Action? next = onFinishCallback;
        if (next is null) return;
        onFinishCallback = null;
        next();
    }

    /// <summary>Message from a reaction: the hide must wait for its "ReactionFinished".</summary>
    public void Interrupted() => interrupted = true;
}
