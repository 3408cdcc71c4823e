using System.Globalization;
using System.Text;

namespace arpg2;

/// <summary>A battle's damage and MP bookkeeping, for the debug read-outs.</summary>
public class StStatistics : StObject
{
    /// <summary>One damage sample at a clock time.</summary>
    public readonly struct Node
    {
        public readonly float tick;
        public readonly float value;

        public Node(float tick, float value)
        {
            this.tick = tick;
            this.value = value;
        }
    }

    public float timeSpace = 5f;

    /// <summary>The player's summed attack speed, refreshed whenever a unit loses HP.</summary>
    public float aspd = 1f;

    /// <summary>The player's summed cooldown reduction in percent, refreshed with <see cref="aspd"/>.</summary>
    public float cdr = 1f;

    /// <summary>Damage samples of the last few seconds, oldest first.</summary>
    public Queue<Node> damageDQ = new();

    public Queue<Node> healDQ = new();
    public float totalDamage;
    public float totalHeal;
    public float totalMpUsed;
    public float totalMpRecovery;

    /// <summary>Damage per attacking skill, in order of first appearance.</summary>
    public Dictionary<string, double> skillDmgStatistics = new(StringComparer.Ordinal);

    public void DamageAdd(float tick, float dmg, string? skillName)
    {
        damageDQ.Enqueue(new Node(tick, dmg));
        while (damageDQ.Count > 0 && tick - damageDQ.Peek().tick > Defines.defaultDpsCalcTimeSpace)
        {
            damageDQ.Dequeue();
        }
        totalDamage += dmg;
        if (!string.IsNullOrEmpty(skillName))
        {
            skillDmgStatistics[skillName] = skillDmgStatistics.GetValueOrDefault(skillName) + dmg;
        }
    }

    public void MpUsedAdd(float mp) => totalMpUsed += mp;

    public void MpRecoveryAdd(float mp) => totalMpRecovery += mp;

    public float GetDPS(float tick) => totalDamage / tick;

    /// <summary>Damage of the recent window per second of the window.</summary>
    public float GetDPS2(float tick)
    {
        var sum = 0f;
        foreach (var n in damageDQ)
        {
            sum += n.value;
        }
        return sum / timeSpace;
    }

    /// <summary>A text report: speeds, damage per second of every skill and the MP balance.</summary>
    public string GetSkillDetail(float tick)
    {
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("ASPD=").Append(aspd.ToString(inv)).Append("  CDR=").Append(cdr.ToString(inv)).Append("%\n");
        foreach (var (name, total) in skillDmgStatistics)
        {
            var shown = name.Replace("SPA", string.Empty, StringComparison.Ordinal);
            var perSec = total / tick;
            sb.Append(shown).Append(':').Append(CUtil.FormatNumberToEn((long)Math.Floor(perSec), 10000));
            var conf = SSkillConfigHelper.GetSkillConfig(shown);
            if (conf is not null)
            {
                if (conf.detail.AttackCatalog is "攻速技" or "基础普攻")
                {
                    sb.Append(" /apsd=").Append(CUtil.FormatNumberToEn((long)Math.Floor(perSec / aspd), 10000));
                }
                else
                {
                    sb.Append(" /cdr=").Append(CUtil.FormatNumberToEn((long)Math.Floor((1 - (cdr * 0.01)) * perSec), 10000));
                }
            }
            sb.Append('\n');
        }
        var net = MathF.Floor((totalMpUsed - totalMpRecovery) * 10f / tick) / 10f;
        var used = MathF.Floor(totalMpUsed * 10f / tick) / 10f;
        var regained = MathF.Floor(totalMpRecovery * 10f / tick) / 10f;
        sb.Append("Mp消耗:").Append(net.ToString(inv)).Append('/').Append(used.ToString(inv)).Append('\n')
            .Append("Mp恢复:").Append(regained.ToString(inv));
        return sb.ToString();
    }
}
