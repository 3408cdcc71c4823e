/*
 * Sets up the scene and static state that an effect test needs and takes it down again. A test
 * opens the scope first, adds units with Unit and table rows with Render and Skill, plays through
 * Effects, then reads what was made with Free. Units and effects hang under one layer, so
 * destroying that layer in Dispose clears them together.
 */
using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Game.Tests.battle.view;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.effects;

/// <summary>
/// A battle display with a battle layer, an empty design-data sandbox for the few render and skill rows a test puts in,
/// a unit registry for the spawner and a seeded random generator.
/// </summary>
internal sealed class EffectScope : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the sandbox is in place before the
    /// view scope opens.
    /// </summary>
    private readonly DesignDataSandbox box = DesignDataSandbox.Empty();
    private readonly Dictionary<int, FakeUnit> units = [];

    public EffectScope(int logLevel = 1)
    {
        V = new ViewScope(logLevel);
        // A fixed seed makes effects that draw from GameRandom repeat exactly from run to run.
        GameRandom.InitState(7);
        CmsBattlePlayEffect.ResetForTests();
        Layer = new SceneObject("BattleLayer").Transform;
        // The lookup runs when the spawner asks, so units added later are found; an unknown id
        // gives null.
        Effects = new CBattleEffects(Layer, id => units.GetValueOrDefault(id));
        // Three templates for three outcomes: a plain effect, an object without an effect
        // component, and a factory that throws.
        Templates.Register("CmBattleEffectProbe", () => new SceneObject("CmBattleEffectProbe").AddComponent<CmBattleEffectObject>().SceneObject);
        Templates.Register("CmBattleEffectNoScript", () => new SceneObject("CmBattleEffectNoScript"));
        Templates.Register("CmBattleEffectThrows", () => throw new InvalidOperationException("broken template"));
    }

    public ViewScope V { get; }

    public Transform Layer { get; }

    public CBattleEffects Effects { get; }

    public FakeUnit Unit(int id, Vector3 pos, float body = 1f, UnitType type = UnitType.Monster)
    {
        var u = new FakeUnit(id, pos, body, type);
        u.gameObject.Transform.SetParent(Layer, false);
        u.gameObject.Transform.LocalPosition = pos;
        units[id] = u;
        return u;
    }

    public static void Render(string skill, params (string Column, string Value)[] cells)
    {
        var row = new CSkillRenderDesignDataDetail { _Key = skill };
        foreach (var (c, v) in cells)
        {
            typeof(CSkillRenderDesignDataDetail).GetField(c)!.SetValue(row, v);
        }
        // Replaces any earlier row for the skill as a whole; cells not passed in keep their
        // defaults.
        CSkillRenderDesignData.arrayDesignData[skill] = row;
    }

    public static void Skill(string skill, string radius = "", string flySpeed = "", string flyTime = "", string holdCast = "") =>
        CSkillsDesignData.arrayDesignData[skill] = new CSkillsDesignDataDetail { _Key = skill, Radius = radius, FlySpeed = flySpeed, FlyTime = flyTime, HoldCast = holdCast };

    /// <summary>The effects directly under the battle layer whose name is the template of that effect name.</summary>
    public List<CmBattleEffectObject> Free(string name = "Probe") =>
        [.. Layer.Children.Select(c => c.SceneObject).Where(o => o && !o.IsDestroyPending && o.Name == "CmBattleEffect" + name).Select(o => o.GetComponent<CmBattleEffectObject>()!)];

    public void Dispose()
    {
        SceneObject.DestroyImmediate(Layer.SceneObject);
        box.Dispose();
        V.Dispose();
    }
}
