using LaunchStomp.Engine;

namespace LaunchStomp.Framework.Tests;

public sealed class PuppetControlTests : HostTest
{
    readonly Action press = static () => { };

    public PuppetControlTests() => PuppetMaster.Ensure();

    Puppet Companion()
    {
        Puppet pup = new GameObject("form").AddComponent<Puppet>();
        pup.activeState = GameState.Generic;
        pup.CheckIfActive();
        return pup;
    }

    /// <summary>Binds its tap again every few frames and switches its companion off and on, as a form coming and going does.</summary>
    sealed class Form : Behaviour
    {
        public Action press = null!;
        Puppet pup = null!;
        Action tap = null!;

        protected override void Awake()
        {
            pup = GetComponent<Puppet>()!;
            tap = () => press();
            pup.ReserveControls(8);
        }

        protected override void Update()
        {
            int f = Time.frameCount;
            if (f % 5 == 0)
            {
                pup.RegisterControl(InputPhase.ButtonDown, (int)KeyCode.Space, tap, "tap");
                pup.RegisterControl(InputPhase.ButtonDown, ControllerButton.A, tap, "tapA");
            }
            if (f % 7 == 0) pup.Pause();
            if (f % 7 == 3) pup.Resume();
        }
    }

    [Fact]
    public void Binding_controls_again_and_switching_the_companion_allocate_nothing_once_warm()
    {
        Puppet pup = Companion();
        // Added after the companion collected its parts: it goes on while the companion is off.
        Form form = pup.gameObject.AddComponent<Form>();
        form.press = press;
        host.StepFrames(60);
        Assert.Equal(0L, Allocation.Least(() => host.StepFrames(70)));
    }
}
