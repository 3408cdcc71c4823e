/*
 * Fills a popup for one fixed skill row with its name, icon and a text composed from the skill's
 * effect configuration. BuildTemplate creates the parts, OnCreate hides the button panel and hooks
 * up the relayout, and OnStart writes the content and then fits the height to it. The caller has
 * to set skillLevel before OnStart runs, since a 0 there leaves the template unfilled. The text
 * comes from BuffTips, which is static and needs no popup.
 */
using System.Globalization;
using System.Text;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The detail popup of a buff reward: the blessing of the skill-tree row "sp_ui_2" and what its buffs do at the
/// hero's level band. A level of 0 shows nothing of its own.
/// </summary>
public class CBuffItemDetailUI : CPanel
{
    public const string BuffRowKey = "sp_ui_2";

    public const string BuffKeyword = "出生上BUFF";

    public string skillName = string.Empty;
    /// <summary>
    /// Acts as a switch in OnStart: 0 stops the filling, while other values are not passed on,
    /// because the level given to BuffTips is derived from the hero's level.
    /// </summary>
    public int skillLevel;

    public Text? txtName;
    public Text? txtLevel;
    public Text? txtType;
    public Text? txtDesc;
    public Text? txtCount;
    public RectTransform? tranContentPanel;
    public RectTransform? tranDescPanel;
    public RectTransform? tranButtonPanel;
    public CSimpleItemIcon? simpleItemIcon;

    public override void OnClickButton(int index)
    {
    }

    /// <summary>
    /// One sentence per buff the skill grants at birth, at <paramref name="level"/>; a buff without a value shows
    /// its description as it is and ends no line.
    /// </summary>
    public static string BuffTips(string skill, int level)
    {
        if (arpg2.SSkillConfigHelper.GetSkillConfig(skill) is not { } config)
        {
            return string.Empty;
        }
        var text = new StringBuilder();
        foreach (var effect in config.additionalEffectConfigs)
        {
            // Parameter 0 names the buff and parameter 2 holds its value per level, so an effect
            // needs at least three parameters to be read below.
            if (effect.aeKeyword != BuffKeyword || effect.GetParamCount() < 3)
            {
                continue;
            }
            var value = effect.GetParamFloat(2, level);
            if (CNormalBuffListDesignData.GetData(effect.GetParamConfStr(0)) is not { } buff)
            {
                continue;
            }
            if (value != 0f)
            {
                text.Append(Format(buff.Describe, value)).Append('\n');
            }
            else
            {
                text.Append(buff.Describe);
            }
        }
        return text.ToString();
    }

    /// <summary>A description with more places than the one value is shown as written rather than failing.</summary>
    private static string Format(string describe, float value)
    {
        try
        {
            // The invariant culture keeps a value such as 2.5 from becoming "2,5" under other
            // regional settings.
            return string.Format(CultureInfo.InvariantCulture, describe, value);
        }
        catch (FormatException)
        {
            CDebug.LogErrorFormat("buff describe does not fit its value: {0}", describe);
            return describe;
        }
    }

    public void RebuildLayout()
    {
        var top = CItemDetailBuild.Fit(txtDesc, CItemDetailBuild.DescTop);
        var rt = (RectTransform)Transform;
        // The width is kept and the height becomes the fitted extent of the description plus 20,
        // so 300 gives 320. FixPosY follows because the position depends on the new height.
        rt.SizeDelta = new System.Numerics.Vector2(rt.SizeDelta.X, top + 20f);
        FixPosY();
    }

    [CTemplate("CBuffItemDetailUI")]
    private static SceneObject BuildTemplate()
    {
        var buttons = new List<SceneObject>();
        var p = CItemDetailBuild.Build("CBuffItemDetailUI", [], buttons);
        var ui = p.Root.SceneObject.AddComponent<CBuffItemDetailUI>();
        (ui.txtName, ui.txtLevel, ui.txtType, ui.txtCount, ui.txtDesc, ui.tranButtonPanel, ui.simpleItemIcon) = (p.Name, p.Level, p.Type, p.Count, p.Desc, p.ButtonPanel, p.Icon);
        ui.tranDescPanel = (RectTransform)p.Desc.Transform;
        ui.tranContentPanel = p.Root;
        p.PartDesc.SceneObject.SetActive(false);
        return p.Root.SceneObject;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        tranButtonPanel?.SceneObject.SetActive(false);
        if (GetComponent<CPlatformFixSize>() is { } fontFix)
        {
            fontFix.cbFinish = RebuildLayout;
        }
    }

    protected override void OnStart()
    {
        SetBlackAsBack();
        if (skillLevel == 0 || CSkillTreeDesignData.GetData(BuffRowKey) is not { } row)
        {
            return;
        }
        CItemDetailBuild.SetText(txtName, row.Skill);
        if (txtName is not null)
        {
            txtName.Color = CUtil.GetItemNameColor(8);
        }
        CItemDetailBuild.SetText(txtLevel, string.Empty);
        CItemDetailBuild.SetText(txtType, "增益");
        if (simpleItemIcon is not null)
        {
            simpleItemIcon.SetBackgroundU2D("ui3_item_gramebg");
            simpleItemIcon.SetBorderColor(new Color(0f, 0f, 0f, 0f));
            simpleItemIcon.SetBottomRightText(string.Empty);
            simpleItemIcon.SetImageU2D(row.Image);
        }
        // Bands are ten levels wide and rounded up: hero levels 1 to 10 give 1, and 23 gives 3.
        // Dividing by 10f matters, as an integer division would cut 23 to 2 before Ceiling.
        // Without player data the result is 0.
        var level = (int)MathF.Ceiling((CMain.playerData?.GetHeroLevel() ?? 0) / 10f);
        CItemDetailBuild.SetText(txtDesc, BuffTips(row.Skill, level));
        // Has to come after the description is set, since the height is measured from that text.
        RebuildLayout();
    }
}
