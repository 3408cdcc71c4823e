/*
 * Shows a picture through a child sprite renderer that OnCreate makes and Load fills by name.
 */
using System.Numerics;
using Engine;
using Engine.World;

namespace Coms;

/// <summary>A battle-atlas picture lying flat in the x-z plane.</summary>
public class Sprite3D : Component
{
    public SpriteRenderer? spr;

    public static Sprite3D Create() => new SceneObject("Sprite3D").AddComponent<Sprite3D>();

    public void Load(string pngName)
    {
        if (spr is not null)
        {
            spr.Sprite = SAdapter.LoadBattleSprite(pngName);
        }
    }

    protected override void OnCreate()
    {
        spr = CUtil.NewT<SpriteRenderer>("SpriteRenderer", Transform);
        // A quarter turn about x tips the sprite from its x-y plane into x-z.
        spr.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
    }
}
