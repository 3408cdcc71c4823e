using System.Globalization;
using System.Numerics;
using Coms;
using Engine;
using Engine.Rendering;

namespace arpg2;

/// <summary>
/// A row of buff icons of one unit. It does not follow the buff messages itself: when its update flag is raised, the
/// next rebuild throws every icon away and builds them anew from the unit view's buff manager, cast by cast; a cast
/// the manager marks as combined shows as one icon.
/// </summary>
public class UIBattleBuffBar : Component
{
    public static readonly Color BuffBorder = Color.FromBytes(238, 238, 238, 255);
    public static readonly Color DebuffBorder = Color.FromBytes(238, 64, 0, 255);

    public CBattle? pBattle;
    public Transform? tranIconPanel;
    public bool bPlayerBuffBar;
    public bool bUpdadeFlag;
    public int rid = -1;
    public List<UIBattleBuffBarIcon> buffBarIcons = [];

    /// <summary>The skill name a buff icon is titled and pictured by: "BUFSPA", then "SPA", then every "A" taken out.</summary>
    public static string IconSkillName(string skillName) =>
        skillName.Replace("BUFSPA", string.Empty, StringComparison.Ordinal).Replace("SPA", string.Empty, StringComparison.Ordinal).Replace("A", string.Empty, StringComparison.Ordinal);

    /// <summary>A description with the buff's value, or as written when the format does not take it.</summary>
    public static string FormatDescribe(string describe, float value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, describe, value);
        }
        catch (FormatException)
        {
            return describe;
        }
    }

    /// <summary>Drops, from the end, every record that is missing or whose time ran out before now.</summary>
    public static void MakeBattleCharBuffList(List<StBattleCharBuff?> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is not { } b || b.startTick + b.buffTime < CssTimeCenter.timeSinceStartup)
            {
                list.RemoveAt(i);
            }
        }
    }

    public int GetPlayerRid()
    {
        if (rid == -1 && pBattle is { } b && b && b.pPlayer is { } p && p)
        {
            rid = p.logicRid;
        }
        return rid;
    }

    public void UpdateBuffBar()
    {
        if (!bUpdadeFlag)
        {
            return;
        }
        bUpdadeFlag = false;
        if (bPlayerBuffBar)
        {
            rid = GetPlayerRid();
        }
        RemoveAllBuffIcon();
        if (pBattle is not { } battle || !battle || battle.GetChar(rid) is not { } unit || unit.GetAttrFloat("生命") <= 0f
            || unit.battleCharBuffMgr is not { } mgr)
        {
            return;
        }
        foreach (var group in mgr.buffs.Values)
        {
            if (group.Count == 0)
            {
                continue;
            }
            var list = group.OrderBy(b => b.startTick).Cast<StBattleCharBuff?>().ToList();
            MakeBattleCharBuffList(list);
            if (list.Count == 0)
            {
                continue;
            }
            var first = list[0]!;
            if (first.bCombineBuff)
            {
                if (CreateBuffBarIcon(first, first.buffType) is not { } icon)
                {
                    continue;
                }
                foreach (var b in list)
                {
                    if (CNormalBuffListDesignData.GetData(b!.buffName) is { } row)
                    {
                        icon.strTips += b.buffValue != 0f ? FormatDescribe(row.Describe, b.buffValue) + "\n" : row.Describe;
                    }
                }
                Add(icon, first);
                continue;
            }
            foreach (var b in list)
            {
                var row = CNormalBuffListDesignData.GetData(b!.buffName);
                var kind = row is not null && row.Type == "DEBUFF" ? BuffType.Debuff : BuffType.Buff;
                if (CreateBuffBarIcon(b, kind) is not { } icon)
                {
                    continue;
                }
                if (row is not null)
                {
                    if (!string.IsNullOrEmpty(row.Name))
                    {
                        icon.buffShowName = row.Name;
                    }
                    if (!string.IsNullOrEmpty(row.Image) && icon.iconImage is not null)
                    {
                        icon.iconImage.Sprite = SAdapter.LoadSprite(string.Empty, row.Image);
                    }
                    icon.strTips = b.buffValue != 0f ? FormatDescribe(row.Describe, b.buffValue) : row.Describe;
                }
                Add(icon, b);
            }
        }
    }

    private void Add(UIBattleBuffBarIcon icon, StBattleCharBuff buff)
    {
        if (icon.imageBoder is not null)
        {
            var fader = icon.SceneObject.AddComponent<UIBattleSequenceFader>();
            fader.image = icon.imageBoder;
            fader.AddPoint(Vector3.One);
            fader.AddPoint(new Vector3(0.2f, 0.2f, 0.2f), 1.5f);
            fader.AddPoint(Vector3.One, 1.5f);
            fader.repeat = true;
        }
        icon.SetPercent(CssTimeCenter.timeSinceStartup - buff.startTick);
        buffBarIcons.Add(icon);
    }

    public void RemoveAllBuffIcon()
    {
        foreach (var icon in buffBarIcons)
        {
            if (icon)
            {
                icon.HideBuffTips();
                SceneObject.Destroy(icon.SceneObject);
            }
        }
        buffBarIcons.Clear();
    }

    /// <summary>An icon for a buff record, titled and pictured by its skill; none for a skill without a tree row or a buff without time.</summary>
    public UIBattleBuffBarIcon? CreateBuffBarIcon(StBattleCharBuff buff, BuffType buffType)
    {
        var name = IconSkillName(buff.skillName);
        if (CSkillTreeDesignData.GetListByIndex(name) is not { Count: > 0 } rows || buff.buffTime <= 0f || CreateBuffBarIcon() is not { } icon)
        {
            return null;
        }
        icon.buffShowName = name;
        icon.buffTime = buff.buffTime;
        if (icon.iconImage is not null)
        {
            var sprite = SAdapter.LoadSprite(string.Empty, rows[0].Image);
            if (sprite.Name == Engine.Art.PlaceholderArt.MissingName)
            {
                CDebug.LogErrorFormat("加载精灵: {0}.{1} 失败", SAdapter.ATLAS1, rows[0].Image);
            }
            icon.iconImage.Sprite = sprite;
        }
        if (icon.imageBoder is not null)
        {
            icon.imageBoder.Color = buffType is BuffType.Buff or BuffType.BuffOverlying ? BuffBorder : DebuffBorder;
        }
        icon.bPlayerBuffBar = bPlayerBuffBar;
        if (icon.txtCount is not null)
        {
            icon.txtCount.Content = buff.buffCount > 1 ? buff.buffCount.ToString(CultureInfo.InvariantCulture) : string.Empty;
        }
        return icon;
    }

    public virtual UIBattleBuffBarIcon? CreateBuffBarIcon() => null;
}
