/*
 * Holds the gummy at nine tenths of full width and height by writing its scale at creation and
 * twice at each taking from the pool.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Enemies;

/// <summary>The flappy line's gummy, drawn a little smaller than its template.</summary>
public class EnemySorelle : BasicEnemy
{
    public const string ScaleDelay = "WaitTillParticlesWizStart";
    static readonly Vector3 small = new(0.9f, 0.9f, 1);
    Action? rescale;

    public override void OnCreate()
    {
        base.OnCreate();
        rescale ??= Rescale;
        trans.localScale = small;
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        Rescale();
        // Repeated one fixed step later, so a scale written in between does not last.
        pup?.WaitToDo(rescale, 1, ScaleDelay, UpdatePhase.Fixed);
    }

    void Rescale() => trans.localScale = small;
}
