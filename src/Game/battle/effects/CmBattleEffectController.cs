/*
 * Holds one effect picture and the keyframe players that animate it. The protected Add helpers are
 * the way a subclass builds an animation: each attaches a new player to this object, fills in its
 * keys or settings and keeps it in the matching field. Pause and Resume do not use those fields
 * but search the object and its children for tweeners. The picture has to be known before a fader,
 * fliper or frame player is added, because those helpers copy the reference at that moment.
 */
using System.Numerics;
using arpg2;
using Engine;
using Engine.World;

namespace Coms;

/// <summary>One picture of an effect with its keyframe players, which it can pause and resume together.</summary>
public class CmBattleEffectController : Component
{
    public SpriteRenderer? spr;
    public CmPngFramePlayer? framePlayer;
    public CmSequenceMover? mover;
    public CmSequenceRotater? rotater;
    public CmSequenceScaler? scaler;
    public CmSequenceFader? fader;
    public CmRepeatFliper? fliper;
    public CmRepeatBreather? breather;
    public bool isPaused;

    /// <summary>The picture is the object's own renderer unless the template named another.</summary>
    protected override void OnCreate() => spr ??= SceneObject.GetComponent<SpriteRenderer>();

    public void Pause()
    {
        isPaused = true;
        // Passing true includes players on inactive children, so a part that is switched on later
        // is already paused. A player added after this call is not reached.
        foreach (var t in SceneObject.GetComponentsInChildren<CmTweener>(true))
        {
            t.Pause();
        }
    }

    public void Resume()
    {
        isPaused = false;
        // Resumes every tweener found, including one that was paused on its own before the group
        // was.
        foreach (var t in SceneObject.GetComponentsInChildren<CmTweener>(true))
        {
            t.Resume();
        }
    }

    public bool IsPaused() => isPaused;

    public void RandomInitRotate() => Transform.LocalEulerAngles = SMath.DirToEulerAngle(SMath.RandomDir());

    public static CmSequenceMover NewMover(SceneObject go) => go.AddComponent<CmSequenceMover>();

    public static CmSequenceRotater NewRotater(SceneObject go) => go.AddComponent<CmSequenceRotater>();

    public static CmSequenceScaler NewScaler(SceneObject go) => go.AddComponent<CmSequenceScaler>();

    public static CmSequenceFader NewFader(SceneObject go) => go.AddComponent<CmSequenceFader>();

    protected static readonly Vector3 Zero = Vector3.Zero;

    protected static readonly Vector3 One = Vector3.One;

    /// <summary>
    /// The first key has no duration because it is the starting value; each later time is the
    /// length of its own step, not a moment on a common clock. Steps of 0.1 and 0.3 seconds
    /// therefore end at 0.1 and 0.4.
    /// </summary>
    private static T Keys<T>(T t, Vector3 first, (Vector3 Value, float Sec)[] rest)
        where T : CmTweener
    {
        t.AddPoint(first);
        foreach (var (v, sec) in rest)
        {
            t.AddPoint(v, sec);
        }
        return t;
    }

    /// <summary>
    /// A second call adds another scaler and the field then refers only to the newer one; the same
    /// holds for the mover, rotater and fader helpers.
    /// </summary>
    protected CmSequenceScaler AddScaler(Vector3 first, params (Vector3, float)[] rest) => scaler = Keys(NewScaler(SceneObject), first, rest);

    protected CmSequenceMover AddMover(Vector3 first, params (Vector3, float)[] rest) => mover = Keys(NewMover(SceneObject), first, rest);

    protected CmSequenceRotater AddRotater(Vector3 first, params (Vector3, float)[] rest) => rotater = Keys(NewRotater(SceneObject), first, rest);

    /// <summary>
    /// Keys are vectors, so each single value is spread over all three components: a first value of
    /// 1 followed by (0, 0.5) becomes (1,1,1), then (0,0,0) half a second later.
    /// </summary>
    protected CmSequenceFader AddFader(float first, params (float Value, float Sec)[] rest)
    {
        var f = NewFader(SceneObject);
        f.spr = spr;
        return fader = Keys(f, new Vector3(first), [.. rest.Select(r => (new Vector3(r.Value), r.Sec))]);
    }

    /// <summary>Mirrors the picture every <paramref name="eachSec"/> seconds of battle time.</summary>
    protected CmRepeatFliper AddFliper(float eachSec)
    {
        var f = SceneObject.AddComponent<CmRepeatFliper>();
        f.spr = spr;
        f.eachSec = eachSec;
        return fliper = f;
    }

    /// <summary>A repeating frame strip on the picture.</summary>
    protected CmPngFramePlayer AddFramePlayer(string header, float sec, params int[] frames)
    {
        var f = SceneObject.AddComponent<CmPngFramePlayer>();
        f.spr = spr;
        f.pngHeader = header;
        f.totalSec = sec;
        f.frameSetting = [.. frames];
        f.repeat = true;
        return framePlayer = f;
    }
}
