/*
 * Builds small sprite objects, one factory method for each template name in a CTemplate attribute.
 * Each method goes through Part, which makes a new object with a SpriteRenderer and a uniform
 * scale. The hit spark also starts its own fade when built and destroys itself, so a reference to
 * it goes stale after about 0.3 s.
 */
using System.Numerics;
using Engine;
using Engine.World;

/// <summary>
/// The block figure's parts as templates: the body, two heads, a sword, a shield, a bow with its arrow, and the
/// hit spark that fades and goes.
/// </summary>
internal static class CCubemanParts
{
    [CTemplate("cubeman")]
    private static SceneObject Body() => Part("cubeman", "hero_warrior", 1f);

    [CTemplate("hat_1001")]
    private static SceneObject Hat() => Part("hat_1001", "Equip_helmet_1", 0.6f);

    [CTemplate("hat_2")]
    private static SceneObject Hat2() => Part("hat_2", "Equip_helmet_2", 0.6f);

    [CTemplate("jian_0")]
    private static SceneObject Sword() => Part("jian_0", "Equip_sword_1", 0.8f);

    [CTemplate("shield_1001")]
    private static SceneObject Shield() => Part("shield_1001", "Equip_shield_1", 0.7f);

    [CTemplate("gong_1")]
    private static SceneObject Bow() => Part("gong_1", "Equip_bow_1", 0.8f);

    [CTemplate("gong_arrow")]
    private static SceneObject Arrow() => Part("gong_arrow", "fx_arrow", 0.5f);

    [CTemplate("CEffectHit")]
    private static SceneObject HitSpark()
    {
        var go = Part("CEffectHit", "fx_hit", 1f);
        // Part adds the renderer to each object it makes, so this lookup finds one.
        var renderer = go.GetComponent<SpriteRenderer>()!;
        var fade = CSequenceMgrEx.Create(go).GetSeq(0);
        fade.Append(CTweenSafe.SafeDOFade(renderer, 0f, 0.3f));
        // Appended after the fade, so the object goes only once the 0.3 s tween has ended.
        fade.AppendCallback(() => SceneObject.Destroy(go));
        return go;
    }

    private static SceneObject Part(string name, string sprite, float scale)
    {
        var go = new SceneObject(name);
        go.AddComponent<SpriteRenderer>().Sprite = CResources.SafeGetSprite(sprite);
        go.Transform.LocalScale = new Vector3(scale);
        return go;
    }
}
