/*
 * Shows a node's functions as a column of buttons and turns a tap on one into a callback or a
 * screen. After the template is built, a caller fills the menu through ShowEquipButton or
 * ShowJoinInstanceButton, which also collect the buttons' content panels in tranAniObjects.
 * OnStart then slides in what has been collected, so a button added later appears without the
 * slide. Taps end in CallFunc, which prefers a callback from arrayCallbacks and otherwise opens
 * the function's screen. DoButtonHideAni runs the panels out in reverse order and destroys the
 * menu.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The menu of a tapped node: its picture and name and one button per function of its row. A single function
/// opens its screen at once. A dungeon entrance lists its dungeons; they open the dungeon screen, and the floor
/// picker in GM mode only.
/// </summary>
public class CMapMenuUI : CPanel
{
    public const string TemplateName = "CMapMenuUI";

    /// <summary>
    /// In local units: the animations move world positions, so they multiply this by WorldScaleX.
    /// </summary>
    public const float SlideOffset = 200f;

    /// <summary>The floor level the GM's direct join enters.</summary>
    public const int FixedJoinLevel = 4;

    public Image? imageCity;

    public Image? imageCityShadow;

    public Text? txtCityName;

    /// <summary>
    /// Handed to the function and dungeon screens. It is read when a function is called, not when
    /// its button is made, so it may be set after the buttons but must be set before a
    /// single-function ShowEquipButton.
    /// </summary>
    public string buildingImageName = string.Empty;

    /// <summary>
    /// Content panels in the order of creation; showing runs forward through them, hiding backward.
    /// Entries are not taken out, so both animations skip those that are destroyed or inactive.
    /// </summary>
    public List<Transform> tranAniObjects = [];

    /// <summary>
    /// Keyed by the system number that FuncNumber gives; an entry takes the place of the default
    /// screen for that number.
    /// </summary>
    public Dictionary<int, CUtil.NormalCallbackFuncOneParam> arrayCallbacks = [];

    public CSequenceMgrEx? seqMgr;

    /// <summary>
    /// Parent of the buttons. While it is null, new buttons go straight under the menu and Buttons
    /// returns an empty list.
    /// </summary>
    private Transform? tranButtons;

    [CTemplate(TemplateName)]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root(TemplateName);
        root.AnchorMin = new Vector2(1f, 0.5f);
        root.AnchorMax = new Vector2(1f, 0.5f);
        root.Pivot = new Vector2(1f, 0.5f);
        root.AnchoredPosition = new Vector2(-30f, 0f);
        root.SizeDelta = new Vector2(400f, 680f);
        root.SceneObject.AddComponent<CanvasGroup>();
        var backing = CUIBuild.Stretch("backing", root);
        // Opaque: the map under the menu is not drawn.
        CUIBuild.Image(backing, Color.FromBytes(150, 132, 112), "ui3_win_frame_bg").Type = ImageType.Sliced;
        var ui = root.SceneObject.AddComponent<CMapMenuUI>();
        var shadow = CUIBuild.Place("imageCityShadow", root, new Vector2(5f, 258f), new Vector2(130f, 130f));
        ui.imageCityShadow = CUIBuild.Image(shadow, Color.FromBytes(0, 0, 0, 110));
        ui.imageCityShadow.RaycastTarget = false;
        var city = CUIBuild.Place("imageCity", root, new Vector2(0f, 265f), new Vector2(130f, 130f));
        ui.imageCity = CUIBuild.Image(city, Color.White);
        ui.imageCity.RaycastTarget = false;
        var name = CUIBuild.Place("cityName", root, new Vector2(0f, 170f), new Vector2(320f, 50f));
        CUIBuild.Image(name, Color.FromBytes(40, 30, 24, 220), "ui3_city_title_bg").RaycastTarget = false;
        // On a child: one object draws one picture, and the plate is this one's.
        ui.txtCityName = CUIBuild.Text(CUIBuild.Stretch("txtCityName", name), string.Empty, 34, Color.FromBytes(255, 226, 150));
        ui.txtCityName.Bold = true;
        ui.txtCityName.RaycastTarget = false;
        var buttons = CUIBuild.Place("tranButtons", root, new Vector2(0f, -150f), new Vector2(360f, 440f));
        // With the pivot on the top edge, the position set next is that of the column's top and
        // replaces the one given to Place.
        buttons.Pivot = new Vector2(0.5f, 1f);
        buttons.AnchoredPosition = new Vector2(0f, 135f);
        var layout = buttons.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // The layout group only positions the buttons; their width and height stay as their own
        // template sets them.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        ui.tranButtons = buttons;
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        seqMgr = CSequenceMgrEx.Create(this);
        // The lookup goes by name, so it must match the name the template gives the column.
        tranButtons ??= Transform.Find("tranButtons");
    }

    protected override void OnStart()
    {
        if (tranButtons is RectTransform buttons)
        {
            // The slide takes each button's current position as its resting place, so the column
            // has to be laid out before DoButtonShowAni reads it.
            CUtil.ForceRefreshLayout(buttons);
        }
        if (imageCity is not null && imageCityShadow is not null)
        {
            // The shadow copies the picture once, here: imageCity needs its sprite before this
            // point, or the shadow keeps the earlier one.
            imageCityShadow.Sprite = imageCity.Sprite;
        }
        DoButtonShowAni(0f);
    }

    public static int FuncNumber(string name) => CInstanceDefine.GetInstanceEnumByCodeCn(name);

    public static bool CheckMenuFuncOpen(string name)
    {
        // A name without a row passes a null condition and false, which leaves the verdict to
        // CheckOpenCondition.
        var row = CWorldmapTownsystemConfDesignData.GetData(name);
        return CMapArea.CheckOpenCondition(row?.OpenCondition, row is not null);
    }

    public void ShowEquipButton(List<string> functions)
    {
        // The raw count decides. One filled name skips the menu, while a filled name plus an empty
        // one counts as two and gives a menu with one button. On this path CallFunc runs at once,
        // so callbacks must be registered beforehand.
        if (functions.Count == 1 && !string.IsNullOrEmpty(functions[0]))
        {
            if (CheckMenuFuncOpen(functions[0]))
            {
                CallFunc(FuncNumber(functions[0]));
            }
            // The menu goes even when the function is not open, as it has no button to show.
            SceneObject.Destroy(SceneObject);
            return;
        }
        foreach (var name in functions)
        {
            if (!string.IsNullOrEmpty(name))
            {
                CreateMapMenuFunc(name);
            }
        }
    }

    private void CallFunc(int n)
    {
        if (arrayCallbacks.TryGetValue(n, out var cb))
        {
            cb(n);
        }
        else
        {
            CreateFuncUI(n);
        }
    }

    public void CreateFuncUI(int n) => CUIHelper.CreateFuncUI(n, buildingImageName);

    /// <summary>
    /// A second registration for the same number replaces the first. The lookup happens at the tap,
    /// so existing buttons pick up the change.
    /// </summary>
    public void RegisterFuncCallback(int n, CUtil.NormalCallbackFuncOneParam cb) => arrayCallbacks[n] = cb;

    public CMapMenuFunc CreateMapMenuFunc(string name)
    {
        var n = FuncNumber(name);
        var button = CUI.Create<CMapMenuFunc>(CMapMenuFunc.TemplateName, tranButtons ?? Transform);
        if (button.txtMenuFunc is not null)
        {
            button.txtMenuFunc.Content = CPlayerDefine.GetCodeShowName(CDesignData.GetSysTypePrefix(), n);
        }
        // Without a table row the button keeps the picture of its template.
        if (CWorldmapTownsystemConfDesignData.GetData(name) is { } row && button.imageMenu is not null)
        {
            button.imageMenu.Sprite = CUI.GetSprite(row.TitleImage);
        }
        if (button.tranContentPanel is { } content)
        {
            tranAniObjects.Add(content);
            // The open condition is tested at each tap, not when the button is made, so a change
            // while the menu is open counts. A button without a content panel gets neither a tap
            // handler nor the slide.
            content.SceneObject.GetOrAddComponent<CImageClicker>().SetCallback((_, _) =>
            {
                if (CheckMenuFuncOpen(name))
                {
                    CallFunc(n);
                }
            }, null);
        }
        return button;
    }

    /// <summary>
    /// A dungeon entrance: one button per dungeon. Players get the dungeon screen; only GM mode takes the floor
    /// picker, which joins any floor without the checks.
    /// </summary>
    public void ShowJoinInstanceButton(List<string> functions)
    {
        // Unlike ShowEquipButton there is no shortcut for a single entry: one dungeon still gets
        // its button.
        foreach (var name in functions)
        {
            if (string.IsNullOrEmpty(name))
            {
                continue;
            }
            var n = FuncNumber(name);
            var button = CUI.Create<CMapMenuFunc>(CMapMenuFunc.DunTemplateName, tranButtons ?? Transform);
            if (button.txtMenuFunc is not null)
            {
                var label = CPlayerDefine.GetCodeShowName(CDesignData.GetSysTypePrefix(), n);
                button.txtMenuFunc.Content = label + string.Format(CultureInfo.InvariantCulture, "({0})", name);
            }
            if (CWorldmapTownsystemConfDesignData.GetData(name) is { } row && button.imageMenu is not null)
            {
                button.imageMenu.Sprite = CUI.GetSprite(row.TitleImage);
            }
            if (button.tranContentPanel is { } content)
            {
                tranAniObjects.Add(content);
                content.SceneObject.GetOrAddComponent<CImageClicker>().SetCallback((_, _) => OnDungeonButton(name, n), null);
            }
        }
    }

    private void OnDungeonButton(string name, int n)
    {
        // Tested before the open condition, so GM mode passes over it; the picker is not told
        // which dungeon was tapped.
        if (CMain.GMSuperMode)
        {
            CUIHelper.CreateDebugGkaUI();
            return;
        }
        if (CheckMenuFuncOpen(name))
        {
            CallFunc(n);
        }
    }

    /// <summary>A button callback (see <see cref="RegisterFuncCallback"/>): the dungeon screen of the system number, with the node's picture.</summary>
    public void CreateDunFunc(object? param)
    {
        // Null, strings and other number types stop here. Convert.ToInt32 below takes both
        // accepted kinds, since a boxed enum is convertible too.
        if (param is not (int or CEnum.SYS))
        {
            CDebug.LogWarningFormat("CreateDunFunc: no dungeon number {0}", param);
            return;
        }
        CUIHelper.CreateDunUI(Convert.ToInt32(param, CultureInfo.InvariantCulture), buildingImageName);
    }

    /// <summary>
    /// A button callback for testing floors: joins floor level 4 of the dungeon without the level and star checks,
    /// saves and starts the battle scene. It skips the player's progress, so it works in GM mode only; a refusal
    /// says why.
    /// </summary>
    public void JoinInstance(object? instanceId)
    {
        if (!CMain.GMSuperMode)
        {
            CDebug.LogWarning("CMapMenuUI.JoinInstance: GM mode only");
            return;
        }
        if (CMain.playerData is not { } player)
        {
            return;
        }
        CDebug.Log("写死进入第4关");
        // The id is text: the number 12 becomes "12", and null becomes an empty string.
        var did = Convert.ToString(instanceId, CultureInfo.InvariantCulture) ?? string.Empty;
        var r = player.JoinInstance(did, FixedJoinLevel, true);
        // A negative result is a tips code that is shown to the player; zero and above go on to
        // the battle.
        if (r < 0)
        {
            CUI.PopupTips(CTipsCode.GetTipsMsg(r));
            return;
        }
        // The joined state is saved before the scene change starts.
        player.TrySaveModuleData();
        player.SetSlowSave(true);
        if (CUI.StartChangeSceneUI2() is { } overlay)
        {
            overlay.SwitchToBattleScene();
        }
    }

    /// <summary>
    /// Turns local units into world units: at a scale of 0.5 the 200 offset becomes 100. The lower
    /// bound keeps the offset above zero when the menu is scaled to nothing.
    /// </summary>
    private float WorldScaleX => MathF.Max(Transform.LossyScale.X, 1e-4f);

    /// <summary>The buttons slide in from the right one after another, 0.04 s apart.</summary>
    public void DoButtonShowAni(float delay)
    {
        if (seqMgr is null)
        {
            return;
        }
        var seq = seqMgr.Seq(1);
        seq.AppendInterval(delay);
        foreach (var t in tranAniObjects)
        {
            if (!t || !t.SceneObject.ActiveInHierarchy)
            {
                continue;
            }
            // The resting place is kept before the shift. All buttons are moved aside and made
            // transparent right away; the sequence brings them back later.
            var home = t.Position;
            t.Position = home + new Vector3(SlideOffset * WorldScaleX, 0f, 0f);
            var group = t.SceneObject.GetOrAddComponent<CanvasGroup>();
            group.Alpha = 0f;
            seq.AppendCallback(() =>
            {
                group.Alpha = 0.6f;
                // Each button runs on a sequence of its own, so the next can start while this one
                // still moves. Move and fade follow each other, 0.16 s in all: with no delay the
                // third button starts at 0.08 s and is done at 0.24 s.
                var own = seqMgr.Auto();
                own.Append(CTweenSafe.SafeDOMove(t, home, 0.08f).SetEase(CTweenSafe.EASE_LINEAR));
                own.Append(CTweenSafe.SafeDOFade(group, 1f, 0.08f).SetEase(CTweenSafe.EASE_LINEAR));
            });
            seq.AppendInterval(0.04f);
        }
    }

    /// <summary>The buttons slide out from the last to the first; then the menu closes.</summary>
    public void DoButtonHideAni()
    {
        if (seqMgr is null)
        {
            return;
        }
        var seq = seqMgr.Seq(1);
        for (var i = tranAniObjects.Count - 1; i >= 0; i--)
        {
            // A fresh variable per pass, because the callback runs after the loop; capturing i
            // would give each callback its final value, -1.
            var t = tranAniObjects[i];
            if (!t || !t.SceneObject.ActiveInHierarchy)
            {
                continue;
            }
            var group = t.SceneObject.GetOrAddComponent<CanvasGroup>();
            seq.AppendCallback(() =>
            {
                var own = seqMgr.Auto();
                // The target is worked out when the step runs, from where the button stands then.
                // Join fades it during the move, whereas the show fades after it.
                own.Append(CTweenSafe.SafeDOMove(t, t.Position + new Vector3(SlideOffset * WorldScaleX, 0f, 0f), 0.08f).SetEase(CTweenSafe.EASE_LINEAR));
                own.Join(CTweenSafe.SafeDOFade(group, 0.6f, 0.08f).SetEase(CTweenSafe.EASE_LINEAR));
                own.AppendCallback(() => group.Alpha = 0f);
            });
            seq.AppendInterval(0.04f);
        }
        // With no active button this is the only step, so the menu still closes.
        seq.AppendCallback(() => SceneObject.Destroy(SceneObject));
    }

    public List<CMapMenuFunc> Buttons() => tranButtons is null ? [] : [.. tranButtons.SceneObject.GetComponentsInChildren<CMapMenuFunc>()];
}
