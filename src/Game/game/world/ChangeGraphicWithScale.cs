using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>Shows one of its looks by the object's scale: the look whose smallest scale the object has reached.</summary>
public class ChangeGraphicWithScale : Behaviour
{
    public List<GameObject> states = new();
    /// <summary>The smallest scale of each look, ascending.</summary>
    public List<float> stateScales = new();
    public int lastI = -1000;

    protected override void LateUpdate()
    {
        Vector3 s3 = transform.localScale;
        float s = MathF.Min(s3.x, s3.y);
        for (int i = stateScales.Count - 1; i >= 0; i--)
        {
            if (s < stateScales[i]) continue;
            if (i != lastI)
            {
                ChangeToState(i);
                lastI = i;
            }
            return;
        }
    }

    public void ChangeToState(int index)
    {
        for (int i = states.Count - 1; i >= 0; i--) if (states[i] is { } go && Exists(go)) go.SetActive(i == index);
    }
}
