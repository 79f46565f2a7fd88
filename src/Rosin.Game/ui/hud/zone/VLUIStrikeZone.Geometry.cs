/*
 * Answers where a point or the current pitch lies relative to the strike zone. Some rectangles are
 * scaled from the zone's collider, for limits and aiming grids, while others are fixed tables for
 * judging swings, hot zones and the ring outside. Lookups in the tables go through FindCell, which
 * takes the first cell that holds the point, and the yes-or-no questions about a pitch go through
 * Arrives, which answers false when there is no ball.
 */
namespace Rosin;

// Rectangles are (left, bottom, right, top) in world metres, edges included.
public partial class VLUIStrikeZone
{
    public BoxCollider m_pZoneCollider = null!;
    public BoxCollider m_pBatCollider = null!;

    private const int GridSize = 5;
    /// <summary>
    /// One past the last index of SwingAreas, so callers get a value of its own for a point outside
    /// them.
    /// </summary>
    private const int NoSwingArea = 7;
    private const float PixelsPerMetre = 357.14285f;
    private const float ExtraReachSideways = 0.6f;
    private const float BeltHeight = 0.7f;

    private static readonly Vector4 Heart = new(-0.11f, 0.59f, 0.11f, 0.81f);

    /// <summary>
    /// Two areas on top, three in the middle, two at the bottom, each row from left to right.
    /// Neighbours share their edges and the first match wins: the point (0, 0.9) lies in areas 0
    /// and 1 and counts as 0.
    /// </summary>
    private static readonly Vector4[] SwingAreas =
    [
        new(-0.26746f, 0.8423f, 0, 1.02446f),
        new(0, 0.8423f, 0.26746f, 1.02446f),
        new(-0.26746f, 0.55769f, -0.1173f, 0.8423f),
        new(-0.1173f, 0.55769f, 0.1173f, 0.8423f),
        new(0.1173f, 0.55769f, 0.26746f, 0.8423f),
        new(-0.26746f, 0.3755f, 0, 0.55769f),
        new(0, 0.3755f, 0.26746f, 0.55769f),
    ];

    // The lines that cut the zone in nine, and the far edges of the ring of cells around it.
    private static readonly float[] ColumnEdges = [-1.425f, -0.225f, -0.075f, 0.075f, 0.225f, 1.425f];
    /// <summary>
    /// Runs from the top down, so a row's lower edge is the entry after its upper one.
    /// </summary>
    private static readonly float[] RowEdges = [2.27f, 1.07f, 0.87f, 0.67f, 0.47f, -1.27f];
    /// <summary>
    /// Numbered row by row from the top left: cell 5 is column 3, row 2, or (0.075, 0.67, 0.225,
    /// 0.87). Static fields are initialised in the order they are written, so the edge tables must
    /// stay above the cells built from them.
    /// </summary>
    private static readonly Vector4[] HotZoneCells = [.. Enumerable.Range(0, 9).Select(cell => Cell(1 + (cell % 3), 1 + (cell / 3)))];

    // Anticlockwise from the top right corner.
    private static readonly Vector4[] RingCells =
    [
        .. Enumerable.Range(0, 4).Select(step => Cell(4 - step, 0)),
        .. Enumerable.Range(0, 4).Select(step => Cell(0, step)),
        .. Enumerable.Range(0, 4).Select(step => Cell(step, 4)),
        .. Enumerable.Range(0, 4).Select(step => Cell(4, 4 - step)),
    ];

    /// <summary>
    /// The second argument widens the scale sideways only; it does not move the rectangle, as vPuls
    /// does in the other overload.
    /// </summary>
    public Vector4 GetSizeToZone(float fScale, float fXPuls = 0) => GetSizeToZone(new Vector2(fScale + fXPuls, fScale), Vector2.Zero);

    public Vector4 GetSizeToZone(Vector2 vScale, Vector2 vPuls)
    {
        if (m_pZoneCollider == null)
        {
            return Vector4.Zero;
        }

        // Scales about the zone's centre, so a scale of 1 gives the collider's own edges, and
        // shifts that centre by vPuls in metres.
        Bounds zone = m_pZoneCollider.Bounds;
        var centre = new Vector2(zone.Center.X + vPuls.X, zone.Center.Y + vPuls.Y);
        var half = new Vector2(zone.Extents.X * vScale.X, zone.Extents.Y * vScale.Y);
        return new Vector4(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
    }

    /// <summary>
    /// The extra 0.6 is a share of the zone's half-width, added on both the left and the right.
    /// </summary>
    public Vector4 GetRectToLimitToPitcher() => GetSizeToZone(Tuning.f_LimitUnitToStrikeSize, ExtraReachSideways);

    public Vector4 GetRectToLimitToHitter() => GetRectToLimitToPitcher();

    /// <summary>The cell 0..24 of an aim. Unlike <see cref="GetPitchArea"/>, it counts columns from the right.</summary>
    public int GetPitchAreaPoint(Vector2 vPos)
    {
        // Five cells over 5/3 of the zone make each cell a third of it, so the middle three rows
        // and columns cover the zone itself.
        Vector4 grid = GetSizeToZone(1.66667f);
        // Adding the left edge counts from the right because the grid is centred on x 0. With
        // edges at -0.4 and 0.4 a cell is 0.16 wide: x 0.3 gives 0.1 / 0.16, column 0, and x -0.3
        // gives 0.7 / 0.16, column 4.
        int column = (int)(MathF.Abs(vPos.X + grid.X) / ((grid.Z - grid.X) / GridSize));
        int row = (int)(MathF.Abs(vPos.Y - grid.W) / ((grid.W - grid.Y) / GridSize));
        return (Math.Clamp(row, 0, GridSize - 1) * GridSize) + Math.Clamp(column, 0, GridSize - 1);
    }

    /// <summary>One of the computer's 25 aiming cells; the outer ones are cut back to just off the zone.</summary>
    public Vector4 GetPitchArea(int iIndex)
    {
        // In half-widths of the zone, the leftmost column runs from -1.46667 to -0.88 and is cut
        // to start at -1.2. The inner cells lie within the limit and keep their full size.
        Vector4 limit = GetSizeToZone(1.2f);
        Vector4 grid = GetSizeToZone(1.46667f);
        float width = (grid.Z - grid.X) / GridSize;
        float height = (grid.W - grid.Y) / GridSize;
        float left = grid.X + (width * (iIndex % GridSize));
        float top = grid.W - (height * (iIndex / GridSize));
        float cutLeft = Maths.Clamp(left, limit.X, left + width);
        float cutBottom = Maths.Clamp(top - height, limit.Y, top);
        return new Vector4(cutLeft, cutBottom, Maths.Clamp(left + width, cutLeft, limit.Z), Maths.Clamp(top, cutBottom, limit.W));
    }

    public int GetSwingAreaPoint(bool bPitcher = false)
    {
        // For the pitcher this is the spot of the pitch he chose; for the batter it is the trace
        // mark as now drawn, which may still lag behind the real end point.
        Vector3 point = bPitcher ? Single.Engine.GetActionToPitcher()!.m_pPitchInfo.m_vPitchPos : GetPosition(eZoneObject.BallMark_Trace);
        int area = FindCell(SwingAreas, point);
        return area < 0 ? NoSwingArea : area;
    }

    /// <summary>
    /// Gives -1 without a ball or when the pitch ends outside the nine cells.
    /// </summary>
    public int GetSwingHotZonePoint() => FindCellOfPitch(HotZoneCells);

    /// <summary>The cell around the zone in which the current pitch ends, or -1. The argument plays no part.</summary>
    public int GetBallPoint(Vector3 vPos) => FindCellOfPitch(RingCells);

    public bool IsAreaToPos(Vector4 vRect, Vector3 vPos) =>
        vRect.X <= vPos.X && vPos.X <= vRect.Z && vRect.Y <= vPos.Y && vPos.Y <= vRect.W;

    public bool IsCenterBall() => Arrives(point => IsAreaToPos(Heart, point));

    /// <summary>
    /// A pitch exactly at belt height is neither high nor low.
    /// </summary>
    public bool IsHighBall() => Arrives(point => point.Y > BeltHeight);

    public bool IsLowBall() => Arrives(point => point.Y < BeltHeight);

    /// <summary>
    /// A right-handed batter gives -1, so a pitch at x -0.2 yields 0.2 and is inside. A pitch at x
    /// 0, or one without a batter, is neither inside nor outside.
    /// </summary>
    public bool IsInsideBall() => Arrives(point => point.X * SideOfBatter() > 0);

    public bool IsOutsideBall() => Arrives(point => point.X * SideOfBatter() < 0);

    public void SetSizeToHittingArea(Vector3 vSize)
    {
        if (m_pHittingArea != null)
        {
            // Sizes come in metres and are kept as a scale: 0.28 m becomes about 100.
            // GetSizeToHittingArea divides by the same factor to give metres back.
            m_pHittingArea.Transform.LocalScale = vSize * PixelsPerMetre;
        }
    }

    public Vector3 GetSizeToHittingArea() => m_pHittingArea != null ? m_pHittingArea.Transform.LocalScale / PixelsPerMetre : Vector3.Zero;

    public BoxCollider GetColliderToHittingArea() => m_pBatCollider;

    public Bounds GetBoundToHittingArea() => m_pBatCollider != null ? m_pBatCollider.Bounds : default;

    private static Vector4 Cell(int column, int row) => new(ColumnEdges[column], RowEdges[row + 1], ColumnEdges[column + 1], RowEdges[row]);

    private static bool Arrives(Func<Vector3, bool> test)
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        return ball != null && test(ball.GetArrivePosToPitch());
    }

    /// <summary>The sign of x on the batter's side of the plate; 0 without a batter.</summary>
    private static int SideOfBatter()
    {
        VLActor? batter = Single.Engine.GetActorToNowHitter(false);
        return batter == null ? 0 : batter.Info.eBattingHand == eDirectionBatting.Right ? -1 : 1;
    }

    private int FindCell(Vector4[] cells, Vector3 point) => Array.FindIndex(cells, cell => IsAreaToPos(cell, point));

    private int FindCellOfPitch(Vector4[] cells)
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        return ball != null ? FindCell(cells, ball.PitchInfo.vNotInitEndPosition) : -1;
    }
}
