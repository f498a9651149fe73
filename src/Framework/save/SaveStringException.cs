/*
 * Reads a save text into a tree of SaveJsonNode by recursive descent. Parse starts at position 0;
 * Value looks at one character and hands over to the method for that kind, and Object and Array
 * call Value again for what they hold. The methods share pos, which each leaves just past what it
 * has read. Numbers are kept as text and not converted here. Any break in the grammar throws
 * SaveStringException with the position, so a caller gets a whole tree or none.
 */
using System.Text;

namespace LaunchStomp.Framework;

/// <summary>Thrown for any save text that cannot be read; the reader turns it into a failed read as a whole.</summary>
public sealed class SaveStringException : Exception
{
    public SaveStringException(string message) : base(message) { }
}

/// <summary>
/// A JSON parser for save texts. Besides standard JSON it accepts what older saves hold: raw control characters
/// inside strings and the number words NaN, Infinity and -Infinity. Nesting is bounded so no text can exhaust the stack.
/// </summary>
internal ref struct SaveJsonParser
{
    /// <summary>
    /// The 64th open object or array is accepted and the 65th fails. Each normal way out of Object
    /// and Array must lower depth again, or siblings would count as nesting.
    /// </summary>
    const int MaxDepth = 64;
    readonly ReadOnlySpan<char> s;
    int pos;
    int depth;
    /// <summary>
    /// One builder serves every string. That works because String clears it on entry, copies the
    /// result out before returning and reads no other value in between.
    /// </summary>
    readonly StringBuilder sb;

    SaveJsonParser(string text)
    {
        s = text;
        pos = 0;
        depth = 0;
        sb = new StringBuilder();
    }

    public static SaveJsonNode Parse(string text)
    {
        // The parser is a struct that moves its own pos, so it has to stay one variable; a copy
        // would advance separately.
        var p = new SaveJsonParser(text);
        SaveJsonNode node = p.Value();
        p.SkipSpace();
        // Only white space may follow the value: "{} x" fails at position 3.
        if (p.pos != p.s.Length) throw p.Fail("text after the end of the value");
        return node;
    }

    SaveJsonNode Value()
    {
        SkipSpace();
        if (pos >= s.Length) throw Fail("the text ends where a value should be");
        char c = s[pos];
        switch (c)
        {
            case '{': return Object();
            case '[': return Array();
            case '"': return new SaveJsonNode { kind = SaveJsonKind.String, text = String() };
            // Only the word itself is checked here. In "truex" the x is left over and refused by
            // whichever method reads on.
            case 't': Word("true"); return new SaveJsonNode { kind = SaveJsonKind.True };
            case 'f': Word("false"); return new SaveJsonNode { kind = SaveJsonKind.False };
            case 'n': Word("null"); return new SaveJsonNode { kind = SaveJsonKind.Null };
            case 'N': Word("NaN"); return new SaveJsonNode { kind = SaveJsonKind.Number, text = "NaN" };
            case 'I': Word("Infinity"); return new SaveJsonNode { kind = SaveJsonKind.Number, text = "Infinity" };
        }
        if (c == '-' || (c >= '0' && c <= '9')) return Number();
        throw Fail("unexpected character");
    }

    SaveJsonNode Object()
    {
        if (++depth > MaxDepth) throw Fail("nested too deeply");
        pos++;
        var node = new SaveJsonNode { kind = SaveJsonKind.Object, members = new() };
        SkipSpace();
        // The empty object is handled before the loop because the loop insists on a name after
        // each comma; {"a":1,} is therefore refused.
        if (Peek() == '}') { pos++; depth--; return node; }
        while (true)
        {
            SkipSpace();
            if (Peek() != '"') throw Fail("a member name should be here");
            string name = String();
            SkipSpace();
            if (Peek() != ':') throw Fail("':' should follow a member name");
            pos++;
            node.members.Add(new(name, Value()));
            SkipSpace();
            char c = Peek();
            // Moves on even at the end of the text, where Peek gave '\0'. That is harmless because
            // the throw below follows before pos is used as an index again.
            pos++;
            if (c == ',') continue;
            if (c == '}') break;
            throw Fail("',' or '}' should be here");
        }
        depth--;
        return node;
    }

    SaveJsonNode Array()
    {
        if (++depth > MaxDepth) throw Fail("nested too deeply");
        pos++;
        var node = new SaveJsonNode { kind = SaveJsonKind.Array, items = new() };
        SkipSpace();
        if (Peek() == ']') { pos++; depth--; return node; }
        while (true)
        {
            node.items.Add(Value());
            SkipSpace();
            char c = Peek();
            pos++;
            if (c == ',') continue;
            if (c == ']') break;
            throw Fail("',' or ']' should be here");
        }
        depth--;
        return node;
    }

    string String()
    {
        pos++;
        sb.Clear();
        while (true)
        {
            // Plain characters are copied as one run up to the next quote or backslash, which is
            // also how raw control characters get through.
            int run = pos;
            while (pos < s.Length && s[pos] != '"' && s[pos] != '\\') pos++;
            if (pos > run) sb.Append(s[run..pos]);
            if (pos >= s.Length) throw Fail("a string is not closed");
            char c = s[pos++];
            if (c == '"') return sb.ToString();
            if (pos >= s.Length) throw Fail("a string is not closed");
            char e = s[pos++];
            switch (e)
            {
                case '"': sb.Append('"'); break;
                case '\\': sb.Append('\\'); break;
                case '/': sb.Append('/'); break;
                case 'b': sb.Append('\b'); break;
                case 'f': sb.Append('\f'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 't': sb.Append('\t'); break;
                case 'u':
                    if (pos + 4 > s.Length) throw Fail("a \\u escape is cut short");
                    int code = 0;
                    for (int i = 0; i < 4; i++)
                    {
                        int h = Hex(s[pos++]);
                        if (h < 0) throw Fail("a \\u escape holds a character that is not hexadecimal");
                        code = code * 16 + h;
                    }
                    sb.Append((char)code);
                    break;
                default: throw Fail("unknown escape in a string");
            }
        }
    }

    /// <summary>
    /// Checks the form only and keeps the text as written: leading zeros pass, "1." fails, and
    /// "12ab" is returned whole as a number's text.
    /// </summary>
    SaveJsonNode Number()
    {
        int start = pos;
        if (Peek() == '-')
        {
            pos++;
            if (Peek() == 'I') { Word("Infinity"); return new SaveJsonNode { kind = SaveJsonKind.Number, text = "-Infinity" }; }
        }
        if (!Digits()) throw Fail("a number has no digits");
        if (Peek() == '.') { pos++; if (!Digits()) throw Fail("a number has no digits after its point"); }
        if (Peek() == 'e' || Peek() == 'E')
        {
            pos++;
            if (Peek() == '+' || Peek() == '-') pos++;
            if (!Digits()) throw Fail("a number has no digits in its exponent");
        }
        // Letters stuck to a number stay in its text: the number then fails where it is read, not the whole text.
        while (pos < s.Length && char.IsAsciiLetterOrDigit(s[pos])) pos++;
        return new SaveJsonNode { kind = SaveJsonKind.Number, text = s[start..pos].ToString() };
    }

    bool Digits()
    {
        int start = pos;
        while (pos < s.Length && s[pos] >= '0' && s[pos] <= '9') pos++;
        return pos > start;
    }

    void Word(string word)
    {
        if (!s[pos..].StartsWith(word, StringComparison.Ordinal)) throw Fail("unknown word");
        pos += word.Length;
    }

    /// <summary>
    /// Gives '\0' at the end of the text, which equals none of the characters the callers test for,
    /// so they need no length check.
    /// </summary>
    char Peek() => pos < s.Length ? s[pos] : '\0';

    void SkipSpace()
    {
        while (pos < s.Length && (s[pos] == ' ' || s[pos] == '\t' || s[pos] == '\n' || s[pos] == '\r')) pos++;
    }

    static int Hex(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };

    /// <summary>
    /// Builds the exception without throwing it; callers write "throw Fail(...)" so the compiler
    /// knows the path ends there.
    /// </summary>
    readonly SaveStringException Fail(string what) => new("Unreadable save text at " + pos + ": " + what);
}
