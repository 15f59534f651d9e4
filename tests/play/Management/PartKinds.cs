namespace Cartridge.Tests.Play.Management;

/// <summary>
/// Engine and console parts that replace each other, least advanced first, as a player learns them; a screen that
/// builds from parts takes the most advanced shown of each kind and every part of a kind of its own.
/// </summary>
public static class PartKinds
{
    private static readonly string[][] Kinds =
    {
        new[] { "Text Based", "2D Graphics V1", "2D Graphics V2", "2D Graphics V3", "2D Graphics V4", "2D Graphics V5", "3D Graphics V1", "3D Graphics V2",
                "3D Graphics V3", "3D Graphics V4", "3D Graphics V5", "3D Graphics V6", "3D Graphics V7" },
        new[] { "Simple Sounds", "Mono Sound", "Stereo Sound", "Surround Sound" },
        new[] { "Soundtrack", "Orchestral Soundtrack" },
        new[] { "Simple A.I.", "Advanced A.I.", "Self-Learning A.I." },
        new[] { "Save Game", "Cloud Saves" },
        new[] { "Multiplayer", "Online Play", "MMO Support" },
        new[] { "Basic Physics", "Advanced Physics" },
        new[] { "Linear Story", "Branching Story", "Interactive Story", "Immersive Storytelling" },
        new[] { "Simple Cut Scenes", "Advanced Cut Scenes", "Full Motion Video" },
        new[] { "Better Dialogues", "Dialogue Trees" },
        new[] { "Voice Over", "Celebrity Voice Acting" },
        new[] { "Simple Body Language", "Advanced Body Language", "Realistic Body Language" },
    };

    /// <summary>Of each kind the most advanced shown; a part of no kind stands alone.</summary>
    public static HashSet<string> Best(IEnumerable<string> names)
    {
        var shown = names.Where(n => n != null).ToList();
        var best = shown.Where(n => !Kinds.Any(kind => kind.Contains(n))).ToHashSet(StringComparer.Ordinal);
        foreach (var kind in Kinds)
        {
            string top = kind.LastOrDefault(shown.Contains);
            if (top != null) best.Add(top);
        }
        return best;
    }
}
