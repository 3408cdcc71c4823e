using System.Globalization;
using Coms;
using Engine;
using Engine.IO;
using Engine.UI;

namespace arpg2;

/// <summary>
/// The strip of skill buttons and the potion button. Presses become a pending order (<see cref="useIconIndex"/> with
/// an optional aim) that the variant's per-frame pump sends through the player's view; the cast lock holds orders
/// back while a confirmed cast swings and replays the last press when it ends. Cooldowns and mana come from the
/// driver. Components run in this order: created (buttons hidden), started (buttons filled from the equipped
/// skills), then one pump per frame in the phone or desktop variant.
/// </summary>
public partial class UIBattleSkillBar : Component
{
    public const float Turbo = 0.032f;
    public const float hpLessAniPercent = UIBattlePotion.hpLessAniPercent;
    public const string AutoUseItemKey = "BattleAutoUseItem";
    public const int FirstSpIconIndex = 10;
    public const int MinIconCount = 11;

    public CBattle? pBattle;
    public UseSkillLayer3D? useSkillLayer3D;
    public bool AutoCast;
    public CanvasGroup? canvasGroupCancelPanel;
    public List<UIBattleSkillBarIcon> skillBarIcons = [];
    public Dictionary<int, UIBattleSkillBarIcon> skillIndexToskillBarIcons = [];
    public UIBattleSkillBarIcon? itemSkilBarIcon;
    public int spIconIndex = FirstSpIconIndex;
    public CsTimeTickCount turboTickCount = new(Turbo);
    public int useIconIndex = -1;
    public StPosition? useSkillPostion;
    public bool bOpenLastSkill;
    public float lastUseSkillTick;
    public int lastUseIconIdex = -1;
    public bool bEnableCallback;
    public System.Numerics.Vector3 cancelButtonPos;
    public float cancelButtonRadius;

    /// <summary>The player's view, when the driver has it.</summary>
    public CBattlePlayer? PlayerView => pBattle?.pPlayer is CBattlePlayer p && p ? p : null;

    /// <summary>
    /// The player's aiming layer, once the view exists. Its key shortcuts are then pointed at the bar, so a key press
    /// during the cast lock is held back like a tap.
    /// </summary>
    public UseSkillLayer3D? GetPlayerUseSkill3DLayer()
    {
        if (useSkillLayer3D is null || !useSkillLayer3D)
        {
            useSkillLayer3D = PlayerView?.useSkillLayer3D;
            if (useSkillLayer3D is { } layer && layer)
            {
                foreach (var iconIndex in (int[])[0, 1, 2, 3, 4, 10])
                {
                    layer.SetSkillCallback(iconIndex, () => OnClickSkill(iconIndex));
                }
            }
        }
        return useSkillLayer3D;
    }

    public UIBattleSkillBarIcon? GetIcon(int iconIndex) => iconIndex >= 0 && iconIndex < skillBarIcons.Count ? skillBarIcons[iconIndex] : null;

    public UIBattleSkillBarIcon? GetSkillBarIcon(int skillIndex) => skillIndexToskillBarIcons.GetValueOrDefault(skillIndex);

    public void ShowSkillCD(int skillIndex, float sec)
    {
        if (GetSkillBarIcon(skillIndex) is { } icon)
        {
            icon.cdPassed = 0f;
            icon.cd = sec;
            icon.Reset("cd");
        }
    }

    public void ShowSkillGCD(int skillIndex, float sec)
    {
        if (GetSkillBarIcon(skillIndex) is { } icon)
        {
            icon.gcdPassed = 0f;
            icon.gcd = sec;
            icon.Reset("gcd");
        }
    }

    public bool IsClientSkillCD(int skillIndex) => GetSkillBarIcon(skillIndex)?.IsClientSkillCD() ?? false;

    public bool IsClientSkillGCD(int skillIndex) => GetSkillBarIcon(skillIndex)?.IsClientSkillGCD() ?? false;

    /// <summary>Shows or hides the mask of every skill button but the one of <paramref name="exceptSkillIndex"/> (−1: none).</summary>
    public void ShowSkillMask(bool flag, int exceptSkillIndex)
    {
        foreach (var icon in skillIndexToskillBarIcons.Values)
        {
            if (!icon.bItemSkill && icon.skillIndex != exceptSkillIndex)
            {
                icon.ShowMask(flag);
            }
        }
    }

    public void CheckSkillEnoughMp()
    {
        if (PlayerView is not { } view || pBattle?.plBattle is not { } bat || SLBattle.GetUnit(bat, view.logicRid) is not { } unit)
        {
            return;
        }
        foreach (var icon in skillBarIcons)
        {
            if (string.IsNullOrEmpty(icon.skillDId) || icon.skillIndex < 0 || icon.skillIndex >= view.skillList.Count)
            {
                continue;
            }
            icon.SetDisable(!SLUnit.IsMpEnought(bat, unit, view.skillList[icon.skillIndex]));
        }
    }

    /// <summary>An item was picked up: a potion for the hero's job refreshes the potion button.</summary>
    public void UpdateItemSkill(int itemType, string itemDId)
    {
        if (itemSkilBarIcon is not { } icon || itemType != icon.itemType || CMain.playerData is not { } player
            || !CItemDefine.IsJobPotionItem(itemDId, player.GetHeroJobId(), out _))
        {
            return;
        }
        UpdateSkillUserData(icon);
        UpdateItemSkillIcon(icon);
    }

    public void UpdateItemSkill(int skillIndex)
    {
        if (GetSkillBarIcon(skillIndex) is { bItemSkill: true } icon)
        {
            UpdateSkillUserData(icon);
            UpdateItemSkillIcon(icon);
        }
    }

    /// <summary>A key shortcut of the aiming layer.</summary>
    public void OnClickSkill(int iconIndex)
    {
        if (bOpenLastSkill)
        {
            UseLastSkill(iconIndex);
        }
        else
        {
            OnClickSkillHandler(iconIndex, null);
        }
    }

    public void OnClickSkillHandler(int iconIndex, StPosition? position) => OnClickSkillHandler(GetIcon(iconIndex), position);

    /// <summary>Sends a button's order; a cooling button sends nothing, a skill short of mana falls back to the normal attack.</summary>
    public void OnClickSkillHandler(UIBattleSkillBarIcon? icon, StPosition? position)
    {
        if (icon is null || !icon || icon.IsCD())
        {
            return;
        }
        var skillIndex = icon.skillIndex;
        if (!icon.IsSkillUseToSelf() && icon.IsDisable)
        {
            skillIndex = 0;
            position = null;
        }
        if (!icon.bItemSkill)
        {
            UseSkill(skillIndex, -1, position);
        }
        else if (icon.itemData is { } item)
        {
            UseSkill(skillIndex, CUtil.SafeIntParse(item.itemDId, 0), null);
        }
    }

    public void UseSkill(int skillIndex, int itemEnum, StPosition? position) => PlayerView?.OnUseSkill(skillIndex, itemEnum, position);

    /// <summary>
    /// While the lock holds, remembers the latest press; the first call after it ends opens the lock and sends that
    /// press without an aim, unless it is still the pending order: that one goes out once, with its aim, by the pump.
    /// </summary>
    public void UseLastSkill(int iconIndex)
    {
        if (lastUseSkillTick >= CssTimeCenter.NowTick())
        {
            if (iconIndex != -1)
            {
                lastUseIconIdex = iconIndex;
            }
            return;
        }
        bOpenLastSkill = false;
        if (lastUseIconIdex == -1)
        {
            return;
        }
        var replay = lastUseIconIdex;
        lastUseIconIdex = -1;
        if (replay != useIconIndex)
        {
            OnClickSkillHandler(replay, null);
        }
    }

    /// <summary>The logic confirmed a cast of the player: a potion leaves the bag, a channel glows, others lock the bar.</summary>
    public void UseSkillCallback(int skillIndex, float shakeTime)
    {
        if (GetSkillBarIcon(skillIndex) is not { } icon)
        {
            return;
        }
        if (icon.bItemSkill && icon.itemData is { } item && UIBattlePotion.DeductConfirmedUse(CMain.playerData, item))
        {
            UpdateItemSkill(skillIndex);
        }
        if (icon.holdCast)
        {
            icon.DoFocusAni();
        }
        if (!icon.bItemSkill && !icon.bNormalSkill && !icon.holdCast)
        {
            bOpenLastSkill = true;
            lastUseSkillTick = CssTimeCenter.NowTick() + shakeTime;
        }
    }

    public void CancelUseSkillCallback(int skillIndex)
    {
        if (GetSkillBarIcon(skillIndex) is { holdCast: true } icon)
        {
            icon.RemoveEffect();
        }
    }

    public void ChangeSelectItem(UIBattleSkillBarIcon icon, object? kind)
    {
        if (kind is not int k || k == -1)
        {
            return;
        }
        icon.itemSubType = k;
        UpdateSkillUserData(icon);
        UpdateItemSkillIcon(icon);
        if (icon == itemSkilBarIcon && PlayerView is { } view)
        {
            CheckPotionHealth(view.GetAttrInt("生命"), view.GetAttrInt("最大生命值"), false);
        }
    }

    public void UpdateSkillUserData(UIBattleSkillBarIcon icon)
    {
        if (!icon.bItemSkill)
        {
            return;
        }
        icon.itemType = (int)CEnum.ITEMTYPE.POTION;
        icon.itemList = CMain.playerData?.GetBagJobPotionItemList() ?? [];
        if (icon.itemList.Count > 0 && icon.itemSubType == -1)
        {
            var first = icon.itemList.First();
            icon.itemSubType = first.Key;
            icon.itemData = first.Value;
        }
        else
        {
            // The chosen kind stays chosen when it ran out.
            icon.itemData = icon.itemList.GetValueOrDefault(icon.itemSubType);
        }
    }

    public void UpdateItemSkillIcon(UIBattleSkillBarIcon icon)
    {
        if (!icon.bItemSkill)
        {
            return;
        }
        if (icon.itemData is { } item && CItemsDesignData.GetData(item.itemDId) is { } row)
        {
            if (icon.iconImage is { } image)
            {
                image.SceneObject.SetActive(true);
                image.Sprite = SAdapter.LoadSprite(string.Empty, row.Image);
            }
            icon.countText?.Content = item.itemCount.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            icon.iconImage?.SceneObject.SetActive(false);
            icon.countText?.Content = string.Empty;
        }
        if (icon.tranChangePanel is { } change)
        {
            var only = icon.itemList.Count == 0 || (icon.itemList.Count == 1 && icon.itemList.ContainsKey(icon.itemSubType));
            change.SceneObject.SetActive(!only);
            if (!only && change.SceneObject.GetComponent<CImageClicker>() is null)
            {
                change.SceneObject.AddComponent<CImageClicker>().SetCallback((_, _) => ToggleItemBar(icon), null);
            }
        }
        if (icon.tranAutoUsePanel is { } auto)
        {
            auto.SceneObject.SetActive(true);
            if (auto.SceneObject.GetComponent<CImageClickerDrager>() is null)
            {
                var clicker = auto.SceneObject.AddComponent<CImageClickerDrager>();
                clicker.SetScale(0.9f);
                clicker.upCallback = _ => FlipAutoUse(icon);
            }
        }
    }

    /// <summary>The potion auto-use switch; the choice is stored for the next battles.</summary>
    public void SetCheckAutoUseItem(UIBattleSkillBarIcon icon, bool flag)
    {
        icon.bAutoUseItem = flag;
        StoredSettings.SetInt(AutoUseItemKey, flag ? 1 : 0);
        icon.imageAutoUseCheck?.SceneObject.SetActive(flag);
        if (icon.canvasGroupAutoUse is { } group)
        {
            var fader = group.SceneObject.GetComponent<UIBattleSkillAniFader>();
            if (fader is null)
            {
                fader = group.SceneObject.AddComponent<UIBattleSkillAniFader>();
                fader.group = group;
                fader.AddPoint(new System.Numerics.Vector3(1f, 0f, 0f));
                fader.AddPoint(new System.Numerics.Vector3(1f, 0f, 0f), 0.2f);
                fader.AddPoint(new System.Numerics.Vector3(0.5f, 0f, 0f), 0.2f);
            }
            fader.Restart();
        }
        CUI.PopupTips(flag ? "自动使用药水：<color=#23EB00>开</color>" : "自动使用药水：<color=red>关</color>");
    }

    public virtual void AddSkillBarIconClickHandler(UIBattleSkillBarIcon icon, int iconIndex)
    {
        var clicker = icon.SceneObject.GetComponent<CImageClickerDrager>() ?? icon.SceneObject.AddComponent<CImageClickerDrager>();
        clicker.clickerSound = null;
        clicker.downCallback = e => DownCallback(icon, iconIndex, new System.Numerics.Vector3(e.Position, 0f));
        clicker.upCallback = _ => UpCallback(icon, iconIndex);
        clicker.dragingCallback = e => DragCallback(icon, iconIndex, new System.Numerics.Vector3(e.Position, 0f), new System.Numerics.Vector3(e.Delta, 0f));
        clicker.endDragCallback = e => DragEndCallback(icon, iconIndex, new System.Numerics.Vector3(e.Position, 0f));
    }

    public virtual void DownCallback(UIBattleSkillBarIcon icon, int iconIndex, System.Numerics.Vector3 point)
    {
    }

    public virtual void UpCallback(UIBattleSkillBarIcon icon, int iconIndex)
    {
    }

    public virtual void DragCallback(UIBattleSkillBarIcon icon, int iconIndex, System.Numerics.Vector3 point, System.Numerics.Vector3 delta)
    {
    }

    public virtual void DragEndCallback(UIBattleSkillBarIcon icon, int iconIndex, System.Numerics.Vector3 point)
    {
    }

    public virtual SceneObject? CreateBattleItemBar(UIBattleSkillBarIcon icon) => null;

    protected override void OnCreate()
    {
        if (Transform is RectTransform rt)
        {
            rt.StretchToParent();
        }
        foreach (var icon in skillBarIcons)
        {
            icon.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Fills the buttons from the equipped skills, in slot order; "sp_" skills take the icon indices from 10. Only
    /// the skills the battle loads are counted, so each button's number is the one the battle gave its skill.
    /// </summary>
    protected override void OnStart()
    {
        if (CMain.playerData is not { } player)
        {
            return;
        }
        var k = -1;
        foreach (var skill in player.GetSkillAllEquipedList().Values)
        {
            if (string.IsNullOrEmpty(skill.skillDId))
            {
                continue;
            }
            // A slot the battle leaves out (a save of an older data set) gives the next skill its number.
            if (!SCsv.LoadsInBattle(skill.skillDId, out var tree, out var row))
            {
                continue;
            }
            k++;
            var iconIndex = k;
            if (skill.skillDId.StartsWith("sp_", StringComparison.Ordinal))
            {
                iconIndex = spIconIndex++;
            }
            if (GetIcon(iconIndex) is not { } icon)
            {
                CDebug.LogErrorFormat("技能栏没有第{0}个按钮", iconIndex);
                continue;
            }
            icon.SceneObject.SetActive(true);
            icon.skillIndex = k;
            icon.skillDId = skill.skillDId;
            icon.bNormalSkill = CSkillDefine.IsNormalSkill(skill.skillDId);
            icon.bItemSkill = CSkillDefine.IsItemSkill(skill.skillDId);
            icon.holdCast = row.HoldCast == "Y";
            icon.scopeType = SCsv.ConvertAttackScopeToScopeType(row.AttackScope);
            icon.skillConfig = row;
            LoadIconSprite(icon, tree.Image);
            UpdateSkillUserData(icon);
            UpdateItemSkillIcon(icon);
            AddSkillBarIconClickHandler(icon, iconIndex);
            if (icon.bItemSkill)
            {
                itemSkilBarIcon = icon;
            }
            icon.gcd = Defines.defaultGcd;
            icon.gcdPassed = 0f;
            icon.Reset("gcd");
            icon.quickText?.Content = player.GetSkillControlSettingText(iconIndex);
            skillIndexToskillBarIcons[k] = icon;
        }
    }

    /// <summary>
    /// The per-frame order pump. Without auto-cast a pending press goes once (a held normal attack every frame);
    /// with it, every 0.032 s of battle time (a hold-cast once). The desktop keeps the aim on repeats.
    /// </summary>
    protected void PumpOrders(bool turboWithAim)
    {
        if (bOpenLastSkill)
        {
            UseLastSkill(useIconIndex);
            return;
        }
        if (!turboWithAim && !AutoCast)
        {
            if (useIconIndex != -1)
            {
                var index = useIconIndex;
                OnClickSkillHandler(index, useSkillPostion);
                if (GetIcon(index) is not { bNormalSkill: true })
                {
                    useIconIndex = -1;
                }
            }
            return;
        }
        if (!turboTickCount.IsTimeout(CssTimeCenter.deltaTime))
        {
            return;
        }
        if (useIconIndex != -1)
        {
            var index = useIconIndex;
            OnClickSkillHandler(index, turboWithAim ? useSkillPostion : null);
            if (GetIcon(index) is { holdCast: true })
            {
                useIconIndex = -1;
            }
        }
        turboTickCount.Reset();
    }

    /// <summary>The potion warning and, when <paramref name="autoUse"/>, the automatic use (the potion file).</summary>
    partial void CheckPotionHealth(int hp, int maxhp, bool autoUse);

    private static void LoadIconSprite(UIBattleSkillBarIcon icon, string? image)
    {
        if (icon.iconImage is null)
        {
            return;
        }
        if (string.IsNullOrEmpty(image) || CSpriteKinds.Of(image) is null)
        {
            CDebug.LogErrorFormat("加载精灵: {0}.{1} 失败", SAdapter.ATLAS1, image);
            return;
        }
        icon.iconImage.Sprite = SAdapter.LoadSprite(string.Empty, image);
    }

    private void ToggleItemBar(UIBattleSkillBarIcon icon)
    {
        if (icon.tranItemPanel is not { } panel)
        {
            return;
        }
        if (panel.ChildCount > 0)
        {
            SceneObject.Destroy(panel.GetChild(0).SceneObject);
            return;
        }
        if (CreateBattleItemBar(icon)?.GetComponent<UIBattleItemBar>() is { } bar)
        {
            bar.selectItemCB = kind => ChangeSelectItem(icon, kind);
            bar.InitUI(icon.itemList, icon.itemSubType);
        }
    }

    private void FlipAutoUse(UIBattleSkillBarIcon icon)
    {
        SetCheckAutoUseItem(icon, !icon.bAutoUseItem);
        if (icon.bAutoUseItem && PlayerView is { } view)
        {
            CheckPotionHealth(view.GetAttrInt("生命"), view.GetAttrInt("最大生命值"), true);
        }
    }
}
