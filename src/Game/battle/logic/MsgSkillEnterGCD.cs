namespace arpg2;

/// <summary>The player's shared cooldown starts; the view ignores it.</summary>
public class MsgSkillEnterGCD : MsgObject
{
    public int rid;
    public float gcd;

    internal override bool Reusable => true;

    internal override void ClearForReuse()
    {
        base.ClearForReuse();
        rid = 0;
        gcd = 0f;
    }
}
