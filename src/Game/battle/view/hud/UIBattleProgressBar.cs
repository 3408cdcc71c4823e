/*
 * Feeds the dungeon progress widget of the battle HUD. On each frame OnUpdate pushes the battle's
 * reward sums into the bar through SetTimeLine, and whenever clockA runs out it rewrites the time
 * text. The first time the sum reaches the total, SetTimeLine calls DoFinishAni, which adds a
 * scaler and a fader to the bar's own object. The template fills the text and bar fields, but
 * pBattle has to be assigned from outside this class before updates do anything.
 */
using System.Globalization;
using System.Numerics;
using Coms;
using Engine;
using Engine.UI;

namespace arpg2;

/// <summary>
/// The dungeon's name and floor, the floor's progress (reward value of the monsters killed against the total, with a
/// blink the first time it fills) and the battle time; frozen once the battle has ended.
/// </summary>
public class UIBattleProgressBar : Component
{
    public CBattle? pBattle;
    public Text? txtName;
    public Text? txtTime;
    public CProgressBar? progressBar;
    public bool bProgressFinish;
    public CsTimeTickCount clockA = new(1f);

    /// <summary>Whole minutes and two-digit seconds, as 2:05.</summary>
    public static string TimeText(float n)
    {
        // For n = 125.7 this gives 2 minutes, then 125.7 - 120 = 5.7 floors to 5, shown as 2:05.
        // Minutes don't roll over into hours, so 3600 reads 60:00.
        var minutes = (int)MathF.Floor(n / 60f);
        var seconds = (int)MathF.Floor(n - (minutes * 60f));
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}", minutes, seconds);
    }

    public void SetTimeLine(float n, float total)
    {
        progressBar?.SetTimeLine(MathF.Min(n, total), total);
        // A total of zero doesn't count as full, so sums that are still empty start no blink; the
        // flag then keeps later frames from adding the animation again.
        if (!bProgressFinish && total > 0f && n >= total)
        {
            bProgressFinish = true;
            DoFinishAni();
        }
    }

    public void SetTimeText(float n)
    {
        if (txtTime is not null)
        {
            txtTime.Content = TimeText(n);
        }
    }

    public void DoFinishAni()
    {
        if (progressBar is null)
        {
            return;
        }
        var scaler = progressBar.SceneObject.AddComponent<UIBattleSequenceScaler>();
        scaler.AddPoint(Vector3.One);
        // The scale steps last 0.15 + 2.2 + 0.15 = 2.5, the same as the fader's 5 x (0.25 + 0.25),
        // so swelling and blinking end together.
        scaler.AddPoint(new Vector3(1.3f, 1.3f, 1.3f), 0.15f);
        scaler.AddPoint(new Vector3(1.3f, 1.3f, 1.3f), 2.1999998f);
        scaler.AddPoint(Vector3.One, 0.15f);
        if (progressBar.colorImage is { } fill)
        {
            var fader = progressBar.SceneObject.AddComponent<UIBattleSequenceFader>();
            fader.image = fill;
            fader.AddPoint(Vector3.One);
            for (var i = 0; i < 5; i++)
            {
                fader.AddPoint(Vector3.Zero, 0.25f);
                fader.AddPoint(Vector3.One, 0.25f);
            }
        }
    }

    protected override void OnStart()
    {
        if (progressBar is not null)
        {
            progressBar.bShowText = false;
            progressBar.bShowPercentText = true;
        }
        if (CMain.playerData is { } player && txtName is not null)
        {
            var dun = player.GetCurrInstanceId();
            txtName.Content = string.Format(CultureInfo.InvariantCulture, "{0}{1}", CInstanceDefine.GetInstanceShowName(dun), CInstanceDefine.GetInstanceLevelIndex(dun, player.GetCurrInstanceLevel()));
        }
        SetTimeText(0f);
    }

    protected override void OnUpdate()
    {
        if (pBattle is not { } battle || !battle || battle.nFinishFlag > 0)
        {
            return;
        }
        if (battle.plBattle is { } bat)
        {
            SetTimeLine(bat.sumMonsterRewardValue, bat.totalMonsterRewardValue);
        }
        if (clockA.IsTimeout(CssTimeCenter.deltaTime))
        {
            SetTimeText(CssTimeCenter.timeSinceStartup);
            clockA.Reset();
        }
    }
}
