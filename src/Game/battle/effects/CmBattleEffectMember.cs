using System.Numerics;
using Engine;
using Engine.World;

namespace Coms;

/// <summary>
/// What most effects add to the shared life: a visible part hidden until <see cref="CmBattleEffectObject.Play"/>, a
/// fixed scale factor, an optional opt-out of the radius, a life of their own and keyframe players on the visible part.
/// </summary>
public abstract class CmBattleEffectMember : CmBattleEffectObject
{
    public const float Unchanged = float.NaN;

    public Transform? tranEffectObject;
    public SpriteRenderer? srEffect;

    /// <summary>Multiplies the local scale before the shared start.</summary>
    protected virtual float ScaleFactor => 1f;

    protected virtual bool NoRadius => false;

    protected virtual bool HiddenUntilPlay => true;

    /// <summary>The life set after the shared start; NaN keeps what the spawner or the template gave.</summary>
    protected virtual float Life => Unchanged;

    /// <summary>Added to the life after the shared start.</summary>
    protected virtual float LifeAdd => 0f;

    /// <summary>Calls the life update even when the life is unchanged.</summary>
    protected virtual bool LifeRefresh => false;

    protected override void OnCreate()
    {
        tranEffectObject ??= Transform.FindDeep("tranEffectObject");
        if (tranEffectObject is not null)
        {
            srEffect ??= tranEffectObject.SceneObject.GetComponent<SpriteRenderer>();
            if (HiddenUntilPlay)
            {
                tranEffectObject.SceneObject.SetActive(false);
            }
        }
    }

    protected override void OnStart()
    {
        BeforeBaseStart();
        if (ScaleFactor != 1f)
        {
            Transform.LocalScale *= ScaleFactor;
        }
        if (NoRadius)
        {
            bDoRadius = false;
        }
        base.OnStart();
        AfterBaseStart();
        if (!float.IsNaN(Life))
        {
            autoReleaseSec = Life;
            UpdateAutoReleaseTime();
        }
        else if (LifeAdd != 0f)
        {
            autoReleaseSec += LifeAdd;
            UpdateAutoReleaseTime();
        }
        else if (LifeRefresh)
        {
            UpdateAutoReleaseTime();
        }
    }

    protected virtual void BeforeBaseStart()
    {
    }

    protected virtual void AfterBaseStart()
    {
    }

    public override void Play()
    {
        tranEffectObject?.SceneObject.SetActive(true);
        PlayParts();
    }

    protected virtual void PlayParts()
    {
    }

    /// <summary>The visible part, or the effect itself when the template has none.</summary>
    protected Transform Part => tranEffectObject ?? Transform;

    protected static Vector3 V(float v) => new(v);

    protected static T Keys<T>(T t, bool repeat, Vector3 first, params (Vector3 Value, float Sec)[] rest)
        where T : CmTweener
    {
        t.repeat = repeat;
        t.AddPoint(first);
        foreach (var (v, s) in rest)
        {
            t.AddPoint(v, s);
        }
        return t;
    }

    protected CmSequenceScaler Scaler(Vector3 first, params (Vector3, float)[] rest) => Keys(Part.SceneObject.AddComponent<CmSequenceScaler>(), false, first, rest);

    protected CmSequenceRotater Rotater(bool repeat, Vector3 first, params (Vector3, float)[] rest) => Keys(Part.SceneObject.AddComponent<CmSequenceRotater>(), repeat, first, rest);

    protected CmSequenceMover Mover(bool repeat, Vector3 first, params (Vector3, float)[] rest) => Keys(Part.SceneObject.AddComponent<CmSequenceMover>(), repeat, first, rest);

    protected CmSequenceFader Fader(bool repeat, float first, params (float, float)[] rest)
    {
        var f = Part.SceneObject.AddComponent<CmSequenceFader>();
        f.spr = srEffect;
        return Keys(f, repeat, V(first), [.. rest.Select(r => (V(r.Item1), r.Item2))]);
    }

    /// <summary>
    /// A frame strip on the visible part: the pictures <paramref name="header"/> + n for <paramref name="frames"/> in one
    /// pass of <paramref name="sec"/>; a rotated start begins the list at a random frame, so side-by-side copies differ.
    /// </summary>
    protected CmPngFramePlayer Frames(string header, float sec, bool repeat, bool rotatedStart, params int[] frames)
    {
        var list = new List<int>(frames);
        if (rotatedStart && list.Count > 1)
        {
            var k = GameRandom.Range(0, list.Count);
            list = [.. list.Skip(k), .. list.Take(k)];
        }
        var fp = Part.SceneObject.AddComponent<CmPngFramePlayer>();
        fp.spr = srEffect;
        fp.pngHeader = header;
        fp.totalSec = sec;
        fp.frameSetting = list;
        fp.repeat = repeat;
        // The first frame at once: the template's picture is never seen for a frame.
        fp.Restart();
        return fp;
    }

    /// <summary>Clears the picture the template gave, for members whose frames bring their own.</summary>
    protected void ClearSprite() => srEffect?.Sprite = null;

    /// <summary>Another effect of the family as a part of this one, under <paramref name="parent"/> (the effect by default).</summary>
    protected CmBattleEffectObject? Spawn(string templateName, Transform? parent = null) => arpg2.CmsBattlePlayEffect.Create(templateName, parent ?? Transform);
}
