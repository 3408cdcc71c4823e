using System.Reflection.Metadata;

namespace Engine.Serialization;

/// <summary>How one .NET type is written and read: its kind, its stream name and its members.</summary>
internal sealed class TypePlan
{
    private string? parsedName;

    public TypePlan(Type clrType, PlanKind kind, string streamName, string? library)
    {
        ClrType = clrType;
        Kind = kind;
        StreamName = streamName;
        Library = library;
    }

    public Type ClrType { get; }

    public PlanKind Kind { get; }

    /// <summary>The name written in the stream.</summary>
    public string StreamName { get; }

    /// <summary>The library of a class record; null for a system class.</summary>
    public string? Library { get; }

    public PrimitiveCode Primitive { get; init; }

    /// <summary>Element of an array or list; key of a dictionary or pair.</summary>
    public TypePlan? Element { get; init; }

    /// <summary>Value of a dictionary or pair.</summary>
    public TypePlan? Value { get; init; }

    public INrbfSurrogate? Surrogate { get; init; }

    /// <summary>Makes an empty list or dictionary of this type; null where none was registered.</summary>
    public Func<object>? Make { get; set; }

    /// <summary>Members of a class-like plan, in stream order; filled after the plan is cached so that types may refer to themselves.</summary>
    public MemberPlan[] Members { get; set; } = [];

    /// <summary>Libraries that a top-level record of this plan (with its inline parts) names.</summary>
    public string[]? Libraries { get; set; }

    /// <summary>Value types are written inside their holder rather than as a record of their own.</summary>
    public bool Inline => ClrType.IsValueType && Kind is PlanKind.Record or PlanKind.Pair;

    public bool IsClassLike => Kind is PlanKind.Record or PlanKind.List or PlanKind.Dictionary or PlanKind.Pair or PlanKind.Comparer;

    /// <summary>The name as a type argument: name, ", " and library.</summary>
    public string QualifiedName => StreamName + ", " + (Library ?? NrbfNames.CoreLibrary);

    /// <summary>The full name as the decoder reports it, for comparing system class names.</summary>
    public string ParsedName => parsedName ??= TypeName.Parse(StreamName).FullName;
}
