namespace arpg2;

/// <summary>A damage number and hit effect.</summary>
public class MsgDamage : MsgObject
{
    public float dmg;
    public int srcRid;
    public int dstRid;
    public DamageNumberType dmgNumType;
    public string? skillName;

    /// <summary>The critical multiplier; 0 for other numbers.</summary>
    public float criPower;

    internal override bool Reusable => true;

    internal override void ClearForReuse()
    {
        base.ClearForReuse();
        dmg = 0f;
        srcRid = 0;
        dstRid = 0;
        dmgNumType = default;
        skillName = null;
        criPower = 0f;
    }
}
