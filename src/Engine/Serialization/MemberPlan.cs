using System.Reflection;

namespace Engine.Serialization;

/// <summary>One member of a class-like plan: its stream name, declared type and how to reach its value.</summary>
internal sealed class MemberPlan
{
    public MemberPlan(string name, TypePlan type, Func<object, object?> get, FieldInfo? field = null, bool optional = false)
    {
        Name = name;
        Type = type;
        Get = get;
        Field = field;
        Optional = optional;
    }

    public string Name { get; }

    public TypePlan Type { get; }

    public Func<object, object?> Get { get; }

    /// <summary>The record field it is read into; null for the members of framework types.</summary>
    public FieldInfo? Field { get; }

    /// <summary>Marked optional: a stream without it still reads, the field keeping its default.</summary>
    public bool Optional { get; }
}
