/*
 * Puts a column of debug buttons on the debug layer and binds each to a static action. The two
 * shot actions share Shoot, which differs only in the sprite; the third replays sword trails on an
 * object it finds or creates.
 */
using System.Numerics;
using Coms;
using Engine;

/// <summary>
/// Test shots for flying arrows, balls and sword trails. Its buttons ("飞箭", "射球", "1") are shown only while
/// <see cref="runBattle"/> is false, which nothing in the game sets.
/// </summary>
public class CTest : Component
{
    /// <summary>
    /// OnStart reads this once, so it must be false before the component starts for the buttons to
    /// appear.
    /// </summary>
    public static bool runBattle = true;

    protected override void OnStart()
    {
        if (runBattle || CUI.GetLayer(CUI.LAYER_DEBUG_INFO) is not { } layer)
        {
            return;
        }
        var column = CUIBuild.Root("CTestButtons");
        column.SetParent(layer, false);
        column.AnchorMin = column.AnchorMax = column.Pivot = new Vector2(0f, 1f);
        column.AnchoredPosition = new Vector2(0f, -360f);
        column.SizeDelta = new Vector2(200f, 180f);
        (string Label, Action Act)[] shots = [("飞箭", Test28246982367), ("射球", Test214464536), ("1", TestTrails)];
        // Offsets come out as 60, 0 and -60, one button height apart, which fits the column's 180;
        // a fourth entry needs a taller column.
        for (var i = 0; i < shots.Length; i++)
        {
            var button = CDebugBuild.Button("Button" + (i + 1), column, new Vector2(0f, 60f - (60f * i)), new Vector2(200f, 60f), shots[i].Label);
            CDebugControls.Bind(button, shots[i].Act);
        }
    }

    public static void Run()
    {
        if (!runBattle)
        {
            CUI.PopupTips("Test.Run() Runing...");
        }
    }

    public static void Test28246982367() => Shoot("shoot_arrow_1");

    public static void Test214464536() => Shoot("shoot_ball_1");

    private static void Shoot(string sprite)
    {
        var renderer = SArpgBattle.AddSpriteRenderer(sprite, null);
        var shot = renderer.SceneObject.AddComponent<ShootSprite3D>();
        shot.startPoint = Vector3.Zero;
        shot.endPoint = new Vector3(CUtil.Rand(-5f, 5f), 7f, 0f);
        shot.speed = arpg2.Defines.defaultSkillFlySpeed;
        renderer.SceneObject.AddComponent<ShootTrail3D>();
    }

    private static void TestTrails()
    {
        // A root object named "Trails" that carries the component is reused, so the ten trails are
        // created only when none is found.
        var trails = SceneManager.ActiveScene.GetRootObjects().FirstOrDefault(r => r.Name == "Trails" && r)?.GetComponent<CmBattleEffectTrails>();
        if (trails is null)
        {
            trails = CmBattleEffectTrails.CreateBattleEffectTrails();
            trails.CreateSwordTrails(10);
        }
        trails.TestSwordTrails();
    }
}
