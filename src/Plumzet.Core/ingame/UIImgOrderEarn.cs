using System.Numerics;
using Plumzet.Boards;
using Plumzet.Platform;

namespace Plumzet.Ingame;

/// <summary>A flying order picture: from where a piece counted to its slot of the order panel.</summary>
public sealed class UIImgOrderEarn : Component
{
    public SpriteRenderer? m_Image;
    public Vector3[] vectorData = new Vector3[3];
    public bool isMoving;
    public float flyTime;

    /// <summary>The order this picture counts for when it arrives.</summary>
    public Order? order;
    public bool isGold;
    public bool isOther;
}
