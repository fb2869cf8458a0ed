namespace Plumzet.Boards;

/// <summary>
/// Which belt picture a carousel shows and how it is turned, from the carousels around it. The
/// pictures are drawn for a belt running left; dirAt(x, y) is the direction of the carousel on a
/// cell, 0 when none stands there.
/// </summary>
public static class CarouselPicture
{
    /// <summary>The turn that makes a left-running picture run in the direction (degrees about the view axis).</summary>
    public static float BaseRotation(int dir) => dir switch
    {
        1 => 0f,
        2 => -90f,
        3 => -180f,
        4 => -270f,
        _ => 0f,
    };

    /// <summary>The cell a carousel of that direction carries its pieces to.</summary>
    public static (int X, int Y) Next(int dir, int x, int y) => dir switch
    {
        1 => (x - 1, y),
        2 => (x, y + 1),
        3 => (x + 1, y),
        4 => (x, y - 1),
        _ => (x, y),
    };

    /// <summary>The picture index (0 to 4) and rotation, or none for a direction outside 1 to 4.</summary>
    public static (int Sprite, float Rotation)? Choose(int dir, int x, int y, Func<int, int, int> dirAt)
    {
        if (dir is < 1 or > 4)
        {
            return null;
        }
        var sprite = 0;
        var rot = BaseRotation(dir);
        bool Free(int cx, int cy) => dirAt(cx, cy) == 0;
        // The cell the pieces come from; where it holds a carousel of the same direction this is
        // the middle of a run and keeps the plain belt.
        var (bx, by) = Next(dir switch { 1 => 3, 2 => 4, 3 => 1, _ => 2 }, x, y);
        if (dirAt(bx, by) != dir)
        {
            sprite = 1;
            switch (dir)
            {
                case 1:
                    if (Free(x - 2, y) || dirAt(x - 1, y) == 3)
                    {
                        (sprite, rot) = (2, -180f);
                    }
                    if (dirAt(x, y + 1) == 4)
                    {
                        (sprite, rot) = (4, -270f);
                    }
                    if (dirAt(x, y - 1) == 2)
                    {
                        (sprite, rot) = (3, -180f);
                    }
                    break;
                case 2:
                    if (Free(x, y + 2) || dirAt(x, y + 1) == 4)
                    {
                        (sprite, rot) = (2, -270f);
                    }
                    if (dirAt(x + 1, y) == 1)
                    {
                        (sprite, rot) = (4, 0f);
                    }
                    else if (dirAt(x - 1, y) == 3)
                    {
                        (sprite, rot) = (3, -270f);
                    }
                    break;
                case 3:
                    if (Free(x + 2, y) || dirAt(x + 1, y) == 1)
                    {
                        (sprite, rot) = (2, -360f);
                    }
                    if (dirAt(x, y + 1) == 4)
                    {
                        (sprite, rot) = (3, 0f);
                    }
                    if (dirAt(x, y - 1) == 2)
                    {
                        (sprite, rot) = (4, -90f);
                    }
                    break;
                case 4:
                    if (Free(x, y - 2) || dirAt(x, y - 1) == 2)
                    {
                        (sprite, rot) = (2, -450f);
                    }
                    if (dirAt(x + 1, y) == 1)
                    {
                        (sprite, rot) = (3, -90f);
                    }
                    if (dirAt(x - 1, y) == 3)
                    {
                        (sprite, rot) = (4, -180f);
                    }
                    break;
            }
        }
        var (nx, ny) = Next(dir, x, y);
        if (Free(nx, ny))
        {
            sprite = 2;
        }
        return (sprite, rot);
    }
}
