using LaunchStomp.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RTexture = Raylib_cs.Texture2D;
using ERenderTexture = LaunchStomp.Engine.RenderTexture;
using Material = LaunchStomp.Engine.Material;
using LaunchStomp.Game.World;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// Paints the live scene: cameras that draw into render textures first, then the screen's cameras, each in depth
/// order; within a camera in the engine's <see cref="RenderOrder"/>. The screen is painted straight into its
/// place in the window at the window's own size, in the reference screen's coordinates. Masked content is cut to
/// its scroll window with the scissor. Nothing here allocates in steady play: lists are kept and pictures are made
/// once.
/// </summary>
/// <remarks>
/// Where drawn art paints every pixel of its opaque picture over a camera's whole frame, nothing under it is
/// painted: no clear, no background, no renderer before it. Filling pixels is what a machine without a graphics
/// driver spends its frame on.
/// </remarks>
internal sealed partial class Painter : IDisposable
{
    static readonly RColor noCameraBackground = new(120, 200, 255, 255);
    static readonly RColor screenClear = new(0, 0, 0, 255);
    // OpenGL blend factors for the screen: colours blend as everywhere, but alpha adds up as paint over paint, so
    // the opaque picture stays opaque under half-transparent layers (a window's alpha may show on the desktop).
    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    const uint GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9, GlFramebuffer = 0x8D40;
    const int GlColorBufferBit = 0x4000;
    // The binding takes none of the blit's arguments; the library's own function takes the corners and a mask.
    [System.Runtime.InteropServices.DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);
    // How far past a camera's frame opaque art must reach, in the painter's pixels, to count as covering it: the
    // smoothing of a picture's edge blends the clear gap around it in.
    const float CoverMargin = 4f;

    sealed class Target
    {
        public ERenderTexture texture = null!;
        public RenderTexture2D surface;
        /// <summary>Last painted by a camera that clears all of it to an opaque colour: every texel is opaque.</summary>
        public bool opaque;
        /// <summary>Else, whether the last painting left a part of it opaque, and that <see cref="OpaquePart"/>.</summary>
        public bool hasPart;
        public Rect part;
    }

    readonly Glyphs glyphs = new();
    readonly Art art;
    readonly ArtlessSprites artless;
    ArtAtlas atlas;
    // The clock of the art's idle loops is the game's own: whatever the display's rate, a loop plays at its speed,
    // and a repaint of the same game frame (a screenshot) shows the same picture.
    static float artTime => Time.frameCount / 60f;
    readonly GuiPainter gui;
    readonly MaskedContent masks = new();
    readonly CakePainter cakes = new();
    readonly WhitePainter whites = new();
    readonly PostEffects postEffects = new();
    readonly KeptPicture keptPicture = new();
    // The screen's painting counts its steps (each screen camera's start, each renderer it paints): those from
    // paintFrom to paintTo are painted, the rest lie in the kept picture. While recording nothing is painted.
    int step, paintFrom, paintTo = int.MaxValue;
    bool recording;
    // The box of the kept picture being mended, or -1.
    int mending = -1;
    // Changes with every painted frame: what draws from a render texture never counts as still.
    ulong paintCount;
    // Raylib keeps one scissor; the painter's and the widgets' go through this one.
    readonly Scissors scissors = new();
    // Room for the render textures a run shows at once, and records for them made ahead: one first painted in play
    // (the drill's underground) finds its record ready.
    const int TargetRoom = 8;
    readonly Dictionary<int, Target> targets = new(TargetRoom);
    readonly List<int> releasedTargets = new(TargetRoom);
    readonly Stack<Target> spareTargets = MakeSpareTargets();
    // As many as the engine makes room for in a busy run: a crowd in play must not grow the list.
    readonly List<Renderer> entries = new(Renderer.CrowdRoom);
    readonly Func<Engine.Texture?, RTexture> pictureOf;
    readonly Predicate<SpriteDefinition> isOpaque;
    readonly OpaquePart opaquePart;
    Camera? displayOf;
    Material? displayMaterial;
    // Kept so the same delegate leaves the event on shutdown.
    readonly Action<Engine.Texture> onTextureUnloaded;
    // The screen being painted: its place in its target and the target (null: the window).
    bool onScreen;
    PixelRect screenView;
    RenderTexture2D? screenInto;
    // Target pixels per unit the painter counts in: the screen's view is drawn in reference-screen units.
    float pixelScale = 1f;

    /// <param name="showNames">Writes sprite names on the shapes of sprites that have no art yet (development only).</param>
    /// <param name="pixelsPerUnit">How finely the drawn art is rasterised, here at load (<see cref="UseArt"/> changes it).</param>
    public Painter(bool showNames = false, float pixelsPerUnit = ArtAtlas.ReferenceDetail)
        : this(showNames, new ArtAtlas(pixelsPerUnit)) { }

    /// <param name="atlas">The drawn art, uploaded or still uploading (its sheets not yet up show their sprites' shapes).</param>
    /// <param name="textures">The textures' drawn art rasterised ahead, uploaded here (the dictionary is emptied).</param>
    public Painter(bool showNames, ArtAtlas atlas, Dictionary<(string name, int w, int h), TexturePicture>? textures = null)
    {
        art = new Art(glyphs, showNames, textures, atlas.pixelsPerUnit);
        artless = new ArtlessSprites(showNames);
        this.atlas = atlas;
        gui = new GuiPainter(glyphs, scissors);
        onTextureUnloaded = ForgetTexture;
        pictureOf = DotPicture;
        isOpaque = IsOpaque;
        opaquePart = OpaquePartOf;
        Resources.textureUnloaded += onTextureUnloaded;
    }

    /// <summary>
    /// Builds the shaders now, as the window opens: the cake's built at the first door cost a stall and their
    /// sources' memory in the middle of a run, and a text's outline or a flash first met in play its garbage.
    /// </summary>
    public void PrepareShaders()
    {
        _ = cakes.usableShaders;
        _ = whites.usableShader;
        glyphs.PrepareShader();
    }

    /// <summary>Before the first picture: what the session begun at start shows of its hero goes up now.</summary>
    public void BringTheHero() => atlas.BringTheHero();

    /// <summary>Pixels per world unit of the drawn art in use.</summary>
    public float artDetail => atlas.pixelsPerUnit;

    /// <summary>Paints from now on with art rasterised anew (for another picture size); the old art is freed.</summary>
    public void UseArt(ArtSheets sheets)
    {
        var next = new ArtAtlas(sheets);
        atlas.Dispose();
        atlas = next;
        keptPicture.Forget();
    }

    /// <summary>
    /// The game let a texture go: its picture is freed. A render texture keeps its target, which holds what a
    /// camera drew into it and cannot be painted again from anything; <see cref="ERenderTexture.Release"/> frees it.
    /// </summary>
    void ForgetTexture(Engine.Texture texture)
    {
        if (texture is Engine.Texture2D t2) art.Forget(t2);
    }

    /// <summary>
    /// Paints a frame: the screen goes into <paramref name="view"/> (target pixels from the top left) of the window,
    /// or of <paramref name="into"/>. Pixels outside the view are left as they are.
    /// </summary>
    public void Paint(in PixelRect view, RenderTexture2D? into = null)
    {
        if (view.isEmpty) return;
        FreeReleasedTargets();
        // Sheets go and come between frames, never under a draw.
        if (into is null)
        {
            atlas.Tend();
            art.texturesOnCall.Tend();
        }
        IReadOnlyList<Camera> cameras = Camera.allCameras;
        // Render textures are painted before the cameras that might show them.
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera cam = cameras[i];
            if (cam.targetTexture is not ERenderTexture rt) continue;
            if (cakes.TakeOver(cam, rt, CakeDisplay(cam), entries, pictureOf)) continue;
            Target t = TargetOf(rt);
            Raylib.BeginTextureMode(t.surface);
            scissors.Aim(new PixelRect(0, 0, rt.width, rt.height), rt.height, rt.width, rt.height);
            PaintCamera(cam, rt.width, rt.height, false, into: t);
            Raylib.EndTextureMode();
        }

        screenView = view;
        screenInto = into;
        paintCount++;
        int firstShown = FirstShownCamera(cameras);
        bool paintAnew = false;
        int fromKept = Keepable(cameras, firstShown) ? Record(cameras, firstShown, view, out paintAnew) : 0;
        if (fromKept > 0 && paintAnew) PaintKept(cameras, firstShown, view, fromKept);
        else if (fromKept > 0 && keptPicture.mend.count > 0) MendKept(cameras, firstShown, view);
        EnterScreen();
        if (fromKept > 0) CopyKept(view);
        step = 0;
        paintFrom = fromKept;
        paintTo = int.MaxValue;
        bool any = false;
        for (int i = firstShown; i < cameras.Count; i++)
        {
            Camera cam = cameras[i];
            if (cam.targetTexture is not null) continue;
            if (cam.postEffects.Count > 0) PaintThroughEffects(cam);
            else PaintCamera(cam, Screen.width, Screen.height, !any, stepped: true);
            any = true;
        }
        paintFrom = 0;
        if (!any)
        {
            // A scene without a camera still shows its objects, one world unit to a pixel around the origin.
            ClearScreen(noCameraBackground);
            Collect(null);
            PaintEntries(new Affine2(1, 0, 0, -1, Screen.width * 0.5f, Screen.height * 0.5f),
                new PixelRect(0, 0, Screen.width, Screen.height), false, 0);
        }
        gui.Paint();
        LeaveScreen();
        glyphs.Refresh();
        glyphs.TakeReady();
    }

    /// <summary>Whether the screen's cameras can be painted in steps: none of them goes through post effects.</summary>
    static bool Keepable(IReadOnlyList<Camera> cameras, int firstShown)
    {
        bool any = false;
        for (int i = firstShown; i < cameras.Count; i++)
        {
            Camera cam = cameras[i];
            if (cam.targetTexture is not null) continue;
            if (cam.postEffects.Count > 0) return false;
            any = true;
        }
        return any;
    }

    /// <summary>
    /// Goes through the screen's painting drawing nothing, its fingerprint after each step recorded; how many steps
    /// the kept picture paints this frame, and whether it must be painted anew first.
    /// </summary>
    int Record(IReadOnlyList<Camera> cameras, int firstShown, in PixelRect view, out bool paintAnew)
    {
        pixelScale = view.height / (float)Screen.height;
        ulong seed = QuadRecord.Mixed(QuadRecord.Mixed((ulong)view.width << 32 | (uint)view.height, (ulong)atlas.sheetsUp),
            (ulong)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(atlas));
        Quads.record.Start(seed, pixelScale, Screen.width, Screen.height);
        if (!keptPicture.Fits(view.width, view.height)) keptPicture.Forget();
        keptPicture.Begin();
        recording = Quads.recording = true;
        step = 0;
        paintFrom = 0;
        paintTo = int.MaxValue;
        StepCameras(cameras, firstShown);
        recording = Quads.recording = false;
        pixelScale = 1f;
        int chosen;
        if (keptPicture.Mends(Screen.width * (float)Screen.height, out bool paintWhole))
        {
            chosen = keptPicture.count;
            paintAnew = false;
        }
        else if (paintWhole)
        {
            chosen = keptPicture.count;
            paintAnew = true;
        }
        else chosen = keptPicture.Choose((double)view.width * view.height, out paintAnew);
        return chosen;
    }

    /// <summary>The screen's cameras from the first shown, in the kept picture's steps, until <paramref name="steps"/> are done.</summary>
    void StepCameras(IReadOnlyList<Camera> cameras, int firstShown, int steps = int.MaxValue)
    {
        bool any = false;
        for (int i = firstShown; i < cameras.Count && step < steps; i++)
        {
            Camera cam = cameras[i];
            if (cam.targetTexture is not null) continue;
            PaintCamera(cam, Screen.width, Screen.height, !any, stepped: true);
            any = true;
        }
    }

    /// <summary>Paints the first <paramref name="steps"/> steps of the screen into the kept picture.</summary>
    void PaintKept(IReadOnlyList<Camera> cameras, int firstShown, in PixelRect view, int steps)
    {
        RenderTexture2D? wasInto = screenInto;
        screenInto = keptPicture.Target(view.width, view.height);
        screenView = new PixelRect(0, 0, view.width, view.height);
        EnterScreen();
        ClearScreen(screenClear);
        step = 0;
        paintFrom = 0;
        paintTo = steps;
        StepCameras(cameras, firstShown, steps);
        paintTo = int.MaxValue;
        LeaveScreen();
        screenInto = wasInto;
        screenView = view;
    }

    /// <summary>Paints the kept picture again where this frame differs from the last, which it holds.</summary>
    void MendKept(IReadOnlyList<Camera> cameras, int firstShown, in PixelRect view)
    {
        RenderTexture2D? wasInto = screenInto;
        screenInto = keptPicture.Target(view.width, view.height);
        screenView = new PixelRect(0, 0, view.width, view.height);
        EnterScreen();
        DirtyBoxes mend = keptPicture.mend;
        for (int b = 0; b < mend.count; b++)
        {
            System.Numerics.Vector4 box = mend[b];
            scissors.Bound(new PixelRect((int)box.X, (int)box.Y, (int)(box.Z - box.X), (int)(box.W - box.Y)));
            ClearScreen(screenClear);
            mending = b;
            step = 0;
            paintFrom = 0;
            paintTo = int.MaxValue;
            StepCameras(cameras, firstShown);
            mending = -1;
            scissors.Unbound();
        }
        LeaveScreen();
        screenInto = wasInto;
        screenView = view;
    }

    /// <summary>
    /// The kept picture copied over the screen's view as it is, pixel for pixel: blitted, which reads no texture
    /// and blends nothing, the cheapest way a software driver has to fill the screen.
    /// </summary>
    void CopyKept(in PixelRect view)
    {
        RenderTexture2D kept = keptPicture.Target(view.width, view.height);
        Rlgl.DrawRenderBatchActive();
        scissors.Set(false, default);
        uint target = screenInto.HasValue ? screenInto.Value.Id : 0;
        int targetHeight = screenInto.HasValue ? screenInto.Value.Texture.Height : Raylib.GetRenderHeight();
        // GL counts rows from the bottom, in both.
        int y = targetHeight - view.y - view.height;
        Rlgl.BindFramebuffer(GlReadFramebuffer, kept.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, target);
        BlitFramebuffer(0, 0, view.width, view.height, view.x, y, view.x + view.width, y + view.height, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, target);
    }

    /// <summary>Whether the screen's current step is painted now.</summary>
    bool StepDue => step >= paintFrom && step < paintTo && (mending < 0 || keptPicture.Touches(step, mending));

    /// <summary>A step of the screen's painting is over.</summary>
    void StepDone()
    {
        if (recording)
        {
            ref QuadRecord rec = ref Quads.record;
            keptPicture.Step(rec.hash, rec.pixels, rec.stepHash, rec.x0, rec.y0, rec.x1, rec.y1);
            rec.NextStep();
        }
        step++;
    }

    /// <summary>
    /// A screen camera with post effects: painted into a screen-sized texture, then through each effect in turn, the
    /// last onto the screen, which its full-screen pass covers.
    /// </summary>
    void PaintThroughEffects(Camera cam)
    {
        int w = Screen.width, h = Screen.height;
        LeaveScreen();
        RenderTexture2D picture = postEffects.Source(w, h);
        Raylib.BeginTextureMode(picture);
        Raylib.ClearBackground(screenClear);
        scissors.Aim(new PixelRect(0, 0, w, h), h, w, h);
        PaintCamera(cam, w, h, false);
        Raylib.EndTextureMode();
        IReadOnlyList<Material> passes = cam.postEffects;
        for (int i = 0; i < passes.Count; i++)
        {
            bool last = i == passes.Count - 1;
            RenderTexture2D next = postEffects.Other(picture);
            if (last) EnterScreen();
            else Raylib.BeginTextureMode(next);
            postEffects.Pass(passes[i], picture.Texture, w, h, artTime);
            if (last) break;
            Raylib.EndTextureMode();
            picture = next;
        }
    }

    /// <summary>Points the batch at the screen's view: its target, viewport, reference-screen projection and blending.</summary>
    void EnterScreen()
    {
        int targetHeight;
        if (screenInto.HasValue)
        {
            RenderTexture2D into = screenInto.Value;
            Raylib.BeginTextureMode(into);
            targetHeight = into.Texture.Height;
        }
        else
        {
            Rlgl.DrawRenderBatchActive();
            targetHeight = Raylib.GetRenderHeight();
        }
        PixelRect v = screenView;
        Rlgl.Viewport(v.x, targetHeight - v.y - v.height, v.width, v.height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Screen.width, Screen.height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        scissors.Aim(v, targetHeight, Screen.width, Screen.height);
        pixelScale = v.height / (float)Screen.height;
        onScreen = true;
    }

    /// <summary>Leaves the target as Raylib set it: the whole window (or texture), its own pixels, plain blending.</summary>
    void LeaveScreen()
    {
        scissors.Set(false, default);
        Raylib.EndBlendMode();
        onScreen = false;
        pixelScale = 1f;
        // Not a type test: before the method is optimised that boxes the target, a frame at a time.
        if (screenInto.HasValue) { Raylib.EndTextureMode(); return; }
        Rlgl.DrawRenderBatchActive();
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, w, h, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Clears the screen's view only: a clear knows no viewport, so it goes through the scissor.</summary>
    void ClearScreen(RColor colour)
    {
        if (recording)
        {
            Quads.record.Fill(0, 0, Screen.width, Screen.height, colour);
            return;
        }
        scissors.Whole();
        Raylib.ClearBackground(colour);
        scissors.Set(false, default);
    }

    /// <summary>A camera's frame in a target's pixels, whether it is cut to it, and its view from the world there.</summary>
    internal static void Framing(Camera cam, int width, int height, out PixelRect frame, out bool clip, out Affine2 view)
    {
        Rect r = cam.rect;
        int x = (int)MathF.Round(r.x * width), w = (int)MathF.Round(r.width * width);
        int h = (int)MathF.Round(r.height * height), y = height - (int)MathF.Round(r.y * height) - h;
        clip = x > 0 || y > 0 || w < width || h < height;
        frame = new PixelRect(x, y, w, h);
        // The camera counts in its own target's pixels, which for a plain render texture are the screen's.
        int camWidth = cam.targetTexture is IRenderTarget ct ? ct.width : cam.targetTexture is null ? width : Screen.width;
        int camHeight = cam.targetTexture is IRenderTarget ch ? ch.height : cam.targetTexture is null ? height : Screen.height;
        view = Affine2.View(cam, camHeight);
        if (camWidth != width || camHeight != height)
            view = new Affine2(width / (float)camWidth, 0, 0, height / (float)camHeight, 0, 0).Then(view);
    }

    /// <param name="firstOnScreen">The screen's first camera: what it leaves unpainted is cleared first.</param>
    /// <param name="stepped">A screen camera: its start and each renderer are steps of the screen's painting.</param>
    /// <param name="into">The render texture's target the camera paints, which learns here what of it is opaque.</param>
    void PaintCamera(Camera cam, int width, int height, bool firstOnScreen, bool stepped = false, Target? into = null)
    {
        Framing(cam, width, height, out PixelRect frame, out bool clip, out Affine2 view);
        int x = frame.x, y = frame.y, w = frame.width, h = frame.height;
        Collect(cam);
        int first = TopCover(view, frame, out int band, out PixelRect open);
        if (first > 0 && !recording) KeepHidden(first);
        // Only a whole frame painted anew is cut: a mend is already bounded, a recording paints nothing.
        if (clip || recording || scissors.isBounded) band = -1;
        bool addAlpha = false;
        if (into is not null)
        {
            into.opaque = ClearsOpaque(cam);
            into.hasPart = !into.opaque && PartOf(entries, view, width, height, isOpaque, masks, opaquePart, out into.part);
            // Over an opaque clear or picture, alpha adds up as on the screen, so the texture stays opaque at its
            // pictures' soft edges too and can hide what lies under the quad that shows it.
            addAlpha = into.opaque || into.hasPart;
            if (addAlpha)
            {
                Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
                Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            }
        }
        bool solid = cam.clearFlags == CameraClearFlags.SolidColor;
        RColor bg = Quads.ToRaylib(cam.backgroundColor);
        if (!stepped || StepDue)
        {
            if (firstOnScreen && (clip || (first < 0 && !(solid && bg.A == 255)))) ClearScreen(screenClear);
            if (recording) Quads.record.Fill(x, y, clip ? w : 0, clip ? h : 0, default);
            else scissors.Set(clip, frame);
            if (solid && first < 0)
            {
                if (recording) Quads.record.Fill(x, y, w, h, bg);
                else if (cam.targetTexture is not null && !clip) Raylib.ClearBackground(bg);
                else Raylib.DrawRectangle(x, y, w, h, bg);
            }
        }
        if (stepped) StepDone();
        PaintEntries(view, frame, clip, Math.Max(0, first), stepped, band, open);
        if (!recording) scissors.Set(false, default);
        if (addAlpha) Raylib.EndBlendMode();
    }

    void Collect(Camera? cam) => Collect(cam, entries);

    /// <summary>What the painter paints for a camera (all renderers when null), in the order it paints them.</summary>
    internal static void Collect(Camera? cam, List<Renderer> into) => RenderOrder.Collect(cam, into);

    /// <summary>
    /// The collected renderers from <paramref name="first"/> on, through a view into its frame (cut to it when
    /// <paramref name="clipped"/>).
    /// </summary>
    /// <param name="band">Renderers before this one are hidden outside <paramref name="open"/> and cut to it (-1: none).</param>
    void PaintEntries(in Affine2 view, in PixelRect frame, bool clipped, int first, bool stepped = false, int band = -1, in PixelRect open = default)
    {
        bool cut = band > first;
        if (cut) scissors.Bound(open);
        for (int i = first; i < entries.Count; i++)
        {
            if (cut && i == band)
            {
                scissors.Unbound();
                cut = false;
            }
            Renderer r = entries[i];
            if (stepped)
            {
                if (!StepDue) { StepDone(); continue; }
                if (recording) RecordEntry(r, view, frame, clipped);
                else PaintEntry(r, view, frame, clipped);
                StepDone();
            }
            else PaintEntry(r, view, frame, clipped);
        }
        if (!recording) scissors.Set(clipped, frame);
        entries.Clear();
    }

    /// <summary>
    /// What an entry would paint, into the record: its cut and its quads, with what says which picture each is
    /// (the art's own contents are fixed for its sprite; a render texture's change unseen, so they never hold).
    /// </summary>
    void RecordEntry(Renderer r, in Affine2 view, in PixelRect frame, bool clipped)
    {
        ref QuadRecord rec = ref Quads.record;
        if (masks.TryWindow(r, out Bounds window))
        {
            PixelRect inside = PixelRect.Through(window, view, frame);
            if (inside.isEmpty) return;
            rec.Fill(inside.x, inside.y, 0, 0, default);
            rec.Mix((ulong)(uint)inside.width << 32 | (uint)inside.height);
        }
        else rec.Mix(clipped ? 1UL : 2UL);
        rec.Mix((ulong)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(r));
        switch (r)
        {
            case BaseSprite s:
                rec.Mix((ulong)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(s.CurrentSprite));
                rec.Mix(Whitened(s) ? 3UL : 4UL);
                break;
            case SpriteRenderer s when s.sprite is not null:
                rec.Mix((ulong)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(s.sprite));
                break;
            case TextRenderer t:
                // The outline's reach is the shader's, not the quads'; a glyph atlas made anew may reuse a texture.
                rec.Mix(t.outlineWidth);
                rec.Mix(t.outlineColor.r); rec.Mix(t.outlineColor.g); rec.Mix(t.outlineColor.b); rec.Mix(t.outlineColor.a);
                IReadOnlyList<PlacedGlyph> placed = t.layout.glyphs;
                for (int i = 0; i < placed.Count; i++)
                    rec.Mix((ulong)(uint)placed[i].codepoint << 32 | (uint)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(placed[i].font));
                break;
            case MeshRenderer m when m.sharedMaterial?.mainTexture is ERenderTexture:
            case ParticleSystem p when p.sharedMaterial?.mainTexture is ERenderTexture:
            case PointLineRenderer l when l.line?.texture is ERenderTexture:
                rec.Mix(paintCount);
                rec.Fill(0, 0, Screen.width, Screen.height, default);
                return;
            case MeshRenderer m when m.sharedMaterial?.mainTexture is Engine.Texture2D t:
                rec.Mix((ulong)t.id);
                break;
            case ParticleSystem p when p.sharedMaterial?.mainTexture is Engine.Texture2D t:
                rec.Mix((ulong)t.id);
                break;
            case PointLineRenderer l when l.line?.texture is Engine.Texture2D t:
                rec.Mix((ulong)t.id);
                break;
        }
        PaintEntry(r, view, frame, clipped);
    }

    void PaintEntry(Renderer r, in Affine2 view, in PixelRect frame, bool clipped)
    {
        if (masks.TryWindow(r, out Bounds window))
        {
            PixelRect inside = PixelRect.Through(window, view, frame);
            // Scrolled wholly out of its window: nothing of it shows.
            if (inside.isEmpty) return;
            if (!recording) scissors.Set(true, inside);
        }
        else if (!recording) scissors.Set(clipped, frame);
        Affine2 map = view.Then(Affine2.Of(r.transform));
        switch (r)
        {
            case SlicedSprite s: PaintSliced(s, map); break;
            case ClippedSprite s: PaintClipped(s, map); break;
            case BaseSprite s: PaintSprite(s, map); break;
            case SpriteRenderer s: PaintSpriteRenderer(s, map); break;
            case TextRenderer t: PaintText(t, map); break;
            case MeshRenderer m: PaintMesh(m, map); break;
            case ParticleSystem ps: PaintParticles(ps, view, map); break;
            case PointLineRenderer line: PaintLine(line, map); break;
        }
    }

    void PaintSprite(BaseSprite s, in Affine2 map)
    {
        SpriteDefinition def = s.CurrentSprite;
        Rect rect = s.GetUnclippedRect();
        bool white = Whitened(s);
        // A recording draws nothing: the flash's shader is left alone, its tint is recorded as painted.
        if (white && !recording) whites.Begin();
        if (atlas.TryGet(def, artTime, out RTexture sheet, out ArtRegion region))
            ArtAtlas.Draw(sheet, region, map, pixelScale, rect, 0f, 0f, 1f, 1f, s.scale.x < 0, s.scale.y < 0, Tint(s, white));
        else if (ShapeFor(def)) FlippedQuad(art.Of(def), map, rect, 0f, 0f, 1f, 1f, s.scale.x < 0, s.scale.y < 0, Tint(s, white));
        if (white && !recording) whites.End();
    }

    bool Whitened(BaseSprite s) => s.sharedMaterial?.shader.name == Engine.Shader.WhiteName && whites.usableShader;

    bool ShapeFor(SpriteDefinition def) => artless.PaintsShape(def);

    static readonly Engine.Color lockGrey = new(0.42f, 0.4f, 0.46f, 1f);

    /// <summary>
    /// A sprite's tint; under the lock-tint shader its alpha greys the picture instead of fading it; under the
    /// additive shader its brightness is how much of the glow shows (black: none), as light added over the scene.
    /// </summary>
    internal static RColor Tint(BaseSprite s, bool whitened = false)
    {
        Engine.Color c = s.color;
        string? shader = s.sharedMaterial?.shader.name;
        // The white shader adds the colour; painted without it the flash is left out and the picture shows as drawn.
        if (shader == Engine.Shader.WhiteName && !whitened) return Quads.ToRaylib(new Engine.Color(1f, 1f, 1f, c.a));
        if (shader == Engine.Shader.AdditiveName)
            return Quads.ToRaylib(new Engine.Color(1f, 1f, 1f, c.a * MathF.Max(c.r, MathF.Max(c.g, c.b))));
        if (shader != Engine.Shader.LockTintName) return Quads.ToRaylib(c);
        return Quads.ToRaylib(c.a >= 0.5f ? new Engine.Color(c.r * lockGrey.r, c.g * lockGrey.g, c.b * lockGrey.b, 1f) : new Engine.Color(c.r, c.g, c.b, 1f));
    }

    void PaintSpriteRenderer(SpriteRenderer s, in Affine2 map)
    {
        if (s.sprite is null || !s.GetLocalRect(out Rect rect)) return;
        if (atlas.TryGet(s.sprite, artTime, out RTexture sheet, out ArtRegion region))
            ArtAtlas.Draw(sheet, region, map, pixelScale, rect, 0f, 0f, 1f, 1f, s.flipX, s.flipY, Quads.ToRaylib(s.color));
        else if (ShapeFor(s.sprite)) FlippedQuad(art.Of(s.sprite), map, rect, 0f, 0f, 1f, 1f, s.flipX, s.flipY, Quads.ToRaylib(s.color));
    }

    void PaintClipped(ClippedSprite s, in Affine2 map)
    {
        if (!s.GetVisibleFraction(out float x0, out float y0, out float x1, out float y1) || !s.GetLocalRect(out Rect rect)) return;
        if (atlas.TryGet(s.CurrentSprite, artTime, out RTexture sheet, out ArtRegion region))
            ArtAtlas.Draw(sheet, region, map, pixelScale, rect, x0, y0, x1, y1, s.scale.x < 0, s.scale.y < 0, Tint(s));
        else if (ShapeFor(s.CurrentSprite)) FlippedQuad(art.Of(s.CurrentSprite), map, rect, x0, y0, x1, y1, s.scale.x < 0, s.scale.y < 0, Tint(s));
    }

    /// <summary>
    /// Draws the part (fx0, fy0)-(fx1, fy1) of a picture (fractions from its lower left) over a local rectangle,
    /// mirrored where the sprite is flipped.
    /// </summary>
    static void FlippedQuad(RTexture tex, in Affine2 map, Rect rect, float fx0, float fy0, float fx1, float fy1,
        bool flipX, bool flipY, RColor tint)
    {
        float u0 = flipX ? fx1 : fx0, u1 = flipX ? fx0 : fx1;
        float vTop = flipY ? 1f - fy0 : 1f - fy1, vBottom = flipY ? 1f - fy1 : 1f - fy0;
        Quads.Draw(tex, map, rect.xMin, rect.yMin, rect.xMax, rect.yMax, u0, vTop, u1, vBottom, tint);
    }

    /// <summary>Nine parts: corners keep their size, edges stretch one way, the middle both.</summary>
    void PaintSliced(SlicedSprite s, in Affine2 map)
    {
        SpriteDefinition def = s.CurrentSprite;
        // Drawn art is sliced within its region of the atlas: the fractions below are mapped into it.
        bool drawn = atlas.TryGet(def, artTime, out RTexture tex, out ArtRegion region);
        if (!drawn)
        {
            if (!ShapeFor(def)) return;
            tex = art.Of(def);
            region = new ArtRegion(0, 0f, 0f, 1f, 1f);
        }
        Rect rect = s.GetUnclippedRect();
        RColor tint = Quads.ToRaylib(s.color);
        // Clear paint leaves every pixel as it was: a faded-out full-screen shade costs a whole screen of blending.
        if (tint.A == 0) return;
        float dw = MathF.Max(def.size.x, 1e-3f), dh = MathF.Max(def.size.y, 1e-3f);
        float l = s.borderLeft, rgt = s.borderRight, t = s.borderTop, b = s.borderBottom;
        if (l <= 0 && rgt <= 0 && t <= 0 && b <= 0)
        {
            float edge = LookBorder(def.look) * MathF.Min(dw, dh);
            l = rgt = t = b = edge;
        }
        // Borders in picture fractions, and in local units on the stretched box (shrunk if the box is smaller).
        float ul = Math.Clamp(l / dw, 0f, 0.5f), ur = Math.Clamp(rgt / dw, 0f, 0.5f);
        float vt = Math.Clamp(t / dh, 0f, 0.5f), vb = Math.Clamp(b / dh, 0f, 0.5f);
        float sx = MathF.Abs(s.scale.x), sy = MathF.Abs(s.scale.y);
        float bl = l * sx, br = rgt * sx, bt = t * sy, bb = b * sy;
        float fitX = bl + br > rect.width && bl + br > 0 ? rect.width / (bl + br) : 1f;
        float fitY = bt + bb > rect.height && bt + bb > 0 ? rect.height / (bt + bb) : 1f;
        bl *= fitX; br *= fitX; bt *= fitY; bb *= fitY;

        Span<float> xs = stackalloc float[] { rect.xMin, rect.xMin + bl, rect.xMax - br, rect.xMax };
        Span<float> ys = stackalloc float[] { rect.yMax, rect.yMax - bt, rect.yMin + bb, rect.yMin };
        float du = region.u1 - region.u0, dv = region.v1 - region.v0;
        Span<float> us = stackalloc float[] { region.u0, region.u0 + du * ul, region.u0 + du * (1f - ur), region.u1 };
        Span<float> vs = stackalloc float[] { region.v0, region.v0 + dv * vt, region.v0 + dv * (1f - vb), region.v1 };
        if (s.scale.x < 0) { us.Reverse(); }
        if (s.scale.y < 0) { vs.Reverse(); }
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (s.borderOnly && row == 1 && col == 1) continue;
                if (xs[col + 1] <= xs[col] || ys[row] <= ys[row + 1]) continue;
                Quads.Draw(tex, map, xs[col], ys[row + 1], xs[col + 1], ys[row], us[col], vs[row], us[col + 1], vs[row + 1], tint);
            }
    }

    /// <summary>How far a look's corners reach in from its edge, as a fraction of its smaller side.</summary>
    static float LookBorder(in SpriteLook look) => look.shape switch
    {
        SpriteShape.Capsule or SpriteShape.Ellipse or SpriteShape.Ring => 0.5f,
        SpriteShape.RoundedRectangle => Math.Clamp(look.cornerRadius + look.outlineWidth, 0.02f, 0.5f),
        _ => Math.Clamp(look.outlineWidth + 0.02f, 0.02f, 0.5f),
    };

    void PaintText(TextRenderer t, Affine2 map)
    {
        if (t is SpriteText st) map = map.Scaled(st.scale.x, st.scale.y);
        TextLayout layout = t.layout;
        IReadOnlyList<PlacedGlyph> placed = layout.glyphs;
        float em = layout.em;
        RColor fill = Quads.ToRaylib(t.color);
        if (t.outlineWidth > 0f && t.outlineColor.a > 0f)
        {
            // The outline lies under the text itself.
            RColor edge = Quads.ToRaylib(new Engine.Color(t.outlineColor.r, t.outlineColor.g, t.outlineColor.b, t.outlineColor.a * t.color.a));
            float o = MathF.Max(t.outlineWidth * em * 0.12f, 1f / MathF.Max(map.scale, 1e-3f));
            if (glyphs.BeginOutline())
            {
                for (int i = 0; i < placed.Count; i++)
                {
                    PlacedGlyph g = placed[i];
                    glyphs.DrawOutline(g.font, g.codepoint, map, g.x, g.y, em, o, edge);
                }
                glyphs.EndOutline();
                o = 0f;
            }
            // Without the outline's shader: copies pushed out all round; a thick outline needs more, or its edge steps.
            int copies = o <= 0f ? 0 : o * map.scale > 2.5f ? 16 : 8;
            for (int k = 0; k < copies; k++)
            {
                float ang = k * 2f * MathF.PI / copies;
                float ox = MathF.Cos(ang) * o, oy = MathF.Sin(ang) * o;
                for (int i = 0; i < placed.Count; i++)
                {
                    PlacedGlyph g = placed[i];
                    glyphs.Draw(g.font, g.codepoint, map, g.x + ox, g.y + oy, em, edge);
                }
            }
        }
        for (int i = 0; i < placed.Count; i++)
        {
            PlacedGlyph g = placed[i];
            glyphs.Draw(g.font, g.codepoint, map, g.x, g.y, em, fill);
        }
    }

    /// <summary>Each particle a soft dot (or the system's own picture), turned and tinted as it lives.</summary>
    void PaintParticles(ParticleSystem ps, in Affine2 view, in Affine2 map)
    {
        ReadOnlySpan<Particle> live = ps.liveParticles;
        if (live.Length == 0) return;
        RTexture tex = PictureOf(ps.sharedMaterial?.mainTexture) ?? art.dot;
        Engine.Color tint = ps.sharedMaterial?.colorProperties.ContainsKey(Material.ColorProperty) == true ? ps.sharedMaterial.color : Engine.Color.white;
        Affine2 space = ps.worldSpace ? view : map;
        for (int i = 0; i < live.Length; i++)
        {
            ref readonly Particle p = ref live[i];
            float h = p.size * 0.5f;
            Affine2 at = space.Translated(p.position.x, p.position.y);
            if (p.rotation != 0f)
            {
                float rad = p.rotation * Mathf.Deg2Rad, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
                at = at.Then(new Affine2(cos, sin, -sin, cos, 0, 0));
            }
            Quads.Draw(tex, at, -h, -h, h, h, 0f, 0f, 1f, 1f, Quads.ToRaylib(p.color * tint));
        }
    }

    /// <summary>A dotted line: one round dot (or the line's picture) at every point of its last draw.</summary>
    void PaintLine(PointLineRenderer r, in Affine2 map)
    {
        PointLine? line = r.line;
        ReadOnlySpan<Vector2> points = r.drawnPointsSpan;
        if (line is null || points.Length == 0) return;
        RTexture tex = PictureOf(line.texture) ?? art.dot;
        RColor tint = Quads.ToRaylib(line.color);
        float h = line.lineWidth * 0.5f;
        for (int i = 0; i < points.Length; i++)
            Quads.Draw(tex, map, points[i].x - h, points[i].y - h, points[i].x + h, points[i].y + h, 0f, 0f, 1f, 1f, tint);
    }

    bool IsOpaque(SpriteDefinition def) => atlas.IsOpaque(def);

    RTexture DotPicture(Engine.Texture? texture) => PictureOf(texture) ?? art.dot;

    RTexture? PictureOf(Engine.Texture? texture) => texture switch
    {
        Engine.Texture2D t2 => art.Of(t2),
        ERenderTexture rt => TargetOf(rt).surface.Texture,
        _ => null,
    };

    void PaintMesh(MeshRenderer m, in Affine2 map)
    {
        if (!m.GetLocalRect(out Rect rect)) return;
        Material? mat = m.sharedMaterial;
        Engine.Color tint = mat?.color ?? Engine.Color.white;
        // A clear mesh only marks a size: nothing of it shows.
        if (tint.a <= 0f) return;
        Engine.Texture? source = mat?.mainTexture;
        Vector2 offset = mat?.mainTextureOffset ?? Vector2.zero, scale = mat?.mainTextureScale ?? Vector2.one;
        float u0 = offset.x, u1 = offset.x + scale.x;
        float top = 1f - (offset.y + scale.y), bottom = 1f - offset.y;
        RTexture tex;
        switch (source)
        {
            case ERenderTexture rt:
                bool cake = CakePainter.Shows(mat);
                if (cake && mat!.GetTexture(LaunchStomp.Game.World.Door.CakeTex) is Engine.Texture2D picture
                    && cakes.Paint(rt, art.Of(picture), map, Affine2.Of(m.transform), rect, Quads.ToRaylib(tint))) return;
                tex = TargetOf(rt).surface.Texture;
                // Render targets keep their rows bottom first.
                (top, bottom) = (1f - top, 1f - bottom);
                if (cake)
                {
                    CakePainter.PaintPlain(tex, map, rect, u0, top, u1, bottom, Quads.ToRaylib(tint));
                    return;
                }
                break;
            case Engine.Texture2D t2: tex = art.Of(t2); break;
            default: tex = art.white; break;
        }
        Quads.Draw(tex, map, rect.xMin, rect.yMin, rect.xMax, rect.yMax, u0, top, u1, bottom, Quads.ToRaylib(tint));
    }

    /// <summary>Whether a render texture's camera clears all of it to an opaque colour before it paints.</summary>
    internal static bool ClearsOpaque(Camera cam)
    {
        Rect r = cam.rect;
        return cam.clearFlags == CameraClearFlags.SolidColor && cam.backgroundColor.a >= 1f
            && r.x <= 0f && r.y <= 0f && r.x + r.width >= 1f && r.y + r.height >= 1f;
    }

    Target TargetOf(ERenderTexture rt)
    {
        if (targets.TryGetValue(rt.id, out Target? t)) return t;
        // Without the cake's shaders a one-channel mask could not be shown; it is then made in colour.
        RenderTextureFormat format = rt.format == RenderTextureFormat.ARGB32 || cakes.usableShaders ? rt.format : RenderTextureFormat.ARGB32;
        t = spareTargets.Count > 0 ? spareTargets.Pop() : new Target();
        t.texture = rt;
        t.surface = RenderTargets.Make(rt.width, rt.height, format);
        t.opaque = t.hasPart = false;
        Raylib.SetTextureFilter(t.surface.Texture, rt.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        // Met first while the screen is painted: the clear below switches targets, so the screen is entered again
        // after it, scissor and all.
        bool wasOnScreen = onScreen;
        bool cut = scissors.isOn;
        PixelRect cutTo = scissors.rect;
        scissors.Set(false, default);
        if (wasOnScreen) Raylib.EndBlendMode();
        Raylib.BeginTextureMode(t.surface);
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        Raylib.EndTextureMode();
        if (wasOnScreen)
        {
            EnterScreen();
            scissors.Set(cut, cutTo);
        }
        if (!rt.IsCreated()) rt.Create();
        targets[rt.id] = t;
        return t;
    }

    /// <summary>The material of a camera's display quad (its child "display"), looked up once per camera.</summary>
    Material? CakeDisplay(Camera cam)
    {
        if (cam == displayOf) return displayMaterial;
        displayOf = cam;
        displayMaterial = cam.transform.Find(BlobDisplay.DisplayName)?.GetComponent<Renderer>()?.sharedMaterial;
        return displayMaterial;
    }

    static Stack<Target> MakeSpareTargets()
    {
        var spare = new Stack<Target>(TargetRoom);
        for (int i = 0; i < TargetRoom; i++) spare.Push(new Target());
        return spare;
    }

    void FreeReleasedTargets()
    {
        foreach (var pair in targets) if (pair.Value.texture.released) releasedTargets.Add(pair.Key);
        if (releasedTargets.Count == 0) return;
        foreach (int id in releasedTargets)
        {
            Target t = targets[id];
            Raylib.UnloadRenderTexture(t.surface);
            targets.Remove(id);
            t.texture = null!;
            spareTargets.Push(t);
        }
        releasedTargets.Clear();
    }

    public void Dispose()
    {
        Resources.textureUnloaded -= onTextureUnloaded;
        foreach (Target t in targets.Values) Raylib.UnloadRenderTexture(t.surface);
        targets.Clear();
        cakes.Dispose();
        keptPicture.Dispose();
        whites.Dispose();
        postEffects.Dispose();
        art.Dispose();
        atlas.Dispose();
        glyphs.Dispose();
    }
}
