namespace LaunchStomp.Game.Records;

/// <summary>What a gummy gives the hero when it touches or kills it; the values are stored by number.</summary>
public enum SpecialEnemyType
{
    none, pogo, barrel, explosive, airExplosive, cash, airCash, police, goodPolice, infiniteStomp, glide, balloon, drill,
    mole, goldenMole, flappyGate, flappyGateLast, flappyGoal, flappy, stompGoal, honeyPot, advertisement, candyWrapped,
    nyan, genie, genieCard, ruruz, glimbart, chipmunk, sorelle, sorelleKiss, brawnik, dupliDog, barrel2,
}
