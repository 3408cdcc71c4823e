/*
 * Builds the chest marker in two variants and animates its icon. Both templates go through Build
 * and differ in tint and in the count badge, so txtCount is null on the second and the count
 * methods allow for that. After creation the caller starts DoRewardItemAni, which ends by calling
 * DoIdleAni, or DoIdleAni directly. The animations work on the icon alone, so the root and its tap
 * square stay still.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The chest marker beside a town node: "CMapRewardItem" counts the three-star chests waiting, "CMapRewardItem2"
/// marks the self-choice chest of the town's dungeon. It pops in once and then bobs.
/// </summary>
public class CMapRewardItem : Component
{
    public const string TemplateName = "CMapRewardItem";

    public const string TemplateName2 = "CMapRewardItem2";

    public Text? txtCount;

    public Transform? tranImageIcon;

    public CSequenceMgrEx? seqMgr;

    [CTemplate(TemplateName)]
    private static SceneObject BuildTemplate() => Build(TemplateName, true);

    [CTemplate(TemplateName2)]
    private static SceneObject BuildTemplate2() => Build(TemplateName2, false);

    private static SceneObject Build(string name, bool withCount)
    {
        var root = CUIBuild.Root(name);
        root.SizeDelta = new Vector2(96f, 96f);
        // The pivot is the middle of the left edge, so a marker placed on a node's right edge
        // extends away from the node.
        root.Pivot = new Vector2(0f, 0.5f);
        // The whole square takes the tap.
        CUIBuild.Image(root, Color.FromBytes(0, 0, 0, 0));
        var ui = root.SceneObject.AddComponent<CMapRewardItem>();
        var icon = CUIBuild.Stretch("tranImageIcon", root);
        // The item table is keyed by the number as text. A missing row or an empty image name
        // falls back to "Item_chest" below.
        var chest = CItemsDesignData.GetData(((int)CEnum.ITEM.CHESTZIXUAN).ToString(CultureInfo.InvariantCulture))?.Image;
        var image = CUIBuild.Image(icon, withCount ? Color.White : Color.FromBytes(255, 226, 150), string.IsNullOrEmpty(chest) ? "Item_chest" : chest);
        image.RaycastTarget = false;
        ui.tranImageIcon = icon;
        if (withCount)
        {
            var badge = CUIBuild.Place("badge", root, new Vector2(34f, 34f), new Vector2(40f, 40f));
            CUIBuild.Image(badge, Color.FromBytes(220, 40, 36), "ui3_redpoint").RaycastTarget = false;
            ui.txtCount = CUIBuild.Text(CUIBuild.Stretch("txtCount", badge), string.Empty, 26, Color.White);
            ui.txtCount.RaycastTarget = false;
        }
        return root.SceneObject;
    }

    protected override void OnCreate() => seqMgr = CSequenceMgrEx.Create(this);

    public void SetCount(int count)
    {
        if (txtCount is not null)
        {
            txtCount.Content = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    public string CountText() => txtCount?.Content ?? string.Empty;

    /// <summary>The pop: from nothing to 1.5 and back to 1, a shake, then the bob.</summary>
    public void DoRewardItemAni()
    {
        if (tranImageIcon is null || seqMgr is null)
        {
            return;
        }
        // Set before the first wait, so the icon is not seen at full size ahead of the pop.
        tranImageIcon.LocalScale = new Vector3(0f, 0f, 1f);
        var seq = seqMgr.Seq(1);
        seq.AppendInterval(0.2f);
        seq.Append(CTweenSafe.SafeDOScale(tranImageIcon, new Vector3(1.5f, 1.5f, 1f), 0.2f).SetEase(CTweenSafe.EASE_OUTEXPO));
        seq.Append(CTweenSafe.SafeDOScale(tranImageIcon, Vector3.One, 0.1f).SetEase(CTweenSafe.EASE_OUTEXPO));
        // The shake gets sequence 2, leaving the timing of sequence 1 alone. It starts at 0.2 +
        // 0.2 + 0.1 = 0.5 s, and the bob follows 1.8 s later, at 2.3 s.
        seq.AppendCallback(() => CUIAniHelper.DoRewardShakeAni(seqMgr.Seq(2), tranImageIcon, false));
        seq.AppendInterval(1.8f);
        seq.AppendCallback(DoIdleAni);
    }

    public void DoIdleAni()
    {
        if (tranImageIcon is null || seqMgr is null)
        {
            return;
        }
        // The height at the start is the centre of the bob. Each 2 s cycle goes 2 up, 4 down and 2
        // up again, ending at y so that the endless loop repeats without a jump.
        var y = tranImageIcon.LocalPosition.Y;
        var seq = seqMgr.Seq(1);
        seq.Append(CTweenSafe.SafeDOLocalMoveY(tranImageIcon, y + 2f, 0.5f));
        seq.Append(CTweenSafe.SafeDOLocalMoveY(tranImageIcon, y - 2f, 1f));
        seq.Append(CTweenSafe.SafeDOLocalMoveY(tranImageIcon, y, 0.5f));
        seq.SetLoops(-1, 0);
    }
}
