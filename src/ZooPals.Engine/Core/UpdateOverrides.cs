using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace ZooPals.Engine.Core;

/// <summary>
/// Which component types have a per-frame step of their own: those where the type or a base below
/// <see cref="Component"/> overrides <see cref="Component.Update"/>. A method that only hides it
/// with <c>new</c> is not one (the frame never calls it). Worked out once a type, for every runtime.
/// </summary>
internal static class UpdateOverrides
{
    private static readonly ConcurrentDictionary<Type, bool> Known = new();

    public static bool Has(Component component) => Known.GetOrAdd(component.GetType(), static type => Overrides(type));

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The type is a component's own (see Has): Component's annotation keeps its methods.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every type between a component's own and Component is a component type, whose methods Component's annotation keeps.")]
    private static bool Overrides(Type type)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            var update = current.GetMethod(nameof(Component.Update), declared, Type.EmptyTypes);
            if (update is { IsVirtual: true } && update.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
