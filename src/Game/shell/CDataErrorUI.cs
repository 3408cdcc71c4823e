using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The screen start-up ends on when the design data cannot be read: which table, line, row and column, and why. The
/// game cannot run on broken tables, so the only way on is to quit.
/// </summary>
public class CDataErrorUI : CPanel
{
    public Text? txtTitle;

    public Text? txtMessage;

    public Text? txtWhere;

    [CTemplate("CDataErrorUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CDataErrorUI");
        root.StretchToParent();
        CUIBuild.Image(root, Color.FromBytes(20, 14, 16));
        var panel = CUIBuild.Place("panel", root, Vector2.Zero, new Vector2(1500f, 700f));
        CShellBuild.Frame(panel, Color.FromBytes(120, 70, 70));
        var ui = root.SceneObject.AddComponent<CDataErrorUI>();
        ui.txtTitle = CShellBuild.Label(panel, "txtTitle", new Vector2(0f, 260f), new Vector2(1300f, 80f), "设计数据错误，游戏无法启动", 52, Color.FromBytes(255, 170, 150));
        ui.txtTitle.Bold = true;
        ui.txtWhere = CShellBuild.Label(panel, "txtWhere", new Vector2(0f, 120f), new Vector2(1300f, 150f), string.Empty, 34, CShellBuild.Gold);
        ui.txtMessage = CShellBuild.Label(panel, "txtMessage", new Vector2(0f, -80f), new Vector2(1300f, 220f), string.Empty, 28, CShellBuild.Parchment);
        ui.txtMessage.RichText = false;
        // A cell can be a long list: the message gets smaller rather than run over the lines and the button
        // around it (the log keeps it whole).
        ui.txtMessage.ShrinkToFit(14);
        ui.txtMessage.VerticalOverflow = VerticalWrapMode.Truncate;
        var quit = CShellBuild.Button("btnQuit", panel, new Vector2(0f, -270f), new Vector2(300f, 96f), "退出", 38);
        ui.buttons.Add(quit.SceneObject);
        return root.SceneObject;
    }

    /// <summary>Opens the screen on layer 14 for the error.</summary>
    public static CDataErrorUI Show(CDesignDataException error)
    {
        var ui = CUI.Create<CDataErrorUI>("CDataErrorUI", CUI.LAYER_TIPS);
        ui.SetError(error);
        return ui;
    }

    public void SetError(CDesignDataException error)
    {
        ArgumentNullException.ThrowIfNull(error);
        var where = "表 <color=#FFFFFF>" + error.Table + "</color>";
        if (error.Line > 0)
        {
            where += "   行 <color=#FFFFFF>" + error.Line.ToString(CultureInfo.InvariantCulture) + "</color>";
        }
        if (error.RowKey is not null)
        {
            where += "\n键 <color=#FFFFFF>" + error.RowKey + "</color>";
        }
        if (error.Column is not null)
        {
            where += (error.RowKey is null ? "\n" : "   ") + "列 <color=#FFFFFF>" + error.Column + "</color>";
        }
        if (txtWhere is not null)
        {
            txtWhere.Content = where;
        }
        if (txtMessage is not null)
        {
            txtMessage.Content = error.Message;
        }
    }

    public override void OnClickButton(int index)
    {
        if (index == 0)
        {
            EngineHost.Current?.RequestQuit();
        }
    }
}
