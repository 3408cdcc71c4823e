namespace ContentGen;

/// <summary>debug_job_goto: the defaults of the preset builder for every hero level.</summary>
internal static partial class SkillContent
{
    public const int HeroMaxLevel = 100;

    private static void WriteDebugJobGoto(string tables)
    {
        var rows = new List<IReadOnlyList<string>>();
        for (var lv = 1; lv <= HeroMaxLevel; lv++)
        {
            var quality = lv < 10 ? 2 : lv < 20 ? 3 : lv < 35 ? 4 : lv < 50 ? 5 : 6;
            var upgrade = Math.Min(20, lv / 4);
            // The word table holds at most five qualities; a level past a word's list gives that word nothing.
            var word = Math.Min(5, 1 + (lv / 10));
            var gem = Math.Min(10, 1 + (lv / 10));
            var skill = Math.Clamp(lv / 4, 1, 20);
            rows.Add([I(lv), I(lv * lv * 100), I(quality), I(upgrade), I(word), I(gem), I(skill), I(10 + (lv / 5)), I(1 + (lv / 20))]);
        }
        TableCsv.Write(tables, "debug_job_goto", rows);
    }

    private static string I(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
