/// <summary>Activity rules; there are none.</summary>
public class CActivityDefine
{
}
