/*
 * Looks up two named children once in Awake, then shows or hides both from the saved character
 * list at each enable.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.World;

/// <summary>Shows its two shadow children only once the "Grovak" hero is unlocked.</summary>
public class RemoveOmbra : Behaviour
{
    [NonSerialized] public GameObject?[] allOmbra = new GameObject?[2];

    protected override void Awake()
    {
        // A child that is not found leaves its slot null, and OnEnable skips it.
        allOmbra[0] = transform.Find("9_34")?.gameObject;
        allOmbra[1] = transform.Find("15_45")?.gameObject;
    }

    protected override void OnEnable()
    {
        bool on = SaveObject.Get<Progress>().characters.Contains("Grovak");
        for (int i = 0; i < allOmbra.Length; i++) allOmbra[i]?.SetActive(on);
    }
}
