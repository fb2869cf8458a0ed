using System.Runtime.CompilerServices;

namespace Plumzet.Platform;

/// <summary>
/// A value of which every world keeps its own: the key of a slot in each world. Reading without
/// naming a world reads the running world's (<see cref="World.Current"/>), so two games on two
/// threads, or two worlds switched on one thread, never see each other's value.
/// </summary>
public sealed class WorldLocal<T> where T : class
{
    private readonly int m_Slot = World.NewSlot();

    /// <summary>The running world's value, or null when no world runs or none was set.</summary>
    public T? Value
    {
        get
        {
            var world = World.CurrentOrNull;
            return world == null ? null : In(world);
        }
    }

    /// <summary>The value a world holds, or null.</summary>
    public T? In(World world) => Unsafe.As<T?>(world.GetSlot(m_Slot));

    public void Set(World world, T? value) => world.SetSlot(m_Slot, value);

    /// <summary>The value a world holds, made on first use.</summary>
    public T Of(World world, Func<T> create)
    {
        var value = In(world);
        if (value == null)
        {
            value = create();
            Set(world, value);
        }
        return value;
    }
}
