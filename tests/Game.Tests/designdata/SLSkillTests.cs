/*
 * Checks how SLSkill.SplitAdditionalEffectString cuts an effect text into a keyword and its
 * bracketed, comma-separated parameters, and what it returns when there is no keyword.
 */
using arpg2;

namespace Game.Tests.designdata;

public sealed class SLSkillTests
{
    /// <summary>
    /// A keyword alone still yields one empty parameter. Surplus or unclosed brackets are
    /// tolerated, a second bracket group is dropped, and a tab stays in the keyword.
    /// </summary>
    [Theory]
    [InlineData("K(a,b:c)", "K", new[] { "a", "b:c" })]
    [InlineData("K", "K", new[] { "" })]
    [InlineData("K()", "K", new[] { "" })]
    [InlineData("K( a , b )", "K", new[] { "a", "b" })]
    [InlineData("K(a)(b)", "K", new[] { "a" })]
    [InlineData("K((a,,b", "K", new[] { "a", "", "b" })]
    [InlineData("((K(a)", "K", new[] { "a" })]
    [InlineData("施法回血", "施法回血", new[] { "" })]
    [InlineData("击中击晕(冲锋:晕眩)", "击中击晕", new[] { "冲锋:晕眩" })]
    [InlineData("K\t(a)", "K\t", new[] { "a" })]
    public void Effect_strings_split_into_a_keyword_and_parameters(string text, string name, string[] parameters)
    {
        SLSkill.SplitAdditionalEffectString(text, out var n, out var p);
        Assert.Equal(name, n);
        Assert.Equal(parameters, p);
    }

    [Theory]
    [InlineData("")]
    [InlineData("(((")]
    [InlineData("   ")]
    [InlineData(null)]
    public void A_text_without_a_keyword_gives_the_empty_name_and_no_parameters(string? text)
    {
        SLSkill.SplitAdditionalEffectString(text, out var n, out var p);
        Assert.Equal(string.Empty, n);
        // Null, not the single empty parameter that a bare keyword gives, so callers can tell the
        // two cases apart.
        Assert.Null(p);
    }
}
