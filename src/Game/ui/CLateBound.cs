using System.Reflection;

/// <summary>
/// Presets screens by member name, so that the route table can open screens without depending on their classes:
/// a screen that is not there yet simply is not reached, and says so in the log.
/// </summary>
internal static class CLateBound
{
    private const BindingFlags Instance = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>Writes a public field or property; false (and a log line) when the target has no such member or the value does not fit.</summary>
    public static bool Set(object target, string member, object? value)
    {
        var type = target.GetType();
        try
        {
            if (type.GetField(member, Instance) is { } field)
            {
                field.SetValue(target, value);
                return true;
            }
            if (type.GetProperty(member, Instance) is { CanWrite: true } property)
            {
                property.SetValue(target, value);
                return true;
            }
        }
        catch (ArgumentException e)
        {
            CDebug.LogErrorFormat("{0}.{1}: {2}", type.Name, member, e.Message);
            return false;
        }
        CDebug.LogErrorFormat("{0} has no field {1}", type.Name, member);
        return false;
    }

    /// <summary>Reads a public field or property; null when the target has none.</summary>
    public static object? Get(object target, string member)
    {
        var type = target.GetType();
        return type.GetField(member, Instance)?.GetValue(target) ?? type.GetProperty(member, Instance)?.GetValue(target);
    }

    /// <summary>Calls a public method taking the given arguments; false (and a log line) when there is none.</summary>
    public static bool Call(object target, string method, params object?[] args)
    {
        var type = target.GetType();
        var found = type.GetMethods(Instance).FirstOrDefault(m => m.Name == method && Fits(m, args));
        if (found is null)
        {
            CDebug.LogErrorFormat("{0} has no method {1}", type.Name, method);
            return false;
        }
        found.Invoke(target, args);
        return true;
    }

    private static bool Fits(MethodInfo m, object?[] args)
    {
        var ps = m.GetParameters();
        if (ps.Length != args.Length)
        {
            return false;
        }
        for (var i = 0; i < ps.Length; i++)
        {
            if (args[i] is { } a && !ps[i].ParameterType.IsInstanceOfType(a))
            {
                return false;
            }
        }
        return true;
    }
}
