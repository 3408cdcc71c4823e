/*
 * Shows one word of a piece as a row and animates its change to another word. InitUI draws the
 * line at rest and records its texts in oldValue. Change builds a column from that old word, some
 * candidates and the new word, then raises tranText behind a mask until the last line stands in
 * the window. The sequence runs under id 1 in seqMgr, which IsRolling looks up, and its callback
 * drops the passed lines before the caller's callback runs. OnCreate supplies seqMgr and OnStart
 * records the resting position, so both come before Change.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// One changeable word of the picked piece. After a change its line rolls through a few candidate words and
/// stops on the new one.
/// </summary>
public class CEquipExChangeWordAttrItem : Component
{
    public const float LineStep = 50f;
    private static readonly Color Picked = Color.FromBytes(226, 255, 143, 255);
    private static readonly Color FixedName = Color.FromBytes(152, 59, 0, 255);

    public string equipId = string.Empty;
    public CEquipWord? equipWord;
    public Image? imageBg;
    public RectTransform? tranText;
    public Image? imageTriangle;
    public bool bIsBlinking;
    public CSequenceMgrEx? seqMgr;
    public Vector3 orgPos;
    /// <summary>
    /// Texts of the word last shown, in the order of GetWordText: name, value, quality. The
    /// defaults let a first roll start from a blank line with 0 stars.
    /// </summary>
    public string[] oldValue = [string.Empty, string.Empty, "0"];

    /// <summary>
    /// Tells OnStart that InitUI was already called from outside, so the row is not filled a second
    /// time.
    /// </summary>
    private bool shown;

    /// <summary>(shown name, value text, quality as text); none for a word without texts.</summary>
    public static string[]? GetWordText(CEquipWord? word)
    {
        if (word is null)
        {
            return null;
        }
        var data = word.GetEquipWordAttrData();
        if (data.Length < 2 || !CPlayerDefine.FormatAttrNameAndValue2(data[0], CUtil.FloatParse(data[1], 0f), out var name, out var value))
        {
            return null;
        }
        // The sign comes from the word's format: a value of "12" is shown as "+12" when
        // ValueFormat begins with a plus.
        var text = word.ValueFormat.StartsWith('+') ? "+" + value : value;
        return [name, text, word.quality.ToString(CultureInfo.InvariantCulture)];
    }

    public void InitUI()
    {
        shown = true;
        CEquipExScreen.ClearChildren(tranText);
        if (GetWordText(equipWord) is not { } texts)
        {
            return;
        }
        // A word with a valid equipDId gets the full number of stars and its own name colour,
        // whatever its quality. oldValue still keeps the real quality.
        var isFixed = CUtil.ValidString(equipWord!.equipDId);
        var line = AddLine(texts[0], texts[1], isFixed ? CEquipExChangeWordAttrText.MaxStars : equipWord.quality, 0);
        if (isFixed && line.txtName is not null)
        {
            line.txtName.Color = FixedName;
        }
        oldValue = texts;
    }

    public void SetCheck(bool flag)
    {
        if (imageBg is not null)
        {
            imageBg.Color = flag ? Picked : Color.White;
        }
        imageTriangle?.SceneObject.SetActive(flag);
    }

    /// <summary>
    /// The triangle's active state is the only record of the check, so a row without a triangle is
    /// never checked.
    /// </summary>
    public bool IsChecked() => imageTriangle?.SceneObject.ActiveSelf == true;

    /// <summary>The line the row shows now (the last one).</summary>
    public CEquipExChangeWordAttrText? ShownLine() => tranText?.SceneObject.GetComponentsInChildren<CEquipExChangeWordAttrText>().LastOrDefault();

    /// <summary>
    /// Rolls from the shown word through five candidates to <paramref name="word"/>, then calls <paramref name="cb"/>.
    /// False, and no roll, when the new word has no texts; the caller then finishes at once.
    /// </summary>
    public bool Change(CEquipWord word, CUtil.NormalCallbackFunc? cb)
    {
        if (GetWordText(word) is not { } texts || tranText is null || seqMgr is null)
        {
            return false;
        }
        // Counted ahead of the clearing, because the height of the rise depends on how many lines
        // stood here.
        var before = tranText.SceneObject.GetComponentsInChildren<CEquipExChangeWordAttrText>().Count;
        CEquipExScreen.ClearChildren(tranText);
        tranText.LocalPosition = orgPos;
        var i = 0;
        AddLine(oldValue[0], oldValue[1], CUtil.IntParse(oldValue[2], 0), i++);
        foreach (var shown in CMain.playerData?.GetShowWordData(equipId, 5) ?? [])
        {
            // A candidate without texts is skipped and uses no index, so the column has no gap.
            if (GetWordText(shown) is { } s)
            {
                AddLine(s[0], s[1], shown.quality, i++);
            }
        }
        AddLine(texts[0], texts[1], word.quality, i);
        // Stored before the roll ends, so the next change starts from this word. equipWord is not
        // touched here, and a later InitUI draws the word held there.
        oldValue = texts;
        var n = Math.Max(1, before) + i;
        // With one line before and five candidates, i is 6, so n is 7 and the rise 300, just what
        // lifts the last line from -300 into the window. Without candidates it is 50, in the same
        // half second.
        var rise = (n - 1) * LineStep;
        var seq = seqMgr.Seq(1).Append(CTweenSafe.SafeDOLocalMoveY(tranText, orgPos.Y + rise, 0.5f));
        seq.AppendCallback(() =>
        {
            var lines = tranText.SceneObject.GetComponentsInChildren<CEquipExChangeWordAttrText>();
            foreach (var line in lines.Take(lines.Count - 1))
            {
                line.SceneObject.SetActive(false);
                SceneObject.Destroy(line.SceneObject);
            }
            // The container goes back down by the rise and the last line moves to its origin. Both
            // happen in one step, so the word seems to stand still.
            tranText.LocalPosition = orgPos;
            if (lines.Count > 0)
            {
                lines[^1].Transform.LocalPosition = Vector3.Zero;
            }
        });
        // From quality 4 on the line swells and shrinks back first, so the caller's callback comes
        // 0.35 seconds later than for a lower quality.
        if (word.quality >= 4)
        {
            seq.AppendInterval(0.05f).Append(CTweenSafe.SafeDOScale(tranText, 1.2f, 0.1f)).Append(CTweenSafe.SafeDOScale(tranText, 1f, 0.1f)).AppendInterval(0.1f);
        }
        seq.AppendCallback(() => cb?.Invoke());
        return true;
    }

    /// <summary>Whether a roll is running.</summary>
    public bool IsRolling() => seqMgr is not null && seqMgr.dictSeq.TryGetValue(1, out var seq) && seq.IsActive() && seq.IsPlaying() && !seq.IsComplete();

    public void StartBlink(float delayShowTime)
    {
        // The flag keeps a second call from adding another blinker on top of the first.
        if (bIsBlinking)
        {
            return;
        }
        bIsBlinking = true;
        CBlinker.AddBlinker(Transform, "rect", -5f, -5f, Color.White).delayShowTime = delayShowTime;
    }

    public void StopBlink()
    {
        if (bIsBlinking)
        {
            bIsBlinking = false;
            CBlinker.RemoveAllBlinker(Transform);
        }
    }

    [CTemplate("CEquipExChangeWordAttrItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipExChangeWordAttrItem");
        root.SizeDelta = new Vector2(600f, 70f);
        root.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 70f;
        var row = root.SceneObject.AddComponent<CEquipExChangeWordAttrItem>();
        row.imageBg = CUIBuild.Image(root, Color.White);
        var mask = CUIBuild.Place("tranMask", root, new Vector2(10f, 0f), new Vector2(570f, 64f));
        // Hides the lines waiting below the row until tranText rises.
        mask.SceneObject.AddComponent<RectMask>();
        row.tranText = CUIBuild.Place("tranText", mask, Vector2.Zero, new Vector2(560f, 60f));
        row.imageTriangle = CUIBuild.Image(CUIBuild.Place("imageTriangle", root, new Vector2(-285f, 0f), new Vector2(22f, 30f)), Color.FromBytes(90, 140, 20), "ui_guide_arrow");
        row.imageTriangle.RaycastTarget = false;
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        seqMgr = CSequenceMgrEx.Create(this);
        imageTriangle?.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        if (!shown)
        {
            InitUI();
        }
        // Read while tranText is at rest, since Change starts from this position and returns to
        // it.
        orgPos = tranText?.LocalPosition ?? Vector3.Zero;
    }

    private CEquipExChangeWordAttrText AddLine(string name, string value, int stars, int index)
    {
        var line = CUI.Create<CEquipExChangeWordAttrText>("CEquipExChangeWordAttrText", tranText);
        // Lines hang downwards from the first: index 2 stands at -100.
        line.Transform.LocalPosition = new Vector3(0f, -index * LineStep, 0f);
        if (line.txtName is not null)
        {
            line.txtName.Content = name;
        }
        if (line.txtValue is not null)
        {
            line.txtValue.Content = value;
        }
        line.SetStar(stars);
        return line;
    }
}
