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

    public void Pause()
    {
        isPaused = true;
        foreach (var t in SceneObject.GetComponentsInChildren<CmTweener>(true))
        {
            t.Pause();
        }
    }

    public void Resume()
    {
        isPaused = false;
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
}
