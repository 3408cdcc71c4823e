namespace Game.Tests.TestSupport;

/// <summary>
/// Tests that load design tables share static state (the tables, the content root, the cipher key,
/// the log level), so they run alone, never beside another test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesignDataCollection
{
    public const string Name = "DesignData";
}
