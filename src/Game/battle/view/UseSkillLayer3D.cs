/*
 * Keeps up to three shapes per skill slot and draws those of the slot being aimed.
 * OnShowSkillScope creates the pictures and records them in ing; the aiming methods then move or
 * turn the area picture and store the result in lastTouchPosition and lastTouchDir, which outlive
 * Clear. Whether ing holds a limit picture decides if an aim picks a point or only a direction.
 * Separately, OnUpdate polls the slots' keys off the desktop and runs the callbacks on turbo
 * ticks. OnStart must have filled keyCodes before SetKeyCode or GetKeyCode can find a slot.
 */
using System.Numerics;
using arpg2;
using Engine;
using Engine.Input;
using Engine.Rendering;

namespace Coms;

/// <summary>
/// The player's hand aiming: per skill slot the reach, limit and area shapes, the pictures of the slot being aimed,
/// and the last aimed point and direction, which the skill bar turns into the cast order. It hangs under the
/// player's unit, so it moves with the player. Off the desktop it also fires the slots' keys while held.
/// </summary>
public class UseSkillLayer3D : Component
{
    public const int SlotCount = 11;

    public static bool AutoCast;
    public static float Turbo = 0.032f;
    /// <summary>
    /// Static initialisers run in textual order, so this must stay below Turbo or it would be built
    /// with 0. The counter is shared by all instances, and a later change to Turbo does not reach
    /// the value passed here.
    /// </summary>
    public static CsTimeTickCount turboTickCount = new(Turbo);

    public CSequenceMgr? seqMgr;
    public CsSpriteLoader? spriteLoader;
    public Vector3 lastTouchPosition;
    public Vector3 lastTouchDir;
    /// <summary>
    /// Indexed by slot; a null entry keeps the numbering for a slot that has no keys.
    /// </summary>
    public List<KeyCode[]?> keyCodes = [];
    public Dictionary<int, StShape> rangeShapes = [];
    public Dictionary<int, StShape> limitShapes = [];
    public Dictionary<int, StShape> scopeShapes = [];
    public Dictionary<int, CUtil.NormalCallbackFunc> callbacks = [];
    public int useSkillIndex = -1;
    public Ing ing = new();

    /// <summary>Whether a slot's skill is cast while held (it then fires once per hold); given by the player's view.</summary>
    public Func<int, bool>? isHoldCast;

    public static UseSkillLayer3D Create() => new SceneObject("[Coms]UseSkillLayer3D").AddComponent<UseSkillLayer3D>();

    public void SetRangeShape(int index, StShape shape) => rangeShapes[index] = shape;

    public void SetSkillShape(int index, StShape shape) => scopeShapes[index] = shape;

    public void SetLimitShape(int index, StShape shape) => limitShapes[index] = shape;

    public void SetSkillCallback(int index, CUtil.NormalCallbackFunc cb) => callbacks[index] = cb;

    public StShape? GetRangeShape(int index) => rangeShapes.GetValueOrDefault(index);

    public StShape? GetSkillShape(int index) => scopeShapes.GetValueOrDefault(index);

    public StShape? GetLimitShape(int index) => limitShapes.GetValueOrDefault(index);

    /// <summary>Starts aiming a slot that has a reach and an area: its pictures replace those of any slot aimed before.</summary>
    public void OnShowSkillScope(int index)
    {
        // Missing either shape leaves any aiming already in progress untouched, since this test
        // comes before Clear.
        if (GetRangeShape(index) is not { } range || GetSkillShape(index) is not { } scope)
        {
            return;
        }
        if (ing.selectingIndex != -1)
        {
            Clear();
        }
        ing.selectingIndex = index;
        ing.rangeingScopeRender = NewRender(range, CColorConf.skillRangeColor);
        ing.showingScopeRender = NewRender(scope, Color.White);
        if (GetLimitShape(index) is not null)
        {
            // The reach picture doubles as the limit picture, so both fields hold one object; its
            // presence also switches Aim to picking a point.
            ing.limitingScopeRender = ing.rangeingScopeRender;
            if (scope.shapeType == ShapeType.Line && ing.showingScopeRender.spr is { } spr)
            {
                // Centred on the aimed point rather than standing on it.
                spr.Transform.LocalPosition = new Vector3(0f, -scope.radius * 0.5f, 0f);
            }
        }
    }

    /// <summary>The area follows the player and turns to <paramref name="dir"/>.</summary>
    public void SetShadeDir(Vector3 dir)
    {
        if (ShowingScope() is { } scope)
        {
            scope.center = Transform.Position;
        }
        if (ing.showingScopeRender is { } area && area)
        {
            area.Transform.EulerAngles = SMath.DirToEulerAngle(dir);
        }
    }

    /// <summary>Aims <paramref name="percent"/> of the limit's radius (or the area's, without a limit) along <paramref name="dir"/>.</summary>
    public void FixShadeAndRenders(Vector3 dir, float percent)
    {
        // With a limit of radius 6, percent 0.5 gives a point 3 units from the limit's centre, and
        // Aim holds anything past 1 to the circle. Without a limit the point serves only to give
        // Aim a direction.
        var index = ing.selectingIndex;
        var from = ing.limitingScopeRender is { } limit && limit ? limit : ing.showingScopeRender;
        var radius = (GetLimitShape(index) ?? GetSkillShape(index))?.radius ?? 0f;
        if (from is null || !from)
        {
            return;
        }
        FixShadeAndRenders(SMath.CalcDstPoint(from.Transform.Position, dir, percent * radius));
    }

    /// <summary>Aims at a point, held inside the limit circle.</summary>
    public void FixShadeAndRenders(Vector3 point) => Aim(point, true);

    /// <summary>Aims at a point, even outside the limit circle.</summary>
    public void FixShadeAndRendersFree(Vector3 point) => Aim(point, false);

    public void SetCancelShadeColor(bool flag)
    {
        var range = flag ? CColorConf.skillCancelRangeColor : CColorConf.skillRangeColor;
        if (ing.rangeingScopeRender is { } r && r)
        {
            r.SetColor(range);
        }
        if (ing.limitingScopeRender is { } l && l)
        {
            l.SetColor(range);
        }
        if (ing.showingScopeRender is { } a && a)
        {
            a.SetColor(flag ? CColorConf.skillCancelRangeColor with { A = 1f } : Color.White);
        }
    }

    /// <summary>Ends the aiming: the pictures go and nothing is selected.</summary>
    public void Clear()
    {
        if (ing.selectingIndex == -1)
        {
            return;
        }
        foreach (var render in new[] { ing.rangeingScopeRender, ing.limitingScopeRender, ing.showingScopeRender })
        {
            // When the limit is the reach picture, it is already destroyed on the second pass and
            // the truth test skips it.
            if (render is not null && render)
            {
                SceneObject.DestroyImmediate(render.SceneObject);
            }
        }
        ing.rangeingScopeRender = ing.limitingScopeRender = ing.showingScopeRender = null;
        ing.selectingIndex = -1;
    }

    /// <summary>The area (or reach) being aimed, turned as its picture is; null while idle.</summary>
    public StShape? GetShowingShape()
    {
        if (ShowingScope() is not { } shape)
        {
            return null;
        }
        if (ing.showingScopeRender is { } area && area)
        {
            // Written into the stored slot shape, which is returned itself rather than a copy, so
            // the direction stays there for later readers.
            shape.dir = SMath.EulerAngleToDir(area.Transform.EulerAngles);
        }
        return shape;
    }

    /// <summary>
    /// Takes the aim from the area picture as it now stands; with no picture the previous aim is
    /// kept.
    /// </summary>
    public void UpdateTouchPositionByShowingScope()
    {
        if (ing.showingScopeRender is { } area && area)
        {
            lastTouchPosition = area.Transform.Position;
            lastTouchDir = SMath.EulerAngleToDir(area.Transform.EulerAngles);
        }
    }

    public KeyCode GetKeyCode(int index, int keyIndex)
    {
        // A slot or key that does not exist is logged and answered with Escape, so Escape can also
        // mean not found.
        if (index < 0 || index >= keyCodes.Count || keyCodes[index] is not { } keys || keyIndex < 0 || keyIndex >= keys.Length)
        {
            CDebug.LogError("没有这个快捷键");
            return KeyCode.Escape;
        }
        return keys[keyIndex];
    }

    public void SetKeyCode(int index, int keyIndex, KeyCode kc)
    {
        if (index < 0 || index >= keyCodes.Count)
        {
            CDebug.LogError("请按顺序设置键盘快捷键");
            return;
        }
        var keys = keyCodes[index] ?? [KeyCode.None, KeyCode.None];
        if (keyIndex >= 0 && keyIndex < keys.Length)
        {
            keys[keyIndex] = kc;
        }
        keyCodes[index] = keys;
    }

    /// <summary>
    /// Not recorded in ing, so Clear leaves this picture alone and the caller has to remove it.
    /// </summary>
    public ScopeRender3D FreeShowSkillScopeAsUsed(StShape shape) => NewRender(shape, Color.White);

    protected override void OnCreate() => seqMgr = CSequenceMgr.Create(this);

    protected override void OnStart()
    {
        keyCodes.Clear();
        for (var i = 0; i < SlotCount; i++)
        {
            // Slots 0 to 4 and 10 read their keys from the player's settings; 5 to 9 get null, as
            // do all when there is no player data.
            keyCodes.Add(i is < 5 or 10 ? CMain.playerData?.GetSkillControlSettingKey(i) : null);
        }
    }

    protected override void OnUpdate()
    {
        if (CMain.isPlatformPC)
        {
            return;
        }
        var fire = turboTickCount.IsTimeout(CssTimeCenter.deltaTime);
        if (Input.GetKeyDown(KeyCode.Mouse0) || Input.GetKeyDown(KeyCode.Mouse1) || Input.GetKeyDown(KeyCode.Mouse2))
        {
            useSkillIndex = -1;
            return;
        }
        var any = false;
        for (var slot = 0; slot < keyCodes.Count; slot++)
        {
            if (keyCodes[slot] is not { } keys)
            {
                continue;
            }
            foreach (var key in keys)
            {
                if (key == KeyCode.None || !Input.GetKey(key))
                {
                    continue;
                }
                any = true;
                // If slot 2 is hold-cast, its first shot sets useSkillIndex to 2 and later ticks
                // pass over it until that index changes, for instance when all keys are released.
                if (!fire || (slot == useSkillIndex && isHoldCast?.Invoke(slot) == true))
                {
                    continue;
                }
                if (callbacks.TryGetValue(slot, out var cb))
                {
                    cb();
                }
                // The tick was read once for the frame, so resetting here does not stop other held
                // slots from firing in the same pass.
                turboTickCount.Reset();
                useSkillIndex = slot;
            }
        }
        if (!any)
        {
            useSkillIndex = -1;
        }
    }

    private StShape? ShowingScope() =>
        ing.selectingIndex == -1 ? null : GetSkillShape(ing.selectingIndex) ?? GetRangeShape(ing.selectingIndex);

    private ScopeRender3D NewRender(StShape shape, Color color)
    {
        var render = CUtil.NewT<ScopeRender3D>("ScopeRender3D", Transform);
        render.Transform.LocalPosition = Vector3.Zero;
        // SetShape reads the loader, so it has to be set first; SetColor comes last because
        // SetShape turns the sprite white.
        render.spriteLoader = spriteLoader;
        render.SetShape(shape);
        render.SetColor(color);
        return render;
    }

    private void Aim(Vector3 point, bool hold)
    {
        if (ing.showingScopeRender is not { } area || !area || GetSkillShape(ing.selectingIndex) is not { } scope)
        {
            return;
        }
        scope.center = Transform.Position;
        // Without a limit the area stays where it is and only turns, so the stored position is the
        // picture's own and the point gives just the direction.
        if (ing.limitingScopeRender is not { } limit || !limit)
        {
            var from = area.Transform.Position;
            var dir = SMath.CalcDir(from, point);
            area.Transform.EulerAngles = SMath.DirToEulerAngle(dir);
            lastTouchPosition = from;
            lastTouchDir = dir;
            return;
        }
        var center = limit.Transform.Position;
        var toward = SMath.CalcDir(center, point);
        var radius = GetLimitShape(ing.selectingIndex)?.radius ?? 0f;
        // With radius 6, a point 10 units out is pulled back to 6 along the same direction; the
        // free aim keeps it at 10.
        if (hold && !SMath.IntersectPointRound(point, center, radius))
        {
            point = SMath.CalcDstPoint(center, toward, radius);
        }
        area.Transform.Position = point;
        area.Transform.EulerAngles = SMath.DirToEulerAngle(toward);
        scope.center = point;
        lastTouchPosition = point;
        lastTouchDir = toward;
    }

    /// <summary>The aiming in progress.</summary>
    public class Ing
    {
        public int selectingIndex = -1;
        public ScopeRender3D? rangeingScopeRender;
        public ScopeRender3D? showingScopeRender;
        public ScopeRender3D? limitingScopeRender;
    }
}
