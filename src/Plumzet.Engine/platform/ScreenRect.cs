namespace Plumzet.Platform;

/// <summary>A rectangle of whole window pixels, from (X0, Y0) up to but not including (X1, Y1), y down.</summary>
public readonly record struct ScreenRect(int X0, int Y0, int X1, int Y1)
{
    public static readonly ScreenRect Empty = new(0, 0, 0, 0);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public int Width => Math.Max(0, X1 - X0);

    public int Height => Math.Max(0, Y1 - Y0);

    public long Area => (long)Width * Height;

    /// <summary>The smallest rectangle of whole pixels that holds these window coordinates, and a margin of pixels round it.</summary>
    public static ScreenRect Around(float x0, float y0, float x1, float y1, int margin)
    {
        if (!(x1 >= x0 && y1 >= y0))
        {
            return Empty;
        }
        return new ScreenRect(
            (int)MathF.Floor(Math.Max(x0, -1e6f)) - margin, (int)MathF.Floor(Math.Max(y0, -1e6f)) - margin,
            (int)MathF.Ceiling(Math.Min(x1, 1e6f)) + margin, (int)MathF.Ceiling(Math.Min(y1, 1e6f)) + margin);
    }

    public bool Intersects(ScreenRect o) => !IsEmpty && !o.IsEmpty && X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;

    public ScreenRect Intersect(ScreenRect o)
    {
        var r = new ScreenRect(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));
        return r.IsEmpty ? Empty : r;
    }

    public ScreenRect Union(ScreenRect o) =>
        IsEmpty ? o : o.IsEmpty ? this : new ScreenRect(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));
}
