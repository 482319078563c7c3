using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

// Named messages with a value argument, delivered without boxing it: each receiver is called through a
// delegate made once per component type, message and argument type. The receivers and the order are
// those of the ordinary form; a receiver that takes the value in another form is called as that form is.
public sealed partial class MessageDispatcher
{
    private sealed record ValueReceiver(MethodInfo Method, Delegate? Call);

    private static readonly ConcurrentDictionary<(Type, string, Type), ValueReceiver?> ValueCache = new();
    private readonly Stack<List<Component>> _spareLists = new();

    internal void SendValue<T>(GameObject target, string method, T arg, bool requireReceiver) where T : struct
    {
        bool received = false;
        if (!target.Destroyed && target.activeInHierarchy)
        {
            // A copy, as receivers may add or remove components; lists are kept for nested sends.
            var components = _spareLists.Count > 0 ? _spareLists.Pop() : new List<Component>();
            components.AddRange((List<Component>)target.Components);
            try
            {
                foreach (var c in components)
                {
                    if (c.Destroyed) continue;
                    var receiver = ValueCache.GetOrAdd((c.GetType(), method, typeof(T)), static key => ValueReceiverOf<T>(key.Item1, key.Item2));
                    if (receiver == null) continue;
                    received = true;
                    Call(c, receiver, arg, target, method);
                }
            }
            finally
            {
                components.Clear();
                _spareLists.Push(components);
            }
        }
        if (!received && requireReceiver)
            _host.Log.Error($"SendMessage {method} has no receiver on '{target.name}'!");
    }

    private void Call<T>(Component c, ValueReceiver receiver, T arg, GameObject target, string method) where T : struct
    {
        try
        {
            switch (receiver.Call)
            {
                case Action<Component, T> typed: typed(c, arg); break;
                case Action<Component> plain: plain(c); break;
                default:
                    var ps = receiver.Method.GetParameters();
                    var result = receiver.Method.Invoke(c, ps.Length == 0 ? null : new object?[] { arg });
                    if (result is IEnumerator routine) c.StartCoroutine(routine);
                    break;
            }
        }
        catch (TargetInvocationException e)
        {
            _host.Log.Error($"Message '{method}' to '{target.name}' failed: {e.InnerException}");
        }
        catch (Exception e) when (receiver.Call != null)
        {
            _host.Log.Error($"Message '{method}' to '{target.name}' failed: {e}");
        }
    }

    /// <summary>The method the ordinary form would call with a <typeparamref name="T"/>, and a delegate for it where one fits.</summary>
    private static ValueReceiver? ValueReceiverOf<T>(Type type, string method) where T : struct
    {
        foreach (var m in Lookup(type, method))
        {
            var ps = m.GetParameters();
            if (ps.Length == 1 && !ps[0].ParameterType.IsAssignableFrom(typeof(T))) continue;
            Delegate? call = null;
            // Where code cannot be made at run time (the fully precompiled publish) the wrappers'
            // instantiations may not exist, so the receiver is called through reflection there.
            if (RuntimeFeature.IsDynamicCodeSupported && m.ReturnType == typeof(void) && m.DeclaringType != null && !m.DeclaringType.ContainsGenericParameters)
            {
                var wrap = ps.Length == 1 && ps[0].ParameterType == typeof(T)
                    ? typeof(MessageDispatcher).GetMethod(nameof(Typed), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(m.DeclaringType, typeof(T))
                    : ps.Length == 0 ? typeof(MessageDispatcher).GetMethod(nameof(Plain), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(m.DeclaringType) : null;
                call = (Delegate?)wrap?.Invoke(null, new object[] { m });
            }
            return new ValueReceiver(m, call);
        }
        return null;
    }

    private static Action<Component, T> Typed<TComponent, T>(MethodInfo m) where TComponent : class
    {
        var d = (Action<TComponent, T>)Delegate.CreateDelegate(typeof(Action<TComponent, T>), m);
        return (c, a) => d((TComponent)(object)c, a);
    }

    private static Action<Component> Plain<TComponent>(MethodInfo m) where TComponent : class
    {
        var d = (Action<TComponent>)Delegate.CreateDelegate(typeof(Action<TComponent>), m);
        return c => d((TComponent)(object)c);
    }
}
