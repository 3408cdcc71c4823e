/// <summary>The mesh trail's twin, quiet when it is switched on.</summary>
public class CMeshTrailStick2 : CMeshTrailStick
{
    protected override bool Logs => false;
}
