namespace Engine.Tests.MonoGame;

/// <summary>MonoGame opens one window at a time per process, and the engine's state is static.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
