/*
 * Advances tasks when game actions happen. Construction registers TaskCommonCallback for each pair
 * of task type and action; when an action fires, the callback asks CTaskMgr for the tasks of that
 * type, drops those not open, and lets UpdateTaskNewProgres compare the task's conditions with the
 * action's arguments. The outcome goes back to CTaskMgr.UpdateProgress, through Add as an
 * increment or through Set as a fresh total. InitTaskNewProgress enters the same rules without an
 * action, so a new recounting task starts at what the player already has. No progress is kept
 * here; it belongs to the tasks and their manager.
 */
using System.Globalization;
using static CActionListener;

/// <summary>
/// Turns the event bus's actions into task progress: one handler bound to every action, with the task types
/// each action can advance as its parameters. A rule either adds to a task's progress or recounts it from the
/// player's state.
/// </summary>
public class CTaskListener
{
    /// <summary>Which actions advance which task types, in registration order.</summary>
    private static readonly (CEnum.TASKTYPE TaskType, ActionType[] Actions)[] Bindings =
    [
        (CEnum.TASKTYPE.KILLMONSTER, [ActionType.KillMonster]),
        (CEnum.TASKTYPE.KILLINSTANCEMONSTER, [ActionType.KillInstanceMonster]),
        (CEnum.TASKTYPE.PASSINSTANCE, [ActionType.PassInstance]),
        (CEnum.TASKTYPE.UPGRADELEVEL, [ActionType.UpgradeLevel]),
        (CEnum.TASKTYPE.UPGRADELEVELTO, [ActionType.UpgradeLevel]),
        (CEnum.TASKTYPE.GETITEM, [ActionType.GetItem]),
        (CEnum.TASKTYPE.HAVEITEM, [ActionType.GetItem]),
        (CEnum.TASKTYPE.GETEQUIP, [ActionType.GetEquip]),
        (CEnum.TASKTYPE.USEEQUIP, [ActionType.UseEquip]),
        (CEnum.TASKTYPE.EQUIPSKILL, [ActionType.EquipSkill]),
        (CEnum.TASKTYPE.UPGRADESKILL, [ActionType.UpgradeSkill]),
        (CEnum.TASKTYPE.QHEQUIP, [ActionType.QiangHuaEquip]),
        (CEnum.TASKTYPE.XLEQUIP, [ActionType.XiLianEquip]),
        (CEnum.TASKTYPE.XQEQUIP, [ActionType.XiangQianEquip]),
        (CEnum.TASKTYPE.GEMCOMBINE, [ActionType.GemCombine]),
        (CEnum.TASKTYPE.TAKESTARCHEST, [ActionType.TakeStarChest]),
        (CEnum.TASKTYPE.OPENUI, [ActionType.OpenUI]),
        (CEnum.TASKTYPE.PLAYAD, [ActionType.PlayAd]),
        (CEnum.TASKTYPE.HAVEANDWEARQHEQUIP, [ActionType.QiangHuaEquip, ActionType.UseEquip, ActionType.UnUseEquip]),
        (CEnum.TASKTYPE.HAVEANDWEARXLEQUIP, [ActionType.XiLianEquip, ActionType.UseEquip, ActionType.UnUseEquip]),
        (CEnum.TASKTYPE.HAVEANDWEARGEMEQUIP, [ActionType.XiangQianEquip, ActionType.UnXiangQianEquip, ActionType.UseEquip, ActionType.UnUseEquip]),
        (CEnum.TASKTYPE.HAVESKILL, [ActionType.UpgradeSkill, ActionType.RandomUpgradeSkill]),
        (CEnum.TASKTYPE.HISTORYPLAYADCOUNT, [ActionType.PlayAd]),
        (CEnum.TASKTYPE.HISTORYGETGOLD, [ActionType.GetGold]),
        (CEnum.TASKTYPE.HISTORYUSEGOLD, [ActionType.UseGold]),
        (CEnum.TASKTYPE.HISTORYMAINDUNPASS, [ActionType.PassInstance]),
        (CEnum.TASKTYPE.HISTORYBIGDUNPASS, [ActionType.PassInstance]),
        (CEnum.TASKTYPE.HISTORYYISHOUDUNPASS, [ActionType.PassInstance]),
        (CEnum.TASKTYPE.HISTORYTRAINDUNPASS, [ActionType.PassInstance]),
    ];

    public CPlayerData playerData;

    public CTaskMgr taskMgr;

    public CTaskListener(CTaskMgr taskMgr, CPlayerData playerData)
    {
        this.taskMgr = taskMgr;
        this.playerData = playerData;
        // Registration comes last because a callback needs both fields set.
        AddTaskListener();
    }

    /// <summary>The types whose rule recounts from the player's state; a new task of these starts at its count.</summary>
    public static bool IsRecountType(int taskType) => taskType is (int)CEnum.TASKTYPE.UPGRADELEVELTO or (int)CEnum.TASKTYPE.HAVEITEM
        or (>= (int)CEnum.TASKTYPE.HAVEANDWEARQHEQUIP and <= (int)CEnum.TASKTYPE.HISTORYTRAINDUNPASS);

    public void AddTaskListener()
    {
        foreach (var (taskType, actions) in Bindings)
        {
            foreach (var action in actions)
            {
                // One registration per pair: HAVEANDWEARGEMEQUIP gets four, while a single
                // PassInstance action reaches five task types, each through its own call.
                RegisterListenTaskTypeCallback((int)taskType, action);
            }
        }
    }

    /// <summary>
    /// The task type travels as the callback parameter; it is the only thing that tells the shared
    /// handler which rule to run, so it must stay an int.
    /// </summary>
    public void RegisterListenTaskTypeCallback(int taskType, ActionType actionType) => RegisterListener(actionType, TaskCommonCallback, taskType);

    public void TaskCommonCallback(object? cbParam, List<object> args)
    {
        // A null list means there is nothing to advance for this type, which is a normal outcome
        // and not an error.
        if (cbParam is not int taskType || taskMgr.GetMappingList(taskType) is not { } tasks)
        {
            return;
        }
        // A rule may finish or add tasks; the length is read again at every step.
        for (var i = 0; i < tasks.Count; i++)
        {
            var task = tasks[i];
            // Tested when the task is reached rather than filtered beforehand, so a change made by
            // an earlier step of this loop is taken into account.
            if (CheckTaskInListen(task))
            {
                UpdateTaskNewProgres(taskType, task, args);
            }
        }
    }

    /// <summary>
    /// A null task fails the pattern and gives false. The prerequisite is looked up by the design
    /// id, whereas progress is reported by the task's own taskId.
    /// </summary>
    public bool CheckTaskInListen(CTaskData? taskData) =>
        taskData is { isTaskFinish: false, isTaskReward: false } && taskMgr.IsPreTaskFinish(taskData.taskDId);

    /// <summary>The first count of a new task: the recounting types start at their current value, the others at 0.</summary>
    public void InitTaskNewProgress(CTaskData taskData)
    {
        if (CheckTaskInListen(taskData) && IsRecountType(taskData.taskType))
        {
            // Empty arguments are enough because the recounting rules read only the conditions and
            // the player's state. A rule that reads args must not be added to IsRecountType.
            UpdateTaskNewProgres(taskData.taskType, taskData, []);
        }
    }

    /// <summary>
    /// Applies the one rule of the task type. The layout of args depends on the action, so each
    /// case reads its own positions; a condition that does not match leaves the progress untouched.
    /// </summary>
    public void UpdateTaskNewProgres(int taskType, CTaskData taskData, List<object> args)
    {
        // Conditions come from the manager by taskId, not from the design row directly, as a
        // dynamic task carries its own copy. The cases read Count straight away, so a task without
        // conditions needs an empty list, not null.
        var cond = taskMgr.GetTaskCondition(taskData.taskId);
        var id = taskData.taskId;
        switch ((CEnum.TASKTYPE)taskType)
        {
            case CEnum.TASKTYPE.KILLMONSTER:
                // Compared as text, so condition "12" matches an argument of 12 or "12"; with a
                // second argument of 3 the task gains 3. A blank condition matches nothing.
                if (Present(cond, 0) && cond[0] == Text(args, 0))
                {
                    Add(id, Int(args, 1));
                }
                break;
            case CEnum.TASKTYPE.KILLINSTANCEMONSTER:
                // The second condition is optional: missing or blank, it accepts any second
                // argument. The amount is therefore always taken from the third.
                if (cond.Count > 0 && cond[0] == Text(args, 0) && (!Present(cond, 1) || cond[1] == Text(args, 1)))
                {
                    Add(id, Int(args, 2));
                }
                break;
            case CEnum.TASKTYPE.PASSINSTANCE:
                // The action sends a system number but the condition holds its Chinese code name,
                // so the number is translated before comparing.
                if (Present(cond, 0) && cond[0] == SysCodeCn(CUtil.IntParse(Text(args, 0), 0)))
                {
                    Add(id, 1);
                }
                break;
            case CEnum.TASKTYPE.UPGRADELEVEL:
                Add(id, Int(args, 0));
                break;
            case CEnum.TASKTYPE.UPGRADELEVELTO:
                Set(id, playerData.GetHeroLevel());
                break;
            case CEnum.TASKTYPE.GETITEM:
                if (cond.Count > 0)
                {
                    CTaskDefine.SplitItemName(cond[0], out var code, out var level);
                    // With the condition "3级铁锭", only level 3 counts: arguments of that item's id,
                    // 3 and 5 add 5, while level 2 adds nothing. Plain "铁锭" parses to level 0 and
                    // accepts any level.
                    if (ItemId(code) == Text(args, 0) && (level == 0 || level == Int(args, 1)))
                    {
                        Add(id, Int(args, 2));
                    }
                }
                break;
            case CEnum.TASKTYPE.HAVEITEM:
                if (cond.Count > 0)
                {
                    CTaskDefine.SplitItemName(cond[0], out var code, out var level);
                    var itemDId = ItemId(code);
                    // Bag and warehouse are added together, so moving items between them does not
                    // alter the total.
                    Set(id, playerData.GetBagItemCount(itemDId, level) + playerData.GetWareHouseItemCount(itemDId, level));
                }
                break;
            case CEnum.TASKTYPE.GETEQUIP:
                // The order is crossed: the first condition, quality, is matched with the second
                // argument, and the optional part with the first. Quality must be equal here, not
                // merely at least as high.
                if (cond.Count > 0 && CodeEnumByCn(CDesignData.GetEquipQualityPrefix(), cond[0]) == Int(args, 1)
                    && (!Present(cond, 1) || CodeEnumByCn(CDesignData.GetEquipPartPrefix(), cond[1]) == Int(args, 0)))
                {
                    Add(id, Int(args, 2));
                }
                break;
            case CEnum.TASKTYPE.USEEQUIP:
                if (cond.Count == 0 || CodeEnumByCn(CDesignData.GetEquipPartPrefix(), cond[0]) == Int(args, 0))
                {
                    Add(id, 1);
                }
                break;
            case CEnum.TASKTYPE.EQUIPSKILL:
                if (cond.Count > 0 && IsSkillNamed(Text(args, 0), cond[0]))
                {
                    Add(id, 1);
                }
                break;
            case CEnum.TASKTYPE.UPGRADESKILL:
                // Without a condition any skill counts, unlike EQUIPSKILL, which needs a name.
                // RandomUpgradeSkill is not bound to this type; it only refreshes HAVESKILL.
                if (cond.Count == 0 || IsSkillNamed(Text(args, 0), cond[0]))
                {
                    Add(id, 1);
                }
                break;
            case CEnum.TASKTYPE.QHEQUIP:
            case CEnum.TASKTYPE.XLEQUIP:
            case CEnum.TASKTYPE.XQEQUIP:
            case CEnum.TASKTYPE.GEMCOMBINE:
            case CEnum.TASKTYPE.TAKESTARCHEST:
                // These five types look at neither conditions nor arguments; each action is worth
                // one.
                Add(id, 1);
                break;
            case CEnum.TASKTYPE.OPENUI:
                if (cond.Count > 0 && SysCodeCn(Int(args, 0)) == cond[0])
                {
                    Add(id, 1);
                }
                break;
            case CEnum.TASKTYPE.PLAYAD:
                var kind = taskData.IsDynamicReward;
                // An action with an argument advances only tasks of that same reward kind, so
                // "BUFF" moves "BUFF" tasks alone. Without one, it advances every kind except
                // "BUFF" and "TASK_VP", including the empty kind.
                if (args.Count > 0 ? kind == Text(args, 0) : kind is not ("BUFF" or "TASK_VP"))
                {
                    Add(id, 1);
                }
                break;
            case CEnum.TASKTYPE.HAVEANDWEARQHEQUIP:
                if (cond.Count >= 2)
                {
                    var upgrade = CUtil.IntParse(cond[0], 0);
                    var quality = CUtil.IntParse(cond[1], 0);
                    // Both conditions are minimums, upgrade level first. With "5" and "3", worn
                    // pieces of quality 3 at level 6 and quality 4 at level 4 give 1.
                    Set(id, playerData.GetEquipWearList().Count(e => e.equipQuality >= quality && e.equipUpgradeLevel >= upgrade));
                }
                break;
            case CEnum.TASKTYPE.HAVEANDWEARXLEQUIP:
                if (cond.Count >= 2)
                {
                    var wordQuality = CUtil.IntParse(cond[0], 0);
                    var quality = CUtil.IntParse(cond[1], 0);
                    // Each word of a piece must reach the word quality; one lower word rules the
                    // piece out. TrueForAll holds for an empty list, so a piece without words is
                    // judged by its own quality alone.
                    Set(id, playerData.GetEquipWearList().Count(e => e.equipQuality >= quality && e.GetEquipWordList().TrueForAll(w => w.quality >= wordQuality)));
                }
                break;
            case CEnum.TASKTYPE.HAVEANDWEARGEMEQUIP:
                if (cond.Count >= 1)
                {
                    var gemLevel = CUtil.IntParse(cond[0], 0);
                    // Counts gems, not pieces of equipment: two fitting gems in one piece give 2
                    // when each has itemCount 1. Empty sockets can be null and are filtered out
                    // before the sum, which is what makes the null-forgiving access valid.
                    Set(id, playerData.GetEquipWearList().Sum(e => e.GetEquipGemList().Where(g => g?.itemData is { } gem && gem.itemLevel >= gemLevel).Sum(g => g.itemData!.itemCount)));
                }
                break;
            case CEnum.TASKTYPE.HAVESKILL:
                if (cond.Count > 0)
                {
                    var least = CUtil.IntParse(cond[0], 0);
                    // Normal attacks are left out, as in the skill book's total level. With
                    // condition "3", skills at levels 2, 3 and 5 give 2.
                    Set(id, playerData.GetSkillList().Count(s => !CSkillDefine.IsNormalSkill(s.skillDId) && s.skillLevel >= least));
                }
                break;
            case CEnum.TASKTYPE.HISTORYPLAYADCOUNT:
                // This and the following history types set a running total kept by the player, so
                // a task taken late starts with what was done before it.
                Set(id, playerData.GetHistoryTotalPlayAdCount());
                break;
            case CEnum.TASKTYPE.HISTORYGETGOLD:
                Set(id, unchecked((int)playerData.GetHistoryTotalGetGold()));
                break;
            case CEnum.TASKTYPE.HISTORYUSEGOLD:
                Set(id, unchecked((int)playerData.GetHistoryTotalUseGold()));
                break;
            case CEnum.TASKTYPE.HISTORYMAINDUNPASS:
                Set(id, PassedLevelIndex("20"));
                break;
            case CEnum.TASKTYPE.HISTORYBIGDUNPASS:
                Set(id, PassedLevelIndex("28"));
                break;
            case CEnum.TASKTYPE.HISTORYYISHOUDUNPASS:
                Set(id, PassedLevelIndex("29"));
                break;
            case CEnum.TASKTYPE.HISTORYTRAINDUNPASS:
                Set(id, PassedLevelIndex("23"));
                break;
            default:
                break;
        }
    }

    /// <summary>
    /// The last argument says how n is meant: true adds it to the progress, false makes it the new
    /// progress. Recounting must use Set, or every repeated action would add the whole total again.
    /// </summary>
    private void Add(string taskId, int n) => taskMgr.UpdateProgress(taskId, n, true);

    private void Set(string taskId, int n) => taskMgr.UpdateProgress(taskId, n, false);

    /// <summary>
    /// Progress is the position of the highest level within the instance, not the number of passes.
    /// </summary>
    private int PassedLevelIndex(string instanceDId) =>
        CInstanceDefine.GetInstanceLevelIndex(instanceDId, playerData.GetInstanceMaxLevel(instanceDId));

    private static bool Present(List<string> cond, int i) => cond.Count > i && !string.IsNullOrEmpty(cond[i]);

    /// <summary>
    /// A missing or null argument reads as empty text. The invariant culture keeps numbers in the
    /// form the table text uses, whatever the machine's locale.
    /// </summary>
    private static string Text(List<object> args, int i) => i < args.Count ? Convert.ToString(args[i], CultureInfo.InvariantCulture) ?? string.Empty : string.Empty;

    /// <summary>
    /// A boxed int is used as it is; other types go through their text, so callers may send "5" or
    /// 5.
    /// </summary>
    private static int Int(List<object> args, int i) => i < args.Count && args[i] is int n ? n : CUtil.IntParse(Text(args, i), 0);

    private static string SysCodeCn(int sys) => CCodeDictProcessData.GetCodeCn(CDesignData.GetSysTypePrefix(), sys);

    private static int CodeEnumByCn(string prefix, string cn) => CCodeDictProcessData.GetCodeEnumByCodeCn(prefix, cn);

    /// <summary>
    /// Conditions name items in Chinese, while actions and the bag use ids; the id is the code
    /// number as decimal text, so 26 becomes "26".
    /// </summary>
    private static string ItemId(string itemCodeCn) => CodeEnumByCn(CDesignData.GetItemPrefix(), itemCodeCn).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The action carries a skill-tree id and the condition a skill name, so the row links them; an
    /// unknown id gives false.
    /// </summary>
    private static bool IsSkillNamed(string skillDId, string skillName) => CSkillTreeDesignData.GetData(skillDId) is { } row && row.Skill == skillName;
}
