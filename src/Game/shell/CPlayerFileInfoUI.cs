/*
 * Presents one saved character and starts or deletes it. The owner sets the slot number, the state
 * flags and the callbacks before OnStart, because the icons are built there from the slot; the
 * header is copied from the character's card through CopyFrom. Play loads the slot and either
 * enters the main UI or remembers the refusal in bDamaged, while Delete asks first and acts on the
 * confirmation. Outcomes go back to the owner through joinCallback, deleteCallback and
 * refusedCallback.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The details of one character in the list's right panel: job, level, play time, the worn equipment and the equipped
/// skills (for a character never played, the job's starting ones), with the buttons to play (0) and to delete (1) it.
/// </summary>
public class CPlayerFileInfoUI : CPanel
{
    /// <summary>
    /// Used both for a slot already flagged as damaged and for a load that returns -3.
    /// </summary>
    public const string LoadFailedDamaged = "加载数据失败，存档已损坏";

    public const string LoadFailedDevice = "加载数据失败，设备已变化";

    /// <summary>
    /// The fallback for negative load results other than -2 and -3.
    /// </summary>
    public const string LoadFailedUnreadable = "加载数据失败，存档无法读取";

    public const string LoadFailedMissing = "加载数据失败，存档已丢失";

    public const string DeleteFailed = "删除失败，存档文件夹无法写入";

    /// <summary>
    /// -1 means no slot is set, and both buttons then do nothing.
    /// </summary>
    public int saveSlotId = -1;

    public Image? imgJob;

    public Text? txtJob;

    public Text? txtLevel;

    public Text? txtPlayTime;

    public RectTransform? tranEquipPanel;

    public RectTransform? tranSkillPanel;

    /// <summary>
    /// Called last in a successful play, after the main UI has been requested.
    /// </summary>
    public CUtil.NormalCallbackFunc? joinCallback;

    /// <summary>
    /// Called once the player has confirmed, unless the manager reports that the delete failed.
    /// </summary>
    public CUtil.NormalCallbackFunc? deleteCallback;

    /// <summary>After a play refused on an unreadable file.</summary>
    public CUtil.NormalCallbackFunc? refusedCallback;

    /// <summary>The slot's files cannot be read: it is shown and can be deleted, never played.</summary>
    public bool bDamaged;

    /// <summary>The slot's folder is gone: it is shown and can be deleted, never played as a new hero.</summary>
    public bool bMissing;

    /// <summary>
    /// Shared by the frame and the strips laid over it, so that their colours are worked out from
    /// the same tint.
    /// </summary>
    private static readonly Color FrameTint = Color.FromBytes(62, 66, 88);

    [CTemplate("CPlayerFileInfoUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CPlayerFileInfoUI");
        root.StretchToParent();
        CShellBuild.Frame(root, FrameTint);
        root.SceneObject.AddComponent<CanvasGroup>();
        var ui = root.SceneObject.AddComponent<CPlayerFileInfoUI>();

        var header = CShellBuild.Anchored("header", root, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1120f, 260f));
        CUIBuild.Image(header, CShellBuild.OverFrame(Color.FromBytes(20, 22, 34, 120), FrameTint)).RaycastTarget = false;
        var portrait = CUIBuild.Place("portrait", header, new Vector2(-430f, 0f), new Vector2(230f, 230f));
        CShellBuild.Picture(portrait, "ui3_head_frame", Color.FromBytes(40, 44, 62));
        ui.imgJob = CShellBuild.Picture(CUIBuild.Place("imgJob", portrait, Vector2.Zero, new Vector2(216f, 216f)), "ui3_job_head_warrior");
        ui.txtJob = CShellBuild.Label(header, "txtJob", new Vector2(120f, 70f), new Vector2(760f, 60f), string.Empty, 42, Color.White, TextAnchor.MiddleLeft);
        ui.txtLevel = CShellBuild.Label(header, "txtLevel", new Vector2(120f, 0f), new Vector2(760f, 56f), string.Empty, 38, Color.White, TextAnchor.MiddleLeft);
        ui.txtPlayTime = CShellBuild.Label(header, "txtPlayTime", new Vector2(120f, -70f), new Vector2(760f, 56f), string.Empty, 36, Color.White, TextAnchor.MiddleLeft);

        // Two rows make this strip 326 high, from 223 down to -103. The skill strip below is 190
        // high, from -120 to -310, which leaves a gap of 17 between them.
        ui.tranEquipPanel = Section(root, "tranEquipPanel", "装备", new Vector2(0f, 60f), 2);
        ui.tranSkillPanel = Section(root, "tranSkillPanel", "技能", new Vector2(0f, -215f), 1);

        var play = CShellBuild.Button("btnPlay", root, new Vector2(330f, -400f), new Vector2(340f, 110f), "开始游戏", 44, "ui3_button_green");
        var delete = CShellBuild.Button("btnDelete", root, new Vector2(-330f, -400f), new Vector2(300f, 96f), "删除角色", 36, "ui3_button_red");
        // The order of adding gives the indexes OnClickButton switches on: play is 0, delete is 1.
        ui.buttons.Add(play.SceneObject);
        ui.buttons.Add(delete.SceneObject);
        return root.SceneObject;
    }

    /// <summary>A captioned strip holding a grid of icons.</summary>
    private static RectTransform Section(RectTransform root, string name, string caption, Vector2 at, int rows)
    {
        // Rows of 120, gaps of 16 between them, and 70 for the caption and margins: one row gives
        // 190, two give 240 + 16 + 70 = 326.
        var height = (rows * 120f) + ((rows - 1) * 16f) + 70f;
        var strip = CUIBuild.Place(name + "Strip", root, at, new Vector2(1120f, height));
        CUIBuild.Image(strip, CShellBuild.OverFrame(Color.FromBytes(20, 22, 34, 90), FrameTint)).RaycastTarget = false;
        CShellBuild.Label(strip, "caption", new Vector2(-480f, (height / 2f) - 26f), new Vector2(150f, 40f), caption, 30, CShellBuild.Gold, TextAnchor.MiddleLeft);
        // Starts 56 below the strip's top to clear the caption. Two rows need 256 of the 260 left
        // to them, and the width of 1060 holds seven cells, since seven take 7 * 120 + 6 * 16 =
        // 936 and eight would take 1072.
        var grid = CShellBuild.Anchored(name, strip, new Vector2(0f, 1f), new Vector2(30f, -56f), new Vector2(1060f, height - 66f));
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(120f, 120f);
        layout.Spacing = new Vector2(16f, 16f);
        layout.ChildAlignment = TextAnchor.UpperLeft;
        return grid;
    }

    /// <summary>The job picture and the three texts of the selected card.</summary>
    public void CopyFrom(CPlayerFileItem item)
    {
        // A null card throws. The copy is made once from what the card shows now, so the card must
        // be filled beforehand and later changes to it do not reach this panel.
        ArgumentNullException.ThrowIfNull(item);
        if (imgJob is not null && item.imgJob is not null)
        {
            imgJob.Sprite = item.imgJob.Sprite;
            // The grey state travels with the sprite, so a greyed card gives a greyed portrait.
            imgJob.Grey = item.imgJob.Grey;
        }
        Copy(txtJob, item.txtJob);
        Copy(txtLevel, item.txtLevel);
        Copy(txtPlayTime, item.txtPlayTime);
    }

    /// <summary>The pieces the details show: the stored worn pieces of a played slot, the job's starting gear of a new one.</summary>
    public static List<CEquipData> GetShowEquips(int saveSlotId)
    {
        // With no manager or no entry for the slot there is nothing to show, and the list is
        // empty, not null.
        if (CMain.playerFileMgr?.GetPlayerFileData(saveSlotId) is not { } entry)
        {
            return [];
        }
        // A play time of 0 marks a character never played, so the gear comes from the job and not
        // from the slot's stored pieces.
        var pieces = entry.playTime != 0 ? CMain.playerFileMgr.GetEquipShortCutData(saveSlotId) : CEquipDefine.GetInitEquipList(entry.jobDId);
        // Empty positions are dropped, so callers get only real pieces and need no null checks.
        return pieces is null ? [] : [.. pieces.Where(p => p is not null)];
    }

    /// <summary>The skills the details show, as (id, level, parameter value).</summary>
    public static List<(string SkillDId, int Level, float Param)> GetShowSkills(int saveSlotId)
    {
        var list = new List<(string, int, float)>();
        if (CMain.playerFileMgr?.GetPlayerFileData(saveSlotId) is not { } entry)
        {
            return list;
        }
        if (entry.playTime != 0)
        {
            foreach (var s in entry.skills ?? [])
            {
                // A stored skill is text of the form id|level|parameter; null entries and those
                // without a separator are passed over.
                if (s is null || !s.Contains('|', StringComparison.Ordinal))
                {
                    continue;
                }
                var parts = s.Split('|');
                // All three fields are required: "a|3|0.5" becomes ("a", 3, 0.5), while "a|3" is
                // left out. Fields after the third are ignored.
                if (parts.Length > 2)
                {
                    list.Add((parts[0], CUtil.SafeIntParse(parts[1], 0), CUtil.SafeFloatParse(parts[2], 0f)));
                }
            }
            return list;
        }
        if (CJobSeriesDesignData.GetData(CHeroDefine.GetJobCodeEn(entry.jobDId)) is { } series)
        {
            foreach (var id in series.InitSkillDid)
            {
                if (CUtil.Valid(id))
                {
                    // Starting skills have no stored progress, so they are listed at level 1 with
                    // parameter 0.
                    list.Add((id, 1, 0f));
                }
            }
        }
        return list;
    }

    public override void OnClickButton(int index)
    {
        switch (index)
        {
            case 0:
                Play();
                break;
            case 1:
                Delete();
                break;
        }
    }

    protected override void OnStart()
    {
        // A missing slot gets no icons, but the panel still slides in so that its delete button
        // can be used. A damaged slot still shows whatever entry the manager holds.
        if (!bMissing)
        {
            BuildEquipIcons();
            BuildSkillIcons();
        }
        DoAniShow("right", 0f, null, 400f);
    }

    private void Play()
    {
        if (saveSlotId == -1)
        {
            return;
        }
        // Known bad slots are refused before any load is tried. When both flags are set, the
        // missing message wins.
        if (bDamaged || bMissing)
        {
            CUI.PopupTips(bMissing ? LoadFailedMissing : LoadFailedDamaged);
            return;
        }
        // Any negative result is a failure; zero and above go on into the game.
        var result = CMain.LoadData(saveSlotId);
        if (result < 0)
        {
            // -2, the changed device, is left out: the slot is not marked unreadable and can be
            // tried again.
            if (result != -2)
            {
                // The card read only the first records; now it says what the whole load found.
                CMain.playerFileMgr?.MarkUnreadable(saveSlotId);
                // Makes the next press stop at the check above without loading again.
                bDamaged = true;
                refusedCallback?.Invoke();
            }
            CUI.PopupTips(result switch
            {
                -3 => LoadFailedDamaged,
                -2 => LoadFailedDevice,
                _ => LoadFailedUnreadable,
            });
            return;
        }
        // Reached only after a successful load, so a refused slot never becomes the last played
        // one.
        CMain.playerFileMgr?.SetLastPlay(saveSlotId);
        CMain.isChangeScene = false;
        ArpgMainScene.GetScene()?.CreateMainUI(true);
        joinCallback?.Invoke();
    }

    private void Delete()
    {
        if (saveSlotId == -1)
        {
            return;
        }
        // The slot is copied so that the confirmation deletes the character the question was
        // about, even if saveSlotId changes while the box is open.
        var slot = saveSlotId;
        var text = string.Format(CultureInfo.InvariantCulture, "\n{0}\n\n", CTipsCode.GetTipsMsg(CEnum.TIPS.CHAR_DELETE));
        CUtil.MessageBox(text, _ =>
        {
            // A folder that cannot be removed keeps its card; the player is told rather than left with a button that did nothing.
            if (CMain.playerFileMgr?.DeletePlayerFile(slot) == false)
            {
                CUI.PopupTips(DeleteFailed);
                return;
            }
            deleteCallback?.Invoke();
        }, null);
    }

    /// <summary>
    /// Only adds cells and clears none, so it relies on being called once, from OnStart; a second
    /// call would add the icons again.
    /// </summary>
    private void BuildEquipIcons()
    {
        if (tranEquipPanel is null)
        {
            return;
        }
        foreach (var piece in GetShowEquips(saveSlotId))
        {
            // A piece without a valid design id is identified by a group id packed from the piece
            // itself.
            var designId = CUtil.Valid(piece.equipDId) ? piece.equipDId : CEquipDefine.PackEquipGroupId(piece);
            var icon = CUIObjectPool.CreateSimpleItemIcon(Cell(tranEquipPanel));
            icon.SetIcon(new CStringId((int)CEnum.ITEMTYPE.EQUIPMENT, designId, piece.equipId, piece));
            icon.SetBottomRightText(string.Format(CultureInfo.InvariantCulture, "{0}级", piece.equipLevel));
            icon.SetBackgroundColor(Color.White.WithAlpha(0f));
            // The loop variable is new in each round, so every icon opens its own piece.
            icon.SceneObject.AddComponent<CImageClicker>().SetScale(0.95f).SetCallback((_, _) => ShowEquipDetail(piece), null);
        }
    }

    /// <summary>One worn-piece popup at a time, left of the equipment panel.</summary>
    private void ShowEquipDetail(CEquipData piece)
    {
        foreach (var open in CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER))
        {
            open.DestroySelf();
        }
        var ui = CUI.Create<CEquipDetailUI>("CEquipDetailUI", CUI.LAYER_UI_COVER);
        ui.equipData = piece;
        ui.SetEquiped();
        // Without an equipment panel to align to, the popup stays where it was created.
        if (tranEquipPanel is not null)
        {
            ui.SetLeftPosition(tranEquipPanel, 5f, 5f);
        }
    }

    private void BuildSkillIcons()
    {
        if (tranSkillPanel is null)
        {
            return;
        }
        foreach (var (skillDId, level, param) in GetShowSkills(saveSlotId))
        {
            var node = CUI.Create<CSkillTreeItem>("CSkillTreeItem", Cell(tranSkillPanel));
            ((RectTransform)node.Transform).StretchToParent();
            // InitUI takes no arguments, so the id and level have to be on the node before it is
            // called.
            node.skillDId = skillDId;
            node.skillLevel = level;
            node.InitUI();
            node.ShowLevel(true);
            // The parameter value is not stored on the node; the click handler captures it and
            // hands it to the detail card.
            node.SceneObject.AddComponent<CImageClicker>().SetScale(0.95f).SetCallback((_, _) => ShowSkillDetail(skillDId, level, param), null);
        }
    }

    /// <summary>One skill card at a time, left of the skill panel.</summary>
    private void ShowSkillDetail(string skillDId, int level, float param)
    {
        foreach (var open in CUI.GetUIs<CSkillDetailUI>(CUI.LAYER_UI_COVER))
        {
            open.DestroySelf();
        }
        var card = CUI.Create<CSkillDetailUI>("CSkillDetailUI", CUI.LAYER_UI_COVER);
        card.skillDId = skillDId;
        card.skillLevel = level;
        card.skillParamValue = param;
        card.AsPopUp();
        if (tranSkillPanel is not null)
        {
            card.SetLeftPosition(tranSkillPanel, 5f, 5f);
        }
    }

    /// <summary>
    /// The grid layout sizes its direct children, so each icon gets a plain cell of its own to sit
    /// in.
    /// </summary>
    private static RectTransform Cell(RectTransform grid) => RectTransform.Create("cell", grid);

    private static void Copy(Text? to, Text? from)
    {
        // If either text is missing, the target keeps what it has.
        if (to is not null && from is not null)
        {
            to.Content = from.Content;
        }
    }
}
