using Engine.Art;

/// <summary>
/// Which placeholder picture a sprite name stands for, read from the prefixes and words the tables and screens
/// use; and which atlas holds it. A name that matches no rule is not a sprite of the game.
/// </summary>
public static class CSpriteKinds
{
    /// <summary>Atlas keys of the preload list with the kinds each holds.</summary>
    public static readonly IReadOnlyList<(string Key, string Path, ArtKind[] Kinds)> Atlases =
    [
        ("IconSpriteAtlas", "SpriteAtlas/Icons", [ArtKind.Item, ArtKind.Equipment, ArtKind.Skill, ArtKind.Buff]),
        // What a battle frame draws: units, effects, trails, ring bars and the floor.
        ("UnitSpriteAtlas", "SpriteAtlas/Units",
            [ArtKind.Hero, ArtKind.Monster, ArtKind.Effect, ArtKind.EffectFrame, ArtKind.Trail, ArtKind.RingBar, ArtKind.BattleBackground]),
        ("UISpriteAtlas", "SpriteAtlas/UI",
            [ArtKind.Button, ArtKind.Panel, ArtKind.BarBackground, ArtKind.BarFill, ArtKind.QualityFrame, ArtKind.Ground,
            ArtKind.WorldMap, ArtKind.MapArea, ArtKind.MapAreaView, ArtKind.MapTree, ArtKind.Road, ArtKind.TownNode, ArtKind.Building,
            ArtKind.TickBox, ArtKind.EmptyTickBox, ArtKind.GuideArrow, ArtKind.GuideRing, ArtKind.GuideArrowDown, ArtKind.GuideArrowUp]),
    ];

    // Ordered: the first rule whose prefix (case-sensitive) starts the name wins.
    private static readonly (string Prefix, ArtKind Kind)[] Prefixes =
    [
        // The slot marks of an equipment icon: an empty slot is a plain panel, a filled one shows a gem.
        ("ui3_small_gem_slot_empty", ArtKind.Panel),
        ("ui3_small_gem_slot", ArtKind.Item),
        // A locked socket shows a key: the slot maker opens it.
        ("ui_slot_key", ArtKind.Item),
        // The result screen's tip ticks, and the guide's arrow (also the "more below" hint, turned) and ring.
        ("ui3_gou2", ArtKind.TickBox),
        ("ui3_gou3", ArtKind.EmptyTickBox),
        ("ui_guide_arrow", ArtKind.GuideArrow),
        ("ui_guide_ring", ArtKind.GuideRing),
        // The battle's pointer toward a monster out of sight: an arrow before a ring, not two interface panels.
        ("effect_monster_pointer_arrow", ArtKind.GuideArrow),
        ("effect_monster_pointer_round", ArtKind.GuideRing),
        // The map's marker over a node, the guide arrow over a control or a chest marker and the dungeon list's
        // pointers toward its chest floor: arrows, not panels.
        ("ui3_city_arrow_down", ArtKind.GuideArrowDown),
        ("ui3_big_arrow_UD", ArtKind.GuideArrowDown),
        ("ui3_pointer_down", ArtKind.GuideArrowDown),
        ("ui3_pointer_up", ArtKind.GuideArrowUp),
        ("ui3_si_", ArtKind.Skill),
        ("ui3_bi_", ArtKind.Buff),
        ("ui3_ei_", ArtKind.Equipment),
        ("ui3_ii_", ArtKind.Item),
        ("ui3_mi_", ArtKind.Item),
        ("ui3_job_", ArtKind.Hero),
        ("ui2_icon_", ArtKind.Item),
        ("icon_", ArtKind.Item),
        ("Item_", ArtKind.Item),
        ("ItemGroup_", ArtKind.Item),
        ("Equip_", ArtKind.Equipment),
        ("Sss_", ArtKind.Equipment),
        ("hero_", ArtKind.Hero),
        // The town menu's function icons, a pictogram by what the function opens.
        ("ui_townsys_", ArtKind.Item),
        ("monster_", ArtKind.Monster),
        ("Monster_", ArtKind.Monster),
        ("scene_bg", ArtKind.Ground),
        ("battle_bg_", ArtKind.BattleBackground),
        ("worldmap_areaview_", ArtKind.MapAreaView),
        ("worldmap_area_", ArtKind.MapArea),
        ("worldmap_tree", ArtKind.MapTree),
        ("worldmap_road", ArtKind.Road),
        ("worldmap_", ArtKind.WorldMap),
        ("Town_", ArtKind.TownNode),
        ("Building_", ArtKind.Building),
        ("hp_arc_", ArtKind.RingBar),
        ("mp_arc_", ArtKind.RingBar),
        ("trail_", ArtKind.Trail),
        // Effect pictures: the skill_render names ("_HuoQiu") as they are, any other effect with "fx_" before it.
        ("_", ArtKind.Effect),
        // The frame strips of the slash, lightning and fire effects: a picture per frame number.
        ("frs_", ArtKind.EffectFrame),
        ("test_fire", ArtKind.EffectFrame),
        ("fx_", ArtKind.Effect),
        ("ground_", ArtKind.Ground),
        // Outlines drawn round icons: glows, blinking frames.
        ("rect_", ArtKind.QualityFrame),
        ("blink_shape_", ArtKind.QualityFrame),
        ("round_", ArtKind.Panel),
    ];

    // For the interface pictures ("ui", "ui2_", "ui3_", buildings, effects): words inside the name choose the style.
    private static readonly (string Word, ArtKind Kind)[] UiWords =
    [
        ("frame_quality", ArtKind.QualityFrame),
        ("gramebg", ArtKind.QualityFrame),
        ("button", ArtKind.Button),
        ("btn", ArtKind.Button),
        ("_tab", ArtKind.Button),
        ("batui_hp", ArtKind.BarFill),
        ("batui_mp", ArtKind.BarFill),
        ("fill", ArtKind.BarFill),
        ("arc_bg", ArtKind.BarBackground),
        ("bar_bg", ArtKind.BarBackground),
        ("progress", ArtKind.BarBackground),
    ];

    private static readonly string[] UiPrefixes = ["ui", "Building_", "building_", "effect_", "hp_", "mp_", "guide_"];

    /// <summary>The kind of picture of a sprite name; null for a name that is no sprite of the game.</summary>
    public static ArtKind? Of(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }
        if (name == PlaceholderArt.MissingName)
        {
            return ArtKind.Missing;
        }
        foreach (var (prefix, kind) in Prefixes)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                return kind;
            }
        }
        foreach (var prefix in UiPrefixes)
        {
            if (!name.StartsWith(prefix, StringComparison.Ordinal))
            {
                continue;
            }
            foreach (var (word, kind) in UiWords)
            {
                if (name.Contains(word, StringComparison.OrdinalIgnoreCase))
                {
                    return kind;
                }
            }
            return ArtKind.Panel;
        }
        return null;
    }
}
