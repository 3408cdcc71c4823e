using System.Globalization;

/// <summary>The job cheat panel's gem, word and save helpers, some of which no control uses.</summary>
public partial class CDebugJobUI
{
#pragma warning disable IDE1006 // the design names the helper this way
    public static class _GemHelper
#pragma warning restore IDE1006
    {
        /// <summary>The names of the gem items, in table order.</summary>
        public static List<string> GemNames()
        {
            var group = CCodeDictProcessData.GetCodeEn(CDesignData.GetItemTypePrefix(), (int)CEnum.ITEMTYPE.GEM);
            return CItemsDesignData.GetListByIndex(group)?.ConvertAll(r => r.Item) ?? [];
        }

        public static string __GemHelper_NextGem(string cur) => _DataHelper.Next(GemNames(), cur);

        public static void __GemHelper_ApplyWeaponGem(string name) => ApplyToPlayer(PartGroups[0], name);

        public static void __GemHelper_ApplyArmorGem(string name) => ApplyToPlayer(PartGroups[1], name);

        public static void __GemHelper_ApplyJewelryGem(string name) => ApplyToPlayer(PartGroups[2], name);

        /// <summary>Every worn piece of the group gets the gem in its sockets (up to four), the old gems out.</summary>
        public static void Apply(CPlayerData player, (int From, int To, int Label) group, string name)
        {
            var id = CDebugEquipCheats.GemDId(name);
            foreach (var equip in player.GetEquipWearList().Where(e => e.confEquipPartId >= group.From && e.confEquipPartId <= group.To))
            {
                CDebugEquipCheats.MountGems(equip, id, true);
            }
            CDebugEquipCheats.SaveWorn(player);
        }

        private static void ApplyToPlayer((int From, int To, int Label) group, string name)
        {
            if (name != NoneText && CMain.playerData is { } p)
            {
                Apply(p, group, name);
            }
        }
    }

#pragma warning disable IDE1006 // the design names the helper this way
    public static class _WordHelper
#pragma warning restore IDE1006
    {
        // The word table names its parts as the code dictionary does (the head is "头部", not "头").
        public static List<string> AttackWords() => WordsOfPart(PartName(CEnum.EP.WEAPON));

        public static List<string> DefenceWords() => WordsOfPart(PartName(CEnum.EP.HEAD));

        public static List<string> OtherWords() => WordsOfPart(PartName(CEnum.EP.NECKLACE));

        private static string PartName(CEnum.EP part) => CCodeDictProcessData.EnumToCn(CDesignData.GetEquipPartPrefix(), (int)part);

        /// <summary>The words that can roll (weight above 0) whose first part is <paramref name="part"/>, in table order.</summary>
        public static List<string> WordsOfPart(string part) =>
        [
            .. CWordListDesignData.arrayDesignData.Values
                .Where(r => float.TryParse(r.Weight, NumberStyles.Float, CultureInfo.InvariantCulture, out var w) && w > 0f && r.EquipPart is [var first, ..] && first == part)
                .Select(r => r.Attr),
        ];

        public static string __WordHelper_Next_AttackWord(string cur) => _DataHelper.Next(AttackWords(), cur);

        public static string __WordHelper_Next_DefenceWord(string cur) => _DataHelper.Next(DefenceWords(), cur);

        public static string __WordHelper_Next_OtherWord(string cur) => _DataHelper.Next([.. AttackWords(), .. OtherWords()], cur);

        public static void __WordHelper_ApplyWeaponWords(List<string> names) => ApplyToPlayer(PartGroups[0], names);

        public static void __WordHelper_ApplyArmorWords(List<string> names) => ApplyToPlayer(PartGroups[1], names);

        public static void __WordHelper_ApplyJewelryWords(List<string> names) => ApplyToPlayer(PartGroups[2], names);

        /// <summary>Every worn piece of the group carries the named words it may carry, at quality 5.</summary>
        public static void Apply(CPlayerData player, (int From, int To, int Label) group, List<string> labels)
        {
            var names = labels.Where(l => l != NoneText).ToList();
            foreach (var equip in player.GetEquipWearList().Where(e => e.confEquipPartId >= group.From && e.confEquipPartId <= group.To))
            {
                CDebugEquipCheats.SetWords(equip, names, CDebugEquipCheats.WordQuality, UnknownWordError);
            }
            CDebugEquipCheats.SaveWorn(player);
        }

        private static void ApplyToPlayer((int From, int To, int Label) group, List<string> names)
        {
            if (CMain.playerData is { } p)
            {
                Apply(p, group, names);
            }
        }
    }

#pragma warning disable IDE1006 // the design names the helper this way
    public static class _DataHelper
#pragma warning restore IDE1006
    {
        public static void __SaveEquipWearOne(CEquipData equip)
        {
            if (equip.equipId is { } id)
            {
                CMain.playerData?.equipMgr.SaveData(id);
            }
        }

        /// <summary>The entry after <paramref name="cur"/>, wrapping; the first for "无"; "无" when it is not listed.</summary>
        public static string Next(List<string> list, string cur)
        {
            if (list.Count == 0)
            {
                return NoneText;
            }
            if (cur == NoneText)
            {
                return list[0];
            }
            var i = list.IndexOf(cur);
            return i < 0 ? NoneText : list[(i + 1) % list.Count];
        }
    }
}
