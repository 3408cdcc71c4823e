using Engine;

namespace Coms;

/// <summary>A returning slash turned by its template's rotater.</summary>
public class CmBattleEffectHuiZhan : CmBattleEffectObject
{
    public Transform? rotater;
}
