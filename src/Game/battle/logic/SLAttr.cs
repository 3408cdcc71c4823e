namespace arpg2;

/// <summary>The battle's way to a unit's attributes; every rule reads and writes them through here.</summary>
public static class SLAttr
{
    public static bool IsContain(StUnit unit, string cn) => unit.attrmgr.IsContain(cn);

    /// <summary>The base value with every live contribution, clamped.</summary>
    public static float GetSumFloat(StUnit unit, string cn) => unit.attrmgr.GetSumFloat(cn);

    /// <summary>The base value alone.</summary>
    public static float GetFloat(StUnit unit, string cn) => unit.attrmgr.GetFloat(cn);

    public static int GetInt(StUnit unit, string cn) => unit.attrmgr.GetInt(cn);

    public static bool GetBool(StUnit unit, string cn) => unit.attrmgr.GetBool(cn);

    public static string GetString(StUnit unit, string cn) => unit.attrmgr.GetString(cn);

    /// <summary>Writes a float; sec above -1 gives the written values an end time sec seconds ahead, -1 keeps them.</summary>
    public static void SetFloat(StUnit unit, string cn, float value, float sec) => unit.attrmgr.PutFloat(cn, value, sec);

    /// <summary>The same write, returning the values written: one entry per owner, null where the owner took nothing.</summary>
    public static List<CsAttrValue?> SetFloatValues(StUnit unit, string cn, float value, float sec) => unit.attrmgr.SetFloat(cn, value, sec);

    public static void SetString(StUnit unit, string cn, string? value, float sec) => unit.attrmgr.SetString(cn, value, sec);

    public static void SetInt(StUnit unit, string cn, int value, float sec) => unit.attrmgr.SetInt(cn, value, sec);

    public static void SetBool(StUnit unit, string cn, bool value, float sec) => unit.attrmgr.SetBool(cn, value, sec);
}
