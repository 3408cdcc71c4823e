/*
 * Builds and drives one row of a skill list. The template method assembles the widgets, OnCreate
 * hides the name, level and picture, and InitUI fills and shows them once a skill is known. The
 * owner writes skillNo, skillDId and skillLevel first and calls ShowNo and InitUI afterwards,
 * because both only read those fields. Selection and blinking are kept apart from the content, so
 * filling an entry changes neither.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One entry of the hero screen's equipped-skill list: the slot number, and the skill's picture, name and level when the slot holds one.</summary>
public class CSkillListItem : Component
{
    public static readonly Color CheckColor = Color.FromBytes(214, 255, 61, 200);

    public static readonly Color NormalColor = Color.FromBytes(255, 255, 255, 200);

    public int skillNo;

    public string skillDId = string.Empty;

    public int skillLevel;

    public Image? imageBg;

    public Image? imgIcon;

    public Text? txtName;

    public Text? txtLevel;

    public Text? txtNo;

    public bool bIsBlinking;

    public Transform? tranBlink;

    [CTemplate("CSkillListItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CSkillListItem");
        root.SizeDelta = new Vector2(590f, 177f);
        var item = root.SceneObject.AddComponent<CSkillListItem>();
        item.imageBg = CUIBuild.Image(root, NormalColor, "ui3_item_gramebg");
        // Read as centre and size, the columns do not touch: number -280 to -240, picture -230 to
        // -110, texts -100 to 250, inside a root that reaches from -295 to 295.
        item.imgIcon = CUIBuild.Image(CUIBuild.Place("imgIcon", root, new Vector2(-170f, 0f), new Vector2(120f, 120f)), Color.White);
        item.txtName = CUIBuild.Text(CUIBuild.Place("txtName", root, new Vector2(75f, 30f), new Vector2(350f, 50f)), string.Empty, 34, CUIBuild.TextColor, TextAnchor.MiddleLeft);
        item.txtLevel = CUIBuild.Text(CUIBuild.Place("txtLevel", root, new Vector2(75f, -30f), new Vector2(350f, 44f)), string.Empty, 28, CUIBuild.TextColor, TextAnchor.MiddleLeft);
        // The slot number has its own column left of the picture, so a filled entry shows it whole too.
        item.txtNo = CUIBuild.Text(CUIBuild.Place("txtNo", root, new Vector2(-260f, 0f), new Vector2(40f, 50f)), string.Empty, 30, CUIBuild.TextColor);
        item.tranBlink = CUIBuild.Stretch("tranBlink", root);
        foreach (var t in new[] { item.txtName, item.txtLevel, item.txtNo })
        {
            t.VerticalOverflow = VerticalWrapMode.Overflow;
        }
        return root.SceneObject;
    }

    public void InitUI()
    {
        // An id without a design row changes nothing, so a fresh entry stays reduced to its
        // number.
        if (CSkillTreeDesignData.GetData(skillDId) is not { } row)
        {
            return;
        }
        SetText(txtName, row.Skill);
        SetText(txtLevel, string.Format(CultureInfo.InvariantCulture, "Lv.{0}", skillLevel));
        if (imgIcon is not null)
        {
            // A row that names no usable image falls back to a sprite name made from the skill id.
            imgIcon.Sprite = CUI.GetSprite(CUtil.Valid(row.Image) ? row.Image : "ui3_si_" + skillDId);
        }
        txtName?.SceneObject.SetActive(true);
        txtLevel?.SceneObject.SetActive(true);
        imgIcon?.SceneObject.SetActive(true);
    }

    public void SetCheck(bool flag)
    {
        if (imageBg is not null)
        {
            imageBg.Color = flag ? CheckColor : NormalColor;
        }
    }

    /// <summary>
    /// The background colour is the only record of the selection, so tinting imageBg anywhere else
    /// would change this answer. Without a background the result is false.
    /// </summary>
    public bool IsChecked() => imageBg?.Color == CheckColor;

    public void StartBlink(float delay)
    {
        // The flag keeps repeated calls from stacking blinkers on tranBlink; a later call with
        // another delay is ignored until StopBlink has run.
        if (!bIsBlinking && tranBlink is not null)
        {
            bIsBlinking = true;
            CBlinker.AddBlinker(tranBlink, "rect", 5f, 5f, Color.FromBytes(255, 230, 0)).delayShowTime = delay;
        }
    }

    public void StopBlink()
    {
        if (bIsBlinking && tranBlink is not null)
        {
            bIsBlinking = false;
            CBlinker.RemoveAllBlinker(tranBlink);
        }
    }

    /// <summary>A new entry shows only its number until it gets a skill.</summary>
    protected override void OnCreate()
    {
        // This has to come before InitUI, which switches the same three objects on; in the reverse
        // order a filled entry would lose its content.
        txtName?.SceneObject.SetActive(false);
        txtLevel?.SceneObject.SetActive(false);
        imgIcon?.SceneObject.SetActive(false);
    }

    internal void ShowNo() => SetText(txtNo, skillNo.ToString(CultureInfo.InvariantCulture));

    private static void SetText(Text? text, string s)
    {
        if (text is not null)
        {
            text.Content = s;
        }
    }
}
