using System.Numerics;
using Coms;

/// <summary>A blade flash that pops up late and slides down.</summary>
#pragma warning disable IDE1006 // the templates name the pieces this way
public class go_daoguang3_controller : CmBattleEffectController
#pragma warning restore IDE1006
{
    protected override void OnCreate()
    {
        base.OnCreate();
        AddScaler(Zero, (Zero, 0.1f), (One, 0.075f), (Zero, 0.075f));
        AddMover(new Vector3(0f, 1f, 0f), (new Vector3(0f, 1f, 0f), 0.1f), (new Vector3(0f, -1f, 0f), 0.15f));
    }
}
