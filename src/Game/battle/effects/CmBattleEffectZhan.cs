namespace Coms;

/// <summary>A slash placed by its template: no sizing, no delay and no release of its own; it goes with its parent.</summary>
public class CmBattleEffectZhan : CmBattleEffectObject
{
    protected override void OnStart()
    {
    }
}
