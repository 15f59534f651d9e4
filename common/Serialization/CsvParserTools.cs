/*
 * Turns semicolon-separated text into one flat dictionary in two passes. ParseRows first walks the
 * characters once and splits them into rows of raw fields, then GetCsvAsDictionary pairs up the
 * fields of each row. Rows only bound the pairing: their entries all land in the same dictionary.
 */
using System.Text;

namespace Kestrune.Common.Serialization;

/// <summary>Reads ";"-separated text of key and value pairs.</summary>
public static class CsvParserTools
{
    /// <summary>Each row read as pairs of fields (key, value); "\n" in a value becomes a line feed; later keys win.</summary>
    public static Dictionary<string, string> GetCsvAsDictionary(string allText, bool trimTrailingEmptyLines)
    {
        var rows = ParseRows(allText ?? string.Empty);
        // Text ending in a line break parses to a last row of one empty field. Left in, that row
        // adds an entry with an empty key, as does empty or null text.
        if (trimTrailingEmptyLines)
            while (rows.Count > 0 && rows[^1].Count == 1 && rows[^1][0].Length == 0) rows.RemoveAt(rows.Count - 1);

        var result = new Dictionary<string, string>();
        foreach (var row in rows)
        {
            for (var i = 0; i < row.Count; i += 2)
            {
                // A row of odd length gives its last key an empty value: "a;1;b" yields a=1 and
                // b="".
                var value = i + 1 < row.Count ? row[i + 1] : string.Empty;
                result[row[i]] = value.Replace("\\n", "\n");
            }
        }
        return result;
    }

    // One row per line; a quoted field may hold ";", line ends and doubled quotes.
    private static List<List<string>> ParseRows(string text)
    {
        var rows = new List<List<string>>();
        var row = new List<string>();
        var field = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (quoted)
            {
                // Inside quotes a doubled quote stands for one, and ++i steps over the second so
                // that it cannot close the field.
                if (c != '"') field.Append(c);
                else if (i + 1 < text.Length && text[i + 1] == '"') field.Append(text[++i]);
                else quoted = false;
                continue;
            }
            switch (c)
            {
                case '"':
                    quoted = true;
                    break;
                case ';':
                    row.Add(field.ToString());
                    field.Clear();
                    break;
                // Skips the first half of a CR LF pair, so the line feed alone ends the row and no
                // empty row appears between.
                case '\r' when i + 1 < text.Length && text[i + 1] == '\n':
                    break;
                case '\n':
                case '\r':
                    row.Add(field.ToString());
                    field.Clear();
                    rows.Add(row);
                    row = new List<string>();
                    break;
                default:
                    field.Append(c);
                    break;
            }
        }
        // The last row has no line end to close it, so it is added here; the result therefore
        // holds at least one row.
        row.Add(field.ToString());
        rows.Add(row);
        return rows;
    }
}
