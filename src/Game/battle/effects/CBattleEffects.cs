/*
 * Turns the effect cells of a skill's render row into effect objects, sized and timed by numbers
 * from its skills row. PlayEffect is the main path and walks the cells in a fixed order. Free
 * makes effects under the battle layer, Attach hangs them on a unit's sprite image, and PlaySetup
 * picks a way to set up the caster's own effect by words in the row's path. Flights and links are
 * handed on to CmsBattlePlayEffect. The Clear methods keep no list to work from: they find running
 * effects again by object name under the unit's images.
 */
using System.Globalization;
using System.Numerics;
using Coms;
using Engine;

namespace arpg2;

/// <summary>
/// The battle driver's effect operations: reads a skill's render row and skills row and makes the effects they name.
/// It keeps no state of its own; every effect releases itself.
/// </summary>
public sealed class CBattleEffects
{
    private readonly Transform battleLayer;
    private readonly Func<int, IBattleEffectUnit?> findUnit;

    /// <param name="battleLayer">The battle layer free-standing effects are put under.</param>
    /// <param name="findUnit">The unit view of a runtime id; null (or a view whose object is gone) when it no longer exists.</param>
    public CBattleEffects(Transform battleLayer, Func<int, IBattleEffectUnit?> findUnit)
    {
        this.battleLayer = battleLayer;
        this.findUnit = findUnit;
    }

    /// <summary>
    /// AreaRadius, PlaySetup and PlayBuffEffect multiply the body radius by the skill's Radius for
    /// these two types only; ghosts and other types keep the plain body radius.
    /// </summary>
    private static bool IsReal(IBattleEffectUnit u) => u.unitType is UnitType.Player or UnitType.Monster;

    private static bool IsGhost(IBattleEffectUnit u) => u.unitType is UnitType.PlayerGhost or UnitType.MonsterGhost;

    /// <summary>
    /// Local, not world: effects are given this value as their own local position, which matches
    /// while units and effects share one parent space.
    /// </summary>
    private static Vector3 PosOf(IBattleEffectUnit u) => u.gameObject.Transform.LocalPosition;

    /// <summary>
    /// A view can outlast its scene object, so a non-null reference is not enough; the object
    /// itself is tested too.
    /// </summary>
    private static bool Alive(IBattleEffectUnit? u) => u is not null && u.gameObject;

    /// <summary>A number cell; empty or unreadable reads as <paramref name="empty"/>.</summary>
    internal static float Num(string? cell, float empty = 0f) =>
        float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : empty;

    /// <summary>
    /// Null when no effect could be made, so callers test the result before they set anything on
    /// it.
    /// </summary>
    private CmBattleEffectObject? Free(string name, IBattleEffectUnit? bc = null) => CmsBattlePlayEffect.PlayPrefab(battleLayer, name, bc);

    /// <summary>
    /// Keeps the order and any duplicates of the ids but drops units that no longer exist, so the
    /// result can be shorter than the input. Null ids give an empty list.
    /// </summary>
    private List<IBattleEffectUnit> Targets(List<int>? ids)
    {
        var list = new List<IBattleEffectUnit>();
        foreach (var id in ids ?? [])
        {
            if (findUnit(id) is { } u && u.gameObject)
            {
                list.Add(u);
            }
        }
        return list;
    }

    /// <summary>Name and parameters of a cell of the form name(a,b,...); false when the cell is empty.</summary>
    private static bool Split(string? cell, out string name, out string[] parms)
    {
        SLSkill.SplitAdditionalEffectString(cell, out name, out var p);
        // A null parameter list becomes one empty string, so parms[0] can still be read; Num then
        // turns it into 0.
        parms = p ?? [string.Empty];
        return !string.IsNullOrEmpty(name);
    }

    /// <summary>
    /// Plays what the skill's render row names for one use of the skill. Without a living caster or
    /// a render row nothing happens; without a skills row only the parts that need no numbers from
    /// it play. A linkSrcRid of -1 means shots and links start at the caster.
    /// </summary>
    public void PlayEffect(string skillName, int skillLevel, Vector3 useSkillDir, IBattleEffectUnit effectParentChar, Vector3 dstPos, float paramFlySpeed,
        List<int>? targetRids, int linkSrcRid)
    {
        var caster = effectParentChar;
        if (!Alive(caster))
        {
            return;
        }
        if (caster.unitType is UnitType.Player or UnitType.PlayerGhost)
        {
            CDebug.Log(string.Format(CultureInfo.InvariantCulture, "PlayEffect:{0},{1}", skillName, CssTimeCenter.GetFrameCount()));
        }
        var row = CSkillRenderDesignData.GetData(skillName);
        if (row is null)
        {
            return;
        }
        var skill = CSkillsDesignData.GetData(skillName);
        var path = row.ShootPath ?? string.Empty;
        var targets = Targets(targetRids);
        // Looks at the ids given, not at the units found: with two ids whose units are both gone
        // this is true, and the loops below simply run zero times.
        var perTarget = targetRids is { Count: > 0 } && skill is not null;
        var casterPos = PosOf(caster);
        // Goes up for a filled cell even when no effect comes of it; only the log line at the end
        // reads it.
        var used = 0;

        if (!string.IsNullOrEmpty(row.PlayEffect))
        {
            used++;
            if (Free(row.PlayEffect, caster) is { } e)
            {
                // A body radius of 0.5 and a skill Radius of 3 give 1.5. Without a skills row the
                // factor is 1, while an empty Radius cell reads as 0.
                e.radius = caster.bodyRadius * (skill is null ? 1f : Num(skill.Radius));
                e.Transform.LocalPosition = casterPos;
                // The whole path must equal this word here, unlike the part matches further down.
                // If the first target is already gone, neither direction is applied and the effect
                // keeps the rotation it was made with.
                if (path == "朝向敌人" && targetRids is { Count: > 0 })
                {
                    if (findUnit(targetRids[0]) is { } first && first.gameObject)
                    {
                        e.Transform.LocalEulerAngles = SMath.DirToEulerAngle(SMath.CalcDir(casterPos, PosOf(first)));
                    }
                }
                else
                {
                    e.Transform.LocalEulerAngles = SMath.DirToEulerAngle(useSkillDir);
                }
                // Clears bFixPosition when the farthest living target is more than half the
                // effect's radius away. With radius 4, a target at distance 3 clears it (3 > 2)
                // and one at 1.5 leaves it set.
                if (targetRids is not null && e.bFixPosition && skill is not null)
                {
                    var m = 0f;
                    foreach (var t in targets)
                    {
                        m = MathF.Max(m, SMath.CalcDistance(casterPos, PosOf(t)));
                    }
                    if (m > e.radius * 0.5f)
                    {
                        e.bFixPosition = false;
                    }
                }
            }
        }

        if (!string.IsNullOrEmpty(row.PlayTargetEffect))
        {
            used++;
            if (perTarget)
            {
                foreach (var t in targets)
                {
                    if (Free(row.PlayTargetEffect) is { } e)
                    {
                        e.Transform.LocalPosition = PosOf(t);
                        // Sized by the body of the unit it is placed on, not by the caster's. The
                        // skills row is known to exist here because perTarget requires it.
                        e.radius = t.bodyRadius * Num(skill!.Radius);
                        e.Transform.LocalEulerAngles = SMath.DirToEulerAngle(useSkillDir);
                    }
                }
            }
        }

        if (!string.IsNullOrEmpty(row.SetupEffect))
        {
            used++;
            PlaySetup(row.SetupEffect, path, skill, caster, dstPos, paramFlySpeed);
        }

        IBattleEffectUnit? source = caster;
        // When a link source is named but gone, source becomes null and the shoot and link cells
        // make nothing; they do not fall back to the caster.
        if (linkSrcRid != -1)
        {
            source = findUnit(linkSrcRid) is { } s && s.gameObject ? s : null;
        }
        var flySpeed = skill is null ? 0f : Num(skill.FlySpeed);

        if (!string.IsNullOrEmpty(row.ShootEffect))
        {
            used++;
            if (perTarget && source is not null)
            {
                foreach (var t in targets)
                {
                    if (Free(row.ShootEffect) is not { } e)
                    {
                        continue;
                    }
                    // The path may hold several words, so the order of these tests decides: the
                    // Y-direction curve wins over the shooting-direction one, and a path with
                    // neither gives a plain shot.
                    if (path.Contains("Y方向抛物线", StringComparison.Ordinal))
                    {
                        CmsBattlePlayEffect.CurveShootToTargetY(e, this, source, t, flySpeed);
                    }
                    else if (path.Contains("射击方向抛物线", StringComparison.Ordinal))
                    {
                        CmsBattlePlayEffect.CurveShootToTargetDir(e, this, source, t, flySpeed);
                    }
                    else
                    {
                        CmsBattlePlayEffect.ShootToTarget(e, this, source, t, flySpeed);
                    }
                }
            }
        }

        if (!string.IsNullOrEmpty(row.LinkEffect))
        {
            used++;
            if (perTarget && source is not null)
            {
                foreach (var t in targets)
                {
                    if (Free(row.LinkEffect) is { } e)
                    {
                        // The last argument is true when the link starts at the caster, that is,
                        // when no link source was named.
                        CmsBattlePlayEffect.LinkToTarget(e, this, source, t, flySpeed, linkSrcRid == -1);
                    }
                }
            }
        }

        // A summoned caster sizes and times its area effects by its own first skill.
        void UseGhostRow()
        {
            if (IsGhost(caster) && caster.GetFirstSkillName() is { } first)
            {
                // Replaces the captured local, so the change lasts for the rest of the call: the
                // cells after this one read the ghost's row as well. perTarget was settled earlier
                // and does not change.
                skill = CSkillsDesignData.GetData(first);
            }
        }

        if (Split(row.AreaEffect, out var areaName, out var areaParms))
        {
            UseGhostRow();
            var flyTime = skill is null ? 0f : Num(skill.FlyTime);
            // Free stands last in the condition so that no effect is made, and left lying idle,
            // when the parameters, the skills row or the flight time are missing.
            if (areaParms.Length >= 2 && skill is not null && flyTime > 0f && Free(areaName) is { } e)
            {
                e.radius = Num(skill.Radius);
                var offset = new Vector3(Num(areaParms[0]), Num(areaParms[1]), 0f);
                CmsBattlePlayEffect.ShootToLocationOffsetSrcPoint(e, this, caster, casterPos, flyTime, offset);
                if (!string.IsNullOrEmpty(row.ArriveEffect))
                {
                    // The flight time is passed as the delay, so the arrival effect starts as the
                    // flight to casterPos ends.
                    PlayArriveEffect(skillName, 0, caster, casterPos, flyTime);
                }
            }
        }

        if (Split(row.AreaTargetEffect, out var atName, out var atParms))
        {
            used++;
            var flyTime = skill is null ? 0f : Num(skill.FlyTime);
            // The flight time must be above 0 because the speed below is divided by it.
            if (perTarget && atParms.Length >= 2 && flyTime > 0f)
            {
                var x = Num(atParms[0]);
                var y = Num(atParms[1]);
                foreach (var t in targets)
                {
                    // The x offset is mirrored by the side the caster stands on: with x = 2, a
                    // caster at 5 and a target at 1, the offset is -2; with the caster on the left
                    // it stays 2.
                    var offset = new Vector3(casterPos.X > PosOf(t).X ? -x : x, y, 0f);
                    if (Free(atName) is { } e)
                    {
                        // The speed covers the offset's length in exactly the flight time: an
                        // offset of (3, 4) is 5 long, and over 0.5 seconds that makes 10.
                        CmsBattlePlayEffect.ShootToTargetOffsetSrcPoint(e, this, caster, t, offset.Length() / flyTime, offset);
                    }
                }
            }
        }

        if (!string.IsNullOrEmpty(row.AreaTargetPlayEffect))
        {
            used++;
            if (perTarget)
            {
                var flyTime = Num(skill!.FlyTime);
                foreach (var t in targets)
                {
                    if (Free(row.AreaTargetPlayEffect) is { } e)
                    {
                        e.Transform.LocalPosition = PosOf(t);
                        e.radius = caster.bodyRadius;
                        // Without a positive flight time the effect keeps the durations it was
                        // made with.
                        if (flyTime > 0f)
                        {
                            e.totalSec = e.autoReleaseSec = flyTime;
                        }
                        if (IsReal(caster))
                        {
                            e.radius = caster.bodyRadius * Num(skill.Radius);
                        }
                    }
                }
            }
        }

        if (Split(row.AreaRandomShootEffect, out var arsName, out var arsParms))
        {
            used++;
            UseGhostRow();
            var flyTime = skill is null ? 0f : Num(skill.FlyTime);
            if (arsParms.Length >= 3 && skill is not null && flyTime > 0f)
            {
                var r = AreaRadius(caster, skill);
                var o = new Vector3(Num(arsParms[0]), Num(arsParms[1]), 0f);
                // The fraction is cut off, so 2.9 gives 2 shots; an empty cell gives 0 and the
                // loop does not run.
                var count = (int)Num(arsParms[2]);
                var v = o.Length() / flyTime;
                var u = SMath.Normalize(o);
                for (var i = 0; i < count; i++)
                {
                    var land = casterPos + QuadrantPoint(i, r);
                    // Spreads the landings between one and one and a half flight times, so the
                    // shots do not all come down together.
                    var s = GameRandom.Range(0f, flyTime * 0.5f);
                    if (Free(arsName) is not { } e)
                    {
                        continue;
                    }
                    e.radius = r;
                    // The extra time s is matched by extra distance, which keeps the speed the
                    // same for all shots. With an offset 10 long and a flight time of 1, v is 10;
                    // for s = 0.3 the offset grows to 13 over 1.3 seconds, again 10.
                    CmsBattlePlayEffect.ShootToLocationOffsetSrcPoint(e, this, caster, land, flyTime + s, o + (u * v * s));
                    if (!string.IsNullOrEmpty(row.ArriveEffect))
                    {
                        // Waits for this shot's own time and uses its own landing point, so the
                        // arrival effect meets the shot.
                        PlayArriveEffect(skillName, 0, caster, land, flyTime + s);
                    }
                }
            }
        }

        if (Split(row.AreaRandomPlayEffect, out var arpName, out var arpParms))
        {
            used++;
            UseGhostRow();
            var flyTime = skill is null ? 0f : Num(skill.FlyTime);
            var count = (int)Num(arpParms[0]);
            // An empty or unreadable count reads as 0 and plays nothing.
            if (skill is not null && flyTime > 0f && count > 0)
            {
                var r = AreaRadius(caster, skill);
                for (var i = 0; i < count; i++)
                {
                    if (Free(arpName) is not { } e)
                    {
                        continue;
                    }
                    e.Transform.LocalPosition = casterPos + QuadrantPoint(i, r);
                    e.radius = r;
                    e.totalSec = e.autoReleaseSec = flyTime;
                    // Random start delays of up to half the flight time keep the effects from all
                    // appearing at once.
                    e.delaySec = GameRandom.Range(0f, flyTime * 0.5f);
                }
            }
        }

        if (!string.IsNullOrEmpty(row.ShakeFlag))
        {
            caster.ShakeCamera();
        }
        if (used >= 2)
        {
            CDebug.Log(string.Format(CultureInfo.InvariantCulture, "skillName:{0},playCount:{1}", skillName, used));
        }
    }

    private static float AreaRadius(IBattleEffectUnit caster, CSkillsDesignDataDetail skill) =>
        IsReal(caster) ? caster.bodyRadius * Num(skill.Radius) : caster.bodyRadius;

    /// <summary>A random point within 0.8 of the radius, in the quadrant shot i takes: (+,+), (-,+), (-,-), (+,-) in turn.</summary>
    internal static Vector3 QuadrantPoint(int i, float r)
    {
        Vector2 p;
        // Draws from the square and redraws whatever falls outside the unit circle. This spreads
        // points evenly over the disc, and the scaling after it then bounds the distance: for r =
        // 5, at most 4.
        do
        {
            p = new Vector2(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f));
        }
        while (p.LengthSquared() > 1f);
        p *= r * 0.8f;
        // The signs of the random point are dropped below, so i alone decides the quadrant: shot 5
        // has 5 % 4 = 1 and lands at (-,+). Consecutive shots thus go round the centre instead of
        // bunching on one side.
        var (sx, sy) = (i % 4) switch { 0 => (1f, 1f), 1 => (-1f, 1f), 2 => (-1f, -1f), _ => (1f, -1f) };
        return new Vector3(MathF.Abs(p.X) * sx, MathF.Abs(p.Y) * sy, 0f);
    }

    /// <summary>
    /// The path's words are tested in order and the first match wins. The first three cases move
    /// the caster's own object and need a speed above 0; with speed 0 such a path falls through to
    /// the later tests, and ends as an effect left standing at the caster unless it also holds one
    /// of their words.
    /// </summary>
    private void PlaySetup(string name, string path, CSkillsDesignDataDetail? skill, IBattleEffectUnit caster, Vector3 dstPos, float speed)
    {
        // The path has to switch the correction off with this word; otherwise fix is true for all
        // three kinds of flight.
        var fix = !path.Contains("不修正", StringComparison.Ordinal);
        var sizeOr1 = skill is null ? 1f : Num(skill.Radius);
        if (path.Contains("直线", StringComparison.Ordinal) && speed > 0f)
        {
            // With this word the effect hangs on the sprite image, and both their local rotations
            // are zeroed before the flight starts.
            if (CmsBattlePlayEffect.SetupPrefab(caster, name) is { } e && path.Contains("不转向", StringComparison.Ordinal))
            {
                e.Transform.SetParent(caster.sprImage, false);
                e.Transform.LocalEulerAngles = Vector3.Zero;
                caster.sprImage.LocalEulerAngles = Vector3.Zero;
            }
            CmsBattlePlayEffect.ShootToLocation(caster.gameObject, this, caster, dstPos, speed, fix, out _);
            return;
        }
        if (path.Contains("Y方向抛物线", StringComparison.Ordinal) && speed > 0f)
        {
            CmsBattlePlayEffect.CurveShootToLocationY(caster.gameObject, this, caster, dstPos, speed, fix, out _);
            return;
        }
        if (path.Contains("射击方向抛物线", StringComparison.Ordinal) && speed > 0f)
        {
            CmsBattlePlayEffect.CurveShootToLocationDir(caster.gameObject, this, caster, dstPos, speed, fix, out _);
            return;
        }
        if (path.Contains("冲锋专用", StringComparison.Ordinal))
        {
            // Attached only when it is not there yet, so repeated calls do not stack copies on the
            // sprite.
            if (!IsExistEffect(caster.sprImage, name))
            {
                Attach(caster, name);
            }
            return;
        }
        if (!path.Contains("持续", StringComparison.Ordinal))
        {
            if (CmsBattlePlayEffect.SetupPrefab(caster, name) is { } e)
            {
                // Taken off the caster and put under the battle layer, so it stays where it was
                // set up when the caster moves on. Position and rotation are set after this
                // because they are relative to the new parent.
                e.Transform.SetParent(battleLayer, false);
                e.radius = caster.bodyRadius;
                e.Transform.LocalPosition = PosOf(caster);
                e.Transform.LocalEulerAngles = Vector3.Zero;
                if (IsReal(caster))
                {
                    e.radius = caster.bodyRadius * sizeOr1;
                }
            }
            return;
        }
        // A held cast attaches without looking for an existing copy, and hands the effect to the
        // caster through SetupEffect.
        if (skill is not null && skill.HoldCast == "Y")
        {
            if (Attach(caster, name) is { } e)
            {
                if (IsReal(caster))
                {
                    e.radius = caster.bodyRadius * Num(skill.Radius);
                }
                caster.SetupEffect(e, true, false);
            }
            return;
        }
        // The order matters: the search comes first so that a second copy is never attached, and
        // IsReal comes last because it decides only the size. A ghost's effect is attached all the
        // same and keeps its body radius.
        if (!IsExistEffect(caster.sprImage, name) && Attach(caster, name) is { } held && IsReal(caster))
        {
            held.radius = caster.bodyRadius * sizeOr1;
        }
    }

    /// <summary>
    /// Makes the effect and centres it on the unit's sprite image, so it moves with the sprite. It
    /// starts at the plain body radius; callers that want the skill's size set it afterwards. Null
    /// when no effect could be made.
    /// </summary>
    private static CmBattleEffectObject? Attach(IBattleEffectUnit unit, string name)
    {
        if (CmsBattlePlayEffect.SetupPrefab(unit, name) is not { } e)
        {
            return null;
        }
        e.Transform.SetParent(unit.sprImage, false);
        e.radius = unit.bodyRadius;
        e.Transform.LocalPosition = Vector3.Zero;
        e.Transform.LocalEulerAngles = Vector3.Zero;
        return e;
    }

    public void PlayHitEffect(string skillName, int skillLevel, IBattleEffectUnit? effectHitChar, Vector3 angle)
    {
        if (CSkillRenderDesignData.GetData(skillName) is not { } row || !Alive(effectHitChar) || string.IsNullOrEmpty(row.HitEffect))
        {
            return;
        }
        if (Free(row.HitEffect) is { } e)
        {
            // Capped so that big units do not get huge hits: a body radius of 2 gives 1.5, one of
            // 0.8 stays 0.8.
            e.radius = MathF.Min(1.5f, effectHitChar!.bodyRadius);
            e.Transform.LocalEulerAngles = angle;
            e.Transform.LocalPosition = PosOf(effectHitChar);
        }
    }

    /// <summary>
    /// Plays the skill's own be-hit effect, or a plain hit when there is no skill name, no render
    /// row or no such cell. A named effect that cannot be made is not replaced by the plain hit.
    /// </summary>
    public void PlayBeHitEffect(string? skillName, int skillLevel, IBattleEffectUnit? attacker, IBattleEffectUnit? effectHitChar, Vector3 angle)
    {
        if (!Alive(effectHitChar))
        {
            return;
        }
        var row = string.IsNullOrEmpty(skillName) ? null : CSkillRenderDesignData.GetData(skillName);
        if (row is not null && Split(row.BeHitEffect, out var name, out var parms))
        {
            // Only a first parameter of 1 adds a random turn about z; 0, empty or unreadable text
            // leaves the angle as given.
            if (int.TryParse(parms[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var roll) && roll == 1)
            {
                angle += new Vector3(0f, 0f, GameRandom.Range(0, 360));
            }
            if (Free(name) is { } e)
            {
                // Sized by the attacker while it lives, otherwise by the hit unit, and halved when
                // a player is hit: an attacker of radius 1.2 gives 0.6 on a player and 1.2 on a
                // monster. A player ghost is not halved.
                var r = Alive(attacker) ? attacker!.bodyRadius : effectHitChar!.bodyRadius;
                e.radius = effectHitChar!.unitType == UnitType.Player ? r * 0.5f : r;
                e.Transform.LocalEulerAngles = angle;
                e.Transform.LocalPosition = PosOf(effectHitChar);
            }
            return;
        }
        if (CmsBattlePlayEffect.Create("CmBattleEffectNormalHit", effectHitChar!.gameObject.Transform) is { } hit)
        {
            hit.radius = effectHitChar.bodyRadius;
        }
    }

    public void PlayBuffEffect(string skillName, int skillLevel, IBattleEffectUnit? effectParentChar)
    {
        if (CSkillRenderDesignData.GetData(skillName) is not { } row || !Alive(effectParentChar) || string.IsNullOrEmpty(row.BuffEffect))
        {
            return;
        }
        var unit = effectParentChar!;
        // A buff already showing on the sprite is left as it is, so applying it again neither
        // stacks nor resizes it.
        if (IsExistEffect(unit.sprImage, row.BuffEffect) || Attach(unit, row.BuffEffect) is not { } e)
        {
            return;
        }
        if (IsReal(unit))
        {
            var skill = CSkillsDesignData.GetData(skillName);
            // An empty Radius cell counts as 1 here, not as 0.
            e.radius = unit.bodyRadius * (skill is null ? 1f : Num(skill.Radius, 1f));
        }
        // The effect is a child of the sprite, so the sprite's scale is divided out: radius 1 on a
        // sprite scaled by 2 becomes 0.5. A scale of 0 is skipped to avoid dividing by it.
        var sx = unit.sprImage.LocalScale.X;
        if (sx != 0f)
        {
            e.radius /= sx;
        }
    }

    public void ClearBuffEffect(string skillName, int skillLevel, IBattleEffectUnit? effectParentChar)
    {
        if (CSkillRenderDesignData.GetData(skillName) is not { } row || !Alive(effectParentChar) || string.IsNullOrEmpty(row.BuffEffect))
        {
            return;
        }
        var img = effectParentChar!.sprImage;
        var key = CmsBattlePlayEffect.Prefix + row.BuffEffect;
        // Removes one effect only, the last matching child. Objects already waiting to be
        // destroyed are passed over, so they do not use up the call.
        for (var i = img.ChildCount - 1; i >= 0; i--)
        {
            var c = img.GetChild(i);
            if (c.SceneObject && !c.SceneObject.IsDestroyPending && c.SceneObject.Name.Contains(key, StringComparison.Ordinal))
            {
                SceneObject.DestroyImmediate(c.SceneObject);
                return;
            }
        }
    }

    /// <summary>
    /// The unit must be alive but gives only the size; the place is dstPos, and sec is the delay
    /// before the effect starts.
    /// </summary>
    public void PlayArriveEffect(string skillName, int skillLevel, IBattleEffectUnit? effectParentChar, Vector3 dstPos, float sec)
    {
        if (CSkillRenderDesignData.GetData(skillName) is not { } row || !Alive(effectParentChar) || string.IsNullOrEmpty(row.ArriveEffect))
        {
            return;
        }
        if (Free(row.ArriveEffect) is { } e)
        {
            e.delaySec = sec;
            e.radius = effectParentChar!.bodyRadius;
            e.Transform.LocalEulerAngles = Vector3.Zero;
            e.Transform.LocalPosition = dstPos;
        }
    }

    public void PlayLevelUpEffect(IBattleEffectUnit? effectParentChar)
    {
        if (Alive(effectParentChar) && CmsBattlePlayEffect.Create("CmBattleEffectLevelUp", effectParentChar!.gameObject.Transform) is { } e)
        {
            e.radius = effectParentChar.bodyRadius;
        }
    }

    /// <summary>
    /// Looks at direct children only and matches on a part of the name, so text around the key does
    /// not matter. Objects waiting to be destroyed do not count, which lets a new copy be attached
    /// while the old one is going.
    /// </summary>
    public static bool IsExistEffect(Transform tran, string name)
    {
        var key = CmsBattlePlayEffect.Prefix + name;
        for (var i = 0; i < tran.ChildCount; i++)
        {
            var c = tran.GetChild(i).SceneObject;
            if (c && !c.IsDestroyPending && c.Name.Contains(key, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    public void ClearSetupEffect(string skillName, int skillLevel, IBattleEffectUnit? effectParentChar)
    {
        if (CSkillRenderDesignData.GetData(skillName) is not { } row || !Alive(effectParentChar) || string.IsNullOrEmpty(row.SetupEffect))
        {
            return;
        }
        var key = CmsBattlePlayEffect.Prefix + row.SetupEffect;
        // Both images are searched, and all matches go. For a unit without images both can be the
        // same transform; the second pass then finds nothing left.
        foreach (var img in new[] { effectParentChar!.sprImage, effectParentChar.dirImage })
        {
            // Runs backwards because destroying a child at once moves the later ones down an
            // index.
            for (var i = img.ChildCount - 1; i >= 0; i--)
            {
                var c = img.GetChild(i).SceneObject;
                if (c && c.Name.Contains(key, StringComparison.Ordinal))
                {
                    SceneObject.DestroyImmediate(c);
                }
            }
        }
    }
}
