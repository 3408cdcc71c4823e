/*
 * Moves a marker along a strip every frame according to the battle clock, and clears passed icons
 * only when clockA runs out, which is then reset.
 */
using Coms;
using Engine;
using Engine.UI;

namespace arpg2;

/// <summary>A strip whose marker crosses it during the first five minutes of battle time; passed batch icons go.</summary>
public class UIBattleSpawnTimeline : Component
{
    public const float Span = 300f;

    public Image? background;
    public Image? startPoint;
    public Image? endPoint;
    public Image? curPoint;
    public CImageClicker? goPoint;
    public CBattle? pBattle;
    /// <summary>
    /// Sorted by the time at which an icon is due, on the scale of NowTick; a key holds a single
    /// icon.
    /// </summary>
    public SortedDictionary<float, Image> monsterIcons = [];
    public CsTimeTickCount clockA = new(1f);

    protected override void OnStart() => goPoint?.SetCallback((_, _) => CUI.PopupTips("TODO: 直接跳到下只怪刷出点"), null);

    protected override void OnUpdate()
    {
        var t = CssTimeCenter.NowTick();
        var f = MathF.Min(1f, t / Span);
        if (curPoint is not null && Transform is RectTransform rt)
        {
            var w = rt.Rect.Width;
            var p = curPoint.Transform.LocalPosition;
            // Measured from the strip's centre: with a width of 600, time 75 gives f = 0.25 and X
            // = -150.
            curPoint.Transform.LocalPosition = p with { X = (f * w) - (w / 2f) };
        }
        if (!clockA.IsTimeout(CssTimeCenter.deltaTime))
        {
            return;
        }
        if (monsterIcons.Count > 0)
        {
            // The earliest entry; one icon at most goes per timeout, so others due wait.
            var first = monsterIcons.First();
            if (first.Key <= t)
            {
                monsterIcons.Remove(first.Key);
                if (first.Value)
                {
                    SceneObject.Destroy(first.Value.SceneObject);
                }
            }
        }
        clockA.Reset();
    }
}
