/*
 * Plays a hero reveal as a chain in which each step starts the next. OnCalled resets the objects
 * and starts the silhouette's slide; the slide's end calls ShowPhase2, which after a wait runs
 * Phase2Now for the burst. From then on shown lets OnClick through, and its flash ends in Finish2,
 * which hides the item and moves the front end on. Steps run later through tweens and waits, so
 * several check Exists(this) first in case the object has gone meanwhile.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// The reveal of a new hero kind: cinematic bars, the hero's silhouette sliding in, a burst that shows the hero, rays,
/// then a tap ends it with a white flash and the debrief goes on (the hidden hero's reveal excepted).
/// </summary>
public class UIReactionShowFlinga : UIReaction
{
    public BaseSprite? whiteFlash;
    public GameObject? hiddenGO, revealedGO;
    public BaseSprite? rayFront;
    public Transform? barUp, barDown;
    public bool shown;

    const float BarX = 29.58594f, Depth = 601;

    static Puppet generic => PuppetMaster.GetStaticPuppet(GameState.Generic);

    protected override void OnCalled(bool instant, bool onlyFetchTweens)
    {
        if (whiteFlash is not null) whiteFlash.enabled = false;
        if (hiddenGO is not null)
        {
            hiddenGO.SetActive(true);
            // The black tint makes the silhouette; Phase2Now sets white again to give the sprite
            // back its own colours.
            if (hiddenGO.GetComponent<BaseSprite>() is { } s) s.color = Color.black;
        }
        revealedGO?.SetActive(false);
        if (GetComponentInChildren<UIButton>(true) is { } button) button.available = true;
        // Cleared at each call, so a tap during a replayed slide does nothing until Phase2Now runs
        // again.
        shown = false;
        if (barUp is not null)
        {
            barUp.localPosition = new Vector3(BarX, 490, Depth);
            // The bars part in two stages: from 490 to 750 here, then to 900 once the burst has
            // reached full size; barDown mirrors this with negative values.
            barUp.DOLocalMove(new Vector3(BarX, 750, Depth), 0.25f).SetEase(Ease.InQuad).SetDelay(0.15f);
        }
        if (barDown is not null)
        {
            barDown.localPosition = new Vector3(BarX, -490, Depth);
            barDown.DOLocalMove(new Vector3(BarX, -750, Depth), 0.25f).SetEase(Ease.InQuad).SetDelay(0.15f);
        }
        if (hiddenGO is not null)
        {
            hiddenGO.transform.localPosition = new Vector3(-2292, 2, 605);
            // The end of this 2.6 second slide is what leads on to the burst, so its length also
            // sets how long taps are ignored.
            hiddenGO.transform.DOLocalMove(new Vector3(-6.714844f, 2, 605), 2.6f).SetEase(Ease.InOutSine).OnComplete(ShowPhase2);
        }
        if (rayFront is not null) rayFront.color = new Color(1, 1, 1, 0);
        AudioManager.Play("ZSL_SFX_Pimbly_Unlock_Flash_Sale", startTime: 0.35f);
        generic.WaitToDo(static () => AudioManager.Play("ZSL_SFX_Girl_Discovery_CutScene"), 39, null, UpdatePhase.Update);
    }

    void ShowPhase2() => generic.WaitToDo(Phase2Now, 20, null, UpdatePhase.Update);

    void Phase2Now()
    {
        if (!Exists(this)) return;
        revealedGO?.SetActive(true);
        generic.WaitToDo(() => { if (hiddenGO?.GetComponent<BaseSprite>() is { } s) s.color = Color.white; }, 2, null, UpdatePhase.Update);
        if (revealedGO is not null)
        {
            Transform r = revealedGO.transform;
            // Starts from nothing, overshoots to 5 in 0.08 seconds, then settles to 1 over 2
            // seconds; the bars' last move waits for the peak.
            r.localScale = new Vector3(0, 0, 1);
            r.DOScale(5f, 0.08f).SetEase(Ease.OutQuad).OnComplete(() =>
            {
                if (!Exists(this)) return;
                barUp?.DOLocalMoveY(900, 0.1f);
                barDown?.DOLocalMoveY(-900, 0.1f);
                revealedGO.transform.DOScale(1f, 2f).SetEase(Ease.InOutQuad);
            });
        }
        if (rayFront is not null)
        {
            rayFront.color = Color.white;
            TweenHelpers.DOSpriteColor(rayFront, new Color(1, 1, 1, 0), 2.5f).SetEase(Ease.InQuad).SetDelay(0.5f);
        }
        // Set as the burst begins, not when its tweens end, so a tap can cut the 2 second settling
        // short.
        shown = true;
    }

    /// <summary>The tap: nothing until the hero is shown, then the white flash and the end.</summary>
    public void OnClick()
    {
        if (!shown || whiteFlash is null) return;
        whiteFlash.enabled = true;
        whiteFlash.color = new Color(1, 1, 1, 0);
        TweenHelpers.DOSpriteColor(whiteFlash, Color.white, 0.25f).SetEase(Ease.OutQuad).OnComplete(Finish2);
    }

    void Finish2()
    {
        if (!Exists(this)) return;
        UI.GetPage(FPI.WhiteFlashPage, true)?.Show(false, true);
        FPI.front.HideMe(GetComponent<UIItem>());
        // The hidden hero's reveal is opened from the missions page, which goes on by itself.
        if (!gameObject.name.Contains("grovak", StringComparison.OrdinalIgnoreCase)) FPI.front.DecideNextDebriefScreen(null);
        else FPI.front.FinishShowGrovak(null);
    }

    /// <summary>
    /// Swaps silhouette for hero at once, without tweens, and leaves shown as it is, so it does not
    /// itself open the way for taps.
    /// </summary>
    public void TransitFlash()
    {
        AudioManager.Play("RZ3_SFX_Pinata_Celebration_Chime");
        hiddenGO?.SetActive(false);
        revealedGO?.SetActive(true);
    }
}
