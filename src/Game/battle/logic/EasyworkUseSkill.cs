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
    public static EasyworkUseSkill Create(int rid, int index, StPosition? groundPosition)
    {
        var now = CssTimeCenter.timeSinceStartup;
        return new EasyworkUseSkill { rid = rid, index = index, groundPosition = groundPosition, tickB = now, tickE = now };
    }
}
