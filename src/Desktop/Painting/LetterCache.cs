using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using K4os.Compression.LZ4;
using Raylib_cs;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// A face's letters kept on disk between starts, beside the art: the atlas, its glyphs' places and metrics and the
/// outline's distance field, which takes a face most of a second to make. A file holds the key of what it was made
/// from (the font file's contents, the characters, the sizes), then its contents LZ4-compressed with a checksum. A
/// file of another key is stale; one that is short, unreadable, does not decompress, fails its checksum or holds
/// places outside its atlas is damaged; either way the letters are made again and the file written anew.
/// </summary>
internal static unsafe class LetterCache
{
    const ulong Magic = 0x315352455454454C; // "LETTERS1"
    // Bumped whenever the atlas, the field or the file's layout change, so an old file is never read as a new one.
    const int Version = 1;
    const int KeyLength = 32;
    const int GlyphBytes = 8 * 4;

    public static string FileFor(string folder, string fontPath) =>
        Path.Combine(folder, "letters-" + Path.GetFileNameWithoutExtension(fontPath) + ".cache");

    /// <summary>What a face's letters are made from, hashed.</summary>
    public static byte[] KeyOf(byte[] font, int[] codes, int baseSize, int pad)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var number = new byte[8];
        void Int(long v) { BinaryPrimitives.WriteInt64LittleEndian(number, v); hash.AppendData(number); }
        Int(Version); Int(baseSize); Int(pad);
        // The letters are rasterised and packed by the graphics library: another version may place them otherwise.
        hash.AppendData(System.Text.Encoding.UTF8.GetBytes(typeof(Raylib).Assembly.GetName().Version?.ToString() ?? ""));
        Int(codes.Length);
        foreach (int c in codes) Int(c);
        Int(font.Length);
        hash.AppendData(font);
        return hash.GetHashAndReset();
    }

    /// <summary>
    /// The letters kept for this key: the glyphs and places as the graphics library's own loading makes them, the
    /// atlas (grey and alpha) and the field; false when there are none, <paramref name="damage"/> saying why a file
    /// there could not be used (null when there was none, or it was of other letters).
    /// </summary>
    public static bool TryRead(string file, byte[] key, int[] codes, out GlyphInfo* infos, out Rectangle* recs, out Image atlas, out byte* field, out string? damage)
    {
        infos = null;
        recs = null;
        atlas = default;
        field = null;
        damage = null;
        if (!File.Exists(file)) return false;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { damage = "unreadable (" + e.Message + ")"; return false; }
        ReadOnlySpan<byte> s = bytes;
        if (s.Length < 12 + KeyLength + 4 || BinaryPrimitives.ReadUInt64LittleEndian(s) != Magic || BinaryPrimitives.ReadInt32LittleEndian(s[8..]) != Version)
        {
            damage = "not a letters file of this version";
            return false;
        }
        // Other letters (a changed font or character set): stale, not damaged.
        if (!s.Slice(12, KeyLength).SequenceEqual(key)) return false;
        int at = 12 + KeyLength;
        int payloadLength = BinaryPrimitives.ReadInt32LittleEndian(s[at..]);
        at += 4;
        if (payloadLength < 12 || (long)at + payloadLength + 8 != s.Length) { damage = "a wrong length"; return false; }
        ReadOnlySpan<byte> payload = s.Slice(at, payloadLength);
        if (ArtCache.Checksum(payload) != BinaryPrimitives.ReadUInt64LittleEndian(s[(at + payloadLength)..])) { damage = "a damaged file"; return false; }

        int count = BinaryPrimitives.ReadInt32LittleEndian(payload);
        int width = BinaryPrimitives.ReadInt32LittleEndian(payload[4..]), height = BinaryPrimitives.ReadInt32LittleEndian(payload[8..]);
        if (count != codes.Length || width <= 0 || height <= 0 || width > 16384 || height > 16384) { damage = "a bad size"; return false; }
        int p = 12;
        if (payload.Length < p + (long)count * GlyphBytes) { damage = "a cut glyph table"; return false; }
        ReadOnlySpan<byte> table = payload.Slice(p, count * GlyphBytes);
        p += count * GlyphBytes;
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> g = table.Slice(i * GlyphBytes, GlyphBytes);
            float x = BinaryPrimitives.ReadSingleLittleEndian(g[16..]), y = BinaryPrimitives.ReadSingleLittleEndian(g[20..]);
            float w = BinaryPrimitives.ReadSingleLittleEndian(g[24..]), h = BinaryPrimitives.ReadSingleLittleEndian(g[28..]);
            if (BinaryPrimitives.ReadInt32LittleEndian(g) != codes[i] || !(x >= 0 && y >= 0 && w >= 0 && h >= 0 && x + w <= width && y + h <= height))
            {
                damage = "a glyph out of place";
                return false;
            }
        }
        long pixels = (long)width * height;
        if (!Section(payload, ref p, out ReadOnlySpan<byte> packedAtlas) || !Section(payload, ref p, out ReadOnlySpan<byte> packedField) || p != payload.Length)
        {
            damage = "a cut section";
            return false;
        }

        var atlasData = (byte*)Raylib.MemAlloc((uint)(pixels * 2));
        var fieldData = (byte*)NativeMemory.Alloc((nuint)pixels);
        if (LZ4Codec.Decode(packedAtlas, new Span<byte>(atlasData, (int)(pixels * 2))) != pixels * 2
            || LZ4Codec.Decode(packedField, new Span<byte>(fieldData, (int)pixels)) != pixels)
        {
            Raylib.MemFree(atlasData);
            NativeMemory.Free(fieldData);
            damage = "pixels that do not decompress";
            return false;
        }
        atlas = new Image { Data = atlasData, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        field = fieldData;
        infos = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> g = table.Slice(i * GlyphBytes, GlyphBytes);
            recs[i] = new Rectangle(BinaryPrimitives.ReadSingleLittleEndian(g[16..]), BinaryPrimitives.ReadSingleLittleEndian(g[20..]),
                BinaryPrimitives.ReadSingleLittleEndian(g[24..]), BinaryPrimitives.ReadSingleLittleEndian(g[28..]));
            infos[i] = new GlyphInfo
            {
                Value = BinaryPrimitives.ReadInt32LittleEndian(g),
                OffsetX = BinaryPrimitives.ReadInt32LittleEndian(g[4..]),
                OffsetY = BinaryPrimitives.ReadInt32LittleEndian(g[8..]),
                AdvanceX = BinaryPrimitives.ReadInt32LittleEndian(g[12..]),
                Image = Raylib.ImageFromImage(atlas, recs[i]),
            };
        }
        return true;
    }

    static bool Section(ReadOnlySpan<byte> payload, ref int p, out ReadOnlySpan<byte> section)
    {
        section = default;
        if (payload.Length - p < 4) return false;
        int length = BinaryPrimitives.ReadInt32LittleEndian(payload[p..]);
        p += 4;
        if (length < 0 || length > payload.Length - p) return false;
        section = payload.Slice(p, length);
        p += length;
        return true;
    }

    /// <summary>
    /// Writes a face's letters under a temporary name and then moves the file into place, so a half-written file is
    /// never found under the real name.
    /// </summary>
    public static void Write(string file, byte[] key, int count, GlyphInfo* infos, Rectangle* recs, Image atlas, byte* field)
    {
        long pixels = (long)atlas.Width * atlas.Height;
        var table = new byte[count * GlyphBytes];
        for (int i = 0; i < count; i++)
        {
            Span<byte> g = table.AsSpan(i * GlyphBytes, GlyphBytes);
            BinaryPrimitives.WriteInt32LittleEndian(g, infos[i].Value);
            BinaryPrimitives.WriteInt32LittleEndian(g[4..], infos[i].OffsetX);
            BinaryPrimitives.WriteInt32LittleEndian(g[8..], infos[i].OffsetY);
            BinaryPrimitives.WriteInt32LittleEndian(g[12..], infos[i].AdvanceX);
            BinaryPrimitives.WriteSingleLittleEndian(g[16..], recs[i].X);
            BinaryPrimitives.WriteSingleLittleEndian(g[20..], recs[i].Y);
            BinaryPrimitives.WriteSingleLittleEndian(g[24..], recs[i].Width);
            BinaryPrimitives.WriteSingleLittleEndian(g[28..], recs[i].Height);
        }
        byte[] packedAtlas = Packed(new ReadOnlySpan<byte>(atlas.Data, (int)(pixels * 2)));
        byte[] packedField = Packed(new ReadOnlySpan<byte>(field, (int)pixels));
        var payload = new byte[12 + table.Length + 4 + packedAtlas.Length + 4 + packedField.Length];
        Span<byte> s = payload;
        BinaryPrimitives.WriteInt32LittleEndian(s, count);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], atlas.Width);
        BinaryPrimitives.WriteInt32LittleEndian(s[8..], atlas.Height);
        int p = 12;
        table.CopyTo(s[p..]);
        p += table.Length;
        foreach (byte[] section in new[] { packedAtlas, packedField })
        {
            BinaryPrimitives.WriteInt32LittleEndian(s[p..], section.Length);
            section.CopyTo(s[(p + 4)..]);
            p += 4 + section.Length;
        }

        string? folder = Path.GetDirectoryName(file);
        if (folder is not null) Directory.CreateDirectory(folder);
        string temporary = file + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                var head = new byte[12 + KeyLength + 4];
                BinaryPrimitives.WriteUInt64LittleEndian(head, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(8), Version);
                key.CopyTo(head, 12);
                BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(12 + KeyLength), payload.Length);
                stream.Write(head);
                stream.Write(payload);
                var sum = new byte[8];
                BinaryPrimitives.WriteUInt64LittleEndian(sum, ArtCache.Checksum(payload));
                stream.Write(sum);
            }
            File.Move(temporary, file, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    static byte[] Packed(ReadOnlySpan<byte> data)
    {
        var room = new byte[LZ4Codec.MaximumOutputSize(data.Length)];
        int length = LZ4Codec.Encode(data, room, LZ4Level.L00_FAST);
        return room.AsSpan(0, length).ToArray();
    }
}
