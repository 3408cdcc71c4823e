/*
 * Fills the inherited menu list with its three tabs before the base start-up runs, and lets
 * callers choose the first tab by enum value.
 */
using Engine;

/// <summary>The tab bar with the three bag menus: equipment, items and gems.</summary>
public class CBagTabBarUI : CTabBarUI
{
    public enum MenuType
    {
        NONE = 0,
        EQUIP = 1,
        ITEM = 2,
        GEM = 3,
    }

    public virtual void SetInitMenuType(MenuType menuType) => SetInitMenuType((int)menuType);

    protected override void OnStart()
    {
        menuList.Add(((int)MenuType.EQUIP, CTranslateText.GetShowText("装备")));
        menuList.Add(((int)MenuType.ITEM, CTranslateText.GetShowText("道具")));
        menuList.Add(((int)MenuType.GEM, CTranslateText.GetShowText("宝石")));
        // Comes last, so the entries are already in menuList when the base start-up runs.
        base.OnStart();
    }

    [CTemplate("CBagTabBarUI")]
    private static SceneObject BuildTemplate() => BuildBar<CBagTabBarUI>("CBagTabBarUI");
}
