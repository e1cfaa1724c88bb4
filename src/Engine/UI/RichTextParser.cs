using System.Globalization;

namespace PrimalScope.Engine;

/// <summary>
/// The rich-text subset of interface texts: <c>&lt;b&gt;…&lt;/b&gt;</c>, <c>&lt;size=N&gt;…&lt;/size&gt;</c> (N
/// canvas units) and <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> (or #RRGGBBAA), nested in any order. A tag that is
/// unknown, malformed, never closed or closed without being opened is shown as plain text.
/// </summary>
public static class RichTextParser
{
    private const int MaxSize = 1000;

    private enum Kind { Bold, Size, Color }

    private struct Tag
    {
        public int Start;
        public int End;
        public Kind Kind;
        public bool Close;
        public int Size;
        public Color Color;
        public bool Matched;
    }

    // One main thread: the scratch lists are shared by every parse and never shrink.
    private static readonly List<Tag> Tags = [];
    private static readonly List<int> Open = [];
    private static readonly List<TextRun> Styles = [];

    /// <summary>
    /// Splits <paramref name="text"/> into runs, replacing the contents of <paramref name="runs"/>. Runs come in
    /// reading order and never include the characters of a tag that took effect. Allocates nothing once the
    /// scratch lists have grown to the size of the texts seen.
    /// </summary>
    public static void Parse(string text, int baseSize, bool baseBold, List<TextRun> runs)
    {
        runs.Clear();
        FindTags(text);
        MatchTags();
        Styles.Clear();
        Styles.Add(new TextRun(0, 0, baseSize, Color.White, false, baseBold));
        var position = 0;
        for (var i = 0; i < Tags.Count; i++)
        {
            var tag = Tags[i];
            if (!tag.Matched) continue;
            Emit(text, position, tag.Start, runs);
            position = tag.End;
            if (tag.Close)
            {
                Styles.RemoveAt(Styles.Count - 1);
                continue;
            }
            var style = Styles[^1];
            Styles.Add(tag.Kind switch
            {
                Kind.Bold => style with { Bold = true },
                Kind.Size => style with { Size = tag.Size },
                _ => style with { Color = tag.Color, HasColor = true },
            });
        }
        Emit(text, position, text.Length, runs);
    }

    private static void Emit(string text, int from, int to, List<TextRun> runs)
    {
        if (to <= from) return;
        var style = Styles[^1];
        runs.Add(style with { Start = from, Length = to - from });
    }

    private static void FindTags(string text)
    {
        Tags.Clear();
        var i = text.IndexOf('<');
        while (i >= 0 && i < text.Length)
        {
            var next = text.AsSpan(i + 1).IndexOfAny('<', '>');
            if (next < 0) break;
            var end = i + 1 + next;
            if (text[end] == '<')
            {
                i = end;
                continue;
            }
            if (TryReadTag(text.AsSpan(i + 1, end - i - 1), out var tag))
            {
                tag.Start = i;
                tag.End = end + 1;
                Tags.Add(tag);
            }
            i = text.IndexOf('<', end + 1);
        }
    }

    private static bool TryReadTag(ReadOnlySpan<char> body, out Tag tag)
    {
        tag = default;
        tag.Close = body.Length > 0 && body[0] == '/';
        if (tag.Close) body = body[1..];
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            tag.Kind = Kind.Bold;
            return true;
        }
        if (body.Equals("size", StringComparison.OrdinalIgnoreCase) && tag.Close)
        {
            tag.Kind = Kind.Size;
            return true;
        }
        if (body.Equals("color", StringComparison.OrdinalIgnoreCase) && tag.Close)
        {
            tag.Kind = Kind.Color;
            return true;
        }
        if (tag.Close) return false;
        if (body.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            tag.Kind = Kind.Size;
            return int.TryParse(body[5..], NumberStyles.None, CultureInfo.InvariantCulture, out tag.Size) && tag.Size is > 0 and <= MaxSize;
        }
        if (body.StartsWith("color=#", StringComparison.OrdinalIgnoreCase))
        {
            tag.Kind = Kind.Color;
            return Color.TryParseHex(body[6..].ToString(), out tag.Color);
        }
        return false;
    }

    // Pairs each closing tag with the nearest open tag of its kind; open tags it skips over stay plain text.
    private static void MatchTags()
    {
        Open.Clear();
        for (var i = 0; i < Tags.Count; i++)
        {
            var tag = Tags[i];
            if (!tag.Close)
            {
                Open.Add(i);
                continue;
            }
            var depth = Open.Count - 1;
            while (depth >= 0 && Tags[Open[depth]].Kind != tag.Kind) depth--;
            if (depth < 0) continue;
            SetMatched(Open[depth]);
            SetMatched(i);
            Open.RemoveRange(depth, Open.Count - depth);
        }
    }

    private static void SetMatched(int index)
    {
        var tag = Tags[index];
        tag.Matched = true;
        Tags[index] = tag;
    }
}
