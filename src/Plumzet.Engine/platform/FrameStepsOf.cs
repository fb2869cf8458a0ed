/*
 * Works out by reflection which of Start, Update and LateUpdate a component type overrides, and
 * keeps the answer per type, so the slow search is not repeated for each component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Plumzet.Platform;

/// <summary>
/// Finds, once per component type, which frame steps it overrides, so the frame never walks to
/// a component only to run an empty step.
/// </summary>
internal static class FrameStepsOf
{
    private static readonly ConcurrentDictionary<Type, FrameSteps> s_ByType = new();

    /// <summary>
    /// Threads racing on a new type may both run Find, which is harmless as they get the same
    /// answer.
    /// </summary>
    public static FrameSteps Type(Type type) => s_ByType.GetOrAdd(type, static t => Find(t));

    private static FrameSteps Find(Type type)
    {
        var steps = FrameSteps.None;
        if (Overrides(type, nameof(Component.Start)))
        {
            steps |= FrameSteps.Start;
        }
        if (Overrides(type, nameof(Component.Update)))
        {
            steps |= FrameSteps.Update;
        }
        if (Overrides(type, nameof(Component.LateUpdate)))
        {
            steps |= FrameSteps.LateUpdate;
        }
        return steps;
    }

    private static bool Overrides(Type type, string name)
    {
        // Climbs to just below Component, so an override inherited from a class in between counts
        // as well.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                // Overloads with parameters and methods that merely hide the base one are passed
                // over, since a call through Component would not reach them.
                if (m.Name == name && m.GetParameters().Length == 0 && m.IsVirtual
                    && m.GetBaseDefinition().DeclaringType == typeof(Component))
                {
                    return true;
                }
            }
        }
        return false;
    }
}
