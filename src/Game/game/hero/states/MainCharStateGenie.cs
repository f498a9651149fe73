using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The card flight: the hero floats up with a wizard's sparkle while three cards are dealt ahead of it, one good and
/// two bombs. They show their faces, shuffle between three rows and fly at the hero, who is lifted while the screen
/// is held and steers into one. The good card turns into a prize ticket and drops both bombs on the hero; a bomb card
/// drops only its own. The ground, a police gummy or 300 steps end the flight too.
/// </summary>
public class MainCharStateGenie : MainCharState
{
    public const string TutoPage = "pop_tutoCardwisp";
    public const string ActivateSound = "RZ3_SFX_Wizard_Activate";
    public const string StingerSound = "PercussionStinger_1";
    public const string GeniePart = "enemies/02_particles/GeniePart";
    public const string GenieHand = "enemies/02_particles/GenieHand";
    public const string GeniePartHat = "enemies/02_particles/GeniePartHat";
    public const string GeniePartGummy = "enemies/02_particles/GeniePartGummy";
    public const int FormFrames = 300;
    const string RegisterControlsTag = "registerControls";
    const string FinishStateTag = "finishState";

    public GameObject? keyWizardGO;
    public ParticleSystem? keyWizardParticles;
    public Transform? AnchorParticlesWizard;
    /// <summary>The three cards of this deal, the good one first.</summary>
    public readonly GenieCard?[] cards = new GenieCard?[3];
    bool leaving;

    Action? registerControls, finish, goUp, priority1, stinger, piece, showTuto;
    readonly (int r1, int r2, int r3)[] dealt = new (int r1, int r2, int r3)[3];

    static float V => GummyStats.flappyVertical;
    static float H => GummyStats.flappyHorizontal;

    public override bool IsAnimOk(string clip) => clip.Contains("cardwisp", StringComparison.Ordinal);

    protected override void MakeActions()
    {
        showTuto = static () => FormLessons.Show(TutoPage);
        stinger = static () => AudioManager.PlayOneShot(StingerSound);
        piece = PieceGummy;
        registerControls = RegisterControls;
        finish = Finish;
        goUp = GoUp;
        priority1 = () => priority = 1;
    }

    public override void OnStart()
    {
        if (myChar is not { } hero) { base.OnStart(); return; }
        if (!RecordAccess.progress.cardwispDone)
        {
            RecordAccess.progress.cardwispDone = true;
            pup?.WaitToDo(showTuto ??= static () => FormLessons.Show(TutoPage), 10, null, UpdatePhase.Fixed);
        }
        hero.ZoomTo(0.8f, 0.33f, 0, Ease.OutQuad, 0);
        AudioManager.PlayOneShot(ActivateSound);
        Deal(hero);
        pup?.UnRegisterControl(ClickTag);
        pup?.WaitToDo(registerControls ??= RegisterControls, 10, RegisterControlsTag, UpdatePhase.Fixed);
        hero.vY = 50;
        hero.inNormalState = false;
        pup?.WaitToDo(finish ??= Finish, FormFrames, FinishStateTag, UpdatePhase.Fixed);
        hero.repositionCam(new Vector2(hero.defaultCamPos.x, 350), 0.1f, Ease.OutQuad, 1.70158f, false);
        hero.playAnim("cardwispFly", true);
        pup?.WaitToDo(priority1, 1, null, UpdatePhase.Fixed);
        pup?.WaitToDo(stinger ??= static () => AudioManager.PlayOneShot(StingerSound), 30, null, UpdatePhase.Fixed);
        AnchorParticlesWizard = hero.Anchor(MainCharStateFlappy.AnchorParticles, MainCharStateFlappy.AnchorParticlesAt);
        keyWizardGO = Puppet.instantiate(MainCharStateFlappy.SparklePath, hero.trans.position);
        if (keyWizardGO is { } sparkle)
        {
            sparkle.transform.SetParent(AnchorParticlesWizard, false);
            sparkle.transform.localPosition = Vector3.zero;
            sparkle.transform.localEulerAngles = Vector3.zero;
            sparkle.SetActive(true);
            keyWizardParticles = sparkle.GetComponent<ParticleSystem>();
            keyWizardParticles?.Play();
        }
        GameHelper.spawnParticles(hero, GeniePart, 0, 0, 0, 12);
        pup?.WaitToDo(piece, 2, null, UpdatePhase.Fixed);
        base.OnStart();
        // The base start put the plain tap back; the held lift takes its place in ten steps.
        pup?.UnRegisterControl(ClickTag);
    }

    /// <summary>
    /// The deal: in each of the three moves the three cards take the three rows; the good card never starts its first
    /// move from the middle row, and neither its second nor its end row repeats the one before.
    /// </summary>
    public static (int r1, int r2, int r3)[] DealRows()
    {
        var rows = new (int r1, int r2, int r3)[3];
        DealRows(rows);
        return rows;
    }

    /// <summary>The same deal, written into the caller's three rows: a deal in flight makes nothing.</summary>
    public static void DealRows(Span<(int r1, int r2, int r3)> rows)
    {
        Span<int> r1 = stackalloc int[] { 0, 1, 2 };
        Span<int> r2 = stackalloc int[] { 0, 1, 2 };
        Span<int> r3 = stackalloc int[] { 0, 1, 2 };
        int i1, i2, i3;
        do i1 = Rng.Range(0, 3); while (i1 == 0);
        do i2 = Rng.Range(0, 3); while (i2 == i1);
        do i3 = Rng.Range(0, 3); while (i3 == i2);
        rows[0] = (r1[i1], r2[i2], r3[i3]);
        RemoveAt(r1, i1);
        RemoveAt(r2, i2);
        RemoveAt(r3, i3);
        int a = Rng.Range(0, 2), b = Rng.Range(0, 2), c = Rng.Range(0, 2);
        rows[1] = (r1[c], r2[b], r3[a]);
        RemoveAt(r1, c);
        RemoveAt(r2, b);
        RemoveAt(r3, a);
        rows[2] = (r1[0], r2[0], r3[0]);
    }

    // Shifts the rows after the index down by one, as a list's removal does; the last slot keeps a stale copy.
    static void RemoveAt(Span<int> rows, int index) => rows[(index + 1)..].CopyTo(rows[index..]);

    void Deal(MainChar hero)
    {
        Span<(int r1, int r2, int r3)> rows = dealt;
        DealRows(rows);
        for (int i = 0; i < 3; i++)
        {
            GenieCard? card = Puppet.instantiate(GenieCard.Path, hero.trans.position)?.GetComponent<GenieCard>();
            cards[i] = card;
            card?.Begin(i, rows[i].r3, rows[i].r2, rows[i].r1);
        }
    }

    static void PieceGummy()
    {
        if (MainChar.instance is { } h) Puppet.instantiate(GeniePartGummy, h.trans.position)?.GetComponent<EnemyVictim>()?.Start2(false);
    }

    void RegisterControls()
    {
        pup?.RegisterControl(InputPhase.Button, Inputs.MouseKey, goUp ??= GoUp, ClickTag, 0, 0);
        pup?.RegisterControl(InputPhase.Button, ControllerButton.A, goUp, ClickATag, 0, 0);
    }

    /// <summary>The held lift: only while in control and below 3000.</summary>
    public void GoUp()
    {
        if (!canControl || myChar is not { } hero || hero.currentState != this || hero.y >= 3000) return;
        hero.vY += 4 * TimeOf(hero);
    }

    public override void OnUpdate()
    {
        if (myChar is not { } hero) return;
        base.OnUpdate();
        hero.vY *= Mathf.Lerp(1, 0.97f, TimeOf(hero));
        hero.transform.localEulerAngles = new Vector3(0, 0, MathF.Atan2(hero.vY, 150) * 180 / MathF.PI);
    }

    public override void OnLand() => BounceOnGround();

    public override void OnClick() { }

    public override void OnLandOnGummy(BasicEnemy gummy)
    {
        if (gummy.specialEffect != SpecialEnemyType.police) return;
        OnLand();
        base.OnLandOnGummy(gummy);
    }

    public override void BounceOnGround()
    {
        if (myChar is not { } hero) return;
        hero.midExplosion();
        hero.receiveVerticalBoost(V * 0.66f, Rng.Range(22, 26), false, true, 0);
        hero.receiveHorizontalBoost(H * 0.33f, 0.5f, true);
        GameMaster.caller.Call(MainCharStateSorelle.ClearFlappyGameEvent);
        Finish();
    }

    public override void receiveVerticalBoost(float boost, float minBounce, bool isBigBoost, bool forceBoost, float bounceAbsorb)
    {
        if (forceBoost) base.receiveVerticalBoost(boost, minBounce, isBigBoost, forceBoost, bounceAbsorb);
    }

    public void Finish()
    {
        if (leaving || myChar is not { } hero || hero.currentState != this) return;
        leaving = true;
        hero.QuitSpecial();
    }

    public override void OnFinish()
    {
        leaving = true;
        MainChar? hero = myChar;
        hero?.ZoomTo(1, 0.22f, 0, Ease.OutQuad, 0);
        pup?.CancelWaitToDo(FinishStateTag);
        pup?.CancelWaitToDo(RegisterControlsTag);
        if (hero is null) return;
        hero.repositionCam(hero.defaultCamPos, 0.1f, Ease.OutQuad, 1.70158f, false);
        hero.vY = Math.Min(Math.Max(hero.vY + 30, 40), 60);
        GameHelper.instance?.shaker?.Shock(0.3f, 100, 100, 16, 0.1f);
        StopControlFor(6);
        keyWizardParticles?.Stop();
        if (keyWizardGO is { } sparkle) FormContent.Park(sparkle);
        keyWizardGO = null;
        keyWizardParticles = null;
        GameHelper.spawnParticles(hero, GenieHand, 0, 0, -5, 15);
        GameHelper.spawnParticles(hero, GeniePartHat, 0, 0, -5, 15);
    }
}
