using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>Delivers named messages to the components of one object through a cached method lookup.</summary>
public sealed partial class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();
    // The form without arguments, picked once, so that a repeating call asks reflection nothing.
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> NoArgCache = new();
    private readonly EngineHost _host;

    internal MessageDispatcher(EngineHost host) => _host = host;

    internal void Send(GameObject target, string method, object? arg, bool requireReceiver)
    {
        bool received = false;
        if (!target.Destroyed && target.activeInHierarchy)
        {
            foreach (var c in target.Components.ToArray())
            {
                if (c.Destroyed) continue;
                foreach (var m in Lookup(c.GetType(), method))
                {
                    var ps = m.GetParameters();
                    object?[]? args;
                    if (ps.Length == 0) args = null;
                    else if (arg == null && (!ps[0].ParameterType.IsValueType || Nullable.GetUnderlyingType(ps[0].ParameterType) != null)) args = new object?[] { null };
                    else if (arg != null && ps[0].ParameterType.IsInstanceOfType(arg)) args = new[] { arg };
                    else continue;
                    received = true;
                    try
                    {
                        var result = m.Invoke(c, args);
                        if (result is IEnumerator routine) c.StartCoroutine(routine);
                    }
                    catch (TargetInvocationException e)
                    {
                        _host.Log.Error($"Message '{method}' to '{target.name}' failed: {e.InnerException}");
                    }
                    break;
                }
            }
        }
        if (!received && requireReceiver)
            _host.Log.Error($"SendMessage {method} has no receiver on '{target.name}'!");
    }

    /// <summary>
    /// Calls the method of that name without arguments on one component, whether or not its object is
    /// active: what timed calls need. A missing method is logged as an error.
    /// </summary>
    internal void CallByName(Component target, string method)
    {
        var m = NoArgCache.GetOrAdd((target.GetType(), method), static key =>
            Lookup(key.Item1, key.Item2).FirstOrDefault(m => m.GetParameters().Length == 0));
        if (m != null)
        {
            try { m.Invoke(target, null); }
            catch (TargetInvocationException e)
            {
                _host.Log.Error($"Call '{method}' on '{target.name}' failed: {e.InnerException}");
            }
            return;
        }
        _host.Log.Error($"Trying to call method {target.GetType().Name}.{method}, which has no form without arguments.");
    }

    // Receivers are found by name on whatever component type comes: the trimmed publish keeps the
    // program's own assemblies whole (the trimming mode in tools/publish.sh), so their methods are there.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "the program's assemblies are not trimmed")]
    [UnconditionalSuppressMessage("Trimming", "IL2080", Justification = "the program's assemblies are not trimmed")]
    private static MethodInfo[] Lookup(Type type, string method) => Cache.GetOrAdd((type, method), key =>
    {
        // Reflection hides a base class's private methods from a derived type, yet a handler written
        // privately on a shared base must still answer; so each level is asked on its own, and an
        // override stands in for the method it overrides.
        var found = new List<MethodInfo>();
        var overridden = new HashSet<MethodInfo>();
        for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != key.Item2 || m.GetParameters().Length > 1 || m.IsGenericMethodDefinition) continue;
                if (overridden.Add(m.GetBaseDefinition())) found.Add(m);
            }
        }
        return found.OrderBy(m => m.GetParameters().Length == 1 ? 0 : 1).ToArray();
    });
}
