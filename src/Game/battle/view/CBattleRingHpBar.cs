using System.Numerics;
using Engine;
using Engine.World;

/// <summary>
/// A half-ring HP bar around a unit: the full arc turns behind a fixed mask, so the part of the arc that is lost
/// slides out of the window.
/// </summary>
public class CBattleRingHpBar : Component
{
    public SpriteRenderer? bg;
    public SpriteMask? mask;
    public SpriteRenderer? hpImage;

    public float Percent { get; private set; } = 1f;

    protected override void OnCreate()
    {
        bg = SArpgBattle.AddSpriteRenderer("hp_arc_bg", Transform);
        bg.SceneObject.Name = "bg";
        var maskGo = new SceneObject("mask");
        maskGo.Transform.SetParent(Transform, false);
        maskGo.Transform.LocalPosition = Vector3.Zero;
        maskGo.Transform.LocalEulerAngles = Vector3.Zero;
        mask = maskGo.AddComponent<SpriteMask>();
        mask.Sprite = SArpgBattle.GetSprite("hp_arc_mask");
        mask.AlphaCutoff = 0f;
        mask.IsCustomRangeActive = true;
        hpImage = SArpgBattle.AddSpriteRenderer("hp_arc_full", Transform);
        hpImage.SceneObject.Name = "hpImage";
        hpImage.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        SetSortingOrder(1);
        SetHpPercent(1f);
    }

    /// <summary>Turns the arc by (1 - v) x 180 degrees about z; v is kept to 0..1 and a value that is no number reads as empty.</summary>
    public void SetHpPercent(float v)
    {
        Percent = float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
        if (hpImage is not null)
        {
            hpImage.Transform.LocalEulerAngles = new Vector3(0f, 0f, (1f - Percent) * 180f);
        }
    }

    public void SetImages(string bgImage, string maskImage, string barImage)
    {
        if (bg is not null)
        {
            bg.Sprite = SArpgBattle.GetSprite(bgImage);
        }
        if (mask is not null)
        {
            mask.Sprite = SArpgBattle.GetSprite(maskImage);
        }
        if (hpImage is not null)
        {
            hpImage.Sprite = SArpgBattle.GetSprite(barImage);
        }
    }

    /// <summary>The bar and the mask's front at <paramref name="n"/>, the background just below.</summary>
    public void SetSortingOrder(int n)
    {
        if (mask is not null)
        {
            mask.FrontSortingOrder = n;
            mask.BackSortingOrder = n - 1;
        }
        if (hpImage is not null)
        {
            hpImage.SortingOrder = n;
        }
        if (bg is not null)
        {
            bg.SortingOrder = n - 1;
        }
    }

    public void SetSortLayer(string name)
    {
        if (bg is not null)
        {
            bg.SortingLayerName = name;
        }
        if (mask is not null)
        {
            mask.SortingLayerName = name;
        }
        if (hpImage is not null)
        {
            hpImage.SortingLayerName = name;
        }
    }
}
