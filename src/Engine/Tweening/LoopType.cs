namespace Engine.Tweening;

/// <summary>What a tween does when one loop ends and another begins; numbered as the game passes them.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start and play forward again.</summary>
    Restart = 0,

    /// <summary>Play forward, then backward, and so on.</summary>
    Yoyo = 1,

    /// <summary>Each loop starts where the last one ended (a tweener moves on by its change every loop;
    /// a sequence behaves as <see cref="Restart"/>).</summary>
    Incremental = 2,
}
