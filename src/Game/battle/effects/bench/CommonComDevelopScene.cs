/*
 * Turns clicks into effect pieces: OnUpdate finds the row under the pointer and runs its action
 * from the list MakeButtons builds, and Tap runs the same actions by label. The actions go through
 * PlaceGo or Fly, which both get their object from Clone with a scale and a lifetime. Later delays
 * follow-up pieces with a timer. OnStart must have read the monster positions before the buttons
 * that use them aim anywhere but the origin.
 */
using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Engine.Input;

/// <summary>
/// The effect pieces' test bench: a column of buttons, 250 by 50 from the top left, each placing, shooting or dropping
/// pieces of the "GoPrefabs/" templates at the origin or at the three marked monster positions. It runs the battle
/// clock itself, so the pieces' keyframes and timers play in a scene without a battle.
/// </summary>
public class CommonComDevelopScene : Component
{
    public const float ButtonWidth = 250f;

    public const float ButtonHeight = 50f;

    public Vector3 pos1;
    public Vector3 pos2;
    public Vector3 pos3;

    /// <summary>
    /// Built on first use through Buttons, then kept, so row numbers and labels stay in step.
    /// </summary>
    private List<(string Label, Action Run)>? buttons;

    /// <summary>The button labels, top to bottom.</summary>
    public IReadOnlyList<string> ButtonLabels => [.. Buttons.Select(b => b.Label)];

    private List<(string Label, Action Run)> Buttons => buttons ??= MakeButtons();

    protected override void OnStart()
    {
        pos1 = Marked("怪物1");
        pos2 = Marked("怪物2");
        pos3 = Marked("怪物3");
    }

    /// <summary>
    /// A marker missing from the scene gives the origin, so the buttons still work without it.
    /// </summary>
    private static Vector3 Marked(string name) => Named(name) is { } go ? go.Transform.LocalPosition : Vector3.Zero;

    protected override void OnUpdate()
    {
        // Advanced before the click is handled and on every frame, since the timers that remove
        // pieces wait on this clock.
        CssTimeCenter.AddDeltaTime(Time.DeltaTime);
        if (Input.GetKeyDown(KeyCode.Mouse0) && ButtonAt(Input.PointerPosition) is { } row)
        {
            Buttons[row].Run();
        }
    }

    /// <summary>The row under a screen point (pixels, y up), or null.</summary>
    public int? ButtonAt(Vector2 screen)
    {
        // Screen y grows upward but rows count downward. On a screen 600 high, y 480 gives 120
        // from the top, and 120 / 50 cuts down to row 2, "go_daoguang".
        var fromTop = Screen.Height - screen.Y;
        // The negative test is needed because the cast to int cuts toward zero: -10 / 50 would
        // otherwise count as row 0.
        if (screen.X < 0f || screen.X >= ButtonWidth || fromTop < 0f)
        {
            return null;
        }
        var row = (int)(fromTop / ButtonHeight);
        return row < Buttons.Count ? row : null;
    }

    /// <summary>Runs the button of that label; false when there is none.</summary>
    public bool Tap(string label)
    {
        foreach (var (l, run) in Buttons)
        {
            if (l == label)
            {
                run();
                return true;
            }
        }
        return false;
    }

    private List<(string, Action)> MakeButtons()
    {
        // The order here is the order on screen, as ButtonAt's row indexes straight into this
        // list.
        var list = new List<(string, Action)> { ("暂停/恢复", PauseOrResume) };
        foreach (var n in new[] { "go_daoguang4", "go_daoguang", "go_daoguang2" })
        {
            list.Add((n, () => SlashThenHit(n)));
        }
        list.Add(("go_xuanfeng", () => AtMonsters("go_xuanfeng", 1f)));
        list.Add(("go_daoguang_silie", () => AtMonsters("go_daoguang_silie", 2f)));
        list.Add(("go_jianta", Stamp));
        list.Add(("go_dunfan", Shield));
        list.Add(("go_chongji_ring", Rings));
        foreach (var (n, sec) in new[] { ("go_red_arrow", 0.5f), ("go_aoshuM", 0.5f), ("go_yellow_arrow", 0.3f) })
        {
            list.Add((n, () => ShootAtMonsters(n, sec)));
        }
        foreach (var n in new[] { "go_daoguangA", "go_daoguangB" })
        {
            list.Add((n, () => PlaceGo(n, 0f, 0f, 6f, 3f)));
        }
        return list;
    }

    private static void SlashThenHit(string name)
    {
        PlaceGo(name, 0f, 0f, 0.5f, 2f);
        // The hit shows from 0.25 to 0.45 seconds, inside the slash's half second, and two units
        // above it.
        Later(0.25f, () => PlaceGo("go_normal_hit", 0f, 2f, 0.2f, 2f));
    }

    /// <summary>
    /// Two rings overlap, at 0 to 0.2 and 0.1 to 0.3 seconds, and the main picture follows from 0.2
    /// to 0.7.
    /// </summary>
    private static void Stamp()
    {
        PlaceGo("go_jianta_ring", 0f, 0f, 0.2f, 4f);
        Later(0.1f, () => PlaceGo("go_jianta_ring", 0f, 0f, 0.2f, 4f));
        Later(0.2f, () => PlaceGo("go_jianta", 0f, 0f, 0.5f, 4f));
    }

    private static void Shield()
    {
        PlaceGo("go_dunfan", 0f, 0f, 1.5f, 1f);
        // The second piece appears while the first still has half a second to live.
        Later(1f, () => PlaceGo("go_feidun", 0f, 0f, 0.2f, 1f));
    }

    private static void Rings()
    {
        PlaceGo("go_chongji_ring", 0f, 0f, 0.25f, 4f);
        Later(0.1f, () => PlaceGo("go_chongji_ring", 0f, 0f, 0.25f, 4f));
    }

    private void ShootAtMonsters(string name, float sec)
    {
        foreach (var p in new[] { pos1, pos2, pos3 })
        {
            ShootGo(name, p.X, p.Y, sec, 1f);
        }
    }

    private void AtMonsters(string name, float scale)
    {
        foreach (var p in new[] { pos1, pos2, pos3 })
        {
            PlaceGo(name, p.X, p.Y, 0.5f, scale);
        }
        // The delayed action works on this copy of the positions, so the hits land where the first
        // pieces were placed even if the fields change in between.
        var at = new[] { pos1, pos2, pos3 };
        Later(0.25f, () => Array.ForEach(at, p => PlaceGo("go_normal_hit", p.X, p.Y, 0.2f, scale)));
    }

    private static void PauseOrResume()
    {
        foreach (var name in new[] { "go_dian", "go_dianji", "go_diandun" })
        {
            // Each of the three is looked up and switched by its own state, so a mixed group swaps
            // rather than lining up; one that is absent or has no controller is passed over.
            if (Named(name)?.GetComponentInChildren<CmBattleEffectController>(true) is not { } c)
            {
                continue;
            }
            if (c.IsPaused())
            {
                c.Resume();
            }
            else
            {
                c.Pause();
            }
        }
    }

    /// <summary>The first object of that name in the active scene, roots first.</summary>
    private static SceneObject? Named(string name)
    {
        // Goes root by root, searching below one root before looking at the next, so a nested
        // match under an early root wins over a later root of the same name.
        foreach (var root in SceneManager.ActiveScene.GetRootObjects())
        {
            if (root.Name == name)
            {
                return root;
            }
            if (root.Transform.FindDeep(name) is { } t)
            {
                return t.SceneObject;
            }
        }
        return null;
    }

    /// <summary>
    /// Each call gets its own timer object, so several delays can run side by side without
    /// replacing one another.
    /// </summary>
    private static void Later(float sec, Action action) => new SceneObject("timer").AddComponent<Coms.Timer>().SetTimer(sec, () => action());

    /// <summary>
    /// Shared first step of placing and flying. It returns null when the template gives no object,
    /// and callers pass that null on.
    /// </summary>
    private static SceneObject? Clone(string name, float sec, float scale)
    {
        if (CUtil.SafeInstantiateResource("GoPrefabs/" + name, null) is not { } go)
        {
            return null;
        }
        go.Transform.LocalScale = Vector3.One * scale;
        // The delay has to be set before the component starts, because that is when it is read.
        go.AddComponent<DelayDestroySelf>().delay = sec;
        return go;
    }

    public static SceneObject? PlaceGo(string name, float x, float y, float sec, float scale)
    {
        var go = Clone(name, sec, scale);
        go?.Transform.LocalPosition = new Vector3(x, y, 0f);
        return go;
    }

    /// <summary>
    /// Here sec is both the flight time and the lifetime, so the piece is removed about when it
    /// arrives.
    /// </summary>
    public static SceneObject? ShootGo(string name, float x, float y, float sec, float scale) => Fly(name, Vector3.Zero, new Vector3(x, y, 0f), sec, scale);

    /// <summary>
    /// Falls in from the upper left: a target of (3, 1) starts at (-1, 7).
    /// </summary>
    public static SceneObject? DropGo(string name, float x, float y, float sec, float scale) => Fly(name, new Vector3(x - 4f, y + 6f, 0f), new Vector3(x, y, 0f), sec, scale);

    private static SceneObject? Fly(string name, Vector3 from, Vector3 to, float sec, float scale)
    {
        if (Clone(name, sec, scale) is not { } go)
        {
            return null;
        }
        var mover = go.AddComponent<CmSequenceMover>();
        mover.AddPoint(from);
        // The floor keeps the second point later than the first when sec is zero or negative.
        mover.AddPoint(to, MathF.Max(sec, 0.001f));
        // Puts the piece at its start at once instead of leaving it at the clone's own position
        // until the mover first updates.
        go.Transform.LocalPosition = from;
        go.Transform.LocalEulerAngles = SMath.DirToEulerAngle(SMath.CalcDir(from, to));
        return go;
    }
}
