/// <summary>
/// The shared vocabulary of the game. The numbers are stored in save files, written in the design
/// tables and mirrored by the code dictionary, so they never change (gaps included).
/// </summary>
public static class CEnum
{
    /// <summary>Game systems and screens; the dungeon kinds are systems too. 24 to 27 are unused.</summary>
    public enum SYS
    {
        /// <summary>
        /// Numbering starts at 1, here and in the other enums, so the zero of an unset field names
        /// no member. A cast from int does not check this: (SYS)0 and (SYS)25 both succeed and
        /// print as plain numbers.
        /// </summary>
        CHARSYS = 1,
        EQUIPSYS = 2,
        SKILLSYS = 3,
        BAGSYS = 4,
        WAREHOUSESYS = 5,
        DAYTASKSYS = 6,
        WEEKTASKSYS = 7,
        SHOPSYS = 8,
        /// <summary>
        /// Values 9 to 14 run QH, CZ, XL, XQ, CC, JC, while TASKTYPE runs QH, XL, CZ, JC, CC, XQ
        /// from 16 to 21. No fixed offset turns one into the other: XLEQUIPSYS 11 pairs with
        /// XLEQUIP 17, but CZEQUIPSYS 10 with CZEQUIP 18.
        /// </summary>
        QHEQUIPSYS = 9,
        CZEQUIPSYS = 10,
        XLEQUIPSYS = 11,
        XQEQUIPSYS = 12,
        CCEQUIPSYS = 13,
        JCEQUIPSYS = 14,
        GEMCOMBINESYS = 15,
        MATERIALCOMBINESYS = 16,
        EQUIPDECOMPOSESYS = 17,
        ITEMSELLSYS = 18,
        /// <summary>
        /// The dungeon kinds are 19 to 23 and 28 to 30, so a range test from RANDOMDUN to
        /// TANXIANDUN also accepts the four unused numbers between them.
        /// </summary>
        RANDOMDUN = 19,
        MAINDUN = 20,
        JOBDUN = 21,
        DPSDUN = 22,
        TRAINDUN = 23,
        /// <summary>
        /// The explicit 28 matters: without a number C# would count on from TRAINDUN and give 24,
        /// and numbers already stored would point at the wrong system.
        /// </summary>
        BIGDUN = 28,
        YISHOUDUN = 29,
        TANXIANDUN = 30,
        /// <summary>
        /// The task systems are not one range: DAYTASKSYS and WEEKTASKSYS are 6 and 7, these two 31
        /// and 32.
        /// </summary>
        NEWCOMMERTASKSYS = 31,
        PASSINSTANCETASKSYS = 32,
    }

    /// <summary>Tip and error codes: a failing operation returns the negative of one; the tips table holds their texts.</summary>
    public enum TIPS
    {
        /// <summary>
        /// An operation that fails with GOLD_NOT_ENOUGH returns -36, and negating the result gives
        /// the number to look up. As no code is 0, a zero result cannot be mistaken for a failure.
        /// </summary>
        SYSTEM_ERROR = 1,
        BATTLE_SKILL_CD = 2,
        BATTLE_NOT_ENOUGH_ENERGY = 3,
        EQUIP_UPGRADE_MAX_LEVEL = 4,
        EQUIP_UPGRADE_NOT_QUALITY = 5,
        EQUIP_UPGRADE_NOT_MATRIEAL = 6,
        EQUIP_UPGRADE_QUALITY_MAX = 7,
        EQUIP_UPGRADE_QUALITY_INHERIT = 8,
        EQUIP_UPGRADE_NOT_PART = 9,
        EQUIP_MAKE_SLOT_MAX = 10,
        EQUIP_SLOT_MOUNT_GEM_MAX = 11,
        EQUIP_SLOT_NOT_SELECT = 12,
        EQUIP_SLOT_NOT_ALLOW = 13,
        EQUIP_CHANGEWORD_CHANSHUO = 14,
        EQUIP_CHANGEWORD_NOT_QUALITY = 15,
        EQUIP_CHANGEWORD_NOT_MATRIEAL = 16,
        EQUIP_CHANGEWORD_NOT_SELECT = 17,
        EQUIP_CHANGEWORD_NOT_ALLOW = 18,
        EQUIP_INHERIT_NOT_EXIST = 19,
        EQUIP_CANNOT_UPGRADE = 20,
        EQUIP_CANNOT_CHANGEWORD = 21,
        EQUIP_CANNOT_REBUILD = 22,
        EQUIP_CANNOT_SLOT = 23,
        EQUIP_CANNOT_MAKESLOT = 24,
        EQUIP_CANNOT_INHERIT = 25,
        EQUIP_LEVEL_NOT_ENOUGH = 26,
        EQUIP_CATALOG_NOT_CORRECT = 27,
        EQUIP_CHANGEWORD_CONFIRM = 28,
        EQUIP_SLOT_CONFIRM = 29,
        EQUIP_SELL_HAS_UPGRADE = 30,
        SKILL_POINT_NOT_ENOUGH = 31,
        SKILL_MAX_LEVEL = 32,
        SKILL_UPGRADE_NOT_MATRIEAL = 33,
        BAG_SIZE_NOT_ENOUGH = 34,
        WAREHOUSE_SIZE_NOT_ENOUGH = 35,
        GOLD_NOT_ENOUGH = 36,
        ITEM_NOT_ENOUGH = 37,
        ITEM_LEVEL_MAX = 38,
        ITEM_QUALITY_MAX = 39,
        ITEM_CANNOT_DECOMPOSE = 40,
        ITEM_RANDOM_EQUIP_NAME = 41,
        ITEM_RANDOM_GEM_NAME = 42,
        MAP_MENU_LEVEL_NOT_ENOUGH = 43,
        SHOP_REFRESH_COUNT_NOT_ENOUGH = 44,
        SHOP_BUY_NOT_ENOUGH_GOLD = 45,
        SHOP_BUY_NOT_STORE_COUNT = 46,
        SHOP_BUY_CONFIRM_MSG = 47,
        INSTANCE_COUNT_DOWN = 48,
        INSTANCE_QUIT_CONFIRM = 49,
        INSTANCE_NO_STAR_GO_NEXTLEVEL = 50,
        INSTANCE_NOT_ENOUGH_BAG_SIZE = 51,
        INSTANCE_NOT_ENOUGH_KEY = 52,
        INSTANCE_JOIN_TOO_MORE = 53,
        CHAR_DELETE = 54,
        TASK_AD_PLAY_TIME = 55,
        ITEM_USE_CONFIRM_MSG = 56,
        ITEM_SELL_CONFIRM_MSG = 57,
        ASK_USE_SOUL_STONE = 58,
        USE_SOUL_STONE_SUCCESSED = 59,
        USE_SOUL_STONE_FAILED = 60,
        USE_SOUL_STONE_FAILED_NO_EQUIP = 61,
        ITEM_USE_BAG_SIZE_KUOZHAN_MSG = 62,
        ITEM_USE_BAG_SIZE_KUOZHAN_FAILED = 63,
        INSTANCE_BUFF_TIPS = 64,
        INSTTACE_NOT_ENOUGH_VP = 65,
        GOLD_OVER_LIMIT = 66,
        /// <summary>
        /// The highest code in use. A new one takes 68; reusing or moving a number would make the
        /// tips table show another message's text.
        /// </summary>
        CHAR_EXP_OVER_LIMIT = 67,
    }

    /// <summary>Fixed items the code names; an item's design id is the decimal text of its number.</summary>
    public enum ITEM
    {
        /// <summary>
        /// Cast to int before building the design id: ((int)ITEM.GOLD).ToString() gives "1",
        /// whereas ITEM.GOLD.ToString() gives "GOLD", which is no item's id.
        /// </summary>
        GOLD = 1,
        DIAMOND = 2,
        EXPITEM = 3,
        VP = 4,
        IRON = 5,
        RAREIRON = 6,
        DARKIRON = 7,
        MAGICSILVER = 8,
        PLATINUM = 9,
        GREENCRYSTAL = 10,
        BLUECRYSTAL = 11,
        MOONCRYSTAL = 12,
        YELLOWCRYSTAL = 13,
        KINGCRYSTAL = 14,
        REDGEM = 15,
        YELLOWGEM = 16,
        GREENGEM = 17,
        BLUEGEM = 18,
        PURPLEGEM = 19,
        BLACKGEM = 20,
        WHITEGEM = 21,
        TIMESTONE1 = 22,
        TIMESTONE2 = 23,
        TIMESTONE3 = 24,
        /// <summary>
        /// Stands apart from its numbered namesakes: HEALPOTION1 to HEALPOTION5 are 30 to 34, with
        /// the skill books in between.
        /// </summary>
        HEALPOTION = 25,
        SKILLBOOK1 = 26,
        SKILLBOOK2 = 27,
        SKILLBOOK3 = 28,
        SKILLBOOK4 = 29,
        /// <summary>
        /// HEALPOTION n is 29 + n and MPPOTION n is 34 + n, so the third ones are 32 and 37. The
        /// sums hold for n from 1 to 5 only: n = 6 in the first gives 35, which is MPPOTION1.
        /// </summary>
        HEALPOTION1 = 30,
        HEALPOTION2 = 31,
        HEALPOTION3 = 32,
        HEALPOTION4 = 33,
        HEALPOTION5 = 34,
        MPPOTION1 = 35,
        MPPOTION2 = 36,
        MPPOTION3 = 37,
        MPPOTION4 = 38,
        MPPOTION5 = 39,
        RANDOMEQUIPMENT = 40,
        RANDOMGEM = 41,
        DUNGEONKEY1 = 42,
        DUNGEONKEY2 = 43,
        /// <summary>
        /// The two DUNGEONCHEST items and the CHEST items after them form one unbroken run of
        /// numbers, 44 to 60.
        /// </summary>
        DUNGEONCHEST1 = 44,
        DUNGEONCHEST2 = 45,
        CHESTGOLD = 46,
        CHESTEXP = 47,
        CHESTQIANGHUA = 48,
        CHESTXILIAN = 49,
        CHESTGEM = 50,
        CHESTEQUIP = 51,
        CHESTOTHER = 52,
        CHESTSKILLBOOK = 53,
        CHESTHPPOTION = 54,
        CHESTDUNKEY = 55,
        CHESTZHENXI = 56,
        CHESTZHANWEI4 = 57,
        CHESTZHANWEI5 = 58,
        CHESTZHANWEI6 = 59,
        CHESTZIXUAN = 60,
        DAKONGQI = 61,
        BAGKUOZHANJUAN = 62,
        /// <summary>
        /// An item of its own, followed by eleven with a suffix at 64 to 74; a range meant for the
        /// suffixed ones must start at 64, not here.
        /// </summary>
        SOULSTONE = 63,
        SOULSTONEWUQI = 64,
        SOULSTONEFUSHOU = 65,
        SOULSTONETOUBU = 66,
        SOULSTONEJIANBU = 67,
        SOULSTONEXIONGBU = 68,
        SOULSTONEYAOBU = 69,
        SOULSTONETUIBU = 70,
        SOULSTONESHOUBU = 71,
        SOULSTONEJIAOBU = 72,
        SOULSTONEXIANGLIAN = 73,
        SOULSTONEJIEZHI = 74,
    }

    /// <summary>Kinds of items and rewards; 8888 is any other item.</summary>
    public enum ITEMTYPE
    {
        /// <summary>
        /// A kind is not an item number: 1 is EQUIPMENT here but GOLD in ITEM, so plain ints of the
        /// two must be kept apart.
        /// </summary>
        EQUIPMENT = 1,
        COIN = 2,
        METAL = 3,
        CRYSTAL = 4,
        STONE = 5,
        GEM = 6,
        POTION = 7,
        BOOK = 8,
        ITEMRANDOMEQUIPMENT = 9,
        ITEMRANDOMGEM = 10,
        ITEMKEY = 11,
        ITEMCHEST = 12,
        /// <summary>
        /// Lies far outside the run 1 to 12, so new kinds can follow from 13 without meeting it. An
        /// array indexed by kind would need 8889 slots for this one value; a dictionary or a switch
        /// avoids that.
        /// </summary>
        ITEMOTHERS = 8888,
    }

    /// <summary>Task condition types counted by the task listener.</summary>
    public enum TASKTYPE
    {
        ARRIVEAREA = 1,
        KILLMONSTER = 2,
        KILLINSTANCEMONSTER = 3,
        PASSINSTANCE = 4,
        /// <summary>
        /// The types ending in TO are conditions of their own, not flags on the type before: 5 and
        /// 6 for the level, 7 and 8 for the job level. A switch needs a case for each.
        /// </summary>
        UPGRADELEVEL = 5,
        UPGRADELEVELTO = 6,
        UPGRADEJOBLEVEL = 7,
        UPGRADEJOBLEVELTO = 8,
        GETITEM = 9,
        HAVEITEM = 10,
        GETEQUIP = 11,
        HAVEEQUIP = 12,
        USEEQUIP = 13,
        EQUIPSKILL = 14,
        UPGRADESKILL = 15,
        QHEQUIP = 16,
        XLEQUIP = 17,
        CZEQUIP = 18,
        JCEQUIP = 19,
        CCEQUIP = 20,
        XQEQUIP = 21,
        GEMCOMBINE = 22,
        MATERIALCOMBINE = 23,
        TAKESTARCHEST = 24,
        OPENUI = 25,
        PLAYAD = 26,
        HAVEANDWEARQHEQUIP = 27,
        HAVEANDWEARXLEQUIP = 28,
        HAVEANDWEARGEMEQUIP = 29,
        HAVESKILL = 30,
        HISTORYPLAYADCOUNT = 31,
        HISTORYGETGOLD = 32,
        HISTORYUSEGOLD = 33,
        /// <summary>
        /// The dungeon order here is MAIN, BIG, YISHOU, TRAIN, while SYS has TRAINDUN 23 before
        /// BIGDUN 28. Pair them by name: MAINDUN 20 goes with 34, a distance of 14, but BIGDUN 28
        /// with 35, a distance of 7.
        /// </summary>
        HISTORYMAINDUNPASS = 34,
        HISTORYBIGDUNPASS = 35,
        HISTORYYISHOUDUNPASS = 36,
        HISTORYTRAINDUNPASS = 37,
    }

    /// <summary>Jobs of heroes and monsters.</summary>
    public enum JOB
    {
        WARRIOR = 1,
        HUNTER = 2,
        MAGE = 3,
        PRIEST = 4,
        ASSASSIN = 5,
        KNIGHT = 6,
        /// <summary>
        /// Set well clear of the jobs 1 to 6. Enum.GetValues returns it with them, so code that
        /// lists jobs has to leave it out itself.
        /// </summary>
        MONSTERRANDOMJOB = 999,
    }

    /// <summary>Equipment parts (slots).</summary>
    public enum EP
    {
        WEAPON = 1,
        SECONDWEAPON = 2,
        HEAD = 3,
        SHOULDER = 4,
        CLOTHES = 5,
        BELT = 6,
        TROUSERS = 7,
        GLOVE = 8,
        SHOES = 9,
        NECKLACE = 10,
        RING = 11,
        /// <summary>
        /// The parts run from 1 to 12 without a gap; an array indexed directly by part therefore
        /// needs 13 slots, with slot 0 unused.
        /// </summary>
        EXCLUSIVE = 12,
    }

    /// <summary>Equipment qualities, poor to legendary, then artifacts and the inherit quality.</summary>
    public enum EQ
    {
        POOR = 1,
        NORMAL = 2,
        EXCELLENT = 3,
        RARE = 4,
        EPIC = 5,
        /// <summary>
        /// Comparisons go by number, so quality &gt;= LEGEND also lets ARTIFACTS 7 and INHERIT 8
        /// through; a test for this quality alone needs equality.
        /// </summary>
        LEGEND = 6,
        ARTIFACTS = 7,
        INHERIT = 8,
    }

    /// <summary>Equipment catalogs: the armour classes and accessories.</summary>
    public enum EC
    {
        PLATE = 1,
        LEATHER = 2,
        CLOTH = 3,
        /// <summary>
        /// Shares the run with the armour classes without being one, so a loop over armour ends at
        /// CLOTH, 3.
        /// </summary>
        ACCESSORY = 4,
    }

    /// <summary>Weapon hand kinds.</summary>
    public enum EPT
    {
        MAINHAND = 1,
        TWOHAND = 2,
    }

    /// <summary>Word pools that are neither a part nor a job.</summary>
    public enum WP
    {
        /// <summary>
        /// The number 1 is also EP.WEAPON and JOB.WARRIOR, so a pool's number means something only
        /// together with the enum it came from.
        /// </summary>
        STARTER = 1,
    }

    /// <summary>Battle attributes.</summary>
    public enum BA
    {
        HP = 1,
        MP = 2,
        AP = 3,
        /// <summary>
        /// Not to be confused with the enum EP of equipment parts: BA.EP is the attribute 4,
        /// EP.SHOULDER the part 4.
        /// </summary>
        EP = 4,
        ATK = 5,
        MATK = 6,
        DEF = 7,
        MDEF = 8,
        XATK = 9,
        XDEF = 10,
        ASPD = 11,
        MOVESPEED = 12,
        /// <summary>
        /// The recoveries follow the order of HP, MP, AP and EP at a distance of 12: MP 2 gives
        /// MPRECOVER 14, and EP 4 gives EPRECOVER 16. Renumbering either group would break that
        /// match.
        /// </summary>
        LIFERECOVER = 13,
        MPRECOVER = 14,
        APRECOVER = 15,
        EPRECOVER = 16,
    }

    /// <summary>Base attributes.</summary>
    public enum CA
    {
        /// <summary>
        /// These numbers overlap those of BA: 1 is VIT here and HP there, so an attribute number
        /// has to travel with its enum.
        /// </summary>
        VIT = 1,
        STR = 2,
        AGI = 3,
        INT = 4,
        FIR = 5,
    }

    /// <summary>Skill attack modes.</summary>
    public enum AM
    {
        MELEE = 1,
        RANGE = 2,
        PASSIVE = 3,
    }

    /// <summary>Element types of damage.</summary>
    public enum ELE
    {
        FIRE = 1,
        ICE = 2,
        LIGHTING = 3,
        POISION = 4,
        ARCANE = 5,
        HOLY = 6,
        PHY = 7,
    }

    /// <summary>Monster qualities.</summary>
    public enum MQ
    {
        NORMALMONSTER = 1,
        RAREMONSTER = 2,
        /// <summary>
        /// The highest quality, so a test for quality &gt;= RAREMONSTER takes bosses as well.
        /// </summary>
        BOSSMONSTER = 3,
    }

    /// <summary>Monster catalogs.</summary>
    public enum MC
    {
        ANIMAL = 1,
        PLANT = 2,
        CORROSION = 3,
        DEVIL = 4,
        HUMAN = 5,
        GIANT = 6,
    }

    /// <summary>Kinds of design data.</summary>
    public enum CLS
    {
        /// <summary>
        /// Says which kind of data is meant, not which entry: CLS.JOB is 1 whatever the job, while
        /// JOB.MAGE is 3.
        /// </summary>
        JOB = 1,
        EQUIP = 2,
        LEVEL = 3,
        EXP = 4,
        ATTR = 5,
        EQUIPTYPE = 6,
        EQUIPCATALOG = 7,
        EQUIPPART = 8,
        EQUIPQUALITY = 9,
        ITEM = 10,
        ATTACKMODE = 11,
        ELEMENTTYPE = 12,
        MONSTERQUALITY = 13,
        MONSTERCATALOG = 14,
        WORD = 15,
        SKILLWORD = 16,
        SKILL = 17,
        ATTACKSCOPE = 18,
        BOOMSCOPE = 19,
        LIMITSCOPE = 20,
        LIMITANGLE = 21,
        LIMITRADIUS = 22,
    }

    /// <summary>Names of design-table columns.</summary>
    public enum CELL
    {
        KEY = 1,
        SAVEKEY = 2,
        IMAGEINDEX = 3,
        INDEX = 4,
        VALUE = 5,
        ENUM = 6,
        CN = 7,
        EN = 8,
        CATALOG = 9,
        TYPE = 10,
        EXPLAIN = 11,
        GROUP = 12,
        BELONG = 13,
        WEIGHT = 14,
        REMOVE = 15,
        OTHER = 16,
        NAME = 17,
        PRECONDITION = 18,
        CONDITION = 19,
        POSITION = 20,
        FILLIMAGE = 21,
        IMAGE = 22,
        MINLEVEL = 23,
        MAXLEVEL = 24,
        DUNGEONTYPE = 25,
        DUNGEON = 26,
        DESCRIBE = 27,
        FLYSPEED = 28,
        FLYDISTANCE = 29,
        SHOOTITEM = 30,
        COST = 31,
        VISIBLE = 32,
        SETUPONCEEFFECT = 33,
        SETUPONCEAREAEFFECT = 34,
        SETUPREPEATEFFECT = 35,
        SETUPEFFECT = 36,
        SHOOTEFFECT = 37,
        SHOOTPATH = 38,
        AREAEFFECT = 39,
        AREATARGETEFFECT = 40,
        AREATARGETPLAYEFFECT = 41,
        AREARANDOMSHOOTEFFECT = 42,
        AREARANDOMPLAYEFFECT = 43,
        PLAYEFFECT = 44,
        PLAYTARGETEFFECT = 45,
        ARRIVEEFFECT = 46,
        HITEFFECT = 47,
        LINKEFFECT = 48,
        BUFFEFFECT = 49,
        BEHITEFFECT = 50,
        SHAKEFLAG = 51,
        FLYTIME = 52,
        FREEANGLE = 53,
        HOLDCAST = 54,
        BACKSHAKE = 55,
        GCD = 56,
        STAYCAST = 57,
        PRESHAKE = 58,
        POWERTABLE = 59,
        PARAMTABLE = 60,
        SPAWNLOGICSTRING = 61,
        DEADLOGICSTRING = 62,
        DAMAGELOGICSTRING = 63,
        DESTROYSELF = 64,
        BODYRADIUS = 65,
        SPECIALFLAGS = 66,
        STARTPOINTMODE = 67,
        FLYMODE = 68,
        ENDPOINTMODE = 69,
        FORMULA = 70,
        REWARDMUL = 71,
        MULVALUE = 72,
        RATE = 73,
        EXTRADAMAGE = 74,
        REWARD = 75,
        COUNT = 76,
        JOBMAINATTR = 77,
        PHYORMAGIC = 78,
        ENGRYCATALOG = 79,
        ENGRYRECOVERY = 80,
        ENGRYBASEVALUE = 81,
        RANDOMCOND = 82,
        TIMES = 83,
        RATIO = 84,
        ATTACKCATALOG = 85,
        NORMALATTACK = 86,
        SKILLATTACK = 87,
        CARRYFLAG = 88,
        BRIEF = 89,
        DESIGNSTAT = 90,
        DEFAULTSELECTION = 91,
        SELECTION = 92,
        /// <summary>
        /// The skill sound rows have fields of the same names, ShootSound and HitSound;
        /// CAudioHelper.GetSoundNames gathers both for every row, skipping empty and repeated
        /// names.
        /// </summary>
        SHOOTSOUND = 93,
        HITSOUND = 94,
        /// <summary>
        /// The numbers jump from 94 to 201, so 95 to 200 name no column. The growth columns after
        /// this one run HP, ATK, DEF, MATK, while BA has ATK 5, MATK 6, DEF 7; map them one by one.
        /// </summary>
        UPGRADECOST = 201,
        HPGROW = 202,
        ATKGROW = 203,
        DEFGROW = 204,
        MATKGROW = 205,
    }

    /// <summary>Kinds of affix words.</summary>
    public enum WORDTYPE
    {
        ATTACK = 1,
        DEFENCE = 2,
        HEALPOINT = 3,
        MAGICPOINT = 4,
        /// <summary>
        /// Follows its run directly, unlike ITEMTYPE.ITEMOTHERS, so a new kind would take 6 and
        /// come after it; code must not rely on this member being the last.
        /// </summary>
        OTHERWORDTYPE = 5,
    }

    /// <summary>What a skill word changes.</summary>
    public enum NOUN
    {
        ANGLE = 1,
        RADIUS = 2,
        RADIUSMUL = 3,
        ADDITIONALEFFECT = 4,
        POWER = 5,
        COOLDOWN = 6,
        GROW = 7,
    }

    /// <summary>Verbs of skill words.</summary>
    public enum VERB
    {
        SMITHINGLOCK = 1,
    }

    /// <summary>Variables of skill words.</summary>
    public enum VAR
    {
        SLOT = 1,
        /// <summary>
        /// Names the variable, not a value of it: the qualities themselves are in EQ, where 2 is
        /// NORMAL.
        /// </summary>
        QUALITY = 2,
    }
}
