using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>A list of sprites authored on some pages; nothing acts on it.</summary>
public class UnloadSpriteOnHide : Behaviour
{
    public BaseSprite[] collectionToDestroy = Array.Empty<BaseSprite>();
}
