/// <summary>The pool that a group's dynamic gold, metal, crystal and gem rewards are dealt from; never stored.</summary>
public class CTaskReward
{
    public int goldCount;
    public int metalCount;
    public int crystalCount;
    public int gemCount;
}
