using System.Runtime.InteropServices;
using LaunchStomp.Engine;
using LaunchStomp.Framework;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;
using Raylib_cs;
using RTexture = Raylib_cs.Texture2D;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// Textures' drawn art that only some runs show (the rift's cake, tens of megabytes with its smaller copies): not
/// made at start-up, but rasterised on a worker thread once a run may show it, uploaded a part a frame, and handed
/// back a while after no run can. Kept as one-sheet packs of an <see cref="ArtResidency"/> of their own.
/// </summary>
internal sealed unsafe class TexturesOnCall : ISheetStore, IDisposable
{
    /// <summary>The textures made on call, by name; the others are made with the art at start-up.</summary>
    public static readonly string[] Names = { DoorParts.CakeRiftTexture };

    // Bytes uploaded in a frame while a texture is made ready ahead.
    const int PartBytes = 2 << 20;
    // The game's frames between two looks at whether a run may need the rift: it is known as a run begins.
    const int LookEvery = 30;

    /// <summary>A texture's pixels made on a worker, and where its upload has got to.</summary>
    sealed class Make : IThreadPoolWorkItem
    {
        public required string path;
        public required int width, height;
        public byte* chain;
        public string? error;
        public volatile bool done;
        public bool queued;
        public int level, row;

        public void Execute()
        {
            try
            {
                if (SvgRasterizer.RasterizeInto(path, (IntPtr)chain, width, height, width * 4, out error)) MipChain.Build(chain, width, height);
            }
            catch (Exception e) when (e is not OutOfMemoryException) { error = e.Message; }
            done = true;
        }
    }

    readonly Make?[] makes;
    readonly SpriteArt?[] arts;
    readonly RTexture[] textures;
    // What a texture without its art shows: its look, painted once.
    readonly RTexture?[] stand;
    readonly ArtResidency residency;
    readonly Func<Engine.Texture2D, RTexture> paintLook;
    readonly float detail;
    int sinceLook = LookEvery;
    bool riftAhead;

    /// <param name="paintLook">Paints a texture's look, for one whose art could not be drawn.</param>
    /// <param name="pixelsPerUnit">The detail the textures' art is rasterised at (<see cref="Art.PixelSizeOf"/>).</param>
    public TexturesOnCall(Func<Engine.Texture2D, RTexture> paintLook, float pixelsPerUnit = ArtAtlas.ReferenceDetail, int idleFrames = 200)
    {
        this.paintLook = paintLook;
        detail = pixelsPerUnit;
        int n = Names.Length;
        makes = new Make?[n];
        arts = new SpriteArt?[n];
        textures = new RTexture[n];
        stand = new RTexture?[n];
        var packs = new string[n];
        for (int i = 0; i < n; i++)
        {
            arts[i] = ArtManifest.Find(ArtManifest.TexturesCollection, Names[i]);
            packs[i] = "textures/" + Names[i];
        }
        residency = new ArtResidency(this, packs, new bool[n], idleFrames) { canReload = true };
    }

    /// <summary>Which of the textures made on call this is, or -1.</summary>
    public static int IndexOf(string name)
    {
        if (name.Length == 0) return -1;
        for (int i = 0; i < Names.Length; i++)
            if (string.Equals(Names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>True while a run is in the rift, or can get there (its portal is open).</summary>
    static bool RiftAhead() =>
        GameHelper.instance is { } run && (run.riftLevel > 0 || SaveObject.Get<Progress>() is { portalOpen: true });

    /// <summary>Once a painted frame, before anything is drawn.</summary>
    public void Tend()
    {
        if (++sinceLook >= LookEvery)
        {
            sinceLook = 0;
            riftAhead = RiftAhead();
        }
        if (riftAhead) residency.Want(0);
        residency.Tend();
    }

    /// <summary>The picture of texture <paramref name="index"/>; loaded here and now when it was not made ahead.</summary>
    public RTexture Get(int index, Engine.Texture2D texture)
    {
        if (arts[index] is not null && residency.Use(index) && textures[index].Id != 0) return textures[index];
        return stand[index] ??= paintLook(texture);
    }

    /// <summary>Whether texture <paramref name="index"/> is on the GPU now.</summary>
    public bool IsUp(int index) => residency.IsUp(index);

    Make Begin(int i)
    {
        SpriteArt art = arts[i]!;
        (int w, int h) = Art.PixelSizeOf((int)art.size.x, (int)art.size.y, detail);
        Make make = makes[i] ??= new Make { path = art.PathOf(0), width = w, height = h };
        make.error = null;
        make.done = false;
        make.queued = true;
        make.level = make.row = 0;
        make.chain = (byte*)NativeMemory.Alloc((nuint)MipChain.Bytes(w, h));
        ThreadPool.UnsafeQueueUserWorkItem(make, preferLocal: false);
        return make;
    }

    static void Await(Make make)
    {
        while (!make.done) Thread.Yield();
    }

    void ISheetStore.Prepare(int i)
    {
        if (arts[i] is not null) Begin(i);
    }

    bool ISheetStore.Prepared(int i) => makes[i] is not { queued: true, done: false };

    bool ISheetStore.UploadPart(int i)
    {
        if (makes[i] is not { queued: true } make) return true;
        if (make.error is not null) { Failed(make); return true; }
        int w0 = make.width, h0 = make.height, levels = MipChain.Levels(w0, h0);
        if (textures[i].Id == 0)
        {
            if (GlTextures.Storage(w0, h0, levels) is not RTexture made)
            {
                UploadWhole(i, make);
                return true;
            }
            textures[i] = made;
            Settle(made);
        }
        if (!GlTextures.FillPart(textures[i].Id, make.chain, w0, h0, levels, PartBytes, ref make.level, ref make.row)) return false;
        Free(make);
        return true;
    }

    bool ISheetStore.LoadNow(int i)
    {
        if (arts[i] is null) return false;
        Log.Warning("The texture " + Names[i] + " was shown before it was made ready; it is made at once");
        Make make = makes[i] is { queued: true } going ? going : Begin(i);
        Await(make);
        if (make.error is not null) { Failed(make); return false; }
        if (textures[i].Id != 0)
        {
            while (!((ISheetStore)this).UploadPart(i)) { }
            return true;
        }
        UploadWhole(i, make);
        return textures[i].Id != 0;
    }

    void UploadWhole(int i, Make make)
    {
        int levels = MipChain.Levels(make.width, make.height);
        var image = new Image { Data = make.chain, Width = make.width, Height = make.height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        RTexture t = GlTextures.Load(make.chain, make.width, make.height, levels) ?? Raylib.LoadTextureFromImage(image);
        Settle(t);
        textures[i] = t;
        Free(make);
    }

    // The textures made on call all wrap (the cake's picture is tiled over its mass).
    static void Settle(RTexture t)
    {
        Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Repeat);
    }

    void Failed(Make make)
    {
        int i = Array.IndexOf(makes, make);
        Log.Error("The texture " + Names[i] + " could not be drawn from " + make.path + " (" + make.error + "); its look is painted instead");
        if (textures[i].Id != 0) Raylib.UnloadTexture(textures[i]);
        textures[i] = default;
        Free(make);
    }

    static void Free(Make make)
    {
        NativeMemory.Free(make.chain);
        make.chain = null;
        make.queued = false;
    }

    void ISheetStore.Release(int i)
    {
        if (makes[i] is { queued: true } make)
        {
            Await(make);
            Free(make);
        }
        if (textures[i].Id != 0) Raylib.UnloadTexture(textures[i]);
        textures[i] = default;
    }

    public void Dispose()
    {
        for (int i = 0; i < Names.Length; i++)
        {
            ((ISheetStore)this).Release(i);
            if (stand[i] is RTexture s) Raylib.UnloadTexture(s);
        }
    }
}
