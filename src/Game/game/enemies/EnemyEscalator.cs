using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Enemies;

/// <summary>
/// The leader of a good-police group: it brings a rising diagonal line of members, as many as the corrupted-police
/// upgrade gives, and every one of them pays a whole stomp charge when it dies.
/// </summary>
public class EnemyEscalator : BasicEnemy
{
    /// <summary>The leader's template. The preload list spells it "enemies/escalator", the spawn rules as here.</summary>
    public const string Path = "enemies/Escalator";
    public const string MemberPath = "enemies/EscalatorSingleEnemy";
    public const string WannabearMissedMission = MissionEvents.WannabearMissed;
    const string PlaceFlamesDelay = "placeFlames";

    public bool isSingle;
    public Transform? flame1, flame2;
    public int numEscalator;

    Action? placeFlames;

    static readonly string[] costumeClips = { "0", "1", "2", "3", "4" };

    /// <summary>The clip of a costume: its number as text.</summary>
    public static string CostumeClip(int costume) =>
        costume >= 0 && costume < costumeClips.Length ? costumeClips[costume] : costume.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override void OnCreate()
    {
        specialEffect = SpecialEnemyType.goodPolice;
        placeFlames = PlaceFlames;
        base.OnCreate();
    }

    public override void OnInstantiate()
    {
        numEscalator = 0;
        goodPoliceCostume = 0;
        playAnim(CostumeClip(0), true);
        pup?.WaitToDo(placeFlames, 1, PlaceFlamesDelay, UpdatePhase.Fixed);
        base.OnInstantiate();
    }

    void PlaceFlames() => PlaceFlamesFor(goodPoliceCostume, flame1, flame2);

    /// <summary>Where a costume puts the two flames; an unknown costume leaves them where the template has them.</summary>
    public static void PlaceFlamesFor(int costume, Transform? flame1, Transform? flame2)
    {
        Vector3 a, b;
        switch (costume)
        {
            case 0: a = Vector3.zero; b = Vector3.zero; break;
            case 1: a = Vector3.zero; b = new Vector3(3, -1, 0); break;
            case 2: a = new Vector3(-6, 7, 0); b = new Vector3(3, -5.5f, 0); break;
            case 3: a = new Vector3(-12.1f, 6.4f, 0); b = new Vector3(3, -5.5f, 0); break;
            case 4: a = new Vector3(-6, 7, 0); b = new Vector3(3, -5.5f, 0); break;
            default: return;
        }
        if (flame1 is not null) flame1.localPosition = a;
        if (flame2 is not null) flame2.localPosition = b;
    }

    public override void init2(float percentOne)
    {
        base.init2(percentOne);
        float speed = GameHelper.instance?.generalSpeed ?? 0;
        vX = speed - 12;
        targetVXInScreen = speedInScreen;
        SpawnMembers();
    }

    /// <summary>Once per life, after its own set-up: the rest of the group, each further right and higher.</summary>
    void SpawnMembers()
    {
        int n = isSingle ? 1 : GummyStats.corruptedCop;
        Vector3 at = trans.position;
        float z = MainChar.instance is { } hero ? hero.z - 0.6f : at.z;
        for (int i = 1; i < n; i++)
        {
            at.x += Rng.Range(650, 900);
            at.y += Rng.Range(225, 425);
            GameObject? go = Puppet.instantiate(MemberPath, new Vector3(at.x, at.y, z));
            if (go?.GetComponent<EnemyEscalatorIndividual>() is not { } member) continue;
            member.leftMost = this;
            member.init2(1);
            member.vX = vX;
        }
    }

    public override void update()
    {
        base.update();
        float speed = GameHelper.instance?.generalSpeed ?? 0;
        if (vX > speed - 9)
        {
            targetVXInScreen += 0.2f;
            vX -= 0.2f;
        }
    }

    public override void die() => PoliceDeath(this);

    /// <summary>Both police kinds die alike: the hero's fall is taken over by the costume's burst.</summary>
    internal static void PoliceDeath(BasicEnemy police)
    {
        if (MainChar.instance is { } hero) police.vY = hero.vY;
        GameHelper.spawnParticles(police, StompRegenBurst(police.goodPoliceCostume), 0, 0, 6, -16, false, 0);
        police.BaseDie();
        police.caught2 = true;
    }

    public override void GiveSpecial() => MainChar.instance?.EnterSpecial(this);

    /// <summary>A police gummy parked behind the hero got past it (alive, or dead behind it).</summary>
    public void OnPool() => ReportMissed(this);

    internal static void ReportMissed(BasicEnemy police)
    {
        if (police.x < -200) MissionMaster2.Call(WannabearMissedMission);
    }
}
