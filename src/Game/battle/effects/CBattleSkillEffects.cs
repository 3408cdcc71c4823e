using System.Numerics;

namespace arpg2;

/// <summary>
/// The battle driver's link to the skill effects: each message handler's call made into effects under the battle's own
/// object. Installed with <see cref="Install"/>.
/// </summary>
public sealed class CBattleSkillEffects : CBattleEffectLink
{
    private readonly CBattle battle;

    public CBattleSkillEffects(CBattle battle)
    {
        this.battle = battle;
        Spawner = new CBattleEffects(battle.Transform, rid => battle.GetChar(rid) is { } bc ? CBattleCharEffectUnit.Of(bc) : null);
        Coms.CmBattleEffect_ShanXian.playerView = () => battle && battle.GetPlayer() is { } p ? CBattleCharEffectUnit.Of(p) : null;
    }

    public CBattleEffects Spawner { get; }

    public static CBattleSkillEffects Install(CBattle battle)
    {
        var link = new CBattleSkillEffects(battle);
        battle.effects = link;
        return link;
    }

    public override void PlayEffect(string? skillName, int level, Vector3 dir, CBattleChar parent, Vector3 dst, float flySpeed, List<int>? dstRids, int linkRid)
    {
        if (!battle || skillName is null || !parent)
        {
            return;
        }
        // No link source is -1; unit ids start above 0, so 0 and below all mean none.
        Spawner.PlayEffect(skillName, level, dir, CBattleCharEffectUnit.Of(parent), dst, flySpeed, dstRids, linkRid <= 0 ? -1 : linkRid);
    }

    public override void PlayBeHitEffect(string? skillName, int level, CBattleChar? attacker, CBattleChar target, Vector3 rotation)
    {
        if (battle && target)
        {
            // An attacker already gone is passed as none: the effect is then sized by the hit unit.
            var from = attacker is not null && attacker ? CBattleCharEffectUnit.Of(attacker) : null;
            Spawner.PlayBeHitEffect(skillName, level, from, CBattleCharEffectUnit.Of(target), rotation);
        }
    }

    public override void PlayHitEffect(string? skillName, CBattleChar target, Vector3 rotation)
    {
        if (battle && skillName is not null && target)
        {
            Spawner.PlayHitEffect(skillName, 0, CBattleCharEffectUnit.Of(target), rotation);
        }
    }

    public override void PlayBuffEffect(CBattleChar unit, string srcSkillName)
    {
        if (battle && unit)
        {
            Spawner.PlayBuffEffect(srcSkillName, 0, CBattleCharEffectUnit.Of(unit));
        }
    }

    public override void ClearBuffEffect(CBattleChar unit, string srcSkillName)
    {
        if (battle && unit)
        {
            Spawner.ClearBuffEffect(srcSkillName, 0, CBattleCharEffectUnit.Of(unit));
        }
    }

    public override void PlayShootSound(string? skillName, int level)
    {
        if (CSkillSoundDesignData.GetData(skillName) is { } row)
        {
            PlaySkillSound(row.ShootSound, row.发射音量);
        }
    }

    public override void PlayHitSound(string? skillName, int level)
    {
        if (CSkillSoundDesignData.GetData(skillName) is { } row)
        {
            PlaySkillSound(row.HitSound, row.命中音量);
        }
    }

    /// <summary>A skill's sound at its table volume (1 when empty); many hits in one moment sound once.</summary>
    private static void PlaySkillSound(string sound, string volume)
    {
        if (string.IsNullOrEmpty(sound) || !CAudioHelper.IsSoundSpacing(sound, 0.1f))
        {
            return;
        }
        CAudioHelper.PlaySound(sound, CBattleEffects.Num(volume, 1f));
    }

    public override void PlayLevelUpEffect(CBattleChar player)
    {
        if (battle && player)
        {
            Spawner.PlayLevelUpEffect(CBattleCharEffectUnit.Of(player));
        }
    }
}
