/*
 * Adapts a CBattleChar to the IBattleEffectUnit interface the effects work with. Values are read
 * through to the view on access, so nothing is cached here, and Of hands out the same adapter for
 * the same view.
 */
using System.Runtime.CompilerServices;
using Coms;
using Engine;

namespace arpg2;

/// <summary>A battle unit view as the effects see it; one per view.</summary>
public sealed class CBattleCharEffectUnit : IBattleEffectUnit
{
    /// <summary>
    /// Keys are held weakly: an entry does not keep its view alive, even though the adapter points
    /// back at it.
    /// </summary>
    private static readonly ConditionalWeakTable<CBattleChar, CBattleCharEffectUnit> Views = new();

    private readonly CBattleChar bc;

    private CBattleCharEffectUnit(CBattleChar bc)
    {
        this.bc = bc;
    }

    public static CBattleCharEffectUnit Of(CBattleChar bc) => Views.GetValue(bc, b => new CBattleCharEffectUnit(b));

    public SceneObject gameObject => bc.SceneObject;

    public float bodyRadius => bc.bodyRadius;

    public UnitType unitType => bc.unitType;

    // A view built without its images hangs its effects on itself.
    public Transform dirImage => bc.dirImage ? bc.dirImage!.Transform : bc.Transform;

    public Transform sprImage => bc.sprImage ? bc.sprImage!.Transform : bc.Transform;

    public string imageIndex => bc.BattlePicture;

    public float GetAttrFloat(string name) => bc.GetAttrFloat(name);

    public string? GetFirstSkillName() => bc.skillList.Count > 0 ? bc.skillList[0].name : null;

    public void ShakeCamera() => bc.ShakeCamera();

    /// <summary>
    /// Only records the effect's object in the view's effectSetuped.
    /// </summary>
    public void SetupEffect(CmBattleEffectObject effect, bool freeDir, bool backShakeRelease) => bc.effectSetuped.Add(effect.SceneObject);
}
