/*
 * Fills the word section of the equipment popup with one child item per line. ShowWordAttr picks
 * the artifact or the normal path by quality, and both report whether they added a line, which
 * decides if the title and panel are visible. Artifacts walk the rows of their design, match them
 * to the piece's words and turn them into text through TextLineValue and FormatExplain. Lines are
 * appended to the panel without clearing it here.
 */
using System.Globalization;
using System.Text;
using Engine;

/// <summary>
/// The word section: rolled words one per line; an artifact shows its design's lines (free text from its
/// explanations, or its fixed words) under any extra rolled words.
/// </summary>
public partial class CEquipDetailUI
{
    private void ShowWordAttr()
    {
        if (equipData is null || tranWordAttrPanel is null)
        {
            return;
        }
        var any = equipData.equipQuality == (int)CEnum.EQ.ARTIFACTS ? ShowArtifactWords(equipData, tranWordAttrPanel) : ShowNormalWords(equipData, tranWordAttrPanel);
        tranWordAttrTitlePanel?.SceneObject.SetActive(any);
        tranWordAttrPanel.SceneObject.SetActive(any);
    }

    private bool ShowNormalWords(CEquipData piece, Transform panel)
    {
        var any = false;
        foreach (var word in GetWordDataListWithKey().Values)
        {
            AddWordLine(piece, word, panel);
            any = true;
        }
        return any;
    }

    private bool ShowArtifactWords(CEquipData piece, Transform panel)
    {
        // Without a design row an artifact shows no words at all, rolled ones included, and the
        // section is hidden.
        if (CEquipSssDesignData.GetData(piece.equipDId ?? string.Empty) is not { } row)
        {
            return false;
        }
        var words = GetWordDataListWithKey();
        // A separate list of keys, from which each word matched by a design row is struck off;
        // what is left are the words the design does not mention. The words dictionary itself
        // stays whole for the lookups.
        var remaining = words.Keys.ToList();
        var any = false;
        for (var i = 0; i < row.Word.Count; i++)
        {
            var found = new List<CEquipWord>();
            // An empty or unreadable cell that gives null counts as no words, so the row can still
            // show its explanation.
            var entry = arpg2.SCsv.ConvertCsvCellList(row.Word[i]) ?? [];
            foreach (var name in entry.Keys)
            {
                if (arpg2.SWordConfigHelper.GetWordConfig(name) is { } config && words.TryGetValue(config.sKey, out var word))
                {
                    found.Add(word);
                    remaining.Remove(config.sKey);
                }
            }
            if (i < row.Explain.Count && CUtil.ValidString(row.Explain[i]))
            {
                // Values go in by position, in the order the names appear in the cell, so "{0}" in
                // the explanation is the first word found.
                var values = found.Select(w => (object)TextLineValue(w).Value).ToArray();
                // Unlike ||, the |= still calls AddTextLine when any is already true, so later
                // lines are not lost.
                any |= AddTextLine(piece, FormatExplain(row.Explain[i], values), panel);
            }
            else if (entry.Count == 1 && found.Count == 1)
            {
                // A row of exactly one word that the piece has gets a full word item instead of
                // plain text.
                AddWordLine(piece, found[0], panel);
                any = true;
            }
            else
            {
                var text = new StringBuilder();
                foreach (var word in found)
                {
                    var (name, value) = TextLineValue(word);
                    // The plus sign comes from the word's format and stands before the value,
                    // outside its colour tag. Each word ends with a comma, and the last one is
                    // trimmed below.
                    text.Append(name).Append(word.ValueFormat.StartsWith('+') ? "+" : string.Empty).Append(value).Append(',');
                }
                any |= AddTextLine(piece, text.ToString().TrimEnd(','), panel);
            }
        }
        // Sorting, walking backwards and moving each line to the top gives ascending order above
        // the design's lines: for "a" and "b", b goes first and a is then put over it.
        remaining.Sort(StringComparer.Ordinal);
        for (var i = remaining.Count - 1; i >= 0; i--)
        {
            var word = words[remaining[i]];
            // A leftover word that carries an equipDId belongs to a design that no longer lists
            // it, so it is logged and skipped.
            if (CUtil.ValidString(word.equipDId))
            {
                CDebug.LogErrorFormat("TODO:此定制词条已从配置表中移除: 神器ID:{0},词条:{1}", piece.equipDId, remaining[i]);
                continue;
            }
            AddWordLine(piece, word, panel).Transform.SetAsFirstSibling();
            any = true;
        }
        return any;
    }

    /// <summary>
    /// The name and value a word gives a text line: a range of a percent attribute reads "(a-b)%", a lone "0" is
    /// left out, and a rolled value is coloured; a fixed artifact value stays plain.
    /// </summary>
    public static (string Name, string Value) TextLineValue(CEquipWord word)
    {
        var data = word.GetEquipWordShowAttrData();
        if (data.Length < 2)
        {
            // Empty strings still take a place in the values for an explanation, so the values
            // after it keep their positions.
            return (string.Empty, string.Empty);
        }
        string name;
        string value;
        if (CEquipWordAttrItem.SplitRange(data[1]) is var (lowText, highText))
        {
            // Both ends are formatted under the same attribute, so the name is taken from the low
            // one alone.
            name = CEquipWordAttrItem.FormatValue(data[0], lowText, out var low);
            CEquipWordAttrItem.FormatValue(data[0], highText, out var high);
            // Ends of "5%" and "8%" become "(5-8)%", while "5" and "8" become "5-8". The sign is
            // pulled out only if both ends have it.
            value = low.Contains('%', StringComparison.Ordinal) && high.Contains('%', StringComparison.Ordinal)
                ? string.Format(CultureInfo.InvariantCulture, "({0}-{1})%", low.Replace("%", string.Empty, StringComparison.Ordinal), high.Replace("%", string.Empty, StringComparison.Ordinal))
                : string.Format(CultureInfo.InvariantCulture, "{0}-{1}", low, high);
        }
        else
        {
            name = CEquipWordAttrItem.FormatValue(data[0], data[1], out value);
            if (value == "0")
            {
                value = string.Empty;
            }
        }
        if (word.quality > 0)
        {
            value = string.Format(CultureInfo.InvariantCulture, "<color=#0081FF>{0}</color>", value);
        }
        return (name, value);
    }

    /// <summary>An explanation with fewer values than its places is shown without them rather than not at all.</summary>
    private static string FormatExplain(string explain, object[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, explain, values);
        }
        catch (FormatException)
        {
            CDebug.LogErrorFormat("artifact explain does not fit its words: {0}", explain);
            return explain;
        }
    }

    private static CEquipWordAttrItem AddWordLine(CEquipData piece, CEquipWord word, Transform panel)
    {
        var item = CUI.Create<CEquipWordAttrItem>("CEquipWordAttrItem", panel);
        item.equipId = piece.equipId ?? string.Empty;
        item.equipWord = word;
        return item;
    }

    private static bool AddTextLine(CEquipData piece, string text, Transform panel)
    {
        // Invalid text creates no item, and the false tells the caller that the section may still
        // be empty.
        if (!CUtil.ValidString(text))
        {
            return false;
        }
        var item = CUI.Create<CEquipWordTextAttrItem>("CEquipWordTextAttrItem", panel);
        item.equipId = piece.equipId ?? string.Empty;
        if (item.txtName is not null)
        {
            item.txtName.Content = text;
        }
        return true;
    }
}
