/*
 * Runs the change-word screen from the pick of a piece to the end of a roll. OnStart hooks the
 * equip list's callbacks, and a pick there goes through EquipCheckCallback to CreateEquipItemIcon,
 * which redraws the icon, the word rows, the cost and the button. A click on a row stores it in
 * checkEquipWordAttrItem, and the change button leads through ChangeWord, with a confirm dialog
 * for high-quality words, to DoChangeWord and at last FinishChange. The piece in hand is read back
 * from equipItemIcon, so that icon has to be drawn before the methods that refresh the rest.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The change-word screen: one word of a worn piece is rolled anew for gold and a material. The facade draws the
/// new word, pays and saves; the screen rolls the word's line through a few candidates to it. Every change ends
/// with the word shown anew and the button updated, whether the roll ran or not.
/// </summary>
public class CEquipExChangeWordUI : CPanel
{
    public const string SelectPrompt = "请选择需要洗炼的词条";

    /// <summary>
    /// Source of the picks: OnStart sets its callbacks, and Back drops its pick and recycles its
    /// rows.
    /// </summary>
    public CEquipExListUI? equipExListUI;
    public CEquipExDescItem? equipExDescItem;
    /// <summary>
    /// Right-hand text line shared by the select prompt and the error tips, so whichever is written
    /// last is what the player reads.
    /// </summary>
    public CEquipExDescItem? equipExDescItem2;
    public CEquipExTitleName? equipExTitleName;
    public CTopResourceBar? topResourceBar;
    public CEquipExDescItem? equipExMatDescItem;
    public Image? imageAdd;
    public Image? imageAddBg;
    public RectTransform? tranEquipItem;
    public RectTransform? tranMatPanel;
    public RectTransform? tranRightPanel;
    public RectTransform? tranAllAttrPanel;
    /// <summary>
    /// Parent of the word rows; UpdateEquipWord empties and refills it for a new pick, and WordRows
    /// reads the rows back from it.
    /// </summary>
    public RectTransform? tranAttrPanel;
    public RectTransform? tranIconPanel;
    public RectTransform? tranInitPos;
    public Text? txtName;
    public RectTransform? tranCombineButton;
    public RectTransform? tranBg;
    public RectTransform? tranNeedMatPanel;
    public RectTransform? tranNeedMat1;
    public CEquipExMatItem? equipExMatItem1;
    public RectTransform? tranNeedMat2;
    public CEquipExMatItem? equipExMatItem2;
    public CEquipExMatItem? equipExMatItem3;
    public RectTransform? tranNeedGoldPanel;
    public Text? txtNeedGold;
    public CArrow? exitGuideArrow;
    public CArrow? guideArrow;
    public CSimpleItemIcon? equipItemIcon;
    /// <summary>
    /// The word row that ChangeWord will act on, or null while none is picked. UpdateEquipWord
    /// resets it together with the rows, so it does not outlive them.
    /// </summary>
    public CEquipExChangeWordAttrItem? checkEquipWordAttrItem;
    /// <summary>
    /// Icon block position returned by CEquipExScreen.Open in OnStart, and handed to the slide when
    /// a usable piece is picked.
    /// </summary>
    public Vector3 iconOrgPos;
    /// <summary>
    /// Position of the left backing as read in OnStart; a piece that cannot be changed puts the
    /// backing straight back here.
    /// </summary>
    public Vector3 bgOrgPos;
    /// <summary>
    /// True while the picked piece can be changed and a change-word task is unfinished.
    /// UpdateButtonStatus works it out, and ChangeWord reads it to move the guide arrow to the
    /// exit.
    /// </summary>
    public bool bExistEquipChangeWordTask;
    public CSequenceMgrEx? seqMgr;

    private static CPlayerData? Player => CMain.playerData;

    /// <summary>
    /// Index 0 leaves and index 1 rolls the word. UpdateButtonStatus and DoChangeWord take the
    /// change button as buttons[1], and the template aims the exit arrow at buttons[0], so the
    /// order of the buttons must stay in step with these cases.
    /// </summary>
    public override void OnClickButton(int index)
    {
        switch (index)
        {
            case 0:
                Back();
                break;
            case 1:
                ChangeWord();
                break;
            default:
                break;
        }
    }

    /// <summary>
    /// Releases the list's pick and rows before the screen destroys itself, then brings the main UI
    /// back. The red-point reset needs a player and is skipped without one, while the HP and MP
    /// display is refreshed either way.
    /// </summary>
    public void Back()
    {
        equipExListUI?.UnCheckEquipListItem();
        equipExListUI?.RecyleObjects();
        DestroySelf();
        ArpgMainScene.GetScene()?.ShowMainUI(true);
        if (Player is { } player)
        {
            player.ClearAllDynamicChildrensData(CRedPointType.EquipChangeWord, true);
            player.SetRedPointNum(CRedPointType.MapTown, "11", 0, false);
        }
        CUIHelper.UpdatePlayerStatusHpAndMpUI();
    }

    public void ShowGuideArrow(bool flag) => CEquipExScreen.ShowGuideArrow(guideArrow, flag);

    /// <summary>
    /// Unchecks the old row before checking the new one, so passing the row that is already picked
    /// leaves it checked. Null just clears the pick.
    /// </summary>
    public void SetCheckEquipWordAttrItem(CEquipExChangeWordAttrItem? equipWordAttrItem)
    {
        checkEquipWordAttrItem?.SetCheck(false);
        equipWordAttrItem?.SetCheck(true);
        checkEquipWordAttrItem = equipWordAttrItem;
    }

    /// <summary>The word rows of the picked piece, in their order.</summary>
    public List<CEquipExChangeWordAttrItem> WordRows() => tranAttrPanel?.SceneObject.GetComponentsInChildren<CEquipExChangeWordAttrItem>() ?? [];

    /// <summary>
    /// Rebuilds the screen around a newly picked piece. A code of 0 or more from
    /// CheckEquipCanChangeWord means the piece can be changed; a missing player counts as -1, so as
    /// a refusal.
    /// </summary>
    public void CreateEquipItemIcon(CStringId stringId)
    {
        equipItemIcon = CEquipExScreen.EnsureIcon(equipItemIcon, tranEquipItem, imageAdd, imageAddBg);
        // Hidden first for both outcomes: ShowNeedMat, passed along with the slide, shows the cost
        // again, and a piece that cannot be changed leaves it hidden.
        tranNeedMatPanel?.SceneObject.SetActive(false);
        var id = stringId.runtimeId ?? string.Empty;
        var can = (Player?.CheckEquipCanChangeWord(id, false) ?? -1) >= 0;
        if (!can)
        {
            // The box stays where it rests, under the waiting icon.
            CEquipExScreen.StopSlide(seqMgr);
            CEquipExScreen.Move(tranIconPanel, tranInitPos?.LocalPosition ?? Vector3.Zero);
            CEquipExScreen.Move(tranBg, bgOrgPos);
        }
        else
        {
            SlideBlocks();
        }
        if (txtName is not null)
        {
            txtName.Content = string.Empty;
        }
        equipExDescItem?.SetText(string.Empty);
        // The prompt goes in before UpdateEquipWord and ShowErrorTips because both may replace it:
        // a piece with a single word clears it, and a refusal code can put its reason there.
        equipExDescItem2?.SetText(CTranslateText.GetShowText(SelectPrompt));
        // Must come before the three updates below, which take the piece's id from the icon and
        // not from stringId.
        CEquipExScreen.DrawIcon(equipItemIcon, stringId);
        CEquipExScreen.SetDetailToggle(equipItemIcon, 0.95f);
        UpdateEquipWord(can);
        UpdateCostItems();
        UpdateButtonStatus();
        if (seqMgr is not null)
        {
            CEquipExScreen.PopIcon(seqMgr, equipItemIcon);
        }
        ShowErrorTips();
        if (can && seqMgr is not null)
        {
            CEquipExScreen.FadeIn(seqMgr, CEquipExScreen.SeqFade, tranRightPanel, 0.15f);
        }
    }

    /// <summary>
    /// Rebuilds the word rows for the piece in the icon. With isEnable false the old rows still go
    /// and the title is hidden, but no new rows are made.
    /// </summary>
    public void UpdateEquipWord(bool isEnable)
    {
        CEquipExScreen.ClearChildren(tranAttrPanel);
        // The picked row was among the children just cleared, so the reference is dropped with
        // them; ChangeWord then reports that no word is selected until a new pick.
        checkEquipWordAttrItem = null;
        if (equipItemIcon is null)
        {
            return;
        }
        var id = CEquipExScreen.PieceId(equipItemIcon);
        var equip = Player?.GetEquip(id);
        UpdateEquipName(equip, isEnable);
        if (!isEnable || equip is null || tranAttrPanel is null)
        {
            return;
        }
        // Ordinal comparison of equipWordDId keeps the rows in the same order whatever the culture
        // or the order of the stored list.
        var words = equip.GetEquipWordList()
            .OrderBy(w => CUtil.ValidString(w.equipDId) ? 0 : 1)
            .ThenBy(w => w.equipWordDId, StringComparer.Ordinal)
            .ToList();
        CEquipExChangeWordAttrItem? last = null;
        // Words carrying a valid equipDId get no row, which matches ChangeWord refusing them as
        // not allowed.
        foreach (var word in words.Where(w => !CUtil.ValidString(w.equipDId)))
        {
            var row = CUI.Create<CEquipExChangeWordAttrItem>("CEquipExChangeWordAttrItem", tranAttrPanel);
            row.equipId = id;
            row.equipWord = word;
            var clicker = row.SceneObject.AddComponent<CImageClicker>();
            clicker.SetScale(0.95f);
            // The lambda captures the row declared inside the loop, so a click picks its own row
            // and not the last one made. Picking also clears the prompt.
            clicker.SetCallback((_, _) =>
            {
                SetCheckEquipWordAttrItem(row);
                equipExDescItem2?.SetText(string.Empty);
            }, null);
            last = row;
        }
        // A piece with one word needs no click: its row is picked at once and the prompt removed.
        // If that word got no row, last is still null and nothing is picked.
        if (words.Count == 1)
        {
            SetCheckEquipWordAttrItem(last);
            equipExDescItem2?.SetText(string.Empty);
        }
        CUtil.ForceRefreshLayout(tranAttrPanel);
    }

    /// <summary>The combine shortcut beside the cost (nothing shows it yet); back from combining, the cost and button are redrawn.</summary>
    public void ShowCostItemCombineButton(string itemDId, int itemLevel) =>
        CEquipExScreen.ShowCostItemCombineButton(this, tranCombineButton, itemDId, itemLevel, () =>
        {
            UpdateCostItems();
            UpdateButtonStatus();
        });

    public void InitCostItems()
    {
    }

    /// <summary>
    /// Redraws the price for the piece in the icon. It returns early without an icon, a player, a
    /// changeable piece or a price, as on the call from OnStart before a first pick.
    /// </summary>
    public void UpdateCostItems()
    {
        CEquipExScreen.ClearChildren(tranMatPanel);
        var id = CEquipExScreen.PieceId(equipItemIcon);
        if (equipItemIcon is null || Player is not { } player || player.CheckEquipCanChangeWord(id, false) < 0 || player.GetEquipChangeWordMaterial(id) is not { } cost)
        {
            return;
        }
        CEquipExCost.Fill(cost, txtNeedGold, tranNeedGoldPanel, tranNeedMat1, equipExMatItem1, tranNeedMat2, equipExMatItem2, equipExMatItem3);
    }

    /// <summary>
    /// Sets the button, the missing-cost line and the guide arrow from one check code. For example,
    /// -36 disables the button, shows the gold text and hides the arrow; 0 enables the button and
    /// shows the arrow if a change-word task is open.
    /// </summary>
    public void UpdateButtonStatus()
    {
        var button = buttons.Count > 1 ? buttons[1] : null;
        if (equipItemIcon is null || Player is not { } player)
        {
            CUtil.SetButtonEnabled(button, false);
            equipExMatDescItem?.SceneObject.SetActive(false);
            return;
        }
        // Passes true where the other checks on this screen pass false; this is the code that
        // ShowButtonState compares with its missing-material and missing-gold values.
        var r = player.CheckEquipCanChangeWord(CEquipExScreen.PieceId(equipItemIcon), true);
        CEquipExCost.ShowButtonState(button, equipExMatDescItem, r, "洗炼材料不足", "洗炼金币不足");
        bExistEquipChangeWordTask = r >= 0 && player.IsExistEquipChangeWordNotFinishTask();
        ShowGuideArrow(bExistEquipChangeWordTask);
    }

    /// <summary>
    /// Writes to the same line as the select prompt, so CreateEquipItemIcon calls it after the
    /// prompt is set.
    /// </summary>
    public void ShowErrorTips()
    {
        if (equipItemIcon is not null && Player is { } player)
        {
            CEquipExScreen.ShowErrorTips(equipExDescItem2, player.CheckEquipCanChangeWord(CEquipExScreen.PieceId(equipItemIcon), false));
        }
    }

    [CTemplate("CEquipExChangeWordUI")]
    private static SceneObject BuildTemplate()
    {
        var (root, ui, list) = CEquipExScreen.BuildFrame<CEquipExChangeWordUI>("CEquipExChangeWordUI", "洗炼");
        ui.equipExListUI = list;
        // Becomes buttons[1], after the exit button at buttons[0]; OnClickButton and the button
        // updates count on that order.
        var action = CEquipExScreen.AddButton(ui, root, "ChangeWord", new Vector2(-160f, -390f), "洗炼");
        ui.tranBg = CEquipExScreen.LeftBacking(root);
        (ui.tranIconPanel, ui.tranEquipItem, ui.imageAdd, ui.imageAddBg, ui.tranInitPos) = CEquipExScreen.BuildIconBlock(root, string.Empty, new Vector2(-160f, 250f), CEquipExScreen.IconWaitSpot);
        ui.txtName = CUIBuild.Text(CUIBuild.Place("txtName", root, new Vector2(-160f, 130f), new Vector2(440f, 50f)), string.Empty, 30, CUIBuild.DialogTextColor);
        // Sits on the same spot as txtName, so text in both would overlap; CreateEquipItemIcon
        // blanks the two together.
        ui.equipExDescItem = CEquipExScreen.BuildDesc("equipExDescItem", root, new Vector2(-160f, 130f), 440f);
        CEquipExCost.Build(root, new Vector2(-160f, -110f), out ui.tranNeedMatPanel, out ui.tranNeedGoldPanel, out ui.txtNeedGold, out ui.tranNeedMat1, out ui.equipExMatItem1, out ui.tranNeedMat2, out ui.equipExMatItem2, out ui.equipExMatItem3);
        ui.tranMatPanel = CUIBuild.Place("tranMatPanel", root, new Vector2(-160f, -110f), new Vector2(10f, 10f));
        ui.equipExMatDescItem = CEquipExScreen.BuildDesc("equipExMatDescItem", root, new Vector2(-160f, -300f), 440f);
        ui.tranRightPanel = CEquipExScreen.BuildGroup("tranRightPanel", root, new Vector2(470f, 0f), new Vector2(640f, 760f));
        CShellBuild.OnFrame(ui.tranRightPanel, CEquipExScreen.BoxShade).RaycastTarget = false;
        var title = CUI.Create<CEquipExTitleName>("CEquipExTitleName", ui.tranRightPanel);
        ((RectTransform)title.Transform).AnchoredPosition = new Vector2(0f, 330f);
        ui.equipExTitleName = title;
        // Attached to the root and not to tranRightPanel, so it is not a child of the panel that
        // CreateEquipItemIcon fades in.
        ui.equipExDescItem2 = CEquipExScreen.BuildDesc("equipExDescItem2", root, new Vector2(470f, 250f), 620f);
        ui.tranAllAttrPanel = CUIBuild.Place("tranAllAttrPanel", ui.tranRightPanel, new Vector2(0f, -60f), new Vector2(620f, 560f));
        ui.tranAttrPanel = CUIBuild.Stretch("tranAttrPanel", ui.tranAllAttrPanel);
        var column = ui.tranAttrPanel.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAnchor.UpperCenter;
        // With height neither expanded nor controlled, the rows keep their own height and stack
        // from the top, 12 apart.
        column.ChildForceExpandHeight = false;
        column.ChildControlHeight = false;
        column.Spacing = 12f;
        ui.tranCombineButton = CUIBuild.PanelButton("tranCombineButton", root, new Vector2(80f, -110f), new Vector2(120f, 60f), "合成");
        ui.topResourceBar = CEquipExScreen.AddResourceBar(root, false, true);
        ui.guideArrow = CEquipExScreen.AddArrow(root, action);
        ui.exitGuideArrow = CEquipExScreen.AddArrow(root, (RectTransform)ui.buttons[0].Transform);
        return root.SceneObject;
    }

    /// <summary>
    /// Hides what has no meaning before a piece is picked. CEquipExCost.Fill later turns on the
    /// block for one or two materials, ShowNeedMat the cost panel, and UpdateButtonStatus the guide
    /// arrow.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        seqMgr = CSequenceMgrEx.Create(this);
        equipExTitleName?.SceneObject.SetActive(false);
        tranCombineButton?.SceneObject.SetActive(false);
        equipExDescItem?.SetText(string.Empty);
        tranNeedMatPanel?.SceneObject.SetActive(false);
        tranNeedMat1?.SceneObject.SetActive(false);
        tranNeedMat2?.SceneObject.SetActive(false);
        exitGuideArrow?.SceneObject.SetActive(false);
        guideArrow?.SceneObject.SetActive(false);
        equipExMatDescItem?.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        iconOrgPos = CEquipExScreen.Open(this, tranIconPanel, tranInitPos, seqMgr, imageAdd);
        // Read before a pick can slide the backing, since later moves use this value as their
        // reference.
        bgOrgPos = tranBg?.LocalPosition ?? Vector3.Zero;
        UpdateCostItems();
        UpdateButtonStatus();
        if (equipExListUI is not null)
        {
            // The callbacks take the row or id as a plain object, hence the casts; a value that is
            // not a string id is treated as an empty id.
            equipExListUI.equipCheckCallback = EquipCheckCallback;
            equipExListUI.equipUnCheckCallback = row => (row as CEquipExListItem)?.ShowRedPoint(false);
            equipExListUI.equipEnableCallback = id => Player?.CheckEquipCanChangeWord(id as string ?? string.Empty, false) ?? -1;
            // Turns a count into the same sign rule as the enable check: 3 red points give 0, and
            // none, or no player, gives -1.
            equipExListUI.equipRedPointCallback = id => (Player?.GetRedPointNum(CRedPointType.EquipChangeWord, id as string ?? string.Empty) ?? 0) > 0 ? 0 : -1;
        }
        if (Player is { } player)
        {
            player.redPointMgr.EquipChangeWordDetailCallback();
            // Preselects a piece for an unfinished task, but leaves an initEquipId that is already
            // set alone and needs a worn piece whose word can be changed.
            if (equipExListUI is not null && !CUtil.ValidString(equipExListUI.initEquipId) && player.IsExistEquipChangeWordNotFinishTask()
                && player.GetWearEquipCanChangeWordId() is { Length: > 0 } wanted)
            {
                equipExListUI.initEquipId = wanted;
            }
        }
    }

    private void EquipCheckCallback(object? row)
    {
        // A pick of the piece already shown rebuilds nothing, so the chosen word row stays. This
        // happens with a two-handed weapon, whose main-hand and off-hand rows carry the same
        // equipId. The row's red point is cleared regardless.
        if (row is CEquipExListItem item && CEquipExScreen.RowSid(row) is { } sid && (equipItemIcon is null || CEquipExScreen.PieceId(equipItemIcon) != item.equipId))
        {
            CreateEquipItemIcon(sid);
        }
        (row as CEquipExListItem)?.ShowRedPoint(false);
    }

    /// <summary>
    /// A null piece leaves the title as it was; a piece that cannot be changed hides it.
    /// </summary>
    private void UpdateEquipName(CEquipData? equip, bool isEnable)
    {
        if (equip is null || equipExTitleName is null)
        {
            return;
        }
        if (isEnable)
        {
            equipExTitleName.Show(equip);
        }
        else
        {
            equipExTitleName.SceneObject.SetActive(false);
        }
    }

    private void SlideBlocks() => CEquipExScreen.SlideBlocks(seqMgr, tranIconPanel, iconOrgPos, tranBg, bgOrgPos, ShowNeedMat);

    /// <summary>
    /// Fill may have written the gold text while this panel was inactive, so the layout is
    /// refreshed again once the panel is on.
    /// </summary>
    private void ShowNeedMat()
    {
        tranNeedMatPanel?.SceneObject.SetActive(true);
        CEquipExCost.RefreshGoldLayout(txtNeedGold, tranNeedGoldPanel);
    }

    /// <summary>
    /// Handles the press of the change button: the piece is checked first, then the picked word,
    /// and a word of quality 4 or more asks for confirmation. The payment itself is left to
    /// DoChangeWord.
    /// </summary>
    private void ChangeWord()
    {
        if (equipItemIcon is null || Player is not { } player)
        {
            return;
        }
        var equipId = CEquipExScreen.PieceId(equipItemIcon);
        if (CEquipExScreen.Refused(player.CheckEquipCanChangeWord(equipId, false)))
        {
            return;
        }
        // With the task open, the press takes the arrow off the change button and points it at the
        // exit instead.
        if (bExistEquipChangeWordTask)
        {
            ShowGuideArrow(false);
            exitGuideArrow?.SceneObject.SetActive(true);
        }
        if (checkEquipWordAttrItem?.equipWord is not { } word)
        {
            CEquipExScreen.Refused(CTipsCode.ErrorCode(CEnum.TIPS.EQUIP_CHANGEWORD_NOT_SELECT));
            return;
        }
        if (CUtil.ValidString(word.equipDId))
        {
            CEquipExScreen.Refused(CTipsCode.ErrorCode(CEnum.TIPS.EQUIP_CHANGEWORD_NOT_ALLOW));
            return;
        }
        // Quality 3 rolls at once; quality 4 goes on to the dialog, since the present word would
        // be lost.
        if (word.quality < 4)
        {
            DoChangeWord(equipId, checkEquipWordAttrItem);
            return;
        }
        var texts = CEquipExChangeWordAttrItem.GetWordText(word);
        var wordText = texts is null ? string.Empty : texts[0] + "<color=#008800>" + texts[1] + "</color>";
        var msg = string.Format(CultureInfo.InvariantCulture, CTipsCode.GetTipsMsg(CEnum.TIPS.EQUIP_CHANGEWORD_CONFIRM), wordText, word.quality);
        // Kept in a local because checkEquipWordAttrItem may name another row, or none, by the
        // time the dialog is answered.
        var row = checkEquipWordAttrItem;
        // The word is shown in its colour: the rich form of the dialog.
        CUtil.MessageBoxR(string.Format(CultureInfo.InvariantCulture, "\n{0}\n\n", msg), _ => DoChangeWord(equipId, row), null);
    }

    /// <summary>
    /// The change of the row's word. Only a row still shown for this piece is changed: a dialog confirmed after the
    /// pick moved on changes nothing and pays nothing.
    /// </summary>
    private void DoChangeWord(string equipId, CEquipExChangeWordAttrItem? row)
    {
        if (row is null || !row || row.SceneObject.IsDestroyPending || row.equipId != equipId || row.equipWord is not { } word || Player is not { } player)
        {
            return;
        }
        // The word's id is read from the row now and not when the dialog opened, so the change
        // applies to what the row holds at this moment.
        var r = player.ChangeEquipWord(equipId, word.equipWordDId, out var newWord);
        if (CEquipExScreen.Refused(r))
        {
            return;
        }
        // Stops a second press while the line rolls; FinishChange enables the button again if the
        // next change is allowed.
        CUtil.SetButtonEnabled(buttons.Count > 1 ? buttons[1] : null, false);
        // Stored before the roll starts, so the row already holds the result that InitUI will
        // draw. Without a returned word the old one stays.
        row.equipWord = newWord ?? word;
        // Change returning false means no roll will call back, so FinishChange is called here;
        // otherwise the button would stay disabled.
        if (!row.Change(row.equipWord, () => FinishChange(row)))
        {
            FinishChange(row);
        }
        // The price is already paid at this point, so the cost and the resource bar are redrawn
        // without waiting for the roll.
        UpdateCostItems();
        topResourceBar?.UpdateResourceText();
        CAudioHelper.PlayRewardSound1();
    }

    /// <summary>The end of every change: the word shown as it now is, and the button as the next change allows.</summary>
    private void FinishChange(CEquipExChangeWordAttrItem row)
    {
        // The pick may have moved on during the roll, leaving a destroyed row; it is then skipped,
        // but the button is still updated for the piece now shown.
        if (row && !row.SceneObject.IsDestroyPending && !row.IsRolling())
        {
            row.InitUI();
        }
        UpdateButtonStatus();
    }
}
