using System.Globalization;
using Engine;

/// <summary>
/// The game clock: a date read once at start-up (from the date header of a time server, or the device clock
/// in local-time mode), moved on by the engine's real time since start. Days change at local midnight.
/// </summary>
public static class CServerTime
{
    /// <summary>Time servers, asked in turn; configuration (the game's "game.json"), empty by default.</summary>
    public static string[] urlList = [];

    /// <summary>Seconds a time server may take to answer.</summary>
    public static float timeOut = 10f;

    /// <summary>The zone that turns a server's universal time into local time; tests fix it.</summary>
    internal static TimeZoneInfo localTimeZone = TimeZoneInfo.Local;

    /// <summary>The device's clock, as universal time; tests fix it.</summary>
    internal static Func<DateTime> deviceUtcNow = static () => DateTime.UtcNow;

    private const string GmtFormat = "ddd, dd MMM yyyy HH':'mm':'ss 'GMT'";
    private const string OffsetFormat = "ddd, dd MMM yyyy HH':'mm':'ss zzz";

    /// <summary>Sets the clock, then calls <paramref name="cbSuccess"/> or <paramref name="cbFail"/> with <paramref name="userParam"/>.</summary>
    public static void InitServerTime(CUtil.NormalCallbackFuncOneParam? cbSuccess, CUtil.NormalCallbackFuncOneParam? cbFail, object? userParam)
    {
        if (CMain.LocalTimeMode)
        {
            CMain.startServerTime = DeviceLocalNow();
            CMain.fixPassedTime = Time.RealTimeSinceStartup;
            CDebug.LogFormat("当前服务器时间(本地): {0}", CMain.startServerTime);
            cbSuccess?.Invoke(userParam);
            return;
        }
        if (CMain.instance is null)
        {
            CDebug.LogError("InitServerTime: no root object to run the request on");
            cbFail?.Invoke(userParam);
            return;
        }
        // One manager on the root however often the clock is asked.
        var mgr = CMain.instance.GetComponent<CAsyncRequestMgr>() ?? CAsyncRequestMgr.Create(CMain.instance);
        mgr.timeOut = timeOut;
        mgr.HttpSeqGet(urlList)
            .SetSucceedCallback(request =>
            {
                if (RequestSuccess(request))
                {
                    cbSuccess?.Invoke(userParam);
                }
                else
                {
                    cbFail?.Invoke(userParam);
                }
                return true;
            })
            .SetFailedCallback(request =>
            {
                RequestFail(request);
                cbFail?.Invoke(userParam);
                return true;
            });
    }

    public static void SyncServerTime() => InitServerTime(null, null, null);

    /// <summary>How far the device clock may run ahead of the game clock in local-time mode before the game follows it.</summary>
    public static readonly TimeSpan DeviceAheadLimit = TimeSpan.FromSeconds(60);

    // The clock as the last server answer set it, and the device clock beside the engine's, to notice a sleep.
    private static DateTime answeredStart = DateTime.MinValue;
    private static float answeredReal;
    private static DateTime deviceMark;
    private static float deviceMarkReal;
    private static bool asking;

    /// <summary>
    /// The synchronised time plus the real time elapsed since (the subtraction in single precision). In local-time
    /// mode a device clock that ran ahead (the engine's clock stands still while the computer sleeps) is taken again,
    /// as a restart would; one set back is not followed. With time servers, such a jump asks them again: the device
    /// clock itself is not trusted there, and the clock goes on as it was until they answer.
    /// </summary>
    public static DateTime GetServerTime()
    {
        var real = Time.RealTimeSinceStartup;
        var game = CMain.startServerTime.AddSeconds(real - CMain.fixPassedTime);
        if (CMain.startServerTime == DateTime.MinValue)
        {
            return game;
        }
        if (CMain.LocalTimeMode)
        {
            var device = DeviceLocalNow();
            if (device - game > DeviceAheadLimit)
            {
                CMain.fixPassedTime = real;
                CMain.startServerTime = device;
                return device;
            }
        }
        else if (!asking && CMain.startServerTime == answeredStart && CMain.fixPassedTime == answeredReal)
        {
            var device = DeviceLocalNow();
            if (device - deviceMark.AddSeconds(real - deviceMarkReal) > DeviceAheadLimit)
            {
                // Measured from here on, so servers that do not answer are asked once per jump, not every frame.
                deviceMark = device;
                deviceMarkReal = real;
                asking = true;
                CDebug.Log("设备时钟跳前了, 重新向时间服务器对时");
                InitServerTime(static _ => asking = false, static _ => asking = false, null);
            }
        }
        return game;
    }

    /// <summary>The earliest date a time server may answer; anything before it is a wrong answer.</summary>
    public static readonly DateTime MinServerTime = new(2020, 1, 1);

    /// <summary>The latest date a time server may answer.</summary>
    public static readonly DateTime MaxServerTime = new(2100, 1, 1);

    /// <summary>
    /// Takes the clock from the "DATE" header of a finished request. A header that does not read as a date, or a
    /// date outside <see cref="MinServerTime"/> to <see cref="MaxServerTime"/>, is no answer: the clock stays as it was.
    /// </summary>
    public static bool RequestSuccess(CAsyncHttpRequest httpRequest)
    {
        var header = httpRequest.GetHeaderData("DATE");
        if (!GetDateTimeFromGMT(header, out var answer) || answer == DateTime.MinValue)
        {
            return false;
        }
        if (answer < MinServerTime || answer >= MaxServerTime)
        {
            CDebug.LogErrorFormat("InitServerTime: the time server's date {0} is out of range and ignored", header);
            return false;
        }
        CMain.startServerTime = answer;
        CMain.fixPassedTime = Time.RealTimeSinceStartup;
        answeredStart = answer;
        answeredReal = CMain.fixPassedTime;
        deviceMark = DeviceLocalNow();
        deviceMarkReal = answeredReal;
        CDebug.LogFormat("当前服务器时间(网络): {0}", CMain.startServerTime);
        return true;
    }

    public static bool RequestFail(CAsyncHttpRequest httpRequest) => true;

    /// <summary>
    /// Reads an HTTP date ("Thu, 17 Dec 2026 18:10:11 GMT", or with a "+00:00" offset) as local time; any other
    /// text goes through the general date parser.
    /// </summary>
    public static bool GetDateTimeFromGMT(string? strGMT, out DateTime dateTime)
    {
        dateTime = DateTime.MinValue;
        try
        {
            ArgumentNullException.ThrowIfNull(strGMT);
            var text = strGMT;
            var format = string.Empty;
            if (text.Contains("+0", StringComparison.Ordinal))
            {
                text = text.Replace("GMT", string.Empty, StringComparison.Ordinal).Trim();
                format = OffsetFormat;
            }
            if (text.ToUpperInvariant().Contains("GMT", StringComparison.Ordinal))
            {
                format = GmtFormat;
            }
            DateTime result;
            if (format.Length > 0)
            {
                if (!DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture,
                        DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc))
                {
                    return false;
                }
                result = DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), localTimeZone), DateTimeKind.Unspecified);
            }
            else
            {
                result = DateTime.Parse(text, CultureInfo.CurrentCulture);
            }
            dateTime = result;
            return true;
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            CDebug.LogError(e.Message);
            return false;
        }
    }

    /// <summary>The device clock in the local zone.</summary>
    public static DateTime DeviceLocalNow() =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(deviceUtcNow(), DateTimeKind.Utc), localTimeZone), DateTimeKind.Unspecified);
}
