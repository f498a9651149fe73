/*
 * Runs the cutscene as a chain of callbacks rather than one timeline. Cutscene shows the page,
 * schedules the vignette steps and starts the movie clip; the clip's own events then call
 * OnBeginTravel and OnShutdown, and the latter schedules ShowTimeTravelCutscene2, which swaps the
 * pages and announces the end. The steps share the static heart and vignette references. Recipe
 * pieces are spawned separately and live until that announcement, which clears them away.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// The time-travel cutscene, played behind the screen transition after the reset: the travel animation over the
/// scrolling heart tunnel, the tunnel rewinding ever faster, a heart reveal and a white flash onto the first comic
/// strip of the new loop. "endCutscene" on the application bus marks its end once; its listeners go with it.
/// </summary>
public static class TimeTravelCutscene
{
    public const string PageName = "TimeTravelCutscene", BlackPage = "black", WhiteFlash3 = "WhiteFlash3", ComicTimeLoop1 = "comicStrip_timeLoop1";
    public const string BeginTravel = "beginTravel", Shutdown = "shutdown", EndCutscene = "endCutscene", ContinueTag = "continueTimeTravel";
    public const string CutsceneSound = "ZSL_SFX_Time_Travel_Cutscene", RecipePiecePath = "recipe_piece";
    const float RewindSpeed = -30f, SpinSpeed = 1f;
    static readonly Color pink = new(1f, 0.7254902f, 0.9411765f, 1f);

    public static GameObject? heartShow, heartHide;
    public static Renderer[] allRend = Array.Empty<Renderer>();
    /// <summary>
    /// Kept in fields so that CancelListen is handed the same delegate instances that Listen was.
    /// </summary>
    static readonly Action hideVignettes = HideVignettes, showVignette = ShowVignette, onBeginTravel = OnBeginTravel, onShutdown = OnShutdown;
    static readonly Action part2 = ShowTimeTravelCutscene2, sound = static () => AudioManager.Play(CutsceneSound);

    /// <summary>
    /// Cutscene fills the hearts only while they are null, so references kept across a host reset
    /// would stop it from looking up the new page's objects.
    /// </summary>
    static TimeTravelCutscene() => GameHost.AddResetHook(static () => { heartShow = heartHide = null; allRend = Array.Empty<Renderer>(); });

    static UIPage? page => UI.GetPage(PageName, true);

    public static void Cutscene()
    {
        PuppetMaster.WaitToDo(sound, 1, null, GameState.Generic);
        UI.GetPage(NewGamePlusShop.PageName, false)?.Hide(true, false);
        UI.GetPage(FPI.ConfirmNewGamePlusPage, false)?.Hide(true, false);
        UI.GetPage(BlackPage, true)?.Show(false, false);
        // The black page is shown but turned fully transparent at once; ShowTimeTravelCutscene2
        // gives it its opacity back.
        if (UI.Get<BaseSprite>(BlackPage, false) is { } black) TweenHelpers.DOSpriteColor(black, new Color(0, 0, 0, 0), 0f);
        UIPage? p = page;
        if (p is null) return;
        p.Show(false, false);
        // Hiding has to come before showing, since HideVignettes fills the array that ShowVignette
        // goes through.
        PuppetMaster.WaitToDo(hideVignettes, 1, null, GameState.Generic);
        PuppetMaster.WaitToDo(showVignette, 60, null, GameState.Generic);
        if (p.GetComponentInChildren<HeartTextureQuad>(true) is { } quad) quad.scrollSpeed = 0.5f;
        if (p.GetComponentInChildren<MovieClip>(true) is { } clip)
        {
            // Cancelled before listening, so a second playing on the same clip doesn't run each
            // handler twice.
            clip.CancelListen(BeginTravel, onBeginTravel);
            clip.CancelListen(Shutdown, onShutdown);
            clip.Listen(BeginTravel, onBeginTravel);
            clip.Listen(Shutdown, onShutdown);
            clip.gotoAndPlay(ClipAsset.DefaultSequence, false);
            if (clip.GetComponent<BaseSprite>() is { } tint) tint.color = pink;
        }
        heartShow ??= p.transform.Find("HeartShow")?.gameObject;
        heartHide ??= p.transform.Find("HeartHide")?.gameObject;
        heartHide?.SetActive(false);
        heartShow?.SetActive(false);
    }

    public static void HideVignettes()
    {
        UIPage? p = page;
        if (p is null) return;
        var found = new List<Renderer>(4);
        // Looks for the numbered children 1 to 4; a missing one, or one without a renderer, is
        // skipped.
        for (int i = 1; i <= 4; i++)
            if (p.transform.Find("Now you dont" + i)?.GetComponent<Renderer>() is { } r) found.Add(r);
        allRend = found.ToArray();
        for (int i = 0; i < allRend.Length; i++) allRend[i].enabled = false;
    }

    public static void ShowVignette()
    {
        // A renderer may have been destroyed since HideVignettes collected it.
        for (int i = 0; i < allRend.Length; i++) if (Exists(allRend[i])) allRend[i].enabled = true;
    }

    static bool Exists(EngineObject? o) => EngineObject.Exists(o);

    public static void OnBeginTravel()
    {
        UIPage? p = page;
        if (p is null) return;
        if (p.GetComponentInChildren<HeartTextureQuad>(true) is { } quad)
        {
            // The scroll eases from its 0.5 to a stop, holds, then speeds up in the opposite
            // direction: counting the delay, 3 + 1 + 0.5 + 4.5 = 9 in tween time.
            Tween stop = Tweens.To(() => quad.scrollSpeed, v => quad.scrollSpeed = v, 0f, 1f).SetDelay(3f).SetEase(Ease.OutElastic, 8f, 0f);
            Tweens.Sequence().Append(stop).AppendInterval(0.5f).Append(Tweens.To(() => quad.scrollSpeed, v => quad.scrollSpeed = v, RewindSpeed, 4.5f).SetEase(Ease.InQuad));
        }
        if (p.GetComponentInChildren<Rotate>(true) is { } spin)
        {
            // Same shape as the scroll, but the stop takes 1.25, so the spin reaches full speed
            // 0.25 later.
            Tween stop = Tweens.To(() => spin.rotateSpeed, v => spin.rotateSpeed = v, 0f, 1.25f).SetDelay(3f);
            Tweens.Sequence().Append(stop).AppendInterval(0.5f).Append(Tweens.To(() => spin.rotateSpeed, v => spin.rotateSpeed = v, SpinSpeed, 4.5f).SetEase(Ease.InCirc));
        }
    }

    public static void OnShutdown()
    {
        UIPage? p = page;
        // Fades out the pink that Cutscene put on the clip.
        if (p?.GetComponentInChildren<MovieClip>(true)?.GetComponent<BaseSprite>() is { } tint) TweenHelpers.DOSpriteColor(tint, Color.white, 0.15f);
        heartShow?.SetActive(true);
        heartHide?.SetActive(true);
        if (heartHide is not null)
        {
            // The shrink below leaves the scale at 0, so it is set large again before each
            // playing.
            heartHide.transform.localScale = new Vector3(2.5f, 2.5f, 1f);
            heartHide.transform.DOScale(new Vector3(0, 0, 1), 0.3f).SetDelay(0.08f).SetEase(Ease.OutCubic);
        }
        PuppetMaster.WaitToDo(part2, 48, ContinueTag, GameState.Generic);
    }

    public static void ShowTimeTravelCutscene2()
    {
        if (UI.Get<BaseSprite>(BlackPage, false) is { } black) TweenHelpers.DOSpriteColor(black, new Color(0, 0, 0, 1), 0f);
        UI.GetPage(BlackPage, false)?.Hide(false, false);
        UI.GetPage(WhiteFlash3, true)?.Show(false, false);
        UI.GetPage(ComicTimeLoop1, true)?.Show(false, false);
        UI.GetPage(NewGamePlusShop.PageName, false)?.Hide(true, false);
        UI.GetPage(FPI.ConfirmNewGamePlusPage, false)?.Hide(true, false);
        page?.Hide(false, false);
        // The call must come before the cancel: the listeners are what stop and destroy the recipe
        // pieces. Cancelling afterwards keeps them from running again at the next cutscene's end.
        Master.caller.Call(EndCutscene);
        Master.caller.CancelListen(EndCutscene);
    }

    public static void SpawnARecipePieceForCutscene(int i)
    {
        UIPage? p = page;
        Transform? people = p?.transform.Find("peopleGroup/characters (2)");
        if (people is null || UI.camera is not { } cam) return;
        // The piece flies along the line from the camera through the group, flattened to the
        // screen plane. The length includes depth, so an offset of (3, 0, 4) has length 5 and
        // gives (0.6, 0, 0); a zero length gives no movement instead of a division by zero.
        Vector3 d = people.position - cam.transform.position;
        float len = MathF.Sqrt(d.x * d.x + d.y * d.y + d.z * d.z);
        Vector3 dir = len > 0 ? new Vector3(d.x / len, d.y / len, 0) : Vector3.zero;
        GameObject? piece = Puppet.instantiate(RecipePiecePath, people.position + new Vector3(0, 0, 0.1f));
        if (piece is null) return;
        float speed = Rng.Range(5, 12);
        // The end listener clears the update by this tag, so i is what tells one piece's update
        // from another's.
        string tag = "updatePiece" + i;
        PuppetMaster.SetUpdate(() => { if (EngineObject.Exists(piece)) piece.transform.position += dir * speed; }, tag, GameState.Generic);
        Master.caller.Listen(EndCutscene, () =>
        {
            PuppetMaster.SetUpdate(null, tag, GameState.Generic);
            if (EngineObject.Exists(piece)) EngineObject.Destroy(piece);
        });
    }
}
