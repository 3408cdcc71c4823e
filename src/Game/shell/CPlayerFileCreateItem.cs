/*
 * A card of the job picker: a head picture with two overlays, one marking selection and one
 * marking a lock. The template builds both overlays switched off, and whoever creates the card
 * then fills in the job id and picture and switches the overlays through the two setters.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One job card of the job picker: the job's head picture, a selection mark and a lock mark.</summary>
public class CPlayerFileCreateItem : Component
{
    /// <summary>The job's design id (its number as text); empty until set.</summary>
    public string jobDId = string.Empty;

    public Transform? tranSelectPanel;

    public Transform? tranLockPanel;

    public Image? imgJob;

    [CTemplate("CPlayerFileCreateItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CPlayerFileCreateItem");
        root.SizeDelta = new Vector2(200f, 200f);
        CUIBuild.Image(root, Color.FromBytes(40, 44, 62), "ui3_head_frame");
        var item = root.SceneObject.AddComponent<CPlayerFileCreateItem>();
        item.imgJob = CShellBuild.Picture(CUIBuild.Place("imgJob", root, Vector2.Zero, new Vector2(184f, 184f)), "ui3_job_head_warrior");
        var select = CUIBuild.Stretch("tranSelectPanel", root);
        // Offsets of 8 push the mark outside the card on every side, so the 200 by 200 card gets a
        // 216 by 216 frame.
        select.OffsetMin = new Vector2(-8f, -8f);
        select.OffsetMax = new Vector2(8f, 8f);
        CShellBuild.Picture(select, "rect_bold_select", CShellBuild.Gold);
        select.SceneObject.SetActive(false);
        item.tranSelectPanel = select;
        var lockPanel = CUIBuild.Stretch("tranLockPanel", root);
        // The shade takes no raycasts, so it does not block clicks meant for the card.
        CUIBuild.Image(lockPanel, Color.FromBytes(0, 0, 0, 150)).RaycastTarget = false;
        CShellBuild.Picture(CUIBuild.Place("lock", lockPanel, Vector2.Zero, new Vector2(90f, 90f)), "ui3_ii_lock");
        lockPanel.SceneObject.SetActive(false);
        item.tranLockPanel = lockPanel;
        return root.SceneObject;
    }

    public void SetCheck(bool flag) => tranSelectPanel?.SceneObject.SetActive(flag);

    public void SetLock(bool flag) => tranLockPanel?.SceneObject.SetActive(flag);
}
