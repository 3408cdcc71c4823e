/*
 * Checks how a tips code becomes a message in the current language and how error codes are signed.
 * WithTips loads a table with the single code 34 and returns the sandbox for the test to dispose.
 * CMain.lang is shared state, so it is set before each lookup.
 */
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.core;

[Collection(DesignDataCollection.Name)]
public sealed class CTipsCodeTests
{
    private static DesignDataSandbox WithTips()
    {
        var box = DesignDataSandbox.Empty();
        box.WriteTable("tips", DesignDataSandbox.Csv("Code,codeEN,showCN,showEN", "34,BAG_SIZE_NOT_ENOUGH,背包空间不足,The bag is full"));
        CTipsDesignData.LoadData();
        return box;
    }

    /// <summary>
    /// The sign is dropped before the lookup, so -34 finds row 34. int.MinValue has no positive int
    /// counterpart and must still end in the empty message, like the unknown 35.
    /// </summary>
    [Theory]
    [InlineData(34, "cn", "背包空间不足")]
    [InlineData(-34, "cn", "背包空间不足")]
    [InlineData(-34, "en", "The bag is full")]
    [InlineData(35, "cn", "")]
    [InlineData(int.MinValue, "cn", "")]
    public void The_message_of_a_code_ignores_its_sign_and_follows_the_language(int code, string lang, string expected)
    {
        using var box = WithTips();
        CMain.lang = lang;
        Assert.Equal(expected, CTipsCode.GetTipsMsg(code));
    }

    [Fact]
    public void Another_language_logs_for_an_existing_code_only()
    {
        using var box = WithTips();
        CMain.lang = "fr";
        using var log = EngineLog.Capture();
        // Two lookups, one error: code 35 has no row, so the language is not reported for it.
        Assert.Equal(string.Empty, CTipsCode.GetTipsMsg(CEnum.TIPS.BAG_SIZE_NOT_ENOUGH));
        Assert.Equal(string.Empty, CTipsCode.GetTipsMsg(35));
        Assert.Equal(["unkown lang :fr"], log.Errors);
    }

    [Fact]
    public void Error_codes_are_negative()
    {
        Assert.Equal(-34, CTipsCode.ErrorCode(CEnum.TIPS.BAG_SIZE_NOT_ENOUGH));
        Assert.Equal(-5, CTipsCode.ErrorCode(5));
        Assert.Equal(-5, CTipsCode.ErrorCode(-5));
    }
}
