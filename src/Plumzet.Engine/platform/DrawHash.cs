using System.Numerics;

namespace Plumzet.Platform;

/// <summary>
/// A 64-bit digest of what a renderer draws, so that the window can tell a picture that did not
/// change from one that did without keeping a copy of every field.
/// </summary>
public struct DrawHash
{
    private const ulong Prime1 = 0x9E3779B185EBCA87UL;
    private const ulong Prime2 = 0xC2B2AE3D27D4EB4FUL;
    private ulong m_Value;

    public DrawHash(ulong seed) => m_Value = seed ^ Prime2;

    public readonly ulong Value
    {
        get
        {
            var h = m_Value;
            h ^= h >> 33;
            h *= Prime2;
            h ^= h >> 29;
            return h;
        }
    }

    public void Add(ulong v) => m_Value = BitOperations.RotateLeft(m_Value ^ (v * Prime1), 31) * Prime2;

    public void Add(float v) => Add(BitConverter.SingleToUInt32Bits(v));

    public void Add(bool v) => Add(v ? 1UL : 0UL);

    public void Add(Vector2 v)
    {
        Add(v.X);
        Add(v.Y);
    }

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(Vector4 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
        Add(v.W);
    }

    public void Add(Color32 c) => Add(((ulong)c.R << 24) | ((ulong)c.G << 16) | ((ulong)c.B << 8) | c.A);

    /// <summary>The text itself (not the string object): its length and every character.</summary>
    public void Add(string? s)
    {
        if (s == null)
        {
            Add(ulong.MaxValue);
            return;
        }
        Add((ulong)s.Length);
        var h = 0xCBF29CE484222325UL;
        foreach (var ch in s)
        {
            h = (h ^ ch) * 0x100000001B3UL;
        }
        Add(h);
    }
}
