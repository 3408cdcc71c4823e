using System.Numerics;
using System.Text;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A one-line text entry. A press on it starts editing; typed characters (the frame's typed text)
/// are added at the end, filtered by the content type and the character limit; Backspace deletes
/// the last one; Enter, or a press elsewhere, ends editing with <see cref="OnEndEdit"/>. The placeholder
/// shows while the text is empty; a blinking caret marks the end while editing.
/// </summary>
public class InputField : Selectable
{
    private const float BlinkPeriod = 1f;
    private string text = string.Empty;
    private Text? textComponent;
    private Image? caret;
    private double focusTime;

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Shows the text (drawn without rich-text tags).</summary>
    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            if (value is not null)
            {
                value.RichText = false;
            }
            Refresh();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContentType ContentType { get; set; }

    public Color? CaretColor { get; set; }

    public float CaretWidth { get; set; } = 2f;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Starts editing, as a press on the field does.</summary>
    public void ActivateInputField() => EventSystem.SetSelected(this);

    /// <summary>Ends editing without a press elsewhere.</summary>
    public void DeactivateInputField()
    {
        if (IsSelected)
        {
            EventSystem.SetSelected(null);
        }
        else
        {
            EndEdit();
        }
    }

    protected internal override void OnSelected()
    {
        if (!IsInteractable())
        {
            return;
        }
        IsFocused = true;
        focusTime = Time.UnscaledTime;
        Refresh();
    }

    protected internal override void OnDeselected() => EndEdit();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    protected internal override void OnUpdate()
    {
        if (!IsFocused)
        {
            return;
        }
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        var typed = Input.Input.Typed;
        var backspaceKey = Input.Input.GetKeyDown(KeyCode.Backspace);
        var enter = Input.Input.GetKeyDown(KeyCode.Return);
        if (typed.Length > 0 || backspaceKey)
        {
            var sawBackspace = false;
            var sb = new StringBuilder(text);
            foreach (var c in typed)
            {
                if (c == '\b')
                {
                    sawBackspace = true;
                    RemoveLast(sb);
                }
                else if (c is '\r' or '\n')
                {
                    enter = true;
                    break;
                }
                else if (!char.IsControl(c) && Accepts(sb, c))
                {
                    sb.Append(c);
                }
            }
            // A backend may report Backspace both as a key and as a typed character; delete once.
            if (backspaceKey && !sawBackspace)
            {
                RemoveLast(sb);
            }
            SetText(sb.ToString(), true);
        }
        if (enter)
        {
            DeactivateInputField();
            return;
        }
        UpdateCaret();
    }

    private static void RemoveLast(StringBuilder sb)
    {
        if (sb.Length == 0)
        {
            return;
        }
        var cut = sb.Length >= 2 && char.IsLowSurrogate(sb[^1]) && char.IsHighSurrogate(sb[^2]) ? 2 : 1;
        sb.Length -= cut;
    }

    private bool Accepts(StringBuilder sb, char c)
    {
        // A character outside the basic plane is two halves: the second goes with the first or not at all.
        var pairOpen = sb.Length > 0 && char.IsHighSurrogate(sb[^1]);
        if (char.IsLowSurrogate(c))
        {
            return pairOpen;
        }
        if (pairOpen)
        {
            sb.Length--;
        }
        if (CharacterLimit > 0 && CharacterCount(sb) >= CharacterLimit)
        {
            return false;
        }
        return ContentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && sb.Length == 0),
            InputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && sb.Length == 0) || (c == '.' && !Contains(sb, '.')),
            _ => true,
        };
    }

    /// <summary>The limit counts characters as a player sees them: a pair of halves is one.</summary>
    private static int CharacterCount(StringBuilder sb)
    {
        var n = 0;
        for (var i = 0; i < sb.Length; i++)
        {
            if (!char.IsLowSurrogate(sb[i]))
            {
                n++;
            }
        }
        return n;
    }

    private static bool Contains(StringBuilder sb, char c)
    {
        for (var i = 0; i < sb.Length; i++)
        {
            if (sb[i] == c)
            {
                return true;
            }
        }
        return false;
    }

    private void SetText(string? value, bool notify)
    {
        // Text set from code obeys the same rules as typed text.
        var sb = new StringBuilder();
        foreach (var c in value ?? string.Empty)
        {
            if (!char.IsControl(c) && Accepts(sb, c))
            {
                sb.Append(c);
            }
        }
        if (sb.Length > 0 && char.IsHighSurrogate(sb[^1]))
        {
            sb.Length--;
        }
        var v = sb.ToString();
        if (v == text)
        {
            Refresh();
            return;
        }
        text = v;
        Refresh();
        if (notify)
        {
            OnValueChanged.Invoke(text);
        }
    }

    private void EndEdit()
    {
        if (!IsFocused)
        {
            return;
        }
        IsFocused = false;
        Refresh();
        OnEndEdit.Invoke(text);
    }

    private void Refresh()
    {
        if (textComponent is not null)
        {
            textComponent.Content = text;
        }
        if (Placeholder is not null)
        {
            Placeholder.Enabled = text.Length == 0;
        }
        UpdateCaret();
    }

    private void UpdateCaret()
    {
        if (textComponent is null || textComponent.IsDestroyed)
        {
            return;
        }
        if (!IsFocused)
        {
            if (caret is not null)
            {
                caret.FadeAlpha = 0f;
            }
            return;
        }
        if (caret is null || caret.IsDestroyed)
        {
            var rt = RectTransform.Create("Caret", textComponent.Transform);
            rt.Pivot = Vector2.Zero;
            caret = rt.SceneObject.AddComponent<Image>();
            caret.RaycastTarget = false;
        }
        caret.Color = CaretColor ?? textComponent.Color;
        var (bottom, height) = textComponent.EndCaret();
        var crt = caret.RectTransform;
        // The text's local origin is its pivot; the caret is anchored at the text's centre.
        var center = textComponent.RectTransform.Rect.Center;
        crt.SetLayout(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), bottom - center, new Vector2(CaretWidth, height));
        var shown = ((Time.UnscaledTime - focusTime) % BlinkPeriod) < BlinkPeriod * 0.5;
        caret.FadeAlpha = shown ? 1f : 0f;
    }
}
