using System.Globalization;
using Engine;

/// <summary>
/// Where the bars and the character list open the game's screens. Screens that are not built yet are named in the
/// log and nothing opens; each road here gives way to the screen's own opening once that screen exists.
/// </summary>
public static class CShellRoutes
{
    /// <summary>Logs that <paramref name="screen"/> does not exist yet; always false (nothing was opened).</summary>
    public static bool NotBuiltYet(string screen)
    {
        EngineLog.Warning(screen + " is not built yet");
        return false;
    }

    /// <summary>
    /// A full screen over a dim backdrop on layer 8, the main panels hidden while it is open; when its template does
    /// not exist yet, only the log line. True when the screen was opened.
    /// </summary>
    public static bool OpenFullScreen(string template)
    {
        if (!Templates.Exists(template))
        {
            return NotBuiltYet(template);
        }
        ArpgMainScene.GetScene()?.ShowMainUI(false);
        CUI.CreateWithBlurLayer(template, CUI.LAYER_UI_LAYER1);
        return true;
    }

    /// <summary>The screen of a system number, as the router table names it; false when nothing opened.</summary>
    public static bool CreateFuncUI(int funcIndex, object? userData)
    {
        var screen = (CEnum.SYS)funcIndex switch
        {
            CEnum.SYS.CHARSYS => "CHeroUI",
            CEnum.SYS.EQUIPSYS => "CEquipUI",
            CEnum.SYS.SKILLSYS => "CSkillUI",
            CEnum.SYS.BAGSYS => "CBagUI",
            CEnum.SYS.DAYTASKSYS or CEnum.SYS.WEEKTASKSYS => "CTaskUI",
            CEnum.SYS.SHOPSYS => "CShopUI",
            CEnum.SYS.RANDOMDUN or CEnum.SYS.MAINDUN or CEnum.SYS.JOBDUN or CEnum.SYS.DPSDUN or CEnum.SYS.TRAINDUN
                or CEnum.SYS.BIGDUN or CEnum.SYS.YISHOUDUN or CEnum.SYS.TANXIANDUN => "CInstanceExUI",
            CEnum.SYS.MATERIALCOMBINESYS => string.Empty,
            _ => null,
        };
        if (screen is null)
        {
            CDebug.LogErrorFormat("undefine func:{0}", funcIndex.ToString(CultureInfo.InvariantCulture));
            return false;
        }
        return screen.Length > 0 && OpenFullScreen(screen);
    }
}
