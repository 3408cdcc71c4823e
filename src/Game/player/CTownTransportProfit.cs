/// <summary>Town transport profits without fields.</summary>
public class CTownTransportProfit
{
}
