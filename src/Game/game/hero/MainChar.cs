using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// The hero of a run. It moves only vertically; the world scrolls under it. Its behaviour is spread over the hero's
/// concerns, one file each; they all work on the public record below.
/// </summary>
public partial class MainChar : BasicSimpleEntity
{
    static MainChar() => GameHost.AddResetHook(static () => { instance = null; });

    public static MainChar? instance;

    // Kind and identity. At most one kind flag is set on a template; none is the basic kind.
    public bool isQuenchet;
    public bool isKestro;
    public bool isMoxtar;
    public bool isGrovak;
    public bool called;
    [NonSerialized] public MainCharState? currentState;
    public bool inNormalState = true;
    [NonSerialized] public FakeCollider? myColl;
    public float originalRadius;

    // Launch at the ring.
    [NonSerialized] public SlicedSprite? rope;
    [NonSerialized] public Transform? ropeHook;
    public bool ropePhase1 = true;
    public Vector3 startPos;
    public Vector3 startPosLaunchMouse;
    public Vector3 diffPosLaunch;
    public bool isLaunching = true;
    public bool touchedOpponent;
    public bool perfectLaunch;
    public bool isPaparazzi;
    public float initx;
    public float initZ;

    // Copied from the hero's balance table at creation.
    public float stompInDoor;
    public float aerodynamics;
    public float launchPower;
    public float cakecarverpower;
    public float pickpocket;
    public float bounciness;
    public float bounceLvlNorm;
    public float speedAdd;
    public float speedAddGround;
    public float strength;
    public float bodybuilding;
    public float luck;
    public float maxStomp;

    // Flight.
    public float gravity = 1.19f;
    public float skyPosY = 3800;
    public float minGameSpd = 8;
    public float maxSpd;
    public float minSpdForShake;
    public int updateShake;
    public float lvY;
    public float vR;
    public float groundHeightMod;
    public bool canGoUnder;
    public bool dontClampHeight;
    public bool touchedGround;
    public bool rolling;
    public bool _hurted;
    public bool stoppedByPolice;
    public float willRebound;
    public bool rebounded;
    public bool slowingFall;
    public float cakeRemoveSlow;
    [NonSerialized] public Puppet? SkarnFire;
    public bool _inCottonCandy;
    [NonSerialized] public Erika? erika;
    public bool inCotton2, inCotton3, erikaBounce2;
    public int timeInCotton, numBoulderCreated;

    // Stomp, hook and contact.
    public float _stompPoints;
    [NonSerialized] public PucksCollection? stompHud;
    public bool _stomping, _fallStomping, wasStomping;
    public bool inStompCooldown, inStompCooldownSteppedOnGummy, holdingBackStomp1;
    public float fallStompPoint = -55;
    public int fallStompingMaxSpeed = 45;
    public bool infiniteStomp;
    public bool stompTuto;
    public bool stompedOnSomeone, attackedSomeone;
    [NonSerialized] public GameObject? freeFallStompGO;
    [NonSerialized] public SpriteAnimator? freeFallStompAnimator;
    [NonSerialized] public Transform? lastBubble;
    [NonSerialized] public GameObject? toStompOn;
    [NonSerialized] public AudioObject? flyAud;
    [NonSerialized] public BasicEnemy? hookEnem;
    public float hookSpeedMagnitude;
    public bool hooking;
    public float quenchetHookDistToTarget;
    [NonSerialized] public HookVisual? hookVisual;
    [NonSerialized] public Transform? grabMeIfNothing;
    [NonSerialized] public DashLine? dashLine;
    public int currentAttack;
    public bool switchedAttack;
    // Room for the gummies of one landing and one step's power-up choice: a crowd must not grow them in flight.
    [NonSerialized] public List<BasicEnemy> touchedEnems = new(GummyRoom);
    [NonSerialized] public BasicEnemy? touchedEnemy;
    public bool justTouchedOne;
    public bool immune;

    // Power-up forms.
    [NonSerialized] public List<BasicEnemy> specialGummies = new(GummyRoom);
    const int GummyRoom = 16;
    // Room for every line of power-ups, so the first of each in a run grows nothing.
    [NonSerialized] public List<int> mixTheFlavourList = new(16);
    public bool inHoneyPot;
    public bool maybeTooMuchCurrency, lastSpawnedCurrency;
    public float numDiamonds;
    [NonSerialized] public Signal? lastEcho;
    public bool zoomLocked;
    [NonSerialized] public FXRocketFlame? rocket1, rocket2;
    [NonSerialized] public GameObject? fireworkFlame, bullRocket, glimbartRocket1, glimbartRocket2, sorelleFlames, sorelleHelmet,
        honeyHands, sorelleCart, chipmunkLaser, sorelleOmbraHair, sorelleOmbraHair2, nyanOmbraHair;
    [NonSerialized] public Transform? AnchorFlameMoto;

    // Doors, cake and world.
    public bool inDoorMode, _inDoor2;
    public bool slammedInDoor, usedChiliOnDoorEntry;
    public bool _BDLastDoorZuboMechAdded;
    [NonSerialized] public ParticleSystem? particler;
    public Vector3 particlerPos;
    [NonSerialized] public ParticleSystem[] arrayOfCakeParticles = Array.Empty<ParticleSystem>();
    [NonSerialized] public ParticleSystem[] arrayOfCakeParticles_Inf = Array.Empty<ParticleSystem>();
    public bool alreadyParticling, alreadyParticling2;
    [NonSerialized] public AudioObject? cakeLoop;
    // Made with the hero, so the carving loop's first play in a door makes no handle.
    [NonSerialized] AudioObject? cakeLoopHandle;
    public bool inRift, wasUnderground;
    public bool onLastBoss, onLastBoss2;

    // End of run.
    public bool isDead, isDeadDefinitive, isDeadToMe;
    public bool doNotDie;
    public bool savedByChili, alreadySavedByChili, savedByChili2;
    public bool finished, finished2, finished3;
    public bool debriefing;
    [NonSerialized] public GameObject? bestDistanceSymb;
    [NonSerialized] public AudioObject? music;

    // Camera and HUD.
    [NonSerialized] public GlobalClock? clock;
    [NonSerialized] public SpriteCamera? camZoom;
    public float regularZoom = 1;
    public Vector2 defaultCamPos = new(200, 550);
    public float heightForCam;
    public bool lastWasHigher;
    public float _myKick;
    [NonSerialized] public Speedometer? speedometer;

    // Effects.
    public string isThereBoucaneAfterBurn = "";
    [NonSerialized] public Transform? AnchorBoucaneAfterBurn, AnchorBoucaneFinishSlide;
    [NonSerialized] public ParticleSystem? boucaneAfterBurn, boucaneFinishSlide;
    public ParticleSystem? juiceSystem;
    [NonSerialized] public ParticlePuppet? pPup;
    [NonSerialized] public ShadowCaster? shadow;
    [NonSerialized] public Stack<GameObject>? currencyStack;

    public bool hurted { get => _hurted; set => SetHurted(value); }
    public bool inCottonCandy { get => _inCottonCandy; set => SetInCottonCandy(value); }
    public bool stomping
    {
        get => _stomping;
        set
        {
            _stomping = value;
            EndDashLine();
        }
    }
    public bool fallStomping { get => _fallStomping; set => SetFallStomping(value); }
    public bool inDoor2 { get => _inDoor2; set => SetInDoor2(value); }
    public bool BDLastDoorZuboMechAdded { get => _BDLastDoorZuboMechAdded; set => _BDLastDoorZuboMechAdded = value; }
    public float stompPoints { get => _stompPoints; set => SetStompPoints(value); }
}
