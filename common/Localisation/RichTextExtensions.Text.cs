using System.Text;

namespace Kestrune.Common.Localisation;

// Preparation of mixed right-to-left text. Right-to-left output is off in this build, so only tools call these.
public static partial class RichTextExtensions
{
    /// <summary>
    /// Cuts the text into runs of Latin and other characters, reverses each Latin run and joins the runs, a space
    /// after every run but the first unless it ends with one. Tags and braces never count as Latin.
    /// </summary>
    public static string ReverseLatinTerms(string s)
    {
        if (string.IsNullOrEmpty(s)) return s;
        var runs = new List<string>();
        int runStart = 0;
        bool insideTag = false, insideBrace = false;
        bool runIsLatin = IsLatin(s[0]) && !IsNegativeNumberStart(s, 0);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            bool changing = !IsNonChanging(c);
            if (c == '<') insideTag = true;
            if (c == '{') insideBrace = true;
            if (i > 0)
            {
                bool latin = IsLatin(c) && !IsPunctuation(s, i) && !insideTag && !IsNegativeNumberStart(s, i) && !insideBrace;
                if (changing && latin != runIsLatin)
                {
                    runs.Add(Run(s, runStart, i, runIsLatin));
                    runStart = i;
                    runIsLatin = latin;
                }
            }
            if (c == '>') insideTag = false;
            if (c == '}') insideBrace = false;
        }
        runs.Add(Run(s, runStart, s.Length, runIsLatin));

        var result = new StringBuilder(s.Length + runs.Count);
        result.Append(runs[0]);
        for (int i = 1; i < runs.Count; i++)
        {
            result.Append(runs[i]);
            if (!runs[i].EndsWith(' ')) result.Append(' ');
        }
        return result.ToString();
    }

    /// <summary>One run reversed; a lone parenthesis (spaces around it ignored) becomes its mirror.</summary>
    public static string ReverseStringDirect(string s)
    {
        switch (s.Trim(' '))
        {
            case ")":
                return "(";
            case "(":
                return ")";
        }
        var chars = s.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }

    public static bool IsLatin(char c) => c >= '\u0020' && c <= '\u024F';

    public static bool IsDigit(char c) => c >= '0' && c <= '9';

    public static bool IsNonChanging(char c) => c is '\n' or '\r' or ' ' or '[' or ']';

    public static bool IsNegativeNumberStart(string s, int index) =>
        index < s.Length - 1 && s[index] == '-' && IsDigit(s[index + 1]);

    /// <summary>"!", ":" and "?"; a "." except between two digits and at the start. Never in texts shorter than 3.</summary>
    public static bool IsPunctuation(string s, int index)
    {
        if (s.Length < 3) return false;
        switch (s[index])
        {
            case '!':
            case ':':
            case '?':
                return true;
            case '.':
                if (index == s.Length - 1) return true;
                if (index == 0) return false;
                return !(IsDigit(s[index - 1]) && IsDigit(s[index + 1]));
            default:
                return false;
        }
    }

    private static string Run(string s, int start, int end, bool latin)
    {
        string run = s.Substring(start, end - start);
        return latin ? ReverseStringDirect(run) : run;
    }
}
