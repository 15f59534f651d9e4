/*
 * Draws a star as the same glyph twice in one place: a dim copy that stays on and a lit copy,
 * starting inactive, laid over it. ShowStar switches only the lit copy, and IsLit reads that
 * object's state back, so no separate flag can drift from the picture.
 */
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Office;

/// <summary>One level's star on a main task's bar or page: lit once the level is reached.</summary>
public class MainTaskStar : Component
{
    public const string Glyph = "★";

    /// <summary>
    /// Bound by the child name "lit" that Tree gives the accent-coloured text; rename both
    /// together.
    /// </summary>
    [Ui("lit")] public GameObject active;

    public static Node Tree(Theme t, string name) => new Group
    {
        Name = name, Width = 30, Height = 30, Components = { typeof(MainTaskStar) },
        Children =
        {
            new Text { Name = "dim", Role = TextRole.Title, Color = t.Line, Wrap = false, Place = Place.Fill, Setup = go => go.GetComponent<RichTextUI>().TranslatedText = Glyph },
            new Text { Name = "lit", Role = TextRole.Title, Color = t.Accent, Wrap = false, Active = false, Place = Place.Fill, Setup = go => go.GetComponent<RichTextUI>().TranslatedText = Glyph },
        },
    };

    public bool IsLit => active.ActiveSelf;

    public void ShowStar(bool lit) => active.SetActive(lit);
}
