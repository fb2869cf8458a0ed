using System.Numerics;

namespace Plumzet.App.Raylib;

/// <summary>
/// Where a sprite is drawn in the window: the point its pivot lies on, its size in pixels, the
/// pivot's offset in it, its turn in degrees, whether it is mirrored, its nine-slice border
/// (zero: none) and how many window pixels a pixel of that border takes.
/// </summary>
internal readonly record struct SpritePlace(Vector2 Point, float Width, float Height, Vector2 Origin, float Degrees, bool Flip, Vector4 Border, float BorderScale);
