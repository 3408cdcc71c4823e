using System.Numerics;
using Coms;

/// <summary>Scales a HUD object on the battle clock.</summary>
public class UIBattleSequenceScaler : CmTweener
{
    protected override void OnDoTransform(Vector3 value) => Transform.LocalScale = value;

    protected override Vector3 OnGetTransform() => Transform.LocalScale;
}
