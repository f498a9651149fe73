using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// An effect made and forgotten. Each time it is taken from its pool its pictures grow from one scale to another and
/// fade out, its particles burst again from the start, and a thrown piece flies off under its own speed, gravity and
/// spin; after its frames it goes back to its pool by itself, so a use past the pool's stock is parked again too.
/// </summary>
public sealed class PassingEffect : Behaviour
{
    public const string UpdateTask = "passingEffect";

    public int frames = 30;
    public float fromScale = 1, toScale = 1;
    /// <summary>The share of its frames the effect stays opaque before it fades.</summary>
    public float holdShare = 0.4f;
    public bool fade = true;
    /// <summary>A thrown piece's starting speed in units a frame, each axis varied by up to <see cref="speedVariation"/>.</summary>
    public Vector2 speed;
    public Vector2 speedVariation;
    public float gravity;
    /// <summary>Degrees a frame, its sign drawn at random each take.</summary>
    public float spin;

    [NonSerialized] Puppet? pup;
    [NonSerialized] BaseSprite[] pictures = Array.Empty<BaseSprite>();
    [NonSerialized] Color[] colours = Array.Empty<Color>();
    [NonSerialized] Vector3[] scales = Array.Empty<Vector3>();
    [NonSerialized] ParticleSystem[] bursts = Array.Empty<ParticleSystem>();
    Action? tick;
    int age;
    Vector2 velocity;
    float turn;

    bool thrown => speed != Vector2.zero || speedVariation != Vector2.zero || gravity != 0 || spin != 0;

    protected override void Awake()
    {
        pup = GetComponent<Puppet>();
        pictures = GetComponentsInChildren<BaseSprite>(true);
        colours = new Color[pictures.Length];
        scales = new Vector3[pictures.Length];
        for (int i = 0; i < pictures.Length; i++)
        {
            colours[i] = pictures[i].color;
            scales[i] = pictures[i].scale;
        }
        bursts = GetComponentsInChildren<ParticleSystem>(true);
        tick = Tick;
    }

    public void OnInstantiate()
    {
        age = 0;
        // Only a thrown piece draws from the run's random numbers: a picture that only pops changes no later draw.
        if (thrown)
        {
            velocity = new Vector2(speed.x + Rng.Range(-speedVariation.x, speedVariation.x), speed.y + Rng.Range(-speedVariation.y, speedVariation.y));
            turn = Rng.value < 0.5f ? -spin : spin;
            transform.localEulerAngles = Vector3.zero;
        }
        Show(0);
        for (int i = 0; i < bursts.Length; i++)
        {
            // Taken again before its last burst ran out, a system still plays: stopped first, it bursts anew.
            bursts[i].Stop(false, ParticleSystemStopBehavior.StopEmittingAndClear);
            bursts[i].Play(false);
        }
        pup?.SetUpdate(tick, UpdateTask, UpdatePhase.Update, 0);
    }

    void Tick()
    {
        float t = pup is not null ? pup.timeScale : 1f;
        age++;
        if (thrown)
        {
            Transform tr = transform;
            Vector3 p = tr.position;
            tr.position = new Vector3(p.x + velocity.x * t, p.y + velocity.y * t, p.z);
            velocity.y -= gravity * t;
            Vector3 r = tr.localEulerAngles;
            tr.localEulerAngles = new Vector3(r.x, r.y, r.z + turn * t);
        }
        if (age >= frames)
        {
            pup?.CancelUpdate(UpdateTask);
            pup?.Pool();
            return;
        }
        Show(age / (float)frames);
    }

    void Show(float k)
    {
        float grow = 1 - (1 - k) * (1 - k);
        float s = fromScale + (toScale - fromScale) * grow;
        float alpha = fade && k > holdShare ? 1 - (k - holdShare) / (1 - holdShare) : 1;
        for (int i = 0; i < pictures.Length; i++)
        {
            Vector3 b = scales[i];
            pictures[i].scale = new Vector3(b.x * s, b.y * s, b.z);
            Color c = colours[i];
            pictures[i].color = new Color(c.r, c.g, c.b, c.a * alpha);
        }
    }
}
