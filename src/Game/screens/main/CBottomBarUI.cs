using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The main scene's bottom bar on layer 11: the hero (0), equipment (1), skill (2) and bag (3) screens. It remembers
/// the screen it opened: a second tap on the same button closes it, a tap on another closes it and opens the other.
/// </summary>
public class CBottomBarUI : CPanel
{
    public enum ButtonType
    {
        None = -1,
        Hero = 0,
        Equip = 1,
        Skill = 2,
        Bag = 3,
    }

    public const string MissingText = "RedPoint,CBottomBarUI界面不存在,无法更新";

    public Image? imageChar;

    public CBottomBarItem? checkBottomBarItem;

    public int selectButtonIndex = -1;

    public CArrow? arrow;

    [CTemplate("CBottomBarUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CShellBuild.AnchoredRoot("CBottomBarUI", new Vector2(1f, 0f), new Vector2(-30f, 24f), new Vector2(760f, 170f));
        root.SceneObject.AddComponent<CanvasGroup>();
        var ui = root.SceneObject.AddComponent<CBottomBarUI>();
        var plate = CUIBuild.Stretch("plate", root);
        plate.OffsetMin = new Vector2(-20f, -10f);
        CUIBuild.Image(plate, Color.FromBytes(28, 24, 30, 200), "ui3_bar_plate").RaycastTarget = false;
        (string Icon, string Caption)[] buttons =
        [
            ("ui3_job_main_warrior", "英雄"), ("ui3_ei_armour_equip", "装备"), ("ui3_ii_book_skill", "技能"), ("ui3_ii_chest_bag", "背包"),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var item = CBarBuild.Button<CBottomBarItem>("btn" + i.ToString(CultureInfo.InvariantCulture), root, new Vector2(-285f + (i * 180f), 0f), 144f, buttons[i].Icon, buttons[i].Caption);
            ui.buttons.Add(item.SceneObject);
            if (i == 0)
            {
                var portrait = item.Transform.Find("icon") as RectTransform;
                ui.imageChar = portrait?.SceneObject.GetComponent<Image>();
            }
        }
        return root.SceneObject;
    }

    public CBottomBarItem? GetItem(int index) => index >= 0 && index < buttons.Count ? buttons[index].GetComponent<CBottomBarItem>() : null;

    public override void OnClickButton(int index)
    {
        // The hero strip's portrait opens the bag past the bar; its screen counts as the bar's own, or it stays open under the next one.
        if (selectButtonIndex == -1)
        {
            selectButtonIndex = Enumerable.Range(0, 4).FirstOrDefault(i => OpenScreen(i) is not null, -1);
        }
        if (selectButtonIndex != -1)
        {
            CloseUI(selectButtonIndex);
            SetCheck(-1);
        }
        if (index == selectButtonIndex)
        {
            selectButtonIndex = -1;
            return;
        }
        selectButtonIndex = index;
        SetCheck(index);
        var sys = index switch
        {
            0 => CEnum.SYS.CHARSYS,
            1 => CEnum.SYS.EQUIPSYS,
            2 => CEnum.SYS.SKILLSYS,
            _ => CEnum.SYS.BAGSYS,
        };
        CUIHelper.CreateFuncUI((int)sys, null);
    }

    /// <summary>Records the open screen (a <see cref="ButtonType"/>) and clears every check mark.</summary>
    public void SetBottomBarButtonStatus(int buttonType)
    {
        selectButtonIndex = buttonType;
        SetCheck(-1);
    }

    /// <summary>Closes the screen of button <paramref name="index"/> when it is open; those screens close themselves through their own exit.</summary>
    public void CloseUI(int index)
    {
        if (OpenScreen(index) is not { } open)
        {
            return;
        }
        if (open.GetType().GetMethod("Exit", Type.EmptyTypes) is { } exit)
        {
            exit.Invoke(open, null);
            return;
        }
        open.DestroySelf();
        ArpgMainScene.GetScene()?.ShowMainUI(true);
    }

    /// <summary>The screen of button <paramref name="index"/> when it is open on layer 8.</summary>
    private static CPanel? OpenScreen(int index)
    {
        var screen = index switch
        {
            0 => "CHeroUI",
            1 => "CEquipUI",
            2 => "CSkillUI",
            3 => "CBagUI",
            _ => null,
        };
        return screen is null ? null : CUI.canvas?.GetLayer(CUI.LAYER_UI_LAYER1)?.Find(screen)?.SceneObject.GetComponent<CPanel>();
    }

    /// <summary>The bobbing arrow of layer 14 over button <paramref name="index"/>; an arrow already there is only remembered.</summary>
    public void AddBarItemArrow(int index)
    {
        if (CUI.GetUI<CArrow>(CUI.LAYER_TIPS) is { } existing)
        {
            arrow = existing;
            return;
        }
        if (index < 0 || index >= buttons.Count || buttons[index].Transform is not RectTransform button)
        {
            return;
        }
        var made = CUI.Create<CArrow>("CArrow", CUI.LAYER_TIPS);
        made.yoyoType = 2;
        if (made.imageArrow is not null)
        {
            made.imageArrow.Sprite = CUI.GetSprite("ui3_big_arrow_UD");
        }
        made.Transform.Position = new Vector3(button.Position.X, CUtil.GetMaxPosY(button) + (15f * button.LossyScale.Y), 0f);
        arrow = made;
    }

    public void RemoveBarItemArrow()
    {
        if (CUI.GetUI<CArrow>(CUI.LAYER_TIPS) is { } found)
        {
            SceneObject.Destroy(found.SceneObject);
        }
        arrow = null;
    }

    protected override void OnStart()
    {
        if (CMain.playerData is not { } player)
        {
            return;
        }
        if (imageChar is not null)
        {
            imageChar.Sprite = CUI.GetSprite(CHeroDefine.GetHeroMImage(player.GetHeroJobId()));
        }
        player.SetRedPointCallback(CRedPointType.Skill, SkillRedPointCallback, true);
        player.SetRedPointCallback(CRedPointType.Bag, BagRedPointCallback, true);
    }

    protected override void OnUpdate()
    {
        if (arrow is not null && Input.GetKeyDown(KeyCode.Mouse0))
        {
            RemoveBarItemArrow();
        }
    }

    public void SkillRedPointCallback(object? param) => RedPoint(param, 2, "CBottomBarUI.SkillRedPointCallback, redPointNum:{0}");

    public void BagRedPointCallback(object? param) => RedPoint(param, 3, "CBottomBarUI.BagRedPointCallback, redPointNum:{0}");

    private void RedPoint(object? param, int index, string format)
    {
        if (!this)
        {
            CDebug.Log(MissingText);
            return;
        }
        var n = param is CRedPointData data ? data.redPointNum : 0;
        CDebug.LogFormat(format, n);
        GetItem(index)?.ShowRedPoint(n > 0);
    }

    /// <summary>Marks button <paramref name="index"/> after clearing the previous mark; -1 clears all.</summary>
    private void SetCheck(int index)
    {
        checkBottomBarItem?.SetCheck(false);
        checkBottomBarItem = null;
        if (index == -1)
        {
            for (var i = 0; i < buttons.Count; i++)
            {
                GetItem(i)?.SetCheck(false);
            }
            return;
        }
        checkBottomBarItem = GetItem(index);
        checkBottomBarItem?.SetCheck(true);
    }
}
