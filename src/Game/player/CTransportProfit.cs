/// <summary>The profit of carrying goods between two towns; nothing in play makes one.</summary>
public class CTransportProfit
{
    public string srcTownId = string.Empty;
    public string dstTownId = string.Empty;
    public int transportProfit;
    public List<string> townToTownPaths = [];
    public List<int> townToTownProfits = [];
}
