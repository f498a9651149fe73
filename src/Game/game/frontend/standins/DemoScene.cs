/*
 * Build assembles the whole scene in one call: camera, drawn sprites, texts, two particle systems
 * and a button, joined by assigning references to the button's fields. After that the nested
 * behaviours run by themselves each frame. Button polls the input and, on a press, sets off the
 * Burst and the sparks it was given, while Bob moves its own object and needs nothing from the
 * others. The order in Build matters, since the sprite collection must be filled before sprites
 * are set from it, and the stars and sparks must exist before the button refers to them.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// A small test scene shown until the real screens arrive: a few sprites, a title, rising bubbles, and a button
/// that answers the pointer, the keyboard and a controller with a burst of stars and sparks.
/// </summary>
/// <remarks>Stand-in: the front end's title screen and hub replace it.</remarks>
public static class DemoScene
{
    public const string ButtonName = "DemoButton";
    public const string ClickSound = "click";
    public const string Music = "shop";

    static readonly Color ink = Color.FromBytes(40, 30, 70);

    public static void Build()
    {
        // The tag matters beyond drawing: the button's hit test goes through Camera.main. From z
        // -10 the camera sees lower z values as nearer, and the depths below rely on that.
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.localPosition = new Vector3(0, 0, -10);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = Color.FromBytes(130, 205, 255);

        // The names added here are the strings that Place, Prepare and the button's panel ask for
        // later, so a rename has to be made in both places.
        var art = new SpriteCollection("Demo");
        art.Add("ground", 1920, 220, new SpriteLook(SpriteShape.RoundedRectangle, Color.FromBytes(120, 214, 96), Color.FromBytes(60, 150, 60), ink, 0.04f, 0.25f));
        art.Add("hero", 150, 150, new SpriteLook(SpriteShape.Ellipse, Color.FromBytes(255, 190, 70), Color.FromBytes(240, 120, 40), ink, 0.06f, label: "HERO", labelColor: ink));
        art.Add("gummy", 120, 170, new SpriteLook(SpriteShape.Capsule, Color.FromBytes(255, 120, 190), Color.FromBytes(200, 60, 140), ink, 0.06f));
        art.Add("door", 200, 300, new SpriteLook(SpriteShape.RoundedRectangle, Color.FromBytes(210, 150, 100), Color.FromBytes(150, 90, 60), ink, 0.05f, 0.15f, "DOOR", Color.white));
        art.Add("cash", 90, 90, new SpriteLook(SpriteShape.Diamond, Color.FromBytes(255, 240, 120), Color.FromBytes(230, 180, 30), ink, 0.07f));
        art.Add("heart", 110, 100, new SpriteLook(SpriteShape.Heart, Color.FromBytes(255, 90, 110), Color.FromBytes(200, 30, 60), ink, 0.07f));
        art.Add("star", 56, 56, new SpriteLook(SpriteShape.Star, Color.FromBytes(255, 252, 190), Color.FromBytes(255, 210, 60), Color.FromBytes(200, 110, 20), 0.04f));
        art.Add("panel", 120, 120, new SpriteLook(SpriteShape.RoundedRectangle, Color.FromBytes(120, 110, 255), Color.FromBytes(70, 50, 200), ink, 0.05f, 0.25f));

        Place<Sprite>("Ground", art, "ground", 0, -430, 5);
        Place<Sprite>("Door", art, "door", 620, -170, 4);
        // Setting height after the component is added is enough, because Bob reads it afresh in
        // each Update.
        Place<Sprite>("Gummy", art, "gummy", 330, -235, 3).gameObject.AddComponent<Bob>().height = 18f;
        Place<Sprite>("Hero", art, "hero", -520, -80, 2).gameObject.AddComponent<Bob>().height = 60f;
        Place<Sprite>("Cash", art, "cash", -160, 230, 2).gameObject.AddComponent<Bob>().height = 25f;
        Place<Sprite>("Heart", art, "heart", 180, 160, 2).gameObject.AddComponent<Bob>().height = 30f;

        // The shadow is a second copy of the title, 6 right, 6 down and one step deeper. Text,
        // size and font must be changed on both or the two drift apart.
        var shadow = new GameObject("Title shadow");
        shadow.transform.localPosition = new Vector3(6, 394, 1);
        SpriteText shadowText = shadow.AddComponent<SpriteText>();
        shadowText.text = "LaunchStomp";
        shadowText.fontSize = 110f;
        shadowText.font = Font.Bold;
        shadowText.color = new Color(ink.r, ink.g, ink.b, 0.55f);

        var title = new GameObject("Title");
        title.transform.localPosition = new Vector3(0, 400, 0);
        SpriteText titleText = title.AddComponent<SpriteText>();
        titleText.text = "LaunchStomp";
        titleText.fontSize = 110f;
        titleText.font = Font.Bold;
        titleText.color = Color.FromBytes(255, 255, 255);

        var hint = new GameObject("Hint");
        hint.transform.localPosition = new Vector3(0, 300, 0);
        RichText hintText = hint.AddComponent<RichText>();
        hintText.offsetMin = new Vector2(-700, -40);
        hintText.offsetMax = new Vector2(700, 40);
        hintText.alignment = TextAlign.Center;
        hintText.fontSize = 400f;
        hintText.color = Color.FromBytes(255, 230, 120);
        hintText.outlineWidth = 1f;
        hintText.outlineColor = ink;
        hintText.text = "Click the button, press Enter or Space, or A on a controller";

        // Prepare has to run before the burst's Start, which fires at once and touches every star
        // slot.
        var burst = new GameObject("Burst");
        Burst stars = burst.AddComponent<Burst>();
        stars.Prepare(art, "star");

        // Bubbles rise steadily over the gummy; sparks fly off the button with every press.
        var bubbles = new GameObject("Bubbles");
        // Shares the gummy's x of 330 and sits at z 1, in front of the gummy's 3. At 6 bubbles a
        // second living 2.2 seconds, about 13 are alive together, well under the limit of 30.
        bubbles.transform.localPosition = new Vector3(330, -150, 1);
        ParticleSystem rising = bubbles.AddComponent<ParticleSystem>();
        rising.rateOverTime = 6f;
        rising.startSpeed = 110f;
        rising.spread = 50f;
        rising.startLifetime = 2.2f;
        rising.startSize = 22f;
        rising.startColor = new Color(1f, 1f, 1f, 0.9f);
        rising.endColor = new Color(1f, 0.8f, 0.95f, 0f);
        rising.maxParticles = 30;

        var sparksObject = new GameObject("Sparks");
        sparksObject.transform.localPosition = new Vector3(0, 20, -3);
        ParticleSystem sparks = sparksObject.AddComponent<ParticleSystem>();
        // No looping, no play on awake and a zero rate mean that sparks come only from Emit in
        // Button.Press. The limit of 80 has room for two presses of 40.
        sparks.looping = false;
        sparks.playOnAwake = false;
        sparks.rateOverTime = 0f;
        sparks.startSpeed = 650f;
        sparks.speedVariation = 0.4f;
        sparks.spread = 360f;
        sparks.gravity = 700f;
        sparks.startLifetime = 0.9f;
        sparks.startSize = 16f;
        sparks.startColor = Color.FromBytes(255, 240, 120);
        sparks.endColor = new Color(1f, 0.5f, 0.2f, 0f);
        sparks.collisionEnabled = false;
        sparks.maxParticles = 80;

        var buttonObject = new GameObject(ButtonName);
        buttonObject.transform.localPosition = new Vector3(0, 20, 0);
        SlicedSprite panel = buttonObject.AddComponent<SlicedSprite>();
        panel.SetSprite(art, "panel");
        panel.dimensions = new Vector2(440, 130);
        var labelObject = new GameObject("Label");
        // As a child of the button, the label grows and shrinks with the pop, and its z of -1
        // keeps it in front of the panel.
        labelObject.transform.SetParent(buttonObject.transform, false);
        labelObject.transform.localPosition = new Vector3(0, 0, -1);
        SpriteText label = labelObject.AddComponent<SpriteText>();
        label.fontSize = 56f;
        label.font = Font.Bold;
        label.text = "PRESS ME";
        Button button = buttonObject.AddComponent<Button>();
        button.panel = panel;
        button.label = label;
        button.burst = stars;
        button.sparks = sparks;

        AudioManager.Register(ClickSound, AudioManager.SFX, 0.1f);
        AudioManager.PlayMusic(Music, 0.4f);
    }

    /// <summary>
    /// Makes a root object, so the local position given is also its world position. The position is
    /// set before any component is added, which lets Bob's Start read the right resting place. The
    /// sprite is returned so that the caller can attach more to its object.
    /// </summary>
    static T Place<T>(string name, SpriteCollection art, string sprite, float x, float y, float z) where T : BaseSprite, new()
    {
        var o = new GameObject(name);
        o.transform.localPosition = new Vector3(x, y, z);
        T s = o.AddComponent<T>();
        s.SetSprite(art, sprite);
        return s;
    }

    /// <summary>Floats its object up and down so the window visibly lives.</summary>
    public sealed class Bob : Behaviour
    {
        public float height = 20f;
        float baseY, phase;

        protected override void Start()
        {
            // The resting height is taken once, so the object must be in place before Start.
            baseY = transform.localPosition.y;
            // The phase comes from x so that objects side by side don't move in step: the hero at
            // -520 gets -5.2 radians, the gummy at 330 gets 3.3.
            phase = transform.localPosition.x * 0.01f;
        }

        protected override void Update()
        {
            Vector3 p = transform.localPosition;
            // Computed from baseY each time rather than added to the last value, so no error
            // builds up, but a y set by other code is overwritten. The hero, at -80 with height
            // 60, moves between -140 and -20, one cycle taking about 2.5 seconds.
            p.y = baseY + MathF.Sin(Time.time * 2.5f + phase) * height;
            transform.localPosition = p;
        }
    }

    /// <summary>A button that the pointer or controller A (Enter or Space on the keyboard) presses; each press pops it and bursts stars.</summary>
    public sealed class Button : Behaviour
    {
        static readonly int controllerA = KeyCodes.Controller(96, 1);
        static readonly Color idle = Color.white, hover = new(1f, 0.9f, 0.7f, 1f), down = new(1f, 0.7f, 0.5f, 1f);

        public SlicedSprite? panel;
        public SpriteText? label;
        public Burst? burst;
        public ParticleSystem? sparks;
        public int presses { get; private set; }
        /// <summary>
        /// Strength of the pop, from 1 at a press down to 0 at rest.
        /// </summary>
        float pop;

        protected override void Update()
        {
            if (panel is null) return;
            bool over = Input.pointerPresent && Contains(Input.mousePosition);
            // The keyboard's Enter and Space reach the game as controller A.
            bool pressed = (over && Input.GetKeyDown(KeyCodes.Pointer)) || Input.GetKeyDown(controllerA);
            if (pressed) Press();
            // Being held only chooses the tint; presses are counted on the frame the key goes
            // down.
            bool held = (over && Input.GetKey(KeyCodes.Pointer)) || Input.GetKey(controllerA);
            panel.color = held ? down : over ? hover : idle;
            // Falls by 4 a second, so a pop lasts a quarter of a second. It runs after Press, so
            // the press frame already loses a little: at 60 frames a second pop is about 0.93 and
            // the scale about 1.23, not the full 1.25.
            pop = MathF.Max(0f, pop - Time.deltaTime * 4f);
            float s = 1f + pop * 0.25f;
            transform.localScale = new Vector3(s, s, 1f);
        }

        bool Contains(Vector3 screen)
        {
            Camera? cam = Camera.main;
            if (cam is null || panel is null) return false;
            Vector3 world = cam.ScreenToWorldPoint(screen);
            // Testing in the button's own space takes in its current scale, so the hit area grows
            // with the panel during a pop. Points exactly on the edge count as inside.
            Vector3 local = transform.InverseTransformPoint(world);
            return panel.GetLocalRect(out Rect r) && local.x >= r.xMin && local.x <= r.xMax && local.y >= r.yMin && local.y <= r.yMax;
        }

        void Press()
        {
            presses++;
            pop = 1f;
            if (label is not null) label.text = "PRESSED " + presses.ToString(System.Globalization.CultureInfo.InvariantCulture);
            AudioManager.Play(ClickSound);
            burst?.Fire(transform.position);
            sparks?.Emit(40);
        }
    }

    /// <summary>A ring of stars that flies out and fades; the stars are made once and reused.</summary>
    public sealed class Burst : Behaviour
    {
        const int Count = 16;
        readonly Sprite[] stars = new Sprite[Count];
        readonly Vector2[] velocity = new Vector2[Count];
        /// <summary>
        /// Starts above the 1.2 second lifetime, so Update does nothing until Fire sets it to 0.
        /// </summary>
        float age = 99f;

        public void Prepare(SpriteCollection art, string sprite)
        {
            for (int i = 0; i < Count; i++)
            {
                var o = new GameObject("Star");
                o.transform.SetParent(transform, false);
                Sprite s = o.AddComponent<Sprite>();
                s.SetSprite(art, sprite);
                stars[i] = s;
                // Stars stay hidden until Fire turns them on.
                o.SetActive(false);
            }
        }

        /// <summary>
        /// Restarts the same 16 stars, so a press during a burst pulls those still flying back to
        /// the new point. Only x and y of the given point are used.
        /// </summary>
        public void Fire(Vector3 at)
        {
            age = 0f;
            for (int i = 0; i < Count; i++)
            {
                // Sixteen even steps of 22.5 degrees, each shifted by up to 0.15 radians, about
                // 8.6 degrees. Two neighbours can close in by at most some 17 degrees, so the ring
                // stays uneven but never changes order.
                float a = i * MathF.PI * 2f / Count + Rng.Range(-0.15f, 0.15f);
                float speed = Rng.Range(420f, 720f);
                velocity[i] = new Vector2(MathF.Cos(a) * speed, MathF.Sin(a) * speed);
                // Depth -2 puts the stars in front of the button at 0 and its label at -1.
                stars[i].transform.position = new Vector3(at.x, at.y, -2f);
                stars[i].gameObject.SetActive(true);
            }
        }

        /// <summary>
        /// Opens the scene with a burst from the hero's starting position.
        /// </summary>
        protected override void Start() => Fire(new Vector3(-520, -80, 0));

        protected override void Update()
        {
            if (age > 1.2f) return;
            age += Time.deltaTime;
            // Checked after age has advanced, so the frame that passes 1.2 seconds hides every
            // star instead of drawing it, and later frames return early.
            bool done = age > 1.2f;
            float dt = Time.deltaTime;
            for (int i = 0; i < Count; i++)
            {
                Sprite s = stars[i];
                if (done) { s.gameObject.SetActive(false); continue; }
                velocity[i] = new Vector2(velocity[i].x * 0.97f, velocity[i].y * 0.97f - 900f * dt);
                Vector3 p = s.transform.position;
                s.transform.position = new Vector3(p.x + velocity[i].x * dt, p.y + velocity[i].y * dt, p.z);
                s.transform.localEulerAngles = new Vector3(0, 0, age * 360f);
                // Fades in a straight line, with half the opacity left at 0.6 seconds. It can't go
                // below zero, since stars past 1.2 seconds were skipped above.
                s.color = new Color(1f, 1f, 1f, 1f - age / 1.2f);
            }
        }
    }
}
