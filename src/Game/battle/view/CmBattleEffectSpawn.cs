using System.Numerics;
using Coms;
using Engine;
using Engine.Rendering;
using Engine.World;

namespace arpg2;

/// <summary>
/// The mark on the ground where a monster is about to appear: a red disc of its body's size that fades out. It lives
/// as an effect does but is the battle's own mark, not one of the skills' effects.
/// </summary>
public class CmBattleEffectSpawn : CmBattleEffectObject
{
    public const string TemplateName = "CmBattleEffectSpawn";

    /// <summary>The logic shows the mark this long before the monster comes.</summary>
    public const float Life = 0.4f;

    public SpriteRenderer? disc;

    /// <summary>The mark under <paramref name="parent"/> at <paramref name="pos"/>; null when the template cannot be built.</summary>
    public static CmBattleEffectSpawn? Create(Transform parent, Vector3 pos, float bodyRadius)
    {
        if (Templates.Instantiate(TemplateName, parent)?.GetComponent<CmBattleEffectSpawn>() is not { } mark)
        {
            return null;
        }
        mark.Transform.LocalPosition = pos;
        mark.radius = bodyRadius > 0f ? bodyRadius : Defines.defaultBodyRadius;
        return mark;
    }

    [CTemplate(TemplateName)]
    private static SceneObject BuildTemplate()
    {
        var go = new SceneObject(TemplateName);
        var mark = go.AddComponent<CmBattleEffectSpawn>();
        mark.totalSec = mark.autoReleaseSec = Life;
        var sr = SArpgBattle.AddSpriteRenderer("scope_round", go.Transform);
        if (SBattleViewArt.Get("scope_round") is { } art)
        {
            sr.Sprite = art;
        }
        sr.SortingLayerName = Defines.SORT_LAYER_GROUND_OBJECT;
        sr.Color = new Color(1f, 0.2f, 0.2f, 0.6f);
        // A disc two units across at radius 1; the effect's start scales it by the radius.
        var across = sr.NaturalSize.X;
        if (across > 0f)
        {
            sr.Transform.LocalScale = new Vector3(2f / across, 2f / across, 1f);
        }
        mark.disc = sr;
        return go;
    }

    public override void Play()
    {
        if (disc is null)
        {
            return;
        }
        var fader = disc.SceneObject.AddComponent<CmSequenceFader>();
        fader.spr = disc;
        fader.points.AddRange([new Vector3(0.6f, 0.6f, 0.6f), Vector3.Zero]);
        fader.secs.AddRange([0f, Life]);
    }
}
