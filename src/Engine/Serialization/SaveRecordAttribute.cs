namespace Engine.Serialization;

/// <summary>
/// Puts a class or struct on the allow-list of save records when its assembly is registered with
/// <see cref="NrbfRegistry.RegisterMarked"/>. Only marked types are ever made from a save stream.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class SaveRecordAttribute : Attribute
{
    /// <summary>The name the stream carries; the type's full name when not given. Never change it once saves exist.</summary>
    public string? Name { get; init; }
}
