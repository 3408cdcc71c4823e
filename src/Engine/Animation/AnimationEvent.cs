namespace Engine.Animation;

/// <summary>A named moment of a clip, told to the animator's object when playback passes it.</summary>
public sealed record AnimationEvent(float Time, string Name, string Parameter = "");
