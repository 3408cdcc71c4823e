using System.Globalization;
using Engine;
using Engine.Rendering;

/// <summary>
/// The entry of the interface: screens, popups and toasts are made from templates named like their component, on
/// one of the 17 layers of the scene's canvas; what is open is what lies on the layers.
/// </summary>
public static partial class CUI
{
    public const int MAX_LAYER_COUNT = 17;
    public const int LAYER_ENTRY_LAYER = 0;
    public const int LAYER_BAT_HPBAR = 1;
    public const int LAYER_BAT_EFFECT_2D = 2;
    public const int LAYER_BAT_NUM = 3;
    public const int LAYER_SCENE_UI = 4;
    public const int LAYER_SCENE_EFFECT = 5;
    public const int LAYER_SCENE_DYNAMIC_UI = 6;
    public const int LAYER_SCENE_JIAOHU_UI = 7;
    public const int LAYER_UI_LAYER1 = 8;
    public const int LAYER_UI_LAYER2 = 9;
    public const int LAYER_UI_LAYER3 = 10;
    public const int LAYER_UI_COVER = 11;
    public const int LAYER_MSG_BOX = 12;
    public const int LAYER_GUIDE = 13;
    public const int LAYER_TIPS = 14;
    public const int LAYER_TOP = 15;
    public const int LAYER_DEBUG_INFO = 16;

    /// <summary>The canvas of the current scene; set when its "CCanvas" object is created.</summary>
    public static CCanvas? canvas;

    /// <summary>Makes the scene's canvas from the template "CCanvas".</summary>
    public static CCanvas? CreateCanvas()
    {
        var go = Create("CCanvas", (Transform?)null);
        return go?.GetComponent<CCanvas>();
    }

    /// <summary>The template instantiated under the parent through the resource loader, named exactly as the template.</summary>
    public static SceneObject? Create(string templateName, Transform? tranParent)
    {
        SceneObject? go;
        if (CMain.resources is { } loader)
        {
            go = loader.InstantiateResource(templateName, tranParent);
        }
        else
        {
            CTemplateRegistry.RegisterAll();
            go = Templates.Instantiate(templateName, tranParent);
            if (go is null)
            {
                CDebug.LogErrorFormat("资源 {0} 不是可以实例化的模板", templateName);
            }
        }
        if (go is not null)
        {
            go.Name = templateName;
        }
        return go;
    }

    public static SceneObject? Create(string templateName, int layerIndex) => Create(templateName, GetLayer(layerIndex));

    /// <summary>The component T of a new object of the template (added when the template lacks it; a bare object when there is no template).</summary>
    public static T Create<T>(string templateName, Transform? tranParent)
        where T : Component, new()
    {
        var go = Create(templateName, tranParent);
        if (go is null)
        {
            var rt = Engine.UI.RectTransform.Create(templateName, tranParent);
            return rt.SceneObject.AddComponent<T>();
        }
        return go.GetOrAddComponent<T>();
    }

    public static T Create<T>(string templateName, int layerIndex)
        where T : Component, new() => Create<T>(templateName, GetLayer(layerIndex));

    /// <summary>The first T on the layer or below it (active objects only), or null.</summary>
    public static T? GetUI<T>(int layerIndex)
        where T : class
    {
        if (GetLayer(layerIndex) is not { } layer)
        {
            CDebug.LogFormat("Can not get layer index=={0}", layerIndex.ToString(CultureInfo.InvariantCulture));
            return null;
        }
        return layer.SceneObject.GetComponentInChildren<T>();
    }

    /// <summary>Every T on the layer or below it (active objects only), in depth-first order; empty without the layer.</summary>
    public static T[] GetUIs<T>(int layerIndex)
        where T : class => GetLayer(layerIndex) is { } layer ? [.. layer.SceneObject.GetComponentsInChildren<T>()] : [];

    /// <summary>No screen is open: the layers 6 to 12 are empty (true without a canvas).</summary>
    public static bool IsNoUI() => canvas is not { } c || !c || c.IsNoUI();

    public static Sprite GetSprite(string spriteName) => CResources.SafeGetSprite(spriteName);

    public static void PopupTips(string str) => PopupTips(str, 0f);

    /// <summary>A rising toast on layer 14; the text is also logged, so a run without a screen keeps it.</summary>
    public static void PopupTips(string str, float imageRelativeSize)
    {
        CDebug.LogWarningFormat("PopupTips: {0}", str);
        if (GetLayer(LAYER_TIPS) is not { } layer)
        {
            return;
        }
        var column = layer.SceneObject.GetComponentInChildren<CPopupTipsContainer3>()
            ?? Create<CPopupTipsContainer3>("CPopupTipsContainer", LAYER_TIPS);
        column.PopupTips(str, imageRelativeSize);
    }

    /// <summary>Removes the toast column with every toast it shows and holds.</summary>
    public static void ClearTips()
    {
        if (GetLayer(LAYER_TIPS)?.SceneObject.GetComponentInChildren<CPopupTipsContainer3>() is { } column)
        {
            SceneObject.Destroy(column.SceneObject);
        }
    }

    /// <summary>The tip bubble of layer 14 (made when missing) showing <paramref name="str"/> beside <paramref name="go"/>.</summary>
    public static CItemPopupTips PopupTipsItem(SceneObject go, string str)
    {
        var tips = GetUI<CItemPopupTips>(LAYER_TIPS) ?? Create<CItemPopupTips>("CItemPopupTips", LAYER_TIPS);
        tips.PopTips(go, str);
        return tips;
    }

    public static void ClearTipsItem()
    {
    }

    /// <summary>
    /// Opens a panel over a dark backdrop. The call returns before the panel exists: the backdrop makes it when it is
    /// ready (before its first frame), as the layer's last child, and hands it to <paramref name="cb"/>. The panel
    /// and its backdrop know each other, so closing the panel removes its own backdrop.
    /// </summary>
    public static void CreateWithBlurLayer<T>(string templateName, int layerIndex, Action<T>? cb)
        where T : Component, new()
    {
        CGaussianBlurLayer? backdrop = null;
        backdrop = CreateBlurLayer(layerIndex, () =>
        {
            var panel = Create<T>(templateName, layerIndex);
            if (panel is CPanel p && backdrop is not null)
            {
                p.blurLayer = backdrop;
                backdrop.ownerPanel = p;
            }
            cb?.Invoke(panel);
        });
    }

    public static void CreateWithBlurLayer(string templateName, int layerIndex) => CreateWithBlurLayer(templateName, layerIndex, null);

    /// <summary>As the typed form, for a screen known by its template name only; <paramref name="cb"/> gets its object (null when it failed).</summary>
    public static void CreateWithBlurLayer(string templateName, int layerIndex, Action<SceneObject?>? cb)
    {
        CGaussianBlurLayer? backdrop = null;
        backdrop = CreateBlurLayer(layerIndex, () =>
        {
            var go = Create(templateName, layerIndex);
            if (go?.GetComponent<CPanel>() is { } p && backdrop is not null)
            {
                p.blurLayer = backdrop;
                backdrop.ownerPanel = p;
            }
            cb?.Invoke(go);
        });
    }

    /// <summary>The loading screen on layer 14, made straight from the engine's templates (the loader preloads only after it runs).</summary>
    public static CLoadingUI? StartLoadingUI()
    {
        CTemplateRegistry.RegisterAll();
        return Templates.Instantiate("CLoadingUI", GetLayer(LAYER_TIPS))?.GetOrAddComponent<CLoadingUI>();
    }

    /// <summary>The scene-change overlay on layer 14; null when one is already there.</summary>
    public static CChangeSceneUI? StartChangeSceneUI() =>
        GetUI<CChangeSceneUI>(LAYER_TIPS) is not null ? null : Create<CChangeSceneUI>("CChangeSceneUI", LAYER_TIPS);

    public static CChangeSceneUI2? StartChangeSceneUI2() =>
        GetUI<CChangeSceneUI2>(LAYER_TIPS) is not null ? null : Create<CChangeSceneUI2>("CChangeSceneUI2", LAYER_TIPS);

    /// <summary>An older set-up: takes the scene's "CCanvas" object, or makes one under the persistent root.</summary>
    public static void InitCUI()
    {
        EngineLog.Error("不要使用该函数了");
        foreach (var root in SceneManager.ActiveScene.GetRootObjects())
        {
            var named = root.Name == "CCanvas" ? root.Transform : root.Transform.FindDeep("CCanvas");
            if (named is { SceneObject.ActiveInHierarchy: true } && named.SceneObject.GetComponent<CCanvas>() is { } found)
            {
                canvas = found;
                break;
            }
        }
        if (canvas is not null && canvas)
        {
            return;
        }
        CTemplateRegistry.RegisterAll();
        var go = Templates.Instantiate("CCanvas", CMain.instance ? CMain.instance!.Transform : null);
        canvas = go?.GetComponent<CCanvas>();
    }

    /// <summary>Images come from templates; this makes a bare one that takes no taps, and says so.</summary>
    public static Engine.UI.Image CreateImage(string name, Transform? tranParent)
    {
        CDebug.LogErrorFormat("CUI.CreateImage({0}): 图片不应由代码创建, 请放在模板中", name);
        var image = CUtil.NewObjectWithComponent<Engine.UI.Image>(name, tranParent);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A new list-cell clicker on <paramref name="go"/> with its press scale, callback and parameters.</summary>
    public static CScrollViewClicker AddScrollViewClicker(SceneObject go, float scale, CCallbacker.CallbackFunc? cb, params object?[]? objs)
    {
        var clicker = go.AddComponent<CScrollViewClicker>();
        clicker.SetScale(scale);
        clicker.SetCallback(cb, objs is { Length: > 0 } ? [.. objs] : null);
        return clicker;
    }

    /// <summary>A blurred dark backdrop (black at 150/255 over the blurred screen) at the end of the layer; it calls <paramref name="cb"/> once it is ready.</summary>
    public static CGaussianBlurLayer CreateBlurLayer(int layerIndex, CUtil.NormalCallbackFunc? cb)
    {
        var layer = Create<CGaussianBlurLayer>("CGaussianBlurLayer", layerIndex);
        // Blurred under the dark tint: the screen below reads as background, not as something to touch.
        layer.SetBlurType(CGaussianBlurLayer.BlurType.UI);
        layer.SetBlurColor(Color.FromBytes(0, 0, 0, 150));
        layer.cb = cb;
        return layer;
    }

    internal static Transform? GetLayer(int layerIndex) => canvas is { } c && c ? c.GetLayer(layerIndex) : null;
}
