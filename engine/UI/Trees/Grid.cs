using System.Numerics;

namespace Kestrune.Engine.UI.Trees;

/// <summary>Children in cells of one size, row by row from the top left, <see cref="Columns"/> to a row.</summary>
public sealed class Grid : Node
{
    public float CellWidth { get; set; } = 100;

    public float CellHeight { get; set; } = 100;

    /// <summary>Room between cells both ways; the theme's gap when unset.</summary>
    public float? Spacing { get; set; }

    /// <summary>Cells to a row; 0 fits as many as the width takes.</summary>
    public int Columns { get; set; }

    public RectOffset Padding { get; set; }

    protected override string DefaultName => "grid";

    protected override void Create(GameObject go, TreeBuilder builder)
    {
        var grid = go.AddComponent<GridLayoutGroup>();
        float gap = Spacing ?? builder.Theme.Gap;
        grid.CellSize = new Vector2(CellWidth, CellHeight);
        grid.Spacing = new Vector2(gap, gap);
        grid.Padding = Padding;
        if (Columns > 0)
        {
            grid.ConstraintMode = GridLayoutGroup.Constraint.FixedColumnCount;
            grid.ConstraintCount = Columns;
        }
    }
}
