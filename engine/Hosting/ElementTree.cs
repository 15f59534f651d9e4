using System.Globalization;
using System.Text;

namespace Kestrune.Engine.Hosting;

/// <summary>
/// The answer to "tree PATH", with points after it tab-separated ("tree /UI2D\t400 450\t900 500"): from one frame,
/// everything a driver may ask about the shown elements under the path, so it needs no frame for each question. The
/// front-most pointer target at each point (its path, or nothing) comes first, the points' answers separated by
/// <see cref="Field"/>, then <see cref="Section"/>, then one record per shown element, the element at the path
/// first, then depth first in drawing order, separated by <see cref="Record"/>. A record's fields: the index of its
/// parent's record (-1 for the first), its name, then either <see cref="Unreachable"/> for an element a path does not
/// reach (a sibling before it has its name: a path finds the first of the name, and only while that one is shown), or
/// its rectangle ("X Y W H" in whole window pixels, empty when it has none), whether it takes input ("1", "0", empty
/// for no control) and its text ("=" and the text as <see cref="Escape"/> writes it, empty for none).
/// An empty list of records: nothing shown at the path.
/// </summary>
public static class ElementTree
{
    public const char Section = '\u001d';
    public const char Record = '\u001e';
    public const char Field = '\u001f';
    public const string Unreachable = "-";
    public const string TextMark = "=";

    public static string Answer(Runtime runtime, string argument)
    {
        var parts = argument.Split('\t');
        var answer = new StringBuilder();
        for (int i = 1; i < parts.Length; i++)
        {
            if (i > 1) answer.Append(Field);
            answer.Append(ElementProbe.Answer(runtime, ElementProbe.AtQuery, parts[i]));
        }
        answer.Append(Section);
        var top = runtime.Find(parts[0]);
        if (top != null)
        {
            int count = 0;
            Add(runtime, top, -1, true, answer, ref count);
        }
        return answer.ToString();
    }

    private static void Add(Runtime runtime, GameObject go, int parent, bool reachable, StringBuilder answer, ref int count)
    {
        int index = count++;
        if (index > 0) answer.Append(Record);
        answer.Append(parent.ToString(CultureInfo.InvariantCulture)).Append(Field).Append(Clean(go.Name)).Append(Field);
        if (!reachable)
        {
            answer.Append(Unreachable);
        }
        else
        {
            if (go.RectTransform != null)
            {
                var r = ElementProbe.WindowRect(runtime, go.RectTransform);
                answer.Append(ElementProbe.Whole(r.X)).Append(' ').Append(ElementProbe.Whole(r.Y)).Append(' ')
                    .Append(ElementProbe.Whole(r.Width)).Append(' ').Append(ElementProbe.Whole(r.Height));
            }
            answer.Append(Field);
            var control = go.GetComponent<UI.Selectable>();
            if (control != null) answer.Append(control.IsInteractable() ? '1' : '0');
            answer.Append(Field);
            if (ElementProbe.TextOf(go) is { } text) answer.Append(TextMark).Append(Escape(text));
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf) continue;
            Add(runtime, child, index, reachable && FirstOfItsName(children, i), answer, ref count);
        }
    }

    // A path goes to the first child of each name, shown or not.
    private static bool FirstOfItsName(ListView<Transform> children, int at)
    {
        string name = children[at].GameObject.Name;
        for (int i = 0; i < at; i++)
        {
            if (children[i].GameObject.Name == name) return false;
        }
        return true;
    }

    private static readonly char[] Separators = { Section, Record, Field };
    private static readonly char[] LineBreaks = { '\n', '\r' };

    /// <summary>A text as <see cref="ElementProbe.Escape"/> writes it, a separator in it as \u and its four hex digits.</summary>
    public static string Escape(string text)
    {
        text = ElementProbe.Escape(text);
        if (text.IndexOfAny(Separators) < 0) return text;
        foreach (char c in Separators) text = text.Replace(c.ToString(), "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture));
        return text;
    }

    // No name on screen holds a separator or a line break; should one, it would not split the answer, but it would not
    // be reached by its path either.
    private static string Clean(string name)
    {
        if (name.IndexOfAny(Separators) < 0 && name.IndexOfAny(LineBreaks) < 0) return name;
        foreach (char c in Separators.Concat(LineBreaks)) name = name.Replace(c, ' ');
        return name;
    }
}
