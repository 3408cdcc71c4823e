using arpg2;
using Engine;
using Game.Tests.items;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

/// <summary>
/// The job presets of the debug tables against the word table: a word whose quality list is shorter than the
/// preset's word level gives nothing and logs "品质数据错误", so a preset above its words' qualities comes out bare.
/// </summary>
[Collection(DesignDataCollection.Name)]
public sealed class JobPresetDataTests
{
    [Fact]
    public void Every_preset_word_level_fits_the_shortest_quality_list_of_the_words_its_plan_names()
    {
        using var box = DesignDataSandbox.RealData();
        CDesignData.LoadDesignData();
        CDesignData.ProcessDesignData();
        SWordConfigHelper.Clear();
        // A preset without a word level of its own takes the level default, at whatever level it is built.
        var defaults = CDebugJobGotoDesignData.arrayDesignData.Values.Select(r => int.Parse(r.洗练等级, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        var faults = new List<string>();
        foreach (var preset in CDebugJobsDesignData.arrayDesignData.Values)
        {
            var mainAttr = CJobSeriesDesignData.GetData(CCodeDictProcessData.CnToEn(preset.Job))?.JobMainAttr ?? string.Empty;
            var names = (CManualConfWordGroupDesignData.GetListByIndex(preset.Word方案) ?? [])
                .SelectMany(r => r.Word配置)
                .SelectMany(part => part.Split(',', StringSplitOptions.RemoveEmptyEntries))
                .Select(n => n.Replace("主属性", mainAttr, StringComparison.Ordinal))
                .Distinct(StringComparer.Ordinal)
                .ToList();
            Assert.True(names.Count > 0, preset._Key + ": the plan names no word");
            var (shortest, word) = names.Select(n => (SWordConfigHelper.GetWordConfig(n)?.pDetail?.Quality.Count ?? 0, n)).Min();
            var own = int.Parse(preset.Word等级, System.Globalization.CultureInfo.InvariantCulture);
            var highest = own > 0 ? own : defaults.Max();
            if (highest > shortest)
            {
                faults.Add($"{preset.前缀}{preset.次前缀}{preset.Name}: word level {highest}, but '{word}' has {shortest} qualities");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("战士50级斩击", 50)]
    [InlineData("猎人100级毕业", 100)]
    [InlineData("法师100级毕业", 100)]
    [InlineData("猎人20级标准", 100)]
    [InlineData("战士20级标准", 100)]
    public void Every_word_on_a_preset_s_gear_gives_its_attribute(string preset, int level)
    {
        using var world = new ItemsWorld(realData: true);
        world.Load("1");
        using var log = EngineLog.Capture();

        var job = SJobCreator.CreateJob(preset, level)!;

        var words = job.equipDataList.SelectMany(e => e.equipWordList ?? []).ToList();
        Assert.NotEmpty(words);
        Assert.All(words, w => Assert.NotEmpty(w.GetEquipWordAttrData()));
        Assert.DoesNotContain(log.Errors, e => e.Contains("品质数据错误", StringComparison.Ordinal));
    }
}
