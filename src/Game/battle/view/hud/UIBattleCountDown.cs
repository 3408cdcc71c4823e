/*
 * Shows a countdown in one of two panels, one for monster spawns and one for the end of a battle,
 * both driven by the same clock. A start method picks the panel and passes to Begin, which loads
 * the shared fields and draws the first number; OnUpdate then lowers the time each frame and
 * redraws only when the whole second changes. Starting again while a count runs overwrites its
 * time and callback.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace arpg2;

/// <summary>
/// A banner that counts whole seconds down on the battle clock, shows 0 (the message unformatted) for one more
/// second, then closes and calls back.
/// </summary>
public class UIBattleCountDown : Component
{
    public CBattle? pBattle;
    public CanvasGroup? canvasGroup;
    public RectTransform? tranCommonPanel;
    public Text? txtTips;
    public RectTransform? tranFinishPanel;
    public Text? txtFinishCount;
    public CUtil.NormalCallbackFunc? cb;
    public float countDownSec;
    public UIBattleSequenceScaler? scaler;
    public int currSec;
    public CEnum.TIPS enumTips;

    /// <summary>
    /// Once true, OnUpdate stands still, so a running count neither moves on nor calls back.
    /// </summary>
    private bool Ended => pBattle is { } b && b && b.nFinishFlag > 0;

    public void SetMonsterSpawnCountDown(float sec, CUtil.NormalCallbackFunc? callback)
    {
        if (sec <= 0f || Ended)
        {
            return;
        }
        tranCommonPanel?.SceneObject.SetActive(true);
        tranFinishPanel?.SceneObject.SetActive(false);
        enumTips = CEnum.TIPS.INSTANCE_COUNT_DOWN;
        Begin(sec, callback);
    }

    public void SetBattleFinishCountDown(float sec, CUtil.NormalCallbackFunc? callback)
    {
        tranCommonPanel?.SceneObject.SetActive(false);
        tranFinishPanel?.SceneObject.SetActive(true);
        Begin(sec, callback);
    }

    private void Begin(float sec, CUtil.NormalCallbackFunc? callback)
    {
        countDownSec = sec;
        // Rounded up, so 2.5 shows 3 at once and changes to 2 when 2.0 seconds are left.
        currSec = (int)MathF.Ceiling(sec);
        cb = callback;
        ShowTips(true);
        UpdateTips(currSec);
        DoShowAni();
    }

    public void ShowTips(bool flag)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = flag ? 1f : 0f;
        }
    }

    public void UpdateTips(int sec)
    {
        var text = CTipsCode.GetTipsMsg(enumTips);
        if (sec <= 0)
        {
            if (!string.IsNullOrEmpty(text) && txtTips is not null)
            {
                txtTips.Content = text;
            }
            return;
        }
        if (tranFinishPanel is not null && tranFinishPanel.SceneObject.ActiveSelf)
        {
            // The finish panel takes the bare number; the common panel puts it into the tip text.
            if (txtFinishCount is not null)
            {
                txtFinishCount.Content = sec.ToString(CultureInfo.InvariantCulture);
            }
        }
        else if (!string.IsNullOrEmpty(text) && txtTips is not null)
        {
            txtTips.Content = BattleFormat(text, sec);
        }
    }

    private static string BattleFormat(string text, int sec)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, sec);
        }
        catch (FormatException)
        {
            // A tip with a broken placeholder is shown as it stands instead of throwing in the
            // frame update.
            return text;
        }
    }

    public void DoShowAni()
    {
        // The points are added only when the scaler is made; later starts just replay it,
        // otherwise each would add the three points again.
        if (scaler is null)
        {
            scaler = SceneObject.AddComponent<UIBattleSequenceScaler>();
            scaler.AddPoint(Vector3.One);
            scaler.AddPoint(new Vector3(1.3f, 1.3f, 1.3f), 0.1f);
            scaler.AddPoint(Vector3.One, 0.1f);
        }
        scaler.Restart();
    }

    protected override void OnCreate()
    {
        tranFinishPanel?.SceneObject.SetActive(false);
        ShowTips(false);
    }

    protected override void OnUpdate()
    {
        if (Ended || countDownSec <= -1f)
        {
            return;
        }
        countDownSec -= CssTimeCenter.deltaTime;
        var s = (int)MathF.Ceiling(countDownSec);
        // Between 0 and -1 the ceiling is 0, so 0 stays up for that last second; at -1 the result
        // is negative and is not drawn.
        if (s >= 0 && s != currSec)
        {
            currSec = s;
            UpdateTips(s);
        }
        if (countDownSec <= -1f)
        {
            ShowTips(false);
            // The time is now at or below -1, so the check at the top keeps this from running
            // twice, unless the callback begins a new count.
            cb?.Invoke();
        }
    }
}
