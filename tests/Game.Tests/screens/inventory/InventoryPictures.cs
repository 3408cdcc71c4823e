using Engine;
using Engine.MonoGame;
using Engine.Rendering;
using Game.Tests.designdata;
using Game.Tests.TestSupport;
using StbImageSharp;

namespace Game.Tests.screens.inventory;

/// <summary>Draws inventory popups and screens offscreen over a floor and tells how varied the picture is.</summary>
internal static class InventoryPictures
{
    /// <summary>Draws what <paramref name="open"/> opens over a floor, with <paramref name="player"/> loaded when given.</summary>
    public static void Capture(string png, int frames, CPlayerData? player, Action open)
    {
        var previous = (CMain.instance, CMain.resources, CUI.canvas, CUIObjectPool.objectPool);
        try
        {
            Snapshot.Capture(1280, 720, _ =>
            {
                CMain.resources = null;
                CUIObjectPool.objectPool = null;
                new SceneObject("CMain").AddComponent<CMain>();
                if (player is not null)
                {
                    CMain.playerData = player;
                }
                CUIObjectPool.CreateUIObjectPool();
                var canvas = CUI.CreateCanvas()!;
                var floor = CUIBuild.Stretch("Floor", canvas.GetLayer(CUI.LAYER_ENTRY_LAYER)!);
                CUIBuild.Image(floor, Color.FromBytes(64, 92, 70));
                open();
            }, frames, png);
            PictureFolder.AssertFill(Engine.MonoGame.FrameStats.PixelsShaded);
        }
        finally
        {
            (CMain.instance, CMain.resources, CUI.canvas, CUIObjectPool.objectPool) = previous;
        }
    }

    /// <summary>Draws with the real tables loaded, and keeps the picture in the pictures folder when one is set.</summary>
    public static string CaptureWithRealTables(string dir, string name, int frames, Action open)
    {
        var png = Path.Combine(dir, name);
        using (DesignDataSandbox.RealData())
        {
            CDesignData.LoadDesignData();
            CDesignData.ProcessDesignData();
            ItemTableFixture.ResetLookups();
            try
            {
                Capture(png, frames, null, open);
            }
            finally
            {
                ItemTableFixture.ResetLookups();
            }
        }
        PictureFolder.Keep(png, name);
        return png;
    }

    /// <summary>How many colours the picture holds; a nearly flat one means nothing was drawn.</summary>
    public static int Distinct(string png)
    {
        var img = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        var seen = new HashSet<int>();
        for (var i = 0; i < img.Data.Length; i += 4)
        {
            seen.Add((img.Data[i] << 16) | (img.Data[i + 1] << 8) | img.Data[i + 2]);
        }
        return seen.Count;
    }
}
