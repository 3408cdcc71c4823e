/// <summary>
/// The synchronous event bus of the player data. Raising an action calls every handler bound to it at once:
/// handlers in the order of their first registration, each once per bound parameter (in binding order), or
/// once without a parameter when none is bound.
/// </summary>
public static class CActionListener
{
    public enum ActionType
    {
        KillMonster = 0,
        KillInstanceMonster = 1,
        PassInstance = 2,
        UpgradeLevel = 3,
        GetItem = 4,
        GetEquip = 5,
        UseEquip = 6,
        UnUseEquip = 7,
        EquipSkill = 8,
        UpgradeSkill = 9,
        RandomUpgradeSkill = 10,
        QiangHuaEquip = 11,
        XiLianEquip = 12,
        XiangQianEquip = 13,
        UnXiangQianEquip = 14,
        GemCombine = 15,
        TakeStarChest = 16,
        OpenUI = 17,
        PlayAd = 18,
        GetGold = 19,
        UseGold = 20,
        ENUM_END = 21,
    }

    /// <summary>A handler: the value bound at registration (or null) and the raised action's arguments (texts and ints).</summary>
    public delegate void ActionCallback(object? cbParam, List<object> args);

    private sealed class Binding(ActionCallback cb)
    {
        public readonly ActionCallback cb = cb;
        public readonly List<object> cbParams = [];
    }

    private static readonly Dictionary<ActionType, List<Binding>> callbacks = [];

    public static void RegisterListener(ActionType enumActionType, ActionCallback? cb, object? cbParam = null)
    {
        if (cb is null)
        {
            CDebug.LogErrorFormat("RegisterListener:{0} cb is null", enumActionType);
            return;
        }
        if (!callbacks.TryGetValue(enumActionType, out var bindings))
        {
            bindings = [];
            callbacks[enumActionType] = bindings;
        }
        // Delegates compare by receiver and method, which is what makes two handlers the same.
        var binding = bindings.Find(b => b.cb.Equals(cb));
        if (binding is null)
        {
            binding = new Binding(cb);
            bindings.Add(binding);
        }
        if (cbParam is not null && !binding.cbParams.Contains(cbParam))
        {
            binding.cbParams.Add(cbParam);
        }
    }

    public static void Listen(ActionType enumActionType, List<object> args)
    {
        if (!callbacks.TryGetValue(enumActionType, out var bindings))
        {
            return;
        }
        // The handlers present when the raise began; a parameter bound meanwhile is still delivered.
        foreach (var binding in bindings.ToArray())
        {
            if (binding.cbParams.Count == 0)
            {
                binding.cb(null, args);
                continue;
            }
            for (var i = 0; i < binding.cbParams.Count; i++)
            {
                binding.cb(binding.cbParams[i], args);
            }
        }
    }

    public static void Listen(ActionType enumActionType, params object[] args) => Listen(enumActionType, new List<object>(args));

    public static void Clear() => callbacks.Clear();
}
