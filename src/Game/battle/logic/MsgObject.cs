namespace arpg2;

/// <summary>A time-stamped record between logic and view; due once the battle clock reaches <see cref="tickB"/>.</summary>
public class MsgObject : StObject
{
    public float tickB;
}
