using System.Globalization;

namespace arpg2;

/// <summary>The expected drops of one column per kill, and the rate texts the dungeon screen shows beside a level.</summary>
public static partial class SRewardManager
{
    /// <summary>The expected items of one column per kill: its rate times its share of the weights of the columns that have a rate.</summary>
    public static float _Calc_RewardRate(List<string> rateConfs, List<string> weightConfs, int columnIndex, float mul)
    {
        var rates = ReadRates(rateConfs, mul);
        if (rates.Count == 0)
        {
            return 0f;
        }
        var weights = CUtil.FloatListParse(weightConfs, 0f);
        var sum = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            if (i >= rates.Count || rates[i] <= 0f)
            {
                weights[i] = 0f;
            }
            sum += weights[i];
        }
        if (!rates.Exists(r => r > 0f) || columnIndex < 0 || columnIndex >= rates.Count || columnIndex >= weights.Count || sum <= 0f)
        {
            return 0f;
        }
        return rates[columnIndex] * weights[columnIndex] / sum;
    }

    /// <summary>"{0}倍掉落" from 100 up (the rate over 100, one decimal, rounded down), else "{0}%几率掉落".</summary>
    public static string _ToRateStringA(float rate) =>
        rate >= 100f
            ? string.Format(CultureInfo.InvariantCulture, "{0}倍掉落", Num(FloorShown(rate / 10f) / 10f))
            : string.Format(CultureInfo.InvariantCulture, "{0}%几率掉落", Num(rate));

    /// <summary>The best quality (6 down to 1) the level drops, with its chance text.</summary>
    public static string Calc_RewardRateString_Equip(string dunDid, int dunLv, out int quality, float outsideRewardMul)
    {
        quality = 1;
        var found = BestEquipRate(dunDid, dunLv, outsideRewardMul, out var rate);
        if (found < 0)
        {
            return _ToRateStringA(0f);
        }
        quality = found;
        return _ToRateStringA(FloorShown(rate * 12000f));
    }

    public static string Calc_RewardRateString_EquipQualityMin(string dunDid, int dunLv, out int qualityMin, float outsideRewardMul)
    {
        qualityMin = BestEquipRate(dunDid, dunLv, outsideRewardMul, out var rate);
        return _ToRateStringA(qualityMin < 0 ? 0f : FloorShown(rate * 12000f)) + CUtil.EquipQualityIntToEquipQualityCn(qualityMin) + "装备";
    }

    /// <summary>The monsters' power at the level: attack, life and defence multipliers of the stage weighed and times the level.</summary>
    public static string Calc_NotReward_ButMonsterPower(string dunDid, int dunLv)
    {
        if (SLDungeonInfoStrings.LoadStageMuls(dunDid, dunLv, 1f) is not { } m)
        {
            return string.Empty;
        }
        var x = (m.monsterAtkMul * 30f) + (m.monsterHpMul * 0.125f * 100f * 10f) + (m.monsterDefMul * 2f * 10f);
        return ((long)MathF.Floor(x * dunLv)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Rounded down as the texts show it. The rates are products of decimal table values, which binary floats hold a
    /// hair below the exact value (12% of 40 in 75 times 150 comes out as 9.599999): that hair must not cost a digit.
    /// </summary>
    internal static float FloorShown(float value) => MathF.Floor(MathF.Round(value, 3));

    /// <summary>A number as the texts write it: decimal, without trailing zeros.</summary>
    internal static string Num(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The highest quality from 6 down whose equipment column has a chance, and that chance; -1 when none has.</summary>
    private static int BestEquipRate(string dunDid, int dunLv, float outsideRewardMul, out float rate)
    {
        rate = 0f;
        if (SLDungeonInfoStrings.LoadStageMuls(dunDid, dunLv, outsideRewardMul) is not { } m
            || CDropEquipWithKillMonsterDesignData.GetData(dunLv.ToString(CultureInfo.InvariantCulture))?.Quality is not { } rates
            || CDropEquipQualityWeightWithKillMonsterDesignData.GetData(dunDid)?.Quality is not { } weights)
        {
            return -1;
        }
        for (var n = 6; n >= 1; n--)
        {
            rate = _Calc_RewardRate(rates, weights, n - 1, m.equipMul);
            if (rate > 0f)
            {
                return n;
            }
        }
        rate = 0f;
        return -1;
    }
}
