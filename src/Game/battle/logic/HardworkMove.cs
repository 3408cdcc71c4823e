using System.Numerics;

namespace arpg2;

/// <summary>An older move order record; nothing makes one.</summary>
public class HardworkMove : EventObject
{
    public int rid;
    public Vector3 srcPos;
    public Vector3 dstPos;
    public Vector3 dir;
    public float speed;
    public bool fresh;
}
