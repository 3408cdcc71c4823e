namespace arpg2;

/// <summary>An older skill order record; nothing makes one.</summary>
public class HardworkUseSkill : EventObject
{
    public int rid;
    public int index;
    public object? userdata;
}
