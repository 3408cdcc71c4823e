/*
 * Gives interface tests a screen whose callbacks leave a trail that can be checked afterwards.
 * Register hands Build to the template registry, and Build assembles the objects and fills the
 * panel's own button, prevent-click and container lists. A test sets data and the two switches
 * before the list is shown, since the hooks read them when they are called; the hooks then append
 * to clicks, calls and itemClicks in the order they arrive.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.ui;

/// <summary>
/// A screen for the tests: a background, three numbered buttons "B0" to "B2", a prevent-click area "Guard" and a
/// list container "List" (600 x 720, no padding). It records every click and list hook it receives.
/// </summary>
public sealed class ProbePanel : CPanel
{
    public const string TemplateName = "ProbePanel";

    public List<int> clicks = [];

    public List<object?> data = [];

    /// <summary>
    /// Deleted entries carry a null P, because that hook is given no item value.
    /// </summary>
    public List<(string Hook, int IItem, object? P)> calls = [];

    /// <summary>Items are pooled item icons with a list clicker, instead of plain pictures.</summary>
    public bool useIcons;

    /// <summary>The creator hands back nothing (a screen that forgot its return value).</summary>
    public bool returnNothing;

    public List<(object? Kind, List<object?> Params)> itemClicks = [];

    public static void Register() => Templates.Register(TemplateName, Build);

    public override void OnClickButton(int index) => clicks.Add(index);

    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView) => [.. data];

    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p)
    {
        // Recorded before the returnNothing check, so a creation that hands back null still shows
        // up here.
        calls.Add(("created", iItem, p));
        if (returnNothing)
        {
            return null;
        }
        if (!useIcons)
        {
            return CUI.Create<CImage>("CImage", tranParent).Transform;
        }
        var icon = CUIObjectPool.CreateSimpleItemIcon(tranParent);
        // The parameters are copied into a new list, so a recorded click keeps its values even if
        // the caller reuses its own list.
        CUI.AddScrollViewClicker(icon.SceneObject, 0.95f, (kind, list) => itemClicks.Add((kind, [.. list])), iItem);
        return icon.Transform;
    }

    public override void OnScrollItemUpdated(SceneObject go, int iContainer, int iScrollView, int iItem, object? p) => calls.Add(("updated", iItem, p));

    public override void OnScrollItemDeleted(SceneObject go, int iContainer, int iScrollView, int iItem)
    {
        calls.Add(("deleted", iItem, null));
        // Has to match how the item was made: an icon from the pool is handed back to it, a plain
        // picture is destroyed. Switching useIcons while items exist would send them down the
        // wrong branch.
        if (useIcons)
        {
            CUIObjectPool.DeleteSimpleItemIcon(go);
        }
        else
        {
            SceneObject.DestroyImmediate(go);
        }
    }

    private static SceneObject Build()
    {
        var root = RectTransform.Create(TemplateName);
        root.SizeDelta = new Vector2(1600f, 1000f);
        root.SceneObject.AddComponent<Image>().Color = Color.FromBytes(40, 40, 40);
        var panel = root.SceneObject.AddComponent<ProbePanel>();
        for (var i = 0; i < 3; i++)
        {
            // x runs -600, -380, -160: a width of 200 with a step of 220 leaves gaps of 20.
            var b = Place("B" + i, root, new Vector2(-600f + (i * 220f), 400f), new Vector2(200f, 80f));
            b.SceneObject.AddComponent<Image>();
            panel.buttons.Add(b.SceneObject);
        }
        var guard = Place("Guard", root, new Vector2(600f, 400f), new Vector2(200f, 80f));
        guard.SceneObject.AddComponent<Image>();
        panel.preventClicks.Add(guard);
        var list = Place("List", root, new Vector2(0f, -100f), new Vector2(600f, 720f));
        var container = list.SceneObject.AddComponent<CScrollViewContainer>();
        container.scrollViewPadding = Vector2.Zero;
        panel.scrollViewContainers.Add(container);
        return root.SceneObject;
    }

    private static RectTransform Place(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchoredPosition = at;
        rt.SizeDelta = size;
        return rt;
    }
}
