using Coms;

/// <summary>Turns a HUD object on the battle clock.</summary>
public class UIBattleSequenceRotater : CmSequenceRotater
{
}
