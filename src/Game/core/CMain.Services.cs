/// <summary>The root's process-wide services, created under it by the boot scene.</summary>
public partial class CMain
{
    public static CResources? resources;

    /// <summary>The tween driver; it stores itself here when it is made.</summary>
    public static CTweenSafer? tweenSafer;

    public static CAudio? audios;

    public static CMediationAdManager? mediationAdManager;
}
