/// <summary>
/// The price of one forging step as the cost tables give it: gold, the main material and an extra item. One reader
/// turns a cost row into a price, so every cost table is read and refused the same way.
/// </summary>
public abstract class CCostStep
{
    public long gold;
    public int materialAmount;
    public int extentItemCount1;
    /// <summary>No table fills it; kept at 0.</summary>
    public int extentItemCount2;

    /// <summary>
    /// 0 with the price of the row's 金币, 材料 and 额外道具I cells (0 where a cell is empty), or
    /// <paramref name="refusal"/> with an error line naming the table and the key when there is no row.
    /// </summary>
    internal static int Read<TCost>(string table, string key, (string gold, string material, string extra1)? row, int refusal, out TCost? cost)
        where TCost : CCostStep, new()
    {
        if (row is not { } cells)
        {
            CDebug.LogErrorFormat("{0} 缺少 {1}", table, key);
            cost = null;
            return refusal;
        }
        cost = new TCost
        {
            gold = CUtil.LongParse(cells.gold, 0),
            materialAmount = CUtil.IntParse(cells.material, 0),
            extentItemCount1 = CUtil.IntParse(cells.extra1, 0),
        };
        return 0;
    }
}
