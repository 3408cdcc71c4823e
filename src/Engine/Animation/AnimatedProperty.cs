namespace Engine.Animation;

/// <summary>What a track of a clip moves on its object.</summary>
public enum AnimatedProperty
{
    LocalPosition,

    /// <summary>Euler angles in degrees.</summary>
    LocalEulerAngles,

    LocalScale,
}
