using System.Numerics;
using Plumzet.Platform;

namespace Plumzet.Boards;

/// <summary>The one movement rule of the board: straight toward a point at a speed, snapping when close.</summary>
public static class Slide
{
    /// <summary>
    /// Moves the object's world position toward the target by speed × frame time; once closer than
    /// scaleBoard × 0.1 it snaps there and returns true.
    /// </summary>
    public static bool Toward(Transform t, Vector3 target, float speed, float scaleBoard)
    {
        var p = t.Position;
        var goal = new Vector3(target.X, target.Y, p.Z);
        var d = goal - p;
        var dist = d.Length();
        if (dist < scaleBoard * 0.1f)
        {
            if (dist > 0f)
            {
                t.Position = goal;
            }
            return true;
        }
        var step = speed * Time.deltaTime;
        t.Position = step >= dist ? goal : p + d / dist * step;
        if (step >= dist)
        {
            return true;
        }
        return false;
    }
}
