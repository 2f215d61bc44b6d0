/*
 * Sizes the children one axis at a time in a shared array, then places them at a running cursor.
 * Widths are settled before heights, because a child's preferred height depends on the width it
 * ends up with. Along the layout's axis, growing children share the spare room and a row then
 * narrows what still does not fit; across it, each child is sized on its own. Every measurement
 * overwrites the array, so its values hold only within one call.
 */
namespace Velmora.Engine.UI;

/// <summary>What rows and columns share: children one after another along an axis.</summary>
public abstract class LinearLayout : LayoutGroup
{
    private const int Horizontal = 0;
    private const int Vertical = 1;

    private readonly int along;
    /// <summary>
    /// Indexed like the list of children, but often longer, so entries past the current count are
    /// leftovers.
    /// </summary>
    private Vector2[] sizes = [];

    private protected LinearLayout(bool isRow) => along = isRow ? Horizontal : Vertical;

    public float Spacing { get; set => Set(ref field, value); }

    /// <summary>Makes children without a fixed size as high as the row, or as wide as the column.</summary>
    public bool Stretch { get; set => Set(ref field, value); }

    private protected override float MeasureWidth(List<RectTransform> children)
    {
        Prefer(children, Horizontal);
        return Extent(children.Count, Horizontal);
    }

    private protected override float MeasureHeight(List<RectTransform> children, float width)
    {
        Resolve(children, Horizontal, width);
        Prefer(children, Vertical);
        return Extent(children.Count, Vertical);
    }

    private protected override void Arrange(List<RectTransform> children, Vector2 room)
    {
        Resolve(children, Horizontal, room.X);
        Resolve(children, Vertical, room.Y);
        var shares = Alignment.Shares();
        // With 300 of room, an extent of 200 and a share of 0.5, the first child starts at 50.
        var cursor = (room[along] - Extent(children.Count, along)) * shares[along];
        for (var i = 0; i < children.Count; i++)
        {
            var offset = (room - sizes[i]) * shares;
            offset[along] = cursor;
            Place(children[i], offset, sizes[i]);
            cursor += sizes[i][along] + Spacing;
        }
    }

    private static float GrowOf(RectTransform child) => ElementOf(child)?.Grow ?? 0f;

    private void Prefer(List<RectTransform> children, int axis)
    {
        if (sizes.Length < children.Count)
        {
            Array.Resize(ref sizes, children.Count * 2);
        }

        for (var i = 0; i < children.Count; i++)
        {
            sizes[i][axis] = axis == Horizontal
                ? Layout.PreferredWidth(children[i])
                : Layout.PreferredHeight(children[i], sizes[i].X);
        }
    }

    /// <summary>
    /// Sums sizes and gaps along the axis, but takes the largest size across it: widths 50 and 30
    /// with spacing 10 give 90 in a row and 50 in a column.
    /// </summary>
    private float Extent(int count, int axis)
    {
        var extent = axis == along ? Gaps(count, Spacing) : 0f;
        foreach (var size in sizes.AsSpan(0, count))
        {
            extent = axis == along ? extent + size[axis] : MathF.Max(extent, size[axis]);
        }

        return extent;
    }

    private void Resolve(List<RectTransform> children, int axis, float room)
    {
        Prefer(children, axis);
        if (axis != along)
        {
            FitAcross(children, axis, MathF.Max(room, 0f));
            return;
        }

        // A group that is exactly as large as its content has nothing to share out.
        if (MathF.Abs(room - Extent(children.Count, axis)) < 0.01f)
        {
            return;
        }

        ShareOut(children, room);
        if (axis == Horizontal)
        {
            Narrow(children, Extent(children.Count, axis) - room);
        }
    }

    private void FitAcross(List<RectTransform> children, int axis, float room)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var element = ElementOf(children[i]);
            var isFixed = (axis == Horizontal ? element?.PreferredWidth : element?.PreferredHeight) is not null;
            // Without Stretch, only a width is ever cut to the room, and only if it comes from
            // content; heights and fixed widths may overflow.
            if ((Stretch && !isFixed) || (axis == Horizontal && sizes[i].X > room && Layout.CanNarrow(children[i])))
            {
                sizes[i][axis] = room;
            }
        }
    }

    /// <summary>
    /// Growing children give up their preferred size. With 300 of room, two gaps of 10 and a fixed
    /// child of 80, 200 is spare, so Grow values of 1 and 3 get 50 and 150. With nothing spare they
    /// shrink to zero.
    /// </summary>
    private void ShareOut(List<RectTransform> children, float room)
    {
        var (spare, totalGrow) = (room - Gaps(children.Count, Spacing), 0f);
        for (var i = 0; i < children.Count; i++)
        {
            var grow = GrowOf(children[i]);
            totalGrow += grow;
            spare -= grow > 0f ? 0f : sizes[i][along];
        }

        for (var i = 0; i < children.Count; i++)
        {
            if (GrowOf(children[i]) is > 0f and var grow)
            {
                sizes[i][along] = MathF.Max(spare, 0f) * grow / totalGrow;
            }
        }
    }

    private void Narrow(List<RectTransform> children, float excess)
    {
        if (excess <= 0f)
        {
            return;
        }

        var flexible = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            flexible += Layout.CanNarrow(children[i]) ? sizes[i].X : 0f;
        }

        // When narrowing cannot make the row fit, it overflows with its content legible.
        for (var i = 0; i < children.Count && flexible > excess; i++)
        {
            // One factor keeps proportions: widths 100 and 300 with an excess of 100 become 75 and
            // 225.
            sizes[i].X *= Layout.CanNarrow(children[i]) ? 1f - excess / flexible : 1f;
        }
    }
}
