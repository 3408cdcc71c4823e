/*
 * Exercises CResources: parsing the preload list, draining it over frames, choosing an asset kind
 * from a key, and looking up sounds, sprites and templates. Loader builds a ScriptedResources with
 * a hand-written list and the scope's clock, for tests that need exact queue contents; others use
 * scope.AddResources or scope.PreloadEverything. PreloadAll fills cacheKeyToPath, frame steps move
 * its entries into cacheAssets, and the lookups read what was cached.
 */
using Engine;
using Engine.Art;
using Engine.Audio;
using Engine.IO;
using Engine.Rendering;

namespace Game.Tests.core;

[Collection(StaticStateCollection.Name)]
public class CResourcesTests
{
    /// <summary>
    /// Also publishes the loader in CMain.resources, shared static state, so that static lookups
    /// such as CResources.SafeGetSprite answer from this loader.
    /// </summary>
    private static ScriptedResources Loader(CoreScope scope, string list)
    {
        var loader = new SceneObject("CResources").AddComponent<ScriptedResources>();
        loader.listText = list;
        loader.clock = scope.Clock;
        CMain.resources = loader;
        return loader;
    }

    /// <summary>
    /// Entries(2) is "e0,Prefabs/e0\ne1,Prefabs/e1\n". The final newline leaves an empty last line,
    /// which does not count as an entry.
    /// </summary>
    private static string Entries(int n) => string.Concat(Enumerable.Range(0, n).Select(i => $"e{i},Prefabs/e{i}\n"));

    /// <summary>Frames until the queue is empty, with the entries each frame loaded.</summary>
    private static List<int> LoadsPerFrame(CoreScope scope, CResources loader)
    {
        var counts = new List<int>();
        // The cap of 100 frames ends the loop if the queue stops draining, so a stall shows up as
        // a wrong list instead of a hang.
        while (loader.cacheKeyToPath.Count > 0 && counts.Count < 100)
        {
            var before = loader.cacheKeyToPath.Count;
            scope.Host.Step();
            counts.Add(before - loader.cacheKeyToPath.Count);
        }
        return counts;
    }

    [Fact]
    public void Only_lines_of_exactly_two_fields_are_entries_and_a_carriage_return_stays_in_the_path()
    {
        using var scope = new CoreScope();
        // Lines are cut at the newline alone, so the first path keeps its carriage return. The
        // second line has three fields, the third is empty and the last has one field, which
        // leaves a single entry.
        var loader = Loader(scope, "a,Prefabs/a\r\nb,Prefabs/b,extra\n\nsingle");

        Assert.Equal(1, loader.PreloadAll());
        Assert.Equal("Prefabs/a\r", loader.cacheKeyToPath["a"]);
    }

    /// <summary>
    /// The first frame loads one entry in each case. Later frames take up to 100, so 250 drains as
    /// 1 + 100 + 100 + 49; when each entry costs 0.01 seconds, the time budget ends a frame after
    /// two, giving 1 + 2 + 2.
    /// </summary>
    [Theory]
    [InlineData(50, 0.0, new[] { 1, 49 })]
    [InlineData(250, 0.0, new[] { 1, 100, 100, 49 })]
    [InlineData(5, 0.01, new[] { 1, 2, 2 })]
    public void The_queue_drains_within_the_frame_budget(int entries, double secondsEach, int[] expected)
    {
        using var scope = new CoreScope();
        var loader = Loader(scope, Entries(entries));
        loader.secondsPerEntry = secondsEach;
        loader.PreloadAll();

        Assert.Equal(expected, LoadsPerFrame(scope, loader));
    }

    [Fact]
    public void Each_entry_notifies_once_in_list_order_after_it_is_cached_and_before_it_leaves_the_queue()
    {
        using var scope = new CoreScope();
        var loader = Loader(scope, Entries(4));
        var heard = new List<(object? Key, bool Cached, bool Queued, int Parameters)>();
        // The order per entry is load, cache, notify, remove. A callback that reads
        // cacheKeyToPath.Count therefore still counts the entry it is being told about.
        loader.SetCallback((key, parameters) =>
            heard.Add((key, loader.cacheAssets.ContainsKey((string)key!), loader.cacheKeyToPath.ContainsKey((string)key!), parameters.Count)), ["loading"]);
        loader.PreloadAll();

        LoadsPerFrame(scope, loader);

        Assert.Equal(["e0", "e1", "e2", "e3"], heard.Select(h => h.Key));
        Assert.All(heard, h => Assert.True(h.Cached && h.Queued && h.Parameters == 1));
    }

    /// <summary>
    /// The atlas name wins over the .png ending, and endings are matched with case, so hit.OGG is
    /// no sound. A key that matches no rule falls through to ObjectTemplate.
    /// </summary>
    [Theory]
    [InlineData("ui_SpriteAtlas.png", typeof(SpriteAtlas))]
    [InlineData("readme.txt", typeof(TextAsset))]
    [InlineData("icon.png", typeof(Sprite))]
    [InlineData("hit.ogg", typeof(AudioClip))]
    [InlineData("hit.wav", typeof(AudioClip))]
    [InlineData("hit.OGG", typeof(ObjectTemplate))]
    [InlineData("CMainUI", typeof(ObjectTemplate))]
    public void The_key_decides_the_kind_of_asset(string key, Type kind) => Assert.Equal(kind, CResources.KindOf(key));

    /// <summary>
    /// Parent steps, rooted paths, drive letters and backslashes are each refused: the load answers
    /// null, caches nothing under the key and logs an error instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("Txts/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("Txts\\secret")]
    public void A_path_that_could_leave_the_content_root_loads_nothing(string path)
    {
        using var scope = new CoreScope();
        var loader = scope.AddResources();

        Assert.Null(loader.LoadResource<TextAsset>("secret.txt", path));
        Assert.Null(loader.GetCachedAsset<TextAsset>("secret.txt"));
        Assert.Contains(scope.Log.Errors, l => l.Contains("资源路径不合法", StringComparison.Ordinal));
    }

    [Fact]
    public void A_key_loaded_twice_keeps_the_first_asset_and_logs_the_clash()
    {
        using var scope = new CoreScope();
        var loader = scope.AddResources();
        var first = loader.LoadResource<AudioClip>("a.ogg", "Sounds/sound_click_button");

        // The key alone decides the hit: the second path is ignored and the first clip comes back.
        // Asking for the same key as a Sprite gives null, because the cached asset is of another
        // type.
        Assert.Same(first, loader.LoadResource<AudioClip>("a.ogg", "Sounds/sound_dodge"));
        Assert.Null(loader.LoadResource<Sprite>("a.ogg", "Sprites/Item_Gold"));
        Assert.Contains(scope.Log.Errors, l => l == "资源名冲突:a.ogg");
    }

    [Fact]
    public void Sounds_are_found_by_ogg_then_wav_then_mp3()
    {
        using var scope = new CoreScope();
        var loader = scope.AddResources();
        var wav = loader.LoadResource<AudioClip>("x.wav", "Sounds/x_wav");
        loader.LoadResource<AudioClip>("x.mp3", "Sounds/x_mp3");
        // With no ogg cached yet, wav is preferred to mp3. Once x.ogg is loaded the answer
        // changes, so the order is applied on each call and not remembered from the first.
        Assert.Same(wav, loader.GetPreloadAudio("x"));

        var ogg = loader.LoadResource<AudioClip>("x.ogg", "Sounds/x_ogg");
        Assert.Same(ogg, CResources.SafeGetAudio("x"));
        Assert.Null(loader.GetPreloadAudio("y"));
    }

    [Fact]
    public void A_sprite_comes_from_the_first_atlas_that_has_it()
    {
        using var scope = new CoreScope();
        var loader = Loader(scope, "A_SpriteAtlas,SpriteAtlas/A\nB_SpriteAtlas,SpriteAtlas/B\nC_SpriteAtlas,SpriteAtlas/C\n");
        var second = new Sprite("s", new Texture("b", 1, 1));
        // A has no sprite, B knows just "s", and C makes one for whatever name it is asked.
        // Getting B's instance proves the search follows list order and stops at the first hit.
        loader.atlases["SpriteAtlas/A"] = new SpriteAtlas("A", _ => null);
        loader.atlases["SpriteAtlas/B"] = new SpriteAtlas("B", n => n == "s" ? second : null);
        loader.atlases["SpriteAtlas/C"] = new SpriteAtlas("C", n => new Sprite(n, new Texture("c", 1, 1)));
        loader.PreloadAll();
        LoadsPerFrame(scope, loader);

        Assert.Same(second, CResources.SafeGetSprite("s"));
        Assert.Equal(3, loader.GetSpriteAtlasList().Count);
    }

    [Fact]
    public void The_generated_list_loads_every_template_the_atlases_and_the_sounds()
    {
        using var scope = new CoreScope();
        var loader = scope.PreloadEverything();

        // Holds the generator to the parser's rule of exactly two fields per line. The three
        // atlases lead the list, and since entries load in list order they are cached before what
        // follows them.
        var lines = CResources.BuildPreloadList().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(lines, l => Assert.Equal(2, l.Split(',').Length));
        Assert.All(lines.Take(3), l => Assert.Contains("SpriteAtlas", l, StringComparison.Ordinal));
        Assert.All(CTemplateRegistry.Names, n => Assert.NotNull(loader.GetCachedTemplate(n)));
        Assert.Contains("CConfirmDialog", CTemplateRegistry.Names);
        Assert.Equal(3, loader.GetSpriteAtlasList().Count);
        Assert.NotNull(loader.GetPreloadAudio("music_bg2"));
        Assert.Empty(scope.Log.Errors);
    }

    [Fact]
    public void The_sounds_made_ahead_at_start_up_are_the_very_clips_the_preload_takes()
    {
        using var scope = new CoreScope();
        // Emptied first so the count below covers just what PrepareFixedSounds makes. Fetching the
        // four names then leaves the count unchanged, which shows they were already there.
        PlaceholderSounds.ClearCache();
        CAudioHelper.PrepareFixedSounds();
        string[] names = ["music_bg1", "music_bg2", "music_bg_victory", "sound_click_button"];
        var made = PlaceholderSounds.CachedCount;
        var ahead = names.Select(PlaceholderSounds.Get).ToList();
        Assert.Equal(made, PlaceholderSounds.CachedCount);

        var loader = scope.PreloadEverything();

        // Made once: the preload found the music the warm-up made instead of making it again.
        Assert.All(names.Zip(ahead), p => Assert.Same(p.Second, loader.GetPreloadAudio(p.First)));
        Assert.Empty(scope.Log.Errors);
    }

    /// <summary>
    /// Several names differ by a few letters and still belong to different kinds, such as
    /// worldmap_area_ and worldmap_areaview_, or ui3_gou2 and ui3_gou3. A broader matching rule in
    /// CSpriteKinds can easily capture a neighbour's names.
    /// </summary>
    [Theory]
    [InlineData("ui3_si_pikan", ArtKind.Skill)]
    [InlineData("ui3_bi_zhuoshao", ArtKind.Buff)]
    [InlineData("Item_Gold", ArtKind.Item)]
    [InlineData("Equip_Sword", ArtKind.Equipment)]
    [InlineData("hero_mage", ArtKind.Hero)]
    [InlineData("ui3_item_frame_quality7", ArtKind.QualityFrame)]
    [InlineData("ui3_button2", ArtKind.Button)]
    [InlineData("ui3_win_frame_tab1", ArtKind.Button)]
    [InlineData("hp_arc_bg", ArtKind.RingBar)]
    [InlineData("mp_arc_mask", ArtKind.RingBar)]
    [InlineData("_HuoQiu", ArtKind.Effect)]
    [InlineData("fx_LevelUp", ArtKind.Effect)]
    [InlineData("trail_fire", ArtKind.Trail)]
    [InlineData("battle_bg_29", ArtKind.BattleBackground)]
    [InlineData("worldmap_bg", ArtKind.WorldMap)]
    [InlineData("worldmap_area_Area2", ArtKind.MapArea)]
    [InlineData("worldmap_areaview_Area2", ArtKind.MapAreaView)]
    [InlineData("worldmap_tree", ArtKind.MapTree)]
    [InlineData("ui_townsys_CharSys", ArtKind.Item)]
    [InlineData("worldmap_road", ArtKind.Road)]
    [InlineData("Town_ChenXi", ArtKind.TownNode)]
    [InlineData("Building_TieJiangPu", ArtKind.Building)]
    [InlineData("monster_orc_mage_boss_quality4", ArtKind.Monster)]
    [InlineData("ui3_bag_emptygrid", ArtKind.Panel)]
    [InlineData("ui3_gou2", ArtKind.TickBox)]
    [InlineData("ui3_gou3", ArtKind.EmptyTickBox)]
    [InlineData("ui_guide_arrow", ArtKind.GuideArrow)]
    [InlineData("ui_guide_ring", ArtKind.GuideRing)]
    [InlineData("effect_monster_pointer_arrow", ArtKind.GuideArrow)]
    [InlineData("effect_monster_pointer_round", ArtKind.GuideRing)]
    [InlineData("ui3_city_arrow_down", ArtKind.GuideArrowDown)]
    [InlineData("ui3_pointer_down", ArtKind.GuideArrowDown)]
    [InlineData("ui3_pointer_up", ArtKind.GuideArrowUp)]
    [InlineData("ui_slot_key", ArtKind.Item)]
    public void Sprites_of_the_tables_and_screens_resolve_to_their_placeholder_kind(string name, ArtKind kind)
    {
        using var scope = new CoreScope();
        scope.PreloadEverything();

        Assert.Equal(kind, CSpriteKinds.Of(name));
        Assert.Same(PlaceholderArt.GetSprite(name, kind), CUI.GetSprite(name));
        Assert.DoesNotContain(scope.Log.Infos, l => l.StartsWith("丢失Sprite", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("no_such_picture")]
    [InlineData("../../etc/passwd")]
    [InlineData("")]
    public void An_unknown_sprite_name_logs_and_gives_the_missing_placeholder(string name)
    {
        using var scope = new CoreScope();
        scope.PreloadEverything();

        // A failed lookup gives one shared placeholder, not null, and is logged as info, so a
        // caller can draw the result without checking it.
        Assert.Same(PlaceholderArt.Missing, CResources.SafeGetSprite(name));
        Assert.Contains(scope.Log.Infos, l => l == "丢失Sprite: " + name);
    }

    [Fact]
    public void Every_picture_the_tables_name_is_a_known_sprite()
    {
        using var data = TestSupport.DesignDataSandbox.RealData();
        CItemsDesignData.ReadXml();
        CSkillTreeDesignData.ReadXml();
        CNormalBuffListDesignData.ReadXml();
        CEquipTypeListDesignData.ReadXml();
        CHeroImageDesignData.ReadXml();
        string[] names =
        [
            .. CItemsDesignData.arrayDesignData.Values.Select(r => r.Image),
            .. CSkillTreeDesignData.arrayDesignData.Values.Select(r => r.Image),
            .. CNormalBuffListDesignData.arrayDesignData.Values.Select(r => r.Image),
            .. CEquipTypeListDesignData.arrayDesignData.Values.Select(r => r.Image),
            .. CHeroImageDesignData.arrayDesignData.Values.Select(r => r.Image),
        ];

        Assert.NotEmpty(names);
        // Rows with an empty Image are skipped. For the rest, null from CSpriteKinds.Of means that
        // no kind is known, so a new picture name in these tables needs a matching rule there.
        Assert.All(names.Where(n => n.Length > 0), n => Assert.NotNull(CSpriteKinds.Of(n)));
    }

    [Fact]
    public void A_template_missing_from_the_list_is_still_made_and_logged_on_every_call()
    {
        using var scope = new CoreScope();
        var loader = scope.AddResources();

        // Nothing was preloaded, so each call makes the template anew and logs an error: two
        // calls, two errors. The name that has no template at all gives null.
        var first = loader.InstantiateResource("CConfirmDialog", null);
        var second = loader.InstantiateResource<CConfirmDialog>("CConfirmDialog", null);

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.Equal(2, scope.Log.Errors.Count(l => l.Contains("未在 CLoadingUI 界面预加载", StringComparison.Ordinal)));
        Assert.Null(loader.InstantiateResource("NoSuchTemplate", null));
    }
}
