using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The tip of a held buff icon: name and description beside the finger, kept below the screen's top.</summary>
public class UIBattleBuffTips : Component
{
    public Text? txtName;
    public Text? txtTips;
    public Vector3 pos;
    public string dir = "right";

    protected override void OnStart()
    {
        if (Transform is not RectTransform rt)
        {
            return;
        }
        if (txtName is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(txtName.RectTransform);
        }
        if (txtTips is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(txtTips.RectTransform);
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
        var scale = rt.LossyScale;
        var x = dir == "right" ? pos.X + (100f * scale.X) : pos.X - ((rt.Rect.Width * scale.X) + (80f * scale.X));
        rt.Position = new Vector3(x, pos.Y, 0f);
        var top = Screen.Height - (20f * scale.Y);
        if (CUtil.GetMaxPosY(rt) > top)
        {
            // Top edge on the line whatever the pivot (the design subtracted height x pivot, right only for a centred pivot).
            rt.Position = new Vector3(x, top - (rt.Rect.Height * scale.Y * (1f - rt.Pivot.Y)), 0f);
        }
    }
}
