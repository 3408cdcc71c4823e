namespace Engine.UI;

/// <summary>What a scroll rect does when its content is moved past its edges.</summary>
public enum ScrollMovementType
{
    /// <summary>Nothing holds it.</summary>
    Unrestricted,

    /// <summary>It may be pulled past with resistance and springs back.</summary>
    Elastic,

    /// <summary>It stops at the edges.</summary>
    Clamped,
}
