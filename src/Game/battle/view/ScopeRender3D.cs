using System.Numerics;
using arpg2;
using Engine;
using Engine.Rendering;
using Engine.World;

namespace Coms;

/// <summary>
/// Draws one aiming shape flat on the battle plane: a circle or a sector of 60, 90 or 120 degrees (pictures 5 units
/// across at scale 1, centred), or a rectangle (2.5 by 2.5 at scale 1, standing on the middle of its near edge), so
/// the picture covers exactly what the battle logic tests. The caller places and turns the object.
/// </summary>
public class ScopeRender3D : Component
{
    public CsSpriteLoader? spriteLoader;
    public StShape? shape;
    public SpriteRenderer? spr;
    public Color initColor = CColorConf.lightlightBlue;

    public static ScopeRender3D Create() => new SceneObject("ScopeRender3D").AddComponent<ScopeRender3D>();

    /// <summary>The picture name and local scale of a shape; no name for a shape without a picture.</summary>
    public static (string? Sprite, Vector3 Scale) PictureOf(StShape shape)
    {
        var k = shape.radius * 2f / 5f;
        switch (shape.shapeType)
        {
            case ShapeType.Round:
            case ShapeType.GroundLocation:
                return ("scope_round", new Vector3(k, k, 1f));
            case ShapeType.Sector:
                var angle = (int)shape.angle;
                return (angle is 60 or 90 or 120 ? "scope_sector_" + angle.ToString(System.Globalization.CultureInfo.InvariantCulture) : null, new Vector3(k, k, 1f));
            case ShapeType.Line:
                return ("scope_rect", new Vector3(shape.width * 2f / 5f, k, 1f));
            default:
                return (null, Vector3.One);
        }
    }

    public void SetShape(StShape newShape)
    {
        shape = newShape;
        var (name, scale) = PictureOf(newShape);
        if (newShape.shapeType == ShapeType.Sector && name is null)
        {
            CDebug.LogErrorFormat("不支持的范围图片 {0} {1}", newShape.angle, newShape.radius);
        }
        if (name is null)
        {
            if (spr is not null)
            {
                spr.Sprite = null;
            }
            return;
        }
        if (spr is null)
        {
            spr = CUtil.NewT<SpriteRenderer>("SpriteRenderer", Transform);
            spr.SortingLayerName = Defines.SORT_LAYER_PLAYER_SCOPE;
            spr.Color = initColor;
        }
        spr.Sprite = spriteLoader?.GetSprite(name) ?? SBattleViewArt.Resolve(name, SAdapter.LoadSprite(string.Empty, name));
        spr.Transform.LocalPosition = Vector3.Zero;
        spr.Transform.LocalScale = scale;
        spr.Color = Color.White;
    }

    public void SetColor(Color color)
    {
        if (spr is not null)
        {
            spr.Color = color;
        }
    }

    public void ClearColor() => SetColor(initColor);
}
