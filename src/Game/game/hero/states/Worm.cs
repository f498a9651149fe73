using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The drill's worm: its head rides with the hero underground and each segment follows the one before, keeping the
/// template's shape and bending a fifth of the way towards the one ahead every frame. The hero rides in it.
/// </summary>
public class Worm : Base
{
    public const string Path = "MainCharEffects/worm";

    [NonSerialized] public Transform[] allParts = Array.Empty<Transform>();
    public Vector3[] allRelativePositions = Array.Empty<Vector3>();
    [NonSerialized] public Transform? toFollow;
    [NonSerialized] public SpriteAnimator? character;

    protected override void Awake()
    {
        Transform body = transform;
        var parts = new List<Transform>();
        for (int i = 0; ; i++)
        {
            Transform? part = body.Find("part" + i);
            if (part is null) break;
            parts.Add(part);
        }
        allParts = parts.ToArray();
        allRelativePositions = new Vector3[Math.Max(0, allParts.Length - 1)];
        for (int i = 0; i + 1 < allParts.Length; i++)
            allRelativePositions[i] = allParts[i].InverseTransformPoint(allParts[i + 1].position);
        character = allParts.Length > 0 ? allParts[0].Find("character")?.GetComponent<SpriteAnimator>() : null;
    }

    /// <summary>The hero's picture in the worm, by hero kind.</summary>
    public void ShowRider(MainChar hero)
    {
        string clip = hero.isKestro ? "kestro" : hero.isQuenchet ? "quenchet" : hero.isGrovak ? "grovak" : "rumbalo";
        character?.Play(clip);
    }

    protected override void LateUpdate()
    {
        if (allParts.Length == 0) return;
        Transform head = allParts[0];
        if (toFollow is not null)
        {
            Vector3 target = toFollow.position, h = head.position;
            var d = new Vector2(target.x - h.x, target.y - h.y);
            if (d.sqrMagnitude > 0)
            {
                d = d.normalized;
                float a = MathF.Atan2(d.y, d.x) * Mathf.Rad2Deg;
                Vector3 e = head.eulerAngles;
                head.eulerAngles = new Vector3(e.x, e.y, Mathf.LerpAngle(e.z, a / 2, 0.2f));
            }
            head.position = target;
        }
        for (int i = 1; i < allParts.Length; i++)
        {
            Transform prev = allParts[i - 1], part = allParts[i];
            Vector3 at = prev.TransformPoint(allRelativePositions[i - 1]);
            part.position = new Vector3(at.x, at.y, part.position.z);
            Vector3 e = part.eulerAngles;
            part.eulerAngles = new Vector3(e.x, e.y, e.z + 0.2f * Mathf.DeltaAngle(e.z, prev.eulerAngles.z));
        }
    }

    public void Explode() => FormContent.Park(gameObject);
}
