/// <summary>
/// The facade's equipment operations: the store's, the forging rules' and the worn set's, with the events the
/// task listener and the red points hear; and its own rules for wearing from the bag (two hands), comparing a
/// bag piece with what it would replace, and the lists behind the forging screens and their red points.
/// </summary>
public partial class CPlayerData
{
    public int GetEquipLevel(string equipId) => equipMgr.GetEquipLevel(equipId);

    public int GetEquipUpgradeLevel(string equipId) => equipMgr.GetEquipUpgradeLevel(equipId);

    public bool IsEquipMaxUpgradeLevel(string equipId) => equipMgr.IsEquipMaxUpgradeLevel(equipId);

    public int GetEquipCountByPartId(int equipPartId) => equipMgr.GetEquipCountByPartId(equipPartId);

    public List<CEquipWord>? GetEquipWordList(string equipId) => equipMgr.GetEquipWordList(equipId);

    public List<CEquipGem>? GetEquipGemList(string equipId) => equipMgr.GetEquipGemList(equipId);

    public OrderedDictionary<string, float> GetEquipBaseAttrList(string equipId) => equipMgr.GetEquipBaseAttrList(equipId);

    public OrderedDictionary<string, float> GetEquipWordAttrList(string equipId) => equipMgr.GetEquipWordAttrList(equipId);

    public OrderedDictionary<string, float> GetEquipGemAttrList(string equipId) => equipMgr.GetEquipGemAttrList(equipId);

    public bool IsAllowEquip(string equipId) => equipMgr.IsAllowEquip(equipId);

    public bool IsExistEquipCanUse() => equipMgr.IsExistEquipCanUse();

    public bool IsExistEquipCanUse(int equipPartId) => equipMgr.IsExistEquipCanUse(equipPartId);

    public bool IsExistNewEquipCanUse() => equipMgr.IsExistNewEquipCanUse();

    public bool IsAllowEquipByPartId(string equipId, int equipPartId) => equipMgr.IsAllowEquipByPartId(equipId, equipPartId);

    public bool IsNewEquip(string equipId) => equipMgr.IsNewEquip(equipId);

    public bool SetEquipNotNew(string equipId) => equipMgr.SetEquipNotNew(equipId);

    public int GetEquipGemSlotNum(string equipId) => equipMgr.GetEquipGemSlotNum(equipId);

    public bool IsEquipShowRecommendUpgrade(string equipId) => equipMgr.IsShowRecommendUpgrade(equipId);

    public void SetEquipRecommendUpgradeFlag(string equipId, bool flag) => equipMgr.SetRecommendUpgradeFlag(equipId, flag);

    public bool IsEquipShowNewUpgrade(string equipId) => equipMgr.IsShowNewUpgrade(equipId);

    public void SetEquipNewUpgradeFlag(string equipId, bool flag) => equipMgr.SetNewUpgradeFlag(equipId, flag);

    public bool IsEquipShowNewChangeWord(string equipId) => equipMgr.IsShowNewChangeWord(equipId);

    public void SetEquipNewChangeWordFlag(string equipId, bool flag) => equipMgr.SetNewChangeWordFlag(equipId, flag);

    public bool IsEquipShowNewSlot(string equipId) => equipMgr.IsShowNewSlot(equipId);

    public void SetEquipNewSlotFlag(string equipId, bool flag) => equipMgr.SetNewSlotFlag(equipId, flag);

    public int CheckEquipConfigCanUpgrade(string equipId) => equipMgr.CheckEquipConfigCanUpgrade(equipId);

    public int CheckEquipCanUpgrade(string equipId, bool checkMaterial) => equipMgr.CheckEquipCanUpgrade(equipId, checkMaterial);

    public List<string[]>? GetEquipUpgradeMaterial(string equipId) => equipMgr.GetEquipUpgradeMaterial(equipId);

    /// <summary>
    /// Passes on the manager's result code: negative means refused, 0 or more means done. Only a
    /// finished upgrade reaches the task listener.
    /// </summary>
    public int UpgradeEquip(string equipId)
    {
        var result = equipMgr.UpgradeEquip(equipId);
        if (result >= 0)
        {
            CActionListener.Listen(CActionListener.ActionType.QiangHuaEquip, new List<object>());
        }
        return result;
    }

    public int CheckEquipCanChangeWord(string equipId, bool checkMaterial) => equipMgr.CheckEquipCanChangeWord(equipId, checkMaterial);

    public List<string[]>? GetEquipChangeWordMaterial(string equipId) => equipMgr.GetEquipChangeWordMaterial(equipId);

    /// <summary>
    /// Works like UpgradeEquip: the manager sets the out word and the code, and the event is raised
    /// only for a code of 0 or more, so refused attempts do not count as a change.
    /// </summary>
    public int ChangeEquipWord(string equipId, string equipWordDId, out CEquipWord? outEquipWord)
    {
        var result = equipMgr.ChangeEquipWord(equipId, equipWordDId, out outEquipWord);
        if (result >= 0)
        {
            CActionListener.Listen(CActionListener.ActionType.XiLianEquip, new List<object>());
        }
        return result;
    }

    /// <summary>The change-word screen's preview: up to <paramref name="count"/> different words the piece could get.</summary>
    public List<CEquipWord> GetShowWordData(string equipId, int count) => equipMgr.GetShowWordData(equipId, count);

    public int CheckEquipCanMakeSlot(string equipId) => equipMgr.CheckEquipCanMakeSlot(equipId);

    public int MakeEquipSlot(string equipId) => equipMgr.MakeEquipSlot(equipId);

    public int CheckEquipCanMountGem(string equipId) => equipMgr.CheckEquipCanMountGem(equipId);

    public int CheckEquipConfigCanMountGem(string equipId) => equipMgr.CheckEquipConfigCanMountGem(equipId);

    public int CheckEquipCanMountGem(string equipId, string itemDId, int itemLevel) => equipMgr.CheckEquipCanMountGem(equipId, itemDId, itemLevel);

    public int CheckUpgradeEquipLevel(string equipId, int upLevel) => equipMgr.CheckUpgradeEquipLevel(equipId, upLevel);

    /// <summary>
    /// Hands back the manager's code without raising an action event here, unlike UpgradeEquip and
    /// ChangeEquipWord.
    /// </summary>
    public int UpgradeEquipLevel(string equipId, int upLevel) => equipMgr.UpgradeEquipLevel(equipId, upLevel);

    /// <summary>One gem of the bag into the lowest free socket.</summary>
    public int MountBagGemToEquip(string equipId, string itemDId, int itemLevel) =>
        MountFromBag(itemDId, itemLevel, () => equipMgr.MountGemToEquip(equipId, itemDId, itemLevel));

    /// <summary>One gem of the bag into the given socket.</summary>
    public int MountBagGemToEquip(string equipId, int slotIndex, string itemDId, int itemLevel) =>
        MountFromBag(itemDId, itemLevel, () => equipMgr.MountGemToEquip(equipId, slotIndex, itemDId, itemLevel));

    /// <summary>
    /// Takes the gem out of the socket into the bag (no place needed). The bag receives the gem that was mounted;
    /// the named design id and level only describe it.
    /// </summary>
    public bool DemountBagGemFromEquip(string equipId, int slotIndex, string itemDId, int itemLevel)
    {
        // The socket is emptied first, and a refusal ends here, so the bag never gains a gem that
        // is still mounted.
        if (!equipMgr.DemountGemFromEquip(equipId, slotIndex, out var removed))
        {
            return false;
        }
        // The manager reports which gem it took out. Only when it reports none, or one without
        // item data, does the caller's description stand in for it.
        var gem = removed?.itemData ?? new CItemData(itemDId, itemLevel, 1);
        // A wrong description is logged but does not stop the move, because the gem has already
        // left its socket and would be lost if the method returned here.
        if (gem.itemDId != itemDId || gem.itemLevel != itemLevel)
        {
            CDebug.LogErrorFormat("DemountBagGemFromEquip: socket {0} of {1} held {2} level {3}, not {4} level {5}", slotIndex, equipId, gem.itemDId, gem.itemLevel, itemDId, itemLevel);
        }
        // Adds the gem found in the socket, not the one named by the caller. If the caller names
        // level 3 and the socket held level 4, one level 4 gem goes into the bag.
        bagMgr.AddItemNotLimit(gem.itemDId, gem.itemLevel, 1);
        CActionListener.Listen(CActionListener.ActionType.UnXiangQianEquip, new List<object>());
        return true;
    }

    public CEquipData? FindSoulStoneUpgradeEquip(CItemData itemData) => bagMgr.FindSoulStoneUpgradeEquip(itemData);

    public int CheckCanUseBagItemSoulStone(CItemData itemData, out int useCount, out string equipId) =>
        bagMgr.CheckCanUseItemSoulStone(itemData, out useCount, out equipId);

    public int CheckEquipCanRebuild(string equipId) => equipMgr.CheckEquipCanRebuild(equipId);

    public List<string[]>? GetEquipRebuildMaterial(string equipId) => equipMgr.GetEquipRebuildMaterial(equipId);

    public int CheckEquipCanUpQuality(string equipId) => equipMgr.CheckEquipCanUpQuality(equipId);

    public List<string[]>? GetEquipUpQualityMaterial(string equipId) => equipMgr.GetEquipUpQualityMaterial(equipId);

    public int UpgradeEquipQuality(string equipId) => equipMgr.UpgradeEquipQuality(equipId);

    public List<string[]>? GetEquipMergeMaterial(string equipId) => equipMgr.GetEquipMergeMaterial(equipId);

    public int CheckEquipCanMerge(string equipId1) => equipMgr.CheckEquipCanMerge(equipId1);

    public int CheckEquipCanMerge(string equipId1, string equipId2) => equipMgr.CheckEquipCanMerge(equipId1, equipId2);

    public CEquipData? GetMergeEquip(string equipId1, string equipId2) => equipMgr.GetMergeEquip(equipId1, equipId2);

    /// <summary>Rebuilding is switched off; a refusal leaves the piece and its gems as they were.</summary>
    public int RebuildEquip(string equipId, out CEquipData? outEquipData)
    {
        outEquipData = null;
        // The gem list is fetched before the rebuild, while the piece is still as the caller knew
        // it. An unknown id gives null, which DemountAllToBag treats as an empty list.
        var gems = GetEquip(equipId)?.GetEquipGemList();
        var result = equipMgr.RebuildEquip(equipId, out outEquipData);
        // Gems go back to the bag only after a successful rebuild, through the id the piece had
        // before it.
        if (result >= 0)
        {
            DemountAllToBag(equipId, gems);
        }
        return result;
    }

    /// <summary>Merging is switched off; a refusal leaves both pieces and their gems as they were.</summary>
    public int MergeEquip(string equipId1, string equipId2)
    {
        // Both gem lists are taken before the merge, since they are needed afterwards to return
        // the gems of both pieces to the bag.
        var gems1 = GetEquip(equipId1)?.GetEquipGemList();
        var gems2 = GetEquip(equipId2)?.GetEquipGemList();
        var result = equipMgr.MergeEquip(equipId1, equipId2);
        // On success each piece's gems are returned under that piece's own id, because a slot
        // index only has meaning together with the piece it belongs to.
        if (result >= 0)
        {
            DemountAllToBag(equipId1, gems1);
            DemountAllToBag(equipId2, gems2);
        }
        return result;
    }

    /// <summary>Some bag piece, else some worn piece, could be merged with the first.</summary>
    public bool IsExistBagEquipCanMerge(string equipId1) =>
        GetBagEquipList().Exists(e => equipMgr.CheckEquipCanMerge(equipId1, e.equipId ?? string.Empty) >= 0)
        || GetEquipWearList().Exists(e => equipMgr.CheckEquipCanMerge(equipId1, e.equipId ?? string.Empty) >= 0);

    /// <summary>
    /// The manager fills the list it is given instead of returning one. Starting from a new list
    /// means the caller gets an empty list, not null, when nothing is added, and never sees rewards
    /// left from an earlier call. The other reward previews below work the same way.
    /// </summary>
    public void GetEquipSellReward(List<string> equipIds, out List<CRewardData> outRewards)
    {
        outRewards = [];
        equipMgr.GetEquipSellReward(equipIds, outRewards);
    }

    public void GetEquipSellReward(string equipId, out List<CRewardData> outRewards)
    {
        outRewards = [];
        equipMgr.GetEquipSellReward(equipId, outRewards);
    }

    /// <summary>
    /// Reports the returned upgrade materials apart from the sale reward, so a screen that wants
    /// the full yield has to call GetEquipSellReward as well.
    /// </summary>
    public void GetEquipSellUpgradeBackReward(List<string> equipIds, out List<CRewardData> outRewards)
    {
        outRewards = [];
        equipMgr.GetEquipSellUpgradeBackReward(equipIds, outRewards);
    }

    public void GetEquipSellUpgradeBackReward(string equipId, out List<CRewardData> outRewards)
    {
        outRewards = [];
        equipMgr.GetEquipSellUpgradeBackReward(equipId, outRewards);
    }

    /// <summary>
    /// Only fills the reward list and takes nothing out of the bag; DecomposeBagEquip is the call
    /// that also removes the piece.
    /// </summary>
    public void GetEquipDecomposeReward(List<string> equipIds, out List<CRewardData> outRewards)
    {
        outRewards = [];
        equipMgr.GetEquipDecomposeReward(equipIds, outRewards);
    }

    public void GetEquipDecomposeReward(string equipId, out List<CRewardData> outRewards)
    {
        outRewards = [];
        equipMgr.GetEquipDecomposeReward(equipId, outRewards);
    }

    public void GetEquipDecomposeUpgradeBackReward(List<string> equipIds, out List<CRewardData> outRewards)
    {
        outRewards = [];
        equipMgr.GetEquipDecomposeUpgradeBackReward(equipIds, outRewards);
    }

    public void GetEquipDecomposeUpgradeBackReward(string equipId, out List<CRewardData> outRewards)
    {
        outRewards = [];
        equipMgr.GetEquipDecomposeUpgradeBackReward(equipId, outRewards);
    }

    /// <summary>Sells a bag piece for gold, half its upgrade materials and its gems. A worn piece is not sold from here.</summary>
    public bool SellBagEquip(string equipId, out List<CRewardData> outRewards, out List<CRewardData> outUpBackRewards, out List<CRewardData> outGemBackRewards)
    {
        (outRewards, outUpBackRewards, outGemBackRewards) = ([], [], []);
        // The bag test comes first and stops the condition early, so SellEquip is not even called
        // for a piece outside the bag. The out lists were created before this, so they are not
        // null on refusal.
        if (!bagMgr.IsEquipInContainer(equipId) || !equipMgr.SellEquip(equipId, outRewards, outUpBackRewards, outGemBackRewards))
        {
            return false;
        }
        // The piece leaves the bag only once the manager has accepted the sale; a refused sale
        // returns above with the bag unchanged.
        bagMgr.RemoveEquipFromContainer(equipId, true);
        return true;
    }

    /// <summary>Sells the listed bag pieces; ids that are not in the bag are left alone.</summary>
    public bool SellBagEquip(List<string> equipIds, out List<CRewardData> outRewards, out List<CRewardData> outUpBackRewards, out List<CRewardData> outGemBackRewards)
    {
        (outRewards, outUpBackRewards, outGemBackRewards) = ([], [], []);
        // Keeps only the ids found in the bag. Of three ids with one worn, two go on to the
        // manager. If none remain, the manager still gets the empty list and decides the result.
        var ids = equipIds.FindAll(bagMgr.IsEquipInContainer);
        if (!equipMgr.SellEquip(ids, outRewards, outUpBackRewards, outGemBackRewards))
        {
            return false;
        }
        // Removes the filtered ids, the same ones the manager accepted, not the caller's full
        // list.
        bagMgr.RemoveEquipFromContainer(ids);
        return true;
    }

    /// <summary>Decomposes a bag piece into materials, half its upgrade materials and its gems. A worn piece is not decomposed from here.</summary>
    public bool DecomposeBagEquip(string equipId, out List<CRewardData> outRewards, out List<CRewardData> outUpBackRewards, out List<CRewardData> outGemBackRewards)
    {
        (outRewards, outUpBackRewards, outGemBackRewards) = ([], [], []);
        // Same order as SellBagEquip: bag test, then the manager's work, then removal from the
        // bag, so a refusal at either test leaves the bag as it was.
        if (!bagMgr.IsEquipInContainer(equipId) || !equipMgr.DecomposeEquip(equipId, outRewards, outUpBackRewards, outGemBackRewards))
        {
            return false;
        }
        bagMgr.RemoveEquipFromContainer(equipId, true);
        return true;
    }

    /// <summary>
    /// Decomposes the listed pieces that are in the bag and skips other ids, as the list form of
    /// SellBagEquip does. One result covers the whole list: when the manager refuses, no piece is
    /// removed from the bag.
    /// </summary>
    public bool DecomposeBagEquip(List<string> equipIds, out List<CRewardData> outRewards, out List<CRewardData> outUpBackRewards, out List<CRewardData> outGemBackRewards)
    {
        (outRewards, outUpBackRewards, outGemBackRewards) = ([], [], []);
        var ids = equipIds.FindAll(bagMgr.IsEquipInContainer);
        if (!equipMgr.DecomposeEquip(ids, outRewards, outUpBackRewards, outGemBackRewards))
        {
            return false;
        }
        bagMgr.RemoveEquipFromContainer(ids);
        return true;
    }

    public bool ExchangeBagEquip(string equipId, out List<CRewardData> outRewards)
    {
        outRewards = [];
        // ExchangeEquip sets the list itself through its out parameter. The empty list made above
        // is what the caller gets when the bag test fails and the manager is never asked.
        if (!bagMgr.IsEquipInContainer(equipId) || !equipMgr.ExchangeEquip(equipId, out outRewards))
        {
            return false;
        }
        bagMgr.RemoveEquipFromContainer(equipId, true);
        return true;
    }

    public bool IsEquipWear(string equipId) => equipWearMgr.IsEquipWear(equipId);

    public int CheckCanEquip(string equipId) => equipWearMgr.CheckCanEquip(equipId);

    public int CheckCanEquip(string equipId, int equipPartId) => equipWearMgr.CheckCanEquip(equipId, equipPartId);

    public CEquipData? GetEquipWearByPartId(int equipPartId, int equipSubPartId) => equipWearMgr.GetEquipByPartId(equipPartId, equipSubPartId);

    public bool IsEquipWearByPartId(int equipPartId, int equipSubPartId) => equipWearMgr.IsEquipWearByPartId(equipPartId, equipSubPartId);

    public List<string> GetEquipSaveList() => equipWearMgr.GetEquipSaveList();

    public bool IsEquipInBag(string equipId) => bagMgr.IsEquipInContainer(equipId);

    /// <summary>
    /// Wears a bag piece at sub-part 0 of its part; what it replaces goes to the bag (a two-handed weapon on
    /// either side clears both hands). A wear that would be refused is refused before anything is taken off.
    /// </summary>
    public bool EquipBagEquip(string equipId, out List<string> oldEquipIds, int extEquipSubPartId)
    {
        oldEquipIds = [];
        // Both conditions are needed: the id must be in the bag, and it must resolve to piece
        // data, because the part and the two-hand flag are read from that data.
        if (!bagMgr.IsEquipInContainer(equipId) || GetEquip(equipId) is not { } equip)
        {
            return false;
        }
        var part = equip.confEquipPartId;
        // Asked before anything is taken off, so a piece the hero may not wear leaves the worn set
        // untouched and oldEquipIds empty.
        if (equipWearMgr.CheckCanEquip(equipId, part) < 0)
        {
            return false;
        }
        // The two hand parts are handled together, because a two-handed weapon in one of them
        // affects what the other may hold.
        if (part is (int)CEnum.EP.WEAPON or (int)CEnum.EP.SECONDWEAPON)
        {
            var main = GetEquipWearByPartId((int)CEnum.EP.WEAPON, 0);
            var off = GetEquipWearByPartId((int)CEnum.EP.SECONDWEAPON, 0);
            // True if the new piece or either worn hand piece is two-handed. Putting on a shield
            // while a two-handed sword is worn meets the second test, so the sword goes to the bag
            // although it sits in the other part.
            if (equip.isTwoHand || main is { isTwoHand: true } || off is { isTwoHand: true })
            {
                // Either hand may be empty here; TakeOffToBag ignores null, so only pieces really
                // taken off are listed.
                TakeOffToBag(main, oldEquipIds);
                TakeOffToBag(off, oldEquipIds);
            }
            else
            {
                // With only one-handed pieces involved, just the same hand is cleared: a new
                // one-handed sword replaces the old one and the shield stays on.
                TakeOffToBag(GetEquipWearByPartId(part, 0), oldEquipIds);
            }
        }
        else
        {
            TakeOffToBag(GetEquipWearByPartId(part, 0), oldEquipIds);
        }
        // By now the old pieces are in the bag. If the wear fails they stay there, and oldEquipIds
        // tells the caller which ones moved.
        if (!equipWearMgr.Equip(equipId, part, 0))
        {
            // A failed wear is saved only when something was taken off, since otherwise nothing
            // has changed.
            if (oldEquipIds.Count > 0)
            {
                CMain.playerFileMgr?.SavePlayerFile(saveSlotId, false);
            }
            return false;
        }
        // Done only after the wear succeeded, so a failed wear keeps the new piece in the bag.
        bagMgr.RemoveEquipFromContainer(equipId, true);
        CActionListener.Listen(CActionListener.ActionType.UseEquip, part);
        // Saves after both the worn set and the bag are up to date, so the file does not hold the
        // piece in both places. Without a file manager the save is skipped.
        CMain.playerFileMgr?.SavePlayerFile(saveSlotId, false);
        // The forging lists of this class look at worn pieces only, so the red points are
        // refreshed once the worn set has changed.
        RecountWornForgingPoints();
        return true;
    }

    /// <summary>
    /// The reverse of EquipBagEquip: the piece must leave the worn set before it enters the bag,
    /// and the event, the save and the red point refresh follow only when that worked.
    /// </summary>
    public bool UnEquipBagEquip(string equipId)
    {
        if (!equipWearMgr.UnEquip(equipId))
        {
            return false;
        }
        bagMgr.AddEquipToContainer(equipId, true);
        CActionListener.Listen(CActionListener.ActionType.UnUseEquip, new List<object>());
        CMain.playerFileMgr?.SavePlayerFile(saveSlotId, false);
        RecountWornForgingPoints();
        return true;
    }

    /// <summary>1 for a ring when a ring is worn at (11, 0) and none at (11, 1); else 0.</summary>
    public void GetRingEquipSubPart(string equipId, out int outEquipSubPartId)
    {
        // Sub-part 0 is also the answer when both ring places are taken, so a further ring is
        // pointed at the first place.
        outEquipSubPartId = 0;
        if (GetEquip(equipId) is not null && IsEquipWearByPartId((int)CEnum.EP.RING, 0) && !IsEquipWearByPartId((int)CEnum.EP.RING, 1))
        {
            outEquipSubPartId = 1;
        }
    }

    /// <summary>
    /// An empty hand makes the type null, and null compared with a number is false, so this and the
    /// three checks below need no separate test for a bare hand.
    /// </summary>
    public bool IsEquipedSword() => GetEquipWearByPartId((int)CEnum.EP.WEAPON, 0)?.equipTypeId == 1;

    public bool IsEquipedTwoHandSword() => GetEquipWearByPartId((int)CEnum.EP.WEAPON, 0)?.equipTypeId == 2;

    public bool IsEquipedShield() => GetEquipWearByPartId((int)CEnum.EP.SECONDWEAPON, 0)?.equipTypeId == 7;

    public bool IsEquipedSecondHandWeapon() => GetEquipWearByPartId((int)CEnum.EP.SECONDWEAPON, 0)?.equipTypeId == 8;

    /// <summary>The best wearable one-handed main-hand weapon and off-hand piece of the bag by score; ties keep the earlier one.</summary>
    public void GetBagMaxBattlePowerWeaponEquip(out CEquipData? mainHandWeapon, out CEquipData? secondHandWeapon)
    {
        mainHandWeapon = null;
        secondHandWeapon = null;
        // Both bests start at 0 and must be beaten strictly, so a piece scoring 0 is never chosen
        // and the result stays null. With scores 120, 150, 150 the second piece wins and the third
        // does not replace it.
        var bestMain = 0f;
        var bestSecond = 0f;
        foreach (var equip in GetBagEquipList())
        {
            var part = equip.confEquipPartId;
            // Pieces the hero cannot wear are left out, otherwise IsEquipBetterThanWear would
            // count on a partner that could not be put on.
            if (equipWearMgr.CheckCanEquip(equip.equipId ?? string.Empty, part) < 0)
            {
                continue;
            }
            var score = Score(equip);
            if (part == (int)CEnum.EP.SECONDWEAPON && score > bestSecond)
            {
                secondHandWeapon = equip;
                bestSecond = score;
            }
            else if (part == (int)CEnum.EP.WEAPON && !equip.isTwoHand && score > bestMain)
            {
                mainHandWeapon = equip;
                bestMain = score;
            }
        }
    }

    /// <summary>
    /// Whether wearing the piece would raise the score of what it replaces; a one-handed piece that would replace
    /// a worn two-handed weapon counts with the best bag partner for the other hand.
    /// </summary>
    public bool IsEquipBetterThanWear(string equipId, CEquipData? maxMainHandWeapon, CEquipData? maxSecondHandWeapon)
    {
        // An unknown id is never better. Whether the piece may be worn at all is not asked here;
        // IsExistBagEquipCanEquip checks that before calling.
        if (GetEquip(equipId) is not { } equip)
        {
            return false;
        }
        var part = equip.confEquipPartId;
        var s = Score(equip);
        if (part is (int)CEnum.EP.WEAPON or (int)CEnum.EP.SECONDWEAPON)
        {
            var main = GetEquipWearByPartId((int)CEnum.EP.WEAPON, 0);
            var off = GetEquipWearByPartId((int)CEnum.EP.SECONDWEAPON, 0);
            if (equip.isTwoHand)
            {
                // A two-handed piece has to beat both hands together, an empty hand counting 0.
                // Against 180 and 100, a score of 300 wins by 20 and a score of 270 loses.
                return s - (Score(main) + Score(off)) > 0f;
            }
            if (main is { isTwoHand: true })
            {
                // Taking off a two-handed weapon frees both hands, so the best bag piece for the
                // other hand is added. A shield of 100 with a bag sword of 250 beats a worn 300 by
                // 50; without a partner, which counts 0, the same shield loses.
                var partner = part == (int)CEnum.EP.SECONDWEAPON ? maxMainHandWeapon : maxSecondHandWeapon;
                return s + Score(partner) - Score(main) > 0f;
            }
        }
        // An empty place makes the piece better whatever its score, even 0.
        if (GetEquipWearByPartId(part, 0) is not { } worn)
        {
            return true;
        }
        // Strictly greater, so a piece with the same score is not offered as an improvement.
        return s - Score(worn) > 0f;
    }

    /// <summary>Whether some bag piece can be worn and would be better than what it replaces.</summary>
    public bool IsExistBagEquipCanEquip()
    {
        // The best hand partners are searched once, before the loop, because they depend on the
        // whole bag and not on the piece being looked at.
        GetBagMaxBattlePowerWeaponEquip(out var main, out var second);
        foreach (var equip in GetBagEquipList())
        {
            var id = equip.equipId ?? string.Empty;
            // The wear test goes first, so pieces the hero cannot use are not compared, and the
            // search ends at the first real improvement.
            if (equipWearMgr.CheckCanEquip(id, equip.confEquipPartId) >= 0 && IsEquipBetterThanWear(id, main, second))
            {
                return true;
            }
        }
        return false;
    }

    public bool IsAnyBagEquipCanEquip() => IsExistBagEquipCanEquip();

    public List<string> GetBagAllNewEquipList() => GetBagEquipList().FindAll(e => e.isNewEquip).ConvertAll(e => e.equipId ?? string.Empty);

    /// <summary>
    /// The flag alone is not enough: the upgrade must also pass the manager's check with materials
    /// included at this moment.
    /// </summary>
    public bool IsEquipShowRecommendAndCanUpgrade(string equipId) =>
        GetEquip(equipId) is { bRecommendUpgrade: true } && equipMgr.CheckEquipCanUpgrade(equipId, true) >= 0;

    public List<string> GetEquipWearRecommendUpgradeList() => WornIds(e => IsEquipShowRecommendAndCanUpgrade(e.equipId ?? string.Empty));

    public bool IsAnyEquipRecommendUpgrade() => GetEquipWearRecommendUpgradeList().Count > 0;

    public bool IsAnyEquipWearExistNewUpgrade() => GetEquipWearNewUpgradeList().Count > 0;

    /// <summary>
    /// Needs both the flag and a possible upgrade, so a flagged piece drops out of the list while
    /// it cannot be upgraded and returns when it can, as long as the flag stays set.
    /// </summary>
    public List<string> GetEquipWearNewUpgradeList() => WornIds(e => e.bNewUpgadeRedpoint && equipMgr.CheckEquipCanUpgrade(e.equipId ?? string.Empty, true) >= 0);

    /// <summary>
    /// Clears the flag on every worn piece, including flagged ones that GetEquipWearNewUpgradeList
    /// leaves out because they cannot be upgraded now. Those will not show up later unless they are
    /// flagged again.
    /// </summary>
    public void ClearEquipWearNewUpgradeList() => GetEquipWearList().ForEach(e => equipMgr.SetNewUpgradeFlag(e.equipId ?? string.Empty, false));

    public bool IsAnyEquipWearExistNewChangeWord() => GetEquipWearNewChangeWordList().Count > 0;

    public List<string> GetEquipWearNewChangeWordList() =>
        WornIds(e => e.bNewChangeRedpoint && equipMgr.CheckEquipCanChangeWord(e.equipId ?? string.Empty, true) >= 0);

    /// <summary>
    /// As with the upgrade flags, this also resets worn pieces that are flagged but cannot change a
    /// word at the moment.
    /// </summary>
    public void ClearEquipWearNewChangeWordList() => GetEquipWearList().ForEach(e => equipMgr.SetNewChangeWordFlag(e.equipId ?? string.Empty, false));

    public bool IsAnyEquipWearExistNewSlot() => GetEquipWearNewSlotList().Count > 0;

    /// <summary>Worn pieces flagged for the socket point into which some gem of the bag can go now; none without gems.</summary>
    public List<string> GetEquipWearNewSlotList()
    {
        // The bag's gems are read once and reused for each worn piece.
        var gems = bagMgr.GetItemList([(int)CEnum.ITEMTYPE.GEM]);
        if (gems.Count == 0)
        {
            return [];
        }
        // The flag is tested first, so gems are tried only on flagged pieces, and one gem that
        // fits is enough.
        return WornIds(e => e.bNewSlotRedpoint && gems.Exists(g => equipMgr.CheckEquipCanMountGem(e.equipId ?? string.Empty, g.itemDId, g.itemLevel) >= 0));
    }

    public void ClearEquipWearNewSlotList() => GetEquipWearList().ForEach(e => equipMgr.SetNewSlotFlag(e.equipId ?? string.Empty, false));

    /// <summary>The forging screen's first piece: the worn one of the lowest part that can be upgraded now; "" when none.</summary>
    public string GetWearEquipCanUpgradeId() => FirstWornByPart(e => equipMgr.CheckEquipCanUpgrade(e.equipId ?? string.Empty, true) >= 0);

    /// <summary>
    /// Unlike GetEquipWearNewChangeWordList, this ignores the red point flag: a piece whose point
    /// was already cleared can still be picked.
    /// </summary>
    public string GetWearEquipCanChangeWordId() => FirstWornByPart(e => equipMgr.CheckEquipCanChangeWord(e.equipId ?? string.Empty, true) >= 0);

    /// <summary>
    /// Uses the check that names no gem, whereas GetEquipWearNewSlotList tries the bag's own gems
    /// one by one.
    /// </summary>
    public string GetWearEquipCanSlotId() => FirstWornByPart(e => equipMgr.CheckEquipCanMountGem(e.equipId ?? string.Empty) >= 0);

    /// <summary>
    /// Shared path of both MountBagGemToEquip overloads, which differ only in the mount call they
    /// pass in. Returns -1 when the bag lacks the gem, the manager's negative code when mounting is
    /// refused, and 0 on success.
    /// </summary>
    private int MountFromBag(string itemDId, int itemLevel, Func<int> mount)
    {
        if (bagMgr.GetItemCount(itemDId, itemLevel) <= 0)
        {
            return -1;
        }
        var result = mount();
        if (result < 0)
        {
            return result;
        }
        // The gem is paid for only after it was mounted, so a refused mount costs nothing.
        bagMgr.DeductItem(itemDId, itemLevel, 1);
        CActionListener.Listen(CActionListener.ActionType.XiangQianEquip, new List<object>());
        return 0;
    }

    /// <summary>Every gem of the list back into the bag from its socket, one event each.</summary>
    private void DemountAllToBag(string equipId, List<CEquipGem>? gems)
    {
        // A null list, as for an unknown piece, is treated as empty.
        foreach (var gem in gems ?? [])
        {
            // Entries without item data hold no gem to give back and are passed over.
            if (gem?.itemData is { } item)
            {
                DemountBagGemFromEquip(equipId, gem.slotIndex, item.itemDId, item.itemLevel);
            }
        }
    }

    /// <summary>
    /// Does nothing for an empty place, a piece without an id or a refused removal. oldEquipIds
    /// therefore names only the pieces that really moved into the bag.
    /// </summary>
    private void TakeOffToBag(CEquipData? worn, List<string> oldEquipIds)
    {
        if (worn?.equipId is not { } id || !equipWearMgr.UnEquip(id))
        {
            return;
        }
        bagMgr.AddEquipToContainer(id, true);
        oldEquipIds.Add(id);
    }

    private void RecountWornForgingPoints()
    {
        redPointMgr.EquipUpgradeCallback();
        redPointMgr.EquipChangeWordCallback();
        redPointMgr.EquipSlotCallback();
    }

    /// <summary>
    /// Battle power is worked out for the hero's job, so scores only compare within the same job. A
    /// missing piece counts 0, which lets the comparisons add up empty hands without null checks.
    /// </summary>
    private float Score(CEquipData? equip) => equip is null ? 0f : equip.GetBattlePower(GetHeroJobCodeEn());

    /// <summary>
    /// Collects the ids of the worn pieces that pass the test, in the order of the worn list.
    /// Pieces without an id are skipped, and an id that occurs more than once is listed once.
    /// </summary>
    private List<string> WornIds(Predicate<CEquipData> counts)
    {
        var ids = new List<string>();
        foreach (var equip in GetEquipWearList())
        {
            if (equip.equipId is { } id && counts(equip) && !ids.Contains(id))
            {
                ids.Add(id);
            }
        }
        return ids;
    }

    /// <summary>
    /// The sort keeps the worn list's order among equal parts: with passing pieces of parts 5, 2
    /// and 2, the first of the two with part 2 is returned.
    /// </summary>
    private string FirstWornByPart(Predicate<CEquipData> passes) =>
        GetEquipWearList().FindAll(passes).OrderBy(e => e.confEquipPartId).FirstOrDefault()?.equipId ?? string.Empty;
}
