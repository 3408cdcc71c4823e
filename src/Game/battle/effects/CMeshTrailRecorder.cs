using Engine;

/// <summary>A holder for recorded trail indices; no behaviour.</summary>
public class CMeshTrailRecorder : Component
{
    public int appearIndex;
    public int disappearIndex;
}
