using System.Numerics;
using arpg2;
using Engine;
using Engine.World;

namespace Coms;

/// <summary>The arrow toward the nearest monster out of sight (template "MonsterPointer"); it has no behaviour.</summary>
public class MonsterPointer : Component
{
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
        pointer.sprArrow.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        return go;
    }
}
