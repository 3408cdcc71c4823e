/*
 * Lays out a floor panel's frame, close button and button grid, and later writes the floor numbers
 * on the grid. Build puts only the close button into the panel's list, at index 0. The grid is
 * handed over in buttonsContainer, and the panel appends its buttons to the list before it calls
 * Label.
 */
using System.Globalization;
using System.Numerics;
using Engine;

/// <summary>The template and the labels of the pickers made of floor buttons.</summary>
internal static class CDebugFloorPicker
{
    public static SceneObject Build<T>(string name, string title, int count, int columns)
        where T : CDebugFloorPanel, new()
    {
        // Rounds up, so a part-filled last row still gets its height: 12 buttons in 6 columns give
        // 17 / 6 = 2 rows.
        var rows = (count + columns - 1) / columns;
        var cell = new Vector2(120f, 64f);
        var size = new Vector2((columns * cell.X) + 80f, (rows * cell.Y) + 180f);
        var root = CDebugBuild.Frame(name, size, title);
        var ui = root.SceneObject.AddComponent<T>();
        ui.buttons.Add(CDebugBuild.Button("Close", root, new Vector2((size.X / 2f) - 70f, (size.Y / 2f) - 36f), new Vector2(110f, 56f), "关闭").SceneObject);
        var grid = CDebugBuild.ButtonGrid(root, "buttonsContainer", new Vector2(0f, -30f), new Vector2(columns * cell.X, rows * cell.Y), count, columns, cell);
        ui.buttonsContainer = grid;
        return root.SceneObject;
    }

    /// <summary>Button i (from 1) shows 5·i up to <paramref name="labelled"/>; later buttons are hidden.</summary>
    public static void Label(List<SceneObject> buttons, int labelled)
    {
        for (var i = 1; i < buttons.Count; i++)
        {
            if (i > labelled)
            {
                buttons[i].SetActive(false);
                continue;
            }
            if (CDebugControls.ButtonText(buttons[i].Transform) is { } text)
            {
                text.Content = (5 * i).ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
