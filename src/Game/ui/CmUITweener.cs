using Coms;
using Engine;

/// <summary>The keyframe player on the engine's scaled game time, for interface objects: it goes on while the battle is paused.</summary>
public class CmUITweener : CmTweener
{
    public override float GetTimeSinceStartup() => (float)Time.GameTime;

    public override float GetTimeNowTick() => (float)Time.GameTime;
}
