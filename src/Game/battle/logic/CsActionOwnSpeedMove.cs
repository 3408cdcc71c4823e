using System.Numerics;

namespace arpg2;

/// <summary>A move at a speed of its own instead of the unit's move speed: a flight or a forced move.</summary>
public abstract class CsActionOwnSpeedMove : CsActionMove
{
    public float speed;

    public override float GetSpeed() => speed;

    /// <summary>A move of type T to dst, timed from now; nothing when the unit stands there or the speed is 0.</summary>
    protected static T? Create<T>(LBattle bat, StUnit unit, Vector3 dst, float speed, ActionType type)
        where T : CsActionOwnSpeedMove, new()
    {
        var distance = SMath.CalcDistance(unit.position.pos, dst);
        if (StandsAt(unit, dst) || speed == 0f || distance == 0f)
        {
            return null;
        }
        var action = new T { speed = speed };
        action.Begin(bat, unit, type, dst, distance / speed);
        action.Started(distance);
        return action;
    }

    /// <summary>What the view or the log learns of a new move of this kind.</summary>
    protected abstract void Started(float distance);
}
