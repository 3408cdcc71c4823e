/*
 * Plays the older combat texts on a canvas and judges them by what appears under the scene effect
 * layer: the text contents, their order and timing, their scale and position, and whether they are
 * gone at the end. Each scene test opens a CoreScope and adds the canvas first, since the texts
 * are looked up in a layer of that canvas. Time passes through the host's steps of a sixtieth of a
 * second, so timings are compared with a tolerance of about a frame. The digit widgets are checked
 * by their sprites and widths, and the parabola by plain arithmetic.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.debug;

/// <summary>The older floating combat texts: popups, double attacks, the per-point queue with its sum, and the digit widgets.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class OlderBattleTextTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Inactive texts are included, so a text counts from its creation and not from when it is
    /// shown; Watch filters for the active ones itself. The layer must exist, so the canvas has to
    /// be added before this is called.
    /// </summary>
    private static List<Text> Texts() =>
        CUI.GetLayer(CUI.LAYER_SCENE_EFFECT)!.SceneObject.GetComponentsInChildren<Text>(includeInactive: true).ToList();

    /// <summary>Steps frame by frame and records, for each text that appears, its content and the time it appeared.</summary>
    private static List<(string Content, double At)> Watch(CoreScope scope, float seconds)
    {
        var seen = new Dictionary<Text, double>();
        var order = new List<(string, double)>();
        var start = Time.GameTime;
        for (var t = 0f; t < seconds; t += Dt)
        {
            // Looking before stepping catches texts that were already there at time 0. A text is
            // recorded once, by its object and not its content, so two texts with equal words both
            // count.
            foreach (var text in Texts().Where(x => x.SceneObject.ActiveInHierarchy && !seen.ContainsKey(x)))
            {
                seen[text] = Time.GameTime - start;
                order.Add((text.Content, Time.GameTime - start));
            }
            scope.Host.Step(1, Dt);
        }
        return order;
    }

    /// <summary>
    /// The odd point goes to the first half: 7 splits into 4 and 3, and -7 into -4 and -3. A half
    /// of 0 is not shown, so 1 gives a single text and 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { "4", "3" })]
    [InlineData(-7, new[] { "-4", "-3" })]
    [InlineData(1, new[] { "1" })]
    [InlineData(0, new string[0])]
    public void A_double_attack_shows_the_larger_half_first_and_the_second_later(int dmg, string[] shown)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        CBattleTextMgr.PopupDoubleAttackDamage(dmg, Vector3.Zero, Vector3.UnitX, 30, 0f, null);
        var seen = Watch(scope, 0.5f);
        Assert.Equal(shown, seen.Select(s => s.Content));
    }

    [Fact]
    public void The_second_half_of_a_plain_double_attack_starts_falling_later_than_the_first()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        CBattleTextMgr.PopupDoubleAttackDamage(7, Vector3.Zero, Vector3.UnitX, 30, 0f, null);
        scope.Host.Step(6, Dt); // 0.1 s: the first is on its way, the second still waits
        var texts = Texts();
        // The scale is animated on the parent of the text, so the parent is what gets measured.
        var first = texts.Single(t => t.Content == "4").Transform.Parent!;
        var second = texts.Single(t => t.Content == "3").Transform.Parent!;
        Assert.True(first.LocalScale.X > 0.2f, "the first half grows at once");
        // 0.1 is the scale a text waits at before its growth starts; above 0.2 it is clearly under
        // way.
        Assert.Equal(0.1f, second.LocalScale.X, 3);
        scope.Host.Step(9, Dt); // 0.25 s
        Assert.True(second.LocalScale.X > 0.2f);
    }

    /// <summary>
    /// The comparison is exact: a direction of (1, 0) lands 60 units to the left, while 0.99
    /// already lands 60 to the right, as facing left does.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, -60f)]
    [InlineData(0.99f, 0f, 60f)]
    [InlineData(-1f, 0f, 60f)]
    public void A_damage_text_lands_to_the_left_only_when_it_faces_exactly_right(float fx, float fy, float landsAt)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        CBattleTextMgr.PopupNormalDamage(12, new Vector3(100f, 0f, 0f), new Vector3(fx, fy, 0f), 30, 0f, null);
        var holder = Texts().Single().Transform.Parent!;
        // The fall takes 0.75 s; two frames before its end the text is within a few units of its landing place.
        scope.Host.Step(43, Dt);
        Assert.True(holder);
        Assert.InRange(holder.LocalPosition.X - 100f, landsAt - 6f, landsAt + 6f);
        // Narrows the check above: the text may not overshoot its 60 units by more than one.
        Assert.InRange(MathF.Abs(holder.LocalPosition.X - 100f), 50f, 61f);
    }

    /// <summary>
    /// A queue belongs to the point it was made for and can be found again by that point until it
    /// has emptied. The hits are queued in one go, and the component spaces them out by itself.
    /// </summary>
    [Fact]
    public void Three_queued_hits_appear_a_tenth_apart_with_a_rising_sum_and_the_queue_then_goes()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var layer = CUI.GetLayer(CUI.LAYER_SCENE_EFFECT)!;
        var com = CJumpDamageTextCom.NewJumpDamageObject(layer, new Vector3(5f, 5f, 0f));
        Assert.Same(com, CJumpDamageTextCom.GetJumpDamageObject(new Vector3(5f, 5f, 0f)));
        com.JumpText("10");
        com.JumpText("10");
        com.JumpText("10");
        double gone = -1;
        var seen = new List<(string Content, double At)>();
        var known = new HashSet<Text>();
        for (var t = 0; t < 60; t++)
        {
            // Add returns false for a text already known, so the filter also does the remembering,
            // and each text is noted in the frame it is first found.
            foreach (var text in Texts().Where(x => known.Add(x)))
            {
                seen.Add((text.Content, t * Dt));
            }
            // The reference stays non-null after destruction, so the object's own truth value
            // tells whether it still lives. Starting from -1 keeps the first such frame and not a
            // later one.
            if (gone < 0 && !com)
            {
                gone = t * Dt;
            }
            scope.Host.Step(1, Dt);
        }
        var hits = seen.Where(s => s.Content == "10").Select(s => s.At).ToList();
        // Exactly three also shows that the first hit brings no sum of its own, which would read
        // "10" too; sums begin at "20" with the second hit.
        Assert.Equal(3, hits.Count);
        // A tenth apart, to the frame.
        Assert.InRange(hits[1] - hits[0], 0.1 - Dt - 1e-4, 0.1 + Dt + 1e-4);
        Assert.InRange(hits[2] - hits[1], 0.1 - Dt - 1e-4, 0.1 + Dt + 1e-4);
        Assert.Equal(["20", "30"], seen.Where(s => s.Content is "20" or "30").Select(s => s.Content));
        // The third hit comes 0.2 s after the first, and the queue lasts one more tenth, about 0.3
        // s in all. The upper bound allows a second frame of delay.
        Assert.InRange(gone - hits[0], 0.3 - Dt - 1e-4, 0.3 + (2 * Dt) + 1e-4);
        Assert.Null(CJumpDamageTextCom.GetJumpDamageObject(new Vector3(5f, 5f, 0f)));
    }

    /// <summary>
    /// The lookup by point must not hand out a destroyed queue, or later hits at that point would
    /// be lost. After one frame the point is empty and can take a new queue.
    /// </summary>
    [Fact]
    public void A_queue_destroyed_from_outside_frees_its_point()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var layer = CUI.GetLayer(CUI.LAYER_SCENE_EFFECT)!;
        var point = new Vector3(1f, 2f, 0f);
        var com = CJumpDamageTextCom.NewJumpDamageObject(layer, point);
        SceneObject.Destroy(com.SceneObject);
        scope.Host.Step(1, Dt);
        Assert.Null(CJumpDamageTextCom.GetJumpDamageObject(point));
        var next = CJumpDamageTextCom.NewJumpDamageObject(layer, point);
        Assert.Same(next, CJumpDamageTextCom.GetJumpDamageObject(point));
    }

    /// <summary>
    /// The first two types end with exactly one callback and the other two with none, so a caller
    /// must not wait on the callback for every style. 200 frames are over three seconds, enough for
    /// each of these texts to end.
    /// </summary>
    [Theory]
    [InlineData("技能", true)]
    [InlineData("其他", true)]
    [InlineData("治疗", false)]
    [InlineData("减益", false)]
    public void Shouts_and_warnings_call_back_when_they_end_and_every_style_removes_its_text(string type, bool calls)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var called = 0;
        CBattleTextMgr.Popup(type, "文字", 30, Engine.Rendering.Color.White, Vector3.UnitY, Vector3.Zero, 0.2f, () => called++, null);
        Assert.Single(Texts());
        scope.Host.Step(200, Dt);
        Assert.Empty(Texts());
        Assert.Equal(calls ? 1 : 0, called);
    }

    [Fact]
    public void The_digit_widget_lays_out_its_signs_and_digits_and_grows_to_fit()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var rt = RectTransform.Create("n", CUI.GetLayer(CUI.LAYER_SCENE_EFFECT));
        // Starting from zero size makes the measured width and height the widget's own doing.
        rt.SizeDelta = Vector2.Zero;
        var widget = rt.SceneObject.AddComponent<CNumberText>();
        widget.isCrit = true;
        widget.SetNumber(-305, 40);
        var glyphs = rt.SceneObject.GetComponentsInChildren<Image>().Where(i => i.SceneObject.Name == CNumberText.GlyphName).Select(i => i.Sprite).ToList();
        // The order is fixed: critical sign, minus sign, then the digits from the highest place
        // down, with the zero inside 305 kept.
        Assert.Equal(
            [CNumberText.fuhaoSprites["cri"], CNumberText.fuhaoSprites["-"], CNumberText.numberSprites[3], CNumberText.numberSprites[0], CNumberText.numberSprites[5]],
            glyphs);
        Assert.Equal(136f, widget.GetWidth(), 3);
        Assert.Equal(40f, rt.SizeDelta.Y, 3);
        widget.SetColor(Engine.Rendering.Color.Red);
        Assert.All(rt.SceneObject.GetComponentsInChildren<Image>(), i => Assert.Equal(Engine.Rendering.Color.Red, i.Color));
        // A size of 0 keeps the widget's size.
        widget.SetNumber(7, 0);
        // The width is still that of the five glyphs of -305, although 7 needs fewer.
        Assert.Equal(136f, widget.GetWidth(), 3);

        var wordRt = RectTransform.Create("w", CUI.GetLayer(CUI.LAYER_SCENE_EFFECT));
        wordRt.SizeDelta = Vector2.Zero;
        var word = wordRt.SceneObject.AddComponent<CChnArtText>();
        Assert.True(word.SetChn("闪避", 30));
        // Two characters at size 30 stand side by side, 2 × 30 = 60. A word the widget has no art
        // for is answered with false.
        Assert.Equal(60f, word.GetWidth(), 3);
        Assert.False(word.SetChn("别的", 30));
    }

    /// <summary>
    /// Halfway along the line is (5, 0, 2), and the lift there is 100 × 0.5 × 0.5 = 25. At 1 the
    /// lift is gone, so the curve ends exactly on its target.
    /// </summary>
    [Fact]
    public void A_parabola_rises_a_quarter_of_its_offset_above_the_line_at_its_middle()
    {
        var mid = CParaCurve.Parabola(Vector3.Zero, new Vector3(10f, 0f, 4f), 100f, 0.5f);
        Assert.Equal(new Vector3(5f, 25f, 2f), mid);
        Assert.Equal(new Vector3(10f, 0f, 4f), CParaCurve.Parabola(Vector3.Zero, new Vector3(10f, 0f, 4f), 100f, 1f));
    }

    [Fact]
    public void A_sprite_damage_number_calls_back_and_goes_after_its_fall()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var called = 0;
        var number = CDamageNumber2D.PopupDamage2D(Vector3.Zero, "123", true, 0.1f, 32, true, null, () => called++);
        Assert.NotNull(number);
        // The digits are looked for after two frames and not straight after the call, as the
        // number object is returned first.
        scope.Host.Step(2, Dt);
        Assert.NotNull(number.dmgNum);
        // The critical sign and three digits.
        Assert.Equal(4, number.dmgNum!.GetComponentsInChildren<Image>().Count(i => i.SceneObject.Name == CNumberText.GlyphName));
        scope.Host.Step(60, Dt);
        Assert.Equal(1, called);
        // The variable still holds a reference; false here means the scene object behind it has
        // been destroyed.
        Assert.False(number);
    }
}
