using System.Numerics;
using arpg2;
using Engine.UI;

namespace Game.Tests.battle.view.hud;

/// <summary>A battle entered with the real HUD of one variant; the move orders the control sends are written down.</summary>
internal sealed class HudScope : IDisposable
{
    public HudScope(bool pc = false, bool join = true)
    {
        Scope = new BattleSceneScope(join);
        // After the boot, which takes the flag from the game's configuration.
        CMain.isPlatformPC = pc;
        if (!join)
        {
            return;
        }
        Battle = Scope.Enter();
        Hud = Battle.pBattleUI!;
        // The fade of the scene switch covers the screen for its first frames.
        for (var i = 0; i < 300 && CUI.GetUI<CChangeSceneFinishUI>(CUI.LAYER_TIPS) is not null; i++)
        {
            Scope.Host.Step();
        }
        if (Hud.battleControl is { } control)
        {
            var move = control.touchMoveCallback;
            var stop = control.stopMoveCallback;
            control.touchMoveCallback = p =>
            {
                Moves.Add((Vector3)p!);
                move?.Invoke(p);
            };
            control.stopMoveCallback = () =>
            {
                Stops++;
                stop?.Invoke();
            };
        }
    }

    public BattleSceneScope Scope { get; }

    public CBattle Battle { get; } = null!;

    public UIBattle Hud { get; } = null!;

    public List<Vector3> Moves { get; } = [];

    public int Stops { get; set; }

    public Engine.EngineHost Host => Scope.Host;

    public static Vector2 Centre(RectTransform rt) => rt.WorldRect.Center;

    public void Step(int frames = 1) => UiTestDriver.Step(Host, frames);

    public void Wait(float seconds) => UiTestDriver.Wait(Host, seconds);

    public void Dispose() => Scope.Dispose();
}
