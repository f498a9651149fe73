/*
 * Listens on GameMaster.caller from Start until OnDestroy. When the prompt is raised, currentColor
 * is tweened to color, and each tween update copies it onto the sprites gathered in Start.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>The sprites under the object turn to a colour when a run event is raised (the fifth environment by default).</summary>
public class ChangeColorToWhenPrompted : Behaviour
{
    public const string TweenPrefix = "tweenColorSprites";
    /// <summary>
    /// Numbers the instances so their tween tags differ: the first after a reset gets
    /// tweenColorSprites1, the next tweenColorSprites2.
    /// </summary>
    static int made;

    static ChangeColorToWhenPrompted() => GameHost.AddResetHook(static () => made = 0);

    public string prompt = "onEnvironment5";
    public Color color = Color.white;
    public Color currentColor;
    public float time = 0.2f;
    [NonSerialized] public BaseSprite[] sprites = Array.Empty<BaseSprite>();
    string groupTag = "";
    /// <summary>
    /// Kept in fields so that OnDestroy cancels with the same delegate Start registered.
    /// </summary>
    Action? onPrompt, updateColor;

    protected override void Awake()
    {
        groupTag = TweenPrefix + (++made).ToString(System.Globalization.CultureInfo.InvariantCulture);
        onPrompt = ChangeToColor;
        updateColor = UpdateColor;
    }

    protected override void Start()
    {
        GameMaster.caller.Listen(prompt, onPrompt!);
        // Inactive children count too; sprites added under the object later are not coloured.
        sprites = GetComponentsInChildren<BaseSprite>(true);
    }

    public void ChangeToColor()
    {
        if (!Exists(this)) return;
        // The first sprite sets the starting colour for all, so sprites of other colours jump to
        // it when the tween begins.
        if (sprites.Length > 0) currentColor = sprites[0].color;
        Tween t = Tweens.To(() => currentColor, c => currentColor = c, color, time).OnUpdate(updateColor!);
        if (GameMaster.allPlaysPuppet is { } pup) pup.Tween(groupTag, t);
    }

    public void UpdateColor()
    {
        for (int i = 0; i < sprites.Length; i++) if (Exists(sprites[i])) sprites[i].color = currentColor;
    }

    protected override void OnDestroy() => GameMaster.caller.CancelListen(prompt, onPrompt!);
}
