/*
 * Opens only in GM mode, and takes both its item list and its count from outside the class's own
 * fields. Creation resets the stepper to 1 and binds its six buttons; the start step then fills
 * the grid from the design table. A click on an item reads the count back from the stepper's
 * display, so that display is the one state the steppers and the grant share.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The zero-gold item giver: one button per row of the debug table of zero-gold items grants that item, in the
/// count of the stepper, without a cost or a capacity check.
/// </summary>
public class CDebugUI_SongItem : CDebugPanel
{
    /// <summary>The most one click grants; a debug count beyond it only floods the bag.</summary>
    public const int MaxCount = 9999;

    public Transform? buttonContainer;

    public RectTransform? buttonTemplate;

    public Transform? countPanel;

    public static void CreateDebugUI()
    {
        // Checked before the panel is made, so a refusal builds nothing; the base class checks
        // again for openers that skip this method.
        if (CDebugControls.InGmMode("CDebugUI_SongItem"))
        {
            CUI.Create<CDebugUI_SongItem>("CDebugUI_SongItem", CUI.LAYER_UI_LAYER2);
        }
    }

    [CTemplate("CDebugUI_SongItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CDebugBuild.Frame("CDebugUI_SongItem", new Vector2(1300f, 800f), "零元购");
        var ui = root.SceneObject.AddComponent<CDebugUI_SongItem>();
        // Must go into the list first, because OnClickButton closes the panel on index 0.
        ui.buttons.Add(CDebugBuild.Button("Close", root, new Vector2(580f, 364f), new Vector2(110f, 56f), "关闭").SceneObject);
        ui.countPanel = CDebugBuild.SubPanel(root, "countPanel", new Vector2(0f, 270f), new Vector2(1240f, 80f), "数量", ["-10", "-5", "-1", "+1", "+5", "+10"], 6, true, "1");
        var container = CUIBuild.Place("buttonContainer", root, new Vector2(0f, -80f), new Vector2(1240f, 560f));
        var grid = container.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(190f, 56f);
        grid.Spacing = new Vector2(10f, 10f);
        ui.buttonContainer = container;
        // Placed under the root, not the container, so the grid gives it no cell; OnStart reads
        // its size for the item buttons.
        ui.buttonTemplate = CDebugBuild.Button("buttonTemplate", root, Vector2.Zero, new Vector2(190f, 56f), string.Empty, 24);
        return root.SceneObject;
    }

    protected override void OnCreateInGm()
    {
        buttonTemplate?.SceneObject.SetActive(false);
        CDebugControls.SetValue(countPanel, 1);
        // Same order as the labels BuildTemplate gives the count panel, whose buttons are bound
        // from number 1, hence i + 1.
        int[] steps = [-10, -5, -1, 1, 5, 10];
        for (var i = 0; i < steps.Length; i++)
        {
            // Copied per pass: a handler that read steps[i] on a click would find i at 6, past the
            // end of the array.
            var step = steps[i];
            // The clamp holds the count in range: from 1, +10 shows 11; from 3, -5 gives -2 and
            // shows 1.
            CDebugControls.Bind(countPanel, i + 1, () => CDebugControls.SetValue(countPanel, Math.Clamp(CDebugControls.GetValue(countPanel) + step, 1, MaxCount)));
        }
    }

    protected override void OnStart()
    {
        if (buttonContainer is null || buttonTemplate is null)
        {
            return;
        }
        foreach (var row in CDebugZeroGoldSellItemDesignData.arrayDesignData.Values)
        {
            var button = CDebugBuild.Button("Button", buttonContainer, Vector2.Zero, buttonTemplate.SizeDelta, row.Item, 24);
            var name = row.Item;
            CDebugControls.Bind(button, () => Give(name));
        }
    }

    public override void OnClickButton(int index)
    {
        if (index == 0)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    /// <summary>Grants the shown count of the item of the first row named <paramref name="itemName"/>.</summary>
    public void Give(string itemName)
    {
        if (CMain.playerData is not { } player || CDebugZeroGoldSellItemDesignData.GetDataByIndex(itemName) is not { } row)
        {
            return;
        }
        // Clamped here too, since the count comes from the display and not from a checked field.
        var count = Math.Clamp(CDebugControls.GetValue(countPanel), 1, MaxCount);
        var reward = new CRewardData(CCodeDictProcessData.EnToEnum(row.Type), CDebugControls.Int(row._Key, 0).ToString(System.Globalization.CultureInfo.InvariantCulture), count, 0, 1);
        reward.FixItemQualityAndLevel();
        player.SendRewardsNotLimit([reward]);
    }

    public static string GetButtonText(Transform? panel, int number) => CDebugControls.GetButtonText(panel, number);

    public static void SetButtonText(Transform? panel, int number, string text) => CDebugControls.SetButtonText(panel, number, text);
}
