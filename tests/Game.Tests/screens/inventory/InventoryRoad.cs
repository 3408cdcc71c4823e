using Engine.UI;
using Game.Tests.shell;
using static Game.Tests.screens.inventory.WorkshopScreens;

namespace Game.Tests.screens.inventory;

/// <summary>The rules the inventory road is checked against, and the steps that reach its screens in the real game.</summary>
internal static class InventoryRoad
{
    public const string UpgradeStone = "5";
    public const string WordStone = "10";
    public const string Ruby = "15";

    // Rows "10级普通+1..+3" of the upgrade cost table and "10级普通洗练" of the change-word cost table.
    public static readonly (long Gold, int Stones)[] UpgradeCost = [(790, 2), (990, 3), (1240, 3)];
    public static readonly (long Gold, int Stones) WordCost = (380, 2);

    /// <summary>The upgrade bonus of a base value: 5 % a level, floored, at least 1 a level.</summary>
    public static float Bonus(float baseValue, int level)
    {
        var value = baseValue;
        for (var i = 1; i <= level; i++)
        {
            value = MathF.Max(MathF.Floor(MathF.Pow(1.05f, i) * baseValue), value + 1f);
        }
        return value - baseValue;
    }

    /// <summary>A new piece in the bag; its id.</summary>
    public static string AddToBag(CPlayerData player, int level, int typeId, int quality)
    {
        var before = player.GetBagEquipIdList();
        Assert.True(player.AddBagEquip(CEquipDefine.MakeEquipData(level, typeId, quality, true, 0, 1f)));
        return player.GetBagEquipIdList().Except(before).Single();
    }

    public static void ClickCell(ShellScope scope, CPanel grid, string id)
    {
        scope.Wait(0.5f);
        scope.Click(Cell(grid, Find(grid, id)));
        scope.Step(3);
    }

    /// <summary>The bag screen from the main scene's bottom bar, with its grid filled.</summary>
    public static CBagUI OpenBag(ShellScope scope)
    {
        var bar = CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!;
        scope.Click((RectTransform)bar.buttons[3].Transform);
        var bag = scope.StepUntil(() => CUI.GetUI<CBagUI>(CUI.LAYER_UI_LAYER1), "the bag screen");
        scope.Step(60);
        return bag;
    }

    /// <summary>The bag, the worn piece of a part tapped, and one of its popup's forge jumps; the forge screen it opens.</summary>
    public static T Forge<T>(ShellScope scope, int jump, int part)
        where T : CPanel
    {
        var bag = OpenBag(scope);
        var worn = bag.CenterView<CEquipListUI>()!.FindCell(part)!;
        scope.Wait(0.5f);
        scope.Click(worn);
        scope.Step(3);
        // The forge jumps fold out of the popup's "more" button.
        var popup = Popup(true);
        scope.Click((RectTransform)popup.goButtons[8].Transform);
        scope.Step(3);
        Assert.True(popup.goButtons[jump].ActiveInHierarchy);
        scope.Click((RectTransform)popup.goButtons[jump].Transform);
        var ui = scope.StepUntil(() => CUI.GetUI<T>(CUI.LAYER_UI_LAYER1), typeof(T).Name);
        scope.Step(60);
        Assert.False(bag);
        return ui;
    }

    /// <summary>The popup of the piece that was tapped: worn or from the bag.</summary>
    public static CEquipDetailUI Popup(bool worn) =>
        Assert.Single(CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER), p => !p.SceneObject.IsDestroyPending && p.bEquiped == worn);

    public static void CloseRewards(ShellScope scope)
    {
        foreach (var reward in CUI.GetUIs<CRewardUI>(CUI.LAYER_UI_COVER))
        {
            reward.DestroySelf();
        }
        scope.Step(2);
    }

    public static void AssertBarsShown() => Assert.Equal(1f, CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!.GetComponent<CanvasGroup>()!.Alpha);
}
