using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero;

/// <summary>Streams speed lines in from the right edge, more often the faster the world scrolls past the shake threshold.</summary>
public class SpeedLinesGen : Base
{
    public const string GenerationTag = "SpdGeneration";
    public const string LinePath = "MainCharEffects/SpeedLineFX";
    public const string NoGravityEvent = "noGravity";
    /// <summary>The most lines in flight at once: two a frame, for as long as one lives.</summary>
    public const int MostLines = 136;

    public float genFrequency;
    public bool generatingLines;

    Action? step, needLine, noGravity;

    protected override void Start()
    {
        // The lines in flight hang under the generator, with the holes of those gone until they are closed.
        transform.ReserveChildren(2 * MostLines);
        step = GenUpdate;
        needLine = needASpdLine;
        noGravity = OnNoGrav;
        pup?.Listen(NoGravityEvent, noGravity);
        pup?.SetUpdate(step, "genUpdate", UpdatePhase.Update, 0);
    }

    public void OnNoGrav()
    {
        pup?.CancelEverything();
        if (pup is not null) pup.enabled = false;
        enabled = false;
    }

    static float heroTimeScale => MainChar.instance is { tm: { } t } ? Math.Max(t.timeScale, 0.0001f) : 1f;

    void GenUpdate()
    {
        MainChar? hero = MainChar.instance;
        float g = GameHelper.instance is { } run ? run.generalSpeed : 0;
        float s = hero is not null ? hero.minSpdForShake : 0;
        float x = (g - 0.9f * s) / 100;
        if (x > 0)
        {
            genFrequency = 26 - Math.Min(25 * x, 25);
            if (generatingLines) return;
            generatingLines = true;
            pup?.WaitToDo(needLine, (int)(genFrequency / heroTimeScale), GenerationTag, UpdatePhase.Fixed);
        }
        else if (x < 0)
        {
            generatingLines = false;
            pup?.CancelWaitToDo(GenerationTag);
        }
    }

    public void needASpdLine()
    {
        if (Rng.value < 0.5f) createASpdLine();
        createASpdLine();
        pup?.WaitToDo(needLine, (int)(genFrequency / heroTimeScale), GenerationTag, UpdatePhase.Fixed);
    }

    public void createASpdLine()
    {
        Camera? cam = Cameraman.inst?.cam;
        if (cam is null) return;
        Vector3 at = cam.ViewportToWorldPoint(new Vector3(1, Rng.value, 1)) + new Vector3(Rng.Range(25, 550), 0, 0);
        GameObject? line = Puppet.instantiate(LinePath, at);
        line?.transform.SetParent(transform, true);
    }
}
