namespace Engine.Tweening;

/// <summary>How a rotation tween reads its Euler angles; numbered as the game passes them.</summary>
public enum RotateMode
{
    /// <summary>To the given angles by the shortest way per axis (never more than 180 degrees).</summary>
    Fast = 0,

    /// <summary>To the given angles the long way as written: from 0 to 720 turns twice.</summary>
    FastBeyond360 = 1,

    /// <summary>Adds the angles to the current rotation about the world (or parent) axes.</summary>
    WorldAxisAdd = 2,

    /// <summary>Adds the angles to the current rotation about the object's own axes.</summary>
    LocalAxisAdd = 3,
}
