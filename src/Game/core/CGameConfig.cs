using System.Text.Json;
using Engine;
using Engine.IO;

/// <summary>
/// The game's configuration: "game.json" beside the executable, overridden key by key by a "game.json" in the
/// data folder. Every value has a default, so neither file is required; the desktop starts offline.
/// </summary>
public sealed class CGameConfig
{
    public const string FileName = "game.json";

    /// <summary>The device clock instead of a time server.</summary>
    public bool LocalTimeMode { get; set; } = true;

    /// <summary>Time servers asked in turn (http or https); none by default.</summary>
    public string[] TimeServers { get; set; } = [];

    /// <summary>The desktop variant of the HUD and the settings.</summary>
    public bool IsPlatformPC { get; set; }

    /// <summary>The application id on the ad-mediation platform; empty where there is none.</summary>
    public string AdAppId { get; set; } = string.Empty;

    /// <summary>The rewarded-video slot id on the ad-mediation platform; empty where there is none.</summary>
    public string AdRewardSlotId { get; set; } = string.Empty;

    /// <summary>The address of the user agreement that the privacy consent links to (https only).</summary>
    public string UserAgreementUrl { get; set; } = string.Empty;

    /// <summary>The address of the privacy policy that the privacy consent links to (https only).</summary>
    public string PrivacyUrl { get; set; } = string.Empty;

    /// <summary>The hidden tap sequence on the world map opens the GM console; off for players.</summary>
    public bool AllowGMTaps { get; set; }

    /// <summary>The GM console's code word that switches GM super mode on.</summary>
    public string GmCode { get; set; } = CGmCodeWords.DefaultGmCode;

    /// <summary>The GM console's prefix of the preset command.</summary>
    public string GmUpLevelCode { get; set; } = CGmCodeWords.DefaultUpLevel;

    /// <summary>The GM console's code word that shows the game time.</summary>
    public string GmServerTimeCode { get; set; } = CGmCodeWords.DefaultServerTime;

    public static CGameConfig Load(string? dataFolder = null)
    {
        var cfg = new CGameConfig();
        JsonSettingsFile.Read(FileName, dataFolder ?? DataFolder.Path, "game configuration", (file, p) => Apply(cfg, file, p));
        return cfg;
    }

    /// <summary>Puts the values where the game reads them.</summary>
    public void Apply()
    {
        CMain.LocalTimeMode = LocalTimeMode;
        CMain.isPlatformPC = IsPlatformPC;
        CMain.allowGMTaps = AllowGMTaps;
        CServerTime.urlList = [.. TimeServers];
        CMediationAdManager.appId = AdAppId;
        CMediationAdManager.rewardSlotId = AdRewardSlotId;
        CSettingDefine.userAgreementUrl = CSettingDefine.SecureUrlOrEmpty(UserAgreementUrl, nameof(UserAgreementUrl));
        CSettingDefine.privacyUrl = CSettingDefine.SecureUrlOrEmpty(PrivacyUrl, nameof(PrivacyUrl));
        CGmCodeWords.gmCode = GmCode;
        CGmCodeWords.upLevel = GmUpLevelCode;
        CGmCodeWords.serverTime = GmServerTimeCode;
    }

    private static void Apply(CGameConfig cfg, string file, JsonProperty p)
    {
        switch (p.Name)
        {
            case nameof(LocalTimeMode) when p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False:
                cfg.LocalTimeMode = p.Value.GetBoolean();
                break;
            case nameof(IsPlatformPC) when p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False:
                cfg.IsPlatformPC = p.Value.GetBoolean();
                break;
            case nameof(AllowGMTaps) when p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False:
                cfg.AllowGMTaps = p.Value.GetBoolean();
                break;
            case nameof(AdAppId) when p.Value.ValueKind == JsonValueKind.String:
                cfg.AdAppId = p.Value.GetString() ?? string.Empty;
                break;
            case nameof(AdRewardSlotId) when p.Value.ValueKind == JsonValueKind.String:
                cfg.AdRewardSlotId = p.Value.GetString() ?? string.Empty;
                break;
            case nameof(UserAgreementUrl) when p.Value.ValueKind == JsonValueKind.String:
                cfg.UserAgreementUrl = p.Value.GetString() ?? string.Empty;
                break;
            case nameof(PrivacyUrl) when p.Value.ValueKind == JsonValueKind.String:
                cfg.PrivacyUrl = p.Value.GetString() ?? string.Empty;
                break;
            case nameof(GmCode) when p.Value.ValueKind == JsonValueKind.String:
                cfg.GmCode = p.Value.GetString() ?? string.Empty;
                break;
            case nameof(GmUpLevelCode) when p.Value.ValueKind == JsonValueKind.String:
                cfg.GmUpLevelCode = p.Value.GetString() ?? string.Empty;
                break;
            case nameof(GmServerTimeCode) when p.Value.ValueKind == JsonValueKind.String:
                cfg.GmServerTimeCode = p.Value.GetString() ?? string.Empty;
                break;
            case nameof(TimeServers) when p.Value.ValueKind == JsonValueKind.Array:
                cfg.TimeServers = [.. p.Value.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.String).Select(e => e.GetString()!)];
                break;
            default:
                EngineLog.Warning("game configuration " + file + ": the key " + p.Name + " is unknown or of the wrong kind");
                break;
        }
    }
}
