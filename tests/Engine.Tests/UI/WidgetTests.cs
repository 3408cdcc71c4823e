/*
 * Tests each widget alone, on a fresh fixture whose canvas units are screen pixels with y growing
 * upwards. The Make helpers build a widget at a fixed place, the UiTestDriver calls move, press
 * and type through the host, and the tests then check the widget's state, the events its listeners
 * collected and sometimes the recorded draw calls. Expected rectangles and pointer positions are
 * worked out from the helpers' numbers, so moving a widget means recomputing them.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using static Engine.UI.UiTestDriver;
using Kind = Engine.Rendering.RecordingRenderer.CallKind;

namespace Engine.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class WidgetTests
{
    /// <summary>
    /// At its default place the button covers 100 to 200 by 100 to 140, so the tests aim at its
    /// centre, (150, 120).
    /// </summary>
    private static Button MakeButton(UiFixture ui, float x = 100f, float y = 100f)
    {
        var rt = ui.Box("Button", x, y, 100f, 40f);
        var img = UiFixture.ImageOn(rt);
        var b = rt.SceneObject.AddComponent<Button>();
        b.TargetGraphic = img;
        return b;
    }

    [Fact]
    public void Button_clicks_with_the_left_button_only_while_interactable()
    {
        using var ui = new UiFixture();
        var b = MakeButton(ui);
        var clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        var p = new Vector2(150f, 120f);

        Click(ui.Host, p);
        RightClick(ui.Host, p);
        Assert.Equal(1, clicks);

        // The two ways of blocking are tried one at a time: the button's own flag is restored
        // before the group's is cleared, so each blocked click has one cause. The count stays at 1
        // through both and reaches 2 once nothing blocks.
        b.Interactable = false;
        Click(ui.Host, p);
        b.Interactable = true;
        var group = b.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Click(ui.Host, p);
        Assert.Equal(1, clicks);
        group.Interactable = true;
        Click(ui.Host, p);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Button_tints_its_graphic_by_state()
    {
        using var ui = new UiFixture();
        var b = MakeButton(ui);
        var img = (Image)b.TargetGraphic!;
        var colors = ColorBlock.Default;
        Assert.Equal(colors.Normal, img.TintColor);
        MoveTo(ui.Host, new Vector2(150f, 120f));
        Assert.Equal(colors.Highlighted, img.TintColor);
        Press(ui.Host, new Vector2(150f, 120f));
        Assert.Equal(colors.Pressed, img.TintColor);
        // The image is the sole graphic, hence a single call. Its own colour is white, so the red
        // that is drawn equals the red of the tint.
        Assert.Equal(colors.Pressed.R, ui.Draw().Calls.Single().Color.R);
        Release(ui.Host);
        MoveTo(ui.Host, new Vector2(500f, 500f));
        Assert.Equal(colors.Normal, img.TintColor);
        // Blocks through a group rather than the button's flag; the host then runs a frame before
        // the tint is read.
        b.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        Step(ui.Host);
        Assert.Equal(colors.Disabled, img.TintColor);
    }

    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_one_on()
    {
        using var ui = new UiFixture();
        var group = ui.Root.SceneObject.AddComponent<ToggleGroup>();
        var toggles = new List<Toggle>();
        var marks = new List<Image>();
        // Puts toggles 50 wide at x 0, 100 and 200, so (25, 25) and (225, 25) are the centres of
        // the first and last.
        for (var i = 0; i < 3; i++)
        {
            var rt = ui.Box("Toggle" + i, i * 100f, 0f, 50f, 50f);
            UiFixture.ImageOn(rt);
            var mark = UiFixture.ImageOn(UiFixture.Box("Mark", rt, 10f, 10f, 30f, 30f), Color.Green);
            mark.RaycastTarget = false;
            var t = rt.SceneObject.AddComponent<Toggle>();
            t.Graphic = mark;
            t.Group = group;
            toggles.Add(t);
            marks.Add(mark);
        }
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // Each listener needs its own copy: a for loop has one variable for all its turns, and
            // a lambda capturing i would report 3 in every event.
            var n = i;
            toggles[i].OnValueChanged.AddListener(on => changes.Add($"{n}:{on}"));
        }

        Click(ui.Host, new Vector2(25f, 25f));
        Click(ui.Host, new Vector2(225f, 25f));
        // The order matters: when the third toggle is clicked, the group switches the first one
        // off and reports it before the third reports being on.
        Assert.Equal(["0:True", "0:False", "2:True"], changes);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        Assert.Equal([0f, 0f, 1f], marks.Select(m => m.FadeAlpha));
        // Marks of toggles that are off are not drawn at all, so one green call remains out of
        // three marks.
        Assert.Single(ui.Draw().Calls, c => c.Color == Color.Green);

        Click(ui.Host, new Vector2(225f, 25f));
        Assert.True(toggles[2].IsOn); // the last one on stays on
        // With switching off allowed, the same click that had no effect before now leaves the
        // group with nothing on.
        group.AllowSwitchOff = true;
        Click(ui.Host, new Vector2(225f, 25f));
        Assert.False(group.AnyTogglesOn());
    }

    /// <summary>
    /// Builds a slider over x 100 to 300 with whole values from 0 to 10, so one unit is 20 pixels.
    /// Fill and handle areas cover the whole track, unlike the gallery's inset ones, so the
    /// handle's centre lies exactly at the value's position.
    /// </summary>
    private static (Slider Slider, RectTransform Fill, RectTransform Handle) MakeSlider(UiFixture ui)
    {
        var rt = ui.Box("Slider", 100f, 100f, 200f, 20f);
        UiFixture.ImageOn(rt, Color.Gray);
        var fillArea = RectTransform.Create("Fill Area", rt);
        fillArea.StretchToParent();
        var fill = RectTransform.Create("Fill", fillArea);
        fill.StretchToParent();
        UiFixture.ImageOn(fill, Color.Green);
        var handleArea = RectTransform.Create("Handle Area", rt);
        handleArea.StretchToParent();
        var handle = RectTransform.Create("Handle", handleArea);
        handle.StretchToParent();
        // The slider sets the handle's anchors along its axis, which makes 20 its width; the 0
        // keeps it as high as the track.
        handle.SizeDelta = new Vector2(20f, 0f);
        UiFixture.ImageOn(handle);
        var slider = rt.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        return (slider, fill, handle);
    }

    [Fact]
    public void Slider_sets_its_value_where_pressed_and_follows_a_drag()
    {
        using var ui = new UiFixture();
        var (slider, fill, handle) = MakeSlider(ui);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // Pressing at x 160 gives (160 - 100) / 200 * 10 = 3. The fill is then 60 wide, and the
        // handle, 20 wide, is centred on 160 and starts at 150.
        Press(ui.Host, new Vector2(160f, 110f));
        Assert.Equal(3f, slider.Value);
        Assert.Equal(new Rect(100f, 100f, 60f, 20f), fill.WorldRect);
        Assert.Equal(new Rect(150f, 100f, 20f, 20f), handle.WorldRect);
        Release(ui.Host);

        // Gripping the handle 5 units right of its centre keeps that offset.
        Drag(ui.Host, new Vector2(165f, 110f), new Vector2(205f, 110f), steps: 4);
        Assert.Equal(5f, slider.Value);
        // Starts on the handle's centre and ends far beyond the track's end at 300, where the
        // value is held at the maximum.
        Drag(ui.Host, new Vector2(200f, 110f), new Vector2(900f, 110f), steps: 2);
        Assert.Equal(10f, slider.Value);
        // Duplicates are removed first, so this checks which values were reported and in what
        // order, not how often.
        Assert.Equal([3f, 4f, 5f, 10f], values.Distinct());

        slider.Direction = SliderDirection.RightToLeft;
        slider.Value = 2f;
        // The fill now grows from the right end: value 2 takes 40 pixels, from 260 to 300.
        Assert.Equal(new Rect(260f, 100f, 40f, 20f), fill.WorldRect);
        // Rounds 7.6 to 8 like any other assignment but tells no listener, so the last value
        // reported is still 2.
        slider.SetValueWithoutNotify(7.6f);
        Assert.Equal(8f, slider.Value);
        Assert.Equal(2f, values[^1]);
    }

    [Fact]
    public void Slider_bounds_clamp_the_value()
    {
        using var ui = new UiFixture();
        var (slider, _, _) = MakeSlider(ui);
        slider.Value = 8f;
        // Lowering the maximum pulls the value from 8 down to 5, and raising it again does not
        // bring 8 back. The new minimum then lifts 5 to 7, which is the start of the range, so the
        // normalised value is 0.
        slider.MaxValue = 5f;
        Assert.Equal(5f, slider.Value);
        slider.MaxValue = 10f;
        slider.MinValue = 7f;
        Assert.Equal(7f, slider.Value);
        Assert.Equal(0f, slider.NormalizedValue);
    }

    /// <summary>
    /// Builds a field over 100 to 400 by 100 to 140 whose text fills it without margins, at font
    /// size 20. The caret rectangle expected further down is derived from these numbers.
    /// </summary>
    private static (InputField Field, Text Text, Text Placeholder) MakeInput(UiFixture ui)
    {
        var rt = ui.Box("Input", 100f, 100f, 300f, 40f);
        UiFixture.ImageOn(rt);
        var textRt = RectTransform.Create("Text", rt);
        textRt.StretchToParent();
        var text = textRt.SceneObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Color = Color.Black;
        var phRt = RectTransform.Create("Placeholder", rt);
        phRt.StretchToParent();
        var placeholder = phRt.SceneObject.AddComponent<Text>();
        placeholder.Content = "请输入";
        var field = rt.SceneObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = placeholder;
        return (field, text, placeholder);
    }

    /// <summary>
    /// Rows give content type, limit, typed text and the text kept. A limit of 0 means no limit.
    /// Integers accept a minus sign just at the start, and decimals drop a second point but keep
    /// the digits after it. The last two rows show that the limit counts whole characters and not
    /// UTF-16 units: the letter and the emoji take three units yet fit a limit of 2, and no
    /// surrogate pair is split.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 0, "a-1.5b", "a-1.5b")]
    [InlineData(InputContentType.IntegerNumber, 0, "-12a3-", "-123")]
    [InlineData(InputContentType.DecimalNumber, 0, "1.2.3x", "1.23")]
    [InlineData(InputContentType.Standard, 4, "名字很长的人", "名字很长")]
    [InlineData(InputContentType.Standard, 2, "a\U0001F600b", "a\U0001F600")]
    [InlineData(InputContentType.Standard, 3, "\U00020BB7\U00020BB7\U00020BB7\U00020BB7", "\U00020BB7\U00020BB7\U00020BB7")]
    public void Input_field_filters_typed_text(InputContentType type, int limit, string typed, string kept)
    {
        using var ui = new UiFixture();
        var (field, text, _) = MakeInput(ui);
        field.ContentType = type;
        field.CharacterLimit = limit;
        Click(ui.Host, new Vector2(150f, 120f));
        Type(ui.Host, typed);
        Assert.Equal(kept, field.Text);
        Assert.Equal(kept, text.Content);
    }

    [Fact]
    public void Input_field_edits_until_enter_or_a_press_elsewhere()
    {
        using var ui = new UiFixture();
        var (field, _, placeholder) = MakeInput(ui);
        var values = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(values.Add);
        field.OnEndEdit.AddListener(ends.Add);

        // Typing without focus must change nothing, so the placeholder stays visible.
        Type(ui.Host, "ignored");
        Assert.Equal(string.Empty, field.Text);
        Assert.True(placeholder.Enabled);

        Click(ui.Host, new Vector2(150f, 120f));
        Assert.True(field.IsFocused);
        Type(ui.Host, "ab");
        Key(ui.Host, KeyCode.Backspace);
        // A typed backspace character works like the key. Both characters arrive together and
        // cancel out, so no change is reported.
        Type(ui.Host, "c\b");
        Assert.Equal("a", field.Text);
        Assert.False(placeholder.Enabled);
        // After "a" (11 wide at size 20), on the first line of the text's rectangle.
        var caret = Assert.Single(ui.Draw().Calls, c => c.Kind == Kind.Fill && c.Rect.Width == 2f);
        // The caret is told apart from other fills by its width of 2. Its x is 100 + 11, and its y
        // is the text's top at 140 less a line height of 25.
        Assert.Equal(new Rect(111f, 115f, 2f, 25f), caret.Rect);

        Key(ui.Host, KeyCode.Return);
        Assert.False(field.IsFocused);
        Assert.Equal(["a"], ends);
        // Enter has ended the editing, so this letter is lost; the click below gives focus again,
        // and the next letter is added after the existing text.
        Type(ui.Host, "x");
        Assert.Equal("a", field.Text);

        Click(ui.Host, new Vector2(150f, 120f));
        Type(ui.Host, "z");
        // Far outside the field. Leaving it this way reports the end of editing just as Enter
        // does, with the text kept.
        Click(ui.Host, new Vector2(600f, 600f));
        Assert.False(field.IsFocused);
        Assert.Equal(["a", "az"], ends);
        Assert.Equal(["ab", "a", "az"], values); // one change a frame; "c" then backspace is no change
        Assert.DoesNotContain(ui.Draw().Calls, c => c.Kind == Kind.Fill && c.Rect.Width == 2f);
    }

    [Fact]
    public void Dropdown_opens_a_list_and_selects_the_clicked_option()
    {
        using var ui = new UiFixture();
        var rt = ui.Box("Dropdown", 100f, 400f, 200f, 30f);
        UiFixture.ImageOn(rt);
        var captionRt = RectTransform.Create("Label", rt);
        captionRt.StretchToParent();
        var caption = captionRt.SceneObject.AddComponent<Text>();
        var dropdown = rt.SceneObject.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        dropdown.AddOptions(["低", "中", "高"]);
        var changes = new List<int>();
        dropdown.OnValueChanged.AddListener(changes.Add);
        // Adding options to a dropdown with no choice made shows the first one straight away,
        // without a change event.
        Assert.Equal("低", caption.Content);

        Click(ui.Host, new Vector2(150f, 415f));
        Assert.True(dropdown.IsExpanded);
        // The list hangs directly below the field: three options of 30, the field's height, reach
        // from 400 down to 310.
        Assert.Equal(new Rect(100f, 310f, 200f, 90f), dropdown.ListRect!.WorldRect);
        Assert.Contains("高", ui.Draw().Texts);

        // The options run downwards from 400, so the third covers 310 to 340 and its middle is
        // 325.
        Click(ui.Host, new Vector2(150f, 325f)); // the third option
        Step(ui.Host);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("高", caption.Content);
        Assert.Equal([2], changes);

        Click(ui.Host, new Vector2(150f, 415f));
        Click(ui.Host, new Vector2(900f, 100f)); // beside the list
        Step(ui.Host);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], changes);
        // Nothing that catches the pointer is left behind outside the field once the list has
        // closed.
        Assert.Null(EventSystem.RaycastObject(new Vector2(900f, 100f)));
    }

    [Fact]
    public void A_dropdown_list_taller_than_the_screen_fits_on_it_opens_on_the_selection_and_scrolls_to_every_option()
    {
        using var ui = new UiFixture();
        var rt = ui.Box("Dropdown", 100f, 400f, 200f, 30f);
        UiFixture.ImageOn(rt);
        var dropdown = rt.SceneObject.AddComponent<Dropdown>();
        // Each option's text is its own index, so option 99 is the last. At 30 each they would
        // need 3000 pixels on a screen of 720.
        dropdown.AddOptions(Enumerable.Range(0, 100).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        dropdown.SetValueWithoutNotify(50);

        Click(ui.Host, new Vector2(150f, 415f));
        Step(ui.Host);
        // The larger room, under the field, in whole options.
        var view = dropdown.ListRect!.WorldRect;
        // There are 400 pixels below the field and 720 - 430 = 290 above, so it opens downwards.
        // Thirteen whole options fit, 390 pixels, which puts the bottom edge at 10.
        Assert.Equal(new Rect(100f, 10f, 200f, 390f), view);
        Assert.True(view.Contains(UiTestDriver.CenterOf(dropdown.ItemRect(50)!)));
        // An option scrolled out of the list takes no click.
        Assert.False(view.Contains(UiTestDriver.CenterOf(dropdown.ItemRect(99)!)));

        // The item's rectangle is read anew on each turn because scrolling moves it, while the
        // list's own view stays put. The cap of 100 turns makes a list that does not scroll fail
        // the final assertion instead of looping for ever.
        for (var turns = 0; turns < 100 && !view.Contains(UiTestDriver.CenterOf(dropdown.ItemRect(99)!)); turns++)
        {
            UiTestDriver.Scroll(ui.Host, view.Center, -1f);
        }
        Click(ui.Host, UiTestDriver.CenterOf(dropdown.ItemRect(99)!));
        Step(ui.Host);
        Assert.Equal(99, dropdown.Value);
    }
}
