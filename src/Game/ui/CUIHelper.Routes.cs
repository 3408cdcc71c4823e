using System.Globalization;
using Engine;

/// <summary>
/// The route table: every system number opens its screen over a dim backdrop on layer 8, with what the screen must
/// know written into it right after it is made and before its first frame. A screen whose template is not there
/// yet is logged and not opened.
/// </summary>
public static partial class CUIHelper
{
    public static void CreateFuncUI(int funcIndex, object? userData) => CreateFuncUI((CEnum.SYS)funcIndex, userData);

    public static void CreateFuncUI(CEnum.SYS funcEnum, object? userData)
    {
        switch (funcEnum)
        {
            case CEnum.SYS.CHARSYS:
                CreateHeroUI();
                break;
            case CEnum.SYS.EQUIPSYS:
                CreateEquipUI();
                break;
            case CEnum.SYS.SKILLSYS:
                CreateSkillUI();
                break;
            case CEnum.SYS.BAGSYS:
                CreateBagUI(userData);
                break;
            case CEnum.SYS.WAREHOUSESYS:
                CreateWareHouseUI();
                break;
            case CEnum.SYS.DAYTASKSYS:
                CreateDayTaskUI(userData);
                break;
            case CEnum.SYS.WEEKTASKSYS:
                CreateWeekTaskUI();
                break;
            case CEnum.SYS.SHOPSYS:
                CreateShopUI();
                break;
            case CEnum.SYS.QHEQUIPSYS:
                CreateEquipExUpgradeUI(null);
                break;
            case CEnum.SYS.CZEQUIPSYS:
                CreateEquipExRebuildUI();
                break;
            case CEnum.SYS.XLEQUIPSYS:
                CreateEquipExChangeWordUI(null);
                break;
            case CEnum.SYS.XQEQUIPSYS:
                CreateEquipExSlotUI(null);
                break;
            case CEnum.SYS.CCEQUIPSYS:
                CreateEquipExUpQualityUI();
                break;
            case CEnum.SYS.JCEQUIPSYS:
                CreateEquipExMergeUI();
                break;
            case CEnum.SYS.GEMCOMBINESYS:
                CreateGemCombineUI(null);
                break;
            case CEnum.SYS.MATERIALCOMBINESYS:
                break;
            case CEnum.SYS.EQUIPDECOMPOSESYS:
                CreateEquipDecomposeUI(null);
                break;
            case CEnum.SYS.ITEMSELLSYS:
                CreateItemSellUI(null);
                break;
            case CEnum.SYS.RANDOMDUN:
            case CEnum.SYS.MAINDUN:
            case CEnum.SYS.JOBDUN:
            case CEnum.SYS.DPSDUN:
            case CEnum.SYS.TRAINDUN:
            case CEnum.SYS.BIGDUN:
            case CEnum.SYS.YISHOUDUN:
            case CEnum.SYS.TANXIANDUN:
                CreateDunUI((int)funcEnum, userData);
                break;
            case CEnum.SYS.NEWCOMMERTASKSYS:
                CreateNewCommerTaskUI();
                break;
            case CEnum.SYS.PASSINSTANCETASKSYS:
                CreatePassInstanceTaskUI();
                break;
            default:
                CDebug.LogErrorFormat("undefine func:{0}", ((int)funcEnum).ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    public static void CreateHeroUI() => OpenScreen("CHeroUI", null);

    public static void CreateEquipUI() => OpenScreen("CEquipUI", null);

    public static void CreateSkillUI() => OpenScreen("CSkillUI", null);

    /// <summary>An integer opens the bag on that tab; without one the bag opens on its own default tab.</summary>
    public static void CreateBagUI(object? tabIndex) => OpenScreen("CBagUI", screen =>
    {
        if (tabIndex is int tab)
        {
            CLateBound.Set(screen, "defaultTabIndex", tab);
        }
        else if (tabIndex is not null)
        {
            CDebug.LogWarningFormat("CBagUI: the tab {0} is no number, the default tab opens", tabIndex);
        }
    });

    public static void CreateWareHouseUI() => OpenScreen("CWareHouseUI", null);

    /// <summary>The daily tasks; the user datum is a flag for the task screen ("TASK_VP", "BUFF"), "" without one.</summary>
    public static void CreateDayTaskUI(object? userData) => OpenScreen("CTaskUI", screen =>
    {
        CLateBound.Set(screen, "taskGroupType", 1);
        CLateBound.Set(screen, "adFlag", userData?.ToString() ?? string.Empty);
    });

    public static void CreateWeekTaskUI() => OpenTaskUI(2);

    public static void CreateNewCommerTaskUI() => OpenTaskUI(3);

    public static void CreatePassInstanceTaskUI() => OpenTaskUI(4);

    public static void CreateShopUI() => OpenScreen("CShopUI", null);

    public static void CreateEquipExUpgradeUI(CUtil.NormalCallbackFuncOneParam? cb) => OpenScreen("CEquipExUpgradeUI", Preset(cb));

    public static void CreateEquipExRebuildUI() => OpenScreen("CEquipExRebuildUI", null);

    public static void CreateEquipExChangeWordUI(CUtil.NormalCallbackFuncOneParam? cb) => OpenScreen("CEquipExChangeWordUI", Preset(cb));

    public static void CreateEquipExSlotUI(CUtil.NormalCallbackFuncOneParam? cb) => OpenScreen("CEquipExSlotUI", Preset(cb));

    public static void CreateEquipExUpQualityUI() => OpenScreen("CEquipExUpQualityUI", null);

    public static void CreateEquipExMergeUI() => OpenScreen("CEquipExMergeUI", null);

    public static void CreateGemCombineUI(CUtil.NormalCallbackFuncOneParam? cb) => OpenScreen("CGemCombineUI", Preset(cb));

    public static void CreateGemDecomposeUI(CUtil.NormalCallbackFuncOneParam? cb) => OpenScreen("CGemDecomposeUI", Preset(cb));

    public static void CreateEquipDecomposeUI(CUtil.NormalCallbackFuncOneParam? cb) => OpenScreen("CEquipDecomposeUI", Preset(cb));

    public static void CreateItemSellUI(CUtil.NormalCallbackFuncOneParam? cb) => OpenScreen("CItemSellUI", Preset(cb));

    /// <summary>
    /// A dungeon screen: the dungeon's design id is the system number, its level the one last challenged. A text
    /// datum is the building picture; a (text, integer) pair also names the entry the list scrolls to.
    /// </summary>
    public static void CreateDunUI(int index, object? userData) => OpenScreen(CInstanceExUI.TemplateName, screen =>
    {
        if (screen is not CInstanceExUI ui)
        {
            return;
        }
        var did = index.ToString(CultureInfo.InvariantCulture);
        ui.instanceDId = did;
        ui.instanceLevel = CMain.playerData?.GetInstanceLastChallageLevel(did) ?? 0;
        switch (userData)
        {
            case string image:
                ui.SetBuildingImage(image);
                break;
            case ValueTuple<string, int> pair:
                ui.SetBuildingImage(pair.Item1);
                ui.ziXuanAutoScroll = pair.Item2;
                break;
            case KeyValuePair<string, int> entry:
                ui.SetBuildingImage(entry.Key);
                ui.ziXuanAutoScroll = entry.Value;
                break;
            case null:
                break;
            default:
                CDebug.LogWarningFormat("CInstanceExUI: the datum {0} is neither a picture nor a picture and an entry", userData);
                break;
        }
    });

    /// <summary>The older one-floor dungeon screen on <paramref name="level"/> (0: the first floor); no menu leads to it.</summary>
    public static void CreateInstanceUI(int index, int level, string? building) => OpenScreen(CInstanceUI.TemplateName, screen =>
    {
        if (screen is CInstanceUI ui)
        {
            ui.instanceDId = index.ToString(CultureInfo.InvariantCulture);
            ui.instanceLevel = level;
            ui.SetBuildingImage(building ?? string.Empty);
        }
    });

    private static void OpenTaskUI(int taskGroupType) => OpenScreen("CTaskUI", screen => CLateBound.Set(screen, "taskGroupType", taskGroupType));

    private static Action<Component>? Preset(CUtil.NormalCallbackFuncOneParam? cb) => cb is null ? null : screen => cb(screen);

    /// <summary>Logs that a screen does not exist yet; nothing opens.</summary>
    public static void NotBuiltYet(string templateName) => CDebug.LogWarningFormat("{0} is not built yet", templateName);

    /// <summary>Hides the main scene's bars (in the main scene only) and opens the screen over a dim backdrop on layer 8.</summary>
    public static void OpenScreen(string templateName, Action<Component>? preset = null)
    {
        CTemplateRegistry.RegisterAll();
        if (!Templates.Exists(templateName))
        {
            NotBuiltYet(templateName);
            return;
        }
        ArpgMainScene.GetScene()?.ShowMainUI(false);
        CUI.CreateWithBlurLayer(templateName, CUI.LAYER_UI_LAYER1, go =>
        {
            if (go?.GetComponents<Component>().Find(c => c.GetType().Name == templateName) is { } screen)
            {
                preset?.Invoke(screen);
            }
        });
    }
}
