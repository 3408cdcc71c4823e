namespace TableFuzz;

/// <summary>How one mutated data set fared at start-up.</summary>
public enum FuzzOutcome
{
    /// <summary>Start-up and the configurations built on first use went through.</summary>
    Started,

    /// <summary>Start-up stopped with a design-data error that says where.</summary>
    Stopped,

    /// <summary>Anything else: another exception, or a data error that does not say where. A fault.</summary>
    Fault,
}
