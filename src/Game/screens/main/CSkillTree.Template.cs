using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The per-job tree templates: the job's skills (not the normal attack) in rows of four, in table order, with an arrow down from a prerequisite.</summary>
public partial class CSkillTree
{
    public const int Columns = 4;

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
        ((RectTransform)bar.Transform).AnchoredPosition = new Vector2(-260f, -75f);
        tree.topResourceBar = bar;
        tree.goGold = bar.goGold;

        var content = CUIBuild.Place("tranContentPanel", root, new Vector2(-380f, 60f), new Vector2(960f, 640f));
        CShellBuild.OnFrame(content, Color.FromBytes(20, 20, 30, 120)).RaycastTarget = false;
        // Right over the frame, beneath the job's name that stands over its corner: it is opaque.
        content.SetSiblingIndex(frame.GetSiblingIndex() + 1);
        tree.tranContentPanel = content;
        tree.tranArrowPanel = CUIBuild.Stretch("tranArrowPanel", content);
        var rows = CSkillTreeDesignData.GetList().Values.Where(r => r.Job == jobCodeEn && !CSkillDefine.IsNormalSkill(r._Key)).ToList();
        for (var i = 0; i < rows.Count; i++)
        {
            var node = CUI.Create<CSkillTreeItem>("CSkillTreeItem", content);
            node.SceneObject.Name = rows[i]._Key;
            node.skillDId = rows[i]._Key;
            var (col, row) = (i % Columns, i / Columns);
            ((RectTransform)node.Transform).AnchoredPosition = new Vector2(-345f + (230f * col), 230f - (170f * row));
            var skill = rows[i].Skill;
            node.imageArrow?.SceneObject.SetActive(rows.Any(r => r.PreCondition == skill));
        }

        var card = CUI.Create<CSkillDetailUI>("CSkillDetailUI", root);
        ((RectTransform)card.Transform).AnchoredPosition = new Vector2(560f, -10f);
        tree.skillDetailUI = card;

        var slots = CUI.Create<CSkillListUI2>("CSkillListUI2", root);
        ((RectTransform)slots.Transform).AnchoredPosition = new Vector2(-380f, -370f);
        tree.skillListUI = slots;
        return root.SceneObject;
    }
}
