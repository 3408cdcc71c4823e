namespace Engine.Tests.UI;

/// <summary>UI tests share the engine's static state (the host, the canvases, the event system).</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UiCollection
{
    public const string Name = "UI";
}
