using Engine;
using Engine.MonoGame;
using Engine.Rendering;
using Game.Tests.core;
using Game.Tests.designdata;
using Game.Tests.TestSupport;
using StbImageSharp;

namespace Game.Tests.screens.inventory;

/// <summary>Draws the free-choice chest tip offscreen; kept in the pictures folder when one is set.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ItemUseTipsPictureTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("item-use-tips-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_tip_is_drawn_with_its_chest_and_buttons()
    {
        var png = Path.Combine(dir, "item-use-tips.png");
        var previous = (CMain.instance, CMain.resources, CUI.canvas, CUIObjectPool.objectPool);
        using (DesignDataSandbox.RealData())
        {
            CDesignData.LoadDesignData();
            CDesignData.ProcessDesignData();
            ItemTableFixture.ResetLookups();
            try
            {
                Snapshot.Capture(1280, 720, _ =>
                {
                    CMain.resources = null;
                    CUIObjectPool.objectPool = null;
                    new SceneObject("CMain").AddComponent<CMain>();
                    CUIObjectPool.CreateUIObjectPool();
                    var canvas = CUI.CreateCanvas()!;
                    var floor = CUIBuild.Stretch("Floor", canvas.GetLayer(CUI.LAYER_ENTRY_LAYER)!);
                    CUIBuild.Image(floor, Color.FromBytes(64, 92, 70));
                    var tip = CUI.Create<CItemUseTipsUI>("CItemUseTipsUI", CUI.LAYER_UI_COVER);
                    tip.rewardData = new CRewardData((int)CEnum.ITEMTYPE.ITEMCHEST, CUIHelper.ChooseChestDId, 3, 0, 1);
                }, frames: 40, png);
            }
            finally
            {
                (CMain.instance, CMain.resources, CUI.canvas, CUIObjectPool.objectPool) = previous;
                ItemTableFixture.ResetLookups();
            }
        }
        PictureFolder.Keep(png, "item-use-tips.png");

        var img = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        var seen = new HashSet<int>();
        for (var i = 0; i < img.Data.Length; i += 4)
        {
            seen.Add((img.Data[i] << 16) | (img.Data[i + 1] << 8) | img.Data[i + 2]);
        }
        Assert.True(seen.Count > 100, "the picture is nearly flat");
    }
}
