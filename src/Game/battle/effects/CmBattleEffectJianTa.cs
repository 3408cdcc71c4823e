using Engine;

namespace Coms;

/// <summary>A trampling blade turned by its template's rotater.</summary>
public class CmBattleEffectJianTa : CmBattleEffectObject
{
    public Transform? rotater;
}
