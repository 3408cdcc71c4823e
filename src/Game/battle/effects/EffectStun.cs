/*
 * Builds the marker in two steps: Create makes the object, and OnStart hangs a container under it
 * and fills that with pictures through Picture. Create sets neither parent nor position, so both
 * are left to the caller.
 */
using Engine;
using Engine.World;

namespace Coms;

/// <summary>A stand-alone stun marker: a ring with stars over it on the status layer.</summary>
public class EffectStun : Component
{
    public CsSpriteLoader spriteLoader = new();
    public Transform? sprContainer;
    public SpriteRenderer? spr1;
    public SpriteRenderer? spr2;
    public SpriteRenderer? spr3;
    public SpriteRenderer? spr4;
    public SpriteRenderer? spr5;

    public static EffectStun Create() => new SceneObject("EffectStun").AddComponent<EffectStun>();

    protected override void OnStart()
    {
        var container = new SceneObject("sprContainer");
        container.Transform.SetParent(Transform, false);
        sprContainer = container.Transform;
        // Both sprites are loaded before Picture asks the same loader for them by name.
        spriteLoader.LoadSprites("frs_stun_ring", "frs_stun_star");
        spr1 = Picture("spr1", "frs_stun_ring");
        spr2 = Picture("spr2", "frs_stun_star");
    }

    private SpriteRenderer Picture(string name, string sprite)
    {
        var go = new SceneObject(name);
        // Relies on OnStart having set sprContainer already; the pictures then move with the
        // marker.
        go.Transform.SetParent(sprContainer, false);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = spriteLoader.GetSprite(sprite);
        sr.SortingLayerName = "PlayerStatus";
        return sr;
    }
}
