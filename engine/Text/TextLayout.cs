using System.Numerics;

namespace Kestrune.Engine.Text;

/// <summary>A laid-out text: its runs, its line count and the size it needs (before clipping to the box).</summary>
public sealed record TextLayout(IReadOnlyList<TextRun> Runs, int LineCount, Vector2 PreferredSize, bool Truncated)
{
    public static readonly TextLayout Empty = new(Array.Empty<TextRun>(), 0, Vector2.Zero, false);

    /// <summary>The link of the run under a point of the box, or none.</summary>
    public string LinkAt(Vector2 point)
    {
        foreach (var r in Runs)
        {
            if (r.Link != null && point.X >= r.Position.X && point.X <= r.Position.X + r.Width && point.Y >= r.Position.Y && point.Y <= r.Position.Y + r.Height)
            {
                return r.Link;
            }
        }
        return null;
    }
}
