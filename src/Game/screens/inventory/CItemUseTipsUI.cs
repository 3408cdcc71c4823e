/*
 * Shows a short-lived tip with the obtained reward and two buttons, close and use. The creator
 * sets rewardData before OnStart, which draws the reward and slides the tip in from the right. The
 * tip then goes away by a button or by a release seen in OnUpdate. Using it leads through
 * UseChests to a choice window, whose callback spends the chests and shows the rewards.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

/// <summary>The tip that slides in after free-choice chests were obtained and offers to open them at once.</summary>
public class CItemUseTipsUI : CPanel
{
    /// <summary>
    /// These numbers are positions in the buttons list filled by BuildTemplate; the order there and
    /// the values here have to change together.
    /// </summary>
    public const int ButtonClose = 0;

    public const int ButtonUse = 1;

    public RectTransform? iconPanel;

    public CRewardData? rewardData;

    /// <summary>
    /// The frame of creation. OnUpdate ignores a release in that same frame, so the tap that
    /// brought the tip up doesn't close it at once.
    /// </summary>
    private int openedFrame;

    [CTemplate("CItemUseTipsUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CItemUseTipsUI");
        // Anchor and pivot both sit at the middle of the right edge, so the offset of -24 leaves a
        // 24 unit gap to that edge.
        root.AnchorMin = root.AnchorMax = new Vector2(1f, 0.5f);
        root.Pivot = new Vector2(1f, 0.5f);
        root.AnchoredPosition = new Vector2(-24f, -140f);
        root.SizeDelta = new Vector2(440f, 180f);
        CUIBuild.Image(root, Color.FromBytes(34, 30, 40), "ui3_win_frame_bg");
        var icon = CUIBuild.Place("iconPanel", root, new Vector2(-140f, 0f), new Vector2(120f, 120f));
        CUIBuild.Text(CUIBuild.Place("txtTips", root, new Vector2(70f, 44f), new Vector2(280f, 48f)), "是否立即使用自选宝箱？", 22, CUIBuild.DialogTextColor);
        var close = CUIBuild.PanelButton("Button0", root, new Vector2(0f, -34f), new Vector2(120f, 60f), "关闭");
        var use = CUIBuild.PanelButton("Button1", root, new Vector2(140f, -34f), new Vector2(120f, 60f), "使用");
        foreach (var b in new[] { close, use })
        {
            b.Find("Text")!.SceneObject.GetComponent<Text>()!.FontSize = 24;
        }
        var ui = root.SceneObject.AddComponent<CItemUseTipsUI>();
        ui.buttons = [close.SceneObject, use.SceneObject];
        ui.iconPanel = icon;
        return root.SceneObject;
    }

    public override void OnClickButton(int index)
    {
        switch (index)
        {
            case ButtonClose:
                DestroySelf();
                break;
            case ButtonUse:
                DestroySelf();
                UseChests();
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        openedFrame = Time.FrameCount;
        iconPanel?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The icon panel, hidden in OnCreate, appears only if a reward is set by now; one assigned
    /// later is not drawn.
    /// </summary>
    protected override void OnStart()
    {
        GetButtonClicker(ButtonClose)?.clickerSound?.SetCancelSoundType();
        GetButtonClicker(ButtonUse)?.clickerSound?.SetConfirmSoundType();
        if (rewardData is not null && iconPanel is not null)
        {
            iconPanel.SceneObject.SetActive(true);
            var item = CUI.Create<CRewardItem>("CRewardItem", iconPanel);
            item.playItemAni = false;
            item.rewardData = rewardData;
        }
        DoAniShow("right", 0f, null, 200f);
    }

    /// <summary>Any release closes the tip, but not while the reward screen it follows is still open.</summary>
    protected override void OnUpdate()
    {
        if (Time.FrameCount != openedFrame && Input.GetKeyUp(KeyCode.Mouse0) && CUI.GetUI<CRewardUI>(CUI.LAYER_UI_COVER) is null)
        {
            DestroySelf();
        }
    }

    /// <summary>Chests no longer in the bag only close the tip; the facade decides what a use gives.</summary>
    private void UseChests()
    {
        // Only the one chest id that the choice window serves goes on from here; any other reward
        // ends the call after the tip has closed.
        if (rewardData is not { } reward || reward.rewardType != (int)CEnum.ITEMTYPE.ITEMCHEST || reward.id != CUIHelper.ChooseChestDId
            || CMain.playerData is not { } player)
        {
            return;
        }
        // The count comes from the bag rather than from the reward: if 5 were obtained and 2 are
        // left, 2 are offered.
        var count = player.GetBagItemCount(reward.id, reward.level);
        if (count <= 0)
        {
            return;
        }
        // The callback runs later, once the player has chosen, so it fetches the player data again
        // instead of relying on the earlier check.
        CUIHelper.UseChooseItem(new CItemData(reward.id, reward.level, count), (stack, chosen) =>
        {
            if (stack is not CItemData used || CMain.playerData is not { } owner)
            {
                return;
            }
            var rc = owner.UseBagChooseItem(used, chosen as CRewardData, out var rewards, out _);
            // A negative result is an error code that doubles as the key of the message shown.
            // Otherwise the use went through, and the reward screen opens only if there is
            // something to list.
            if (rc < 0)
            {
                CUI.PopupTips(CTipsCode.GetTipsMsg(rc));
                return;
            }
            if (rewards.Count > 0)
            {
                CUtil.ShowRewardUI(rewards, true);
            }
        });
    }
}
