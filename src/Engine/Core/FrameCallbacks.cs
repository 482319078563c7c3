using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>The callbacks the host calls on every component each frame or fixed step.</summary>
[Flags]
internal enum FrameCallbacks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    OnGUI = 8,
}

/// <summary>
/// Which per-frame callbacks a component type really has: a scene with pools holds thousands of
/// components that only hold data or wait switched off, and the host walks only the ones that override a
/// callback rather than every component three times a frame.
/// </summary>
internal static class FrameCallbackTable
{
    private static readonly ConcurrentDictionary<Type, FrameCallbacks> _byType = new();

    public static FrameCallbacks Of(Type type) => _byType.GetOrAdd(type, Find);

    private static FrameCallbacks Find(Type type)
    {
        var found = FrameCallbacks.None;
        if (Overrides(type, nameof(Component.FixedUpdate))) found |= FrameCallbacks.FixedUpdate;
        if (Overrides(type, nameof(Component.Update))) found |= FrameCallbacks.Update;
        if (Overrides(type, nameof(Component.LateUpdate))) found |= FrameCallbacks.LateUpdate;
        if (Overrides(type, nameof(Component.OnGUI))) found |= FrameCallbacks.OnGUI;
        return found;
    }

    /// <summary>Whether a class between <paramref name="type"/> and <see cref="Component"/> overrides the callback (a method that only hides it is never called).</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "the program's assemblies are not trimmed")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "the program's assemblies are not trimmed")]
    private static bool Overrides(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            if (method is { IsVirtual: true } && method.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
