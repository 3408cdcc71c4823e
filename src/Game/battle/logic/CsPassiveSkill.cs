namespace arpg2;

/// <summary>A passive skill as an object; passives work through attributes instead, so nothing creates one.</summary>
public class CsPassiveSkill
{
    public LBattle? bat;
    public StUnit? unit;
    public StSkill? skill;

    public void OnCast()
    {
    }

    public void OnHitTarget(bool cri)
    {
    }
}
