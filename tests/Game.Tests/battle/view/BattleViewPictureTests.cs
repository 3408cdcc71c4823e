/*
 * Draws the battle ground offscreen from the real design tables and checks both the layers that
 * made it and the PNG. The tables must be loaded and processed before the capture, since the
 * drawing reads them. The layers are asserted while the sandbox is still open; the file is decoded
 * after it closes.
 */
using Game.Tests.designdata;
using Game.Tests.TestSupport;
using StbImageSharp;

namespace Game.Tests.battle.view;

/// <summary>Draws the battle ground offscreen with the window backend. Set ARPG_PICTURES to a folder to keep the picture.</summary>
[Collection(DesignDataCollection.Name)]
public sealed class BattleViewPictureTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("battle-view-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_battle_ground_shows_its_numbers_aim_and_drops()
    {
        var png = Path.Combine(dir, "battle-view.png");
        using (var box = DesignDataSandbox.RealData())
        {
            CDesignData.LoadDesignData();
            CDesignData.ProcessDesignData();
            ItemTableFixture.ResetLookups();
            var (numbers, drops, aim) = BattleViewPicture.Capture(png);
            // Repeated after the capture, so that lookups filled from these tables do not carry
            // over to other tests.
            ItemTableFixture.ResetLookups();
            // The copy is made before the asserts, so a failing run still leaves its picture to
            // look at. Unset and empty both mean no copy.
            if (Environment.GetEnvironmentVariable("ARPG_PICTURES") is { Length: > 0 } keep)
            {
                Directory.CreateDirectory(keep);
                File.Copy(png, Path.Combine(keep, "battle-view.png"), overwrite: true);
            }

            Assert.Equal(BattleViewPicture.Numbers.Length, numbers.showings.Count);
            Assert.All(numbers.showings, g => Assert.All(g.members, m => Assert.NotNull(m.Sprite)));
            Assert.Equal(BattleViewPicture.Drops.Length, drops.listDropItems.Count);
            Assert.All(drops.listDropItems, d => Assert.True(d.bCanPick));
            Assert.All(drops.listDropItems, d => Assert.False(string.IsNullOrEmpty(d.label?.text?.Text)));
            // The capture began aiming skill 0, and it must still be the one selected at the last
            // frame.
            Assert.Equal(0, aim.ing.selectingIndex);
        }

        var img = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((BattleViewPicture.Width, BattleViewPicture.Height), (img.Width, img.Height));
        Assert.True(Distinct(img) > 800, "the picture is nearly flat");
    }

    private static int Distinct(ImageResult img)
    {
        var seen = new HashSet<int>();
        // Four bytes a pixel and every seventh pixel: a 1280 by 720 picture gives about 131,658
        // samples.
        for (var i = 0; i < img.Data.Length; i += 4 * 7)
        {
            // Packs red, green and blue into one number to compare colours; alpha is left out.
            seen.Add((img.Data[i] << 16) | (img.Data[i + 1] << 8) | img.Data[i + 2]);
        }
        return seen.Count;
    }
}
