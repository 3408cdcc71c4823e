using System.Globalization;
using Engine;

/// <summary>Weighted and uniform choices, every draw on the engine's global generator.</summary>
public static partial class CUtil
{
    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both ends possible.</summary>
    public static float Rand(float min, float max) => GameRandom.Range(min, max);

    /// <summary>An integer from <paramref name="min"/> up to <paramref name="max"/> excluded; <paramref name="min"/> when both are equal.</summary>
    public static int Rand(int min, int max) => GameRandom.Range(min, max);

    public static float RingRand(float min, float max)
    {
        var v = GameRandom.Range(min, max);
        return GameRandom.Range(0, 2) == 0 ? -v : v;
    }

    public static bool RandomTrueFalse(float bingoF, float maxF) => RandomTrueFalse(bingoF, maxF, out _);

    public static bool RandomTrueFalse(float bingoF, float maxF, out float randV)
    {
        randV = GameRandom.Range(0f, maxF);
        return randV < bingoF;
    }

    /// <summary>The first index whose running sum is above a draw from 0 to the total; -1 when the total is 0.</summary>
    public static int RandomIndexByWeights(List<float> weights) => IndexByWeights(weights, false, out _, out _);

    public static int RandomIndexByWeights(List<float> weights, bool printRandValue) => IndexByWeights(weights, printRandValue, out _, out _);

    public static int RandomIndexByWeights(List<float> weights, out string tips)
    {
        tips = string.Empty;
        var index = IndexByWeights(weights, false, out var draw, out var total);
        if (index >= 0)
        {
            tips = string.Format(CultureInfo.InvariantCulture, "随机值({0}/{1})", draw, total);
        }
        return index;
    }

    public static int RandomIndexByWeights(float[] weights) => IndexByWeights(weights, false, out _, out _);

    /// <summary>The integer form: the draw excludes the total, so a positive total always finds an index.</summary>
    public static int RandomIndexByWeights(List<int> weights)
    {
        if (weights.Count == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(weights), "at least one weight is needed");
        }
        var sums = new int[weights.Count];
        var sum = 0;
        for (var i = 0; i < sums.Length; i++)
        {
            sum += weights[i];
            sums[i] = sum;
        }
        var draw = GameRandom.Range(0, sum);
        for (var i = 0; i < sums.Length; i++)
        {
            if (draw < sums[i])
            {
                return i;
            }
        }
        return -1;
    }

    public static int RandomDropCountWithRate(float rate) => RandomDropCountWithRate(rate, out _);

    /// <summary>The whole part of <paramref name="rate"/>, plus one with the chance of its fraction; 0 for a rate not above 0.</summary>
    public static int RandomDropCountWithRate(float rate, out float randv)
    {
        randv = GameRandom.Range(0f, 1f);
        if (!(rate > 0f))
        {
            return 0;
        }
        // The same as taking 1 away while the rate is at least 1, without the endless loop of a huge rate.
        var whole = MathF.Floor(rate);
        var fraction = rate - whole;
        var count = whole >= int.MaxValue ? int.MaxValue : (int)whole;
        return randv < fraction && fraction > 0f && count < int.MaxValue ? count + 1 : count;
    }

    public static T? RandomGetItem<T>(List<T>? list) =>
        list is null || list.Count == 0 ? default : list[GameRandom.Range(0, list.Count)];

    public static T? RandomTakeItem<T>(List<T>? list)
    {
        if (list is null || list.Count == 0)
        {
            return default;
        }
        var index = GameRandom.Range(0, list.Count);
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    public static T? RandomGetItem<T>(List<T>? list, List<float>? rates)
    {
        var index = WeightedListIndex(list, rates, "RandomGetItem failed, list count != rates count");
        return index < 0 ? default : list![index];
    }

    /// <summary>The weighted choice, removed from <paramref name="list"/> with its rate.</summary>
    public static T? RandomTakeItem<T>(List<T>? list, List<float>? rates)
    {
        var index = WeightedListIndex(list, rates, "RandomTakeItem failed, list count != rates count");
        if (index < 0)
        {
            return default;
        }
        var item = list![index];
        list.RemoveAt(index);
        rates!.RemoveAt(index);
        return item;
    }

    public static T? TakeTopItem<T>(List<T>? list)
    {
        if (list is null || list.Count == 0)
        {
            return default;
        }
        var item = list[^1];
        list.RemoveAt(list.Count - 1);
        return item;
    }

    private static int IndexByWeights(IReadOnlyList<float> weights, bool printRandValue, out float draw, out float total)
    {
        if (weights.Count == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(weights), "at least one weight is needed");
        }
        var sums = new float[weights.Count];
        var sum = 0f;
        for (var i = 0; i < sums.Length; i++)
        {
            sum += weights[i];
            sums[i] = sum;
        }
        total = sum;
        draw = GameRandom.Range(0f, total);
        if (printRandValue)
        {
            CDebug.LogFormat("RandomIndexByWeights的随机值是{0}", draw);
        }
        for (var i = 0; i < sums.Length; i++)
        {
            if (draw < sums[i])
            {
                return i;
            }
        }
        return total > 0f ? LastPositive(weights) : -1;
    }

    private static int WeightedListIndex<T>(List<T>? list, List<float>? rates, string error)
    {
        if (rates is null || list is null || list.Count == 0 || rates.Count != list.Count)
        {
            CDebug.LogError(error);
            return -1;
        }
        var sum = 0f;
        foreach (var r in rates)
        {
            sum += r;
        }
        var draw = GameRandom.Range(0f, sum);
        var run = 0f;
        for (var i = 0; i < rates.Count; i++)
        {
            run += rates[i];
            if (run > draw)
            {
                return i;
            }
        }
        // No running sum above the draw (all rates zero, or a draw equal to the sum, which the float range allows): the first.
        return 0;
    }

    /// <summary>A draw may equal the total, since the float range includes its upper end; it belongs to the last entry with a weight.</summary>
    private static int LastPositive(IReadOnlyList<float> weights)
    {
        for (var i = weights.Count - 1; i >= 0; i--)
        {
            if (weights[i] > 0f)
            {
                return i;
            }
        }
        return -1;
    }
}
