using System.Globalization;

namespace arpg2;

/// <summary>One active buff: a timed, stackable contribution to the attribute named like the buff.</summary>
public class CsBuff
{
    /// <summary>Runtime id of the cast line that applied it; 0 for birth buffs.</summary>
    public int skillRid;

    public string skillName = string.Empty;

    /// <summary>The attribute the buff raises or lowers.</summary>
    public string buffName = string.Empty;

    public BuffType buffType;
    public int maxBuffCount;
    public int buffCount;

    /// <summary>The contributions this buff wrote; withdrawing them ends the buff.</summary>
    public List<CsAttrValue?> attrValueList = [];

    /// <summary>The entry key: every cast of one skill lands on the same entry.</summary>
    public string GenBuffKey() => skillName + "_" + buffName;

    /// <summary>The name the view knows this application by; another cast line gives another one.</summary>
    public string GenRidKey() => skillName + "_" + buffName + "_" + skillRid.ToString(CultureInfo.InvariantCulture);
}
