using System.Numerics;
using Coms;
using Engine;
using Engine.UI;

namespace arpg2;

/// <summary>
/// The base of the skill-button animations: an effect under the button's effect node that builds its keyframe
/// tweeners when it starts playing, on the battle clock. A looping one lives until the button's effects are removed.
/// </summary>
public abstract class UIBattleSkillBarIconAni : CmBattleEffectObject
{
    /// <summary>The life of an animation that loops: longer than any battle.</summary>
    public const float Forever = 1e9f;

    public Image? image;

    protected UIBattleSkillBarIconAni()
    {
        bDoRadius = false;
        autoReleaseSec = Forever;
    }

    /// <summary>A fader on <see cref="image"/> over the keyframes (alpha, seconds from the previous one).</summary>
    protected UIBattleSkillAniFader AddFader(bool loop, params (float Alpha, float Sec)[] keys)
    {
        var fader = SceneObject.AddComponent<UIBattleSkillAniFader>();
        fader.image = image;
        fader.repeat = loop;
        foreach (var (alpha, sec) in keys)
        {
            AddKey(fader, new Vector3(alpha, 0f, 0f), sec);
        }
        return fader;
    }

    protected CmSequenceScaler AddScaler(params (float Scale, float Sec)[] keys)
    {
        var scaler = SceneObject.AddComponent<CmSequenceScaler>();
        foreach (var (scale, sec) in keys)
        {
            AddKey(scaler, new Vector3(scale, scale, 1f), sec);
        }
        return scaler;
    }

    /// <summary>The first keyframe is the start value; each further one comes its seconds after the one before.</summary>
    protected static void AddKey(CmTweener tweener, Vector3 value, float sec)
    {
        if (tweener.points.Count == 0)
        {
            tweener.AddPoint(value);
        }
        else
        {
            tweener.AddPoint(value, sec);
        }
    }
}
