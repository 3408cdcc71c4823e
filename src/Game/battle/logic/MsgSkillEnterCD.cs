namespace arpg2;

/// <summary>One of the player's skills starts its cooldown.</summary>
public class MsgSkillEnterCD : MsgObject
{
    public int rid;
    public int index;
    public float cd;

    internal override bool Reusable => true;

    internal override void ClearForReuse()
    {
        base.ClearForReuse();
        rid = 0;
        index = 0;
        cd = 0f;
    }
}
