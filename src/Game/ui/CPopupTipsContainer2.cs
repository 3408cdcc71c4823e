/*
 * Queues toast texts and shows them as a stacked column that feeds itself from the update loop.
 * PopupTips only queues; OnUpdate then starts a toast when none is rising, ages and removes the
 * shown ones, moves the newest, and restacks the older ones on top of it. The two queues are read
 * in step, so they must be filled and emptied together. Once nothing is queued or shown, the
 * column destroys its own object.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The second, older toast column: a toast starts below the newest one and rises to the column's place in
/// <see cref="moveSec"/>, pushing the older ones up; each lives <see cref="liveSec"/>.
/// No screen raises toasts through it; the tips layer uses <see cref="CPopupTipsContainer3"/>.
/// </summary>
public class CPopupTipsContainer2 : Component
{
    public const float ONE_LINE_HEIGHT = 80f;
    public const float liveSec = 2f;
    public const float moveSec = 0.5f;

    public enum TipsAction
    {
        MOVING = 0,
        STOPING = 1,
    }

    public List<string> waitDq = [];

    /// <summary>The inline picture size of the toast at the same place, as decimal text; empty for none.</summary>
    public List<string> extendParam = [];

    /// <summary>Oldest first.</summary>
    public List<TipsStruct> tipss = [];

    public void PopupTips(string str, float imageRelativeSize)
    {
        waitDq.Add(str ?? string.Empty);
        // A size of 0 is stored as "0", not as empty text, so it still takes the path that sets
        // the picture size.
        extendParam.Add(imageRelativeSize.ToString(CultureInfo.InvariantCulture));
    }

    public CPopupTips CreateTipsTransform(string str) => CreateTipsTransform(str, 0f, false);

    public CPopupTips CreateTipsTransform(string str, float imageRelativeSize) => CreateTipsTransform(str, imageRelativeSize, true);

    public void ApplyTipsTransform(CPopupTips tips, float initY)
    {
        ArgumentNullException.ThrowIfNull(tips);
        tips.Transform.SetParent(Transform, false);
        tips.Transform.LocalPosition = new Vector3(0f, initY, 0f);
        tipss.Add(new TipsStruct { pTips = tips, sec = 0f, acting = TipsAction.MOVING, initY = initY });
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (waitDq.Count > 0 && !tipss.Exists(t => t.acting == TipsAction.MOVING))
        {
            var param = extendParam.Count > 0 ? extendParam[0] : string.Empty;
            var tips = param.Length > 0 ? CreateTipsTransform(waitDq[0], CUtil.FloatParse(param, 0f)) : CreateTipsTransform(waitDq[0]);
            // Positions are centres: a toast 80 high starts at -80, one 120 high at -20 - 80 =
            // -100. A newest toast 120 high lowers that by another 20.
            var initY = ((HeightOf(tips) - ONE_LINE_HEIGHT) * -0.5f) - ONE_LINE_HEIGHT;
            if (tipss.Count > 0 && tipss[^1].pTips is { } last && last)
            {
                initY += (HeightOf(last) - ONE_LINE_HEIGHT) * -0.5f;
            }
            ApplyTipsTransform(tips, initY);
            waitDq.RemoveAt(0);
            if (extendParam.Count > 0)
            {
                extendParam.RemoveAt(0);
            }
        }
        // Runs backwards so that RemoveAt does not skip an entry. A rising toast gets its time
        // further down instead, so none is aged twice in a frame.
        for (var i = tipss.Count - 1; i >= 0; i--)
        {
            var t = tipss[i];
            if (t.sec >= liveSec)
            {
                tipss.RemoveAt(i);
                if (t.pTips is { } gone && gone)
                {
                    SceneObject.Destroy(gone.SceneObject);
                }
            }
            else if (t.sec >= moveSec)
            {
                t.acting = TipsAction.STOPING;
                t.sec += dt;
            }
        }
        if (tipss.Count > 0 && tipss[^1] is { acting: TipsAction.MOVING } newest)
        {
            newest.sec += dt;
            if (newest.pTips is { } top && top)
            {
                // The factor 2 is 1 / moveSec and must change with it: from -80, the toast is at
                // -40 after 0.25 s and at 0 from 0.5 s on.
                top.Transform.LocalPosition = new Vector3(0f, newest.initY * (1f - MathF.Min(1f, newest.sec * 2f)), 0f);
            }
            // Goes from new to old, because each toast is placed on the one after it, which must
            // already have moved.
            for (var i = tipss.Count - 2; i >= 0; i--)
            {
                if (tipss[i].pTips is { } older && older && tipss[i + 1].pTips is { } after && after)
                {
                    var y = after.Transform.LocalPosition.Y + (HeightOf(after) / 2f) + (HeightOf(older) / 2f);
                    older.Transform.LocalPosition = older.Transform.LocalPosition with { Y = y };
                }
            }
        }
        if (waitDq.Count == 0 && tipss.Count == 0)
        {
            SceneObject.DestroyImmediate(SceneObject);
        }
    }

    private static float HeightOf(CPopupTips tips) => tips.Transform is RectTransform rt ? rt.Rect.Height : 0f;

    private CPopupTips CreateTipsTransform(string str, float imageRelativeSize, bool withSize)
    {
        var tips = CUI.Create<CPopupTips>("CPopupTips", Transform);
        if (withSize)
        {
            tips.SetImageRelativeSize(imageRelativeSize);
        }
        // The text must be set before the layout refresh, since OnUpdate reads the toast's height
        // as soon as this returns.
        tips.SetText(str);
        CPopupTipsContainer3.RefreshLayout(tips);
        return tips;
    }

    /// <summary>One toast on screen: its age in seconds, whether it still rises, and where it started.</summary>
    public class TipsStruct
    {
        public CPopupTips? pTips;

        public float sec;

        public TipsAction acting = TipsAction.MOVING;

        public float initY = -80f;
    }
}
