using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>Turns itself, and each child a little off its drawn angle, to fresh random angles whenever it is shown or its blast starts.</summary>
public class RandomRandomRotate : Behaviour
{
    [NonSerialized] public Transform[] allTrans = Array.Empty<Transform>();
    [NonSerialized] public float[] allTransBaseRotate = Array.Empty<float>();

    protected override void Awake()
    {
        int n = transform.childCount;
        allTrans = new Transform[n];
        allTransBaseRotate = new float[n];
        for (int i = 0; i < n; i++)
        {
            allTrans[i] = transform.GetChild(i);
            allTransBaseRotate[i] = allTrans[i].localEulerAngles.z;
        }
    }

    public void OnShow() => OnShow(false);

    public void OnShow(bool instant)
    {
        transform.localEulerAngles = new Vector3(0, 0, Rng.Range(0f, 360f));
        for (int i = 0; i < allTrans.Length; i++) allTrans[i].localEulerAngles = new Vector3(0, 0, allTransBaseRotate[i] + Rng.Range(-30, 30));
    }
}
