/*
 * Gives the Enter call in RunPrepare its body; without one the compiler drops that call.
 */
namespace arpg2;

public partial class LBattle
{
    partial void Enter() => SLBattleEntrance.Enter(this);
}
