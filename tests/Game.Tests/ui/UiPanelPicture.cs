/*
 * Builds a bag-like screen from real framework parts and draws it to a PNG, so that a test can
 * check the pixels part by part. Capture sets up the scene inside the snapshot host, registers the
 * PicturePanel template and opens it on a blur layer. The panel's OnStart then shows the list,
 * which asks OnScrollViewCreated for the entries and OnScrollItemCreated for an icon for each item
 * it creates. A late draw pass looks the parts up by name or index and notes their rectangles,
 * which Capture returns. The static interface fields are borrowed for the run and restored
 * afterwards.
 */
using System.Globalization;
using System.Numerics;
using Coms;
using Engine;
using Engine.MonoGame;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.ui;

/// <summary>
/// The picture of a bag-like screen built from the framework: a panel over its dark backdrop, the bag tab bar, a
/// recycled list of item icons of every kind and a rich-text line, drawn offscreen by the window backend. The
/// design tables must be loaded.
/// </summary>
internal static class UiPanelPicture
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>Draws the picture to <paramref name="pngPath"/>; returns where the parts ended up, in screen pixels.</summary>
    public static Dictionary<string, Rect> Capture(string pngPath)
    {
        var boxes = new Dictionary<string, Rect>();
        // Capture works through the same statics as the rest of the interface, so their values are
        // kept here and put back in the finally, even when the drawing throws.
        var previous = (CMain.instance, CMain.resources, CUI.canvas, CUIObjectPool.objectPool);
        try
        {
            Snapshot.Capture(Width, Height, host =>
            {
                // Resources and pool are cleared before the new root and pool are made, so the
                // scene does not pick up objects that belong to an earlier one.
                CMain.resources = null;
                CUIObjectPool.objectPool = null;
                new SceneObject("CMain").AddComponent<CMain>();
                CUIObjectPool.CreateUIObjectPool();
                // Has to come before CreateWithBlurLayer below, which asks for the template by
                // this name.
                Templates.Register(PicturePanel.TemplateName, PicturePanel.Build);
                var canvas = CUI.CreateCanvas()!;
                var floor = CUIBuild.Stretch("Floor", canvas.GetLayer(CUI.LAYER_ENTRY_LAYER)!);
                CUIBuild.Image(floor, Color.FromBytes(64, 92, 70), "scene_bg_grass").Type = ImageType.Simple;
                CUI.CreateWithBlurLayer<PicturePanel>(PicturePanel.TemplateName, CUI.LAYER_UI_LAYER1, null);
                // After the interface's own pass (order 100), so the boxes are those of the drawn frame.
                host.AddDrawPass(101, _ =>
                {
                    // When the panel is not open nothing is recorded, and the returned dictionary
                    // lacks the keys. Otherwise each frame overwrites them, so the last frame
                    // drawn wins.
                    if (CUI.GetUI<PicturePanel>(CUI.LAYER_UI_LAYER1) is not { } panel)
                    {
                        return;
                    }
                    boxes["Panel"] = ((RectTransform)panel.Transform).WorldRect;
                    boxes["List"] = ((RectTransform)panel.GetScrollViewContainer(0)!.Transform).WorldRect;
                    // Find goes by object name, so "Title" and "Tabs" must stay the same as the
                    // names given in Build.
                    boxes["Title"] = ((RectTransform)panel.Transform.Find("Title")!).WorldRect;
                    boxes["Tabs"] = ((RectTransform)panel.Transform.Find("Tabs")!).WorldRect;
                });
            }, frames: 12, pngPath);
        }
        finally
        {
            (CMain.instance, CMain.resources, CUI.canvas, CUIObjectPool.objectPool) = previous;
        }
        return boxes;
    }

    /// <summary>The bag screen of the picture: the items of <see cref="Entries"/> in a list of pooled icons.</summary>
    public sealed class PicturePanel : CPanel
    {
        public const string TemplateName = "PicturePanel";

        /// <summary>
        /// The entries are value tuples boxed as objects; OnScrollItemCreated gets one back as p
        /// and unpacks it.
        /// </summary>
        public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView) => [.. Entries()];

        public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p)
        {
            var icon = CUIObjectPool.CreateSimpleItemIcon(tranParent);
            // An item of another shape still returns its pooled icon, but bare: no picture, mark
            // or clicker.
            if (p is not (CStringId sid, int count))
            {
                return icon.Transform;
            }
            icon.SetIcon(sid);
            // A single item gets no number, so the count text appears only from 2 up.
            if (count > 1)
            {
                icon.SetBottomRightText(count.ToString(CultureInfo.InvariantCulture));
            }
            // Each mark goes to a fixed list position, so the order of Entries matters. Counted
            // from zero, positions 1, 4, 6, 8, 14 and 16 hold the generated equipment for i = 1,
            // 3, 5, 6, 11 and 13; adding or removing an earlier entry would move the marks to
            // other items.
            switch (iItem)
            {
                case 1:
                    icon.SetEquiped(true);
                    break;
                case 4:
                    icon.SetRedPointNew(true);
                    break;
                case 6:
                    icon.SetCheck(true);
                    break;
                case 8:
                    icon.SetUp(true);
                    break;
                case 14:
                    icon.SetEnable(false);
                    break;
                case 16:
                    icon.SetRedPoint(true);
                    break;
            }
            CUI.AddScrollViewClicker(icon.SceneObject, 0.95f, null);
            return icon.Transform;
        }

        /// <summary>
        /// The icons come from the pool in OnScrollItemCreated, so they are handed back to it here
        /// instead of being destroyed.
        /// </summary>
        public override void OnScrollItemDeleted(SceneObject go, int iContainer, int iScrollView, int iItem) => CUIObjectPool.DeleteSimpleItemIcon(go);

        internal static SceneObject Build()
        {
            var root = CUIBuild.Root(TemplateName);
            root.SizeDelta = new Vector2(1560f, 940f);
            CUIBuild.Image(root, Color.White, "ui3_win_frame_bg");
            var panel = root.SceneObject.AddComponent<PicturePanel>();
            var title = CUIBuild.Text(CUIBuild.Place("Title", root, new Vector2(0f, 420f), new Vector2(600f, 70f)), "背包", 48, Color.FromBytes(250, 220, 150));
            title.Bold = true;
            CUIBuild.Button("Close", root, new Vector2(680f, 420f), new Vector2(150f, 70f), out var close);
            close.Content = "关闭";
            close.FontSize = 30;
            // The out parameter is the label, so the button's object is looked up by the name it
            // was just given.
            panel.buttons.Add(root.Find("Close")!.SceneObject);
            var tabs = CUI.Create<CBagTabBarUI>("CBagTabBarUI", root);
            // The created tab bar is renamed because Capture searches for "Tabs".
            tabs.SceneObject.Name = "Tabs";
            var tabsRt = (RectTransform)tabs.Transform;
            tabsRt.AnchoredPosition = new Vector2(-520f, 310f);
            tabsRt.SizeDelta = new Vector2(420f, 130f);
            tabs.SetInitMenuType(CBagTabBarUI.MenuType.EQUIP);
            var gold = CUI.Create<CustomRichText>("CustomRichText", root);
            var goldRt = (RectTransform)gold.Transform;
            goldRt.AnchoredPosition = new Vector2(420f, 310f);
            goldRt.SizeDelta = new Vector2(560f, 60f);
            gold.SetRichText("金币 [img:Item_Gold] <color=#B8860B>12,580</color>  钻石 [img:Item_Diamond] 36");
            var list = CUIBuild.Place("List", root, new Vector2(0f, -110f), new Vector2(1460f, 660f));
            CUIBuild.Image(list, Color.FromBytes(60, 48, 40, 60));
            var container = list.SceneObject.AddComponent<CScrollViewContainer>();
            // As the first container added it has index 0, which OnStart and Capture both rely on.
            panel.scrollViewContainers.Add(container);
            return root.SceneObject;
        }

        protected override void OnStart()
        {
            var container = GetScrollViewContainer(0)!;
            // Grid and padding are set before ShowScrollView, so the items are created into a list
            // that is already configured.
            container.SetGridLayout(120f, 120f, 16f, 16f, 10f, 10f);
            container.GetScrollView(0)!.AutoFixPaddingX();
            ShowScrollView(0, 0);
        }

        /// <summary>Every kind of reward the icon draws, with counts for stacks.</summary>
        private static IEnumerable<(CStringId, int)> Entries()
        {
            int[] types = [1, 7, 21, 23, 25, 27, 5, 9, 31, 33, 10, 13, 41, 43, 51, 53];
            int[] qualities = [1, 2, 3, 4, 5, 6, 8];
            // The 16 types give 16 pieces, plus one extra after i = 1, 5, 9 and 13, so equipment
            // fills positions 0 to 19.
            for (var i = 0; i < types.Length; i++)
            {
                // There are 7 qualities for 16 types, so they wrap round: i = 7 takes quality 1
                // again.
                var q = qualities[i % qualities.Length];
                // For i = 8 the id is "34_31_2": 10 + 24, then types[8], then qualities[1].
                var id = $"{10 + (i * 3)}_{types[i]}_{q}";
                // The details vary with i. The upgrade level is 0 at multiples of 4 and also at i
                // = 9, where 9 % 9 is 0. Multiples of 3 get no slots and no gems; the others get 2
                // or 3 slots and a single gem, so some slots stay unfilled.
                var equip = new CEquipData(id)
                {
                    equipUpgradeLevel = i % 4 == 0 ? 0 : i % 9,
                    equipSlotNum = i % 3 == 0 ? 0 : 1 + (i % 3),
                    equipGemList = i % 3 == 0 ? [] : [new CEquipGem(new CItemData("15"), 0)],
                };
                yield return (new CStringId((int)CEnum.ITEMTYPE.EQUIPMENT, id, "e" + i, equip), 1);
                if (i % 4 == 1)
                {
                    // i / 4 is a whole-number division, so i = 1, 5, 9 and 13 give the ids 1001 to
                    // 1004. These entries carry no equipment data.
                    yield return (new CStringId((int)CEnum.ITEMTYPE.EQUIPMENT, (1001 + (i / 4)).ToString(CultureInfo.InvariantCulture), "s" + i, null), 1);
                }
            }
            for (var g = 15; g <= 21; g++)
            {
                // Gem 15 becomes "15_2" with a count of 3, and gem 21 becomes "21_8" with a count
                // of 9.
                yield return (new CStringId((int)CEnum.ITEMTYPE.GEM, g.ToString(CultureInfo.InvariantCulture), $"{g}_{g - 13}", null), g - 12);
            }
            (CEnum.ITEMTYPE Kind, string Id, int Count)[] items =
            [
                (CEnum.ITEMTYPE.POTION, "30", 12), (CEnum.ITEMTYPE.POTION, "35", 5), (CEnum.ITEMTYPE.METAL, "5", 40), (CEnum.ITEMTYPE.METAL, "8", 3),
                (CEnum.ITEMTYPE.CRYSTAL, "10", 18), (CEnum.ITEMTYPE.CRYSTAL, "14", 1), (CEnum.ITEMTYPE.STONE, "22", 7), (CEnum.ITEMTYPE.BOOK, "26", 2),
                (CEnum.ITEMTYPE.ITEMKEY, "42", 4), (CEnum.ITEMTYPE.ITEMKEY, "43", 1), (CEnum.ITEMTYPE.ITEMCHEST, "44", 2), (CEnum.ITEMTYPE.ITEMCHEST, "46", 1),
                (CEnum.ITEMTYPE.ITEMRANDOMGEM, "41", 3), (CEnum.ITEMTYPE.COIN, "1", 1), (CEnum.ITEMTYPE.COIN, "2", 1),
            ];
            foreach (var (kind, id, count) in items)
            {
                yield return (new CStringId((int)kind, id, string.Empty, null), count);
            }
            // Both entries share the id "40" and differ in the third argument; only the first has
            // a count to show.
            yield return (new CStringId((int)CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT, "40", "30_1_5", null), 2);
            yield return (new CStringId((int)CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT, "40", "30_1_7", null), 1);
        }
    }
}
