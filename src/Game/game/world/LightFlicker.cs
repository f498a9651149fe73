/*
 * Fills an open portal with short-lived pooled lights. SpawnLightFlickers starts its countdown
 * when the door opens and stops it when the door closes; each time it runs out, a light is placed
 * between the portal's ends and given those limits and the shared glow sprite. LightFlicker tweens
 * maxLight up and then down, while Update makes the sprite's alpha chase it and Step moves the
 * light. The static overallController records which light drives the glow.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>Spawns coloured lights inside the open portal, every 3 to 14 frames.</summary>
public class SpawnLightFlickers : Behaviour
{
    public const string UpdateTask = "updateLights";

    public GameObject? toSpawn;
    public float maxY, minY;
    [NonSerialized] public BaseSprite? overallLight;
    [NonSerialized] public Puppet? pup;
    public int timeForNextLight;
    Action? begin, end, update;

    protected override void Awake()
    {
        Transform? parent = transform.parent;
        // The 15 unit margins keep lights off the ends; without the two markers the range is 15 to
        // 385.
        maxY = (parent?.Find("top")?.localPosition.y ?? 400) - 15;
        minY = (parent?.Find("bottom")?.localPosition.y ?? 0) + 15;
        overallLight = parent?.Find("overallLight")?.GetComponent<BaseSprite>();
        pup = GetComponentInParent<Puppet>(true);
        // The lambda reads update when the door opens, so assigning that field after this line is
        // fine.
        begin = () => pup?.SetUpdate(update, UpdateTask, UpdatePhase.Update, 0);
        end = () => pup?.CancelUpdate(UpdateTask);
        update = UpdateLights;
        pup?.Listen(PortalGraphic.DoorOpenedEvent, begin);
        pup?.Listen(PortalGraphic.DoorClosedEvent, end);
    }

    public void UpdateLights()
    {
        // The old value is tested, so a countdown of 1 sees 1, then 0, and spawns on the third
        // call, at -1.
        int left = timeForNextLight--;
        if (left >= 0) return;
        Spawn();
        timeForNextLight = Rng.Range(1, 13);
    }

    void Spawn()
    {
        GameObject? light = Puppet.instantiate(PortalParts.LightPath, Puppet.ParkingPosition);
        if (light is null) return;
        light.transform.SetParent(transform, false);
        // Drawn by whichever camera draws the portal: the interface's while the opening lifts it.
        light.layer = gameObject.layer;
        light.transform.localPosition = new Vector3(Rng.Range(200, 260), Rng.Range(minY, maxY), 0);
        light.GetComponent<LightFlicker>()?.SetMinMax(maxY, minY, overallLight);
    }
}

/// <summary>One light of the portal: it brightens, drifts up or down bouncing off the portal's ends, and fades.</summary>
public class LightFlicker : Behaviour
{
    public const string TweenGroup = "tween";
    public static LightFlicker? overallController;
    static LightFlicker() => GameHost.AddResetHook(static () => overallController = null);

    [NonSerialized] public Puppet? pup;
    [NonSerialized] public BaseSprite? spr;
    [NonSerialized] public BaseSprite? overallLight;
    public float maxLight, maxY, minY, vY;
    public Color[] colors =
    {
        Color.FromBytes(130, 220, 245), Color.FromBytes(163, 220, 64), Color.FromBytes(249, 175, 208), Color.FromBytes(163, 127, 255),
    };
    Action? fadeOut, pool;
    Func<float>? getLight;
    Action<float>? setLight;

    protected override void Awake()
    {
        pup = GetComponent<Puppet>();
        spr = GetComponent<BaseSprite>();
        fadeOut = FadeOut;
        pool = () => pup?.Pool();
        getLight = () => maxLight;
        setLight = v => maxLight = v;
    }

    public void SetMinMax(float maxY, float minY, BaseSprite? overallLight)
    {
        this.maxY = maxY;
        this.minY = minY;
        this.overallLight = overallLight;
    }

    void OnInstantiate()
    {
        maxLight = 0;
        // The tweens move maxLight, not the sprite's colour. FadeOut reuses the same group and
        // returns the light to its pool on completion.
        pup?.Tween(TweenGroup, Tweens.To(getLight!, setLight!, Rng.Range(0.05f, 0.25f), Rng.Range(0.2f, 0.4f)).SetEase(Ease.OutQuad).OnComplete(fadeOut!));
        if (spr is not null)
        {
            Color c = colors[Rng.Range(0, colors.Length)];
            // Starts transparent, since a pooled copy may still carry alpha from its last use.
            spr.color = new Color(c.r, c.g, c.b, 0);
        }
        // A whole number, so 0 is possible and such a light stays at its height.
        vY = Rng.Range(-4, 4);
    }

    void FadeOut() =>
        pup?.Tween(TweenGroup, Tweens.To(getLight!, setLight!, 0f, Rng.Range(0.4f, 0.8f)).SetEase(Ease.InQuad).OnComplete(pool!));

    protected override void Update()
    {
        if (spr is null) return;
        Color c = spr.color;
        // Closes a quarter of the gap each frame: towards 0.2 from 0, alpha goes to 0.05, then
        // 0.0875.
        float a = c.a + (maxLight - c.a) * 0.25f;
        spr.color = new Color(c.r, c.g, c.b, a);
        Step(a);
    }

    /// <summary>Moves by the drift and bounces off the ends, losing a third of the speed; drives the portal's glow.</summary>
    public void Step(float alpha)
    {
        Vector3 at = transform.localPosition;
        at.y += vY;
        // A light takes the glow over when it is brighter than the glow, and then keeps driving it
        // as it dims. With the glow at 0.1, a light at 0.15 takes it; once that has faded to 0.08,
        // another at 0.09 can take over.
        if (overallLight is not null && (overallLight.color.a < alpha || overallController == this))
        {
            Color c = spr?.color ?? Color.white;
            overallLight.color = new Color(c.r, c.g, c.b, alpha);
            overallController = this;
        }
        if (at.y > maxY)
        {
            at.y = maxY;
            // Abs forces the direction inward whatever the sign was: 3 at the top becomes -1.98.
            vY = -MathF.Abs(vY * 0.66f);
        }
        else if (at.y < minY)
        {
            at.y = minY;
            vY = MathF.Abs(vY * 0.66f);
        }
        transform.localPosition = at;
    }
}
