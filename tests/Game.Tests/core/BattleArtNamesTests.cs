/*
 * Collects picture names from the CSV tables and checks that each resolves to the expected ArtKind
 * and draws something. Names builds the theory's rows through Column, adding the prefixes that
 * turn a table value into a picture name. The theory then asks CSpriteKinds for the kind and
 * PlaceholderArt for the pixels, so a new table row is covered without touching the test.
 */
using Engine.Art;

namespace Game.Tests.core;

/// <summary>Every battle, map and effect picture the tables name has a placeholder of the kind it stands for.</summary>
public class BattleArtNamesTests
{
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("the tests run outside the repository");
    }

    // The cells of some columns of a table (no quoted commas in these tables).
    private static IEnumerable<string> Column(string table, params string[] columns)
    {
        var lines = File.ReadAllLines(Path.Combine(RepoRoot(), "data", "tables", table + ".csv"));
        // A byte order mark left on the first header would keep that column from being found.
        var head = lines[0].TrimStart('\uFEFF').Split(',');
        // A header may carry a suffix after a colon: "Image" matches "Image" and "Image:x", but
        // not "ImageId".
        var idx = columns.Select(c => Array.FindIndex(head, h => h == c || h.StartsWith(c + ":", StringComparison.Ordinal))).ToArray();
        // FindIndex gives -1 for a missing column; stopping here names the table instead of
        // failing on a negative index below. As this is an iterator, the check runs when the cells
        // are first enumerated.
        Assert.All(idx, i => Assert.True(i >= 0, table + " lacks a column"));
        foreach (var line in lines.Skip(1))
        {
            var cells = line.Split(',');
            foreach (var i in idx)
            {
                // Rows shorter than the header and empty cells name no picture and are passed
                // over.
                if (i < cells.Length && cells[i].Length > 0)
                {
                    yield return cells[i];
                }
            }
        }
    }

    public static TheoryData<string, ArtKind> Names()
    {
        var data = new TheoryData<string, ArtKind>();
        var effects = Column("skill_render", "PlayEffect", "PlayTargetEffect", "SetupEffect", "ShootEffect", "LinkEffect", "AreaEffect",
            "AreaTargetEffect", "AreaTargetPlayEffect", "AreaRandomShootEffect", "AreaRandomPlayEffect", "ArriveEffect", "HitEffect", "BeHitEffect", "BuffEffect");
        // One cell may list several effects: "a|b" gives two names. Distinct comes after the
        // split, so an effect shared by several cells becomes one row.
        foreach (var e in effects.SelectMany(v => v.Split('|')).Distinct())
        {
            // A name with a leading underscore is used as it stands; another gets the prefix, so
            // "hit" becomes "fx_hit".
            data.Add(e.StartsWith('_') ? e : "fx_" + e, ArtKind.Effect);
        }
        foreach (var m in Column("monster_pool", "形象").Distinct())
        {
            data.Add(m, ArtKind.Monster);
        }
        foreach (var b in Column("normal_buff_list", "Image").Distinct())
        {
            data.Add(b, ArtKind.Buff);
        }
        foreach (var node in Column("worldmap_town_conf", "NodeKey"))
        {
            // Towns and buildings share one column, and the key's prefix alone tells them apart.
            data.Add(node, node.StartsWith("Town_", StringComparison.Ordinal) ? ArtKind.TownNode : ArtKind.Building);
        }
        foreach (var area in Column("worldmap_area_conf", "AreaKey"))
        {
            data.Add("worldmap_area_" + area, ArtKind.MapArea);
            data.Add("worldmap_areaview_" + area, ArtKind.MapAreaView);
        }
        foreach (var dungeon in Column("dungeon_entrance", "DungeonId"))
        {
            data.Add("battle_bg_" + dungeon, ArtKind.BattleBackground);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void The_name_resolves_to_its_kind_and_paints_visible_pixels(string name, ArtKind kind)
    {
        Assert.Equal(kind, CSpriteKinds.Of(name));
        var t = PlaceholderArt.GetSprite(name, kind).Texture;
        var seen = 0;
        // Pixels holds four bytes a pixel; starting at 3 in steps of 4 reads just the alpha, and
        // above 128 counts as visible.
        for (var i = 3; i < t.Pixels.Length; i += 4)
        {
            seen += t.Pixels[i] > 128 ? 1 : 0;
        }
        // More than a twentieth of the area must be visible: a 64 by 64 picture has 4096 pixels,
        // 4096 / 20 is 204, so it needs at least 205.
        Assert.True(seen > t.Width * t.Height / 20, name + ": " + seen + " visible pixels");
    }
}
