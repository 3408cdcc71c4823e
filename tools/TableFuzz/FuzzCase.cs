namespace TableFuzz;

/// <summary>One mutation and what it led to.</summary>
public sealed record FuzzCase(int Index, string Table, string Mutation, FuzzOutcome Outcome, string Detail, int LateErrors);
