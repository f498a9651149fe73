using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// Rasterised sheets kept on disk between starts, one file per detail. A file holds the key of what it was made
/// from (every art file's contents, the manifests' sizes and the detail), the regions, the warnings of what could
/// not be drawn, and each sheet's pixels with a checksum. A file whose key differs is stale; one that is short,
/// unreadable or fails a checksum is damaged; either way the art is rasterised again and the file written anew.
/// </summary>
internal static class ArtCache
{
    const ulong Magic = 0x3148434954524153; // "SARTICH1"
    // Bumped whenever the packing or the pixels change, so an old file is never read as a new one.
    const int Version = 2;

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
    public static ArtSheets? TryRead(string file, byte[] key, List<SpriteArt> arts, float pixelsPerUnit, out List<string> warnings, out string? damage,
        Action<ArtSheets>? opened = null)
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
            if (length != pixelsAt + sheetCount * sheetBytes) { damage = "a wrong length"; return null; }
            var sums = new ulong[sheetCount];
            for (int i = 0; i < sheetCount; i++) sums[i] = h.ReadUInt64();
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
            for (int i = 0; i < sheetCount; i++)
                sheets.Add(ArtPacks.AtStart(packs[i]) ? GC.AllocateUninitializedArray<byte>(MipChain.Bytes(ArtSheets.SheetSide)) : Array.Empty<byte>());
            var read = new ArtSheets(pixelsPerUnit, sheets, regions, sheetCount, packs, new KeptSheets(file, pixelsAt, sums));
            opened?.Invoke(read);
            var bad = new bool[sheetCount];
            using Microsoft.Win32.SafeHandles.SafeFileHandle handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            // In order, a few at a time: the first sheets are ready (and uploaded) while the last are still read.
            int next = -1;
            void ReadSheets()
            {
                for (int i = Interlocked.Increment(ref next); i < sheetCount; i = Interlocked.Increment(ref next))
                {
                    if (sheets[i].Length == 0)
                    {
                        read.MarkReady(i);
                        continue;
                    }
                    Span<byte> into = sheets[i].AsSpan(0, (int)sheetBytes);
                    long at = pixelsAt + i * sheetBytes;
                    int done = 0;
                    while (done < into.Length)
                    {
                        int n = RandomAccess.Read(handle, into[done..], at + done);
                        if (n <= 0) break;
                        done += n;
                    }
                    bad[i] = done != into.Length || Checksum(into) != sums[i];
                    if (bad[i]) return;
                    MipChain.Build(sheets[i], ArtSheets.SheetSide);
                    read.FindCovers(i);
                    read.MarkReady(i);
                }
            }
            var readers = new Task[Math.Clamp(Environment.ProcessorCount / 2, 1, 4)];
            for (int r = 0; r < readers.Length; r++) readers[r] = Task.Run(ReadSheets);
            Task.WaitAll(readers);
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
    /// Writes the sheets (with the pixels given, which may already be gone from the sheets themselves) under a
    /// temporary name and then moves the file into place, so a half-written file is never found under the real name.
    /// </summary>
    public static KeptSheets Write(string file, byte[] key, List<SpriteArt> arts, IReadOnlyDictionary<SpriteArt, ArtRegion[]> regions,
        IReadOnlyList<byte[]> pixels, List<string> warnings)
    {
        string? folder = Path.GetDirectoryName(file);
        if (folder is not null) Directory.CreateDirectory(folder);
        var sums = new ulong[pixels.Count];
        int sheetBytes = ArtSheets.SheetSide * ArtSheets.SheetSide * 4;
        // Only the full-size pictures are kept; their smaller copies are quicker made again than read.
        Parallel.For(0, pixels.Count, i => sums[i] = Checksum(pixels[i].AsSpan(0, sheetBytes)));

        var header = new MemoryStream();
        using (var h = new BinaryWriter(header, Encoding.UTF8, leaveOpen: true))
        {
            h.Write(pixels.Count);
            foreach (ulong s in sums) h.Write(s);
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
        long pixelsAt = 0;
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
                pixelsAt = stream.Position;
                foreach (byte[] sheet in pixels) stream.Write(sheet, 0, sheetBytes);
            }
            File.Move(temporary, file, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
        return new KeptSheets(file, pixelsAt, sums);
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
        var into = new Span<byte>(chain, sheetBytes);
        try
        {
            using Microsoft.Win32.SafeHandles.SafeFileHandle handle = File.OpenHandle(kept.file, FileMode.Open, FileAccess.Read, FileShare.Read);
            long at = kept.pixelsAt + (long)sheet * sheetBytes;
            int done = 0;
            while (done < into.Length)
            {
                int n = RandomAccess.Read(handle, into[done..], at + done);
                if (n <= 0) break;
                done += n;
            }
            if (done != into.Length) return "the file is short";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        if (Checksum(into) != kept.sums[sheet]) return "a damaged sheet";
        MipChain.Build(chain, ArtSheets.SheetSide);
        return null;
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
