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
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = path + mark + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        return aside;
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
