using System.Numerics;

namespace Game.Tests.battle.view;

/// <summary>The effects link with its calls written down, in order.</summary>
internal sealed class RecordingEffectLink : CBattleEffectLink
{
    public List<string> Calls { get; } = [];

    /// <summary>The link source of each cast and the skill and attacker of each be-hit effect.</summary>
    public List<string> Args { get; } = [];

    /// <summary>The skill of each shoot sound.</summary>
    public List<string> Sounds { get; } = [];

    public override void PlayEffect(string? skillName, int level, Vector3 dir, CBattleChar parent, Vector3 dst, float flySpeed, List<int>? dstRids, int linkRid)
    {
        Calls.Add("PlayEffect " + skillName + " " + parent.logicRid);
        Args.Add("link " + linkRid);
    }

    public override void PlayBeHitEffect(string? skillName, int level, CBattleChar? attacker, CBattleChar target, Vector3 rotation)
    {
        Calls.Add("PlayBeHitEffect " + target.logicRid);
        Args.Add("behit " + skillName + " " + attacker?.logicRid);
    }

    public override void PlayShootSound(string? skillName, int level) => Sounds.Add("shoot " + skillName);

    public override void PlayHitEffect(string? skillName, CBattleChar target, Vector3 rotation) => Calls.Add("PlayHitEffect " + skillName);

    public override void PlayBuffEffect(CBattleChar unit, string srcSkillName) => Calls.Add("PlayBuffEffect " + unit.logicRid);

    public override void ClearBuffEffect(CBattleChar unit, string srcSkillName) => Calls.Add("ClearBuffEffect " + unit.logicRid);
}
