/*
 * Builds and fills the price widgets and turns a check code into the button's state. Build creates
 * the widgets and hands them back to the calling screen, which keeps them and passes them to Fill
 * when the price changes. The class holds no state of its own; the itemDId of the material widgets
 * serves as the mark of which are taken during a Fill.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The cost block of the upgrade and change-word screens: the gold line, then one material or two, and the
/// button state that tells which part of the price is missing.
/// </summary>
public static class CEquipExCost
{
    public static void Build(RectTransform parent, Vector2 at, out RectTransform? needMat, out RectTransform? goldPanel, out Text? needGold,
        out RectTransform? mat1, out CEquipExMatItem? item1, out RectTransform? mat2, out CEquipExMatItem? item2, out CEquipExMatItem? item3)
    {
        needMat = CUIBuild.Place("tranNeedMatPanel", parent, at, new Vector2(440f, 260f));
        goldPanel = CUIBuild.Place("tranNeedGoldPanel", needMat, new Vector2(0f, 100f), new Vector2(400f, 50f));
        CUIBuild.Image(goldPanel, Color.FromBytes(0, 0, 0, 90)).RaycastTarget = false;
        needGold = CUIBuild.Text(CUIBuild.Stretch("txtNeedGold", goldPanel), string.Empty, 30, Color.FromBytes(250, 220, 120));
        needGold.RichText = true;
        mat1 = CUIBuild.Place("tranNeedMat1", needMat, new Vector2(0f, -40f), new Vector2(400f, 160f));
        item1 = Mat(mat1, Vector2.Zero);
        // Placed on the same spot as mat1: Fill shows one of the two, mat1 with a centred item or
        // mat2 with a pair 80 to either side.
        mat2 = CUIBuild.Place("tranNeedMat2", needMat, new Vector2(0f, -40f), new Vector2(400f, 160f));
        item2 = Mat(mat2, new Vector2(-80f, 0f));
        item3 = Mat(mat2, new Vector2(80f, 0f));
    }

    /// <summary>Fills the gold line and the material widgets from the price (gold first, then one or two materials).</summary>
    public static void Fill(List<string[]> cost, Text? txtNeedGold, RectTransform? goldPanel, RectTransform? mat1, CEquipExMatItem? item1,
        RectTransform? mat2, CEquipExMatItem? item2, CEquipExMatItem? item3)
    {
        // An empty itemDId marks a widget as free. Without this reset, ids left from the last
        // price would make the search for a free widget fail.
        foreach (var item in new[] { item1, item2, item3 })
        {
            if (item is not null)
            {
                item.itemDId = string.Empty;
            }
        }
        foreach (var row in cost)
        {
            // A row is read as id, level and count, so a shorter one is skipped.
            if (row.Length < 3)
            {
                continue;
            }
            var count = CUtil.IntParse(row[2], 0);
            var level = CUtil.IntParse(row[1], 0);
            // Id 1 is the gold line. The text turns red when less is held than asked: with a price
            // of 500, 499 held is red and 500 is not.
            if (CUtil.IntParse(row[0], 0) == 1)
            {
                var held = CMain.playerData?.GetAllItemCount(row[0], level) ?? 0;
                if (txtNeedGold is not null)
                {
                    var text = CUtil.FormatLongToWestType(count);
                    txtNeedGold.Content = held < count
                        ? string.Format(CultureInfo.InvariantCulture, "<sprite=1><color=red>{0}</color>", text)
                        : string.Format(CultureInfo.InvariantCulture, "<sprite=1>{0}", text);
                }
                RefreshGoldLayout(txtNeedGold, goldPanel);
                continue;
            }
            // Two rows in all mean gold and one material. With three, the materials go to the
            // pair: the first to item2 and, once that carries an id, the second to item3. A
            // further material would find no free widget and not be shown.
            if (cost.Count == 2)
            {
                mat1?.SceneObject.SetActive(true);
                mat2?.SceneObject.SetActive(false);
                if (item1 is not null)
                {
                    CEquipExScreen.FillMat(item1, row[0], level, count);
                }
                continue;
            }
            mat1?.SceneObject.SetActive(false);
            mat2?.SceneObject.SetActive(true);
            var free = new[] { item2, item3 }.FirstOrDefault(i => i is not null && !CUtil.ValidString(i.itemDId));
            if (free is not null)
            {
                CEquipExScreen.FillMat(free, row[0], level, count);
            }
        }
    }

    /// <summary>
    /// Refreshes the text before the panel around it, so the outer layout works with the text's new
    /// size.
    /// </summary>
    public static void RefreshGoldLayout(Text? txtNeedGold, RectTransform? goldPanel)
    {
        if (txtNeedGold?.Transform is RectTransform t)
        {
            CUtil.ForceRefreshLayout(t);
        }
        if (goldPanel is not null)
        {
            CUtil.ForceRefreshLayout(goldPanel);
        }
    }

    /// <summary>Enables the button on a code of 0 or more; a missing material or missing gold says so.</summary>
    public static void ShowButtonState(SceneObject? button, CEquipExDescItem? matDesc, int r, string noMaterial, string noGold)
    {
        CUtil.SetButtonEnabled(button, r >= 0);
        // Codes -37 and -36 name the missing part of the price. Another negative code still
        // disables the button but hides this line, and a code of 0 or more hides it too.
        var text = r switch
        {
            -37 => noMaterial,
            -36 => noGold,
            _ => null,
        };
        matDesc?.SceneObject.SetActive(text is not null);
        if (text is not null)
        {
            matDesc?.SetText(text, CEquipExDescItem.ErrorColor);
        }
    }

    private static CEquipExMatItem Mat(RectTransform parent, Vector2 at)
    {
        var item = CUI.Create<CEquipExMatItem>("CEquipExMatItem", parent);
        ((RectTransform)item.Transform).AnchoredPosition = at;
        return item;
    }
}
