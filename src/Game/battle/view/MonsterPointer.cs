using System.Numerics;
using arpg2;
using Engine;
using Engine.World;

namespace Coms;

/// <summary>The arrow toward the nearest monster out of sight (template "MonsterPointer"); it has no behaviour.</summary>
public class MonsterPointer : Component
{
    /// <summary>How far the round sits behind the arrow.</summary>
    public const float ArrowGap = 0.6f;

    public SpriteRenderer? spr;
    public SpriteRenderer? sprArrow;

    [CTemplate("MonsterPointer")]
    private static SceneObject BuildTemplate()
    {
        var go = new SceneObject("MonsterPointer");
        var pointer = go.AddComponent<MonsterPointer>();
        pointer.spr = CUtil.NewSpriteU2D("effect_monster_pointer_round", go.Transform);
        pointer.spr.SortingLayerName = Defines.SORT_LAYER_PLAYER_STATUS;
        pointer.sprArrow = CUtil.NewSpriteU2D("effect_monster_pointer_arrow", go.Transform);
        pointer.sprArrow.SortingLayerName = Defines.SORT_LAYER_PLAYER_STATUS;
        // The pointer is put on the view's edge and turned so that +y faces the monster: the arrow (drawn pointing
        // along +x, so turned a quarter) has its tip on the edge and the round sits behind it, both on screen.
        var tip = pointer.sprArrow.LocalBounds.Max.X;
        pointer.sprArrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        pointer.sprArrow.Transform.LocalPosition = new Vector3(0f, -tip, 0f);
        pointer.spr.Transform.LocalPosition = new Vector3(0f, -tip - ArrowGap, 0f);
        return go;
    }
}
