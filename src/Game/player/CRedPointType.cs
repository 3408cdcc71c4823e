/// <summary>The dotted paths of the red-point tree. Only the paths of <see cref="arrInitRedPoint"/> have nodes.</summary>
public static class CRedPointType
{
    /// <summary>
    /// Root name: Init skips a path whose first segment differs from it, and a lookup of a
    /// one-segment path succeeds only for this text.
    /// </summary>
    public const string Main = "Main";
    public const string Map = "Main.Map";
    /// <summary>
    /// The dot alone decides the parent, so this is a sibling of "Main.Map" and its count adds to
    /// the root, not to Map.
    /// </summary>
    public const string MapTown = "Main.MapTown";
    public const string MapReward = "Main.MapReward";
    public const string Skill = "Main.Skill";
    public const string SkillEquip = "Main.Skill.Equip";
    /// <summary>
    /// Not in the registered list, so Init builds no node; until a dynamic child "Upgrade" is added
    /// under "Main.Skill", counts read 0 and SetRedPointNum does nothing.
    /// </summary>
    public const string SkillUpgrade = "Main.Skill.Upgrade";
    public const string Bag = "Main.Bag";
    public const string BagAll = "Main.Bag.All";
    public const string BagEquip = "Main.Bag.Equip";
    /// <summary>
    /// Three levels below the root: GetRedPointNumByParent("Main.Bag", "Mat") reaches it as a
    /// grandchild, through "All".
    /// </summary>
    public const string BagMat = "Main.Bag.All.Mat";
    public const string BagGem = "Main.Bag.All.Gem";
    public const string BagOther = "Main.Bag.All.Other";
    public const string BagEquipWear = "Main.Bag.EquipWear";
    public const string EquipUpgrade = "Main.EquipUpgrade";
    public const string EquipSlot = "Main.EquipSlot";
    public const string EquipChangeWord = "Main.EquipChangeWord";
    /// <summary>
    /// Nodes are keyed by the text, so a lookup by child name needs "NewCommerTaskPointer", not the
    /// constant's name.
    /// </summary>
    public const string TaskNewCommerPointer = "Main.NewCommerTaskPointer";
    public const string TaskNewCommer = "Main.TaskNewCommer";
    public const string TaskNewCommerReward = "Main.TaskNewCommer.TaskNewCommerReward";
    public const string TaskDay = "Main.TaskDay";
    public const string TaskDayReward = "Main.TaskDay.TaskDayReward";
    public const string TaskDayPlayAd = "Main.TaskDay.TaskDayPlayAd";
    public const string TaskWeek = "Main.TaskWeek";

    /// <summary>The registered paths, built at start in this order.</summary>
    public static readonly IReadOnlyList<string> arrInitRedPoint =
    [
        Main, Map, MapTown, MapReward, Skill, SkillEquip, Bag, BagAll, BagEquip, BagMat, BagGem, BagOther,
        TaskNewCommerPointer, TaskNewCommer, TaskNewCommerReward, TaskDay, TaskDayReward, TaskWeek,
    ];
}
