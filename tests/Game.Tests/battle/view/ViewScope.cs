using arpg2;
using Coms;
using Engine;
using Engine.Input;
using Game.Tests.core;

namespace Game.Tests.battle.view;

/// <summary>
/// One test's battle display: a headless host on a manual clock and the battle clock from 0 at speed 1, advanced by
/// each frame's time times its speed before the frame runs, as the battle scene does. Statics are put back on dispose.
/// </summary>
internal sealed class ViewScope : IDisposable
{
    public const float Dt = 1f / 60f;

    public ViewScope(int logLevel = 1)
    {
        Core = new CoreScope(logLevel);
        ResetStatics();
    }

    public CoreScope Core { get; }

    public EngineHost Host => Core.Host;

    public ThreadLog Log => Core.Log;

    /// <summary>One frame of <paramref name="dt"/> engine seconds.</summary>
    public void Frame(float dt = Dt)
    {
        CssTimeCenter.AddDeltaTime(dt);
        Host.Step(1, dt);
    }

    /// <summary>One frame of <paramref name="dt"/> engine seconds with the devices in <paramref name="input"/>.</summary>
    public void Frame(InputState input, float dt = Dt)
    {
        CssTimeCenter.AddDeltaTime(dt);
        Host.Frame(dt, input);
    }

    /// <summary>Frames of <paramref name="dt"/> until <paramref name="seconds"/> of engine time have passed.</summary>
    public void Run(float seconds, float dt = Dt)
    {
        var n = (int)MathF.Round(seconds / dt);
        for (var i = 0; i < n; i++)
        {
            Frame(dt);
        }
    }

    public void Dispose()
    {
        ResetStatics();
        Core.Dispose();
    }

    private static void ResetStatics()
    {
        CssTimeCenter.ResetForTests();
        SBattleFPS.ResetForTests();
        UseSkillLayer3D.turboTickCount.Reset();
        ImageText.sSprites = null;
    }
}
