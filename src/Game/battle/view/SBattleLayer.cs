using System.Numerics;

namespace arpg2;

/// <summary>Where the battle's debug marks are drawn.</summary>
public static class SBattleLayer
{
    /// <summary>A height for the black point that nothing reads: the point sits on the logic's position itself.</summary>
    public const float debugBlackPoint_Y = 0.1f;

    public static Vector3 BlackPointLayer(Vector3 pos) => pos;
}
