using LaunchStomp.Engine;

namespace LaunchStomp.Framework.Tests;

public sealed class PuppetControlTests : HostTest
{
    int presses;
    readonly Action press;

    public PuppetControlTests()
    {
        PuppetMaster.Ensure();
        press = () => presses++;
    }

    Puppet Companion()
    {
        Puppet pup = new GameObject("form").AddComponent<Puppet>();
        pup.activeState = GameState.Generic;
        pup.CheckIfActive();
        return pup;
    }

    int Press()
    {
        int before = presses;
        InputFeed.PressKey(KeyCode.Space);
        host.Step();
        InputFeed.ReleaseKey(KeyCode.Space);
        host.Step();
        return presses - before;
    }

    [Fact]
    public void A_control_bound_again_under_its_tag_answers_once_and_only_while_its_companion_is_enabled()
    {
        Puppet pup = Companion();
        pup.RegisterControl(InputPhase.ButtonDown, (int)KeyCode.Space, press, "tap");
        pup.RegisterControl(InputPhase.ButtonDown, (int)KeyCode.Space, press, "tap");
        Assert.Equal(1, Press());

        pup.Pause();
        Assert.Equal(0, Press());
        pup.Resume();
        Assert.Equal(1, Press());

        pup.UnRegisterControl("tap");
        Assert.Equal(0, Press());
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
            pup.MakeRoom(8, 8, 8);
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
