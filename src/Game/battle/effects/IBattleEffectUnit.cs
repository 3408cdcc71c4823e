using Coms;
using Engine;

namespace arpg2;

/// <summary>
/// What the effects read of a unit's view: its scene object, size, kind, the two images effects are hung under and
/// the few attributes and hooks the spawner uses. The battle's unit view implements it.
/// </summary>
public interface IBattleEffectUnit
{
    /// <summary>The unit's own scene object in the battle layer; tests false once the view is gone.</summary>
    SceneObject gameObject { get; }

    float bodyRadius { get; }

    UnitType unitType { get; }

    /// <summary>The child sprite that turns with the unit's facing.</summary>
    Transform dirImage { get; }

    /// <summary>The body sprite, not turned.</summary>
    Transform sprImage { get; }

    /// <summary>The name of the unit's battle picture, the one its body shows; empty without one.</summary>
    string imageIndex { get; }

    float GetAttrFloat(string name);

    /// <summary>The name of the unit's first skill, or null.</summary>
    string? GetFirstSkillName();

    void ShakeCamera();

    /// <summary>Keeps a held-cast effect under the sprite image and records it among the unit's held-cast effects.</summary>
    void SetupEffect(CmBattleEffectObject effect, bool freeDir, bool backShakeRelease);
}
