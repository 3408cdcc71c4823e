namespace Engine.Tests.Core;

/// <summary>Every test that starts a host or touches the engine's static state runs in this collection,
/// one at a time and never beside another collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine static state";
}
