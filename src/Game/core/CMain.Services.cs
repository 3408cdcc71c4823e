/// <summary>The root's process-wide services, created under it by the boot scene.</summary>
public partial class CMain
{
    public static CResources? resources;

    public static CAudio? audios;

    public static CMediationAdManager? mediationAdManager;
}
