/*
 * Builds the skill screen in code and, once it starts, puts the skill tree of the hero's job
 * inside it. The template fills the fields that the later hooks read: OnCreate hides the guide
 * arrow, and OnStart loads the tree, which is handed that same arrow. A press on the back button
 * runs Back, which resets the bottom bar and then calls Exit to destroy the panel and show the
 * main UI again.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The skill screen: the hero's job tree with its card and slot bar, and the leave button (0).</summary>
public class CSkillUI : CPanel
{
    public const int ButtonBack = 0;

    public Transform? tranSkillTree;

    public CArrow? exitGuideArrow;

    public CSkillTree? skillTree;

    [CTemplate("CSkillUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CSkillUI");
        root.StretchToParent();
        var ui = root.SceneObject.AddComponent<CSkillUI>();
        ui.tranSkillTree = CUIBuild.Stretch("tranSkillTree", root);
        var back = CUIBuild.PanelButton("back", root, new Vector2(850f, 440f), new Vector2(140f, 80f), "返回", "ui3_button1");
        // Added first so that its place in the list equals ButtonBack.
        ui.buttons.Add(back.SceneObject);
        var arrow = CUI.Create<CArrow>("CArrow", back);
        arrow.Transform.LocalPosition = new Vector3(0f, -90f, 0f);
        ui.exitGuideArrow = arrow;
        return root.SceneObject;
    }

    public void InitSkillTree()
    {
        if (CMain.playerData is not { } player || tranSkillTree is null)
        {
            return;
        }
        var job = player.GetHeroJobId();
        var name = "CSkillTree_" + CHeroDefine.GetJobCodeEn(job);
        // The template is found by a name built from the job code, so a job needs a template of
        // that name carrying a CSkillTree; otherwise the error is logged and skillTree stays null.
        if (CUI.Create(name, tranSkillTree) is not { } go || go.GetComponent<CSkillTree>() is not { } tree)
        {
            CDebug.LogErrorFormat("CSkillUI: no tree {0}", name);
            return;
        }
        ((RectTransform)tree.Transform).StretchToParent();
        tree.exitGuideArrow = exitGuideArrow;
        tree.jobDId = job;
        skillTree = tree;
    }

    public override void OnClickButton(int index)
    {
        if (index == ButtonBack)
        {
            Back();
        }
    }

    public void Back()
    {
        ArpgMainScene.GetScene()?.SetBottomBarButtonStatus(-1);
        Exit();
    }

    /// <summary>
    /// Leaves the bottom bar's button status alone; Back resets that before calling here.
    /// </summary>
    public void Exit()
    {
        DestroySelf();
        ArpgMainScene.GetScene()?.ShowMainUI(true);
        if (CMain.playerData is { } player)
        {
            player.SetRedPointNum(CRedPointType.SkillUpgrade, 0);
            player.ClearAllDynamicChildrensData(CRedPointType.Skill, true);
        }
        CUIHelper.UpdatePlayerStatusHpAndMpUI();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        exitGuideArrow?.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        if (CMain.isPlatformPC)
        {
            ArpgMainScene.GetScene()?.ShowBottomBarUI(true);
        }
        InitSkillTree();
        GetButtonClicker(ButtonBack)?.clickerSound?.SetBackSoundType();
    }
}
