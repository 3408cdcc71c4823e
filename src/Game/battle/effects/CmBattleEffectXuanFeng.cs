using Engine;

namespace Coms;

/// <summary>A whirlwind turned by its template's rotater.</summary>
public class CmBattleEffectXuanFeng : CmBattleEffectObject
{
    public Transform? rotater;
}
