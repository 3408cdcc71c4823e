using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.IO;
using Engine.Rendering;
using Engine.UI;
using Engine.World;

/// <summary>Creating, finding, clearing and greying scene objects and widgets.</summary>
public static partial class CUtil
{
    /// <summary>The grey and the plain look of world renderers, by shader name; filled once.</summary>
    public static string? s_GrayShader;

    public static string? s_MobileDiffuse;

    public enum RenderingMode
    {
        Opaque = 0,
        Cutout = 1,
        Fade = 2,
        Transparent = 3,
    }

    /// <summary>The first T on the root objects of the active scene, in root order; children are not searched.</summary>
    public static T? FindRootObject<T>()
        where T : class => SceneManager.ActiveScene.FindInRoots<T>();

    /// <summary>Follows a dotted path of direct child names from <paramref name="tran"/>; null at the first step that finds nothing.</summary>
    public static Transform? GetTransformInChildren(Transform? tran, string variantName)
    {
        var current = tran;
        foreach (var part in (variantName ?? string.Empty).Split('.'))
        {
            if (current is null)
            {
                return null;
            }
            Transform? next = null;
            foreach (var child in current.Children)
            {
                if (child.SceneObject.Name == part)
                {
                    next = child;
                    break;
                }
            }
            current = next;
        }
        return current;
    }

    public static Text? GetTextInChildren(Transform? tran, string variantName) => GetTransformInChildren(tran, variantName)?.SceneObject.GetComponent<Text>();

    /// <summary>The rich-text widget at the path: the toolkit's text draws rich text itself.</summary>
    public static Text? GetTMP_TextInChildren(Transform? tran, string variantName) => GetTextInChildren(tran, variantName);

    public static Image? GetImageInChildren(Transform? tran, string variantName) => GetTransformInChildren(tran, variantName)?.SceneObject.GetComponent<Image>();

    /// <summary>Destroys every child at the end of the frame, last first; nothing for a missing or destroyed parent.</summary>
    public static void RemoveAllChildren(Transform? tran)
    {
        if (tran is null || !tran)
        {
            return;
        }
        RemoveAllChildrenNoImmediate(tran);
    }

    public static void RemoveAllChildrenNoImmediate(Transform tran)
    {
        for (var i = tran.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.Destroy(tran.GetChild(i).SceneObject);
        }
    }

    public static void RemoveAllChildrenImmediate(Transform tran)
    {
        for (var i = tran.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(tran.GetChild(i).SceneObject);
        }
    }

    public static void RemoveAllChildrenWithout(Transform tran, Transform? without)
    {
        for (var i = tran.ChildCount - 1; i >= 0; i--)
        {
            var child = tran.GetChild(i);
            if (child != without)
            {
                SceneObject.Destroy(child.SceneObject);
            }
        }
    }

    public static void RemoveChild(Transform tranChild) => SceneObject.Destroy(tranChild.SceneObject);

    /// <summary>An empty object under the parent, keeping its world pose, then at local position zero.</summary>
    public static SceneObject NewSceneObject(string name, Transform? tranParent)
    {
        var go = new SceneObject(name);
        Attach(go.Transform, tranParent);
        return go;
    }

    /// <summary>An object with a new T under the parent at local position zero and local scale one.</summary>
    public static T NewT<T>(string name, Transform? tranParent)
        where T : Component, new()
    {
        var component = NewObjectWithComponent<T>(name, tranParent);
        component.Transform.LocalScale = Vector3.One;
        return component;
    }

    /// <summary>As <see cref="NewT{T}"/> without setting the scale: the object keeps world scale one. Widgets get a rect transform.</summary>
    public static T NewObjectWithComponent<T>(string name, Transform? tranParent)
        where T : Component, new()
    {
        var go = typeof(UIBehaviour).IsAssignableFrom(typeof(T)) ? SceneObject.Create<RectTransform>(name) : new SceneObject(name);
        Attach(go.Transform, tranParent);
        return go.AddComponent<T>();
    }

    public static Image NewImage(string name, Transform? tranParent) => NewT<Image>(name, tranParent);

    /// <summary>An invisible placeholder image of no size.</summary>
    public static Image NewEmptyImage(string name, Transform? tranParent)
    {
        var image = NewImage(name, tranParent);
        image.Color = new Color(1f, 1f, 1f, 0f);
        image.Transform.LocalPosition = Vector3.Zero;
        image.Transform.LocalScale = Vector3.One;
        image.RectTransform.SizeDelta = Vector2.Zero;
        return image;
    }

    public static HoleImage NewHoleImage(string name, Transform? tranParent)
    {
        var image = NewT<HoleImage>(name, tranParent);
        image.Transform.LocalPosition = Vector3.Zero;
        image.Transform.LocalScale = Vector3.One;
        return image;
    }

    /// <summary>An image object named after its sprite, showing it.</summary>
    public static Image CreateImageObject(string spriteName, Transform? tranParent)
    {
        var go = SceneObject.Create<RectTransform>(spriteName);
        Attach(go.Transform, tranParent);
        var image = go.AddComponent<Image>();
        image.Sprite = CUI.GetSprite(spriteName);
        return image;
    }

    /// <summary>A world sprite named after its sprite, showing it.</summary>
    public static SpriteRenderer NewSpriteU2D(string name, Transform? tranParent)
    {
        var go = new SceneObject(name);
        Attach(go.Transform, tranParent);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = CUI.GetSprite(name);
        return renderer;
    }

    /// <summary>A plain text from the template "DefaultNormalText", not hit by the pointer.</summary>
    public static Text? NewUIText(string name, Transform? tranParent) => NewTextFrom("DefaultNormalText", name, tranParent);

    /// <summary>A rich text from the template "DefaultOutlineArtText", not hit by the pointer.</summary>
    public static Text? NewUITextPro(string name, Transform? tranParent) => NewTextFrom("DefaultOutlineArtText", name, tranParent);

    /// <summary>A text with a shadow one unit right and down, made first so that it lies under the text; returns [text, shadow].</summary>
    public static List<Text> NewUIShadowText(string name, Transform? tranParent, string str, Color textColor, Color shadowColor, bool bold)
    {
        var list = new List<Text>(2);
        var shadow = NewUIText(name + "Shadow", tranParent);
        if (shadow is not null)
        {
            shadow.Color = shadowColor;
            shadow.Transform.LocalPosition = new Vector3(1f, -1f, 0f);
            shadow.Content = str;
            shadow.Bold = bold;
        }
        var main = NewUIText(name, tranParent);
        if (main is not null)
        {
            main.Color = textColor;
            main.Content = str;
            main.Bold = bold;
            list.Add(main);
        }
        if (shadow is not null)
        {
            list.Add(shadow);
        }
        return list;
    }

    /// <summary>The loader's template of the key, or, in a scene without the root, the template "VoxOutput/" + key.</summary>
    public static ObjectTemplate? SafeGetVoxTemplate(string str) => CMain.resources?.GetCachedTemplate(str) ?? Templates.Get(LastPart("VoxOutput/" + str));

    public static ObjectTemplate? SafeGetSkeletonTemplate(string str) => CMain.resources?.GetCachedTemplate(str) ?? Templates.Get(LastPart(str));

    public static SceneObject? SafeInstantiateResource(string str, Transform? tran)
    {
        if (CMain.resources is { } loader)
        {
            return loader.InstantiateResource(str, tran);
        }
        CDebug.Log("非游戏真场景读取资源");
        foreach (var path in (ReadOnlySpan<string>)["VoxOutput/" + str, "Sprites/" + str, "EffectOutput/" + str, str])
        {
            if (ContentFiles.IsValidName(path) && Templates.Get(LastPart(path)) is { } template)
            {
                return template.Instantiate(tran);
            }
        }
        return null;
    }

    public static SceneObject? InstantiateVox(string voxName, Transform? tranParent)
    {
        if (CMain.instance is not null && CMain.resources is { } loader)
        {
            return loader.InstantiateResource(voxName, tranParent);
        }
        var path = "VoxOutput/" + voxName;
        if (!ContentFiles.IsValidName(path) || Templates.Get(LastPart(path)) is not { } template)
        {
            CDebug.LogErrorFormat("资源 {0} 不存在", path);
            return null;
        }
        return template.Instantiate(tranParent);
    }

    public static ObjectTemplate? LoadVox(string voxName) => SafeGetVoxTemplate(voxName);

    /// <summary>The loader's text of the key, or the text resource "VoxOutput/" + name.</summary>
    public static TextAsset? LoadMapTextAsset(string mapName)
    {
        if (CMain.resources?.GetCachedAsset<TextAsset>(mapName) is { } cached)
        {
            return cached;
        }
        var path = "VoxOutput/" + mapName;
        return ContentFiles.IsValidName(path) && ContentFiles.TryLoadText(path, out var text) ? new TextAsset(mapName, text) : null;
    }

    public static bool IsVoxExists(string voxName) => true;

    /// <summary>The grey look of an image on or off.</summary>
    public static void SetGray(Graphic? image, bool flag)
    {
        if (image is not null)
        {
            image.Grey = flag;
        }
    }

    /// <summary>The grey look on every active image of the button and its children.</summary>
    public static void SetButtonGray(SceneObject? button, bool flag)
    {
        if (button is null)
        {
            return;
        }
        foreach (var image in button.GetComponentsInChildren<Image>())
        {
            SetGray(image, flag);
        }
    }

    /// <summary>Greys a disabled button's images and switches its clickers.</summary>
    public static void SetButtonEnabled(SceneObject? button, bool flag)
    {
        if (button is null)
        {
            return;
        }
        SetButtonGray(button, !flag);
        if (button.GetComponent<CImageClicker>() is { } clicker)
        {
            clicker.SetEnabled(flag);
        }
        if (button.GetComponent<CScrollViewClicker>() is { } listClicker)
        {
            listClicker.SetEnabled(flag);
        }
    }

    /// <summary>The grey look on every active image below, and the texts there in <see cref="CColorConf.gray"/> (or white).</summary>
    public static void SetGrayDeep(SceneObject? go, bool flag)
    {
        if (go is null)
        {
            return;
        }
        foreach (var image in go.GetComponentsInChildren<Image>())
        {
            SetGray(image, flag);
        }
        foreach (var text in go.GetComponentsInChildren<Text>())
        {
            text.Color = flag ? CColorConf.gray : CColorConf.white;
        }
    }

    public static void SafeInitShader()
    {
        s_GrayShader ??= "Custom/MobileDiffuseGray";
        s_MobileDiffuse ??= "Mobile/Diffuse";
    }

    /// <summary>The grey look of a world object: its sprite drawn in grey, or back in its own colours.</summary>
    public static void SetGray(SceneObject? go, bool flag)
    {
        SafeInitShader();
        if (go?.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Color = flag ? new Color(0.5f, 0.5f, 0.5f, renderer.Color.A) : new Color(1f, 1f, 1f, renderer.Color.A);
        }
    }

    /// <summary>An image drawn as a white silhouette (the pure-colour material).</summary>
    public static void SetPureWhite(Graphic? image)
    {
        if (image)
        {
            image!.PureWhite = true;
        }
    }

    /// <summary>
    /// The blending of a material for one rendering mode. This renderer draws without a depth buffer and with one
    /// blend for all four modes (covering by alpha), so each known mode gives alpha blending; other values change nothing.
    /// </summary>
    public static void SetMaterialRenderingMode(Material? material, RenderingMode renderingMode)
    {
        if (material is null || material.IsDefault)
        {
            return;
        }
        switch (renderingMode)
        {
            case RenderingMode.Opaque:
            case RenderingMode.Cutout:
            case RenderingMode.Fade:
            case RenderingMode.Transparent:
                material.Blend = BlendMode.Alpha;
                break;
        }
    }

    /// <summary>
    /// A new object with an animator playing the controller "Animations/" + <paramref name="clipFileName"/>: an empty
    /// object when <paramref name="voxName"/> is empty, else an instance of that template. A missing controller is logged
    /// and the animator stays without one.
    /// </summary>
    public static SceneObject? NewObjectWithAniClip(string name, string? voxName, string clipFileName, Transform? tranParent)
    {
        SceneObject? go;
        if (string.IsNullOrEmpty(voxName))
        {
            go = NewSceneObject(name, tranParent);
        }
        else
        {
            go = CMain.resources is { } loader ? loader.InstantiateResource(voxName, tranParent) : SafeInstantiateResource(voxName, tranParent);
            if (go is null)
            {
                return null;
            }
        }
        go.Name = name;
        var animator = go.AddComponent<Animator>();
        animator.Controller = LoadAnimatorController(clipFileName);
        return go;
    }

    /// <summary>Gives the object's animator (added when missing) the controller of <paramref name="clipFileName"/>;
    /// the length in seconds of its first clip, 0 without an object or a clip.</summary>
    public static float ForceChangeAniClip(SceneObject? go, string clipFileName)
    {
        if (!go)
        {
            return 0f;
        }
        var animator = go!.GetComponent<Animator>() ?? go.AddComponent<Animator>();
        animator.Controller = LoadAnimatorController(clipFileName);
        return animator.Controller is { Clips.Count: > 0 } c ? c.Clips[0].Length : 0f;
    }

    private static AnimatorController? LoadAnimatorController(string clipFileName)
    {
        var path = "Animations/" + clipFileName;
        var controller = AnimationLibrary.Load(path);
        if (controller is null)
        {
            CDebug.LogError("加载[" + path + "]失败");
        }
        return controller;
    }

    /// <summary>
    /// The world height of the top of the object's mesh: its origin's world y plus (1 - bounds centre y) times the bounds'
    /// height; 0 without a mesh. Logs the measures.
    /// </summary>
    public static float GetModalY3D(Transform? tran)
    {
        if (tran?.SceneObject.GetComponent<MeshRenderer>()?.Mesh is not { Vertices.Length: > 0 } mesh)
        {
            return 0f;
        }
        var (min, max) = Bounds(mesh);
        var center = (min + max) / 2f;
        var size = max - min;
        var pos = tran.Position;
        var meshY = pos.Y + ((1f - center.Y) * size.Y);
        CDebug.LogFormat(
            "mesh.bounds.center == {0} {1} {2} mesh.bounds.size == {3} {4} {5} meshPos == {6} {7} {8} meshY == {9}",
            center.X, center.Y, center.Z, size.X, size.Y, size.Z, pos.X, pos.Y, pos.Z, meshY);
        return meshY;
    }

    /// <summary>
    /// How high, in canvas units, the tallest mesh of the object and its active children reaches above the object's
    /// position (both points through <see cref="WorldToCanvasPoint"/> on the game's canvas).
    /// </summary>
    public static float GetDeepModal3DMaxY(Transform? tran3d)
    {
        if (tran3d is null)
        {
            return 0f;
        }
        var m = -100000f;
        foreach (var r in tran3d.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            m = MathF.Max(m, GetSize3D(r.Transform).Y);
        }
        var canvas = CUI.canvas?.canvasCom;
        var bottom = WorldToCanvasPoint(canvas, tran3d.Position);
        var top = WorldToCanvasPoint(canvas, tran3d.Position + new Vector3(0f, m, 0f));
        return top.Y - bottom.Y;
    }

    public static void SetTrailWidthMul(SceneObject? go, float width)
    {
        if (go is null)
        {
            return;
        }
        foreach (var trail in go.GetComponentsInChildren<TrailRenderer>())
        {
            trail.WidthMultiplier = width;
        }
    }

    /// <summary>Rebuilds the layout of the widget and its children now, so that sizes are right in this frame.</summary>
    public static void ForceRefreshLayout(RectTransform rectTran) => LayoutRebuilder.ForceRebuildLayoutImmediate(rectTran);

    public static void CopyRectTransform(RectTransform dst, RectTransform src)
    {
        dst.Pivot = src.Pivot;
        dst.AnchorMin = src.AnchorMin;
        dst.AnchorMax = src.AnchorMax;
        dst.OffsetMin = src.OffsetMin;
        dst.OffsetMax = src.OffsetMax;
    }

    public static CGaussianBlur? GetMainCameraBlur() => FindActiveRootNamed("Main Camera")?.GetComponent<CGaussianBlur>();

    public static CGaussianBlur? GetUICameraBlur() => FindActiveRootNamed("UI Camera")?.GetComponent<CGaussianBlur>();

    /// <summary>The place of a click effect; there is none.</summary>
    public static void ShowClickEffectOnce(Vector2 screenPoint)
    {
    }

    private static void Attach(Transform t, Transform? parent)
    {
        if (parent is not null)
        {
            t.SetParent(parent, true);
        }
        t.LocalPosition = Vector3.Zero;
    }

    private static Text? NewTextFrom(string template, string name, Transform? tranParent)
    {
        var go = CUI.Create(template, (Transform?)null);
        if (go is null)
        {
            return null;
        }
        go.Name = name;
        Attach(go.Transform, tranParent);
        var text = go.GetComponent<Text>();
        if (text is not null)
        {
            text.RaycastTarget = false;
        }
        return text;
    }

    private static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static SceneObject? FindActiveRootNamed(string name)
    {
        foreach (var root in SceneManager.ActiveScene.GetRootObjects())
        {
            if (root.ActiveInHierarchy && !root.IsDestroyed && root.Name == name)
            {
                return root;
            }
        }
        return null;
    }
}
