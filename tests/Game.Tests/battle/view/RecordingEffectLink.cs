using System.Numerics;

namespace Game.Tests.battle.view;

/// <summary>The effects link with its calls written down, in order.</summary>
internal sealed class RecordingEffectLink : CBattleEffectLink
{
    public List<string> Calls { get; } = [];

    public override void PlayEffect(string? skillName, int level, Vector3 dir, CBattleChar parent, Vector3 dst, float flySpeed, List<int>? dstRids, int linkRid) =>
        Calls.Add("PlayEffect " + skillName + " " + parent.logicRid);

    public override void PlayBeHitEffect(CBattleChar target, Vector3 rotation) => Calls.Add("PlayBeHitEffect " + target.logicRid);

    public override void PlayHitEffect(string? skillName, CBattleChar target, Vector3 rotation) => Calls.Add("PlayHitEffect " + skillName);

    public override void PlayBuffEffect(CBattleChar unit, string srcSkillName) => Calls.Add("PlayBuffEffect " + unit.logicRid);

    public override void ClearBuffEffect(CBattleChar unit, string srcSkillName) => Calls.Add("ClearBuffEffect " + unit.logicRid);
}
