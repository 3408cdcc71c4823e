using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The hero at a glance: the attribute sheet on the left, the worn slots and the equipped skills on the right.
/// It changes nothing itself; an empty slot (or a popup's go-wear button) jumps to the equipment screen and the
/// skill list jumps to the skill screen. One slot at most is checked across both lists.
/// </summary>
public class CHeroUI : CPanel
{
    public CHeroAttrUI? heroAttrUI;
    public CEquipListUI? equipListUI;
    public CSkillListUI? skillListUI;

    public override void OnClickButton(int index)
    {
        if (index == 0)
        {
            Back();
        }
    }

    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView) => [];

    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p) => null;

    public void Back()
    {
        ArpgMainScene.GetScene()?.SetBottomBarButtonStatus((int)CBottomBarUI.ButtonType.None);
        Exit();
    }

    public void Exit()
    {
        DestroySelf();
        ArpgMainScene.GetScene()?.ShowMainUI(true);
    }

    /// <summary>Hands over to the equipment screen, which is told the part that was tapped.</summary>
    public void JumpToEquip(object? equipPartId)
    {
        DestroySelf();
        var scene = ArpgMainScene.GetScene();
        scene?.SetBottomBarButtonStatus((int)CBottomBarUI.ButtonType.Equip);
        scene?.ShowMainUI(false);
        var part = equipPartId is int p ? p : -1;
        CUI.CreateWithBlurLayer<CEquipUI>("CEquipUI", CUI.LAYER_UI_LAYER1, ui => ui.initCheckEquipPartId = part);
    }

    public void JumpToSkill()
    {
        DestroySelf();
        var scene = ArpgMainScene.GetScene();
        scene?.SetBottomBarButtonStatus((int)CBottomBarUI.ButtonType.Skill);
        scene?.ShowMainUI(false);
        CUI.CreateWithBlurLayer<CSkillUI>("CSkillUI", CUI.LAYER_UI_LAYER1, null);
    }

    [CTemplate("CHeroUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CHeroUI");
        root.SizeDelta = new Vector2(1900f, 1000f);
        CUIBuild.Image(root, Color.White, "ui3_win_frame_bg");
        var ui = root.SceneObject.AddComponent<CHeroUI>();
        var title = CUIBuild.Text(CUIBuild.Place("Title", root, new Vector2(0f, 450f), new Vector2(600f, 70f)), "英雄", 44, CUIBuild.DialogTitleColor);
        title.Bold = true;
        ui.buttons.Add(CUIBuild.PanelButton("Back", root, new Vector2(840f, 450f), new Vector2(150f, 70f), "返回").SceneObject);
        // Side by side without touching: on the desktop the sheet's scroll bar shows along its right edge.
        ui.heroAttrUI = Pane<CHeroAttrUI>("CHeroAttrUI", root, new Vector2(-640f, -40f), 1f);
        ui.equipListUI = Pane<CEquipListUI>("CEquipListUI", root, new Vector2(-5f, -40f), 1f);
        // The skill cards write in dark ink: they sit on a light plate. A little smaller they fit beside the slots.
        CUIBuild.Image(CUIBuild.Place("skillPlate", root, new Vector2(630f, -40f), new Vector2(590f, 760f)), CUIBuild.PanelColor).RaycastTarget = false;
        ui.skillListUI = Pane<CSkillListUI>("CSkillListUI", root, new Vector2(630f, -40f), 0.9f);
        return root.SceneObject;
    }

    private static T Pane<T>(string name, RectTransform root, Vector2 at, float scale)
        where T : Component, new()
    {
        var pane = CUI.Create<T>(name, root);
        var rt = (RectTransform)pane.Transform;
        rt.AnchoredPosition = at;
        rt.LocalScale = new Vector3(scale, scale, 1f);
        return pane;
    }

    protected override void OnStart()
    {
        if (CMain.isPlatformPC)
        {
            ArpgMainScene.GetScene()?.ShowBottomBarUI(true);
        }
        if (equipListUI is not null)
        {
            equipListUI.jumpCallback = JumpToEquip;
            equipListUI.equipCheckCallback = (_, _) => skillListUI?.SetCheckSkillListItem(null);
        }
        if (skillListUI is not null)
        {
            skillListUI.jumpCallback = JumpToSkill;
            skillListUI.skillCheckCallback = () => equipListUI?.SetCheckEquipListItem(null);
        }
        heroAttrUI?.DoAniShow(CUIHelper.DirLeft, 0f, null, 200f);
        equipListUI?.DoAniShow(CUIHelper.DirRight, 0f, null, 200f);
        skillListUI?.DoAniShow(CUIHelper.DirRight, 0f, null, 200f);
        GetButtonClicker(0)?.clickerSound?.SetBackSoundType();
    }
}
