/*
 * Arranges children in equal cells by turning each child's index into a column and a row.
 * PreferredSize reports the room the cells need, while SetLayout works out the counts for the
 * current rectangle, aligns the used block as a whole and places the children. Both take their
 * counts from the constraint, or from FlexibleColumns and FlexibleRows when it is Flexible.
 */
namespace CasualQuiz.Platform;

/// <summary>Places children in a grid of equal cells, filling rows (or columns) from the start corner.</summary>
public class GridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft = 0, UpperRight = 1, LowerLeft = 2, LowerRight = 3 }
    public enum Axis { Horizontal = 0, Vertical = 1 }
    public enum Constraint { Flexible = 0, FixedColumnCount = 1, FixedRowCount = 2 }

    [SerializeField] private Corner m_StartCorner = Corner.UpperLeft;
    [SerializeField] private Axis m_StartAxis = Axis.Horizontal;
    [SerializeField] private Vector2 m_CellSize = new(100f, 100f);
    [SerializeField] private Vector2 m_Spacing = Vector2.zero;
    [SerializeField] private Constraint m_Constraint = Constraint.Flexible;
    [SerializeField] private int m_ConstraintCount = 2;

    public Corner startCorner { get => m_StartCorner; set => m_StartCorner = value; }
    public Axis startAxis { get => m_StartAxis; set => m_StartAxis = value; }
    public Vector2 cellSize { get => m_CellSize; set => m_CellSize = value; }
    public Vector2 spacing { get => m_Spacing; set => m_Spacing = value; }
    public Constraint constraint { get => m_Constraint; set => m_Constraint = value; }
    /// <summary>
    /// Kept at 1 or more because the other count is found by dividing by it.
    /// </summary>
    public int constraintCount { get => m_ConstraintCount; set => m_ConstraintCount = Math.Max(1, value); }

    public override Vector2 PreferredSize()
    {
        int n = rectChildren.Count;
        // Flexible asks for a nearly square block, so 10 children want 4 columns. The 0.001 taken
        // off the fixed-row quotient absorbs float error just above a whole number; 7 children in
        // 3 rows still give 3 columns.
        int columns = m_Constraint switch
        {
            Constraint.FixedColumnCount => m_ConstraintCount,
            Constraint.FixedRowCount => (int)MathF.Ceiling(n / (float)m_ConstraintCount - 0.001f),
            _ => (int)MathF.Ceiling(MathF.Sqrt(n)),
        };
        // Flexible rows follow from the columns that fit the current width, so the preferred
        // height changes with the width.
        int rows = m_Constraint switch
        {
            Constraint.FixedColumnCount => (int)MathF.Ceiling(n / (float)m_ConstraintCount - 0.001f),
            Constraint.FixedRowCount => m_ConstraintCount,
            _ => (int)MathF.Ceiling(n / (float)FlexibleColumns()),
        };
        columns = Math.Max(1, columns);
        rows = Math.Max(1, rows);
        // The last cell has no gap after it, so one spacing comes off: 3 columns of 100 with
        // spacing 10 need 320 plus padding.
        return new Vector2(m_Padding.horizontal + (m_CellSize.x + m_Spacing.x) * columns - m_Spacing.x,
                           m_Padding.vertical + (m_CellSize.y + m_Spacing.y) * rows - m_Spacing.y);
    }

    private int FlexibleColumns()
    {
        float width = rectTransform.rect.width;
        // Adding one spacing makes up for the last cell having no gap: 320 inside the padding,
        // cells of 100 and spacing 10 give 330 / 110 = 3 columns. A step of zero or less cannot be
        // divided by and counts as unlimited; a rectangle too narrow for one cell still gets one
        // column.
        return m_CellSize.x + m_Spacing.x <= 0 ? int.MaxValue
            : Math.Max(1, (int)MathF.Floor((width - m_Padding.horizontal + m_Spacing.x + 0.001f) / (m_CellSize.x + m_Spacing.x)));
    }

    private int FlexibleRows()
    {
        float height = rectTransform.rect.height;
        return m_CellSize.y + m_Spacing.y <= 0 ? int.MaxValue
            : Math.Max(1, (int)MathF.Floor((height - m_Padding.vertical + m_Spacing.y + 0.001f) / (m_CellSize.y + m_Spacing.y)));
    }

    public override void SetLayout()
    {
        var children = rectChildren;
        int n = children.Count;
        // With no children the upper bounds of the clamps below would be 0, under their minimum of
        // 1, and Math.Clamp would throw.
        if (n == 0) return;
        int countX, countY;
        switch (m_Constraint)
        {
            case Constraint.FixedColumnCount:
                countX = m_ConstraintCount;
                countY = (int)MathF.Ceiling(n / (float)countX - 0.001f);
                break;
            case Constraint.FixedRowCount:
                countY = m_ConstraintCount;
                countX = (int)MathF.Ceiling(n / (float)countY - 0.001f);
                break;
            default:
                countX = FlexibleColumns();
                countY = FlexibleRows();
                break;
        }
        // Relies on the Corner numbering: odd values are on the right, and 2 and up are at the
        // bottom.
        int cornerX = (int)m_StartCorner % 2, cornerY = (int)m_StartCorner / 2;
        int perMain, actualX, actualY;
        if (m_StartAxis == Axis.Horizontal)
        {
            perMain = countX;
            // Counts the columns really used, so 2 children with room for 5 are aligned as a block
            // of 2. perMain stays 5, as it decides where a line wraps.
            actualX = Math.Clamp(countX, 1, n);
            actualY = Math.Clamp(countY, 1, (int)MathF.Ceiling(n / (float)perMain));
        }
        else
        {
            perMain = countY;
            actualY = Math.Clamp(countY, 1, n);
            actualX = Math.Clamp(countX, 1, (int)MathF.Ceiling(n / (float)perMain));
        }
        var required = new Vector2(actualX * m_CellSize.x + (actualX - 1) * m_Spacing.x, actualY * m_CellSize.y + (actualY - 1) * m_Spacing.y);
        var start = new Vector2(StartOffset(0, required.x), StartOffset(1, required.y));
        for (int i = 0; i < n; i++)
        {
            int px, py;
            // With 3 per row, child 4 lands in column 1 of row 1, counting from zero.
            if (m_StartAxis == Axis.Horizontal) { px = i % perMain; py = i / perMain; }
            else { px = i / perMain; py = i % perMain; }
            // A right or lower start corner mirrors the index within the used block: of 3 columns,
            // 0 becomes 2.
            if (cornerX == 1) px = actualX - 1 - px;
            if (cornerY == 1) py = actualY - 1 - py;
            SetChildAlongAxis(children[i], 0, start.x + (m_CellSize.x + m_Spacing.x) * px, m_CellSize.x);
            SetChildAlongAxis(children[i], 1, start.y + (m_CellSize.y + m_Spacing.y) * py, m_CellSize.y);
        }
    }
}
