namespace Engine;

/// <summary>Something a routine can wait for.</summary>
public interface IYield
{
    bool KeepWaiting { get; }
}
