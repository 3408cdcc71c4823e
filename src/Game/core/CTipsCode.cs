using System.Globalization;

/// <summary>
/// Tips codes: a failing operation returns the negative of a <see cref="CEnum.TIPS"/> value, and the
/// screens turn any such result back into the message of the current language from the tips table.
/// </summary>
public static class CTipsCode
{
    public static int ErrorCode(CEnum.TIPS tipsEnum) => -(int)tipsEnum;

    public static int ErrorCode(int code) => code < 0 ? code : -code;

    public static string GetTipsMsg(CEnum.TIPS tipsEnum) => GetTipsMsg((int)tipsEnum);

    /// <summary>The message of a code in the current language; the sign does not matter, a code without a row gives the empty text.</summary>
    public static string GetTipsMsg(int code)
    {
        var key = Math.Abs((long)code).ToString(CultureInfo.InvariantCulture);
        return CTipsDesignData.GetData(key) is { } row ? CPlayerDefine.ShowName(row.showCN, row.showEN) : string.Empty;
    }
}
