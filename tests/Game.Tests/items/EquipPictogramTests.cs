using Engine.Art;
using Game.Tests.core;
using Game.Tests.player;

namespace Game.Tests.items;

/// <summary>An equipment type's placeholder picture shows the piece it is, so that a quiver, an orb, shoulder and leg
/// pieces and the job badges are not all drawn as chest armour.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EquipPictogramTests
{
    // Every type of the equipment type table by its own name.
    private static readonly (Pictogram Kind, string[] Types)[] Rows =
    [
        (Pictogram.Sword, ["单手剑", "双手剑", "副手剑"]),
        (Pictogram.Axe, ["单手斧", "双手斧"]),
        (Pictogram.Dagger, ["匕首"]),
        (Pictogram.Bow, ["手弩", "长弓"]),
        (Pictogram.Shield, ["盾牌"]),
        (Pictogram.Staff, ["魔杖", "法杖"]),
        (Pictogram.Quiver, ["箭袋"]),
        (Pictogram.Orb, ["法器"]),
        (Pictogram.Helmet, ["板甲头盔", "皮甲头巾", "布甲兜帽"]),
        (Pictogram.Shoulder, ["板甲护肩", "皮甲护肩", "布甲肩垫"]),
        (Pictogram.Armour, ["板甲胸铠", "皮甲外衣", "布甲法袍"]),
        (Pictogram.Belt, ["板甲腰带", "皮甲腰带", "布甲束带"]),
        (Pictogram.LegGuard, ["板甲腿铠", "皮甲护腿", "布甲长裤"]),
        (Pictogram.Gloves, ["板甲护手", "皮甲手套", "布甲手套"]),
        (Pictogram.Boots, ["板甲战靴", "皮甲长靴", "布甲便鞋"]),
        (Pictogram.Necklace, ["护身符", "吊坠"]),
        (Pictogram.Ring, ["指环", "印戒"]),
        (Pictogram.Badge, ["战士徽记", "猎人徽记", "法师徽记"]),
    ];

    private static readonly Dictionary<string, Pictogram> ByType = Rows.SelectMany(r => r.Types.Select(t => (t, r.Kind))).ToDictionary();

    [Fact]
    public void Every_equipment_type_is_drawn_as_the_piece_it_is()
    {
        using var tables = RealTables.Load();
        var rows = CEquipTypeListDesignData.arrayDesignData.Values.ToList();
        Assert.True(rows.Count >= 40);
        var wrong = rows.Where(r => !ByType.TryGetValue(r.EquipType, out var p) || PlaceholderArt.PictogramOf(r.Image, ArtKind.Equipment) != p)
            .Select(r => $"{r.EquipType} {r.Image}: {PlaceholderArt.PictogramOf(r.Image, ArtKind.Equipment)}").ToList();
        Assert.Empty(wrong);
    }

    // The game's sprite of an artifact's picture, against the icon of that name drawn as the piece of its type.
    [Fact]
    public void An_artifact_is_drawn_as_the_piece_of_its_equipment_type()
    {
        using var tables = RealTables.Load();
        var loader = CMain.resources;
        CMain.resources = null;
        try
        {
            var rows = CEquipSssDesignData.arrayDesignData.Values.ToList();
            Assert.NotEmpty(rows);
            var wrong = rows.Where(r => !CResources.SafeGetSprite(r.Image).Texture.Pixels.AsSpan()
                    .SequenceEqual(PlaceholderArt.GetIcon(r.Image, ArtKind.Equipment, ByType[r.EquipType]).Texture.Pixels))
                .Select(r => $"{r.Name} {r.EquipType} {r.Image}").ToList();
            Assert.Empty(wrong);
        }
        finally
        {
            CMain.resources = loader;
        }
    }

    // The new pieces are the equipment types' alone: no item, group or other picture of the tables turns into one.
    [Fact]
    public void No_other_picture_of_the_tables_draws_a_quiver_orb_shoulder_leg_or_badge()
    {
        using var tables = RealTables.Load();
        Pictogram[] pieces = [Pictogram.Quiver, Pictogram.Orb, Pictogram.Shoulder, Pictogram.LegGuard, Pictogram.Badge];
        string[] names =
        [
            .. CItemsDesignData.arrayDesignData.Values.Select(r => r.Image),
            .. CItemGroupImageDesignData.arrayDesignData.Values.Select(r => r.Image),
            .. CEquipSssDesignData.arrayDesignData.Values.Select(r => r.Image),
        ];
        Assert.True(names.Length > 80);
        Assert.DoesNotContain(names, n => pieces.Contains(PlaceholderArt.PictogramOf(n, ArtKind.Item))
            || pieces.Contains(PlaceholderArt.PictogramOf(n, ArtKind.Equipment)));
    }
}
