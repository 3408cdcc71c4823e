/*
 * Holds nine battle numbers as plain fields and turns them into a name-to-value list. On an
 * equipment piece they are powers, which CEquipData reads field by field and converts by type,
 * level and quality, so GetAttrList returns the raw numbers there.
 */
using Engine.Serialization;

/// <summary>The nine battle attributes; also the attribute powers of an equipment piece.</summary>
[SaveRecord]
public class CBattleAttrData
{
    public float _hp;
    public float _mp;
    public float _ap;
    public float _ep;
    public float _atk;
    public float _def;
    public float _matk;
    public float _mdef;
    public float _aspd;

    /// <summary>
    /// Builds a new dictionary on each call, so a caller may change it without touching the fields;
    /// names are compared ordinally, case included.
    /// </summary>
    public OrderedDictionary<string, float> GetAttrList()
    {
        var list = new OrderedDictionary<string, float>(StringComparer.Ordinal);
        FillAttrList(list);
        return list;
    }

    /// <summary>Adds the nine values, zeros included, so all nine names are present afterwards.</summary>
    public void FillAttrList(OrderedDictionary<string, float> attrList)
    {
        // In an empty list, the order of these calls sets the order in which callers enumerate the
        // names.
        CPlayerDefine.AddAttrValue(attrList, CAttrNameDefine.Hp, _hp);
        CPlayerDefine.AddAttrValue(attrList, CAttrNameDefine.Mp, _mp);
        CPlayerDefine.AddAttrValue(attrList, CAttrNameDefine.Ap, _ap);
        CPlayerDefine.AddAttrValue(attrList, CAttrNameDefine.Ep, _ep);
        CPlayerDefine.AddAttrValue(attrList, CAttrNameDefine.Atk, _atk);
        CPlayerDefine.AddAttrValue(attrList, CAttrNameDefine.Def, _def);
        CPlayerDefine.AddAttrValue(attrList, CAttrNameDefine.Matk, _matk);
        CPlayerDefine.AddAttrValue(attrList, CAttrNameDefine.Mdef, _mdef);
        CPlayerDefine.AddAttrValue(attrList, CAttrNameDefine.Aspd, _aspd);
    }

    /// <summary>
    /// Logs seven values; _ap and _ep are not printed.
    /// </summary>
    public void Dump() =>
        CDebug.LogFormat("CBattleAttrData, _hp:{0}, _mp:{1}, _atk:{2}, _def:{3}, _matk:{4}, _mdef:{5}, _aspd:{6}", _hp, _mp, _atk, _def, _matk, _mdef, _aspd);
}
