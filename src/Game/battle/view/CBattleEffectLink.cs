using System.Numerics;

/// <summary>
/// What the message handlers ask of the skill effects and the battle sounds. The effects are not built yet: each call
/// is a no-op that the effects fill in.
/// </summary>
public class CBattleEffectLink
{
    /// <summary>The cast effects of a skill; <paramref name="linkRid"/> is the link source's unit id, -1 for none.</summary>
    public virtual void PlayEffect(string? skillName, int level, Vector3 dir, CBattleChar parent, Vector3 dst, float flySpeed, List<int>? dstRids, int linkRid)
    {
    }

    /// <summary>The effect on a damaged unit: the skill's own be-hit effect when it has one, else the default spark.</summary>
    public virtual void PlayBeHitEffect(string? skillName, int level, CBattleChar? attacker, CBattleChar target, Vector3 rotation)
    {
    }

    public virtual void PlayHitEffect(string? skillName, CBattleChar target, Vector3 rotation)
    {
    }

    public virtual void PlayBuffEffect(CBattleChar unit, string srcSkillName)
    {
    }

    public virtual void ClearBuffEffect(CBattleChar unit, string srcSkillName)
    {
    }

    public virtual void PlayLevelUpEffect(CBattleChar player)
    {
    }

    public virtual void PlayShootSound(string? skillName, int level)
    {
    }

    public virtual void PlayHitSound(string? skillName, int level)
    {
    }
}
