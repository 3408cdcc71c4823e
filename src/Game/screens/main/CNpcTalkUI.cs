/*
 * Runs as a small state machine in OnUpdate. AddTalk fills the queue, StartTalk, handed to the
 * show animation, releases it, and NextTalk moves one text into talkString, which OnUpdate copies
 * to the label. An empty talkString means the box is idle; talkCharIndex and intervalTime hold the
 * progress within a text.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A talk box that types its queued texts one character at a time; a tap speeds the current text up fivefold.
/// About a second passes between two texts.
/// </summary>
public class CNpcTalkUI : CPanel
{
    public const string TemplateName = "CNpcTalkUI";

    public Queue<string> listTalk = new();

    public Text? txtTalk;

    /// <summary>
    /// Seconds per character before the division by talkSpeedRate: 0.05 normally, 0.01 after a tap.
    /// OnUpdate adds at most one character a frame, so the frame rate caps the fast speed.
    /// </summary>
    public float talkSpeed = 0.05f;

    public float talkSpeedRate = 1f;

    public string talkString = string.Empty;

    public int talkCharIndex = -1;

    public float intervalTime;

    private bool started;

    [CTemplate(TemplateName)]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root(TemplateName);
        root.AnchorMin = new Vector2(0.5f, 0f);
        root.AnchorMax = new Vector2(0.5f, 0f);
        root.Pivot = new Vector2(0.5f, 0f);
        root.AnchoredPosition = new Vector2(0f, 40f);
        root.SizeDelta = new Vector2(1400f, 220f);
        CUIBuild.Image(root, Color.FromBytes(24, 20, 18, 230), "ui3_win_frame_bg").Type = ImageType.Sliced;
        var ui = root.SceneObject.AddComponent<CNpcTalkUI>();
        ui.txtTalk = CUIBuild.Text(CUIBuild.Place("txtTalk", root, Vector2.Zero, new Vector2(1320f, 180f)), string.Empty, 36, CUIBuild.DialogTextColor, TextAnchor.UpperLeft);
        return root.SceneObject;
    }

    protected override void OnStart() => DoAniShow("bottom", 0.1f, StartTalk, 200f);

    public void Init(string initTalk) => AddTalk(initTalk, true);

    public void ClearTalk() => listTalk.Clear();

    /// <summary>Queues a text; without <paramref name="isRepeat"/> the text shown or being typed is refused.</summary>
    public bool AddTalk(string talk, bool isRepeat)
    {
        // Both comparisons are needed: while typing, the label holds only the beginning of the
        // text, and once it is finished talkString is empty again. Texts still waiting in the
        // queue are not compared.
        if (!isRepeat && (talk == talkString || talk == (txtTalk?.Content ?? string.Empty)))
        {
            return false;
        }
        listTalk.Enqueue(talk);
        return true;
    }

    public void StartTalk()
    {
        started = true;
        if (txtTalk is not null)
        {
            txtTalk.Content = string.Empty;
        }
        talkSpeedRate = 1f;
        talkString = string.Empty;
        talkCharIndex = -1;
        intervalTime = 0f;
        NextTalk();
    }

    private void NextTalk()
    {
        if (listTalk.Count > 0)
        {
            talkString = listTalk.Dequeue();
        }
    }

    protected override void OnUpdate()
    {
        if (!started)
        {
            return;
        }
        if (talkString.Length == 0)
        {
            // A text queued while the box was idle starts too, not only one queued before the last ended.
            if (listTalk.Count > 0)
            {
                NextTalk();
            }
            // An empty queued text is used up here, and the next frame takes the one after it.
            if (talkString.Length == 0)
            {
                return;
            }
        }
        // Reached only with a text in hand, so tapping an idle box does nothing, while a tap in
        // the pause already speeds up the text that follows.
        if (Input.GetKeyUp(KeyCode.Mouse0) || Input.Touches.Count > 0)
        {
            talkSpeedRate = 5f;
        }
        intervalTime += Time.DeltaTime;
        if (intervalTime < talkSpeed / talkSpeedRate)
        {
            return;
        }
        var next = talkCharIndex < 0 ? 0 : talkCharIndex;
        if (next < talkString.Length && txtTalk is not null)
        {
            // The previous text stays readable through the pause and goes only when the first new
            // character arrives.
            if (next == 0)
            {
                txtTalk.Content = string.Empty;
            }
            txtTalk.Content += talkString[next];
            talkCharIndex = next + 1;
            intervalTime = 0f;
        }
        if (talkCharIndex >= talkString.Length)
        {
            talkSpeedRate = 1f;
            talkString = string.Empty;
            talkCharIndex = -1;
            // The negative start is the pause: one second to climb back to zero, then the usual
            // 0.05 for the first character.
            intervalTime = -1f;
            NextTalk();
        }
    }
}
