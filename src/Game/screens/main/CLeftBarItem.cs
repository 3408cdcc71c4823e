/// <summary>A button of the left bar.</summary>
public class CLeftBarItem : CBarItem
{
}
