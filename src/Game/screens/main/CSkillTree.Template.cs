using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The per-job tree templates: the job's skills (not the normal attack) in rows of four, each under the skill it needs, with an arrow down into it.</summary>
public partial class CSkillTree
{
    public const int Columns = 4;

    private const float NodeStepX = 230f;

    private const float NodeStepY = 170f;

    private const float NodeSize = 120f;

    // Left of the skill screen's back button (850 from the middle, 140 wide).
    private const float BarRightEnd = 760f;

    [CTemplate("CSkillTree_Warrior")]
    private static SceneObject BuildWarrior() => BuildTree("Warrior");

    [CTemplate("CSkillTree_Hunter")]
    private static SceneObject BuildHunter() => BuildTree("Hunter");

    [CTemplate("CSkillTree_Mage")]
    private static SceneObject BuildMage() => BuildTree("Mage");

    private static SceneObject BuildTree(string jobCodeEn)
    {
        var root = CUIBuild.Root("CSkillTree_" + jobCodeEn);
        root.StretchToParent();
        // Takes the taps on the background (edit mode ends there).
        CUIBuild.Image(root, new Color(0f, 0f, 0f, 0f));
        var tree = root.SceneObject.AddComponent<CSkillTree>();
        var frame = CUIBuild.Place("frame", root, new Vector2(0f, -20f), new Vector2(1800f, 960f));
        CUIBuild.Image(frame, Color.White, "ui3_win_frame_bg").Type = ImageType.Sliced;
        frame.SceneObject.GetComponent<Image>()!.RaycastTarget = false;

        var head = CUIBuild.Place("head", root, new Vector2(-740f, 390f), new Vector2(260f, 110f));
        tree.imageIcon = CUIBuild.Image(CUIBuild.Place("imageIcon", head, new Vector2(-80f, 0f), new Vector2(100f, 100f)), Color.White);
        tree.txtJobName = CUIBuild.Text(CUIBuild.Place("txtJobName", head, new Vector2(60f, 0f), new Vector2(160f, 60f)), string.Empty, 36, CUIBuild.DialogTitleColor);
        var bar = CUI.Create<CTopResourceBar>("CTopResourceBar", root);
        // The back button is placed from the middle of the screen, so the strip's right end is too: held to the
        // screen's edge, it ran under the button on wide screens.
        var barRect = (RectTransform)bar.Transform;
        barRect.AnchorMin = barRect.AnchorMax = new Vector2(0.5f, 1f);
        barRect.AnchoredPosition = new Vector2(BarRightEnd, -75f);
        tree.topResourceBar = bar;
        tree.goGold = bar.goGold;

        var content = CUIBuild.Place("tranContentPanel", root, new Vector2(-380f, 60f), new Vector2(960f, 640f));
        CShellBuild.OnFrame(content, Color.FromBytes(20, 20, 30, 120)).RaycastTarget = false;
        // Right over the frame, beneath the job's name that stands over its corner: it is opaque.
        content.SetSiblingIndex(frame.GetSiblingIndex() + 1);
        tree.tranContentPanel = content;
        tree.tranArrowPanel = CUIBuild.Stretch("tranArrowPanel", content);
        var rows = CSkillTreeDesignData.GetList().Values.Where(r => r.Job == jobCodeEn && !CSkillDefine.IsNormalSkill(r._Key)).ToList();
        var cells = LayOut(rows);
        var byCell = rows.ToDictionary(r => cells[r._Key]);
        foreach (var r in rows)
        {
            var node = CUI.Create<CSkillTreeItem>("CSkillTreeItem", content);
            node.SceneObject.Name = r._Key;
            node.skillDId = r._Key;
            var (col, row) = cells[r._Key];
            ((RectTransform)node.Transform).AnchoredPosition = new Vector2(-345f + (NodeStepX * col), 230f - (NodeStepY * row));
            if (node.imageArrow is { } arrow)
            {
                // Across the gap to the node below, and only when that node is the one this skill unlocks.
                var gap = NodeStepY - NodeSize;
                var rt = (RectTransform)arrow.Transform;
                rt.AnchoredPosition = new Vector2(0f, -NodeStepY / 2f);
                rt.SizeDelta = new Vector2(rt.SizeDelta.X, gap - 10f);
                var below = byCell.GetValueOrDefault((col, row + 1));
                arrow.SceneObject.SetActive(below is not null && CUtil.Valid(r.Skill) && below.PreCondition == r.Skill);
            }
        }

        // Its top stays under the resource strip: the card is drawn later and would hide the book counters it asks for.
        var card = CUI.Create<CSkillDetailUI>("CSkillDetailUI", root);
        ((RectTransform)card.Transform).AnchoredPosition = new Vector2(560f, -40f);
        tree.skillDetailUI = card;

        var slots = CUI.Create<CSkillListUI2>("CSkillListUI2", root);
        ((RectTransform)slots.Transform).AnchoredPosition = new Vector2(-380f, -370f);
        tree.skillListUI = slots;
        return root.SceneObject;
    }

    /// <summary>
    /// The grid cell (column, row) of every node: a skill that others need heads a column and its chain of dependants
    /// goes straight down under it, so the arrow under a node leads into the one it unlocks. Chains take, in table
    /// order, the first cell, row by row, with room below. A second dependant of the same skill starts a chain of its
    /// own (no arrow leads into it); a loop of prerequisites is cut where it comes round.
    /// </summary>
    internal static Dictionary<string, (int Col, int Row)> LayOut(IReadOnlyList<CSkillTreeDesignDataDetail> rows)
    {
        var cells = new Dictionary<string, (int Col, int Row)>();
        var taken = new HashSet<(int, int)>();
        var names = rows.Select(r => r.Skill).ToHashSet();
        var firsts = rows.Where(r => !CUtil.Valid(r.PreCondition) || !names.Contains(r.PreCondition));
        foreach (var head in firsts.Concat(rows).ToList())
        {
            if (cells.ContainsKey(head._Key))
            {
                continue;
            }
            var chain = new List<CSkillTreeDesignDataDetail> { head };
            while (rows.FirstOrDefault(r => r.PreCondition == chain[^1].Skill && !cells.ContainsKey(r._Key) && !chain.Contains(r)) is { } next)
            {
                chain.Add(next);
            }
            var at = 0;
            while (Enumerable.Range(0, chain.Count).Any(k => taken.Contains((at % Columns, (at / Columns) + k))))
            {
                at++;
            }
            for (var k = 0; k < chain.Count; k++)
            {
                var cell = (at % Columns, (at / Columns) + k);
                cells[chain[k]._Key] = cell;
                taken.Add(cell);
            }
        }
        return cells;
    }
}
