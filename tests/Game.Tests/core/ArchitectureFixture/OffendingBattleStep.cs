using Engine;

namespace Game.Tests.core.ArchitectureFixture;

/// <summary>A step that breaks every battle rule once, for the architecture test to find; nothing runs it.</summary>
internal sealed class OffendingBattleStep
{
    private SceneObject? view;

    public int Step(int seed)
    {
        view ??= null;
        var noise = new Random().Next() + new Random(seed).Next() + GameRandom.Range(0, 10);
        Console.WriteLine(DateTime.Now);
        return noise + (view is null ? 0 : 1);
    }
}
