/*
 * Builds the start-up scene in code, with Register handing Build to the scene list under Name.
 * Build picks the language, makes the camera and backdrop, then creates the splash's Stub and
 * fills its references with the fade, the clip, the video, the age gate and the promotion card.
 * The last two come from their own builders, which return root objects. Small helpers create the
 * objects, pictures, plates and labels. Positions are centred on the origin, and a smaller z lies
 * nearer the camera, which stands at z -10.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// The boot scene, the application's first: a camera, the splash with its logo, the black fade, the studio clip,
/// the licensor's video and its surface, the age gate and the promotion card with its close cross.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";
    public const string SplashName = "Splash";
    public const string AgeGateName = "AgeSelector";
    public const string ConfirmName = "bt_confirmAge";
    public const string TermsName = "bt_privacySplash";
    public const string PromoName = "QvornFakeAd";
    /// <summary>
    /// The index is the bracket number that AgeSelector stores, so reordering these labels would
    /// change what a stored number means.
    /// </summary>
    static readonly string[] bracketLabels = { "0-12", "13-15", "16-17", "18+" };

    public static void Register() => Scenes.Register(Name, Build);

    static void Build()
    {
        // The save, which holds the chosen language, is not read yet: the splash speaks the one last chosen, or the device's.
        string chosen = PlayerPrefs.GetString(FPI.LanguagePref);
        // Must come before any label is made, because Text translates once, at creation.
        // ToTableName keeps a name already in the table, turns a locale such as "fr_FR" into
        // "French", and falls back to English.
        Localization.CurrentLanguage = DeviceLanguage.ToTableName(chosen.Length > 0 ? chosen : Localization.SystemLanguage);

        // Made before the age gate, whose buttons take the first of Camera.allCameras in Awake and
        // would otherwise hold null.
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.localPosition = new Vector3(0, 0, -10);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = Color.FromBytes(255, 255, 255);
        // The interface is the UI camera's alone: seen by both, a page over the scene is painted twice, its shades doubled.
        camera.cullingMask = ~(1 << Layers.UI);

        // The game's own sky behind the splash and the age gate, rather than a bare white screen; behind the video too.
        Plate(Obj("bootBackdrop", null, Vector3.zero), "bootSky", "fe_hubBG", new Vector3(0, 0, 800), new Vector2(1960, 1120));

        var splash = new GameObject(SplashName);
        Stub stub = splash.AddComponent<Stub>();
        Sprite logo = Obj("Logo", splash, Vector3.zero).AddComponent<Sprite>();
        logo.SetSprite(FrontEndArt.collection, "splash_logo");

        // At z -5 the fade lies in front of the gate and the card, whose nearest parts are at z
        // -2, yet still beyond the camera at -10. Its size matches the backdrop's.
        GameObject fadeObject = Obj("FadeBlack", null, new Vector3(0, 0, -5));
        SlicedSprite fade = fadeObject.AddComponent<SlicedSprite>();
        fade.SetSprite(FrontEndArt.collection, "fe_black");
        fade.dimensions = new Vector2(1960, 1120);
        stub.FadeBlack = fade;

        GameObject clipObject = Obj("QvxZorbIntro", null, Vector3.zero);
        SplashClip clip = clipObject.AddComponent<SplashClip>();
        clip.studio = Picture(clipObject, "studio", "splash_studio").transform;
        clip.publisher = Picture(clipObject, "publisher", "splash_publisher").transform;
        stub.QvxZorbIntro = clip;

        // The surface is not assigned to the stub; the name constant shared with Stub is its only
        // link here, so keep it.
        GameObject quad = Obj(Stub.VideoQuadName, null, Vector3.zero);
        quad.AddComponent<Sprite>().SetSprite(FrontEndArt.collection, "splash_videoScreen");
        // The surface is scaled to the screen from a unit square.
        quad.GetComponent<Sprite>()!.scale = new Vector3(0.25f, 0.25f, 1f);

        // z 700 keeps the video just in front of the backdrop at 800 and behind the rest of the
        // scene.
        GameObject videoObject = Obj("QvornIntro", null, new Vector3(0, 0, 700));
        VideoPlayer video = videoObject.AddComponent<VideoPlayer>();
        // Picture takes no position, so the eight stars start stacked on the video's centre.
        for (int i = 0; i < 8; i++) video.stars.Add(Picture(videoObject, "videoStar" + i, "fe_star").transform);
        video.licensor = Picture(videoObject, "licensor", "splash_licensor").transform;
        // Starts above the picture: the backdrop's top edge is at y 560, half of 1120.
        video.licensor.localPosition = new Vector3(0, 700, -1);
        stub.QvornIntro = video;

        stub.AgeSelector = BuildAgeGate();
        stub.QvornFakeAd = BuildPromotion();
    }

    /// <summary>
    /// Builds the four brackets, the confirm button and the privacy button, and lists their
    /// colliders for SplashKeys last, once they exist.
    /// </summary>
    static GameObject BuildAgeGate()
    {
        GameObject gate = Obj(AgeGateName, null, Vector3.zero);
        Plate(gate, "gatePanel", "fe_plate", new Vector3(0, 0, 2), new Vector2(1300, 760));
        Text(gate, "gateQuestion", FrontEndTerms.AgeQuestion, new Vector3(0, 260, 0), new Vector2(1200, 120), 70, PageKit.Ink);
        for (int i = 0; i < 4; i++)
        {
            // Centres fall at x -420, -140, 140 and 420; plates 240 wide leave gaps of 40.
            GameObject b = Obj("ageBracket" + i, gate, new Vector3(-420 + i * 280, 40, 0));
            SlicedSprite plate = b.AddComponent<SlicedSprite>();
            plate.SetSprite(FrontEndArt.collection, "fe_buttonSky");
            plate.dimensions = new Vector2(240, 150);
            b.AddComponent<BoxCollider2D>().size = new Vector2(240, 150);
            // Added after the plate and the collider because its Awake looks both up once.
            AgeSelector selector = b.AddComponent<AgeSelector>();
            selector.myAgeBracket = i;
            Text(b, "ageBracketLabel" + i, null, new Vector3(0, 0, -1), new Vector2(220, 120), 56, Color.white, bracketLabels[i]);
            Sprite tick = Picture(b, "tick", "fe_tick");
            tick.transform.localPosition = new Vector3(90, 60, -2);
            // Hidden until AgeSelector shows it for the chosen bracket.
            tick.enabled = false;
            selector.checkbox = tick;
        }
        GameObject confirm = Obj(ConfirmName, gate, new Vector3(240, -220, 0));
        SlicedSprite confirmPlate = confirm.AddComponent<SlicedSprite>();
        confirmPlate.SetSprite(FrontEndArt.collection, "fe_buttonLime");
        confirmPlate.dimensions = new Vector2(420, 130);
        confirm.AddComponent<BoxCollider2D>().size = new Vector2(420, 130);
        ButtonConfirmAge confirmButton = confirm.AddComponent<ButtonConfirmAge>();
        Text(confirm, "confirmLabel", FrontEndTerms.Confirm, new Vector3(0, 0, -1), new Vector2(380, 110), 56, Color.white);
        // Left enabled on purpose: ButtonConfirmAge.Press does nothing while the shade shows, and
        // the first bracket chosen hides it. At z -2 it covers the label at -1.
        SlicedSprite shade = Plate(confirm, "shade", "fe_buttonShade", new Vector3(0, 0, -2), new Vector2(420, 130));
        confirmButton.shader = shade;

        GameObject terms = Obj(TermsName, gate, new Vector3(-240, -220, 0));
        SplashKeys keys = gate.AddComponent<SplashKeys>();
        SlicedSprite termsPlate = terms.AddComponent<SlicedSprite>();
        termsPlate.SetSprite(FrontEndArt.collection, "fe_buttonLemon");
        termsPlate.dimensions = new Vector2(420, 130);
        terms.AddComponent<BoxCollider2D>().size = new Vector2(420, 130);
        terms.AddComponent<ButtonForTermsOfServicesAndPrivacyPolicy>();
        Text(terms, "termsLabel", FrontEndTerms.Privacy, new Vector3(0, 0, -1), new Vector2(380, 110), 44, Color.white);
        // The list order is brackets 0 to 3, then privacy, then confirm. The names must match
        // those given in the loop above, or Find returns null and the build throws.
        for (int i = 0; i < 4; i++) keys.buttons.Add(gate.transform.Find("ageBracket" + i)!.GetComponent<Collider2D>()!);
        keys.buttons.Add(terms.GetComponent<Collider2D>()!);
        keys.buttons.Add(confirm.GetComponent<Collider2D>()!);
        return gate;
    }

    /// <summary>
    /// Layers the card from back to front: card at z 2, television at 1, figures and texts at 0,
    /// close cross at -1.
    /// </summary>
    static GameObject BuildPromotion()
    {
        GameObject card = Obj(PromoName, null, Vector3.zero);
        Plate(card, "promoCard", "splash_promoCard", new Vector3(0, 0, 2), new Vector2(1100, 700));
        Plate(card, "promoTv", "splash_tv", new Vector3(0, 60, 1), new Vector2(520, 360));
        Picture(card, "promoHero", "fe_hero").transform.localPosition = new Vector3(-90, 60, 0);
        Picture(card, "promoGummy", "fe_gummy").transform.localPosition = new Vector3(120, 50, 0);
        Text(card, "promoTitle", FrontEndTerms.PromoTitle, new Vector3(0, -210, 0), new Vector2(1000, 110), 64, Color.white);
        Text(card, "promoTap", FrontEndTerms.TapToContinue, new Vector3(0, -290, 0), new Vector2(1000, 70), 38, Color.white);
        // The cross is found by Stub's name for it. It sits 40 in from the card's top right corner
        // (550, 350).
        Picture(card, Stub.CloserName, "fe_close").transform.localPosition = new Vector3(510, 310, -1);
        return card;
    }

    /// <summary>
    /// The position is local to the parent; with a null parent the object stays at the scene's
    /// root.
    /// </summary>
    static GameObject Obj(string name, GameObject? parent, Vector3 at)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        return go;
    }

    /// <summary>
    /// Places the sprite at its parent's centre, slightly in front; callers wanting another place
    /// overwrite localPosition.
    /// </summary>
    static Sprite Picture(GameObject parent, string name, string sprite)
    {
        Sprite s = Obj(name, parent, new Vector3(0, 0, -0.5f)).AddComponent<Sprite>();
        s.SetSprite(FrontEndArt.collection, sprite);
        return s;
    }

    static SlicedSprite Plate(GameObject parent, string name, string sprite, Vector3 at, Vector2 size)
    {
        SlicedSprite s = Obj(name, parent, at).AddComponent<SlicedSprite>();
        s.SetSprite(FrontEndArt.collection, sprite);
        s.dimensions = size;
        return s;
    }

    /// <summary>
    /// A null term shows fixedText untranslated, as the bracket labels do; otherwise fixedText is
    /// ignored.
    /// </summary>
    static void Text(GameObject parent, string name, string? term, Vector3 at, Vector2 box, float px, Color color, string fixedText = "")
    {
        GameObject go = Obj(name, parent, at);
        RichText t = go.AddComponent<RichText>();
        // Centres the box on the object: 1200 by 120 runs from (-600, -60) to (600, 60).
        t.offsetMin = new Vector2(-box.x * 0.5f, -box.y * 0.5f);
        t.offsetMax = new Vector2(box.x * 0.5f, box.y * 0.5f);
        t.fontSize = px / RichText.EmPerPoint;
        t.alignment = TextAlign.Center;
        t.enableWordWrapping = false;
        t.fontStyle = FontStyles.Bold;
        t.color = color;
        // Lightness is judged by the red channel alone, so white text, with red at 1, gets an ink
        // outline.
        if (color.r > 0.5f)
        {
            t.outlineWidth = 1f;
            t.outlineColor = PageKit.Ink;
        }
        t.text = term is null ? fixedText : Localization.GetTranslation(term);
        // A text longer in another language shrinks to its box rather than run over its plate.
        go.AddComponent<FitRichText>();
    }
}
