using System.Globalization;
using System.Text;

namespace LaunchStomp.Engine;

/// <summary>The text of the files the game keeps: bounded reads, and JSON strings written by hand.</summary>
public static class FileText
{
    /// <summary>The file's first <paramref name="limit"/> bytes at the most, whatever length it claims.</summary>
    public static byte[] ReadAtMost(string path, long limit)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        var buffer = new MemoryStream();
        byte[] chunk = new byte[64 * 1024];
        while (buffer.Length < limit)
        {
            int n = fs.Read(chunk, 0, (int)Math.Min(chunk.Length, limit - buffer.Length));
            if (n == 0) break;
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }

    /// <summary>A name beside <paramref name="path"/> that nothing holds yet: the path, the mark, the time, and a count if needed.</summary>
    public static string FreeAsideName(string path, string mark)
    {
        string stamp = WallClock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = path + mark + stamp;
        long highest = HighestCount(aside);
        if (highest == 0 && !File.Exists(aside) && !Directory.Exists(aside)) return aside;
        // Past the highest count of the second, never into a gap that pruning left: a name must sort as the newest.
        long n = Math.Max(2, highest + 1);
        for (; File.Exists(aside + "-" + n) || Directory.Exists(aside + "-" + n); n++) { }
        return aside + "-" + n.ToString(CultureInfo.InvariantCulture);

        // The highest count of a name already taken after this one; 0 when none is.
        static long HighestCount(string name)
        {
            string full = Path.GetFullPath(name);
            string start = Path.GetFileName(full);
            long highest = 0;
            try
            {
                foreach (string f in Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(full)!, start + "-*"))
                    highest = Math.Max(highest, CountOf(Path.GetFileName(f).AsSpan(start.Length)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            return highest;
        }
    }

    /// <summary>
    /// Orders two names' stamps (what follows the mark: the time, then "-2", "-3"… for a second one in the same
    /// second) oldest first; a count sorts as a number, so "-10" comes after "-9".
    /// </summary>
    public static int CompareStamps(ReadOnlySpan<char> a, ReadOnlySpan<char> b)
    {
        int byTime = a[..Math.Min(a.Length, StampLength)].CompareTo(b[..Math.Min(b.Length, StampLength)], StringComparison.Ordinal);
        if (byTime != 0) return byTime;
        return CountOf(a.Length > StampLength ? a[StampLength..] : default).CompareTo(CountOf(b.Length > StampLength ? b[StampLength..] : default));
    }

    const int StampLength = 15; // yyyyMMdd-HHmmss

    /// <summary>The count of a "-n" after a stamp: 1 for none.</summary>
    public static long CountOf(ReadOnlySpan<char> suffix) =>
        suffix.Length > 1 && suffix[0] == '-' && long.TryParse(suffix[1..], NumberStyles.None, CultureInfo.InvariantCulture, out long n) ? n : 1;

    /// <summary>
    /// Removes all but the newest <paramref name="keep"/> files kept beside <paramref name="path"/> under the mark,
    /// so files set aside at every start never pile up. A file that cannot be removed is left.
    /// </summary>
    public static void PruneKept(string path, string mark, int keep)
    {
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full)!;
        string start = Path.GetFileName(full) + mark;
        var kept = new List<string>();
        try
        {
            foreach (string f in Directory.EnumerateFileSystemEntries(folder, start + "*"))
                if (Path.GetFileName(f).StartsWith(start, StringComparison.Ordinal)) kept.Add(f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        if (kept.Count <= keep) return;
        int skip = folder.Length + 1 + start.Length;
        kept.Sort((x, y) => CompareStamps(x.AsSpan(skip), y.AsSpan(skip)));
        for (int i = 0; i < kept.Count - keep; i++)
        {
            try
            {
                if (Directory.Exists(kept[i])) Directory.Delete(kept[i], true);
                else File.Delete(kept[i]);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// Copies the file beside itself under the mark, once: when a copy with the same bytes is already kept under
    /// that mark (a machine that meets the same file at every start) nothing is written and the answer is null.
    /// </summary>
    public static string? KeepCopyOnce(string path, string mark)
    {
        byte[] copy = File.ReadAllBytes(path);
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        foreach (string kept in Directory.EnumerateFiles(folder, Path.GetFileName(path) + mark + "*"))
            if (new FileInfo(kept).Length == copy.Length && File.ReadAllBytes(kept).AsSpan().SequenceEqual(copy)) return null;
        string aside = FreeAsideName(path, mark);
        File.WriteAllBytes(aside, copy);
        return aside;
    }

    /// <summary>The text as a JSON string, escaping only what JSON needs, so every language stays readable in the file.</summary>
    public static void AppendJsonString(StringBuilder sb, string s)
    {
        var text = new TextBuffer(s.Length + 8);
        AppendJsonString(text, s);
        sb.Append(text.Span);
    }

    /// <summary>As the other, into a kept buffer; runs that need no escape are copied whole.</summary>
    public static void AppendJsonString(TextBuffer into, ReadOnlySpan<char> s)
    {
        into.Append('"');
        int run = 0;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c >= ' ' && c != '"' && c != '\\') continue;
            into.Append(s[run..i]);
            run = i + 1;
            switch (c)
            {
                case '"': into.Append("\\\""); break;
                case '\\': into.Append("\\\\"); break;
                case '\n': into.Append("\\n"); break;
                case '\r': into.Append("\\r"); break;
                case '\t': into.Append("\\t"); break;
                case '\b': into.Append("\\b"); break;
                case '\f': into.Append("\\f"); break;
                default:
                    into.Append("\\u");
                    into.Append((int)c, "x4");
                    break;
            }
        }
        into.Append(s[run..]);
        into.Append('"');
    }
}
