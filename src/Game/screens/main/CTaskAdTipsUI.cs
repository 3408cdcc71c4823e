/*
 * Counts down the wait between two videos and closes itself when the wait is over. OnStart works
 * out the remaining seconds once from server time; after that OnUpdate takes one off for each
 * second of frame time and SetText rewrites the message.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The countdown until the next video may be watched; it closes at 0, on a tap on its backdrop, or with either button.</summary>
public class CTaskAdTipsUI : CPanel
{
    public Text? txtTips;

    public float clock;

    public double totalSec;

    [CTemplate("CTaskAdTipsUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CTaskAdTipsUI");
        root.StretchToParent();
        CUIBuild.Veil(root, Color.FromBytes(0, 0, 0, 150));
        var frame = CUIBuild.Place("frame", root, Vector2.Zero, new Vector2(760f, 360f));
        CUIBuild.Image(frame, Color.White, "ui3_win_frame_bg");
        var ui = root.SceneObject.AddComponent<CTaskAdTipsUI>();
        ui.txtTips = CUIBuild.Text(CUIBuild.Place("txtTips", frame, new Vector2(0f, 40f), new Vector2(680f, 200f)), string.Empty, 32, CUIBuild.DialogTextColor);
        ui.txtTips.VerticalOverflow = VerticalWrapMode.Overflow;
        ui.buttons.Add(CUIBuild.PanelButton("ok", frame, new Vector2(0f, -120f), new Vector2(220f, 76f), "确定").SceneObject);
        ui.buttons.Add(CUIBuild.PanelButton("close", frame, new Vector2(330f, 130f), new Vector2(80f, 70f), "X", "ui3_button1").SceneObject);
        return root.SceneObject;
    }

    public override void OnClickButton(int index)
    {
        if (index is 0 or 1)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    protected override void OnStart()
    {
        SetBlackAsBack();
        var last = CMain.playerData?.GetLastPlayAdTime() ?? DateTime.MinValue;
        // The rest is the interval minus the time since the last video: with an interval of 60, a
        // video watched 20 seconds ago leaves 40. Without a player the last time is
        // DateTime.MinValue, so the rest is far below zero and the panel closes at its first
        // one-second step.
        totalSec = CTaskDefine.adTaskSpaceTime - (CServerTime.GetServerTime() - last).TotalSeconds;
        SetText();
    }

    protected override void OnUpdate()
    {
        clock += Time.DeltaTime;
        if (clock < 1f)
        {
            return;
        }
        clock = 0f;
        totalSec -= 1;
        SetText();
        if (totalSec <= 0)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    private void SetText()
    {
        // A negative rest isn't written, so the last text stays until the panel is gone.
        if (totalSec < 0 || txtTips is null)
        {
            return;
        }
        // The tip text is the format string and the seconds are its argument; the cast drops the
        // fraction, so 39.7 shows as 39.
        txtTips.Content = string.Format(CultureInfo.InvariantCulture, "\n" + CTipsCode.GetTipsMsg(CEnum.TIPS.TASK_AD_PLAY_TIME) + "\n\n", ((int)totalSec).ToString(CultureInfo.InvariantCulture));
    }
}
