namespace Engine.Tests.Tweening;

/// <summary>Tests that run an engine host share its static state, so they never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HostCollection
{
    public const string Name = "Engine host";
}
