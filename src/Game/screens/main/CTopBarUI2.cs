/*
 * Builds a compact currency bar and copies the player's gold and diamonds into it as text.
 * BuildTemplate creates the parts and stores them in the fields, OnCreate makes the pictures
 * tappable, and OnStart shows the parts, wires the menu button and fills in the amounts. Nothing
 * here watches the player, so whoever changes the currency must call UpdateResourceText or one of
 * the two text setters afterwards.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The small gold and diamond bar that screens carry in their templates: a menu button back to the character list, the
/// player's gold and diamonds as plain numbers (a tap shows the currency's tip) and an advertisement picture.
/// </summary>
public class CTopBarUI2 : Component
{
    public SceneObject? goMenu;

    public SceneObject? goGold;

    public Image? imgGold;

    public Text? textGold;

    public SceneObject? goDiamond;

    public Image? imgDiamond;

    public Text? textDiamond;

    public Image? imgAd;

    [CTemplate("CTopBarUI2")]
    private static SceneObject BuildTemplate()
    {
        var root = CShellBuild.AnchoredRoot("CTopBarUI2", new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(760f, 90f));
        var bar = root.SceneObject.AddComponent<CTopBarUI2>();
        // The parts run from right to left: menu 265 to 375, gold -20 to 200, diamonds -260 to
        // -40, advertisement -370 to -290. They do not overlap and stay within the bar's half
        // width of 380.
        var menu = CShellBuild.Button("goMenu", root, new Vector2(320f, 0f), new Vector2(110f, 80f), "菜单", 26);
        bar.goMenu = menu.SceneObject;
        (bar.goGold, bar.imgGold, bar.textGold) = Counter(root, "Gold", new Vector2(90f, 0f), "Item_Gold");
        (bar.goDiamond, bar.imgDiamond, bar.textDiamond) = Counter(root, "Diamond", new Vector2(-150f, 0f), "Item_Diamond");
        bar.imgAd = CUIBuild.Image(CUIBuild.Place("imgAd", root, new Vector2(-330f, 0f), new Vector2(80f, 80f)), Color.White, "ui3_icon_ad_buff");
        return root.SceneObject;
    }

    /// <summary>
    /// The tuple's order must match the fields it is unpacked into in BuildTemplate. Within the 220
    /// wide counter the icon covers -110 to -50 and the text -45 to 105, which leaves 5 between
    /// them and 5 at the right edge.
    /// </summary>
    private static (SceneObject, Image, Text) Counter(RectTransform parent, string name, Vector2 at, string icon)
    {
        var go = CUIBuild.Place("go" + name, parent, at, new Vector2(220f, 64f));
        // The background ignores pointer hits; the tap for the currency's tip belongs to the icon.
        CUIBuild.Image(go, Color.FromBytes(20, 18, 24, 190)).RaycastTarget = false;
        var image = CUIBuild.Image(CUIBuild.Place("img" + name, go, new Vector2(-80f, 0f), new Vector2(60f, 60f)), Color.White, icon);
        var text = CUIBuild.Text(CUIBuild.Place("text" + name, go, new Vector2(30f, 0f), new Vector2(150f, 56f)), "0", 30, Color.White, TextAnchor.MiddleRight);
        return (go.SceneObject, image, text);
    }

    /// <summary>The loaded player's gold and diamonds as plain numbers.</summary>
    public void UpdateResourceText()
    {
        // With no player loaded the texts stay as they are, "0" from the template at first.
        if (CMain.playerData is not { } player)
        {
            return;
        }
        UpdateGoldText(player.GetGold().ToString(CultureInfo.InvariantCulture));
        UpdateDiamondText(player.GetDiamond().ToString(CultureInfo.InvariantCulture));
    }

    public void ShowMenu(bool flag) => goMenu?.SetActive(flag);

    public void ShowGold(bool flag) => goGold?.SetActive(flag);

    public void ShowDiamond(bool flag) => goDiamond?.SetActive(flag);

    /// <summary>
    /// A null string is shown as empty text. The value lasts until the next UpdateResourceText
    /// replaces it.
    /// </summary>
    public void UpdateGoldText(string str)
    {
        if (textGold is not null)
        {
            textGold.Content = str ?? string.Empty;
        }
    }

    public void UpdateDiamondText(string str)
    {
        if (textDiamond is not null)
        {
            textDiamond.Content = str ?? string.Empty;
        }
    }

    public void OnFakeShow()
    {
    }

    public void ShowAd()
    {
    }

    public void SendAdReward(object? rewardName, object? rewardCount)
    {
    }

    protected override void OnCreate()
    {
        // The null-forgiving access holds because Clicker returns before setting a callback when
        // the picture is missing.
        Clicker(imgGold?.SceneObject, () => CUtil.PopGoldItemTips(imgGold!.SceneObject));
        Clicker(imgDiamond?.SceneObject, () => CUtil.PopDiamondItemTips(imgDiamond!.SceneObject));
        Clicker(imgAd?.SceneObject, ShowAd);
    }

    protected override void OnStart()
    {
        // Start turns the menu and both counters on, so a ShowMenu(false), ShowGold(false) or
        // ShowDiamond(false) made earlier is undone; hide them after this has run.
        ShowMenu(true);
        Clicker(goMenu, () => ArpgMainScene.GetScene()?.BackToCharListUI());
        ShowGold(true);
        ShowDiamond(true);
        UpdateResourceText();
    }

    private static void Clicker(SceneObject? go, Action action)
    {
        if (go is null)
        {
            return;
        }
        // An existing clicker is reused, so the object does not end up with two of them.
        var clicker = go.GetComponent<CImageClicker>() ?? go.AddComponent<CImageClicker>();
        clicker.SetScale(0.95f);
        clicker.SetCallback((_, _) => action(), null);
    }
}
