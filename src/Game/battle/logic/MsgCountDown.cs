namespace arpg2;

/// <summary>The next batch comes at <see cref="startTick"/>; the view counts down to it.</summary>
public class MsgCountDown : MsgObject
{
    public float startTick;
}
