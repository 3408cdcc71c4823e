/*
 * Follows one monster by its logic id, kept in targetRid. SetTarget chooses the monster and fills
 * the whole panel; UpdateTarget and UpdateTargetBuff then refresh it and ignore calls for any
 * other id. When the followed monster's HP reaches zero the panel hides and forgets it, and stays
 * hidden until SetTarget finds another. The HP bar is drawn by UIBattlePlayerHpMp.DrawBar from
 * rest positions taken in OnCreate.
 */
using System.Globalization;
using System.Numerics;
using Coms;
using Engine;
using Engine.UI;

namespace arpg2;

/// <summary>
/// The panel of the monster the player fights: the nearest living monster among the targets of the player's latest
/// skill, with its picture, name, affixes and HP (a percentage, or the real numbers), until it dies.
/// </summary>
public class UIBattleMonsterHp : Component
{
    /// <summary>Monsters this far away or farther are never chosen.</summary>
    public const float FarAway = 999f;

    public CBattle? pBattle;
    public List<int>? targetRids;
    public CanvasGroup? canvasGroup;
    public Image? imageIcon;
    public RectTransform? rectHp;
    public RectTransform? rectHpMask;
    public RectTransform? rectHpImage;
    public Text? txtHp;
    public Text? txtName;
    public Text? txtSpecail;
    /// <summary>
    /// Where the bar's window and fill stand at full HP; each draw starts from these, so shifts
    /// never add up.
    /// </summary>
    public Vector3 hpMaskPos;
    public Vector3 hpImagePos;
    public int targetRid;

    /// <summary>The affixes, each followed by two spaces, two to a line.</summary>
    public static string AffixText(List<string> affixes)
    {
        var lines = new List<string>();
        for (var i = 0; i < affixes.Count; i += 2)
        {
            // Three affixes a, b, c give "a  b  " on the first line and "c  " on the second.
            lines.Add(string.Concat(affixes.Skip(i).Take(2).Select(a => a + "  ")));
        }
        return string.Join("\n", lines);
    }

    /// <summary>"n%" with the percentage rounded up, or "hp/max" in the real-number mode, with whole parts.</summary>
    public static string HpText(double hp, double maxHp, bool real)
    {
        // Negative HP counts as 0, while any HP above 0 reads at least 1%: 1 of 1000 is 0.1,
        // rounded up to 1. The division relies on maxHp being above 0, which SetHp checks first.
        hp = Math.Max(0d, hp);
        // Multiplied before dividing: 56 / 100 x 100 lands a hair above 56 and would round up to 57%.
        return real
            ? CUtil.FormatNumberToEn((long)hp, 10000) + "/" + CUtil.FormatNumberToEn((long)maxHp, 10000)
            : string.Format(CultureInfo.InvariantCulture, "{0}%", (long)Math.Ceiling(hp * 100d / maxHp));
    }

    public void SetTarget(List<int>? targets)
    {
        targetRids = targets;
        // An empty list, or one without a living monster, leaves the panel on the monster it
        // already shows.
        if (targets is not { Count: > 0 })
        {
            return;
        }
        var rid = FindNearestTarget(targets);
        if (rid == -1 || pBattle?.GetChar(rid) is not { } unit)
        {
            return;
        }
        // Must be set before the two updates below, since both return at once for an id that is
        // not targetRid.
        targetRid = rid;
        SetIcon(unit.SceneObject.Name, unit.imageIndex, unit.affixStrings);
        UpdateTarget(rid);
        UpdateTargetBuff(rid);
    }

    /// <summary>
    /// Returns the logic id of the nearest match, or -1 when nothing qualifies. The comparison is
    /// strict, so of two monsters equally far away the earlier in the list wins.
    /// </summary>
    public int FindNearestTarget(List<int> targets)
    {
        var best = -1;
        var bestDistance = FarAway;
        foreach (var id in targets)
        {
            if (pBattle?.GetChar(id) is not { } unit)
            {
                // An id the battle no longer knows is logged and skipped; the rest of the list
                // still counts.
                CDebug.LogErrorFormat("id===={0}", id);
                continue;
            }
            // Needs HP above 0, a live player to measure from, and a unit of the monster type, so
            // other units hit by the skill are passed over.
            if (unit.GetAttrFloat("生命") > 0f && pBattle.pPlayer is { } player && player && unit.unitType == UnitType.Monster)
            {
                var d = Vector3.Distance(unit.Transform.LocalPosition, player.Transform.LocalPosition);
                if (d < bestDistance)
                {
                    best = unit.logicRid;
                    bestDistance = d;
                }
            }
        }
        return best;
    }

    public void SetIcon(string monsterName, string imageIndex, List<string>? affixStrings)
    {
        if (imageIcon is not null)
        {
            imageIcon.Sprite = SAdapter.LoadSprite(SAdapter.ATLAS2, imageIndex);
        }
        if (txtName is not null)
        {
            txtName.Content = monsterName;
        }
        if (affixStrings is not null && txtSpecail is not null)
        {
            txtSpecail.Content = AffixText(affixStrings);
        }
    }

    public void UpdateTarget(int rid)
    {
        if (rid != targetRid || pBattle?.GetChar(rid) is not { } unit)
        {
            return;
        }
        var hp = unit.GetAttrFloat("生命");
        if (hp <= 0f)
        {
            Show(false);
            targetRids = null;
            // With -1 here, later updates for the dead monster's id no longer match.
            targetRid = -1;
            pBattle.pBattleUI?.monsterBuffBar?.RemoveAllBuffIcon();
            return;
        }
        Show(true);
        SetHp(hp, unit.GetAttrFloat("最大生命值"));
    }

    public void UpdateTargetBuff(int rid)
    {
        if (rid != targetRid || pBattle?.pBattleUI?.monsterBuffBar is not { } bar)
        {
            return;
        }
        // Only points the buff bar at this monster and raises its flag; nothing is drawn here.
        bar.rid = rid;
        bar.bUpdadeFlag = true;
    }

    public void SetHp(double hp, double maxHp)
    {
        if (maxHp <= 0d)
        {
            return;
        }
        hp = Math.Max(0d, hp);
        // The bar is capped at full but the text is not: 150 of 100 fills the frame and reads
        // 150%.
        UIBattlePlayerHpMp.DrawBar(rectHp, rectHpMask, rectHpImage, hpMaskPos, hpImagePos, (float)Math.Min(1d, hp / maxHp));
        if (txtHp is not null)
        {
            txtHp.Content = HpText(hp, maxHp, SConfig.OpenShowRealHp);
        }
    }

    public void Show(bool flag)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = flag ? 1f : 0f;
        }
    }

    protected override void OnCreate()
    {
        hpMaskPos = rectHpMask?.LocalPosition ?? Vector3.Zero;
        hpImagePos = rectHpImage?.LocalPosition ?? Vector3.Zero;
        foreach (var t in new[] { txtHp, txtName, txtSpecail })
        {
            if (t is not null)
            {
                t.Content = string.Empty;
            }
        }
        // In GM mode a click on the bar switches between percentage and real numbers; the text
        // follows at the next SetHp.
        if (CMain.GMSuperMode && rectHp is not null)
        {
            rectHp.SceneObject.GetOrAddComponent<CImageClicker>().SetCallback((_, _) => SConfig.OpenShowRealHp = !SConfig.OpenShowRealHp, null);
        }
    }
}
