using Engine;
using Engine.World;

/// <summary>
/// A copy of a bench object: a fresh build of the template it was made from (templates name their roots after
/// themselves), else a copy of its tree of pictures (placement, active flags and sprite renderers).
/// </summary>
internal static class BenchClone
{
    public static SceneObject Of(SceneObject source, Transform? parent)
    {
        if (Templates.Instantiate(source.Name, parent) is { } built)
        {
            return built;
        }
        var copy = Copy(source);
        copy.Transform.SetParent(parent, false);
        return copy;
    }

    private static SceneObject Copy(SceneObject source)
    {
        var go = new SceneObject(source.Name);
        go.Transform.LocalPosition = source.Transform.LocalPosition;
        go.Transform.LocalRotation = source.Transform.LocalRotation;
        go.Transform.LocalScale = source.Transform.LocalScale;
        if (source.GetComponent<SpriteRenderer>() is { } from)
        {
            var sr = go.AddComponent<SpriteRenderer>();
            sr.Sprite = from.Sprite;
            sr.Color = from.Color;
            sr.FlipX = from.FlipX;
            sr.FlipY = from.FlipY;
            sr.SortingLayerName = from.SortingLayerName;
            sr.SortingOrder = from.SortingOrder;
        }
        foreach (var child in source.Transform.Children)
        {
            Copy(child.SceneObject).Transform.SetParent(go.Transform, false);
        }
        go.SetActive(source.ActiveSelf);
        return go;
    }
}
