using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>Sways its object left and right on a sine, kept between -150 and 100.</summary>
public class MoveLeftNRight : Behaviour
{
    public float amplitude = 16, frequency = 0.18f, floatDiff, phase = 0.5f;

    protected override void Update()
    {
        floatDiff = MathF.Sin(phase) * amplitude;
        phase += frequency;
        if (!float.IsFinite(floatDiff)) { enabled = false; return; }
        Vector3 p = transform.localPosition;
        transform.localPosition = new Vector3(Math.Clamp(floatDiff, -150f, 100f), p.y, p.z);
    }
}
