namespace arpg2;

/// <summary>
/// Something a unit does over time, in one of its four action slots. An action that has finished marks
/// itself invalid and its slot clears it; one with wait flags cannot be broken by a new order.
/// </summary>
public class CsAction
{
    public enum ActionType
    {
        Invalid = 0,
        Move = 1,
        MoveCloseTarget = 2,
        Follow = 3,
        StopMove = 4,
        UseSkill = 256,
        UseItem = 257,
        Wait = 4096,
        ForceMove = 0xA100,
        FlyMove = 0xB100,
        AlwaysSamePosition = 0xC100,
    }

    public enum WaitFlag
    {
        None = 0,
        BackShake = 1,
        PreShake = 2,
        Stun = 3,
    }

    public ActionType actType;
    public LBattle bat = null!;
    public StUnit unit = null!;
    public bool invalid;
    public List<WaitFlag>? waitFlags;

    /// <summary>One step of the action.</summary>
    public virtual void Update()
    {
    }

    public bool Valid() => !invalid;

    public bool Invalid() => invalid;

    public void SetInvalid() => invalid = true;

    public ActionType GetActionType() => actType;

    public bool ActionTypeEquals(ActionType at) => actType == at;

    public bool IsCanBreak() => waitFlags is null || waitFlags.Count == 0;

    /// <summary>A fresh start as a new action of the type for the unit (also for one taken over from a spare).</summary>
    protected void Start(ActionType type, LBattle bat, StUnit unit)
    {
        actType = type;
        this.bat = bat;
        this.unit = unit;
        invalid = false;
        waitFlags = null;
    }
}
