/*
 * Keeps the state of one skill button and draws it: two timers, the targeting rules its skill data
 * implies, and flags that a press leaves for its release. SetCD and SetGCD start a timer and,
 * through Reset, pick the one TickCD draws; OnUpdate feeds TickCD the clock step, which advances
 * both timers and raises the finish flag of the drawn one. The bars ask the scope questions to
 * decide when a press may fire. OnStart finds skillConfig from skillDId, so skillDId has to be set
 * by then.
 */
using Engine;
using Engine.IO;
using Engine.UI;

namespace arpg2;

/// <summary>
/// One button of the skill bar: its picture, the cooldown sweep and seconds, the not-enough-mana cover and the key
/// label; on the potion button also the chosen potion, its count and the auto-use switch. The sweep runs on the
/// battle clock, so it stops while the battle is paused.
/// </summary>
public class UIBattleSkillBarIcon : Component
{
    public const string RandomSingleTarget = "覆盖范围内随机单一目标";

    public CanvasGroup? canvasGroup;
    public Transform? tranEffectPanel;
    public Transform? tranDisablePanel;
    public Transform? tranMaskPanel;
    public Transform? tranChangePanel;
    public Transform? tranItemPanel;
    public Transform? tranAutoUsePanel;
    public Image? iconImage;
    public Image? cdImage;
    public Text? countText;
    public Text? cooldownText;
    public Text? quickText;
    public Image? imageAutoUseCheck;
    public CanvasGroup? canvasGroupAutoUse;
    /// <summary>
    /// Used to look up targets and shapes; the button's place in the bar is a separate number,
    /// iconIndex.
    /// </summary>
    public int skillIndex;
    public string skillDId = string.Empty;
    public bool bItemSkill;
    public bool bNormalSkill;
    public bool holdCast;
    public ScopeType scopeType;
    public SortedDictionary<int, CItemData> itemList = [];
    public int itemType = -1;
    public int itemSubType = -1;
    public CItemData? itemData;
    /// <summary>
    /// Set when the press itself gave the order, so that the release does not give a second one.
    /// </summary>
    public bool bSetSkill;
    public bool bExistTarget;
    public bool bAutoUseItem;
    public CSkillsDesignDataDetail? skillConfig;
    public float cd;
    public float cdPassed;
    public float gcd;
    public float gcdPassed;
    public bool cdFinish;
    public bool gcdFinish;
    public string mode = "cd";

    /// <summary>
    /// The panel's active state is itself the flag, so a button without that panel reads as enabled
    /// and SetDisable does nothing.
    /// </summary>
    public bool IsDisable => tranDisablePanel is { } t && t.SceneObject.ActiveSelf;

    public void SetDisable(bool flag) => tranDisablePanel?.SceneObject.SetActive(flag);

    public void ShowMask(bool flag) => tranMaskPanel?.SceneObject.SetActive(flag);

    /// <summary>
    /// Round, Self and random-target skills get no aiming pad, and Point gets one only with a
    /// LimitScope. Until skillConfig is found, Point counts as unlimited.
    /// </summary>
    public bool IsShowSkillControl() => scopeType is not ScopeType.Round and not ScopeType.Self
        && (scopeType != ScopeType.Point || HasLimitScope()) && !IsRandomSingleTarget();

    public bool IsAllowSelectSkillPostion() => IsShowSkillControl();

    /// <summary>
    /// True for Self and for Point without a LimitScope: nothing is left to aim, so a target in
    /// reach lets the press fire at once.
    /// </summary>
    public bool IsAllowUseWhenExistTargetButtonDown() => scopeType == ScopeType.Self || (scopeType == ScopeType.Point && !HasLimitScope());

    /// <summary>
    /// Random-target and unlimited Point skills fail this, so an aimed press without a target sends
    /// no order for them.
    /// </summary>
    public bool IsAllowUseWhenNotExistTarget() => !IsAllowUseWhenExistTargetButtonDown() && !IsRandomSingleTarget();

    public bool IsAllowUseWhenButtonUp() => scopeType is not ScopeType.Point and not ScopeType.GroundLocation && !IsRandomSingleTarget();

    public bool IsSkillUseToSelf() => scopeType == ScopeType.Self;

    public bool IsShowSkillScope() => scopeType != ScopeType.Self;

    /// <summary>Within a shown cooldown: a press is dropped.</summary>
    public bool IsCD() => cd > 0f && !cdFinish;

    public bool IsGCD() => gcd > 0f && !gcdFinish;

    public bool IsClientSkillCD() => IsCD();

    public bool IsClientSkillGCD() => IsGCD();

    /// <summary>
    /// Changes the numbers only; fill and text follow at the next TickCD. TickCD skips a timer of
    /// zero length, so after SetCD(0) it takes a call to UpdateCD to clear the picture.
    /// </summary>
    public void SetCD(float sec)
    {
        cd = sec;
        cdPassed = 0f;
        Reset("cd");
    }

    public void SetGCD(float sec)
    {
        gcd = sec;
        gcdPassed = 0f;
        Reset("gcd");
    }

    public void Reset(string newMode)
    {
        if (newMode == "cd")
        {
            cdFinish = false;
            cdPassed = 0f;
        }
        else
        {
            gcdFinish = false;
            gcdPassed = 0f;
        }
        mode = newMode;
    }

    /// <summary>The cover shows the part of the cooldown still to run, the text its whole seconds.</summary>
    public virtual void UpdateCD()
    {
        // With 2 of 8 seconds passed the fill is 0.75; the test avoids dividing by a zero length.
        SetFill(cd > 0f ? 1f - (cdPassed / cd) : 0f);
        UpdateCDText();
    }

    public virtual void UpdateCDFinish() => DoIdleAni();

    public virtual void DoClickAni()
    {
    }

    public virtual void DoIdleAni()
    {
    }

    public virtual void DoFocusAni()
    {
    }

    public virtual void DoHpLessAni()
    {
    }

    public virtual bool IsInHpLessAni() => false;

    public virtual void RemoveHpLessAni()
    {
    }

    /// <summary>Takes every animation off the button (a hold-cast ended).</summary>
    public void RemoveEffect()
    {
        if (tranEffectPanel is null)
        {
            return;
        }
        // Counts down so that removing a child does not shift the ones still to be visited.
        for (var i = tranEffectPanel.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(tranEffectPanel.GetChild(i).SceneObject);
        }
    }

    public void UpdateCDText()
    {
        if (cooldownText is null)
        {
            return;
        }
        // Rounds up, so 5.7 seconds left reads 6 and the text empties only when nothing is left.
        // It counts the cooldown even while the global sweep is drawn.
        var left = (int)MathF.Ceiling(cd - cdPassed);
        cooldownText.Content = left > 0 ? left.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty;
    }

    /// <summary>One battle-clock frame of the shown sweep; a cooldown end flashes, a global cooldown end does not.</summary>
    public void TickCD(float delta)
    {
        if (cd > 0f && !cdFinish && mode == "cd")
        {
            Advance(delta);
            UpdateCD();
            // Advance stops at cd, so the last step lands exactly on it: at 4.9 of 5 with a step
            // of 0.3, cdPassed becomes 5 and the fill 0. The flag then keeps later frames from
            // flashing again.
            if (cdPassed >= cd)
            {
                cdFinish = true;
                UpdateCDFinish();
            }
        }
        else if (gcd > 0f && !gcdFinish && mode == "gcd")
        {
            Advance(delta);
            SetFill(1f - (gcdPassed / gcd));
            UpdateCDText();
            if (gcdPassed >= gcd)
            {
                gcdFinish = true;
            }
        }
    }

    protected void SetFill(float amount)
    {
        if (cdImage is not null)
        {
            cdImage.FillAmount = amount;
        }
    }

    /// <summary>Creates one animation template under the effect node.</summary>
    protected SceneObject? CreateAni(string templateName) => tranEffectPanel is null ? null : CUI.Create(templateName, tranEffectPanel);

    protected override void OnCreate()
    {
        if (cooldownText is not null)
        {
            cooldownText.Content = string.Empty;
        }
        if (countText is not null)
        {
            countText.Content = string.Empty;
        }
        foreach (var t in new[] { tranDisablePanel, tranMaskPanel, tranChangePanel, tranAutoUsePanel, imageAutoUseCheck?.Transform })
        {
            t?.SceneObject.SetActive(false);
        }
    }

    protected override void OnStart()
    {
        // skillDId gives the tree row, whose Skill names the config row. A miss is only logged;
        // with skillConfig null the scope tests see no limit and no random target.
        if (CSkillTreeDesignData.GetData(skillDId) is not { } tree)
        {
            CDebug.LogErrorFormat("CSkillTreeDesignData.GetData faild, skillDId:{0}", skillDId);
        }
        else if ((skillConfig = CSkillsDesignData.GetData(tree.Skill)) is null)
        {
            CDebug.LogErrorFormat("CSkillsDesignData.GetData faild, skillName:{0}", tree.Skill);
        }
        bAutoUseItem = StoredSettings.GetInt(UIBattleSkillBar.AutoUseItemKey, 1) == 1;
        imageAutoUseCheck?.SceneObject.SetActive(bAutoUseItem);
    }

    protected override void OnUpdate() => TickCD(CssTimeCenter.deltaTime);

    private void Advance(float delta)
    {
        // Both timers move whichever is drawn, so a cooldown keeps counting under a global sweep.
        cdPassed = MathF.Min(cd, cdPassed + delta);
        gcdPassed = MathF.Min(gcd, gcdPassed + delta);
    }

    private bool HasLimitScope() => !string.IsNullOrEmpty(skillConfig?.LimitScope);

    private bool IsRandomSingleTarget() => skillConfig?.Cast目标 == RandomSingleTarget;
}
