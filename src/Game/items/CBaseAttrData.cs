using Engine.Serialization;

/// <summary>The five base attributes; also the attribute powers of an equipment piece.</summary>
[SaveRecord]
public class CBaseAttrData
{
    public float _vit;
    public float _str;
    public float _agi;
    public float _int;
    public float _fir;

    public CBaseAttrData()
    {
    }

    /// <summary>Each field from the list's value of its name; 0 where the name is absent.</summary>
    public CBaseAttrData(OrderedDictionary<string, float> attrList)
    {
        _vit = attrList.GetValueOrDefault(CAttrNameDefine.Vit);
        _str = attrList.GetValueOrDefault(CAttrNameDefine.Str);
        _agi = attrList.GetValueOrDefault(CAttrNameDefine.Agi);
        _int = attrList.GetValueOrDefault(CAttrNameDefine.Int);
        _fir = attrList.GetValueOrDefault(CAttrNameDefine.Fir);
    }

    public OrderedDictionary<string, float> GetAttrList() => new(StringComparer.Ordinal)
    {
        [CAttrNameDefine.Vit] = _vit,
        [CAttrNameDefine.Str] = _str,
        [CAttrNameDefine.Agi] = _agi,
        [CAttrNameDefine.Int] = _int,
        [CAttrNameDefine.Fir] = _fir,
    };

    /// <summary>
    /// The battle attributes these base attributes give by the conversion table. With a main attribute
    /// named, only that one raises the attacks; mana comes from here only with <paramref name="bIntToMp"/>.
    /// </summary>
    public CBattleAttrData BaseAttrToBattleAttr(string mainAttrEn, bool bIntToMp, bool bEquipment)
    {
        var battle = new CBattleAttrData();
        Convert("Vit", _vit);
        Convert("Str", _str);
        Convert("Agi", _agi);
        Convert("Int", _int);
        Convert("Fir", _fir);
        return battle;

        void Convert(string codeEn, float v)
        {
            CBaseAttrToBattleAttrDesignDataDetail? row = bEquipment ? CBaseAttrToBattleAttrEquipDesignData.GetData(codeEn) : CBaseAttrToBattleAttrDesignData.GetData(codeEn);
            if (row is null)
            {
                return;
            }
            battle._hp += CUtil.FloatParse(row.Hp, 0f) * v;
            battle._def += CUtil.FloatParse(row.Def, 0f) * v;
            battle._mdef += CUtil.FloatParse(row.Mdef, 0f) * v;
            battle._aspd += CUtil.FloatParse(row.Aspd, 0f) * v;
            if (string.IsNullOrEmpty(mainAttrEn) || mainAttrEn == codeEn)
            {
                battle._atk += CUtil.FloatParse(row.Atk, 0f) * v;
                battle._matk += CUtil.FloatParse(row.Matk, 0f) * v;
            }
            if (bIntToMp)
            {
                battle._mp += CUtil.FloatParse(row.Mp, 0f) * v;
            }
        }
    }

    public void Dump() => CDebug.LogFormat("CBaseAttrData, _vit:{0}, _str:{1}, _agi:{2}, _int:{3}, _fir:{4}", _vit, _str, _agi, _int, _fir);
}
