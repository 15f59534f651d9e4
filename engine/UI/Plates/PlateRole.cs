namespace Kestrune.Engine.UI.Plates;

/// <summary>What a plate is for; the theme gives each role its shape (corners, outline, bands, shadow, stitch).</summary>
public enum PlateRole
{
    /// <summary>A screen or dialog plate.</summary>
    Panel,
    /// <summary>The band across a panel's top.</summary>
    Header,
    /// <summary>A card on a panel or over the office: progress, sales, messages, details.</summary>
    Card,
    /// <summary>A key, in any variant and state.</summary>
    Key,
    /// <summary>A pill: HUD status cells, menu items, segments.</summary>
    Pill,
    /// <summary>A menu item: a pill whose hover outlines it in the accent and slides it right.</summary>
    MenuItem,
    /// <summary>A dialog's answer: a key whose hover outlines it in the accent.</summary>
    Answer,
    /// <summary>A recessed area: list backgrounds, counters.</summary>
    Well,
    /// <summary>The groove of a bar or slider.</summary>
    Track,
    /// <summary>What fills a track: progress, skills, a slider's done part.</summary>
    Fill,
    /// <summary>What fills a track while work moves on: striped, under a darker line.</summary>
    Progress,
    /// <summary>A text input, with its focus ring.</summary>
    Input,
    /// <summary>A round badge: ranks, counts, marks.</summary>
    Badge,
    /// <summary>A place waiting to be filled: a recessed face inside a dashed line.</summary>
    Slot,
    /// <summary>No plate: a flat rectangle, where a node would draw one by default.</summary>
    Flat,
}
