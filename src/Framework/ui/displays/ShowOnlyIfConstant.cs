using System.Collections;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Asks a named condition of the front-end controller every frame and shows or hides its target when the answer
/// changes; for 0.1 s after each activation it sets the target every frame, whatever else touched it.
/// </summary>
public class ShowOnlyIfConstant : Behaviour
{
    const float ForcedSeconds = 0.1f;

    public Behaviour? fpi;
    [NonSerialized] public Func<object, bool>? SF;
    public string function = "";
    public bool negative;
    public GameObject? toShow;
    public bool wasActive;
    public bool checkAnyways;

    protected override void Awake()
    {
        wasActive = !negative;
        fpi = UI.FPI;
        if (fpi is not null) SF = MethodBinder.FindFunc<bool>(fpi.GetType(), function);
        if (toShow is null && transform.childCount > 0) toShow = transform.GetChild(0).gameObject;
    }

    protected override void OnEnable()
    {
        checkAnyways = true;
        StartCoroutine(EndForcing());
    }

    IEnumerator EndForcing()
    {
        yield return new WaitForSeconds(ForcedSeconds);
        checkAnyways = false;
    }

    protected override void Update()
    {
        if (SF is null || fpi is null || toShow is null) return;
        bool wanted = SF(fpi) ^ negative;
        if (wanted == wasActive && !checkAnyways) return;
        toShow.SetActive(wanted);
        wasActive = wanted;
    }
}
