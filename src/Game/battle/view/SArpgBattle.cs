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
        CBattleSkillEffects.Install(battle);
        return battle;
    }

    /// <summary>The dungeon of the main story: the first entrance row whose dungeon and display names are "主线副本".</summary>
    public static string? MainStoryDungeonId()
    {
        foreach (var row in CDungeonEntranceDesignData.GetList().Values)
        {
            if (row.Name == "主线副本" && row.Cn == "主线副本")
            {
                return row._Key;
            }
        }
        return null;
    }

    /// <summary>
    /// Joins the floor, writes the save, switches the slow save on and goes to the battle scene through the overlay.
    /// A refused join shows its reason and stays; the result code (0 when the battle is on its way).
    /// </summary>
    public static int EnterFloor(string dunDid, int level, bool notCheckLevelAndStar = false)
    {
        if (CMain.playerData is not { } player)
        {
            return -1;
        }
        var join = player.JoinInstance(dunDid, level, notCheckLevelAndStar);
        if (join != 0)
        {
            CUI.PopupTips(CTipsCode.GetTipsMsg(join));
            return join;
        }
        player.TrySaveModuleData();
        player.SetSlowSave(true);
        if (CUI.StartChangeSceneUI2() is { } overlay)
        {
            overlay.SwitchToBattleScene();
        }
        else
        {
            CMain.SwitchToBattleScene();
        }
        return 0;
    }

    public static Sprite GetSprite(string pngName) => SAdapter.LoadBattleSprite(pngName);

    public static Sprite GetUISprite(string pngName) => SAdapter.LoadUIBattleSprite(pngName);

    /// <summary>A child "SpriteRenderer" of <paramref name="parent"/> (top level without one) showing the battle picture <paramref name="pngName"/>.</summary>
    public static SpriteRenderer AddSpriteRenderer(string pngName, Transform? parent)
    {
        var go = new SceneObject("SpriteRenderer");
        go.Transform.SetParent(parent, false);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = GetSprite(pngName);
        return sr;
    }
}
