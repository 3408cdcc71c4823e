/*
 * Builds and runs a debug form whose dropdowns depend on one another. The kind decides what the
 * type list holds, the type decides the socket counts and the allowed words, and the chosen words
 * are kept as child items of wordPanel instead of in a list of their own. OnStart fills kind
 * before type, and type before words and sockets; the change handlers refill what hangs on the
 * changed choice. Make turns the selections into a piece for the player's bag. Many entries are
 * texts of the form key_name, and the code reads a choice back by its leading part.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The GM equipment maker: one piece of a chosen type, level, quality and socket count with chosen words, or one
/// artifact, put into the bag without a capacity check.
/// </summary>
public class CBagDebugUI : CDebugPanel
{
    public const string KindNormal = "普通装备";

    public const string KindArtifact = "神器";

    /// <summary>
    /// In the order of the form: td8 kind, td1 level, td2 type or artifact, td4 quality, td5
    /// sockets, td6 word, td7 word quality.
    /// </summary>
    public Dropdown? td1;
    public Dropdown? td2;
    public Dropdown? td4;
    public Dropdown? td5;
    public Dropdown? td6;
    public Dropdown? td7;
    public Dropdown? td8;

    public Transform? wordPanel;

    [CTemplate("CBagDebugUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CDebugBuild.Frame("CBagDebugUI", new Vector2(1500f, 900f), "装备调试");
        var ui = root.SceneObject.AddComponent<CBagDebugUI>();
        // OnClickButton answers by number: these three go in as 0 close, 1 make, 2 add word, so a
        // new button belongs at the end.
        ui.buttons.Add(CDebugBuild.Button("Close", root, new Vector2(680f, 414f), new Vector2(110f, 56f), "关闭").SceneObject);
        ui.buttons.Add(CDebugBuild.Button("Make", root, new Vector2(-300f, -380f), new Vector2(260f, 70f), "生成装备", 30).SceneObject);
        ui.buttons.Add(CDebugBuild.Button("AddWord", root, new Vector2(380f, -380f), new Vector2(260f, 70f), "添加词条", 30).SceneObject);
        var size = new Vector2(400f, 50f);
        var x = -250f;
        ui.td8 = CDebugBuild.Dropdown(root, "td8", new Vector2(x, 300f), size, "种类");
        ui.td1 = CDebugBuild.Dropdown(root, "td1", new Vector2(x, 220f), size, "等级");
        ui.td2 = CDebugBuild.Dropdown(root, "td2", new Vector2(x, 140f), size, "类型");
        ui.td4 = CDebugBuild.Dropdown(root, "td4", new Vector2(x, 60f), size, "品质");
        ui.td5 = CDebugBuild.Dropdown(root, "td5", new Vector2(x, -20f), size, "孔数");
        ui.td6 = CDebugBuild.Dropdown(root, "td6", new Vector2(x, -120f), size, "词条");
        ui.td7 = CDebugBuild.Dropdown(root, "td7", new Vector2(x, -200f), size, "词条品质");
        var words = CUIBuild.Place("wordPanel", root, new Vector2(420f, 40f), new Vector2(460f, 560f));
        CUIBuild.Image(words, CDebugBuild.AreaColor);
        var layout = words.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        layout.ChildForceExpandHeight = false;
        layout.ChildControlHeight = false;
        layout.Padding = new RectOffset(20, 20, 20, 20);
        ui.wordPanel = words;
        return root.SceneObject;
    }

    protected override void OnStart()
    {
        // The entry at position i reads i, apart from position 0, which reads 1; so 1 stands twice
        // and the list ends at 199.
        CDebugControls.Fill(td1, Enumerable.Range(0, 200).Select(i => Math.Max(1, i).ToString(CultureInfo.InvariantCulture)));
        CDebugControls.Fill(td8, [KindNormal, KindArtifact]);
        FillNormalTypes();
        InitWord();
        InitSockets();
        // Hooked up after the first fill, so that filling the lists cannot run the handlers half
        // way.
        td2?.OnValueChanged.AddListener(_ => OnTypeChanged());
        td8?.OnValueChanged.AddListener(_ => OnKindChanged());
    }

    public override void OnClickButton(int index)
    {
        switch (index)
        {
            case 0:
                CloseToMain();
                break;
            case 1:
                Make();
                break;
            case 2:
                AddWord();
                break;
        }
    }

    /// <summary>
    /// Compares the shown text, so it is true once td8 has been filled and KindNormal chosen;
    /// OnStart fills td8 before the steps that ask.
    /// </summary>
    public bool IsNormal => CDebugControls.Chosen(td8) == KindNormal;

    /// <summary>
    /// Reads the panel's children afresh at each call, leaving out children without the component
    /// and destroyed ones; without a panel the list is empty.
    /// </summary>
    public List<CBagDebugWordItem> WordItems() =>
        wordPanel is null ? [] : [.. Enumerable.Range(0, wordPanel.ChildCount).Select(i => wordPanel.GetChild(i).SceneObject.GetComponent<CBagDebugWordItem>()).OfType<CBagDebugWordItem>().Where(w => w)];

    private void FillNormalTypes()
    {
        CDebugControls.Fill(td2, CEquipTypeListDesignData.arrayDesignData.Values.Select(r => r._Key + "_" + r.EquipType));
        // Quality 7 is left out here because OnKindChanged offers it for artifacts.
        CDebugControls.Fill(td4, (CCodeDictDesignData.GetListByIndex(CDesignData.GetEquipQualityPrefix()) ?? []).Where(r => r.codeENUM != "7").Select(r => r.codeENUM + "_" + r.codeCN));
    }

    /// <summary>The words a piece of the chosen type and level may carry, less those already chosen; then the word qualities.</summary>
    public void InitWord()
    {
        var chosen = WordItems().Select(w => w.equipWord?.equipWordDId).ToHashSet(StringComparer.Ordinal);
        var type = CDebugControls.FirstField(CDebugControls.Chosen(td2));
        var level = CDebugControls.Int(CDebugControls.Chosen(td1), 1);
        var allowed = CEquipDefine.GetConfigWordList(CEquipDefine.GetEquipPartId(type), type, level, null, out _);
        allowed.Sort(StringComparer.Ordinal);
        CDebugControls.Fill(td6, allowed.Where(id => !chosen.Contains(id)).Select(id => id + "_" + (CWordListDesignData.GetData(id)?.Attr ?? string.Empty)));
        CDebugControls.Fill(td7, ["1", "2", "3", "4", "5"]);
    }

    private void InitSockets()
    {
        var type = CDebugControls.FirstField(CDebugControls.Chosen(td2));
        var entries = new List<string>();
        if (IsNormal && CEquipDefine.GetEquipSlotNumRange(type, out var min, out var max))
        {
            // Both ends count: a range of 1 to 3 gives 3 entries, 1, 2 and 3. A maximum below the
            // minimum gives none.
            entries.AddRange(Enumerable.Range(min, Math.Max(0, max - min + 1)).Select(n => n.ToString(CultureInfo.InvariantCulture)));
        }
        else if (!IsNormal && CEquipSssDesignData.GetData(CDebugControls.Chosen(td2).Split('_')[0]) is { } artifact)
        {
            entries.Add(CDebugControls.Int(artifact.SlotLimit, 0).ToString(CultureInfo.InvariantCulture));
        }
        CDebugControls.Fill(td5, entries);
    }

    private void OnTypeChanged()
    {
        InitSockets();
        if (IsNormal)
        {
            // The words were allowed for the former type, so they go first; InitWord then offers
            // the new type's words without leaving any out as chosen.
            ClearWords();
            InitWord();
        }
    }

    private void OnKindChanged()
    {
        if (IsNormal)
        {
            FillNormalTypes();
            InitWord();
            return;
        }
        CDebugControls.Fill(td2, CEquipSssDesignData.arrayDesignData.Values.Select(r => r._Key + "_" + r.Name));
        CDebugControls.Fill(td4, ["7_" + CCodeDictProcessData.EnumToCn(CDesignData.GetEquipQualityPrefix(), 7)]);
        ClearWords();
        CDebugControls.Fill(td6, []);
        CDebugControls.Fill(td7, []);
    }

    /// <summary>
    /// Destroyed at once, so that an InitWord or a count that follows no longer sees them.
    /// WordItems returns a separate list, so removing children does not disturb the loop.
    /// </summary>
    private void ClearWords() => WordItems().ForEach(w => SceneObject.DestroyImmediate(w.SceneObject));

    /// <summary>Adds the chosen word at the chosen quality, up to the quality's word count.</summary>
    public void AddWord()
    {
        if (!IsNormal || wordPanel is null)
        {
            return;
        }
        var quality = CDebugControls.FirstField(CDebugControls.Chosen(td4));
        if (CEquipQualityListDesignData.GetData(quality.ToString(CultureInfo.InvariantCulture)) is not { } row)
        {
            CDebug.LogErrorFormat("equip quality list is not exist. equipQuality:{0}", quality);
            return;
        }
        // With a limit of 2 the third word is refused; a limit that is no number counts as 0 and
        // refuses the first.
        if (WordItems().Count >= CDebugControls.Int(row.Word, 0))
        {
            CUI.PopupTips("词条数超出限制");
            return;
        }
        // An entry is the word id, itself two parts joined by "_", followed by the attribute:
        // "4_2_hp" gives back "4_2". With nothing chosen there is one part and no word is added.
        var parts = CDebugControls.Chosen(td6).Split('_');
        if (parts.Length < 2)
        {
            return;
        }
        var word = new CEquipWord(parts[0] + "_" + parts[1], CDebugControls.Int(CDebugControls.Chosen(td7), 1), CDebugControls.Int(CDebugControls.Chosen(td1), 1));
        var item = CUI.Create<CBagDebugWordItem>("CBagDebugWordItem", wordPanel);
        // Set before the item's OnStart, which makes its text from it, and before InitWord below,
        // which drops this id from the choices.
        item.equipWord = word;
        var clicker = item.SceneObject.GetComponent<CImageClicker>() ?? item.SceneObject.AddComponent<CImageClicker>();
        clicker.SetScale(0.95f);
        // A click takes the word off again; it must be gone before InitWord runs, or its id would
        // still count as chosen.
        clicker.SetCallback((_, _) =>
        {
            SceneObject.DestroyImmediate(item.SceneObject);
            InitWord();
        }, null);
        InitWord();
    }

    /// <summary>Makes the piece and puts it into the bag, ignoring its capacity.</summary>
    public void Make()
    {
        if (CMain.playerData is not { } player)
        {
            return;
        }
        var level = CDebugControls.Int(CDebugControls.Chosen(td1), 1);
        var id = CDebugControls.FirstField(CDebugControls.Chosen(td2));
        CEquipData? equip;
        if (IsNormal)
        {
            var quality = CDebugControls.FirstField(CDebugControls.Chosen(td4));
            // Pairs of word id and quality; the level goes to MakeEquipData once for the whole
            // piece.
            var words = WordItems().Where(w => w.equipWord is not null).Select(w => new[] { w.equipWord!.equipWordDId, w.equipWord.quality.ToString(CultureInfo.InvariantCulture) }).ToList();
            equip = CEquipDefine.MakeEquipData(level, id, quality, words);
        }
        else
        {
            equip = CEquipDefine.MakeEquipData(id.ToString(CultureInfo.InvariantCulture), level, -1, 0f);
        }
        if (equip is null)
        {
            return;
        }
        // An empty socket list keeps the count the piece was made with.
        if (CDebugControls.Chosen(td5) is { Length: > 0 } slots)
        {
            equip.equipSlotNum = CDebugControls.Int(slots, equip.equipSlotNum);
        }
        if (player.AddBagEquipNotLimit(equip))
        {
            CUI.PopupTips("添加成功");
        }
        if (IsNormal)
        {
            // Marks the new piece in the bag's red points under its own id.
            player.redPointMgr.CreateDyncmicChildrenData(CRedPointType.BagEquip, equip.equipId ?? string.Empty, 0)?.SetNum(1);
            CDebug.LogFormat("debug add equip:{0},{1},{2}", CDebugControls.Chosen(td1), CDebugControls.Chosen(td2), CDebugControls.Chosen(td4));
        }
        else
        {
            CDebug.LogFormat("debug add sss equip:{0},{1},{2}", CDebugControls.Chosen(td1), CDebugControls.Chosen(td2), CDebugControls.Chosen(td4));
        }
    }
}
