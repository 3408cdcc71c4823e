using System.Text.RegularExpressions;

namespace arpg2;

/// <summary>Skill logic of the battle; here the split of an additional-effect string.</summary>
public static partial class SLSkill
{
    /// <summary>
    /// Splits "keyword(p1,p2,...)" with every space removed: the keyword runs up to the first "(", the
    /// parameters are what follows the run of "(" up to the next ")", split at "," with empty pieces kept.
    /// A text without a match (empty, or "(" alone) gives the empty keyword and no parameters.
    /// </summary>
    public static void SplitAdditionalEffectString(string? str, out string name, out string[]? outParams)
    {
        name = string.Empty;
        outParams = null;
        var m = EffectPattern().Match((str ?? string.Empty).Replace(" ", string.Empty, StringComparison.Ordinal));
        if (!m.Success)
        {
            return;
        }
        name = m.Groups[1].Value;
        outParams = m.Groups[2].Value.Split(',');
    }

    [GeneratedRegex(@"([^\(]+)\(*([^\)]*)\)*", RegexOptions.CultureInvariant)]
    private static partial Regex EffectPattern();
}
