using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The list items of closed and refilled lists ("CSimpleItemIcon", "CEquipExListItem"), kept under the persistent
/// root to be handed out again, newest first, at most 500 of each; they survive scene changes.
/// </summary>
public static class CUIObjectPool
{
    public const string SimpleItemIconName = "CSimpleItemIcon";

    public const string EquipExListItemName = "CEquipExListItem";

    public static CObjectPool? objectPool;

    /// <summary>Once per run, under the persistent root; a second call keeps the pool and what it holds.</summary>
    public static void CreateUIObjectPool()
    {
        if (objectPool is not null)
        {
            return;
        }
        if (CMain.instance is not { } root || !root)
        {
            CDebug.LogError("CUIObjectPool: 没有常驻根对象, 无法创建对象池");
            return;
        }
        objectPool = CObjectPool.CreateObjectPool(root.Transform, true);
        objectPool.RegistClassName(SimpleItemIconName);
        objectPool.RegistClassName(EquipExListItemName);
    }

    public static SceneObject? GetUIObject(string clsName) => objectPool?.GetFromPool(clsName);

    /// <summary>Keeps the object, or destroys it at the end of the frame when it cannot be kept.</summary>
    public static void RecycleUIObject(string clsName, SceneObject go)
    {
        if (objectPool is null)
        {
            SceneObject.Destroy(go);
            return;
        }
        objectPool.Recycle(clsName, go);
    }

    public static void RecycleUIObjectImmediate(string clsName, SceneObject go)
    {
        if (objectPool is null)
        {
            SceneObject.DestroyImmediate(go);
            return;
        }
        objectPool.RecycleImmediate(clsName, go);
    }

    /// <summary>A pooled icon under the parent, looking like a fresh one, or a new one from the template.</summary>
    public static CSimpleItemIcon CreateSimpleItemIcon(Transform tranParent)
    {
        while (GetUIObject(SimpleItemIconName) is { } go)
        {
            if (go.GetComponent<CSimpleItemIcon>() is not { } icon)
            {
                SceneObject.Destroy(go);
                continue;
            }
            go.Transform.SetParent(tranParent, false);
            ResetSimpleItemIcon(icon);
            return icon;
        }
        return CUI.Create<CSimpleItemIcon>(SimpleItemIconName, tranParent);
    }

    /// <summary>
    /// An icon drawn at its template's size and scaled to a square of <paramref name="side"/> units, centred in its
    /// parent, whether it came from the pool (stretched over the parent) or was made new (at the template's size).
    /// </summary>
    public static CSimpleItemIcon CreateSimpleItemIcon(Transform tranParent, float side)
    {
        var icon = CreateSimpleItemIcon(tranParent);
        var rt = (RectTransform)icon.Transform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(CSimpleItemIcon.IconSize, CSimpleItemIcon.IconSize);
        rt.AnchoredPosition = Vector2.Zero;
        rt.LocalScale = new Vector3(side / CSimpleItemIcon.IconSize, side / CSimpleItemIcon.IconSize, 1f);
        return icon;
    }

    /// <summary>Scale 1, the icon's own reset, stretched over its parent, alpha 1, and no clicker of a previous user.</summary>
    public static void ResetSimpleItemIcon(CSimpleItemIcon icon)
    {
        icon.Transform.LocalScale = Vector3.One;
        icon.Reset();
        if (icon.Transform is RectTransform rt)
        {
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.One;
            rt.OffsetMin = Vector2.Zero;
            rt.OffsetMax = Vector2.Zero;
        }
        icon.Transform.LocalPosition = Vector3.Zero;
        if (icon.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 1f;
        }
        SceneObject.DestroyImmediate(icon.GetComponent<CScrollViewClicker>());
        // A dragging clicker is an image clicker too: both kinds go.
        foreach (var clicker in icon.SceneObject.GetComponents<CImageClicker>())
        {
            SceneObject.DestroyImmediate(clicker);
        }
    }

    /// <summary>Stops its blinking and returns it; an object without an icon stays where it is.</summary>
    public static void DeleteSimpleItemIcon(SceneObject go)
    {
        if (go.GetComponent<CSimpleItemIcon>() is not { } icon)
        {
            return;
        }
        icon.StopBlink();
        RecycleUIObject(SimpleItemIconName, go);
    }

    public static CEquipExListItem CreateEquipExListItem(Transform tranParent)
    {
        while (GetUIObject(EquipExListItemName) is { } go)
        {
            if (go.GetComponent<CEquipExListItem>() is not { } row)
            {
                SceneObject.Destroy(go);
                continue;
            }
            go.Transform.SetParent(tranParent, false);
            go.Transform.LocalScale = Vector3.One;
            if (go.GetComponent<CanvasGroup>() is { } group)
            {
                group.Alpha = 1f;
            }
            return row;
        }
        return CUI.Create<CEquipExListItem>(EquipExListItemName, tranParent);
    }

    public static void DeleteEquipExListItem(SceneObject go)
    {
        if (go.GetComponent<CEquipExListItem>() is not { } row)
        {
            return;
        }
        row.SetCheck(false);
        RecycleUIObject(EquipExListItemName, go);
    }
}
