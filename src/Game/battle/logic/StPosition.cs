using System.Numerics;

namespace arpg2;

/// <summary>A point on the battle plane and a facing.</summary>
public class StPosition : StObject
{
    public Vector3 pos;

    /// <summary>Unit vector on the plane; (0, 1, 0) is the neutral facing.</summary>
    public Vector3 fdir;

    /// <summary>Turns to d unless the unit may not turn ("禁止转向").</summary>
    public void SetDir(StUnit? unit, Vector3 d)
    {
        if (unit is not null && SLAttr.GetBool(unit, "禁止转向"))
        {
            return;
        }
        fdir = d;
    }

    /// <summary>Turns to d whatever the unit's attributes say.</summary>
    public void ForceDir(StUnit? unit, Vector3 d)
    {
        fdir = d;
        if (unit is not null && unit.name == "散射SP")
        {
            CDebug.LogTempFormat("设置散射SP的角度为:{0}", d);
        }
    }

    public Vector3 GetDir() => fdir;

    public void CopyFrom(StPosition other)
    {
        pos = other.pos;
        fdir = other.fdir;
    }
}
