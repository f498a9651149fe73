/*
 * Runs one pooled ring in one of several modes picked by the isSuper flags. Awake makes the
 * delegates, OnInstantiate resets a plain or isSuper ring and starts its travel, and Instantiate2
 * then starts the scale and colour tweens of a flagged ring. OnInstantiate also queues the
 * clearing of the flags, so Instantiate2 has to run before that wait ends; with no flag set it
 * does nothing. The scale tweens write through currentScale, which picks the picture as well as
 * the size, and a finishing tween parks the ring.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Run;

/// <summary>
/// A focus ring of the flash companion: it grows while it travels from the companion to its target, turning along
/// that line, fades in and out, and goes back to its pool. Its four pictures are one ring drawn at four sizes: each
/// doubling of its size moves one picture up, so the residual scale stays between 1 and 2.
/// </summary>
public class Concentrique : Behaviour
{
    public const string ImagePrefix = "concentrique_00";
    public const string ChangeTweenGroup = "changeTween", GoToTargetGroup = "goToTarget";

    [NonSerialized] public Transform? toConcentrateOn;
    [NonSerialized] public BaseSprite? spr;
    [NonSerialized] public Puppet? pup;
    /// <summary>
    /// Index into images: moves in whole steps from 0 to 3 although it is a float, and is also the
    /// power of two that currentScale divides by.
    /// </summary>
    public float currentStep;
    public float _currentScale;
    public Color sprColor;
    public bool isSuper;
    /// <summary>Target size of a large ring.</summary>
    public float scale;
    public bool isSuper2, isSuper3;
    [NonSerialized] public Transform? startingPoint;
    /// <summary>Progress of the ring's travel, 0 to 1.</summary>
    public float lerp;

    static readonly string[] images = { ImagePrefix + "0", ImagePrefix + "1", ImagePrefix + "2", ImagePrefix + "3" };

    Action? unsuper2, onPaparazziPlease, park, updateLerpPos;
    Func<float>? scaleGet, lerpGet;
    Action<float>? scaleSet, lerpSet;
    Func<Color>? colorGet;
    Action<Color>? colorSet;

    /// <summary>
    /// The delegates are made once per object and reused by each tween and listener, so
    /// OnInstantiate and Instantiate2 depend on this having run. scaleSet goes through the
    /// property, not the field, or the picture would not change as the ring grows.
    /// </summary>
    protected override void Awake()
    {
        spr = GetComponentInChildren<BaseSprite>(true);
        pup = GetComponent<Puppet>();
        unsuper2 = Unsuper2;
        onPaparazziPlease = OnPaparazziPlease;
        park = () => pup?.Pool();
        updateLerpPos = UpdateLerpPos;
        scaleGet = () => currentScale;
        scaleSet = v => currentScale = v;
        lerpGet = () => lerp;
        lerpSet = v => lerp = v;
        colorGet = () => spr is { } s ? s.color : Color.white;
        colorSet = c => { if (spr is { } s) s.color = c; };
    }

    /// <summary>
    /// The setter calls itself, one picture per call, until the residual fits. Setting 7 at step 0
    /// gives 7, then 3.5 at step 1, then 1.75 at step 2, which is what the sprite is scaled by.
    /// </summary>
    public float currentScale
    {
        get => _currentScale;
        set
        {
            _currentScale = value;
            float s = value / MathF.Pow(2, currentStep);
            // The step limits match the four pictures and end the recursion: at step 3 a size of
            // 20 keeps a residual of 2.5, and at step 0 a size of 0.1 stays 0.1.
            if (s >= 2 && currentStep < 3)
            {
                currentStep++;
                spr?.SetSprite(images[(int)currentStep]);
                currentScale = value;
            }
            else if (s < 1 && currentStep > 0)
            {
                currentStep--;
                spr?.SetSprite(images[(int)currentStep]);
                currentScale = value;
            }
            else if (spr is not null) spr.scale = new Vector3(s, s, 1);
        }
    }

    public void OnInstantiate()
    {
        pup?.WaitToDo(unsuper2, 2, null, UpdatePhase.Fixed);
        pup?.Listen(Tacorazzi.DestroyConcentriqueEvent, onPaparazziPlease!);
        // These two modes skip the reset and the travel; Instantiate2 gives them colour, size and
        // place, and currentScale finds the right picture from whatever step was left.
        if (isSuper2 || isSuper3) return;
        currentStep = 0;
        spr?.SetSprite(images[0]);
        // Written to the field, so the setter does not run and the uneven scale set below holds
        // until the first tween step.
        _currentScale = 0.1f;
        if (spr is not null)
        {
            spr.scale = new Vector3(0.05f, 0.1f, 1);
            spr.color = new Color(1, 1, 1, 0);
        }
        sprColor = new Color(1, 1, 1, Rng.Range(0.75f, 1f));
        transform.Translate(new Vector3(0, 0, -1), Space.World);
        if (isSuper)
        {
            // Stays opaque and gets no scale tween here; Instantiate2 starts its growth and fade.
            if (spr is not null) spr.color = new Color(1, 1, 1, 1);
        }
        else
        {
            // The fade-out ends at 0.4 + 1.3 = 1.7 s and parks the ring, so the 2 s growth is cut
            // off before it reaches 7.
            pup?.Tween(ChangeTweenGroup,
                Tweens.To(scaleGet!, scaleSet!, 7, 2f).SetEase(Ease.InQuad),
                Tweens.To(colorGet!, colorSet!, sprColor, 0.2f).SetEase(Ease.InCirc),
                Tweens.To(colorGet!, colorSet!, new Color(1, 1, 1, 0), 1.3f).SetDelay(0.4f).SetEase(Ease.InQuad).OnComplete(park));
        }
        lerp = 0;
        pup?.Tween(GoToTargetGroup, Tweens.To(lerpGet!, lerpSet!, 1, 2f).SetEase(Ease.InSine).OnUpdate(updateLerpPos));
    }

    public void Unsuper2()
    {
        isSuper = false;
        isSuper2 = false;
        isSuper3 = false;
    }

    /// <summary>A third of the way to its point on the line each update; gone when either end of the line is.</summary>
    public void UpdateLerpPos()
    {
        if (startingPoint is null || !startingPoint.exists || toConcentrateOn is null || !toConcentrateOn.exists)
        {
            Destroy(gameObject);
            return;
        }
        // The ring eases towards its point and trails it: with the ends at x 0 and 300 and lerp
        // 0.5 the point is 150, and a ring at 60 moves to 90. Its z is left alone.
        Vector3 a = startingPoint.position, b = toConcentrateOn.position, me = transform.position;
        float px = a.x + (b.x - a.x) * lerp, py = a.y + (b.y - a.y) * lerp;
        transform.position = new Vector3(me.x + (px - me.x) / 3f, me.y + (py - me.y) / 3f, me.z);
        transform.eulerAngles = GameMaster.DirectionToRotation(new Vector2(b.x - a.x, b.y - a.y), 90);
    }

    public void Instantiate2()
    {
        // The flags are tested from isSuper3 down, so the highest one wins when several are set.
        if (isSuper3)
        {
            sprColor = new Color(1, 1, 1, Rng.Range(0.75f, 1f));
            if (spr is not null) spr.color = new Color(1, 1, 1, 0);
            GoToToConcentrate();
        }
        else if (isSuper2)
        {
            sprColor = new Color(1, 1, 1, Rng.Range(0.75f, 1f));
            if (spr is not null) spr.color = new Color(1, 1, 1, 0);
            currentScale = scale;
            GoToToConcentrate2();
        }
        else if (isSuper)
        {
            // Larger rings take less time: scale 10 grows over 2.5 s. The fade ends at 0.7 s and
            // parks the ring, so that growth is cut short.
            pup?.Tween(ChangeTweenGroup,
                Tweens.To(scaleGet!, scaleSet!, scale, 3.3f - 0.08f * scale).SetEase(Ease.Linear),
                Tweens.To(colorGet!, colorSet!, new Color(1, 1, 1, 0), 0.5f).SetDelay(0.2f).SetEase(Ease.InQuad).OnComplete(park));
        }
    }

    /// <summary>
    /// Falls back to the ring's own place when the target is missing or gone, so the shrinking
    /// modes still play.
    /// </summary>
    Vector3 targetHere => toConcentrateOn is not null && toConcentrateOn.exists ? toConcentrateOn.position : transform.position;

    /// <summary>
    /// Starts at size 12, whatever scale holds, over the target's place as read once here. The
    /// fade-out ends at 2 s and parks the ring halfway through the 4 s shrink, at a size of about
    /// 3.
    /// </summary>
    public void GoToToConcentrate()
    {
        currentScale = 12;
        Vector3 t = targetHere;
        transform.position = t + new Vector3(0, 0, -200);
        pup?.Tween(ChangeTweenGroup,
            Tweens.To(scaleGet!, scaleSet!, 0.01f, 4f).SetEase(Ease.OutQuad),
            Tweens.To(colorGet!, colorSet!, sprColor, 1f).SetEase(Ease.InQuad),
            Tweens.To(colorGet!, colorSet!, new Color(1, 1, 1, 0), 1f).SetDelay(1f).SetEase(Ease.InQuad).OnComplete(park),
            transform.DOMove(new Vector3(t.x, t.y, transform.position.z), 4f));
    }

    public void GoToToConcentrate2()
    {
        Vector3 t = targetHere;
        transform.position = t + new Vector3(0, 0, -200);
        // Above 0 only for a scale over 20; smaller rings fade in at once. Scale 40 waits 1 s and
        // shrinks over 2.5 s. The end of the shrink parks the ring here, 0.2 s before that fade-in
        // would finish.
        float fadeDelay = scale * 0.05f - 1;
        Tween fade = Tweens.To(colorGet!, colorSet!, sprColor, 1.7f).SetEase(Ease.InSine);
        if (fadeDelay > 0) fade.SetDelay(fadeDelay);
        pup?.Tween(ChangeTweenGroup,
            Tweens.To(scaleGet!, scaleSet!, 0.01f, scale * 0.05f + 0.5f).SetEase(Ease.InQuad).OnComplete(park),
            fade,
            transform.DOMove(new Vector3(t.x, t.y, transform.position.z), 2f));
    }

    /// <summary>Not called by the run: a ring of this one's size and target that shrinks onto the target.</summary>
    public void Instantiate3() => Shrinking(false);

    /// <summary>Not called by the run: like <see cref="Instantiate3"/>, from twelve times the size.</summary>
    public void Instantiate4() => Shrinking(true);

    /// <summary>
    /// Takes another ring from the pool and leaves this one as it is; without a ring nothing
    /// happens. Flag, scale and target must be set before Instantiate2 reads them. The copied scale
    /// matters only to isSuper2, since isSuper3 starts from 12.
    /// </summary>
    void Shrinking(bool fromLarge)
    {
        if (Puppet.instantiate(Tacorazzi.ConcentriquePath, transform.position)?.GetComponent<Concentrique>() is not { } ring) return;
        if (fromLarge) ring.isSuper3 = true; else ring.isSuper2 = true;
        ring.scale = scale;
        ring.toConcentrateOn = toConcentrateOn;
        ring.Instantiate2();
    }

    public void OnPaparazziPlease() => Destroy(gameObject);
}
