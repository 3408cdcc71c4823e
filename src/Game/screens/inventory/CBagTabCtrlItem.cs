/*
 * Draws one tab and keeps its red mark in step with a count held by the player data. The strip
 * assigns menuType right after creating the item; OnStart turns it into a key and subscribes
 * BagTabRedPointCallback, which shows or hides the mark from then on. The menu type must therefore
 * be in place before OnStart. The check and the text are driven by the strip.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One category tab of the bag strip: icon, check background, red point and, on the all tab, the size text.</summary>
public class CBagTabCtrlItem : Component
{
    public int menuType;

    public Image? imageBg;

    public Image? imageIcon;

    public Image? imageRedPoint;

    public Text? text;

    /// <summary>
    /// A value set before OnStart survives only for a menu type that RedPointKeyOf does not list,
    /// where it serves as the fallback.
    /// </summary>
    public string redPointType = string.Empty;

    public void SetCheck(bool flag)
    {
        if (imageBg is not null)
        {
            imageBg.Sprite = CUI.GetSprite(flag ? "ui3_win_frame_bottom_tab4" : "ui3_win_frame_bottom_tab3");
        }
    }

    public void ShowRedPoint(bool flag) => imageRedPoint?.SceneObject.SetActive(flag);

    /// <summary>
    /// Zeroes only this tab's own count, for example Main.Bag.All.Gem on the gem tab. Main.Bag.All
    /// is left alone, as the other tabs' keys branch from it.
    /// </summary>
    public void ClearRedPoint()
    {
        if (redPointType != "Main.Bag.All" && CUtil.ValidString(redPointType))
        {
            CMain.playerData?.SetRedPointNum(redPointType, 0);
        }
    }

    /// <summary>The key each tab follows; the equipment tab follows none.</summary>
    public static string RedPointKeyOf(int menuType, string fallback) => menuType switch
    {
        CBagTabCtrl.MenuType.NONE => "Main.Bag.All",
        CBagTabCtrl.MenuType.EQUIP => string.Empty,
        CBagTabCtrl.MenuType.MAT => "Main.Bag.All.Mat",
        CBagTabCtrl.MenuType.GEM => "Main.Bag.All.Gem",
        CBagTabCtrl.MenuType.OTHER => "Main.Bag.All.Other",
        _ => fallback,
    };

    [CTemplate("CBagTabCtrlItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CBagTabCtrlItem");
        root.SizeDelta = new Vector2(207f, 75f);
        var item = root.SceneObject.AddComponent<CBagTabCtrlItem>();
        item.imageBg = CUIBuild.Image(root, Color.White, "ui3_win_frame_bottom_tab3");
        var icon = CUIBuild.Place("imageIcon", root, new Vector2(-50f, 0f), new Vector2(60f, 60f));
        item.imageIcon = CUIBuild.Image(icon, Color.White);
        // Lets a tap on the icon land on the tab itself, which carries the tap handler.
        item.imageIcon.RaycastTarget = false;
        var label = CUIBuild.Place("text", root, new Vector2(40f, 0f), new Vector2(120f, 56f));
        item.text = CUIBuild.Text(label, string.Empty, 26, Color.White);
        // Needed for the size text, which wraps the used count in a colour tag once it reaches the
        // capacity.
        item.text.RichText = true;
        var red = CUIBuild.Place("imageRedPoint", root, new Vector2(88f, 24f), new Vector2(22f, 22f));
        item.imageRedPoint = CUIBuild.Image(red, Color.FromBytes(230, 30, 30), "ui3_red_point");
        item.imageRedPoint.RaycastTarget = false;
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        // Hidden until the callback reports a count above zero.
        ShowRedPoint(false);
        text?.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        redPointType = RedPointKeyOf(menuType, redPointType);
        // Without a valid key nothing is subscribed and the mark stays hidden.
        if (CUtil.ValidString(redPointType))
        {
            CMain.playerData?.SetRedPointCallback(redPointType, BagTabRedPointCallback, true);
        }
    }

    private void BagTabRedPointCallback(object? p)
    {
        // The callback can arrive after the tab is destroyed; a destroyed component tests false
        // here, and its images must not be touched.
        if (!this)
        {
            CDebug.Log("RedPoint,CBagTabCtrlItem不存在,无法更新");
            return;
        }
        // Anything but a CRedPointData counts as 0 and hides the mark.
        var num = p is CRedPointData node ? node.redPointNum : 0;
        ShowRedPoint(num > 0);
        CDebug.LogFormat("CBagTabCtrlItem.BagTabRedPointCallback, redPointNum:{0}", num.ToString(CultureInfo.InvariantCulture));
    }
}
