using Coms;

/// <summary>An effect piece whose template sets everything.</summary>
#pragma warning disable IDE1006 // the templates name the pieces this way
public class go_xuanfeng_controller : CmBattleEffectController
#pragma warning restore IDE1006
{
}
