/*
 * Builds one floor row and offers the setters that fill it. OnCreate hides the tips, both
 * difficulty markers and the chest, so each stays out of sight until its setter turns it on. The
 * checked and disabled states share the background tint, and SetCheck leaves that tint alone on a
 * disabled row; the disabled state also tints the number and the tips. The tips can blink through
 * a sequence manager that OnCreate creates.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One floor row of the dungeon screen: its number, stars, easy or hard marker, tips and the self-choice chest.</summary>
public class CInstanceExUI_DunListItem : Component
{
    public const string TemplateName = "CInstanceExUI_DunListItem";

    public static readonly Color DisabledColor = Color.FromBytes(188, 188, 188, 200);

    /// <summary>
    /// Must differ from white, because StarsShown tells lit stars from unlit ones by colour alone.
    /// </summary>
    public static readonly Color UnlitStar = Color.FromBytes(90, 90, 104, 230);

    public static readonly Color CheckedColor = Color.FromBytes(255, 226, 110);

    public Image? bgImage;

    public Text? levelText;

    public List<Graphic> starImages = [];

    public Image? chestImage;

    public Text? tipsText;

    public Transform? dunEasy;

    public Transform? dunHard;

    public Transform? chestPanel;

    public CSequenceMgrEx? seqMgr;

    public bool isChecked;

    public bool isDisabled;

    [CTemplate(TemplateName)]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root(TemplateName);
        root.SizeDelta = new Vector2(895f, 132f);
        var ui = root.SceneObject.AddComponent<CInstanceExUI_DunListItem>();
        ui.bgImage = CUIBuild.Image(root, Color.White, "ui3_dun_list_bg");
        ui.bgImage.Type = ImageType.Sliced;
        // Both markers occupy the same place, so only one should be active at a time; SetEasy
        // switches them as opposites.
        var easy = CUIBuild.Place("dunEasy", root, new Vector2(-380f, 0f), new Vector2(96f, 96f));
        CUIBuild.Image(easy, Color.FromBytes(90, 170, 90), "ui3_dun_easy").RaycastTarget = false;
        ui.dunEasy = easy;
        var hard = CUIBuild.Place("dunHard", root, new Vector2(-380f, 0f), new Vector2(96f, 96f));
        CUIBuild.Image(hard, Color.FromBytes(200, 60, 50), "ui3_dun_hard").RaycastTarget = false;
        ui.dunHard = hard;
        ui.levelText = CUIBuild.Text(CUIBuild.Place("levelText", root, new Vector2(-210f, 0f), new Vector2(200f, 100f)), string.Empty, 54, Color.White);
        ui.levelText.Bold = true;
        ui.levelText.RaycastTarget = false;
        for (var i = 0; i < 3; i++)
        {
            // Steps of 76 for stars 68 wide leave gaps of 8: the x positions are -30, 46 and 122.
            var star = CUIBuild.Place("star" + (i + 1), root, new Vector2(-30f + (i * 76f), 0f), new Vector2(68f, 68f));
            var image = CInstanceExUI_DunInfoPairItem.Star(star, UnlitStar);
            image.RaycastTarget = false;
            ui.starImages.Add(image);
        }
        ui.tipsText = CUIBuild.Text(CUIBuild.Place("tipsText", root, new Vector2(290f, 28f), new Vector2(220f, 50f)), string.Empty, 30, Color.White);
        ui.tipsText.RaycastTarget = false;
        var chest = CUIBuild.Place("chestPanel", root, new Vector2(350f, -14f), new Vector2(100f, 100f));
        ui.chestPanel = chest;
        var chestIcon = CUIBuild.Stretch("chestImage", chest);
        // Raycasts are not switched off here, unlike on the stars and tips, because OnCreate
        // attaches a click handler to this image.
        ui.chestImage = CUIBuild.Image(chestIcon, Color.White, "Item_ChestZiXuan");
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        seqMgr = CSequenceMgrEx.Create(this);
        tipsText?.SceneObject.SetActive(false);
        dunEasy?.SceneObject.SetActive(false);
        dunHard?.SceneObject.SetActive(false);
        chestPanel?.SceneObject.SetActive(false);
        if (chestImage is not null)
        {
            var chest = new CRewardData(CEnum.ITEMTYPE.ITEMCHEST, CEnum.ITEM.CHESTZIXUAN, 1, 0, 1);
            CUIHelper.AddItemClickHandler(chestImage.SceneObject, chest, "left", false);
        }
    }

    public void SetCheck(bool flag)
    {
        isChecked = flag;
        // The flag is recorded even on a disabled row, but the background then keeps its grey
        // tint.
        if (bgImage is not null && !isDisabled)
        {
            bgImage.Color = flag ? CheckedColor : Color.White;
        }
    }

    public void SetDisabled(bool flag)
    {
        isDisabled = flag;
        // Chosen without looking at isChecked, so the checked tint shows only if SetCheck runs
        // afterwards. The same colour also replaces one given earlier through SetTipsColor.
        var c = flag ? DisabledColor : Color.White;
        if (bgImage is not null)
        {
            bgImage.Color = c;
        }
        if (levelText is not null)
        {
            levelText.Color = c;
        }
        if (tipsText is not null)
        {
            tipsText.Color = c;
        }
    }

    public void SetStar(int cnt)
    {
        // Lights stars from the first onward and leaves the others as they are: 2 lights the first
        // two, 5 lights all three of the template, and 0 or less lights none.
        for (var i = 0; i < starImages.Count && i < cnt; i++)
        {
            starImages[i].Color = Color.White;
        }
    }

    public int StarsShown() => starImages.Count(s => s.Color == Color.White);

    public void ShowChest(bool flag) => chestPanel?.SceneObject.SetActive(flag);

    public bool IsChestShown() => chestPanel is not null && chestPanel.SceneObject.ActiveSelf;

    public void SetTips(string str)
    {
        if (tipsText is null)
        {
            return;
        }
        tipsText.SceneObject.SetActive(true);
        tipsText.Content = str;
    }

    /// <summary>The tips shown, "" when hidden.</summary>
    public string Tips() => tipsText is not null && tipsText.SceneObject.ActiveSelf ? tipsText.Content : string.Empty;

    public void SetTipsColor(Color color)
    {
        if (tipsText is not null)
        {
            tipsText.Color = color;
        }
    }

    public void SetEasy(bool flag)
    {
        dunEasy?.SceneObject.SetActive(flag);
        dunHard?.SceneObject.SetActive(!flag);
    }

    public void SetLevelText(string text)
    {
        if (levelText is not null)
        {
            levelText.Content = text;
        }
    }

    /// <summary>
    /// Looks up key 1, the same number DoTipsBlink passes to Seq, so the two must be changed
    /// together. The result is false while no sequence is stored under it.
    /// </summary>
    public bool IsBlinking => seqMgr is not null && seqMgr.dictSeq.TryGetValue(1, out var s) && s.IsActive();

    public void DoTipsBlink()
    {
        // The manager is set in OnCreate, so a call before that does nothing.
        if (tipsText is null || seqMgr is null)
        {
            return;
        }
        var seq = seqMgr.Seq(1);
        seq.Append(CTweenSafe.SafeDOFade(tipsText, 0.7f, 0.5f).SetEase(CTweenSafe.EASE_LINEAR));
        // Brings the alpha back to 1 after the dip to 0.7, so a cycle lasts 0.5 + 0.5 = 1 second
        // and the next one starts from full opacity without a jump.
        seq.Append(CTweenSafe.SafeDOFade(tipsText, 1f, 0.5f).SetEase(CTweenSafe.EASE_LINEAR));
        seq.SetLoops(-1, 0);
    }
}
