using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A button showing the selected option; a click opens the list of options over everything else on
/// its canvas, a click on an option selects it, and a click beside the list closes it.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    private readonly List<DropdownOption> options = [];
    private int value;
    private RectTransform? blocker;
    private RectTransform? list;

    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>Shows the selected option's text.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>Shows the selected option's picture.</summary>
    public Image? CaptionImage { get; set; }

    public IReadOnlyList<DropdownOption> Options => options;

    /// <summary>Height of an option in the list; 0 takes the dropdown's own height.</summary>
    public float ItemHeight { get; set; }

    public Color ListColor { get; set; } = new(0.12f, 0.12f, 0.14f, 0.96f);

    public Color ItemColor { get; set; } = new(1f, 1f, 1f, 0f);

    public Color SelectedItemColor { get; set; } = new(0.25f, 0.45f, 0.8f, 0.9f);

    /// <summary>The options' text colour; null takes the caption's, which suits a list as light as the field.</summary>
    public Color? ItemTextColor { get; set; }

    public bool IsExpanded => list is not null && !list.IsDestroyed;

    /// <summary>The list while it is open.</summary>
    public RectTransform? ListRect => IsExpanded ? list : null;

    /// <summary>The selected option's index (-1 with no options).</summary>
    public int Value
    {
        get => options.Count == 0 ? -1 : value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int index) => Set(index, false);

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts)
        {
            options.Add(new DropdownOption(t));
        }
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<DropdownOption> entries)
    {
        options.AddRange(entries);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        var option = options.Count > 0 ? options[Math.Clamp(value, 0, options.Count - 1)] : null;
        if (CaptionText is not null)
        {
            CaptionText.Content = option?.Text ?? string.Empty;
        }
        if (CaptionImage is not null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image is not null;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }
        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <summary>
    /// Opens the list under the dropdown (over it when there is no room below). A list taller than the room on
    /// either side takes the larger one and scrolls, opened on the selected option.
    /// </summary>
    public void Show()
    {
        if (IsExpanded || options.Count == 0 || Canvas.Of(Transform)?.Transform is not RectTransform root)
        {
            return;
        }
        var scale = root.LocalScale.X > 0f ? root.LocalScale.X : 1f;
        var own = RectTransform.WorldRect;
        var itemHeight = ItemHeight > 0f ? ItemHeight : own.Height / scale;
        var width = own.Width / scale;
        var full = itemHeight * options.Count;
        var left = own.XMin / scale;
        var below = own.YMin / scale;
        var above = root.Rect.Height - (own.YMax / scale);
        var height = full;
        var bottom = below - full;
        if (full > below)
        {
            var useAbove = full <= above || above > below;
            var room = useAbove ? above : below;
            // Whole options only, and at least one.
            height = MathF.Min(full, MathF.Max(1f, MathF.Floor(room / itemHeight)) * itemHeight);
            bottom = useAbove ? own.YMax / scale : below - height;
        }

        blocker = RectTransform.Create("Blocker", root);
        blocker.StretchToParent();
        var shield = blocker.SceneObject.AddComponent<Image>();
        shield.Color = Color.Clear;
        blocker.SceneObject.AddComponent<Button>().OnClick.AddListener(Hide);

        list = RectTransform.Create("Dropdown List", root);
        list.Pivot = Vector2.Zero;
        list.SetLayout(Vector2.Zero, Vector2.Zero, new Vector2(left, bottom), new Vector2(width, height));
        list.SceneObject.AddComponent<Image>().Color = ListColor;
        var viewport = RectTransform.Create("Viewport", list);
        viewport.StretchToParent();
        viewport.Pivot = new Vector2(0f, 1f);
        viewport.SceneObject.AddComponent<RectMask>();
        var content = RectTransform.Create("Content", viewport);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0f, 1f);
        content.SizeDelta = new Vector2(0f, full);
        for (var i = 0; i < options.Count; i++)
        {
            AddItem(content, i, itemHeight, width);
        }
        if (full > height)
        {
            var scroll = list.SceneObject.AddComponent<ScrollRect>();
            scroll.Horizontal = false;
            scroll.MovementType = ScrollMovementType.Clamped;
            scroll.Inertia = false;
            scroll.ScrollSensitivity = itemHeight;
            scroll.Viewport = viewport;
            scroll.Content = content;
            // The selected option in the middle of the list, as far as the ends allow.
            var offset = (value * itemHeight) - ((height - itemHeight) / 2f);
            content.AnchoredPosition = new Vector2(0f, Math.Clamp(offset, 0f, full - height));
        }
    }

    /// <summary>Option <paramref name="index"/>'s row while the list is open.</summary>
    public RectTransform? ItemRect(int index) =>
        IsExpanded ? list!.Find("Viewport/Content/Item " + index.ToString(System.Globalization.CultureInfo.InvariantCulture)) as RectTransform : null;

    public void Hide()
    {
        if (blocker is not null)
        {
            SceneObject.Destroy(blocker.SceneObject);
        }
        if (list is not null)
        {
            SceneObject.Destroy(list.SceneObject);
        }
        blocker = null;
        list = null;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void AddItem(RectTransform parent, int index, float itemHeight, float width)
    {
        var item = RectTransform.Create("Item " + index, parent);
        item.SetInsetAndSizeFromParentEdge(RectEdge.Top, index * itemHeight, itemHeight);
        item.SetInsetAndSizeFromParentEdge(RectEdge.Left, 0f, width);
        var bg = item.SceneObject.AddComponent<Image>();
        bg.Color = index == value ? SelectedItemColor : ItemColor;
        var button = item.SceneObject.AddComponent<Button>();
        button.TargetGraphic = bg;
        var chosen = index;
        button.OnClick.AddListener(() =>
        {
            Hide();
            Value = chosen;
        });

        var label = RectTransform.Create("Item Label", item);
        label.StretchToParent();
        label.OffsetMin = new Vector2(10f, 0f);
        label.OffsetMax = new Vector2(-10f, 0f);
        var text = label.SceneObject.AddComponent<Text>();
        text.RaycastTarget = false;
        text.RichText = false;
        text.Content = options[index].Text;
        text.Alignment = TextAnchor.MiddleLeft;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        if (CaptionText is not null)
        {
            text.FontSize = CaptionText.FontSize;
            text.Color = CaptionText.Color;
        }
        if (ItemTextColor is { } own)
        {
            text.Color = own;
        }
    }

    private void Set(int index, bool notify)
    {
        if (options.Count == 0)
        {
            value = 0;
            RefreshShownValue();
            return;
        }
        var v = Math.Clamp(index, 0, options.Count - 1);
        if (v == value)
        {
            RefreshShownValue();
            return;
        }
        value = v;
        RefreshShownValue();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }
}
