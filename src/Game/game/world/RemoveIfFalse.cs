using LaunchStomp.Engine;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.World;

/// <summary>Removes its object at creation when the named bool field of the progress record is false.</summary>
public class RemoveIfFalse : Behaviour
{
    public string availableVariable = "";
    [NonSerialized] public System.Reflection.FieldInfo? availableInfo;

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(availableVariable)) return;
        availableInfo = typeof(Progress).GetField(availableVariable);
        if (availableInfo is null || availableInfo.FieldType != typeof(bool))
        {
            Log.Error("RemoveIfFalse: Progress has no bool field " + availableVariable);
            return;
        }
        if (!(bool)availableInfo.GetValue(SaveObject.Get<Progress>())!) Destroy(gameObject);
    }
}
