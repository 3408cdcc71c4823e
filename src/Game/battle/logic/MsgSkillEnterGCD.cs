namespace arpg2;

/// <summary>The player's shared cooldown starts; the view ignores it.</summary>
public class MsgSkillEnterGCD : MsgObject
{
    public int rid;
    public float gcd;
}
