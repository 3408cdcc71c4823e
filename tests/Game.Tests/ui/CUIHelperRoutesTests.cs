using System.Reflection;
using Engine;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CUIHelperRoutesTests
{
    /// <summary>Stand-ins for the screens of later subsystems, under their template names; real screens take their place once they exist.</summary>
    private static void RegisterScreens()
    {
        CTemplateRegistry.RegisterAll();
        Register<RouteScreens.CTaskUI>();
        Register<RouteScreens.CEquipExUpgradeUI>();

        static void Register<T>()
            where T : Component, new()
        {
            var name = typeof(T).Name;
            if (Templates.Exists(name))
            {
                return;
            }
            // The factory builds a new root and component for each request, so two openings do not
            // share an instance.
            Templates.Register(name, () =>
            {
                var root = CUIBuild.Root(name);
                root.SceneObject.AddComponent<T>();
                return root.SceneObject;
            });
        }
    }

    /// <summary>
    /// Matches the exact runtime type name and takes the last hit, which is the topmost screen when
    /// several are of one type. Gives null when none is there.
    /// </summary>
    private static Component? Screen(string template) =>
        CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1)!.Children.Select(c => c.SceneObject.GetComponents<Component>().Find(x => x.GetType().Name == template)).LastOrDefault(c => c is not null);

    /// <summary>
    /// Looks for a public field first, then a property. A missing member and a null value both read
    /// as "null", whereas an empty string reads as nothing after the equals sign.
    /// </summary>
    private static string Read(Component screen, string member)
    {
        var type = screen.GetType();
        var value = type.GetField(member, BindingFlags.Public | BindingFlags.Instance)?.GetValue(screen)
            ?? type.GetProperty(member, BindingFlags.Public | BindingFlags.Instance)?.GetValue(screen);
        return value?.ToString() ?? "null";
    }

    /// <summary>
    /// The last column lists member=value pairs split at spaces, so values cannot contain a space
    /// or an equals sign. User data matters by route: the bag takes 1 as its tab and falls back to
    /// 2, the day tasks take a flag, and the week tasks ignore theirs. A tuple supplies both
    /// building image and scroll index.
    /// </summary>
    public static TheoryData<int, object?, string, string> Routes => new()
    {
        { (int)CEnum.SYS.BAGSYS, null, "CBagUI", "defaultTabIndex=2" },
        { (int)CEnum.SYS.BAGSYS, 1, "CBagUI", "defaultTabIndex=1" },
        { (int)CEnum.SYS.DAYTASKSYS, null, "CTaskUI", "taskGroupType=1 adFlag=" },
        { (int)CEnum.SYS.DAYTASKSYS, "TASK_VP", "CTaskUI", "taskGroupType=1 adFlag=TASK_VP" },
        { (int)CEnum.SYS.WEEKTASKSYS, "BUFF", "CTaskUI", "taskGroupType=2 adFlag=" },
        { (int)CEnum.SYS.NEWCOMMERTASKSYS, null, "CTaskUI", "taskGroupType=3 adFlag=" },
        { (int)CEnum.SYS.PASSINSTANCETASKSYS, null, "CTaskUI", "taskGroupType=4 adFlag=" },
        { (int)CEnum.SYS.MAINDUN, "building_main", "CInstanceExUI", "instanceDId=20 instanceLevel=0 BuildingImage=building_main ziXuanAutoScroll=0" },
        { (int)CEnum.SYS.TANXIANDUN, ("building_cave", 3), "CInstanceExUI", "instanceDId=30 instanceLevel=0 BuildingImage=building_cave ziXuanAutoScroll=3" },
        { (int)CEnum.SYS.RANDOMDUN, null, "CInstanceExUI", "instanceDId=19 instanceLevel=0 BuildingImage=null ziXuanAutoScroll=0" },
        { (int)CEnum.SYS.QHEQUIPSYS, null, "CEquipExUpgradeUI", "" },
        { (int)CEnum.SYS.CHARSYS, null, "CHeroUI", "" },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_system_number_opens_its_screen_over_a_backdrop_with_its_presets_before_its_first_frame(int sys, object? userData, string template, string fields)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        RegisterScreens();

        CUIHelper.CreateFuncUI(sys, userData);
        // Still absent right after the call: the screen is made only once its backdrop reports
        // ready.
        Assert.Null(Screen(template));
        scope.Host.Step();

        var screen = Screen(template)!;
        var layer = CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1)!;
        Assert.Equal(["CGaussianBlurLayer", template], layer.Children.Select(c => c.SceneObject.Name));
        var wanted = fields.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Rebuilds each pair with the value read from the screen, so a mismatch shows the member's
        // name and both values.
        Assert.Equal(wanted, wanted.Select(f => f.Split('=')[0]).Select(f => f + "=" + Read(screen, f)));
        // Stand-ins record it; a real screen (no such member) is checked by its own tests.
        Assert.NotEqual("True", Read(screen, "presetAfterStart"));
    }

    /// <summary>
    /// Unrouted numbers log one line with the number. Number 16 opens nothing either, but stays
    /// silent.
    /// </summary>
    [Theory]
    [InlineData(24, "undefine func:24")]
    [InlineData(27, "undefine func:27")]
    [InlineData(0, "undefine func:0")]
    [InlineData(33, "undefine func:33")]
    [InlineData(16, "")]
    public void Numbers_without_a_route_and_screens_not_built_yet_open_nothing(int sys, string logged)
    {
        using var scope = new CoreScope(logLevel: 3);
        scope.AddCanvas();
        RegisterScreens();

        CUIHelper.CreateFuncUI(sys, null);
        scope.Host.Step();

        Assert.Empty(CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1)!.Children);
        // Errors and warnings are joined, so the test also fails on any extra line at either
        // level.
        var lines = scope.Log.Errors.Concat(scope.Log.Warnings).ToList();
        Assert.Equal(logged.Length == 0 ? [] : [logged], lines);
    }

    [Fact]
    public void Routes_hide_the_main_scenes_bars_and_two_calls_open_two_screens()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        RegisterScreens();
        // The main scene without its start: only its bars matter here.
        var scene = new SceneObject("ArpgMainScene").AddComponent<ArpgMainScene>();
        scene.Enabled = false;
        var bar = CUI.Create<CTopBarUI>("CTopBarUI", CUI.LAYER_ENTRY_LAYER);
        scope.Host.Step();
        var presets = new List<object?>();

        // Both routes are called in the same frame, so neither can rely on the other having
        // finished.
        CUIHelper.CreateEquipExUpgradeUI(screen => presets.Add(screen));
        CUIHelper.CreateFuncUI(CEnum.SYS.BAGSYS, 2);
        scope.Host.Step();

        Assert.Equal((0f, false), (bar.GetComponent<CanvasGroup>()!.Alpha, bar.GetComponent<CanvasGroup>()!.BlocksRaycasts));
        var layer = CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1)!;
        // Both backdrops are made at once; each makes its screen when it is ready.
        Assert.Equal(["CGaussianBlurLayer", "CGaussianBlurLayer", "CEquipExUpgradeUI", "CBagUI"], layer.Children.Select(c => c.SceneObject.Name));
        // The preset callback runs once and receives the very screen that ends up on the layer.
        Assert.Same(Screen("CEquipExUpgradeUI"), Assert.Single(presets));
        var bag = (CPanel)Screen("CBagUI")!;
        // Closing the bag takes one backdrop with it and leaves the other screen with its own.
        bag.DestroySelf();
        scope.Host.Step();
        Assert.Equal(["CGaussianBlurLayer", "CEquipExUpgradeUI"], layer.Children.Select(c => c.SceneObject.Name));
    }
}
