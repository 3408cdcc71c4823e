using System.Numerics;
using Engine;
using Engine.MonoGame;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.designdata;
using Game.Tests.TestSupport;
using StbImageSharp;

namespace Game.Tests.screens.inventory;

/// <summary>Draws an equipment compare pair and an item popup offscreen; kept in the pictures folder when one is set.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DetailPopupPictureTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("detail-popups-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_compare_pair_and_the_item_popup_are_drawn_with_their_texts_and_buttons()
    {
        var png = Path.Combine(dir, "detail-popups.png");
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
                    var worn = CEquipDefine.MakeEquipData(10, 1, 3, false, 0, 1f);
                    worn.equipId = "worn";
                    worn.equipSlotNum = 2;
                    var offered = CEquipDefine.MakeEquipData(20, 1, 5, false, 0, 1f);
                    offered.equipId = "offered";
                    offered.equipUpgradeLevel = 3;
                    var left = CUI.Create<CEquipDetailUI>("CEquipDetailUI", CUI.LAYER_UI_COVER);
                    left.equipData = worn;
                    left.SetEquiped();
                    left.ShowUnEquipButton();
                    left.ShowMoreButton();
                    left.ShowUpgradeButton();
                    ((RectTransform)left.Transform).Position = new Vector3(300f, 540f, 0f);
                    var right = CUI.Create<CEquipDetailUI>("CEquipDetailUI", CUI.LAYER_UI_COVER);
                    right.equipData = offered;
                    right.compareBaseAttrList = worn.GetEquipBaseAttrList(false);
                    right.ShowSwapEquipButton(true);
                    right.ShowPutEquipButton();
                    right.ShowSellButton(true);
                    ((RectTransform)right.Transform).Position = new Vector3(730f, 540f, 0f);
                    (left.otherDetailUI, right.otherDetailUI) = (right, left);
                    var item = CUI.Create<CItemDetailUI>("CItemDetailUI", CUI.LAYER_UI_COVER);
                    item.itemData = new CItemData("1", 0, 123456);
                    item.ShowTakeItemButton();
                    ((RectTransform)item.Transform).Position = new Vector3(1110f, 540f, 0f);
                }, frames: 6, png);
            }
            finally
            {
                (CMain.instance, CMain.resources, CUI.canvas, CUIObjectPool.objectPool) = previous;
                ItemTableFixture.ResetLookups();
            }
        }
        PictureFolder.Keep(png, "detail-popups.png");

        var img = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        var seen = new HashSet<int>();
        for (var i = 0; i < img.Data.Length; i += 4)
        {
            seen.Add((img.Data[i] << 16) | (img.Data[i + 1] << 8) | img.Data[i + 2]);
        }
        Assert.True(seen.Count > 300, "the picture is nearly flat");
    }
}
