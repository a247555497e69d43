using System.Collections.Generic;
using System.Text;

namespace Scripting.Engine;

/// <summary>A list of texts filled from comma text; reading outside the list gives the empty text.</summary>
public class TStringList : List<string>
{
    /// <summary>Characters a backslash escapes inside a quoted item.</summary>
    public const string escapechars = "\\\"'";

    // Past this length no further item is joined; a joined text longer than the second is given as empty.
    const int JoinStop = 60000;
    const int JoinLimit = 65000;

    public TStringList()
    {
    }

    public TStringList(string text) => SetCommaText2(text, 0);

    public new string this[int index]
    {
        get => index >= 0 && index < Count ? base[index] : "";
        set => base[index] = value;
    }

    public int Size() => Count;

    /// <summary>
    /// Refills the list from comma text. Plain items run to the next comma and are kept as they stand;
    /// quoted items take "" as one quote and end at the next lone quote. <paramref name="isDebug"/> changes nothing.
    /// </summary>
    public void SetCommaText2(string fullstr, int isDebug)
    {
        Clear();
        var text = fullstr ?? "";
        var n = text.Length;
        var i = 0;
        while (i < n)
        {
            if (text[i] != '"')
            {
                var comma = text.IndexOf(',', i);
                if (comma < 0)
                {
                    Add(text[i..]);
                    break;
                }
                Add(text[i..comma]);
                i = comma + 1;
                if (i == n)
                    Add("");
                continue;
            }

            i = ReadQuoted(text, i + 1, out var item, out var closed);
            Add(item);
            if (closed && i < n && text[i] == ',')
            {
                i++;
                if (i == n)
                    Add("");
            }
        }
    }

    // Reads a quoted item from behind its opening quote; returns the index behind its closing quote.
    static int ReadQuoted(string text, int i, out string item, out bool closed)
    {
        var n = text.Length;
        var s = new StringBuilder();
        closed = false;
        while (i < n)
        {
            var c = text[i];
            if (c == '"' && i + 1 < n && text[i + 1] == '"')
            {
                s.Append('"');
                i += 2;
            }
            else if (c == '\\' && i + 1 < n && escapechars.Contains(text[i + 1]))
            {
                // An escape never ends the item; its backslash stays and the escaped character is dropped.
                s.Append('\\');
                i += 2;
            }
            else if (c == '"')
            {
                closed = true;
                i++;
                break;
            }
            else
            {
                s.Append(c);
                i++;
            }
        }
        item = s.ToString();
        return i;
    }

    /// <summary>The items joined by newlines; stops joining past 60000 characters and gives "" past 65000.</summary>
    public override string ToString()
    {
        var s = new StringBuilder();
        for (var i = 0; i < Count; i++)
        {
            if (i > 0)
                s.Append('\n');
            s.Append(base[i]);
            if (s.Length > JoinStop)
                break;
        }
        return s.Length > JoinLimit ? "" : s.ToString();
    }
}
