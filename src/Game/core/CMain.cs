using Engine;

/// <summary>
/// The persistent root. Its component only registers itself; the process-wide services and modes
/// live in its static fields.
/// </summary>
public partial class CMain : Component
{
    public static CMain? instance;

    /// <summary>Gate of every <see cref="CDebug"/> line: 0 nothing, 1 errors, 2 also warnings, 3 also information.</summary>
    public static int logLevel = 1;

    public static bool LocalTimeMode;

    public static DateTime startServerTime = DateTime.MinValue;

    public static float fixPassedTime;

    public static string lang = "cn";

    public static bool isPlatformPC;

    public static bool isChangeScene;

    /// <summary>Work queued for the next time the main panels are built, run in queue order.</summary>
    public static List<CUtil.NormalCallbackFunc> changeSceneCallbacks = [];

    public static bool isNotchScreen;

    public static bool GMSuperMode;

    /// <summary>The hidden taps that open the GM console are heard; off unless the configuration allows them.</summary>
    public static bool allowGMTaps;

    public static bool isShiftPressed;

    public static bool isCommandPressed;

    public static CMain? GetInstance() => instance;

    protected override void OnCreate() => instance = this;
}
