/*
 * Keeps a column of task buttons in step with the player's red-point counts. BuildTemplate makes
 * the buttons, and OnStart registers the callbacks for the newcomer and daily nodes. Each callback
 * gets its number through Count, which also notices that the bar is gone, and then switches a
 * button's red point or a guide arrow. The two arrows are kept in fields, and the callbacks check
 * each other's counts so that waiting daily rewards take the arrow from waiting newcomer rewards.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The main scene's left bar: the task buttons (newcomer 0, daily 1, weekly 2, dungeon clears 3) with their red points
/// and the guide arrows that point at the newcomer and the daily tasks.
/// </summary>
public class CLeftBarUI : CPanel
{
    public const string MissingText = "RedPoint,CLeftBar不存在,无法更新";

    public const string FocusEffectTemplate = "UIEffect_JuGuangRound";

    public RectTransform? tranIconPanel;

    /// <summary>
    /// The newcomer button's arrow, or null when none is shown. The object may have been destroyed
    /// elsewhere, so the code tests that it is alive as well as not null.
    /// </summary>
    public CArrow? arrow;

    public CArrow? dayArrow;

    [CTemplate("CLeftBarUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CShellBuild.AnchoredRoot("CLeftBarUI", new Vector2(0f, 0.5f), new Vector2(30f, -70f), new Vector2(170f, 640f));
        root.SceneObject.AddComponent<CanvasGroup>();
        var ui = root.SceneObject.AddComponent<CLeftBarUI>();
        var column = CUIBuild.Stretch("tranIconPanel", root);
        var layout = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 24f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        ui.tranIconPanel = column;
        (string Icon, string Caption)[] buttons =
        [
            ("ui3_ii_scroll_task_newcommer", "新手任务"), ("ui3_ii_book_task_day", "每日任务"), ("ui3_ii_juanzhou_task_week", "每周任务"), ("ui3_ii_chest_task_pass", "通关任务"),
        ];
        // The order of the entries gives the indexes that OnClickButton, GetItem and the arrows
        // use, so a new button belongs at the end.
        for (var i = 0; i < buttons.Length; i++)
        {
            var item = CBarBuild.Button<CLeftBarItem>("btn" + i.ToString(CultureInfo.InvariantCulture), column, Vector2.Zero, 130f, buttons[i].Icon, buttons[i].Caption);
            ui.buttons.Add(item.SceneObject);
        }
        return root.SceneObject;
    }

    public override void OnClickButton(int index)
    {
        switch (index)
        {
            case 0:
                CUIHelper.CreateNewCommerTaskUI();
                break;
            case 1:
                CUIHelper.CreateDayTaskUI(null);
                break;
            case 3:
                CUIHelper.CreatePassInstanceTaskUI();
                break;
        }
    }

    /// <summary>
    /// Null for an index outside the list, which lets the callbacks skip a missing button.
    /// </summary>
    public CLeftBarItem? GetItem(int index) => index >= 0 && index < buttons.Count ? buttons[index].GetComponent<CLeftBarItem>() : null;

    public void TaskNewCommerCallback(object? param)
    {
        if (Count(param, "CLeftBar.TaskNewCommerCallback: redPointNum:{0}") is { } n)
        {
            GetItem(0)?.ShowRedPoint(n > 0);
        }
    }

    /// <summary>
    /// Shows the newcomer arrow while this count is above 0. At 0 the arrow goes only if no
    /// newcomer reward is waiting either, since the reward callback may have put it there.
    /// </summary>
    public void TaskNewCommerPointerCallback(object? param)
    {
        if (Count(param, "CLeftBar.TaskNewCommerPointerCallback: redPointNum:{0}") is not { } n)
        {
            return;
        }
        if (n > 0)
        {
            ShowArrow();
        }
        else if (RedPoints(CRedPointType.TaskNewCommerReward) == 0)
        {
            RemoveArrow();
        }
    }

    public void TaskNewCommerRewardCallback(object? param)
    {
        if (Count(param, "CLeftBar.TaskNewCommerRewardCallback: redPointNum:{0}") is not { } n)
        {
            return;
        }
        // A waiting daily reward blocks the arrow here. With 2 newcomer rewards, 1 daily reward
        // and a pointer count of 0, the branch below removes the arrow; with a pointer count above
        // 0, it is left as it was.
        if (n > 0 && RedPoints(CRedPointType.TaskDayReward) == 0)
        {
            ShowArrow();
        }
        else if (RedPoints(CRedPointType.TaskNewCommerPointer) == 0)
        {
            RemoveArrow();
        }
    }

    public void TaskDayCallback(object? param)
    {
        if (Count(param, "CLeftBar.TaskDayCallback: redPointNum:{0}") is { } n)
        {
            GetItem(1)?.ShowRedPoint(n > 0);
        }
    }

    public void TaskDayRewardCallback(object? param)
    {
        if (Count(param, "CLeftBar.TaskDayRewardCallback: redPointNum:{0}") is not { } n)
        {
            return;
        }
        // When the last daily reward is gone, the newcomer arrow comes back if rewards wait there.
        if (n <= 0)
        {
            RemoveDayArrow();
            if (RedPoints(CRedPointType.TaskNewCommerReward) > 0)
            {
                ShowArrow();
            }
            return;
        }
        // The daily arrow replaces the newcomer one, so the player is led to one place.
        RemoveArrow();
        ShowDayArrow();
    }

    /// <summary>Registered nowhere.</summary>
    public void TaskWeekCallback(object? param)
    {
        if (Count(param, "CLeftBar.TaskWeekCallback: redPointNum:{0}") is { } n)
        {
            GetItem(2)?.ShowRedPoint(n > 0);
        }
    }

    public void ShowArrow() => arrow = ShowArrowAt(arrow, 0);

    public void ShowDayArrow() => dayArrow = ShowArrowAt(dayArrow, 1);

    /// <summary>
    /// Remove returns null, so destroying the arrow and clearing the field are one step, and a
    /// second call does nothing.
    /// </summary>
    public void RemoveArrow() => arrow = Remove(arrow);

    public void RemoveDayArrow() => dayArrow = Remove(dayArrow);

    protected override void OnStart()
    {
        if (tranIconPanel is not null)
        {
            // Done before the callbacks are registered: arrows are placed by the buttons'
            // positions, which must be settled by then.
            CUtil.ForceRefreshLayout(tranIconPanel);
        }
        if (CMain.playerData is not { } player)
        {
            return;
        }
        player.SetRedPointCallback(CRedPointType.TaskNewCommer, TaskNewCommerCallback, true);
        player.SetRedPointCallback(CRedPointType.TaskNewCommerPointer, TaskNewCommerPointerCallback, true);
        player.SetRedPointCallback(CRedPointType.TaskNewCommerReward, TaskNewCommerRewardCallback, true);
        player.SetRedPointCallback(CRedPointType.TaskDay, TaskDayCallback, true);
        player.SetRedPointCallback(CRedPointType.TaskDayReward, TaskDayRewardCallback, true);
    }

    /// <summary>
    /// Counts as 0 while there is no player data.
    /// </summary>
    private static int RedPoints(string type) => CMain.playerData?.GetRedPointNum(type) ?? 0;

    private static CArrow? Remove(CArrow? a)
    {
        // The second test is false for an object the engine has already destroyed, so it isn't
        // destroyed twice.
        if (a is not null && a)
        {
            SceneObject.Destroy(a.SceneObject);
        }
        return null;
    }

    /// <summary>The node's count, logged; null (and the missing-bar line) when the bar is gone, since the registration outlives it.</summary>
    private int? Count(object? param, string format)
    {
        // The engine's own test for a destroyed object; the C# instance still exists, because the
        // registered callbacks hold it.
        if (!this)
        {
            CDebug.Log(MissingText);
            return null;
        }
        // A parameter of another type, or null, counts as 0, which callers treat as nothing
        // waiting.
        var n = param is CRedPointData data ? data.redPointNum : 0;
        CDebug.LogFormat(format, n);
        return n;
    }

    /// <summary>
    /// The bar's arrow is an arrowhead that bobs where the arrow stands, pointing back at the button; the focus ring
    /// of the first battle's guidance comes from its own effect.
    /// </summary>
    private static void PointAtButton(CArrow arrow)
    {
        arrow.juGuangQuan?.SceneObject.SetActive(false);
        if (arrow.imageArrow is not { } image)
        {
            return;
        }
        // Made clear by its alpha rather than switched off, because the glyph is its child and
        // would vanish with it.
        image.Color = image.Color with { A = 0f };
        image.Transform.LocalPosition = Vector3.Zero;
        var glyph = CUIBuild.Text(CUIBuild.Stretch("glyph", (RectTransform)image.Transform), "◀", 64, CShellBuild.Gold);
        glyph.VerticalOverflow = VerticalWrapMode.Overflow;
        glyph.RaycastTarget = false;
    }

    /// <summary>An arrow 50 units right of the button, at its height; with the focus ring while the first battle's guidance is open.</summary>
    private CArrow? ShowArrowAt(CArrow? existing, int index)
    {
        // A live arrow is returned as it stands, without being moved, so repeated callbacks don't
        // stack arrows.
        if (existing is not null && existing)
        {
            return existing;
        }
        // Null goes into the caller's field, so the next call tries again.
        if (index >= buttons.Count || buttons[index].Transform is not RectTransform button)
        {
            return null;
        }
        var made = CUI.Create<CArrow>("CArrow", Transform);
        // A button whose right edge is at x 200 gets its arrow at 250.
        made.Transform.Position = new Vector3(CUtil.GetMaxPosX(button) + 50f, button.Position.Y, 0f);
        PointAtButton(made);
        // The ring also needs its template to exist; without it the arrow appears alone.
        if (CMain.playerData is { } player && !player.IsFirstBattlePointerTaskFinish() && Templates.Exists(FocusEffectTemplate))
        {
            var ring = CUI.Create(FocusEffectTemplate, made.Transform);
            if (ring is not null)
            {
                // The ring is a child of the arrow, so it is destroyed with it, but it is moved
                // back over the button's own position.
                ring.Transform.Position = button.Position;
                ring.Transform.LocalScale = new Vector3(2f, 2f, 2f);
            }
        }
        return made;
    }
}
