namespace Barricon.Desktop;

// Places cells in a strip of fixed width, each as low as it fits and then as far left, so a
// small cell drops into a gap beside taller ones that a shelf would leave empty. Works on a
// grid of Grid pixels: every cell's size is a multiple of it and so is every place. The same
// cells in the same order always land in the same places.
public static class AtlasPacker
{
    public const int Grid = 16;

    // The place of each cell, in the order given, and the height everything takes.
    public static (int x, int y)[] Pack(IReadOnlyList<(int width, int height)> cells, int width, out int height)
    {
        int columns = width / Grid, rows = 0;
        foreach (var (w, h) in cells)
        {
            if (w % Grid != 0 || h % Grid != 0 || w <= 0 || h <= 0 || w > width)
                throw new ArgumentOutOfRangeException(nameof(cells), $"A {w}x{h} cell does not fit a {width} wide grid of {Grid}.");
            rows += h / Grid;
        }
        // Stacked one above another the cells would take every row; packed, they take fewer.
        var taken = new bool[rows * columns];
        var places = new (int x, int y)[cells.Count];
        int used = 0;
        for (int i = 0; i < cells.Count; i++)
        {
            int w = cells[i].width / Grid, h = cells[i].height / Grid;
            var (x, y) = Lowest(taken, columns, w, h);
            for (int r = y; r < y + h; r++) Array.Fill(taken, true, r * columns + x, w);
            places[i] = (x * Grid, y * Grid);
            used = Math.Max(used, y + h);
        }
        height = used * Grid;
        return places;
    }

    static (int x, int y) Lowest(bool[] taken, int columns, int w, int h)
    {
        for (int y = 0; ; y++)
            for (int x = 0; x + w <= columns;)
            {
                int blocked = Blocked(taken, columns, x, y, w, h);
                if (blocked < 0) return (x, y);
                x = blocked + 1;
            }
    }

    // The column of a taken square in the w by h block at (x, y), or -1 when all of it is free.
    static int Blocked(bool[] taken, int columns, int x, int y, int w, int h)
    {
        for (int r = y; r < y + h; r++)
        {
            int at = Array.LastIndexOf(taken, true, r * columns + x + w - 1, w);
            if (at >= 0) return at - r * columns;
        }
        return -1;
    }
}
