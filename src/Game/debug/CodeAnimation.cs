/*
 * Builds each effect as a root object with tweens queued on a sequence: Append puts a step after
 * the previous ones, Join runs it beside the last. Main opens the sequence on the root, and End
 * closes it with the finish callback and the destruction of the root. Screen effects hang on the
 * layer from TextLayer, ground effects are flat sprites made by Ground. The foot and scope rings,
 * the shield and the sleep letters do not use End, so they stay until their root or its parent is
 * destroyed.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Engine.World;
using Coms;

/// <summary>
/// Short effects built entirely from code around a character or on the battle-text layer. Each function builds
/// the effect, starts it and returns its root at once; those that end remove themselves, calling the finish
/// callback first. Durations go through the animation clock, so a faster battle plays them faster.
/// </summary>
public static class CodeAnimation
{
    /// <summary>
    /// These numbers go straight into SetEase, SafeDORotate and SetLoops, so they must match the
    /// values the tween library expects.
    /// </summary>
    private const int Linear = 1;
    private const int RotateLocalAxisAdd = 3;
    private const int LoopYoyo = 1;
    private const int LoopRestart = 0;

    public const int SupportImageCount = 12;

    /// <summary>
    /// A quarter turn about X lays an upright sprite flat on the ground plane.
    /// </summary>
    private static readonly Vector3 Flat = new(90f, 0f, 0f);

    /// <summary>
    /// Durations need to pass through here to follow the battle speed; a bare number, such as the
    /// 0.01 of the sleep letters, keeps its length.
    /// </summary>
    private static float S(float seconds) => CAniTime.Sec(seconds);

    private static Transform? TextLayer() => CUI.GetLayer(CUI.LAYER_SCENE_EFFECT);

    public static SceneObject CreateAniPopupBattleText(string spriteName, Vector3 screenPt1, Vector3 screenPt2, CUtil.NormalCallbackFunc? finishCb)
    {
        var image = CUtil.NewT<Image>("codeAni", TextLayer());
        image.Sprite = CUI.GetSprite(spriteName);
        image.SetNativeSize();
        var tr = image.Transform;
        tr.Position = screenPt1;
        tr.LocalScale = Vector3.Zero;
        var seq = Main(image.SceneObject);
        var t = S(0.8f);
        // The add mode takes 720 as an amount to turn, giving two full spins; as a target angle it
        // would equal 0. The spin, the move and the growth from zero share the same 0.8 s,
        // followed by a 0.4 s hold.
        seq.Append(CTweenSafe.SafeDORotate(tr, new Vector3(0f, 0f, 720f), t, RotateLocalAxisAdd).SetEase(Linear));
        seq.Join(CTweenSafe.SafeDOMove(tr, screenPt2, t).SetEase(Linear));
        seq.Join(CTweenSafe.SafeDOScale(tr, Vector3.One, t));
        seq.AppendInterval(S(0.4f));
        End(seq, image.SceneObject, finishCb);
        return image.SceneObject;
    }

    public static SceneObject CreateAniBlinkGridOnce(string spriteName, Transform? tranParent, CUtil.NormalCallbackFunc? finishCb)
    {
        var sprite = Ground("CreateAniBlinkGridOnce", Png(spriteName), tranParent, 0.001f);
        var seq = Main(sprite.SceneObject);
        seq.Append(CTweenSafe.SafeDOFade(sprite, 0f, S(0.5f)).SetEase(Linear));
        End(seq, sprite.SceneObject, finishCb);
        return sprite.SceneObject;
    }

    public static SceneObject CreateHighlineGrid(string spriteName, Transform? tranParent, CUtil.NormalCallbackFunc? finishCb)
    {
        var sprite = Ground("CreateAniBlinkGridOnce", Png(spriteName), tranParent, 0.01f);
        var seq = Main(sprite.SceneObject);
        // Nothing is animated: the long wait just keeps the grid visible until the holder of the
        // returned object destroys it or the time runs out.
        seq.AppendInterval(S(999f));
        End(seq, sprite.SceneObject, finishCb);
        return sprite.SceneObject;
    }

    /// <summary>White shadowed text that rises 50, then fades while growing to 1.25.</summary>
    public static SceneObject CreateCharacterHeadText2D(string txt, Vector2 pos, Transform? tranParent, CUtil.NormalCallbackFunc? finishCb)
    {
        var container = CUtil.NewT<Image>("textContainer", tranParent);
        // The image only serves as a parent that can be moved; alpha 0 keeps its blank rectangle
        // from showing.
        container.Color = new Color(1f, 1f, 1f, 0f);
        var tr = container.Transform;
        tr.LocalPosition = new Vector3(pos, 0f);
        var texts = CUtil.NewUIShadowText("HeadText", tr, txt, Color.White, Color.Black, true);
        var seq = Main(container.SceneObject);
        seq.Append(CTweenSafe.SafeDOLocalMove(tr, new Vector3(pos.X, pos.Y + 50f, 0f), S(1f)).SetEase(Linear));
        // The shadowed text consists of several Text objects. The first fade is appended after the
        // rise and the others join it, so they vanish together; appending each would fade them one
        // after another.
        var first = true;
        foreach (var text in texts)
        {
            var fade = CTweenSafe.SafeDOFade(text, 0f, S(1f)).SetEase(Linear);
            if (first)
            {
                seq.Append(fade);
                first = false;
            }
            else
            {
                seq.Join(fade);
            }
            seq.Join(CTweenSafe.SafeDOScale(text.Transform, 1.25f, S(1f)).SetEase(Linear));
        }
        End(seq, container.SceneObject, finishCb);
        return container.SceneObject;
    }

    /// <summary>A ring under the feet that breathes between its size and nine tenths of it for as long as it lives.</summary>
    public static SceneObject CreateCharacterFootRing(string spriteName, Transform? tranParent)
    {
        var sprite = Ground("FootRing", Png(spriteName), tranParent, 0.01f);
        sprite.Color = Color.FromBytes(255, 255, 255, 200);
        // Must be set before the tween is built, since the target is read from it: 3 * 0.9 = 2.7,
        // so the ring swings between 3 and 2.7, one second each way.
        sprite.Transform.LocalScale = new Vector3(3f);
        CSequenceMgrEx.SafeSlowTween(sprite.SceneObject, CTweenSafe.SafeDOScale(sprite.Transform, sprite.Transform.LocalScale * 0.9f, S(1f)).SetLoops(-1, LoopYoyo));
        return sprite.SceneObject;
    }

    public static SceneObject CreateCharacterScopeRing(string spriteName, float initScale, Transform? tranParent)
    {
        var sprite = Ground("ScopeRing", CResources.SafeGetSprite(spriteName), tranParent, 0.01f);
        sprite.Color = Color.FromBytes(255, 255, 255, 200);
        sprite.Transform.LocalScale = Vector3.Zero;
        // Grows from zero to initScale in 0.1 s and then stays at that size; nothing here removes
        // it.
        CSequenceMgrEx.SafeSlowTween(sprite.SceneObject, CTweenSafe.SafeDOScale(sprite.Transform, initScale, S(0.1f)));
        return sprite.SceneObject;
    }

    public static SceneObject CreateCharacterHitImage(Vector3 screenPt1, string spriteName)
    {
        var image = CUtil.NewT<Image>("hitImage", TextLayer());
        image.Sprite = CUI.GetSprite(spriteName);
        image.Color = image.Color with { A = 200f / 255f };
        image.SetNativeSize();
        image.Transform.Position = screenPt1;
        image.Transform.LocalScale = Vector3.Zero;
        var seq = Main(image.SceneObject);
        // Grows from nothing to double size in 0.15 s and is destroyed at once, with no fade.
        seq.Append(CTweenSafe.SafeDOScale(image.Transform, new Vector3(2f), S(0.15f)));
        End(seq, image.SceneObject, null);
        return image.SceneObject;
    }

    public static SceneObject CreateCharacterBuffImage(Vector3 screenPt1, string spriteName) => FloatImage(screenPt1, spriteName, 1f);

    public static SceneObject CreateCharacterDebuffImage(Vector3 screenPt1, string spriteName) => FloatImage(screenPt1, spriteName, -1f);

    /// <summary>A red ring that grows to 6.5, finishes, then fades out.</summary>
    public static SceneObject CreateAniRoundDamage(string spriteName, Transform? tranParent, CUtil.NormalCallbackFunc? finishCb)
    {
        var sprite = Ground("CreateAniRoundDamage", CResources.SafeGetSprite(spriteName), tranParent, 0.001f);
        sprite.Color = new Color(1f, 0f, 0f, 1f);
        var seq = Main(sprite.SceneObject);
        seq.Append(CTweenSafe.SafeDOScale(sprite.Transform, 6.5f, S(0.3f)));
        // Placed between growth and fade, so the caller is told at 0.3 s, while the ring still has
        // 0.2 s to fade. End therefore gets null, or the callback would run twice.
        if (finishCb is not null)
        {
            seq.AppendCallback(() => finishCb());
        }
        seq.Append(CTweenSafe.SafeDOFade(sprite, 0f, S(0.2f)).SetEase(Linear));
        End(seq, sprite.SceneObject, null);
        return sprite.SceneObject;
    }

    /// <summary>Three letters appearing one by one, gone together, again and again; mirrored to the left when asked.</summary>
    public static SceneObject? CreateCharacterSleepAni(Transform? tranParent, bool isLeft)
    {
        // The resource version is tried first and the template built in code is the fallback; when
        // both give nothing, the caller gets null.
        if ((CMain.resources?.InstantiateResource(SleepTemplate, tranParent) ?? CUI.Create(SleepTemplate, tranParent)) is not { } go)
        {
            return null;
        }
        go.Name = SleepTemplate;
        go.Transform.LocalPosition = new Vector3(100f, 50f, 0f);
        go.Transform.LocalScale = Vector3.One;
        // Letters are found by their child names. A missing one stays as a null entry: it shows
        // nothing but keeps its half-second pause, so the rhythm is unchanged.
        var texts = new[] { "1", "2", "3" }.Select(n => CUtil.GetTextInChildren(go.Transform, n)).ToArray();
        if (isLeft)
        {
            // The first letter keeps its place and the others flip their X, so with the code-built
            // template 24 and 36 become -24 and -36.
            foreach (var text in texts.Skip(1))
            {
                if (text is not null)
                {
                    text.Transform.LocalPosition = text.Transform.LocalPosition with { X = -text.Transform.LocalPosition.X };
                }
            }
        }
        var seqMgr = CSequenceMgrEx.Create(go);
        var seq = seqMgr.Seq(0);
        for (var i = 0; i < texts.Length; i++)
        {
            if (texts[i] is { } text)
            {
                seq.Append(CTweenSafe.SafeDOFade(text, 1f, 0.01f));
            }
            seq.AppendInterval(S(0.5f));
        }
        // Each lap builds a new hiding sequence here, whose fades start together: the first is
        // appended and the rest joined.
        seq.AppendCallback(() =>
        {
            var hide = seqMgr.Auto();
            var first = true;
            foreach (var text in texts.OfType<Text>())
            {
                var fade = CTweenSafe.SafeDOFade(text, 0f, 0.01f);
                if (first)
                {
                    hide.Append(fade);
                    first = false;
                }
                else
                {
                    hide.Join(fade);
                }
            }
        });
        // Leaves the letters hidden for a while before the next lap. One lap lasts about 3 * 0.5 +
        // 0.8 = 2.3 s at normal speed.
        seq.AppendInterval(S(0.8f));
        seq.SetLoops(-1, LoopRestart);
        return go;
    }

    /// <summary>A shield ring 35 above its parent's place that pulses between 1.1 and 1 for as long as it lives.</summary>
    public static SceneObject CreateCharacterShieldAni(Transform? tranParent)
    {
        var image = CUtil.NewT<Image>("shield_effect", tranParent);
        image.Sprite = CUI.GetSprite("wudi_round");
        image.Transform.LocalPosition += new Vector3(0f, 35f, 0f);
        var seq = Main(image.SceneObject);
        seq.Append(CTweenSafe.SafeDOScale(image.Transform, 1.1f, S(0.5f)));
        seq.Append(CTweenSafe.SafeDOScale(image.Transform, 1f, S(0.5f)));
        // Each lap ends at scale 1, so restarting causes no visible jump as long as the image also
        // starts at 1.
        seq.SetLoops(-1, LoopRestart);
        return image.SceneObject;
    }

    /// <summary>Twelve images scattered round the point that rise and fade, each at its own pace.</summary>
    public static SceneObject CreateCharacterSupportImage(Vector3 screenPt1, string spriteName, CUtil.NormalCallbackFunc? finishCb)
    {
        var container = CUtil.NewEmptyImage("healImages", TextLayer());
        container.Transform.Position = screenPt1;
        var sprite = CUI.GetSprite(spriteName);
        // Already converted by S, so the random range and the wait below use it as it is.
        var t = S(0.75f);
        for (var i = 0; i < SupportImageCount; i++)
        {
            var image = CUtil.NewT<Image>("healImage", container.Transform);
            image.Sprite = sprite;
            image.Color = new Color(1f, 1f, 1f, 0.8f);
            image.SetNativeSize();
            var p = new Vector3(GameRandom.Range(-60f, 60f), GameRandom.Range(-50f, 50f), 0f);
            image.Transform.LocalPosition = p;
            var own = CSequenceMgrEx.Create(image.SceneObject).Auto();
            // Each image rises for a random time between half of t and t, then fades for 0.3 s, so
            // the slowest is done at t plus 0.3 s.
            own.Append(CTweenSafe.SafeDOLocalMoveY(image.Transform, p.Y + 50f, GameRandom.Range(t / 2f, t)));
            own.Append(CTweenSafe.SafeDOFade(image, 0f, S(0.3f)));
        }
        // The container waits as long as the slowest image needs, 0.75 + 0.3 = 1.05 s at normal
        // speed. The callback comes after t, when the rises are over but late fades still run;
        // shortening either wait would cut images off.
        var seq = Main(container.SceneObject);
        seq.AppendInterval(t);
        if (finishCb is not null)
        {
            seq.AppendCallback(() => finishCb());
        }
        seq.AppendInterval(S(0.3f));
        End(seq, container.SceneObject, null);
        return container.SceneObject;
    }

    /// <summary>
    /// Serves as resource name, template key and object name, so a change affects all three.
    /// </summary>
    public const string SleepTemplate = "sleep_effect";

    [CTemplate(SleepTemplate)]
    private static SceneObject BuildSleepTemplate()
    {
        var root = CUIBuild.Root(SleepTemplate);
        root.SizeDelta = new Vector2(60f, 60f);
        // Gives offsets (12, 14), (24, 28) and (36, 42) with font sizes 20, 26 and 32. The names
        // "1" to "3" are what CreateCharacterSleepAni looks up, and alpha 0 hides each letter
        // until its fade.
        for (var i = 1; i <= 3; i++)
        {
            var letter = RectTransform.Create(i.ToString(System.Globalization.CultureInfo.InvariantCulture), root);
            letter.SizeDelta = new Vector2(40f, 40f);
            letter.LocalPosition = new Vector3(12f * i, 14f * i, 0f);
            CUIBuild.Text(letter, "Z", 14 + (6 * i), new Color(0.85f, 0.9f, 1f, 0f)).Bold = true;
        }
        return root.SceneObject;
    }

    /// <summary>
    /// A direction of 1 floats the image up and -1 down: 60 units in 0.7 s, then 30 more in 0.3 s
    /// while it fades to 0.2.
    /// </summary>
    private static SceneObject FloatImage(Vector3 screenPt1, string spriteName, float direction)
    {
        var image = CUtil.NewT<Image>("buffImage", TextLayer());
        image.Sprite = CUI.GetSprite(spriteName);
        var tr = image.Transform;
        tr.Position = screenPt1;
        tr.LocalScale = new Vector3(0.5f);
        // Read after Position is set, because that changes the local position. Both targets count
        // from this value: with y 100 and direction -1 they are 40 and 10.
        var y = tr.LocalPosition.Y;
        var seq = Main(image.SceneObject);
        seq.Append(CTweenSafe.SafeDOLocalMoveY(tr, y + (60f * direction), S(0.7f)));
        seq.Append(CTweenSafe.SafeDOLocalMoveY(tr, y + (90f * direction), S(0.3f)));
        seq.Join(CTweenSafe.SafeDOFade(image, 0.2f, S(0.3f)));
        End(seq, image.SceneObject, null);
        return image.SceneObject;
    }

    /// <summary>
    /// A preloaded picture wins; the general lookup is used when there are no resources yet or the
    /// name was not preloaded.
    /// </summary>
    private static Sprite? Png(string name) => CMain.resources?.GetPreloadPng(name) ?? CResources.SafeGetSprite(name);

    /// <summary>
    /// The lift keeps the sprite off the parent's ground plane, where it would flicker against a
    /// floor at the same height. Under one parent, sprites at 0.01 lie above those at 0.001.
    /// </summary>
    private static SpriteRenderer Ground(string name, Sprite? sprite, Transform? parent, float lift)
    {
        var renderer = CUtil.NewT<SpriteRenderer>(name, parent);
        renderer.Sprite = sprite;
        renderer.Transform.LocalPosition = new Vector3(0f, lift, 0f);
        renderer.Transform.LocalEulerAngles = Flat;
        return renderer;
    }

    private static CSequenceEx Main(SceneObject root) => CSequenceMgrEx.Create(root).Seq(0);

    /// <summary>
    /// Call this last: steps appended afterwards would come after the root's destruction. The
    /// callback is queued before Destroy, so it runs before the root is told to go.
    /// </summary>
    private static void End(CSequenceEx seq, SceneObject root, CUtil.NormalCallbackFunc? finishCb)
    {
        if (finishCb is not null)
        {
            seq.AppendCallback(() => finishCb());
        }
        seq.AppendCallback(() => SceneObject.Destroy(root));
    }
}
