using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>Sways its object up and down on a sine, cut at a floor that the sway hurries through.</summary>
public class MoveUpNDown : Behaviour
{
    public float amplitude = 16, frequency = 0.18f, floatDiff, phase = 1, cutoff, accelWhenCutoff;

    protected override void Update()
    {
        floatDiff = MathF.Sin(phase) * amplitude;
        phase += frequency;
        float y = Math.Max(cutoff, floatDiff);
        if (y == cutoff) phase += accelWhenCutoff;
        if (!float.IsFinite(y)) { enabled = false; return; }
        Vector3 p = transform.localPosition;
        transform.localPosition = new Vector3(p.x, y, p.z);
    }
}
