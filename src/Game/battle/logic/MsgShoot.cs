using System.Numerics;

namespace arpg2;

/// <summary>One extra shot of a multi-shot or a bounce; usually due a little after it was made.</summary>
public class MsgShoot : MsgObject
{
    public int index;
    public int srcRid;
    public List<int> dstRids = [];
    public Vector3 useSkillDir;
    public Vector3 useSkillPos;
    public int linkRid;

    internal override bool Reusable => true;

    internal override void ClearForReuse()
    {
        base.ClearForReuse();
        index = 0;
        srcRid = 0;
        dstRids.Clear();
        useSkillDir = default;
        useSkillPos = default;
        linkRid = 0;
    }
}
