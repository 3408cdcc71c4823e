using Engine;
using Engine.UI;

namespace Game.Tests.screens.inventory;

/// <summary>The inventory world with what the forging screens need: pieces to wear, money, and taps on their buttons.</summary>
internal sealed class ForgeScreenWorld : IDisposable
{
    private readonly InventoryScreenWorld screen = new();

    public CPlayerData Player => screen.Player;

    public EngineHost Host => screen.Host;

    public void Dispose() => screen.Dispose();

    /// <summary>A new piece, worn in its part; its id.</summary>
    public string Wear(int level, int typeId, int quality)
    {
        var id = screen.AddPiece(level, typeId, quality);
        Assert.True(Player.EquipBagEquip(id, out _, 0));
        return id;
    }

    public string AddPiece(int level, int typeId, int quality) => screen.AddPiece(level, typeId, quality);

    public void Rich(long gold = 10_000_000)
    {
        Player.SetGold(gold);
    }

    /// <summary>Opens a screen by its route and lets the list make its rows and first pick.</summary>
    public T Open<T>(Action route)
        where T : CPanel
    {
        route();
        UiTestDriver.Step(Host, 60);
        return Assert.Single(CUI.GetUIs<T>(CUI.LAYER_UI_LAYER1));
    }

    public void Press(CPanel ui, int button, int times = 1)
    {
        var target = UiTestDriver.CenterOf((RectTransform)ui.buttons[button].Transform);
        for (var i = 0; i < times; i++)
        {
            UiTestDriver.Click(Host, target);
        }
        UiTestDriver.Step(Host, 2);
    }

    public void Tap(Component target)
    {
        UiTestDriver.Click(Host, (RectTransform)target.Transform);
        UiTestDriver.Step(Host, 2);
    }

    /// <summary>The block lies wholly on the box, as drawn.</summary>
    public static void AssertOnBox(Transform block, Transform box)
    {
        var (b, on) = (((RectTransform)block).WorldRect, ((RectTransform)box).WorldRect);
        Assert.True(on.XMin <= b.XMin && b.XMax <= on.XMax && on.YMin <= b.YMin && b.YMax <= on.YMax, $"{block.SceneObject.Name} {b} is not on {on}");
    }

    public static CEquipExListItem Row(CEquipExListUI list, int part) => Assert.IsType<CEquipExListItem>(list.FindRow(part));

    public static string Toast() =>
        string.Join("|", CUI.GetLayer(CUI.LAYER_TIPS)?.SceneObject.GetComponentsInChildren<Text>().Select(t => t.Content) ?? []);
}
