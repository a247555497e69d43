using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace KilnEngine;

/// <summary>
/// Calls a script component's method by its name: an instance method of that name, of any visibility, on
/// the kind or a base kind, taking nothing or one argument. Found methods are kept per kind and name.
/// </summary>
static class MessageDispatch
{
    static readonly ConcurrentDictionary<(Type Kind, string Name), MethodInfo[]> methods = new();

    /// <summary>
    /// Calls the method on <paramref name="receiver"/>: with no value, the form without arguments first; with a
    /// value, the form that takes it first, else the one without. False when it has no form that fits.
    /// </summary>
    internal static bool Deliver(ScriptComponent receiver, string name, object? value)
    {
        MethodInfo[] candidates = methods.GetOrAdd((receiver.GetType(), name), static key => Find(key.Kind, key.Name));
        MethodInfo? chosen = null;
        foreach (MethodInfo method in candidates)
        {
            ParameterInfo[] parameters = method.GetParameters();
            bool fits = parameters.Length == 0 || (value is null ? !parameters[0].ParameterType.IsValueType : parameters[0].ParameterType.IsInstanceOfType(value));
            if (!fits)
                continue;
            if (chosen is null || (value is null ? parameters.Length == 0 : parameters.Length == 1))
                chosen = method;
        }
        if (chosen is null)
            return false;
        try
        {
            chosen.Invoke(receiver, chosen.GetParameters().Length == 0 ? null : [value]);
        }
        catch (TargetInvocationException failure)
        {
            Log.Exception(failure.InnerException ?? failure);
        }
        return true;
    }

    /// <summary>
    /// Calls the method named by an event record (an animation event, say) on <paramref name="receiver"/>, with the
    /// member that fits the method's one parameter (text, number, integer, object or the record itself), or with nothing.
    /// </summary>
    internal static bool DeliverEvent(ScriptComponent receiver, in EventCall e)
    {
        MethodInfo[] candidates = methods.GetOrAdd((receiver.GetType(), e.FunctionName), static key => Find(key.Kind, key.Name));
        foreach (MethodInfo method in candidates)
        {
            ParameterInfo[] parameters = method.GetParameters();
            object? value = null;
            if (parameters.Length == 1)
            {
                Type kind = parameters[0].ParameterType;
                if (kind == typeof(string)) value = e.Text;
                else if (kind == typeof(float)) value = e.Number;
                else if (kind == typeof(int)) value = e.Integer;
                else if (kind == e.Record.GetType()) value = e.Record;
                else if (typeof(EngineObject).IsAssignableFrom(kind) && (e.Target is null || kind.IsInstanceOfType(e.Target))) value = e.Target;
                else continue;
            }
            try
            {
                method.Invoke(receiver, parameters.Length == 0 ? null : [value]);
            }
            catch (TargetInvocationException failure)
            {
                Log.Exception(failure.InnerException ?? failure);
            }
            return true;
        }
        return false;
    }

    /// <summary>The iterator the method of that name returns for <paramref name="argument"/>; null when there is no such method.</summary>
    internal static System.Collections.IEnumerator? Routine(ScriptComponent receiver, string name, object? argument)
    {
        MethodInfo[] candidates = methods.GetOrAdd((receiver.GetType(), name), static key => Find(key.Kind, key.Name));
        foreach (MethodInfo method in candidates)
        {
            if (!typeof(System.Collections.IEnumerator).IsAssignableFrom(method.ReturnType))
                continue;
            ParameterInfo[] parameters = method.GetParameters();
            if (parameters.Length == 1 && !(argument is null ? !parameters[0].ParameterType.IsValueType : parameters[0].ParameterType.IsInstanceOfType(argument)))
                continue;
            try
            {
                return (System.Collections.IEnumerator?)method.Invoke(receiver, parameters.Length == 0 ? null : [argument]);
            }
            catch (TargetInvocationException failure)
            {
                throw failure.InnerException ?? failure;
            }
        }
        return null;
    }

    static MethodInfo[] Find(Type kind, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var found = new System.Collections.Generic.List<MethodInfo>();
        for (Type? at = kind; at is not null && at != typeof(ScriptComponent); at = at.BaseType)
        {
            foreach (MethodInfo method in at.GetMethods(flags))
            {
                if (method.Name == name && method.GetParameters().Length <= 1 && !method.ContainsGenericParameters)
                    found.Add(method);
            }
        }
        // One argument first: a value given goes to the method that takes it.
        found.Sort(static (a, b) => b.GetParameters().Length.CompareTo(a.GetParameters().Length));
        return found.ToArray();
    }
}
