namespace Velmora.Engine.UI;

/// <summary>
/// Lays its children out in equal cells, row by row; with a fixed number of <see cref="Rows"/>, column by column.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Set(ref field, value); } = new(100f);
    public Vector2 Spacing { get; set => Set(ref field, value); }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set => Set(ref field, value); }

    /// <summary>For a grid that grows sideways; 0 for as many as are needed.</summary>
    public int Rows { get; set => Set(ref field, value); }

    private protected override float MeasureWidth(List<RectTransform> children) =>
        SizeOf(Shape(children.Count, float.PositiveInfinity)).X;

    private protected override float MeasureHeight(List<RectTransform> children, float width) =>
        SizeOf(Shape(children.Count, width)).Y;

    private protected override void Arrange(List<RectTransform> children, Vector2 room)
    {
        var shape = Shape(children.Count, room.X);
        var origin = (room - SizeOf(shape)) * Alignment.Shares();
        for (var i = 0; i < children.Count; i++)
        {
            var cell = Rows > 0 ? new Vector2(i / Rows, i % Rows) : new Vector2(i % shape.Columns, i / shape.Columns);
            Place(children[i], origin + cell * (CellSize + Spacing), CellSize);
        }
    }

    private (int Columns, int Rows) Shape(int count, float width)
    {
        if (Rows > 0)
        {
            return ((count + Rows - 1) / Rows, Rows);
        }

        var fitting = (width + Spacing.X + 0.01f) / (CellSize.X + Spacing.X);
        var columns = Columns > 0 ? Columns : Math.Max(float.IsFinite(fitting) ? (int)fitting : count, 1);
        return (columns, (count + columns - 1) / columns);
    }

    private Vector2 SizeOf((int Columns, int Rows) shape) =>
        new(shape.Columns * CellSize.X + Gaps(shape.Columns, Spacing.X), shape.Rows * CellSize.Y + Gaps(shape.Rows, Spacing.Y));
}
