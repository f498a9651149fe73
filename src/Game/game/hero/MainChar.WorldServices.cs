using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// What the doors, the cake and the world's effects call of the hero's other concerns (flight, camera, power-ups,
// payouts, end of run). Each is the least for now, until the hero's own concern brings the real one.
public partial class MainChar
{
    /// <summary>The world speed, which is the run director's.</summary>
    public float generalSpeed { get => GameHelper.instance?.generalSpeed ?? 0; set { if (GameHelper.instance is { } run) run.generalSpeed = value; } } // least for now: no speedometer update
    /// <summary>Why the run ended, once it has.</summary>
    public string? endReason; // least for now: the end of run records its reason only
    public void endOfRound(string reason) { isDead = true; endReason ??= reason; } // least for now: no revives, debrief or waits
    /// <summary>Pays one part of cake eaten; false when the hero is stuck in the cake.</summary>
    public bool SlowDown(float cost) { float s = generalSpeed - cost * (1 - cakeRemoveSlow); generalSpeed = MathF.Max(0, s); return s > 0; } // least for now: the cake's drag of the flight
    public void receiveGolds(float amount, Transform? from, bool spread, bool fromPowerUp) => GameMaster.playerStats.killMoney += (long)amount; // least for now: no coins fly
    public void receiveStompBoost(float amount, BasicEnemy? gummy) { } // least for now
    public void QuitSpecial() { } // least for now: no power-up forms
    public void CurrentStateOnDoor() { } // least for now: the state machine's door hook
    public bool inDrillState => false; // least for now: no drill form
    public bool canStompInDoor => stompInDoor > 0 && inDoor2 && stompPoints >= 1; // least for now
    public Vector2 totalSpeed => new(generalSpeed, vY); // least for now
    public void stopVerticalFor(int frames) { } // least for now: the flight's suspension
    public void ZoomTo(float zoom, float time) { } // least for now: camera framing
    public void centerRumbaloForCake(float time) { } // least for now: camera framing
    public void centerRumbalo(float time) { } // least for now: camera framing
    public void repositionCam(float time, float zoom) { } // least for now: camera framing
    public void FocusOnRumbaloNoSlomo(float time) { } // least for now: camera framing
    public void SlowMoInstant(float scale, int frames, float back) { } // least for now: slow motion
    public void rekindle(bool byStomp) { isDead = false; isDeadDefinitive = false; endReason = null; pup?.CancelWaitToDo(PostponedDeathTag); GameMaster.caller.Call(Door.ReviveEvent); } // least for now: revives
    public void UseChiliBomb(bool onDoorEntry) { alreadySavedByChili = true; usedChiliOnDoorEntry = onDoorEntry; rekindle(false); } // least for now: the chili blast
    public void GetOffErika() { } // least for now: the cotton-candy cloud
    public void Unclick() { } // least for now: held flight
    public void HookFinish() { } // least for now: the hook
    public void finishHookUpdates() { } // least for now: the hook
    public void EndDashLine() { } // least for now: the dash line
    public void EndingBeginning() { } // least for now: the ending
    public void EndRift() { inRift = true; } // least for now: the rift end
    public void SpawnNotificationNewMissions() { } // least for now: the missions' notification
    public void cakeSplosionExplosion() { } // least for now: the hero's effects
    /// <summary>The hero's gravity times its time scale, which sprite particles fall by.</summary>
    public static float calcGravityForParticules => instance is { } h ? h.gravity * (h.tm?.timeScale ?? 1) : 1.19f; // least for now
}
