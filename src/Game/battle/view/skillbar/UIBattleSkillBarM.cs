/*
 * Turns touches on the skill buttons into orders, left in useIconIndex and useSkillPostion, with
 * PumpOrders run every frame. DownCallback either orders at once (normal attack, self skill,
 * auto-cast) or claims aimingIcon and puts up the shapes, pad and cancel circle. DragCallback
 * steers them, and UpCallback or DragEndCallback picks the final order and calls EndAim, which
 * frees the aim for the next finger. Callbacks from a button other than aimingIcon are ignored
 * while aiming, since the layer, pad and circle are shared.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace arpg2;

/// <summary>
/// The phone bar: a press on an aimed skill shows its shapes, a drag pad under the finger steers them and a release
/// over the cancel circle drops the press. Held normal attacks (and every button under auto-cast) repeat.
/// </summary>
public class UIBattleSkillBarM : UIBattleSkillBar
{
    public UIBattleSkillControlM? skillControl;

    /// <summary>The button whose aim the shapes, pad and circle show; they serve one finger at a time.</summary>
    private UIBattleSkillBarIcon? aimingIcon;

    public override void AddSkillBarIconClickHandler(UIBattleSkillBarIcon icon, int iconIndex)
    {
        base.AddSkillBarIconClickHandler(icon, iconIndex);
        // Fetched after the base call and taken to exist; a button without the component would
        // throw here.
        var clicker = icon.SceneObject.GetComponent<CImageClickerDrager>()!;
        if (icon.bNormalSkill)
        {
            clicker.SetScaleEnabled(false);
        }
        else
        {
            clicker.SetScale(0.85f);
        }
    }

    public override void DownCallback(UIBattleSkillBarIcon icon, int iconIndex, Vector3 point)
    {
        var aimed = !(AutoCast || icon.bNormalSkill || icon.IsSkillUseToSelf());
        // The owner must still be held to block others; if its release never arrived, the new
        // press takes the aim over.
        if (aimed && aimingIcon is not null && aimingIcon != icon && IsHeld(aimingIcon))
        {
            // Another finger is aiming: this press changes nothing and its release sends nothing.
            return;
        }
        bEnableCallback = true;
        useSkillPostion = null;
        icon.bSetSkill = false;
        icon.bExistTarget = false;
        if (!aimed)
        {
            useIconIndex = iconIndex;
        }
        else
        {
            aimingIcon = null;
            // With aimingIcon already null, the release of a press made during cooldown is ignored
            // too.
            if (icon.IsCD())
            {
                bEnableCallback = false;
                return;
            }
            aimingIcon = icon;
            var layer = GetPlayerUseSkill3DLayer();
            if (pBattle?.FindClientNearestBySkillScope(icon.skillIndex) is { } target)
            {
                icon.bExistTarget = true;
                // A disabled button shows no shapes, pad or circle, yet its press is still
                // followed and can leave an order.
                if (!icon.IsDisable)
                {
                    layer?.OnShowSkillScope(icon.skillIndex);
                    layer?.FixShadeAndRenders(target.Transform.Position);
                }
                // Only an unlimited Point skill gets here, as Self is never aimed. The order goes
                // out on the press without a position, and bSetSkill makes the release only clean
                // up.
                if (icon.IsAllowUseWhenExistTargetButtonDown())
                {
                    useIconIndex = iconIndex;
                    useSkillPostion = null;
                    icon.bSetSkill = true;
                    return;
                }
            }
            else if (!icon.IsDisable)
            {
                layer?.OnShowSkillScope(icon.skillIndex);
                // With no target to point at, the shapes start along the hero's facing.
                layer?.SetShadeDir(PlayerView?.dirRendering ?? Defines.ArpgForward);
            }
            CreateSkillControlPad(icon, point);
            if (!icon.IsDisable)
            {
                ShowCancelCircle(true);
            }
        }
        if (icon.bNormalSkill)
        {
            icon.DoClickAni();
        }
    }

    public override void UpCallback(UIBattleSkillBarIcon icon, int iconIndex)
    {
        // Letting go clears the index, which ends the repeat of a held button.
        if (AutoCast || icon.bNormalSkill || icon.IsSkillUseToSelf())
        {
            useIconIndex = -1;
            return;
        }
        // Also covers a second ending callback for the same touch, because EndAim has set
        // aimingIcon to null by then.
        if (icon != aimingIcon)
        {
            return;
        }
        if (!bEnableCallback || icon.bSetSkill)
        {
            icon.bSetSkill = false;
        }
        else if (icon.bExistTarget)
        {
            useIconIndex = iconIndex;
            useSkillPostion = icon.IsAllowSelectSkillPostion() ? AimPosition() : null;
        }
        else if (icon.IsAllowUseWhenNotExistTarget() && icon.IsAllowUseWhenButtonUp())
        {
            useIconIndex = iconIndex;
            useSkillPostion = FacingPosition();
        }
        EndAim();
    }

    public override void DragCallback(UIBattleSkillBarIcon icon, int iconIndex, Vector3 point, Vector3 delta)
    {
        if (AutoCast || icon.bNormalSkill || icon.IsSkillUseToSelf() || GetPlayerUseSkill3DLayer() is not { } layer || layer.ing.selectingIndex == -1 || icon != aimingIcon)
        {
            return;
        }
        if (skillControl is not null && skillControl)
        {
            skillControl.MoveControl(point, delta);
            layer.FixShadeAndRenders(skillControl.GetControlCurrDir(), skillControl.GetControlPercent());
        }
        // The same edge test as IsCancelled, so the shade colour tells beforehand whether letting
        // go here drops the press.
        var shown = canvasGroupCancelPanel is { } g && g.Alpha == 1f;
        layer.SetCancelShadeColor(shown && Vector3.Distance(point, cancelButtonPos) <= cancelButtonRadius);
    }

    public override void DragEndCallback(UIBattleSkillBarIcon icon, int iconIndex, Vector3 point)
    {
        if (AutoCast || icon.bNormalSkill || icon.IsSkillUseToSelf())
        {
            useIconIndex = -1;
            return;
        }
        if (icon != aimingIcon)
        {
            return;
        }
        if (!bEnableCallback || icon.bSetSkill)
        {
            // A release over the circle leaves no order but still reaches EndAim below.
            icon.bSetSkill = false;
        }
        else if (!IsCancelled(point))
        {
            var layer = GetPlayerUseSkill3DLayer();
            // Sets the shapes from the pad's final state before AimPosition reads the layer.
            if (skillControl is not null && skillControl)
            {
                layer?.FixShadeAndRenders(skillControl.GetControlCurrDir(), skillControl.GetControlPercent());
            }
            if (icon.bExistTarget)
            {
                useIconIndex = iconIndex;
                useSkillPostion = icon.IsAllowSelectSkillPostion() ? AimPosition() : null;
            }
            else if (icon.IsAllowUseWhenNotExistTarget())
            {
                useIconIndex = iconIndex;
                useSkillPostion = icon.IsAllowSelectSkillPostion() ? AimPosition() : FacingPosition();
            }
        }
        EndAim();
    }

    /// <summary>The pad is made once, on the first press that aims, and moved under the finger after.</summary>
    public void CreateSkillControlPad(UIBattleSkillBarIcon icon, Vector3 point)
    {
        if (icon.IsDisable || !icon.IsShowSkillControl())
        {
            return;
        }
        // The second test catches a pad that was destroyed while the reference remained; a new one
        // is then made.
        if (skillControl is null || !skillControl)
        {
            skillControl = CUI.Create<UIBattleSkillControlM>("UIBattleSkillControlM", Transform);
        }
        // Depending on the player's setting, the pad sits on the button or under the finger.
        skillControl.Transform.Position = CSettingHelper.IsHoldSkillPadPositon() ? icon.Transform.Position : point;
        skillControl.ShowControl(true);
    }

    public override SceneObject? CreateBattleItemBar(UIBattleSkillBarIcon icon) =>
        icon.tranItemPanel is { } panel && Templates.Exists("UIBattleItemBarM") ? CUI.Create("UIBattleItemBarM", panel) : null;

    protected override void OnStart()
    {
        base.OnStart();
        if (canvasGroupCancelPanel is { } group)
        {
            group.Alpha = 0f;
            cancelButtonPos = group.Transform.Position;
            // Half the width serves as radius: a circle 120 wide cancels within 60 of its centre.
            cancelButtonRadius = group.Transform is RectTransform rt ? rt.Rect.Width * 0.5f : 0f;
        }
    }

    protected override void OnUpdate()
    {
        GetPlayerUseSkill3DLayer();
        PumpOrders(false);
    }

    private bool IsCancelled(Vector3 point)
    {
        // Without a visible circle no release counts as cancelled.
        if (canvasGroupCancelPanel is not { } group || group.Alpha == 0f)
        {
            return false;
        }
        // ShowCancelCircle sets exactly 0 or 1; at any alpha in between, a release cancels
        // wherever it lands.
        return group.Alpha != 1f || Vector3.Distance(point, cancelButtonPos) <= cancelButtonRadius;
    }

    private void ShowCancelCircle(bool flag)
    {
        if (canvasGroupCancelPanel is { } group)
        {
            group.Alpha = flag ? 1f : 0f;
            if (flag)
            {
                // A window resized since the bar started has moved the circle in screen pixels.
                cancelButtonPos = group.Transform.Position;
            }
        }
    }

    private static bool IsHeld(UIBattleSkillBarIcon icon) =>
        icon.SceneObject.GetComponent<CImageClickerDrager>() is { } clicker && (clicker.isDown || clicker.isDrag);

    private void EndAim()
    {
        // Runs after the order is chosen, since AimPosition still needs the layer that is cleared
        // here.
        aimingIcon = null;
        GetPlayerUseSkill3DLayer()?.Clear();
        if (skillControl is not null && skillControl)
        {
            skillControl.ShowControl(false);
        }
        ShowCancelCircle(false);
    }

    private StPosition AimPosition()
    {
        var layer = GetPlayerUseSkill3DLayer();
        var hero = PlayerView?.Transform.Position ?? Vector3.Zero;
        // The position is an offset from the hero: hero at (10, 0, 5) and touch at (13, 0, 9) give
        // (3, 0, 4). Without a layer the offset and direction are zero.
        return new StPosition { pos = (layer?.lastTouchPosition ?? hero) - hero, fdir = layer?.lastTouchDir ?? Vector3.Zero };
    }

    /// <summary>
    /// For skills fired without a chosen spot: no offset, and the hero's facing as direction.
    /// </summary>
    private StPosition FacingPosition() => new() { pos = Vector3.Zero, fdir = PlayerView?.dirRendering ?? Defines.ArpgForward };
}
