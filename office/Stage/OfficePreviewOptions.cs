/*
 * Parse cuts the text at "@" first, then splits level from labs at ":", and the first part it
 * cannot accept ends the work with null and a message in error, so callers must test for null.
 */
namespace Cartridge.Office.Stage;

/// <summary>What the office preview shows: "4", "4:hw", "4:hw,rnd", each optionally followed by "@zone".</summary>
public class OfficePreviewOptions
{
    public int level = 1;
    public bool hardwareLab;
    public bool researchLab;
    /// <summary>
    /// Null when the text has no "@", which keeps zone 0 distinct from no choice.
    /// </summary>
    public int? zone;

    /// <summary>The options of a text such as "4:hw,rnd@2"; none with a message when it cannot be read.</summary>
    public static OfficePreviewOptions Parse(string text, out string error)
    {
        error = null;
        var options = new OfficePreviewOptions();
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "--office-preview needs a level, like 4:hw,rnd@1";
            return null;
        }
        var at = text.Split('@');
        if (at.Length > 2 || (at.Length == 2 && (!int.TryParse(at[1], out int zone) || zone < 0 || zone > 2)))
        {
            error = "the zone after @ is 0, 1 or 2";
            return null;
        }
        else if (at.Length == 2) options.zone = int.Parse(at[1]);
        var parts = at[0].Split(':');
        if (!int.TryParse(parts[0], out options.level) || options.level < 1 || options.level > 4)
        {
            error = "the office level is 1 to 4";
            return null;
        }
        if (parts.Length > 1)
        {
            // Names must match exactly, untrimmed: "4:hw, rnd" fails on " rnd", and "4:" fails on
            // its single empty name.
            foreach (var lab in parts[1].Split(','))
            {
                if (lab == "hw") options.hardwareLab = true;
                else if (lab == "rnd") options.researchLab = true;
                else
                {
                    error = "labs are hw and rnd";
                    return null;
                }
            }
        }
        return options;
    }
}
