namespace Engine.Serialization;

/// <summary>
/// Writes a type that is not a record (such as a vector of the math library) as a class of named
/// members, and builds it back from them.
/// </summary>
public interface INrbfSurrogate
{
    Type TargetType { get; }

    string TypeName { get; }

    string LibraryName { get; }

    /// <summary>The members, in stream order; their types follow the same rules as record fields.</summary>
    IReadOnlyList<(string Name, Type Type)> Members { get; }

    /// <summary>The member values of <paramref name="obj"/>, in the order of <see cref="Members"/>.</summary>
    object?[] GetObjectData(object obj);

    /// <summary>A new value built from member values read back, in the order of <see cref="Members"/>.</summary>
    object SetObjectData(object?[] values);
}
