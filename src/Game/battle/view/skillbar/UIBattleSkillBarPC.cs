using System.Numerics;
using Engine;
using Engine.Input;

namespace arpg2;

/// <summary>
/// The desktop bar: skill keys aim at the mouse, the choose-target key confirms, the move key cancels; smart cast
/// fires at the pointer at once. A mouse press on a button only fires self skills (or anything under auto-cast).
/// One frame: aim update, keys, the order pump, then the choose-target guard is cleared.
/// </summary>
public class UIBattleSkillBarPC : UIBattleSkillBar
{
    public List<KeyCode[]?> keyCodes = [];

    // The slot whose key is held down, as far as the keys were last read; -1 for none.
    private int keyPressIndex = -1;
    public KeyCode chooseTargetKeyCode = KeyCode.Mouse0;
    public KeyCode moveKeyCode = KeyCode.Mouse1;
    public bool bICast;
    public bool bChooseTarget;

    public override void AddSkillBarIconClickHandler(UIBattleSkillBarIcon icon, int iconIndex)
    {
        base.AddSkillBarIconClickHandler(icon, iconIndex);
        icon.SceneObject.GetComponent<CImageClickerDrager>()!.SetScale(0.95f);
    }

    public override void DownCallback(UIBattleSkillBarIcon icon, int iconIndex, Vector3 point)
    {
        if (AutoCast || icon.IsSkillUseToSelf())
        {
            UseSkillKeyDown(icon, iconIndex, point);
        }
    }

    public override void UpCallback(UIBattleSkillBarIcon icon, int iconIndex) => UseSkillKeyUp(icon, iconIndex);

    /// <summary>The mouse moving while held does nothing, but its release still ends the press, or the order would repeat on its own.</summary>
    public override void DragEndCallback(UIBattleSkillBarIcon icon, int iconIndex, Vector3 point) => UseSkillKeyUp(icon, iconIndex);

    public override SceneObject? CreateBattleItemBar(UIBattleSkillBarIcon icon) =>
        icon.tranItemPanel is { } panel && Templates.Exists("UIBattleItemBarPC") ? CUI.Create("UIBattleItemBarPC", panel) : null;

    public void UseSkillKeyDown(UIBattleSkillBarIcon icon, int iconIndex, Vector3 point)
    {
        useSkillPostion = null;
        icon.bSetSkill = false;
        icon.bExistTarget = false;
        if (AutoCast || icon.bNormalSkill || icon.IsSkillUseToSelf() || icon.IsDisable)
        {
            useIconIndex = iconIndex;
            return;
        }
        if (icon.IsCD())
        {
            return;
        }
        icon.ShowMask(true);
        icon.bExistTarget = pBattle?.FindClientNearestBySkillScope(icon.skillIndex) is not null;
        if (GetGroundPoint(out var ground) && GetPlayerUseSkill3DLayer() is { } layer)
        {
            layer.OnShowSkillScope(icon.skillIndex);
            if (bICast)
            {
                layer.FixShadeAndRendersFree(ground);
            }
            else
            {
                layer.FixShadeAndRenders(ground);
            }
        }
    }

    public void UseSkillKeyUp(UIBattleSkillBarIcon icon, int iconIndex)
    {
        icon.ShowMask(false);
        var selecting = GetPlayerUseSkill3DLayer()?.ing.selectingIndex ?? -1;
        if (iconIndex != useIconIndex && (selecting == -1 || GetIcon(iconIndex)?.skillIndex != selecting))
        {
            return;
        }
        useIconIndex = -1;
        if (!icon.bExistTarget && !icon.IsAllowUseWhenNotExistTarget())
        {
            CancelSkillScope();
        }
    }

    public void CancelSkillScope()
    {
        if (GetPlayerUseSkill3DLayer() is not { } layer || layer.ing.selectingIndex == -1)
        {
            return;
        }
        GetSkillBarIcon(layer.ing.selectingIndex)?.ShowMask(false);
        layer.Clear();
    }

    /// <summary>Keeps a shown aim on the pointer and fires or cancels it by the first rule that applies.</summary>
    public void SkillScopeUpdate()
    {
        if (PlayerView is not { } view || pBattle?.touchHitLayer3D is null || GetPlayerUseSkill3DLayer() is not { } layer)
        {
            return;
        }
        var hero = view.Transform.Position;
        var hit = GetGroundPoint(out var ground);
        if (layer.ing.selectingIndex == -1)
        {
            if (useIconIndex != -1 && !AutoCast && GetIcon(useIconIndex) is { bNormalSkill: false } pending && !pending.IsSkillUseToSelf()
                && pending.IsAllowUseWhenNotExistTarget() && hit)
            {
                useSkillPostion = new StPosition { pos = ground - hero, fdir = Direction(hero, ground) };
            }
            return;
        }
        var skillIndex = layer.ing.selectingIndex;
        if (GetSkillBarIcon(skillIndex) is not { } icon)
        {
            return;
        }
        var i = IconIndexOf(icon);
        if (hit)
        {
            layer.FixShadeAndRenders(ground);
        }
        if (icon.bExistTarget && icon.IsAllowUseWhenExistTargetButtonDown())
        {
            Fire(i, null);
        }
        else if (icon.IsAllowUseWhenNotExistTarget() && !icon.IsAllowSelectSkillPostion())
        {
            Fire(i, new StPosition { pos = Vector3.Zero, fdir = view.dirRendering });
        }
        else if (icon.IsAllowUseWhenNotExistTarget() && bICast)
        {
            Fire(i, new StPosition { pos = (hit ? ground : layer.lastTouchPosition) - hero, fdir = layer.lastTouchDir });
        }
        else if (icon.IsAllowUseWhenNotExistTarget() && Input.GetKeyDown(chooseTargetKeyCode))
        {
            Fire(i, new StPosition { pos = layer.lastTouchPosition - hero, fdir = layer.lastTouchDir });
            bChooseTarget = true;
        }
        else if (Input.GetKeyDown(moveKeyCode))
        {
            CancelSkillScope();
        }
    }

    public void KeyUseSkillUpdate()
    {
        if (CGlobalRaycastHit.IsDisabled() || PlayerView is null)
        {
            return;
        }
        // A key let go while the keys were not read (a HUD control held, a dialog open) still ends its press.
        if (keyPressIndex >= 0 && keyPressIndex < keyCodes.Count && keyCodes[keyPressIndex] is { } pressed
            && !Array.Exists(pressed, k => k != KeyCode.None && Input.GetKey(k)))
        {
            var index = keyPressIndex;
            keyPressIndex = -1;
            if (GetIcon(index) is { } released)
            {
                UseSkillKeyUp(released, index);
            }
        }
        for (var index = 0; index < keyCodes.Count; index++)
        {
            // A slot without a skill keeps its keys, but its hidden button would stand for the normal attack.
            if (keyCodes[index] is not { } keys || GetIcon(index) is not { } icon || string.IsNullOrEmpty(icon.skillDId))
            {
                continue;
            }
            foreach (var key in keys)
            {
                if (key == KeyCode.None)
                {
                    continue;
                }
                if (Input.GetKeyDown(key))
                {
                    if (!bChooseTarget && !IsClickOnHud(key))
                    {
                        keyPressIndex = index;
                        UseSkillKeyDown(icon, index, Vector3.Zero);
                    }
                }
                else if (Input.GetKeyUp(key))
                {
                    if (keyPressIndex == index)
                    {
                        keyPressIndex = -1;
                    }
                    UseSkillKeyUp(icon, index);
                }
            }
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        keyCodes.Clear();
        var player = CMain.playerData;
        for (var i = 0; i < MinIconCount; i++)
        {
            var keys = i is < 5 or 10 ? player?.GetSkillControlSettingKey(i) : null;
            // The normal attack also answers the left mouse button, whatever the choose-target key becomes.
            keyCodes.Add(i == 0 && keys is not null ? [keys[0], keys[1], chooseTargetKeyCode] : keys);
        }
        chooseTargetKeyCode = CSettingHelper.GetQuickKeyCode("选中")[0];
        moveKeyCode = CSettingHelper.GetQuickKeyCode("移动")[0];
        bICast = CSettingHelper.IsICast();
    }

    protected override void OnUpdate()
    {
        GetPlayerUseSkill3DLayer();
        SkillScopeUpdate();
        KeyUseSkillUpdate();
        PumpOrders(AutoCast || bICast);
        bChooseTarget = false;
    }

    /// <summary>
    /// A mouse button that went down over a HUD control was that control's click. Pressed and released within one
    /// frame (a touchpad tap), the control has let the world's input go again before the keys are read.
    /// </summary>
    private static bool IsClickOnHud(KeyCode key) =>
        key is KeyCode.Mouse0 or KeyCode.Mouse1 or KeyCode.Mouse2 && Engine.UI.EventSystem.IsPointerOverUI();

    private static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var d = to - from;
        return d.LengthSquared() > 0f ? Vector3.Normalize(d) : Defines.ArpgForward;
    }

    private bool GetGroundPoint(out Vector3 point)
    {
        point = Vector3.Zero;
        return pBattle?.touchHitLayer3D is { } hitLayer && hitLayer && hitLayer.GetTouchPosition(out point);
    }

    private int IconIndexOf(UIBattleSkillBarIcon icon) => skillBarIcons.IndexOf(icon);

    private void Fire(int iconIndex, StPosition? position)
    {
        useIconIndex = iconIndex;
        useSkillPostion = position;
        CancelSkillScope();
    }
}
