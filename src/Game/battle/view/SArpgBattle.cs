using arpg2;
using Coms;
using Engine;
using Engine.Rendering;
using Engine.World;

/// <summary>The battle scene's small utilities: the driver's template, the atlas lookups and a sprite child.</summary>
public static class SArpgBattle
{
    public const float OneFrameSec = 1f / 60f;

    public const string BattleTemplate = "CBattle";

    public static Sprite? battleAtlas;

    public static Sprite? uiBattleAtlas;

    [CTemplate("CBattle")]
    private static SceneObject BuildTemplate()
    {
        var go = new SceneObject("CBattle");
        go.AddComponent<CBattle>();
        return go;
    }

    /// <summary>A copy of "Prefabs/CBattle" (found by its last segment) named "CBattle", given the scene's picture cache.</summary>
    public static CBattle? CreateBattle(CsSpriteLoader? spriteLoader)
    {
        var name = "Prefabs/" + BattleTemplate;
        var battle = Helper.InstPrefab<CBattle>(name[(name.LastIndexOf('/') + 1)..]);
        if (battle is null)
        {
            CDebug.LogErrorFormat("CreateBattle: no template {0}", name);
            return null;
        }
        battle.SceneObject.Name = BattleTemplate;
        battle.spriteLoader = spriteLoader ?? new CsSpriteLoader();
        return battle;
    }

    public static Sprite GetSprite(string pngName) => SAdapter.LoadBattleSprite(pngName);

    public static Sprite GetUISprite(string pngName) => SAdapter.LoadUIBattleSprite(pngName);

    /// <summary>A child "SpriteRenderer" of <paramref name="parent"/> showing the battle picture <paramref name="pngName"/>.</summary>
    public static SpriteRenderer AddSpriteRenderer(string pngName, Transform parent)
    {
        var go = new SceneObject("SpriteRenderer");
        go.Transform.SetParent(parent, false);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = GetSprite(pngName);
        return sr;
    }
}
