using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Barricon.Engine;

// The cells of the contact pass's unit grid that a shape's bounds touch: its first and last
// column and row. The grid is 32 cells a side, centred on the field; bounds past it are clamped in.
internal readonly struct GridCells
{
    public const int GridSize = 32;
    const float CellsPerUnit = 1f;
    const float GridOrigin = -GridSize * 0.5f / CellsPerUnit;

    public readonly byte firstColumn, firstRow, lastColumn, lastRow;

    GridCells(int firstColumn, int firstRow, int lastColumn, int lastRow)
    {
        this.firstColumn = (byte)firstColumn;
        this.firstRow = (byte)firstRow;
        this.lastColumn = (byte)lastColumn;
        this.lastRow = (byte)lastRow;
    }

    // Of bounds (min.X, min.Y, max.X, max.Y); a bound that is not a number counts as the first cell.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static GridCells Of(Vector128<float> bounds)
    {
        // Clamped first, where a bound that is not a number fails both compares; then, being
        // at least zero, truncated, which floors it.
        var at = (bounds - Vector128.Create(GridOrigin)) * CellsPerUnit;
        var last = Vector128.Create(GridSize - 1f);
        at = Vector128.ConditionalSelect(Vector128.GreaterThan(at, Vector128<float>.Zero), at, Vector128<float>.Zero);
        at = Vector128.ConditionalSelect(Vector128.LessThan(at, last), at, last);
        var c = Vector128.ConvertToInt32Native(at);
        return new GridCells(c[0], c[1], c[2], c[3]);
    }
}
