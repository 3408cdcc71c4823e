/// <summary>A button of the top bar.</summary>
public class CTopBarItem : CBarItem
{
}
