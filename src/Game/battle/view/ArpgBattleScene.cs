using arpg2;
using Coms;
using Engine;

/// <summary>
/// The battle scene's root: the canvas, the scene's picture cache, the battle switches copied from the settings,
/// the HUD and the driver. Its own per-frame work is empty; the driver runs the battle.
/// </summary>
public class ArpgBattleScene : Component
{
    /// <summary>The smallest battle speed taken: a speed of 0 or less would stop the clock or divide by zero.</summary>
    public const float MinBattleSpeed = 0.1f;

    public CsSpriteLoader spriteLoader = new();

    private CBattleSkillBarLink? skillBarLink;

    /// <summary>The scene's root component among the active scene's roots; null outside the battle scene.</summary>
    public static ArpgBattleScene? GetScene() => CUtil.FindRootObject<ArpgBattleScene>();

    /// <summary>A speed from a table or the settings, kept above 0 (a NaN too).</summary>
    public static float ClampSpeed(float speed) => speed >= MinBattleSpeed ? speed : MinBattleSpeed;

    protected override void OnStart()
    {
        SLPrintHelper.Print("ArpgBattleScene Start");
        if (CMain.instance is not { } root || !root)
        {
            CDebug.LogError("请在ArpgLoadScene启动程序");
            return;
        }
        if (CUI.CreateCanvas() is { } canvas)
        {
            canvas.SceneObject.Name = "CCanvas";
        }
        if (CMain.isChangeScene)
        {
            CUI.Create("CChangeSceneFinishUI", CUI.LAYER_TIPS);
        }
        CAudioHelper.PlayBattleBGMusic();
        spriteLoader.AddSprite("miss_texture", CResources.SafeGetSprite("miss_texture"));
        spriteLoader.LoadSprites("scope_round", "scope_sector_60", "scope_sector_90", "scope_sector_120", "scope_rect");
        Restart();
    }

    /// <summary>Clock to 0, the switches from the settings, a new HUD link and a new driver.</summary>
    public void Restart()
    {
        CssTimeCenter.Reset();
        SConfig.AutoCast = CSettingHelper.IsAutoCast();
        SConfig.AutoMoveClose = SConfig.AutoCast;
        SConfig.OpenPlayerAI = CSettingHelper.IsOpenPlayerAI();
        SConfig.BattleSpeed = ClampSpeed(CSettingHelper.GetBattleSpeed());
        SConfig.OpenShowRealHp = !CSettingHelper.IsShowHpPercent();
        CssTimeCenter.speed = SConfig.BattleSpeed;
        if (CUtil.FindRootObject<CBattle>() is { } old)
        {
            SceneObject.DestroyImmediate(old.SceneObject);
        }
        if (SArpgBattle.CreateBattle(spriteLoader) is { } battle)
        {
            var hud = AttachSkillBar(battle);
            battle.pBattleUI = hud;
            hud.pBattle = battle;
        }
    }

    /// <summary>The skill bar and tool bar on the HUD layer, until the HUD root creates and holds them.</summary>
    private CBattleHudLink AttachSkillBar(CBattle battle)
    {
        skillBarLink?.Remove();
        skillBarLink = CBattleSkillBarLink.Create(battle);
        return skillBarLink;
    }
}
