/*
 * Gives the effect spawner a unit made of a real scene object with two child images, whose answers
 * come from plain fields a test can set. ShakeCamera and SetupEffect only record that they were
 * called.
 */
using System.Numerics;
using arpg2;
using Coms;
using Engine;

namespace Game.Tests.battle.effects;

/// <summary>A unit view with the two images effects hang under, counting the hooks the spawner calls.</summary>
internal sealed class FakeUnit : IBattleEffectUnit
{
    public FakeUnit(int id, Vector3 pos, float body, UnitType type)
    {
        Id = id;
        gameObject = new SceneObject("Unit" + id);
        gameObject.Transform.LocalPosition = pos;
        bodyRadius = body;
        unitType = type;
        dirImage = new SceneObject("dirImage").Transform;
        dirImage.SetParent(gameObject.Transform, false);
        sprImage = new SceneObject("sprImage").Transform;
        sprImage.SetParent(gameObject.Transform, false);
    }

    public int Id { get; }

    public SceneObject gameObject { get; }

    public float bodyRadius { get; set; }

    public UnitType unitType { get; set; }

    public Transform dirImage { get; }

    public Transform sprImage { get; }

    public string imageIndex { get; set; } = string.Empty;

    public float attackSpeed = 1f;
    public string? firstSkill = null;
    public int shakes;
    public List<CmBattleEffectObject> held = [];

    /// <summary>
    /// Only the attack speed attribute has a value; other names read as 0 without an error.
    /// </summary>
    public float GetAttrFloat(string name) => name == "攻速" ? attackSpeed : 0f;

    public string? GetFirstSkillName() => firstSkill;

    public void ShakeCamera() => shakes++;

    /// <summary>
    /// Keeps the effect in a list and ignores both flags. It neither attaches nor ends the effect,
    /// so a test that wants it gone has to destroy it.
    /// </summary>
    public void SetupEffect(CmBattleEffectObject effect, bool freeDir, bool backShakeRelease) => held.Add(effect);
}
