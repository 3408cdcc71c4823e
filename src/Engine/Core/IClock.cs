namespace Engine;

/// <summary>Real time in seconds since the host started.</summary>
public interface IClock
{
    double Seconds { get; }
}
