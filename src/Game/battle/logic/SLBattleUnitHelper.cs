namespace arpg2;

/// <summary>Swing, stun and channelling rules of units.</summary>
public static partial class SLBattleUnitHelper
{
    /// <summary>
    /// The back-swing shortened by attack speed: sec / speed, speeds above 100 counting as 100, never
    /// below 0.1 s. Speeds below the design's least attack speed count as that, so a unit without
    /// attack speed still ends its swing.
    /// </summary>
    public static float CalcBackShakeSec(StUnit unit, float sec)
    {
        if (sec <= 0f)
        {
            return sec;
        }
        var speed = MathF.Min(Defines.maxAttackPerSecond, SLAttr.GetSumFloat(unit, "攻速"));
        speed = MathF.Max(SLCalcEasy.MinAttackSpeed, speed);
        return MathF.Max(0.1f, sec / speed);
    }
}
