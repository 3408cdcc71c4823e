using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Serialization;

/// <summary>
/// Checks a decoded record before the game uses it. The decoder only knows the stream is well formed; a
/// stream can still hold a null where the code never expects one. Refused: a null entry in a list, array or
/// map (unless its element type is a nullable value type), and a null nested record below the root in a field
/// not declared nullable. A list or map field that is null (a file written before the field existed) is made empty.
/// Text fields may be null; the records treat a missing text as empty.
/// </summary>
public static class SaveGraphCheck
{
    private static readonly ConcurrentDictionary<Type, FieldRule[]> Rules = new();

    /// <summary>Null when the graph is sound; otherwise where the first fault lies.</summary>
    public static string? FindFault(object root, int maxDepth = 64)
    {
        ArgumentNullException.ThrowIfNull(root);
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        return Visit(root, root.GetType().Name, seen, 0, maxDepth);
    }

    private static string? Visit(object value, string where, HashSet<object> seen, int depth, int maxDepth)
    {
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string or decimal or DateTime or TimeSpan or Guid)
        {
            return null;
        }
        if (!type.IsValueType && !seen.Add(value))
        {
            return null;
        }
        if (depth > maxDepth)
        {
            return where + " is nested too deep";
        }
        switch (value)
        {
            case IDictionary map:
                {
                    var nullable = ElementNullable(type, 1);
                    foreach (DictionaryEntry entry in map)
                    {
                        var key = Convert.ToString(entry.Key, CultureInfo.InvariantCulture);
                        if (entry.Value is null)
                        {
                            if (!nullable)
                            {
                                return $"{where}[{key}] is null";
                            }
                            continue;
                        }
                        if ((Visit(entry.Key, where + " key", seen, depth + 1, maxDepth) ?? Visit(entry.Value, $"{where}[{key}]", seen, depth + 1, maxDepth)) is { } fault)
                        {
                            return fault;
                        }
                    }
                    return null;
                }
            case IList list:
                {
                    var nullable = !type.IsArray && ElementNullable(type, 0);
                    for (var i = 0; i < list.Count; i++)
                    {
                        if (list[i] is not { } item)
                        {
                            if (!nullable)
                            {
                                return $"{where}[{i}] is null";
                            }
                            continue;
                        }
                        if (Visit(item, $"{where}[{i}]", seen, depth + 1, maxDepth) is { } fault)
                        {
                            return fault;
                        }
                    }
                    return null;
                }
        }
        foreach (var rule in RulesOf(type))
        {
            var v = rule.Field.GetValue(value);
            if (v is null)
            {
                if (rule.Empty is { } make && (!type.IsValueType || depth == 0))
                {
                    // A boxed root is changed in place; a nested struct is a copy, so only the root (or a class) is filled.
                    rule.Field.SetValue(value, make());
                    continue;
                }
                // The root's own fields are filled by the module that owns the record (files written before they existed).
                if (rule.Refuse && depth > 0)
                {
                    return $"{where}.{rule.Field.Name} is null";
                }
                continue;
            }
            if (Visit(v, where + "." + rule.Field.Name, seen, depth + 1, maxDepth) is { } fault)
            {
                return fault;
            }
        }
        return null;
    }

    private static bool ElementNullable(Type collection, int argument)
    {
        // List<string?> and List<string> are one type at run time; the declaring field says which it is.
        // Without that knowledge an entry of a reference type is taken as required.
        var args = collection.IsGenericType ? collection.GetGenericArguments() : [];
        return args.Length > argument && Nullable.GetUnderlyingType(args[argument]) is not null;
    }

    private static FieldRule[] RulesOf(Type type) => Rules.GetOrAdd(type, static t =>
    {
        var context = new NullabilityInfoContext();
        var rules = new List<FieldRule>();
        for (var c = t; c is not null && c != typeof(object) && c != typeof(ValueType); c = c.BaseType)
        {
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NonSerializedAttribute)) || f.FieldType.IsValueType && Nullable.GetUnderlyingType(f.FieldType) is null && IsPlain(f.FieldType) || f.IsDefined(typeof(CompilerGeneratedAttribute)))
                {
                    continue;
                }
                var declaredNullable = context.Create(f).ReadState == NullabilityState.Nullable;
                Func<object>? empty = null;
                var refuse = false;
                if (!f.FieldType.IsValueType && !declaredNullable && f.FieldType != typeof(string))
                {
                    if (f.FieldType.IsGenericType && (typeof(IList).IsAssignableFrom(f.FieldType) || typeof(IDictionary).IsAssignableFrom(f.FieldType))
                        && f.FieldType.GetConstructor(Type.EmptyTypes) is { } ctor)
                    {
                        empty = () => ctor.Invoke(null);
                    }
                    else
                    {
                        refuse = true;
                    }
                }
                rules.Add(new FieldRule(f, empty, refuse));
            }
        }
        return [.. rules];
    });

    private static bool IsPlain(Type t) => t.IsPrimitive || t.IsEnum || t == typeof(decimal) || t == typeof(DateTime) || t == typeof(TimeSpan) || t == typeof(Guid);

    private sealed record FieldRule(FieldInfo Field, Func<object>? Empty, bool Refuse);
}
