/// <summary>A button of the bottom bar.</summary>
public class CBottomBarItem : CBarItem
{
}
