namespace arpg2;

/// <summary>One of the player's skills starts its cooldown.</summary>
public class MsgSkillEnterCD : MsgObject
{
    public int rid;
    public int index;
    public float cd;
}
