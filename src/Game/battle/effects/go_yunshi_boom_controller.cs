using System.Numerics;
using Coms;

/// <summary>A meteor's blast: grows, turns a little from where it stands and fades.</summary>
#pragma warning disable IDE1006 // the templates name the pieces this way
public class go_yunshi_boom_controller : CmBattleEffectController
#pragma warning restore IDE1006
{
    protected override void OnCreate()
    {
        base.OnCreate();
        AddScaler(Zero, (new Vector3(1f, 1f, 0f), 0.15f));
        var e = Transform.LocalEulerAngles;
        AddRotater(e, (new Vector3(e.X, e.Y, e.Z - 30f), 0.3f));
        AddFader(1f, (1f, 0.15f), (0f, 0.15f));
    }
}
