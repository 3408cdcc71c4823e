/// <summary>The facade's equipment and attribute operations that the set-up, the slot index and the battle use.</summary>
public partial class CPlayerData
{
    public CEquipData? GetEquip(string equipId) => equipMgr.GetEquip(equipId);

    public List<CEquipData> GetEquipWearList() => equipWearMgr.GetEquipedList();

    /// <summary>The job's starting equipment: stored and worn, or put into the bag when it cannot be worn.</summary>
    public void InitHeroEquip()
    {
        foreach (var equip in CEquipDefine.GetInitEquipList(heroMgr.GetHeroJobId()))
        {
            if (!equipMgr.AddEquip(equip, out var equipId))
            {
                continue;
            }
            if (equipWearMgr.Equip(equipId))
            {
                CMain.playerFileMgr?.SavePlayerFile(saveSlotId, false);
            }
            else
            {
                bagMgr.AddEquipToContainer(equipId, true);
            }
        }
    }

    /// <summary>Debug reset: the worn pieces leave the store and the wear slots start empty.</summary>
    public void RemoveAllEquipWear()
    {
        foreach (var equip in equipWearMgr.GetEquipedList())
        {
            if (equip.equipId is { } id)
            {
                equipMgr.RemoveEquip(id);
            }
        }
        var replaced = equipWearMgr;
        equipWearMgr = new CEquipWearMgr(this);
        equipWearMgr.SaveData();
        ReplaceSaveMgr(replaced, equipWearMgr);
    }

    /// <summary>Debug reset: empty equipment store, wear slots, bag and warehouse, written in the next pass.</summary>
    public void RemoveAllResource()
    {
        var replaced = new CBaseSaveMgr[] { equipMgr, equipWearMgr, bagMgr, wareHouseMgr };
        equipMgr = new CEquipMgr(this);
        equipMgr.SaveData();
        equipWearMgr = new CEquipWearMgr(this);
        equipWearMgr.SaveData();
        bagMgr = new CBagMgr(this);
        bagMgr.SaveData();
        wareHouseMgr = new CWareHouseMgr(this);
        wareHouseMgr.SaveData();
        ReplaceSaveMgr(replaced[0], equipMgr);
        ReplaceSaveMgr(replaced[1], equipWearMgr);
        ReplaceSaveMgr(replaced[2], bagMgr);
        ReplaceSaveMgr(replaced[3], wareHouseMgr);
    }

    /// <summary>The hero's attributes from the job, the worn equipment and the passive skills, special sums closed, energy added.</summary>
    public void FillAttrList(OrderedDictionary<string, float> attrList, bool checkAttrShow)
    {
        SAttrSpecialSum.BeginSum();
        heroMgr.FillHeroAttrList(attrList);
        equipWearMgr.FillEquipedAttrList(attrList);
        skillMgr.FillSkillAttrList(ref attrList, checkAttrShow);
        SAttrSpecialSum.EndSum(attrList);
        CPlayerDefine.InitJobAttr(GetHeroJobCodeEn(), attrList);
    }

    public OrderedDictionary<string, float> GetAttrList()
    {
        var list = new OrderedDictionary<string, float>(StringComparer.Ordinal);
        FillAttrList(list, false);
        return list;
    }

    /// <summary>Every known attribute at 0, filled with the visible sources.</summary>
    public OrderedDictionary<string, float> GetAttrListWithTemplate()
    {
        var list = CPlayerDefine.GetAttrTemplate();
        FillAttrList(list, true);
        return list;
    }

    /// <summary>The battle attributes the player unit is built from.</summary>
    public OrderedDictionary<string, float> GetAllAttrList(bool isRemove)
    {
        var list = GetAttrList();
        CPlayerDefine.AttrExChange(GetHeroJobCodeEn(), list, isRemove);
        return list;
    }

    /// <summary>The hero screen's battle attributes.</summary>
    public OrderedDictionary<string, float> GetAllAttrListWithTemplate()
    {
        var list = GetAttrListWithTemplate();
        CPlayerDefine.AttrExChangeUI(GetHeroJobCodeEn(), list);
        return list;
    }

    public OrderedDictionary<string, float> GetBaseAttrList() => BaseAttrsOf(GetAttrList());

    /// <summary>The hero screen's base attributes.</summary>
    public OrderedDictionary<string, float> GetBaseAttrListWithTemplate() => BaseAttrsOf(GetAttrListWithTemplate());

    private static OrderedDictionary<string, float> BaseAttrsOf(OrderedDictionary<string, float> list)
    {
        CPlayerDefine.BasePercentAttrExchange(list, true);
        CPlayerDefine.SplitAttrList(list, out var baseList, out _);
        return baseList;
    }

    private string GetHeroJobCodeEn() => CHeroDefine.GetJobCodeEn(heroMgr.GetHeroJobId());

    /// <summary>The replacement takes the end of the register order, so the pass writes it after every other module.</summary>
    private void ReplaceSaveMgr(CBaseSaveMgr replaced, CBaseSaveMgr replacement)
    {
        saveMgrList.Remove(replaced);
        RegisterSaveMgr(replacement);
    }
}
