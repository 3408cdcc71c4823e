namespace arpg2;

/// <summary>
/// The buffs of one unit, one entry per source skill and buff name. A new application replaces the
/// entry with one more stack (up to the new maximum), all stacks in one contribution that lasts the new
/// duration from now; entries whose contribution ran out or was withdrawn are dropped once per step.
/// </summary>
public class CsBuffMgr
{
    public Dictionary<string, CsBuff> dict = new(StringComparer.Ordinal);

    /// <summary>Keys found empty during a loop, removed after it.</summary>
    public List<string> regRecycle = [];

    /// <summary>Applies one stack of buffValue for sec seconds (-1 or less: for good).</summary>
    public static void AddBuff(LBattle bat, StUnit unit, int skillRid, string skillName, string buffName, BuffType buffType, float buffValue, float sec, int maxBuffCount)
    {
        var mgr = unit.buffMgr;
        var buff = new CsBuff { skillRid = skillRid, skillName = skillName, buffName = buffName, buffType = buffType, maxBuffCount = maxBuffCount };
        var key = buff.GenBuffKey();
        var count = 1;
        if (mgr.dict.Remove(key, out var old))
        {
            foreach (var v in old.attrValueList)
            {
                if (v is not null)
                {
                    v.invalid = true;
                }
            }
            count = old.buffCount + 1;
            SLBattleMsgHelper.SendMsgBuff(bat, unit, old.GenRidKey(), old.buffType, BuffOpt.Remove, 0f, 0, 0f, skillName, 0);
        }
        count = Math.Min(count, maxBuffCount);
        buff.buffCount = count;
        buff.attrValueList = SLAttr.SetFloatValues(unit, buffName, count * buffValue, sec);
        mgr.dict.Add(key, buff);
        SLBattleMsgHelper.SendMsgBuff(bat, unit, buff.GenRidKey(), buffType, BuffOpt.New, sec, count, count * buffValue, skillName, 0);
    }

    /// <summary>Drops the buffs whose contributions have run out or were withdrawn.</summary>
    public static void Loop(CsBuffMgr mgr, LBattle bat, StUnit unit)
    {
        // Most units carry no buff; the keys to remove are always cleared below, so there is nothing to do.
        if (mgr.dict.Count == 0)
        {
            return;
        }
        foreach (var (key, buff) in mgr.dict)
        {
            var list = buff.attrValueList;
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var v = list[i];
                if (v is null || v.invalid || v.IsTimeout())
                {
                    if (v is not null)
                    {
                        v.invalid = true;
                    }
                    list.RemoveAt(i);
                }
            }
            if (list.Count == 0)
            {
                mgr.regRecycle.Add(key);
            }
        }
        if (mgr.regRecycle.Count == 0)
        {
            return;
        }
        foreach (var key in mgr.regRecycle)
        {
            var buff = mgr.dict[key];
            SLBattleMsgHelper.SendMsgBuff(bat, unit, buff.GenRidKey(), buff.buffType, BuffOpt.Remove, 0f, 0, 0f, buff.skillName, 0);
            mgr.dict.Remove(key);
        }
        mgr.regRecycle.Clear();
    }
}
