/// <summary>Kept for the rules that once set the conversion up; nothing calls it.</summary>
public static class SBaseAttrToBattleAttrHelper
{
    public static bool isInit;

    public static void Init() => isInit = true;
}
