using Engine;

namespace Coms;

/// <summary>Ground spikes moved and scaled by their template.</summary>
public class CmBattleEffectTuCi : CmBattleEffectObject
{
    public Transform? mover;
    public Transform? scaler;
}
