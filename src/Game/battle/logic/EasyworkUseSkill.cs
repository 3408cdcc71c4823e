namespace arpg2;

/// <summary>A pending cast handed from a unit's action to the cast loop.</summary>
public class EasyworkUseSkill : EventObject
{
    /// <summary>The caster's runtime id.</summary>
    public int rid;

    /// <summary>The skill's index in the caster's skill list.</summary>
    public int index;

    public StSkill? redirectSkill;
    public StPosition? groundPosition;

    /// <summary>A cast due now.</summary>
    public static EasyworkUseSkill Create(int rid, int index, StPosition? groundPosition) => Create(null, rid, index, groundPosition);

    /// <summary>The same, taking over one of the battle's cast events that the cast loop is done with.</summary>
    internal static EasyworkUseSkill Create(LBattle? bat, int rid, int index, StPosition? groundPosition)
    {
        var now = CssTimeCenter.timeSinceStartup;
        var ev = bat is not null && bat.spareCastEvents.TryPop(out var spare) ? spare : new EasyworkUseSkill();
        ev.rid = rid;
        ev.index = index;
        ev.redirectSkill = null;
        ev.groundPosition = groundPosition;
        ev.tickB = now;
        ev.tickE = now;
        ev.NNNN = false;
        return ev;
    }
}
