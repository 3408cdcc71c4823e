namespace Engine.Tweening;

/// <summary>Which local property of a transform a shake or punch moves.</summary>
public enum TransformChannel
{
    Position,

    /// <summary>Euler degrees added about the object's own axes.</summary>
    Rotation,

    Scale,
}
