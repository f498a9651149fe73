using LaunchStomp.Engine;
using LaunchStomp.Framework;
using LaunchStomp.Game;

namespace LaunchStomp.Desktop;

/// <summary>
/// A development aid (--autolaunch): plays the run by the input a player gives. Once the sling is armed it presses
/// on the hero, pulls back and down, lets go, then taps a stomp whenever the meter allows on the way down. With
/// --boost it adds to the general speed once as the run begins, to see the fast end of a run.
/// </summary>
internal sealed class AutoPlay
{
    readonly float boost;
    int step = -1;
    int heroFrames;
    int tapCooldown;
    bool boosted;
    bool pointerDown;
    Vector2 at;

    public AutoPlay(float boost) => this.boost = boost;

    /// <summary>Writes this frame's input; called after the devices and before the host steps.</summary>
    public void Feed()
    {
        MainChar? hero = MainChar.instance;
        if (hero is null || !hero.exists || hero.transform.position.x < -10000)
        {
            heroFrames = 0;
            step = -1;
            return;
        }
        if (pointerDown)
        {
            InputFeed.SetPointer(at);
            InputFeed.EndTouch(0, at);
            InputFeed.ReleaseKey(KeyCodes.Pointer);
            pointerDown = false;
            if (step >= 0 && step < 7) step = 7;
            return;
        }
        heroFrames++;
        if (hero.isLaunching)
        {
            // The sling arms 20 frames of play after the hero's first; the first run's intro holds play a while.
            if (PuppetMaster.gameState != GameState.Play) { heroFrames = 0; return; }
            if (heroFrames < 30) return;
            Camera? cam = Camera.ForLayer(hero.gameObject.layer);
            if (cam is null) return;
            if (step < 0)
            {
                at = cam.WorldToScreenPoint(hero.transform.position);
                InputFeed.SetPointer(at);
                InputFeed.BeginTouch(0, at);
                InputFeed.PressKey(KeyCodes.Pointer);
                step = 0;
            }
            else if (step < 6)
            {
                at += new Vector2(-30, -7);
                // The window's devices write the real mouse every frame: the held button is written again over it.
                InputFeed.SetKey(KeyCodes.Pointer, true);
                InputFeed.SetPointer(at);
                InputFeed.MoveTouch(0, at);
                step++;
            }
            else if (step == 6)
            {
                InputFeed.SetPointer(at);
                InputFeed.EndTouch(0, at);
                InputFeed.ReleaseKey(KeyCodes.Pointer);
                step = 7;
            }
            else if (step++ > 40 && hero.vX == 0)
            {
                // The pull was not taken (the sling was not armed yet): try again.
                step = -1;
            }
            return;
        }
        if (!boosted && boost != 0 && hero.currentState is not null && GameHelper.instance is { } run)
        {
            boosted = true;
            hero.generalSpeed = run.generalSpeed + boost;
        }
        if (tapCooldown > 0) tapCooldown--;
        if (tapCooldown == 0 && hero.canStomp && hero.vY < -5)
        {
            at = new Vector2(960, 540);
            InputFeed.SetPointer(at);
            InputFeed.BeginTouch(0, at);
            InputFeed.PressKey(KeyCodes.Pointer);
            pointerDown = true;
            tapCooldown = 30;
        }
    }
}
