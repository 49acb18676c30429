using System.Numerics;

namespace BalloonNumbers.Engine;

/// <summary>
/// Places the shown children in rows of cells, centred in the object's rectangle. Hidden children
/// keep their index but take no cell.
/// </summary>
public sealed class GridLayout : Component
{
    Vector2 _cellSize = new(100, 100);

    public Vector2 CellSize
    {
        get => _cellSize;
        set => SetDrawn(ref _cellSize, value);
    }

    public Vector2 Spacing { get; set; } = new(20, 20);

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    /// <summary>Scale each child to its cell from this design size (0: set the child's size to the cell).</summary>
    public Vector2 ChildDesignSize { get; set; }

    internal void Apply()
    {
        var owner = GameObject;
        var shown = 0;
        foreach (var c in owner.Children) if (c.ActiveSelf && !c.IsDestroyPending) shown++;
        if (shown == 0) return;
        var columns = Columns > 0
            ? Columns
            : Math.Max(1, (int)((owner.Size.X + Spacing.X) / (_cellSize.X + Spacing.X)));
        columns = Math.Min(columns, shown);
        var rows = (shown + columns - 1) / columns;
        var width = columns * _cellSize.X + (columns - 1) * Spacing.X;
        var height = rows * _cellSize.Y + (rows - 1) * Spacing.Y;
        var index = 0;
        foreach (var child in owner.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyPending) continue;
            var col = index % columns;
            var row = index / columns;
            // Last row centred when it is short.
            var inRow = row == rows - 1 ? shown - row * columns : columns;
            var rowWidth = inRow * _cellSize.X + (inRow - 1) * Spacing.X;
            var x = -rowWidth / 2 + _cellSize.X / 2 + col * (_cellSize.X + Spacing.X);
            var y = height / 2 - _cellSize.Y / 2 - row * (_cellSize.Y + Spacing.Y);
            child.LocalPosition = new Vector3(x, y, child.LocalPosition.Z);
            if (ChildDesignSize.X > 0)
            {
                child.Size = ChildDesignSize;
                var s = Math.Min(_cellSize.X / ChildDesignSize.X, _cellSize.Y / ChildDesignSize.Y);
                child.LocalScale = new Vector3(s, s, 1);
            }
            else child.Size = _cellSize;
            index++;
        }
        _ = width;
    }
}
