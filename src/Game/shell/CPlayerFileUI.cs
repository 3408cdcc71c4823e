using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The character list, the first screen of the main scene while no slot is loaded: a card per character, longest
/// played first, then the new-character card. Selecting a card shows the character's details or the job picker on
/// the right; playing loads the slot and builds the main panels in the same scene.
/// </summary>
public class CPlayerFileUI : CPanel
{
    public const string SelectItemTemplate = "CPlayerFileSelectItem";

    public int initSaveSlotId = -1;

    public RectTransform? tranRightPanel;

    public RectTransform? tranEmptyPanel;

    public CSequenceMgrEx? seqMgr;

    public CPlayerFileItem? checkItem;

    public Transform? tranSelectPanel;

    public bool bInit = true;

    /// <summary>A card to select as soon as it is made (a list refilled while that card was still a placeholder).</summary>
    private int pendingSelectSlotId = -1;

    [CTemplate("CPlayerFileUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CPlayerFileUI");
        root.StretchToParent();
        CUIBuild.Image(root, Color.FromBytes(18, 20, 30));
        var ground = CUIBuild.Stretch("bg", root);
        CShellBuild.Tiles(ground, "scene_bg_stone_hall", 240f, Color.FromBytes(70, 72, 92));
        var ui = root.SceneObject.AddComponent<CPlayerFileUI>();

        var left = CShellBuild.Anchored("listPanel", root, new Vector2(0f, 0.5f), new Vector2(50f, -10f), new Vector2(580f, 980f));
        CShellBuild.Frame(left, Color.FromBytes(44, 48, 66));
        var list = CUIBuild.Place("list", left, Vector2.Zero, new Vector2(540f, 940f));
        ui.scrollViewContainers.Add(list.SceneObject.AddComponent<CScrollViewContainer>());

        var right = CShellBuild.Anchored("tranRightPanel", root, new Vector2(1f, 0.5f), new Vector2(-50f, -10f), new Vector2(1220f, 980f));
        ui.tranRightPanel = right;
        var empty = CShellBuild.Anchored("tranEmptyPanel", root, new Vector2(1f, 0.5f), new Vector2(-50f, -10f), new Vector2(1220f, 980f));
        CShellBuild.Frame(empty, Color.FromBytes(44, 48, 66, 200));
        var heroes = CUIBuild.Place("heroes", empty, new Vector2(0f, 40f), new Vector2(900f, 420f));
        string[] jobs = ["ui3_job_main_hunter", "ui3_job_main_warrior", "ui3_job_main_mage"];
        for (var i = 0; i < jobs.Length; i++)
        {
            CShellBuild.Picture(CUIBuild.Place("hero", heroes, new Vector2((i - 1) * 300f, 0f), new Vector2(320f, 320f)), jobs[i], Color.FromBytes(150, 150, 165));
        }
        ui.tranEmptyPanel = empty;

        // Two buttons of the template that the list hides when it starts.
        ui.buttons.Add(CShellBuild.Button("btn0", root, new Vector2(0f, -480f), new Vector2(200f, 70f), string.Empty, 30).SceneObject);
        ui.buttons.Add(CShellBuild.Button("btn1", root, new Vector2(240f, -480f), new Vector2(200f, 70f), string.Empty, 30).SceneObject);
        return root.SceneObject;
    }

    [CTemplate(SelectItemTemplate)]
    private static SceneObject BuildSelectItem()
    {
        var root = CUIBuild.Root(SelectItemTemplate);
        root.StretchToParent();
        root.OffsetMin = new Vector2(-8f, -8f);
        root.OffsetMax = new Vector2(8f, 8f);
        CShellBuild.Picture(root, "rect_bold_select", CShellBuild.Gold);
        return root.SceneObject;
    }

    /// <summary>The list's cards in order: characters by play time (empty entries skipped), then the new-character card
    /// while a slot is free.</summary>
    public static List<CPlayerFileData?> GetListEntries()
    {
        var list = new List<CPlayerFileData?>();
        if (CMain.playerFileMgr is { } index)
        {
            foreach (var entry in index.GetPlayerFileDataList())
            {
                // An entry without a job is a slot kept as damaged by the index repair: shown, so its files are not forgotten.
                if (!string.IsNullOrEmpty(entry.jobDId) || CPlayerFileMgr.SlotFolderHoldsFiles(entry.saveSlotId))
                {
                    list.Add(entry);
                }
            }
        }
        if (CMain.playerFileMgr?.IsCanCreatePlayerFile() != false)
        {
            list.Add(null);
        }
        return list;
    }

    public override void OnClickButton(int index)
    {
    }

    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView)
    {
        var entries = GetListEntries();
        if (bInit && initSaveSlotId != -1)
        {
            var p = entries.FindIndex(e => e is not null && e.saveSlotId == initSaveSlotId);
            if (p >= 0 && GetScrollViewContainer(0)?.GetScrollView(0) is { } view)
            {
                view.SetLastVisibleItemIndex(p + 1);
            }
        }
        return [.. entries];
    }

    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p)
    {
        var item = CUI.Create<CPlayerFileItem>("CPlayerFileItem", tranParent);
        Fill(item, iItem, p as CPlayerFileData);
        return item.Transform;
    }

    public override void OnScrollItemUpdated(SceneObject go, int iContainer, int iScrollView, int iItem, object? p)
    {
        if (go.GetComponent<CPlayerFileItem>() is { } item)
        {
            Fill(item, iItem, p as CPlayerFileData);
        }
    }

    /// <summary>The click handler of a card: selects the card in paramList[0].</summary>
    public void SelectItem(object? callbackType, List<object?> paramList)
    {
        if (paramList.Count > 0 && paramList[0] is CPlayerFileItem item)
        {
            SelectItem(item);
        }
    }

    public void SelectItem(CPlayerFileItem item)
    {
        tranEmptyPanel?.SceneObject.SetActive(false);
        checkItem = item;
        if (tranSelectPanel is not null && tranSelectPanel)
        {
            SceneObject.Destroy(tranSelectPanel.SceneObject);
        }
        tranSelectPanel = CUI.Create(SelectItemTemplate, item.Transform)?.Transform;
        ClearRightPanel();
        if (tranRightPanel is null)
        {
            return;
        }
        if (item.saveSlotId == -1)
        {
            var create = CUI.Create<CPlayerFileCreateUI>("CPlayerFileCreateUI", tranRightPanel);
            create.createCallback = CreateCallback;
            return;
        }
        var info = CUI.Create<CPlayerFileInfoUI>("CPlayerFileInfoUI", tranRightPanel);
        info.saveSlotId = item.saveSlotId;
        info.bDamaged = item.IsDamaged || item.State == CPlayerFileState.Damaged;
        info.bMissing = item.State == CPlayerFileState.Missing;
        info.CopyFrom(item);
        info.deleteCallback = DeleteCallback;
        info.refusedCallback = () => item.SetData(item.data);
        info.joinCallback = DestroySelf;
    }

    /// <summary>After the job picker made a slot: the list again, the new character selected and scrolled into view.</summary>
    public void CreateCallback(object? objSaveSlotId)
    {
        initSaveSlotId = -1;
        UpdateList();
        var count = GetScrollViewChildCount(0, 0);
        // Found by its slot, not by its place: with the last free slot taken the list has no new-character card after it.
        if (objSaveSlotId is int slot)
        {
            if (FindItem(count, slot) is { } item)
            {
                SelectItem(item);
            }
            else
            {
                pendingSelectSlotId = slot;
            }
        }
        GetScrollViewContainer(0)?.GetScrollView(0)?.SetLastVisibleItemIndex(count);
    }

    private CPlayerFileItem? FindItem(int count, int saveSlotId)
    {
        for (var i = 0; i < count; i++)
        {
            if (GetScrollViewChild(0, 0, i)?.SceneObject.GetComponent<CPlayerFileItem>() is { } item && item.saveSlotId == saveSlotId)
            {
                return item;
            }
        }
        return null;
    }

    /// <summary>After a deletion: the card before the deleted one is selected (the first when it was first).</summary>
    public void DeleteCallback()
    {
        var position = -1;
        for (var i = 0; i < GetScrollViewChildCount(0, 0); i++)
        {
            if (checkItem is not null && GetScrollViewChild(0, 0, i) == checkItem.Transform)
            {
                position = i;
                break;
            }
        }
        var target = position > 0 ? position - 1 : 0;
        initSaveSlotId = -1;
        UpdateList();
        var item = GetScrollViewChild(0, 0, target)?.SceneObject.GetComponent<CPlayerFileItem>();
        if (item is null)
        {
            CDebug.LogErrorFormat("playerFileItem is null, {0}", SceneObject.Name);
        }
        if (item is null || item.saveSlotId == -1)
        {
            if (tranSelectPanel is not null && tranSelectPanel)
            {
                SceneObject.Destroy(tranSelectPanel.SceneObject);
            }
            tranSelectPanel = null;
            checkItem = null;
            ClearRightPanel();
            tranEmptyPanel?.SceneObject.SetActive(true);
            return;
        }
        SelectItem(item);
    }

    /// <summary>Refills the list from the index, making missing cards at once.</summary>
    public void UpdateList() => UpdateScrollView(0, 0, false);

    /// <summary>Fades the object's canvas group in after <paramref name="delayTime"/>.</summary>
    public void DoShowAni(SceneObject go, float delayTime)
    {
        if (go.GetComponent<CanvasGroup>() is not { } group || seqMgr is null)
        {
            return;
        }
        group.Alpha = 0f;
        seqMgr.Seq(1).AppendInterval(delayTime).Append(CTweenSafe.SafeDOFade(group, 1f, 0.1f).SetEase(CTweenSafe.EASE_LINEAR));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        seqMgr = CSequenceMgrEx.Create(this);
        tranEmptyPanel?.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        if (GetScrollViewContainer(0) is { } container)
        {
            container.GetScrollView(0)?.SetAsyncOptOnceLimit(5);
            container.SetGridLayout(500f, 220f, 20f, 20f, 0f, 0f);
            container.GetScrollView(0)?.HideScrollBar();
        }
        ShowScrollView(0, 0);
        for (var i = 0; i < 2 && i < buttons.Count; i++)
        {
            buttons[i].SetActive(false);
        }
        CStartupTimer.Mark("character list shown");
    }

    private void Fill(CPlayerFileItem item, int iItem, CPlayerFileData? entry)
    {
        item.SetData(entry);
        var clicker = item.GetComponent<CScrollViewClicker>() ?? CUI.AddScrollViewClicker(item.SceneObject, 0.95f, null);
        clicker.SetCallback(SelectItem, [item]);
        if (pendingSelectSlotId != -1 && item.saveSlotId == pendingSelectSlotId)
        {
            pendingSelectSlotId = -1;
            SelectItem(item);
            return;
        }
        if (!bInit)
        {
            return;
        }
        if (initSaveSlotId == -1)
        {
            if (iItem != 1)
            {
                return;
            }
            if (entry is not null)
            {
                SelectItem(item);
            }
            else
            {
                tranEmptyPanel?.SceneObject.SetActive(true);
            }
            bInit = false;
        }
        else if (entry is not null && entry.saveSlotId == initSaveSlotId)
        {
            SelectItem(item);
            bInit = false;
        }
    }

    private void ClearRightPanel()
    {
        if (tranRightPanel is not null)
        {
            CUtil.RemoveAllChildrenImmediate(tranRightPanel);
        }
    }
}
