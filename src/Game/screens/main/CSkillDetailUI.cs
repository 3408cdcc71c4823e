/*
 * Fills a card that describes one skill at one level. The owner sets skillDId and skillLevel;
 * InitUI, run by OnStart or ResetUI, then hides the optional sections and lets each Init step turn
 * its own back on. Descriptions come from the skill tree row, with placeholders replaced by values
 * from the parameter table or by one combined value. Materials and buttons stay out of InitUI: the
 * owner calls InitMatInfo and the Show and Set methods for them. RebuildLayout comes after the
 * texts change, because the section sizes depend on them.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using arpg2;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The detail card of one skill at one level: name, level, mode, element, cooldown, cost, the descriptions of this
/// and the next level with the numbers filled in, what is missing for an upgrade, the materials of the next level
/// and the buttons 0 equip, 1 unequip, 2 upgrade, whose actions the owner binds. Embedded in the skill screen, or a
/// popup that closes on the next release.
/// </summary>
public class CSkillDetailUI : CPanel
{
    /// <summary>
    /// These three indices match the order of the ButtonOf calls in BuildTemplate; change both
    /// together.
    /// </summary>
    public const int ButtonEquip = 0;

    public const int ButtonUnEquip = 1;

    public const int ButtonUpgrade = 2;

    public const string NotLearnedFormat = "<color={0}>未学习</color>";

    public CSkillTreeItem? skillTreeItem;

    /// <summary>
    /// Key of the skill tree row. While it is empty, InitUI only hides the sections and stops.
    /// </summary>
    public string skillDId = string.Empty;

    /// <summary>
    /// Level the card describes. At 0 or below the skill shows as not learned and the section for
    /// the current level stays hidden.
    /// </summary>
    public int skillLevel;

    /// <summary>The combined parameter without a player (the save-slot details set it).</summary>
    public float skillParamValue;

    /// <summary>
    /// Has to be set before OnStart, which reads it for the popup backdrop. It also picks the
    /// warning colour and makes RebuildLayout correct the card's position.
    /// </summary>
    public bool bPopUp;

    public Image? imgIcon;

    public Text? txtName;

    public Text? txtLevel;

    public Text? txtMode;

    public Text? txtProp;

    public Text? txtCurrLevelDesc;

    public Text? txtNextLevelDesc;

    public Text? txtNeedDesc;

    public Text? txtUpgrade;

    public Text? txtEquip;

    public Text? txtUnEquip;

    public Text? txtCoolDown;

    public Text? txtCostMp;

    public Transform? tranContentPanel;

    public Transform? tranCurrLevelTitlePanel;

    public Transform? tranCurrLevelPanel;

    public Transform? tranNextLevelTitlePanel;

    public Transform? tranNextLevelPanel;

    public Transform? tranNeedPanel;

    public Transform? tranCostMpPanel;

    public Transform? tranButtonPanel;

    /// <summary>
    /// Starts inside the button panel, but ShowGuideArrow may move it out of the card; this field
    /// still reaches it there.
    /// </summary>
    public CArrow? upgradeGuideArrow;

    public Transform? tranMatPanel;

    public VerticalLayoutGroup? baseLayout;

    public VerticalLayoutGroup? currLevelLayout;

    public VerticalLayoutGroup? nextLevelLayout;

    /// <summary>
    /// Colour of the not-learned text, while highLightColor2 colours the numbers. InitUI overwrites
    /// both, so a value set from outside lasts only until then.
    /// </summary>
    public string highLightColor1 = "#FFFFFF";

    public string highLightColor2 = "#FFFFFF";

    private static readonly Color Light = Color.FromBytes(225, 225, 235);

    [CTemplate("CSkillDetailUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CSkillDetailUI");
        root.SizeDelta = new Vector2(560f, 860f);
        CUIBuild.Image(root, Color.White, "ui3_win_frame_bg").Type = ImageType.Sliced;
        root.SceneObject.AddComponent<CanvasGroup>();
        var ui = root.SceneObject.AddComponent<CSkillDetailUI>();
        // Ends 10 above the buttons: the material counts at its bottom stay readable.
        var content = CUIBuild.Place("tranContentPanel", root, new Vector2(0f, 45f), new Vector2(500f, 750f));
        ui.tranContentPanel = content;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildAlignment = TextAnchor.UpperLeft;
        // With height control on and forced expansion off, each row gets its preferred height and
        // spare space stays at the bottom.
        layout.ChildForceExpandHeight = false;
        layout.ChildControlHeight = true;
        layout.ChildControlWidth = true;
        ui.baseLayout = layout;

        var head = Row(content, "head", 130f);
        ui.skillTreeItem = CUI.Create<CSkillTreeItem>("CSkillTreeItem", head);
        var nodeRt = (RectTransform)ui.skillTreeItem.Transform;
        nodeRt.AnchorMin = nodeRt.AnchorMax = new Vector2(0f, 0.5f);
        nodeRt.AnchoredPosition = new Vector2(64f, 0f);
        ui.txtName = Label(head, "txtName", new Vector2(90f, 36f), new Vector2(300f, 44f), 32, CUIBuild.DialogTitleColor);
        ui.txtLevel = Label(head, "txtLevel", new Vector2(90f, -4f), new Vector2(300f, 36f), 26, Light);
        ui.txtMode = Label(head, "txtMode", new Vector2(90f, -40f), new Vector2(140f, 36f), 26, Light);
        ui.txtProp = Label(head, "txtProp", new Vector2(200f, -40f), new Vector2(140f, 36f), 26, Light);
        var cd = Row(content, "cooldown", 36f);
        ui.txtCoolDown = Label(cd, "txtCoolDown", Vector2.Zero, new Vector2(500f, 36f), 26, Light);
        var cost = Row(content, "tranCostMpPanel", 36f);
        ui.tranCostMpPanel = cost;
        ui.txtCostMp = Label(cost, "txtCostMp", Vector2.Zero, new Vector2(500f, 36f), 26, Light);
        ui.tranCurrLevelTitlePanel = Title(content, "tranCurrLevelTitlePanel", "当前等级");
        (ui.tranCurrLevelPanel, ui.txtCurrLevelDesc, ui.currLevelLayout) = Desc(content, "tranCurrLevelPanel");
        ui.tranNextLevelTitlePanel = Title(content, "tranNextLevelTitlePanel", "下一等级");
        (ui.tranNextLevelPanel, ui.txtNextLevelDesc, ui.nextLevelLayout) = Desc(content, "tranNextLevelPanel");
        var need = Row(content, "tranNeedPanel", 70f);
        ui.tranNeedPanel = need;
        ui.txtNeedDesc = Label(need, "txtNeedDesc", Vector2.Zero, new Vector2(500f, 70f), 24, Color.FromBytes(255, 120, 100));
        var mats = Row(content, "tranMatPanel", 110f);
        var matLayout = mats.SceneObject.AddComponent<HorizontalLayoutGroup>();
        matLayout.Spacing = 12f;
        matLayout.ChildAlignment = TextAnchor.MiddleCenter;
        matLayout.ChildForceExpandWidth = false;
        ui.tranMatPanel = mats;

        // The top edge is at -380 + 40 = -340 and the content's bottom edge at 45 - 375 = -330,
        // which leaves the gap of 10.
        var buttonsPanel = CUIBuild.Place("tranButtonPanel", root, new Vector2(0f, -380f), new Vector2(500f, 80f));
        ui.tranButtonPanel = buttonsPanel;
        // Equip and unequip share one place, so the owner should show only one of them at a time.
        ui.txtEquip = ButtonOf(ui, buttonsPanel, "equip", new Vector2(-130f, 0f), "装备");
        ui.txtUnEquip = ButtonOf(ui, buttonsPanel, "unEquip", new Vector2(-130f, 0f), "卸下");
        ui.txtUpgrade = ButtonOf(ui, buttonsPanel, "upgrade", new Vector2(130f, 0f), "升级");
        var arrow = CUI.Create<CArrow>("CArrow", buttonsPanel);
        arrow.Transform.LocalPosition = new Vector3(130f, 80f, 0f);
        ui.upgradeGuideArrow = arrow;
        return root.SceneObject;
    }

    private static RectTransform Row(RectTransform content, string name, float height)
    {
        var rt = RectTransform.Create(name, content);
        rt.SizeDelta = new Vector2(500f, height);
        // The parent layout controls the height, so it goes by the preferred size given here; the
        // size delta alone would not hold.
        var le = rt.SceneObject.AddComponent<LayoutElement>();
        le.PreferredHeight = height;
        le.PreferredWidth = 500f;
        return rt;
    }

    private static Text Label(RectTransform parent, string name, Vector2 pos, Vector2 size, int fontSize, Color color)
    {
        var rt = CUIBuild.Place(name, parent, pos, size);
        var text = CUIBuild.Text(rt, string.Empty, fontSize, color, TextAnchor.MiddleLeft);
        text.RichText = true;
        text.RaycastTarget = false;
        // A line a little taller than its box still shows.
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        return text;
    }

    private static RectTransform Title(RectTransform content, string name, string title)
    {
        // The band fills the top 40 units; the 20 below it are what the desktop's negative top padding of the
        // description takes up, so its text ends right under the title instead of over it.
        var row = Row(content, name, 60f);
        CUIBuild.Image(CUIBuild.Place("band", row, new Vector2(0f, 10f), new Vector2(500f, 40f)), Color.FromBytes(60, 60, 80, 160)).RaycastTarget = false;
        Label(row, "title", new Vector2(0f, 10f), new Vector2(480f, 40f), 26, CUIBuild.DialogTitleColor).Content = title;
        return row;
    }

    private static (Transform, Text, VerticalLayoutGroup) Desc(RectTransform content, string name)
    {
        var row = Row(content, name, 96f);
        var layout = row.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.ChildControlHeight = true;
        layout.ChildControlWidth = true;
        var text = Label(row, "desc", Vector2.Zero, new Vector2(500f, 96f), 24, Light);
        // Replaces the single-line, middle-left style from Label, so that a long description wraps
        // and runs down from the top.
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.Alignment = TextAnchor.UpperLeft;
        return (row, text, layout);
    }

    private static Text ButtonOf(CSkillDetailUI ui, RectTransform panel, string name, Vector2 pos, string caption)
    {
        var rt = CUIBuild.PanelButton(name, panel, pos, new Vector2(220f, 76f), caption);
        // The position in this list is the button's index, so the order of the calls matters.
        ui.buttons.Add(rt.SceneObject);
        // Relies on PanelButton naming its caption child "Text"; a different name would fail here
        // while the template is built.
        return rt.Find("Text")!.SceneObject.GetComponent<Text>()!;
    }

    /// <summary>Makes the card a popup: it closes at the next release after this frame, or on a tap on it.</summary>
    public void AsPopUp()
    {
        bPopUp = true;
        SceneObject.GetOrAddComponent<CCloseOnRelease>();
    }

    /// <summary>The owner binds the buttons; the card itself does nothing with a click.</summary>
    public override void OnClickButton(int index)
    {
    }

    /// <summary>
    /// Prepares the card for another skill or level: the buttons are all off afterwards, and the
    /// owner has to show the ones it wants again.
    /// </summary>
    public void ResetUI()
    {
        tranButtonPanel?.SceneObject.SetActive(false);
        foreach (var b in buttons)
        {
            b.SetActive(false);
        }
        InitUI();
    }

    public void InitUI()
    {
        // Hiding the sections first keeps text of the previous skill from staying visible when a
        // step below has nothing to show. The material panel is not among them; InitMatInfo
        // handles it.
        tranCurrLevelTitlePanel?.SceneObject.SetActive(false);
        tranCurrLevelPanel?.SceneObject.SetActive(false);
        tranNextLevelTitlePanel?.SceneObject.SetActive(false);
        tranNextLevelPanel?.SceneObject.SetActive(false);
        tranNeedPanel?.SceneObject.SetActive(false);
        if (skillDId.Length == 0)
        {
            return;
        }
        // The colours are chosen before the steps below, because those write them into the texts.
        highLightColor1 = bPopUp ? "#FF0000" : "red";
        highLightColor2 = "#23EB00";
        InitBaseInfo();
        InitCurrLevelDesc();
        InitNextLevelDesc();
        InitNeedDesc();
        // Comes last, once the texts and the visible sections are settled.
        RebuildLayout();
    }

    public void InitBaseInfo()
    {
        // Two lookups: the tree row by skillDId, then the skill row by the name in that tree row.
        // If either is missing, the head of the card stays as it was.
        if (CSkillTreeDesignData.GetData(skillDId) is not { } tree || CSkillsDesignData.GetData(tree.Skill) is not { } skill)
        {
            return;
        }
        if (skillTreeItem is not null)
        {
            // The node needs its id and level before its own InitUI draws them.
            skillTreeItem.skillDId = skillDId;
            skillTreeItem.skillLevel = skillLevel;
            skillTreeItem.InitUI();
        }
        Set(txtName, tree.Skill);
        Set(txtLevel, skillLevel <= 0 ? string.Format(CultureInfo.InvariantCulture, NotLearnedFormat, highLightColor1) : string.Format(CultureInfo.InvariantCulture, "Lv.{0}", skillLevel));
        Set(txtMode, CSkillDefine.GetSkillAttackModeShowName(skill.AttackMode));
        // These texts are emptied first because a passive skill skips the block below and would
        // otherwise keep the last skill's values.
        Set(txtProp, string.Empty);
        Set(txtCoolDown, string.Empty);
        Set(txtCostMp, string.Empty);
        tranCostMpPanel?.SceneObject.SetActive(false);
        if (!CSkillDefine.IsPassiveSkill(skill))
        {
            // "无" means none, so the element text stays empty.
            if (skill.ElementType != "无")
            {
                Set(txtProp, CSkillDefine.GetSkillElementTypeShowName(skill.ElementType));
            }
            var c = Num(skill.Cooldown);
            // A table text of "99999" sends the lookup to the parameter row named after the skill
            // plus ":CD". The level is at least 1, so an unlearned skill shows its first level's
            // cooldown. If that row is missing, the table's number stays.
            if (skill.Cooldown == "99999" && ParamAt(tree.Skill + ":CD", Math.Max(1, skillLevel)) is { } cd)
            {
                c = cd;
            }
            var catalog = SSkillConfigHelper.GetSkillConfig(tree.Skill)?.detail.AttackCatalog ?? string.Empty;
            // No cooldown line for skills of the "攻速技" catalog or for those with HoldCast "Y". A
            // missing config counts as an empty catalog, so the line is shown.
            if (catalog != "攻速技" && skill.HoldCast != "Y")
            {
                Set(txtCoolDown, string.Format(CultureInfo.InvariantCulture, "<color=#DDDDFF>冷却时间: </color><color={1}>{0}</color>秒", Short(c), highLightColor2));
            }
            var m = Num(skill.Cost);
            // A filled CostU wins and the cost is calculated from the base and the level. Only
            // without it does "99999" lead to the ":MP" parameter row, in the same way as the
            // cooldown.
            if (skill.CostU.Length > 0)
            {
                m = SLFormula.GetCalcCostMp(m, skillLevel);
            }
            else if (skill.Cost == "99999" && ParamAt(tree.Skill + ":MP", Math.Max(1, skillLevel)) is { } mp)
            {
                m = mp;
            }
            // The sign picks the wording: 20 reads as a cost of 20, -5 as a gain of 5. At 0 the
            // row stays hidden.
            if (m != 0f)
            {
                var text = string.Format(CultureInfo.InvariantCulture, m > 0f ? "<color=#DDDDFF>消耗: </color><color={1}>{0}</color>" : "<color=#DDDDFF>产生: </color><color={1}>{0}</color>", Short(Math.Abs(m)), highLightColor2);
                if (CJobSeriesDesignData.GetData(skill.Job) is { } job)
                {
                    text += job.EngryCatalog;
                }
                Set(txtCostMp, text);
                tranCostMpPanel?.SceneObject.SetActive(true);
            }
        }
        if (CMain.isPlatformPC && baseLayout is not null)
        {
            baseLayout.Spacing = 0f;
        }
    }

    public void InitCurrLevelDesc()
    {
        if (skillLevel > 0)
        {
            FillDesc(tranCurrLevelTitlePanel, tranCurrLevelPanel, txtCurrLevelDesc, currLevelLayout, skillLevel);
        }
    }

    public void InitNextLevelDesc()
    {
        // At the maximum level there is no next one. An unlearned skill at level 0 shows level 1
        // here.
        if (skillLevel < CSkillDefine.GetMaxSkillLevel(skillDId))
        {
            FillDesc(tranNextLevelTitlePanel, tranNextLevelPanel, txtNextLevelDesc, nextLevelLayout, skillLevel + 1);
        }
    }

    /// <summary>What an upgrade still needs: the prerequisite at its maximum and the talent points spent.</summary>
    public void InitNeedDesc()
    {
        // A result of 0 or more from CheckCanUpgradeSkill means the upgrade is allowed, so there
        // is nothing to list and the panel stays hidden.
        if (CMain.playerData is not { } player || player.CheckCanUpgradeSkill(skillDId) >= 0 || CSkillTreeDesignData.GetData(skillDId) is not { } tree)
        {
            return;
        }
        var sb = new StringBuilder();
        var max = CSkillDefine.GetMaxSkillLevel(skillDId);
        // PreCondition holds an index, not a key, so the row is found by index first and its _Key
        // is used to ask for the level.
        if (tree.PreCondition.Length > 0 && CSkillTreeDesignData.GetDataByIndex(tree.PreCondition) is { } pre && player.GetSkillLevel(pre._Key) < max)
        {
            sb.AppendFormat(CultureInfo.InvariantCulture, "需要升级{0}级{1}\n", max, pre.Skill);
        }
        // A condition that is not a number counts as 0, which normally adds no line.
        var condition = CUtil.SafeIntParse(tree.Condition, 0);
        if (player.GetSkillTotalLevel() < condition)
        {
            sb.AppendFormat(CultureInfo.InvariantCulture, "需要使用{0}点天赋\n", condition);
        }
        if (sb.Length > 0)
        {
            // Each reason ends with a line break; the last one is cut so that the panel shows no
            // blank line.
            Set(txtNeedDesc, sb.ToString().TrimEnd('\n'));
            tranNeedPanel?.SceneObject.SetActive(true);
        }
    }

    /// <summary>The materials of the next level; none at the maximum level.</summary>
    public void InitMatInfo()
    {
        if (tranMatPanel is null)
        {
            return;
        }
        // Hidden up front, so each early return below leaves no old materials on view.
        tranMatPanel.SceneObject.SetActive(false);
        if (CMain.playerData is not { } player || player.GetSkillLevel(skillDId) >= CSkillDefine.GetMaxSkillLevel(skillDId))
        {
            return;
        }
        // The old entries have to be gone before new ones are added, or the row would be laid out
        // with both.
        CUtil.RemoveAllChildrenImmediate(tranMatPanel);
        if (player.GetSkillUpgradeMaterial(skillDId, skillLevel) is not { } mats)
        {
            return;
        }
        foreach (var m in mats)
        {
            // An entry is id, level and count, in that order; a shorter one is skipped.
            if (m.Length < 3)
            {
                continue;
            }
            var item = CUI.Create<CSkillUpgradeMatItem>("CSkillUpgradeMatItem", tranMatPanel);
            item.itemDId = m[0];
            item.itemLevel = CUtil.SafeIntParse(m[1], 1);
            item.needItemCount = CUtil.SafeIntParse(m[2], 0);
            item.currItemCount = player.GetAllItemCount(item.itemDId, item.itemLevel);
        }
        tranMatPanel.SceneObject.SetActive(true);
        // The panel appears after InitUI may already have laid the card out, so the layout has to
        // be worked out again.
        RebuildLayout();
    }

    /// <summary>Every placeholder of a description, in order: with its braces and without, blanks removed.</summary>
    public static List<(string Placeholder, string Key)> SplitDescString(string text)
    {
        var list = new List<(string, string)>();
        // Works on a copy without blanks: "a{P1} b{P2}" becomes "a{P1}b{P2}" and yields {P1} with
        // key P1, then {P2} with key P2.
        var s = new string([.. text.Where(c => !char.IsWhiteSpace(c))]);
        var i = 0;
        while ((i = s.IndexOf('{', i)) >= 0)
        {
            var j = s.IndexOf('}', i + 1);
            // An opening brace without a closing one ends the search; the pairs found before it
            // are kept.
            if (j < 0)
            {
                break;
            }
            list.Add((s[i..(j + 1)], s[(i + 1)..j]));
            // Goes on behind the closing brace, so the loop moves forward on each pass and ends.
            i = j + 1;
        }
        return list;
    }

    /// <summary>
    /// With a player the formula value is calculated for skillDId, and the skillParamValue field is
    /// ignored.
    /// </summary>
    public float GetSkillParamValue() => CMain.playerData is { } player ? player.GetSkillFormulaValue(skillDId) : skillParamValue;

    public void FixTextSize() => RebuildLayout();

    public void RebuildLayout()
    {
        // Inner panels go before the content panel and the card itself, because a parent's size
        // depends on its children.
        foreach (var t in new[] { tranCurrLevelPanel, tranNextLevelPanel, tranNeedPanel, tranContentPanel, Transform })
        {
            if (t is RectTransform rt)
            {
                CUtil.ForceRefreshLayout(rt);
            }
        }
        if (bPopUp)
        {
            // The position is corrected only after the layout, once the card's height is known.
            FixPosY();
        }
    }

    public void ShowUpgradeButton() => ShowButton(ButtonUpgrade, true);

    /// <summary>Only a grey look: the button still answers, so a click can say why.</summary>
    public void SetUpgradeButtonEnabled(bool flag, string str) => SetLook(ButtonUpgrade, txtUpgrade, flag, str, false);

    public void ShowEquipButton() => ShowButton(ButtonEquip, true);

    public void HideEquipButton() => ShowButton(ButtonEquip, false);

    /// <summary>
    /// Unlike the upgrade button, this one also has its clicker switched, so while grey it does not
    /// answer.
    /// </summary>
    public void SetEquipButtonEnabled(bool flag, string str) => SetLook(ButtonEquip, txtEquip, flag, str, true);

    public void ShowUnEquipButton() => ShowButton(ButtonUnEquip, true);

    public void HideUnEquipButton() => ShowButton(ButtonUnEquip, false);

    public void SetUnEquipButtonEnabled(bool flag, string str) => SetLook(ButtonUnEquip, txtUnEquip, flag, str, true);

    public Transform? GetUpgradeButtonTransform() => ButtonUpgrade < buttons.Count ? buttons[ButtonUpgrade].Transform : null;

    /// <summary>
    /// Asks about the whole chain of parents, so a button turned on inside a hidden button panel
    /// counts as not shown.
    /// </summary>
    public bool IsButtonShown(int index) => index < buttons.Count && buttons[index].ActiveInHierarchy;

    public bool IsButtonGray(int index) => index < buttons.Count && buttons[index].GetComponent<Image>() is { Grey: true };

    public void ShowGuideArrow(bool flag)
    {
        if (upgradeGuideArrow is null)
        {
            return;
        }
        upgradeGuideArrow.SceneObject.SetActive(flag);
        // Moves the arrow from the card to the card's grandparent, keeping its place on screen.
        // The IsChildOf test lets this happen only while the arrow is still inside the card, so
        // later calls just show or hide it.
        if (flag && upgradeGuideArrow.Transform.Parent is { } p && p.IsChildOf(Transform) && Transform.Parent?.Parent is { } top)
        {
            upgradeGuideArrow.Transform.SetParent(top, true);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A new card starts without buttons and arrow until the owner asks for them.
        tranButtonPanel?.SceneObject.SetActive(false);
        foreach (var b in buttons)
        {
            b.SetActive(false);
        }
        upgradeGuideArrow?.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        if (bPopUp)
        {
            SetBlackAsBack();
        }
        InitUI();
    }

    private void FillDesc(Transform? title, Transform? section, Text? text, VerticalLayoutGroup? layout, int level)
    {
        if (CSkillTreeDesignData.GetData(skillDId) is not { } tree || text is null)
        {
            return;
        }
        // The title and the section are turned on together, and only when there is a row and a
        // text to fill.
        title?.SceneObject.SetActive(true);
        section?.SceneObject.SetActive(true);
        var desc = tree.Describe;
        foreach (var (placeholder, key) in SplitDescString(desc))
        {
            // With a formula no key is looked up: only the {组合参数} placeholder is replaced, by the
            // combined value. Further passes find it gone and change nothing.
            if (tree.Formula.Length > 0)
            {
                desc = desc.Replace("{组合参数}", Colored(GetSkillParamValue()), StringComparison.Ordinal);
                continue;
            }
            float? value;
            // An x after the first character marks a product: "AxB" multiplies the values of A and
            // B. With -20 and 3 the text shows 60, as signs are dropped.
            var x = key.IndexOf('x', StringComparison.Ordinal);
            if (x > 0)
            {
                var a = ParamAt(key[..x], level);
                var b = ParamAt(key[(x + 1)..], level);
                // If either half is missing there is no product, and the log names the missing
                // half, the first one if both are.
                value = a is null || b is null ? null : Math.Abs(a.Value) * Math.Abs(b.Value);
                if (a is null)
                {
                    CDebug.LogErrorFormat("无法找到技能参数:{0}", key[..x]);
                }
                else if (b is null)
                {
                    CDebug.LogErrorFormat("无法找到技能参数:{0}", key[(x + 1)..]);
                }
            }
            else
            {
                // The sign is dropped here too, so a stored -15 shows as 15.
                value = ParamAt(key, level) is { } v ? Math.Abs(v) : null;
                if (value is null)
                {
                    CDebug.LogErrorFormat("无法找到技能参数:{0}", key);
                }
            }
            // A placeholder without a value stays in the text with its braces, which makes the
            // missing parameter visible on the card.
            if (value is { } found)
            {
                // Replaces each occurrence at once; when the same placeholder comes up again in
                // the loop, nothing is left to replace.
                desc = desc.Replace(placeholder, Colored(found), StringComparison.Ordinal);
            }
        }
        text.Content = desc;
        if (CMain.isPlatformPC && layout is not null)
        {
            // Padding is replaced as a whole, so the other three sides are copied over from the
            // old value.
            layout.Padding = new RectOffset(layout.Padding.Left, layout.Padding.Right, -20, layout.Padding.Bottom);
        }
    }

    /// <summary>
    /// The arguments stand in reverse order in the format: 12.5 becomes
    /// &lt;color=#23EB00&gt;12.5&lt;/color&gt;.
    /// </summary>
    private string Colored(float v) => string.Format(CultureInfo.InvariantCulture, "<color={1}>{0}</color>", Short(v), highLightColor2);

    /// <summary>Entry <paramref name="level"/> of the parameter row's power list (the list starts at level 0).</summary>
    private static float? ParamAt(string key, int level)
    {
        // Null tells the caller that there is no value, as opposed to a value of 0; the callers
        // choose their fallback or log by it.
        if (CSkillParamDesignData.GetData(key) is not { } row || row.Power.Count == 0)
        {
            return null;
        }
        // A level outside the list uses its nearest end: with four entries, for levels 0 to 3,
        // level 5 reads the last one and -1 the first.
        var i = Math.Clamp(level, 0, row.Power.Count - 1);
        return Num(row.Power[i]);
    }

    /// <summary>
    /// An unreadable number becomes 0, so a broken cost hides the cost row instead of failing.
    /// </summary>
    private static float Num(string s) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;

    /// <summary>
    /// Writes no needless zeros, so 12.50 from the table shows as 12.5, with a dot in any locale.
    /// </summary>
    private static string Short(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    private static void Set(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }

    private void ShowButton(int index, bool flag)
    {
        // Showing a button also turns on the panel around it. Hiding one leaves the panel on,
        // because another button may still be in use.
        if (flag)
        {
            tranButtonPanel?.SceneObject.SetActive(true);
        }
        if (index < buttons.Count)
        {
            buttons[index].SetActive(flag);
        }
    }

    private void SetLook(int index, Text? caption, bool flag, string str, bool switchClicker)
    {
        if (index >= buttons.Count)
        {
            return;
        }
        // The flag means enabled, so grey is its opposite.
        CUtil.SetGray(buttons[index].GetComponent<Image>(), !flag);
        // False only for the upgrade button, which stays clickable while grey.
        if (switchClicker)
        {
            GetButtonClicker(index)?.SetEnabled(flag);
        }
        // An empty text keeps the caption the button already has.
        if (!string.IsNullOrEmpty(str) && caption is not null)
        {
            caption.Content = str;
        }
    }
}
