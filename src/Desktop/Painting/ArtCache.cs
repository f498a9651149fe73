using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Buffers;
using System.Text;
using K4os.Compression.LZ4;
using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// Rasterised sheets kept on disk between starts, one file per detail. A file holds the key of what it was made
/// from (every art file's contents, the manifests' sizes and the detail), the regions, the warnings of what could
/// not be drawn, and each sheet's pixels, LZ4-compressed (quick to read back, most of a sheet is clear), with a
/// checksum of the pixels. A file whose key differs is stale; one that is short, unreadable, does not decompress or
/// fails a checksum is damaged; either way the art is rasterised again and the file written anew.
/// </summary>
internal static class ArtCache
{
    const ulong Magic = 0x3148434954524153; // "SARTICH1"
    // Bumped whenever the packing, the pixels or the file's layout change, so an old file is never read as a new one.
    const int Version = 3;
    // The fast level: the first start writes every sheet while it draws them, and the slower levels' files are
    // hardly quicker to read back (all sheets decode in about the same time), only a fifth smaller.
    const LZ4Level Level = LZ4Level.L00_FAST;
    // Sheets read ahead of the one being uploaded, each reader's included.
    const int RoomsAhead = 2;

    /// <summary>
    /// The folder of the art cache, one per user, shared by every data folder: the platform's cache folder
    /// (<c>$XDG_CACHE_HOME</c> or <c>~/.cache</c> on Linux, <c>~/Library/Caches</c> on macOS, the local
    /// application data's cache on Windows); null when there is no home to put it in.
    /// </summary>
    public static string? UserFolder()
    {
        string? root;
        if (OperatingSystem.IsWindows())
        {
            string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            return string.IsNullOrEmpty(local) ? null : Path.Combine(local, PlayerPrefs.FolderName, "cache");
        }
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (OperatingSystem.IsMacOS()) root = string.IsNullOrEmpty(home) ? null : Path.Combine(home, "Library", "Caches");
        else
        {
            root = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            // A relative cache folder is no folder of the user's: it would land wherever the game was started.
            if (string.IsNullOrEmpty(root) || !Path.IsPathRooted(root)) root = string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".cache");
        }
        return root is null ? null : Path.Combine(root, PlayerPrefs.FolderName);
    }

    public static string FileFor(string folder, float pixelsPerUnit) =>
        Path.Combine(folder, "art-" + pixelsPerUnit.ToString("0.000", CultureInfo.InvariantCulture) + ".sheets");

    /// <summary>What the sheets of the art (in packing order) at a detail are made from, hashed.</summary>
    public static byte[] KeyOf(List<SpriteArt> arts, float pixelsPerUnit)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var number = new byte[8];
        void Int(long v) { BinaryPrimitives.WriteInt64LittleEndian(number, v); hash.AppendData(number); }
        void Text(string s) { Int(s.Length); hash.AppendData(Encoding.UTF8.GetBytes(s)); }
        Int(Version);
        Int(ArtSheets.SheetSide); Int(ArtSheets.MaxSide); Int(ArtSheets.Gap);
        Int(BitConverter.SingleToInt32Bits(pixelsPerUnit));
        Int(arts.Count);
        foreach (SpriteArt art in arts)
        {
            Text(art.collection); Text(art.sprite);
            Int(BitConverter.SingleToInt32Bits(art.size.x)); Int(BitConverter.SingleToInt32Bits(art.size.y));
            Int(art.frames.Length);
            for (int f = 0; f < art.frames.Length; f++)
            {
                Text(art.frames[f]);
                byte[]? bytes = null;
                try { bytes = File.ReadAllBytes(art.PathOf(f)); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
                if (bytes is null) Int(-1);
                else { Int(bytes.Length); hash.AppendData(bytes); }
            }
        }
        return hash.GetHashAndReset();
    }

    /// <summary>
    /// The sheets kept for this key, or null when there are none; <paramref name="damage"/> says why a file there
    /// could not be used (null when there was none, or it was merely of other art).
    /// </summary>
    /// <param name="opened">
    /// Told the sheets as soon as the file's header is read, before their pixels: each sheet is marked ready once
    /// it is read whole, so it can be uploaded while the others are read. Sheets told of and then not returned are
    /// damaged.
    /// </param>
    /// <param name="boundRooms">
    /// Holds only a few sheets read and not yet on the GPU at once, each read into the memory of one uploaded
    /// before (the window's start, which uploads them as they come).
    /// </param>
    public static ArtSheets? TryRead(string file, byte[] key, List<SpriteArt> arts, float pixelsPerUnit, out List<string> warnings, out string? damage,
        Action<ArtSheets>? opened = null, bool boundRooms = false)
    {
        warnings = new List<string>();
        damage = null;
        if (!File.Exists(file)) return null;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, FileOptions.SequentialScan);
            long length = stream.Length;
            using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
            if (reader.ReadUInt64() != Magic || reader.ReadInt32() != Version) { damage = "not a sheet file of this version"; return null; }
            byte[] kept = reader.ReadBytes(key.Length);
            // Other art (a changed file): stale, not damaged.
            if (!kept.AsSpan().SequenceEqual(key)) return null;
            int headerLength = reader.ReadInt32();
            if (headerLength <= 0 || headerLength > length) { damage = "a header past its end"; return null; }
            byte[] header = reader.ReadBytes(headerLength);
            ulong headerSum = reader.ReadUInt64();
            if (header.Length != headerLength || Checksum(header) != headerSum) { damage = "a damaged header"; return null; }

            using var h = new BinaryReader(new MemoryStream(header));
            int sheetCount = h.ReadInt32();
            if (sheetCount < 0 || sheetCount > 1024) { damage = "a bad sheet count"; return null; }
            long sheetBytes = (long)ArtSheets.SheetSide * ArtSheets.SheetSide * 4;
            long pixelsAt = stream.Position;
            var sums = new ulong[sheetCount];
            var sizes = new int[sheetCount];
            var offsets = new long[sheetCount];
            long end = pixelsAt;
            for (int i = 0; i < sheetCount; i++)
            {
                sums[i] = h.ReadUInt64();
                sizes[i] = h.ReadInt32();
                if (sizes[i] <= 0 || sizes[i] > LZ4Codec.MaximumOutputSize((int)sheetBytes)) { damage = "a bad sheet size"; return null; }
                offsets[i] = end;
                end += sizes[i];
            }
            if (length != end) { damage = "a wrong length"; return null; }
            if (h.ReadInt32() != arts.Count) { damage = "another number of sprites"; return null; }
            var regions = new Dictionary<SpriteArt, ArtRegion[]>(ReferenceEqualityComparer.Instance);
            foreach (SpriteArt art in arts)
            {
                int frames = h.ReadInt32();
                if (frames == 0) continue;
                if (frames != art.frames.Length) { damage = "another number of frames"; return null; }
                var r = new ArtRegion[frames];
                for (int f = 0; f < frames; f++)
                {
                    int sheet = h.ReadInt32();
                    float u0 = h.ReadSingle(), v0 = h.ReadSingle(), u1 = h.ReadSingle(), v1 = h.ReadSingle();
                    bool opaque = h.ReadBoolean();
                    if (sheet < 0 || sheet >= sheetCount || !(u0 >= 0f && u1 <= 1f && v0 >= 0f && v1 <= 1f)) { damage = "a region off its sheets"; return null; }
                    r[f] = new ArtRegion(sheet, u0, v0, u1, v1, opaque);
                }
                regions[art] = r;
            }
            int warningCount = h.ReadInt32();
            for (int i = 0; i < warningCount; i++) warnings.Add(h.ReadString());

            var packs = new List<string>(sheetCount);
            for (int i = 0; i < sheetCount; i++) packs.Add(ArtPacks.Play);
            foreach ((SpriteArt art, ArtRegion[] r) in regions)
                foreach (ArtRegion region in r) packs[region.sheet] = ArtPacks.Of(art);
            // Only the sheets the first screens may need are read now; the others are read when wanted.
            var sheets = new List<byte[]>(sheetCount);
            for (int i = 0; i < sheetCount; i++) sheets.Add(Array.Empty<byte>());
            var where = new KeptSheets(file, offsets, sizes, sums);
            var read = new ArtSheets(pixelsPerUnit, sheets, regions, sheetCount, packs, where);
            int readers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
            if (boundRooms) read.BoundRooms(readers + RoomsAhead);
            opened?.Invoke(read);
            var bad = new bool[sheetCount];
            using Microsoft.Win32.SafeHandles.SafeFileHandle handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            // In order, a few at a time: the first sheets are ready (and uploaded) while the last are still read.
            int next = -1;
            bool failed = false;
            void ReadSheets()
            {
                for (int i = Interlocked.Increment(ref next); i < sheetCount && !Volatile.Read(ref failed); i = Interlocked.Increment(ref next))
                {
                    if (!ArtPacks.AtStart(packs[i]))
                    {
                        read.MarkReady(i);
                        continue;
                    }
                    byte[] chain = read.Room();
                    bad[i] = ReadPixels(handle, where, i, chain.AsSpan(0, (int)sheetBytes)) is not null;
                    if (bad[i])
                    {
                        // The rest is not read: the art is drawn again.
                        Volatile.Write(ref failed, true);
                        read.EndRooms();
                        return;
                    }
                    MipChain.Build(chain, ArtSheets.SheetSide);
                    sheets[i] = chain;
                    read.FindCovers(i);
                    read.MarkReady(i);
                }
            }
            var reading = new Task[readers];
            for (int r = 0; r < reading.Length; r++) reading[r] = Task.Run(ReadSheets);
            Task.WaitAll(reading);
            if (Array.IndexOf(bad, true) >= 0) { damage = "a damaged sheet"; return null; }
            return read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or FormatException or ArgumentException)
        {
            damage = e.GetType().Name + ": " + e.Message;
            return null;
        }
    }

    /// <summary>
    /// Room for <see cref="Pack"/> to compress a sheet into: a quarter of it, as most of a sheet is clear (a sheet
    /// that needs more is given it when packed).
    /// </summary>
    public static byte[] PackingRoom() => new byte[ArtSheets.SheetSide * ArtSheets.SheetSide];

    /// <summary>A sheet's full-size pixels compressed as the file keeps them, with their checksum; on any thread.</summary>
    public static (byte[] packed, ulong sum) Pack(ReadOnlySpan<byte> chain, byte[] room)
    {
        // Only the full-size pictures are kept; their smaller copies are quicker made again than read.
        ReadOnlySpan<byte> sheet = chain[..(ArtSheets.SheetSide * ArtSheets.SheetSide * 4)];
        int length = LZ4Codec.Encode(sheet, room, Level);
        if (length < 0)
        {
            room = new byte[LZ4Codec.MaximumOutputSize(sheet.Length)];
            length = LZ4Codec.Encode(sheet, room, Level);
        }
        return (room.AsSpan(0, length).ToArray(), Checksum(sheet));
    }

    /// <summary>As <see cref="Unpack"/>, into room for <see cref="MipChain.Bytes(int)"/>.</summary>
    public static unsafe void UnpackInto(byte[] packed, byte* chain)
    {
        LZ4Codec.Decode(packed, new Span<byte>(chain, ArtSheets.SheetSide * ArtSheets.SheetSide * 4));
        MipChain.Build(chain, ArtSheets.SheetSide);
    }

    /// <summary>A sheet's pixels and their smaller copies, from what <see cref="Pack"/> made of them.</summary>
    public static byte[] Unpack(byte[] packed)
    {
        byte[] chain = GC.AllocateUninitializedArray<byte>(MipChain.Bytes(ArtSheets.SheetSide));
        LZ4Codec.Decode(packed, chain.AsSpan(0, ArtSheets.SheetSide * ArtSheets.SheetSide * 4));
        MipChain.Build(chain, ArtSheets.SheetSide);
        return chain;
    }

    /// <summary>
    /// Writes the sheets, packed by <see cref="Pack"/>, under a temporary name and then moves the file into place, so
    /// a half-written file is never found under the real name.
    /// </summary>
    public static KeptSheets WritePacked(string file, byte[] key, List<SpriteArt> arts, IReadOnlyDictionary<SpriteArt, ArtRegion[]> regions,
        byte[][] packed, ulong[] sums, List<string> warnings)
    {
        string? folder = Path.GetDirectoryName(file);
        if (folder is not null) Directory.CreateDirectory(folder);

        var header = new MemoryStream();
        using (var h = new BinaryWriter(header, Encoding.UTF8, leaveOpen: true))
        {
            h.Write(packed.Length);
            for (int i = 0; i < sums.Length; i++)
            {
                h.Write(sums[i]);
                h.Write(packed[i].Length);
            }
            h.Write(arts.Count);
            foreach (SpriteArt art in arts)
            {
                if (!regions.TryGetValue(art, out ArtRegion[]? r)) { h.Write(0); continue; }
                h.Write(r.Length);
                foreach (ArtRegion region in r)
                {
                    h.Write(region.sheet);
                    h.Write(region.u0); h.Write(region.v0); h.Write(region.u1); h.Write(region.v1);
                    h.Write(region.opaque);
                }
            }
            h.Write(warnings.Count);
            foreach (string w in warnings) h.Write(w);
        }
        byte[] headerBytes = header.ToArray();

        string temporary = file + "." + Environment.ProcessId + ".tmp";
        var offsets = new long[packed.Length];
        var sizes = new int[packed.Length];
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
                {
                    w.Write(Magic);
                    w.Write(Version);
                    w.Write(key);
                    w.Write(headerBytes.Length);
                    w.Write(headerBytes);
                    w.Write(Checksum(headerBytes));
                }
                for (int i = 0; i < packed.Length; i++)
                {
                    offsets[i] = stream.Position;
                    sizes[i] = packed[i].Length;
                    stream.Write(packed[i]);
                }
            }
            File.Move(temporary, file, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
        return new KeptSheets(file, offsets, sizes, sums);
    }

    /// <summary>
    /// Reads one sheet's full-size pixels back from its file into <paramref name="chain"/> (room for
    /// <see cref="MipChain.Bytes(int)"/>) and makes its smaller copies; null when it was read whole and checks
    /// out, else why not.
    /// </summary>
    public static unsafe string? ReadSheet(KeptSheets kept, int sheet, byte* chain)
    {
        int sheetBytes = ArtSheets.SheetSide * ArtSheets.SheetSide * 4;
        if (sheet < 0 || sheet >= kept.sums.Length) return "no such sheet";
        string? why;
        try
        {
            using Microsoft.Win32.SafeHandles.SafeFileHandle handle = File.OpenHandle(kept.file, FileMode.Open, FileAccess.Read, FileShare.Read);
            why = ReadPixels(handle, kept, sheet, new Span<byte>(chain, sheetBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        if (why is not null) return why;
        MipChain.Build(chain, ArtSheets.SheetSide);
        return null;
    }

    /// <summary>One sheet's full-size pixels, read and decompressed into <paramref name="into"/>; null when whole, else why not.</summary>
    static string? ReadPixels(Microsoft.Win32.SafeHandles.SafeFileHandle handle, KeptSheets kept, int sheet, Span<byte> into)
    {
        int size = kept.sizes[sheet];
        byte[] packed = ArrayPool<byte>.Shared.Rent(size);
        try
        {
            Span<byte> from = packed.AsSpan(0, size);
            int done = 0;
            while (done < size)
            {
                int n = RandomAccess.Read(handle, from[done..], kept.offsets[sheet] + done);
                if (n <= 0) break;
                done += n;
            }
            if (done != size) return "the file is short";
            if (LZ4Codec.Decode(from, into) != into.Length) return "a damaged sheet";
        }
        finally { ArrayPool<byte>.Shared.Return(packed); }
        return Checksum(into) != kept.sums[sheet] ? "a damaged sheet" : null;
    }

    /// <summary>A quick checksum that tells a damaged file (not a guard against forgery).</summary>
    internal static ulong Checksum(ReadOnlySpan<byte> data)
    {
        const ulong Prime = 0x100000001b3UL;
        ReadOnlySpan<ulong> words = MemoryMarshal.Cast<byte, ulong>(data);
        ulong a = 0xcbf29ce484222325UL, b = 0x9e3779b97f4a7c15UL, c = 0xc2b2ae3d27d4eb4fUL, d = 0x165667b19e3779f9UL;
        int i = 0;
        for (; i + 4 <= words.Length; i += 4)
        {
            a = (a ^ words[i]) * Prime;
            b = (b ^ words[i + 1]) * Prime;
            c = (c ^ words[i + 2]) * Prime;
            d = (d ^ words[i + 3]) * Prime;
        }
        for (; i < words.Length; i++) a = (a ^ words[i]) * Prime;
        for (int j = words.Length * 8; j < data.Length; j++) b = (b ^ data[j]) * Prime;
        return a ^ BitOperations.RotateLeft(b, 17) ^ BitOperations.RotateLeft(c, 31) ^ BitOperations.RotateLeft(d, 47) ^ (ulong)data.Length;
    }
}
