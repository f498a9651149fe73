/*
 * Runs one gem from its spill to its socket. After OnInstantiate() has reset the pooled object,
 * SetupSpill() must give it its order and speeds; update() then moves it in two stages, split by
 * comingBack, with BounceBack() between them. GetDestroyed() sets toFollow, which halts update()
 * and leaves the movement to a tween calling UpdatePosWhenCollection(). CollectedFeedbackEnd()
 * finally makes the gem a child of its socket, adds to the totem's progress and has it listen for
 * the totem's flash events.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// One of the boulder ride's three gems: spilled ahead, it falls, bounces once and drifts back to be caught; caught,
/// it flies into its socket on the totem. A gem that drifts off the left edge is lost.
/// </summary>
public class BrawnikSpilledItem : BasicSimpleEntity
{
    public const string Path = "enemies/BrawnikTotem";
    public const string Identity = "brawnikTotem";
    public const string SpriteName = "en_sp_bootGummy_gem";

    /// <summary>
    /// Counts from 1; it chooses the pictures, the spill speeds, the speed after the bounce and the
    /// socket.
    /// </summary>
    public int myOrder;
    public string myNameNorm = SpriteName + 1;
    public string myNameBig = SpriteName + 1 + "_big";
    public float vR;
    /// <summary>
    /// False while falling towards the floor, true after the one bounce.
    /// </summary>
    public bool comingBack;
    [NonSerialized] public Transform? toFollow;
    public float distanceFromPos;
    [NonSerialized] public BlackToWhiteShaderManager? bw;

    static readonly string[] normNames = { SpriteName + 1, SpriteName + 2, SpriteName + 3 };
    static readonly string[] bigNames = { SpriteName + 1 + "_big", SpriteName + 2 + "_big", SpriteName + 3 + "_big" };

    Action? step, enableCol, follow, socketed, beginFlash, endFlash;
    Func<float>? getDist;
    Action<float>? setDist;

    public override void OnCreate()
    {
        base.OnCreate();
        bw = GetComponent<BlackToWhiteShaderManager>();
        step = update;
        enableCol = () => { if (col is { } c) c.enabled = true; };
        follow = UpdatePosWhenCollection;
        socketed = CollectedFeedbackEnd;
        beginFlash = OnBeginFlash;
        endFlash = OnEndFlash;
        getDist = () => distanceFromPos;
        setDist = v => distanceFromPos = v;
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        // Registered on each use, since socketing ends with CancelEverything().
        pup?.SetUpdate(step, MainUpdate, UpdatePhase.Fixed, 0);
        trans.localScale = Vector3.one;
        toFollow = null;
        bw?.BlackShader();
        if (spr is { } s)
        {
            s.color = Color.white;
            pup?.Tween("flash", TweenHelpers.DOSpriteColor(s, Color.white, 0.3f).SetEase(Ease.OutQuad));
        }
    }

    public void SetupSpill(int v)
    {
        myOrder = v;
        // The clamp guards only the picture lookup: an order of 5 would show the third gem, yet
        // its speeds and socket would still use 5.
        myNameNorm = normNames[Math.Clamp(v - 1, 0, 2)];
        myNameBig = bigNames[Math.Clamp(v - 1, 0, 2)];
        spr?.SetSprite(FormContent.looks, myNameBig);
        // A higher order is thrown higher and farther: order 1 starts from 16 up and 21 across,
        // order 3 from 32 up and 41 across.
        vY = Rng.Range(8, 10) + 8 * v;
        vX = Rng.Range(11, 13) + 10 * v;
        vR = Rng.Range(3, 6);
        comingBack = false;
        // Off for the first 8 fixed frames, so the gem cannot be caught the moment it is spilled.
        if (col is { } c) c.enabled = false;
        pup?.WaitToDo(enableCol, 8, null, UpdatePhase.Fixed);
    }

    public override void update()
    {
        if (toFollow is not null) return;
        base.update();
        float t = tm is not null ? tm.timeScale : 1f;
        Transform tr = myTrans ?? trans;
        Vector3 e = tr.localEulerAngles;
        if (!comingBack)
        {
            vX -= 0.25f * t;
            vY -= 2.2f * t;
            tr.localEulerAngles = new Vector3(e.x, e.y, e.z + vR * t);
            // Checked only before the bounce, so a gem coming back can sink below this height
            // without bouncing again.
            if (tr.position.y <= -560) BounceBack();
        }
        else
        {
            // Falling is damped: at time scale 1 a speed of -5 becomes -5 * 0.99 - 0.1 = -5.05,
            // and the speed settles towards -10, where damping and pull cancel out. Rising loses a
            // plain 0.2 instead.
            if (vY < 0) vY = vY * Mathf.Lerp(1, 0.99f, t) - 0.1f * t;
            else vY -= 0.2f * t;
            tr.localEulerAngles = new Vector3(e.x, e.y, e.z + vR * t);
            if (tr.position.x < -600)
            {
                // Parking and returning right after the call keeps one lost gem from reporting the
                // failure twice.
                GameMaster.caller.Call(MainCharStateBrawnik.FailureEvent);
                FormContent.Park(gameObject);
                return;
            }
            vX -= 0.25f * t;
        }
        // Applies in both stages and, unlike the other changes of speed, is not scaled by time.
        if (Door.inst is not null) vX -= 6;
    }

    void BounceBack()
    {
        vR = Rng.Range(-3, -6);
        // Gives -2, 0 and 2 for orders 1, 2 and 3, so the third still moves right at first; the
        // steady pull in update() then turns it left.
        vX = myOrder * 2 - 4;
        // The position adds little: at x = 600 the extra lift is about 0.5.
        vY = Rng.Range(12f, 17f) + trans.position.x * 0.00084f;
        comingBack = true;
        AudioManager.PlayOneShot("ZSL_SFX_Faydra_GemHitFloor_02", 1, Rng.Range(0.8f, 0.9f));
    }

    /// <summary>Caught by the hero: the gem flies into its socket on the totem.</summary>
    public void GetDestroyed()
    {
        AudioManager.PlayOneShot("RZ3_SFX_Coins_Total_Pop_Up_Sound");
        AudioManager.PlayOneShot("ZSL_SFX_Faydra_GemCollect");
        // Caught, it flashes white and fades back to its picture.
        bw?.WhiteShader();
        // Under the white shader, black shows the plain picture, so fading to black ends the
        // flash.
        if (spr is { } s) pup?.Tween("flash", TweenHelpers.DOSpriteColor(s, Color.black, 0.2f).SetEase(Ease.InQuad));
        toFollow = BrawnikLog.instance?.myTotem?.Socket(myOrder);
        if (toFollow is null)
        {
            FormContent.Park(gameObject);
            return;
        }
        Vector3 a = toFollow.position, p = trans.position;
        distanceFromPos = new Vector2(a.x - p.x, a.y - p.y).magnitude;
        // The distance tween places the gem on each step and sockets it after 0.4 s; the spin is
        // three full turns.
        pup?.Tween("bringNearer",
            Tweens.To(getDist!, setDist!, 0f, 0.4f).SetEase(Ease.InBack).OnUpdate(follow).OnComplete(socketed),
            trans.DOLocalRotate(new Vector3(0, 0, -1080), 1f, RotateMode.Beyond360).SetEase(Ease.OutQuad));
        if (col is { } c) c.enabled = false;
        vR = 0.2f;
        trans.localScale = new Vector3(2.8f, 2.8f, 1);
        pup?.Tween("pop", trans.DOScale(Vector3.one, 0.33f).SetEase(Ease.OutQuad));
        vX = Rng.Range(-10, 20);
        // The depth shift lasts through the flight, as the distance is measured in x and y only
        // and UpdatePosWhenCollection() keeps z.
        trans.position += new Vector3(0, 0, -3);
    }

    public void UpdatePosWhenCollection()
    {
        if (toFollow is null) return;
        Vector3 a = toFollow.position, p = trans.position;
        var d = new Vector2(a.x - p.x, a.y - p.y);
        // Far out, the added 20 tilts the direction so that the gem swings left as it closes in.
        // With the socket 600 straight above, d becomes (20, 600) and a distance of 600 puts the
        // gem about 20 units left of the socket.
        if (d.magnitude > 500) d += new Vector2(20, 0);
        Vector2 n = d.sqrMagnitude > 0 ? d.normalized : Vector2.zero;
        trans.position = new Vector3(a.x - n.x * distanceFromPos, a.y - n.y * distanceFromPos, p.z);
    }

    public void CollectedFeedbackEnd()
    {
        spr?.SetSprite(FormContent.looks, myNameNorm);
        if (toFollow is { } socket)
        {
            // The gem takes the socket as parent without keeping its world placement; the local
            // values set next seat it exactly, slightly offset in depth.
            trans.SetParent(socket, false);
            trans.localScale = Vector3.one;
            trans.localPosition = new Vector3(0, 0, -0.1f);
            trans.localEulerAngles = Vector3.zero;
        }
        // The white shader stays on in the socket, with the colour left black by the catch, so
        // later flashes need only tween the colour.
        bw?.WhiteShader();
        AudioManager.PlayOneShot("ZSL_SFX_Faydra_GemStoneSocket");
        // Stops a spin still under way from turning the seated gem. The listeners come after it,
        // so this call cannot remove them.
        pup?.CancelEverything();
        pup?.Listen(BrawnikTotemProgress.BeginFlashEvent, beginFlash!);
        pup?.Listen(BrawnikTotemProgress.FinishFlashEvent, endFlash!);
        BrawnikLog.instance?.myTotem?.AddProgress();
    }

    void OnBeginFlash()
    {
        bw?.WhiteShader();
        if (spr is not { } s) return;
        // Starts from the plain picture and whitens over 0.85 s; OnEndFlash() brings the picture
        // back in 0.2 s.
        s.color = Color.black;
        pup?.Tween("flash", TweenHelpers.DOSpriteColor(s, Color.white, 0.85f).SetEase(Ease.OutQuad));
    }

    void OnEndFlash()
    {
        if (spr is { } s) pup?.Tween("flash", TweenHelpers.DOSpriteColor(s, Color.black, 0.2f).SetEase(Ease.InQuad));
    }
}
