/*
 * Builds an information popup in code and fills it on request. The template method creates the
 * veil, frame, texts and button and stores them on the component, callers then pass strings
 * through SetTitle and SetMsg, and button 0 destroys the panel.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>An information popup: a title and a message, closed by its button (0) or a tap beside it.</summary>
public class CCardSystemIntroUI : CPanel
{
    public Text? textTitle;

    public Text? textMsg;

    [CTemplate("CCardSystemIntroUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CCardSystemIntroUI");
        root.StretchToParent();
        CUIBuild.Veil(root, Color.FromBytes(0, 0, 0, 150));
        var ui = root.SceneObject.AddComponent<CCardSystemIntroUI>();
        var frame = CUIBuild.Place("frame", root, Vector2.Zero, new Vector2(900f, 560f));
        CUIBuild.Image(frame, Color.White, "ui3_win_frame_bg").Type = ImageType.Sliced;
        ui.preventClicks.Add(frame);
        ui.textTitle = CUIBuild.Text(CUIBuild.Place("textTitle", frame, new Vector2(0f, 220f), new Vector2(700f, 60f)), string.Empty, 40, CUIBuild.DialogTitleColor);
        ui.textMsg = CUIBuild.Text(CUIBuild.Place("textMsg", frame, new Vector2(0f, 10f), new Vector2(800f, 320f)), string.Empty, 28, CUIBuild.DialogTextColor, TextAnchor.UpperLeft);
        // Rich text lets the message carry markup tags, and wrapping keeps long lines inside the
        // 800-wide box.
        ui.textMsg.RichText = true;
        ui.textMsg.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // As the first entry in the list this button gets index 0, which OnClickButton and the
        // sound lookup in OnStart both use.
        ui.buttons.Add(CUIBuild.PanelButton("ok", frame, new Vector2(0f, -220f), new Vector2(220f, 76f), "知道了").SceneObject);
        return root.SceneObject;
    }

    public void SetTitle(string str) => Set(textTitle, str);

    public void SetMsg(string str) => Set(textMsg, str);

    public override void OnClickButton(int index)
    {
        if (index == 0)
        {
            DestroySelf();
        }
    }

    protected override void OnStart()
    {
        SetBlackAsBack();
        GetButtonClicker(0)?.clickerSound?.SetCancelSoundType();
    }

    /// <summary>
    /// A text that is not wired up is skipped, so the setters do nothing then instead of throwing.
    /// </summary>
    private static void Set(Text? text, string str)
    {
        if (text is not null)
        {
            text.Content = str;
        }
    }
}
