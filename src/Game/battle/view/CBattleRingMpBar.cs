/// <summary>The ring bar in MP colours.</summary>
public class CBattleRingMpBar : CBattleRingHpBar
{
    protected override void OnStart() => SetImages("mp_arc_bg", "mp_arc_mask", "mp_arc_full");
}
