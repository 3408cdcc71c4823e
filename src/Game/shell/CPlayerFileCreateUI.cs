/*
 * Lets the player pick a job and create a character of it. On start the scroll view asks for its
 * entries, and each visible job becomes a card whose click leads to SelectItem. That moves the
 * selection mark, remembers the card in checkItem and fills the description from the job series
 * and job description tables. The create button works on checkItem, so it does nothing until a
 * card has been picked; on success it hands the new slot to createCallback.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The job picker in the character list's right panel: a card per visible job, the selected job's description and
/// ratings, and the button (0) that creates a character of it in the lowest free slot.
/// </summary>
public class CPlayerFileCreateUI : CPanel
{
    /// <summary>
    /// Shown when the create button is pressed on a job that is not open.
    /// </summary>
    public const string JobNotOpenText = "该职业暂未开放，敬请期待!";

    public const int RatingStars = 5;

    /// <summary>
    /// Unearned stars keep the same gold sprite and are only tinted with this dark grey; white
    /// leaves the sprite as painted.
    /// </summary>
    public static readonly Color DimStar = Color.FromBytes(55, 55, 55, 255);

    public Text? txtJobName;

    public Text? txtCatalogName;

    public Text? txtPropName;

    public Text? txtAttackType;

    public Text? txtDesc;

    public Transform? tranDescPanel;

    /// <summary>
    /// Sits on the same spot and with the same size as tranDescPanel, so only one of the two is
    /// shown: this one until the first pick, the description from then on.
    /// </summary>
    public Transform? tranEmptyPanel;

    public Transform? tranButtonPanel;

    public Transform? tranOperPanel;

    public Transform? tranDpsPanel;

    public Transform? tranSurvPanel;

    /// <summary>
    /// Receives the slot number that CreatePlayerFile gave back; not called when creation fails.
    /// </summary>
    public CUtil.NormalCallbackFuncOneParam? createCallback;

    /// <summary>
    /// The card that carries the selection mark, null until the first pick. Its jobDId is what the
    /// create button uses.
    /// </summary>
    public CPlayerFileCreateItem? checkItem;

    [CTemplate("CPlayerFileCreateUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CPlayerFileCreateUI");
        root.StretchToParent();
        // One tint goes to both Frame and OverFrame, so a change here keeps the description panel
        // matched to the frame behind it.
        var frameTint = Color.FromBytes(62, 66, 88);
        CShellBuild.Frame(root, frameTint);
        var ui = root.SceneObject.AddComponent<CPlayerFileCreateUI>();

        var cards = CShellBuild.Anchored("jobList", root, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(1120f, 250f));
        // The first container added, which is why OnStart addresses it as container 0.
        ui.scrollViewContainers.Add(cards.SceneObject.AddComponent<CScrollViewContainer>());

        var desc = CShellBuild.Anchored("tranDescPanel", root, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(1120f, 500f));
        CUIBuild.Image(desc, CShellBuild.OverFrame(Color.FromBytes(20, 22, 34, 110), frameTint)).RaycastTarget = false;
        ui.tranDescPanel = desc;
        ui.txtJobName = CShellBuild.Label(desc, "txtJobName", new Vector2(-300f, 200f), new Vector2(460f, 70f), string.Empty, 50, CShellBuild.Gold, TextAnchor.MiddleLeft);
        ui.txtJobName.Bold = true;
        ui.txtCatalogName = Row(desc, "txtCatalogName", "护甲", new Vector2(-300f, 120f));
        ui.txtPropName = Row(desc, "txtPropName", "主属性", new Vector2(-300f, 65f));
        ui.txtAttackType = Row(desc, "txtAttackType", "攻击方式", new Vector2(-300f, 10f));
        ui.tranOperPanel = Rating(desc, "tranOperPanel", "操作难度", new Vector2(300f, 120f));
        ui.tranDpsPanel = Rating(desc, "tranDpsPanel", "输出能力", new Vector2(300f, 65f));
        ui.tranSurvPanel = Rating(desc, "tranSurvPanel", "生存能力", new Vector2(300f, 10f));
        ui.txtDesc = CShellBuild.Label(desc, "txtDesc", new Vector2(0f, -150f), new Vector2(1040f, 200f), string.Empty, 32, CShellBuild.Parchment, TextAnchor.UpperLeft);

        var empty = CShellBuild.Anchored("tranEmptyPanel", root, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(1120f, 500f));
        string[] jobs = ["ui3_job_main_hunter", "ui3_job_main_warrior", "ui3_job_main_mage"];
        for (var i = 0; i < jobs.Length; i++)
        {
            // Places the three pictures at x -280, 0 and 280.
            var at = new Vector2((i - 1) * 280f, 0f);
            CShellBuild.Picture(CUIBuild.Place("hero" + i.ToString(CultureInfo.InvariantCulture), empty, at, new Vector2(300f, 300f)), jobs[i], Color.FromBytes(120, 120, 135));
        }
        ui.tranEmptyPanel = empty;

        var buttonsPanel = CShellBuild.Anchored("tranButtonPanel", root, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(1120f, 130f));
        var create = CShellBuild.Button("btnCreate", buttonsPanel, new Vector2(330f, 0f), new Vector2(340f, 110f), "创建角色", 44, "ui3_button_green");
        ui.buttons.Add(create.SceneObject);
        ui.tranButtonPanel = buttonsPanel;
        return root.SceneObject;
    }

    private static Text Row(RectTransform parent, string name, string caption, Vector2 at)
    {
        // With both boxes centred on their positions, the caption spans -230 to -50 and the value
        // -50 to 230 around the given point, so they meet without overlapping.
        CShellBuild.Label(parent, name + "Caption", at + new Vector2(-140f, 0f), new Vector2(180f, 48f), caption, 30, CShellBuild.DimText, TextAnchor.MiddleLeft);
        return CShellBuild.Label(parent, name, at + new Vector2(90f, 0f), new Vector2(280f, 48f), string.Empty, 32, Color.White, TextAnchor.MiddleLeft);
    }

    private static RectTransform Rating(RectTransform parent, string name, string caption, Vector2 at)
    {
        // The caption hangs on the parent and not on the returned row, which keeps it out of the
        // images ShowRating goes through.
        CShellBuild.Label(parent, name + "Caption", at + new Vector2(-110f, 0f), new Vector2(180f, 48f), caption, 30, CShellBuild.DimText, TextAnchor.MiddleLeft);
        var row = CUIBuild.Place(name, parent, at + new Vector2(120f, 0f), new Vector2(RatingStars * 48f, 44f));
        for (var i = 0; i < RatingStars; i++)
        {
            // The 2 is the middle index of five stars, giving x -96, -48, 0, 48 and 96. A
            // different RatingStars needs a different middle here.
            var star = CUIBuild.Place("star" + i.ToString(CultureInfo.InvariantCulture), row, new Vector2((i - 2) * 48f, 0f), new Vector2(42f, 22f));
            CShellBuild.Picture(star, "ui3_rating_fill_gold", Color.White);
        }
        return row;
    }

    /// <summary>The visible jobs in table order, each with its job number; a row whose code is unknown has no card.</summary>
    public static List<(string JobDId, CJobDescDesignDataDetail Row)> GetJobEntries()
    {
        var list = new List<(string, CJobDescDesignDataDetail)>();
        foreach (var (key, row) in CJobDescDesignData.arrayDesignData)
        {
            if (row.Visible != "Y")
            {
                continue;
            }
            var job = CHeroDefine.GetJobEnum(key);
            if (job == -1)
            {
                continue;
            }
            list.Add((job.ToString(CultureInfo.InvariantCulture), row));
        }
        return list;
    }

    /// <summary>
    /// Each entry is boxed as a (string, row) tuple, and OnScrollItemCreated unpacks exactly that
    /// shape, so the two must change together.
    /// </summary>
    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView) => [.. GetJobEntries().Select(e => (object?)e)];

    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p)
    {
        var item = CUI.Create<CPlayerFileCreateItem>("CPlayerFileCreateItem", tranParent);
        // A parameter of any other shape leaves the card with an empty job id and the template's
        // default picture.
        if (p is (string jobDId, CJobDescDesignDataDetail row))
        {
            item.jobDId = jobDId;
            if (item.imgJob is not null)
            {
                item.imgJob.Sprite = CUI.GetSprite(CHeroDefine.GetHeroHImage(jobDId));
            }
            // The lock is only a mark: a locked card can still be picked and read about, and the
            // refusal comes when the create button is pressed.
            item.SetLock(!CHeroDefine.IsJobOpen(row));
        }
        CUI.AddScrollViewClicker(item.SceneObject, 0.95f, SelectItem, item);
        return item.Transform;
    }

    /// <summary>
    /// The click callback for the cards; the card itself was registered as the user data and comes
    /// back as the first parameter. Anything else is ignored.
    /// </summary>
    public void SelectItem(object? callbackType, List<object?> paramList)
    {
        if (paramList.Count > 0 && paramList[0] is CPlayerFileCreateItem item)
        {
            SelectItem(item);
        }
    }

    public void SelectItem(CPlayerFileCreateItem item)
    {
        tranDescPanel?.SceneObject.SetActive(true);
        tranButtonPanel?.SceneObject.SetActive(true);
        tranEmptyPanel?.SceneObject.SetActive(false);
        // The old mark is cleared before the new one is set. When the same card is picked twice
        // both are one object, and the reverse order would leave it unmarked.
        checkItem?.SetCheck(false);
        checkItem = item;
        item.SetCheck(true);
        var codeEn = CHeroDefine.GetJobCodeEn(item.jobDId);
        // Both tables are looked up by the job's English code before any text changes, so the
        // description is replaced as a whole or not at all.
        if (CJobSeriesDesignData.GetData(codeEn) is not { } series || CJobDescDesignData.GetData(codeEn) is not { } desc)
        {
            return;
        }
        SetText(txtJobName, CHeroDefine.GetJobShowNameByCodeEn(codeEn));
        SetText(txtCatalogName, CEquipDefine.GetEquipCatalogShowName(CEquipDefine.GetEquipCatalogEnumByCodeEn(series.EquipCatalog)));
        SetText(txtPropName, series.JobMainAttr);
        SetText(txtDesc, string.Format(CultureInfo.InvariantCulture, "        {0}", desc.Describe));
        // Joins the translated attack mode with the damage kind: "物攻" gives the ending "物理", and
        // any other value gives "法术".
        SetText(txtAttackType, string.Format(CultureInfo.InvariantCulture, "{0}{1}", CCodeDictProcessData.EnToCn(series.AttackMode), series.PhyOrMagic == "物攻" ? "物理" : "法术"));
        ShowRating(tranOperPanel, desc.Oper);
        ShowRating(tranDpsPanel, desc.Atk);
        ShowRating(tranSurvPanel, desc.Def);
    }

    public override void OnClickButton(int index)
    {
        // Despite its name, index0 is the player file manager and has nothing to do with the
        // button index.
        if (index != 0 || checkItem is null || CMain.playerFileMgr is not { } index0)
        {
            return;
        }
        var jobDId = checkItem.jobDId;
        // Openness is checked again here because selecting a card does not test it.
        if (!CHeroDefine.IsJobOpen(jobDId))
        {
            CUI.PopupTips(JobNotOpenText);
            return;
        }
        // The manager chooses the slot and returns it through the out parameter; this panel only
        // passes it on.
        if (index0.CreatePlayerFile(jobDId, out var slot))
        {
            createCallback?.Invoke(slot);
            CDebug.LogFormat("CreatePlayerFile succeed, jobDId:{0}, saveSlotId:{1}", jobDId, slot);
        }
        else
        {
            CDebug.LogError("CreatePlayerFile failed");
        }
    }

    protected override void OnCreate()
    {
        // The base set-up runs first. Hiding the button panel then keeps the create button out of
        // reach while no job is picked.
        base.OnCreate();
        tranDescPanel?.SceneObject.SetActive(false);
        tranButtonPanel?.SceneObject.SetActive(false);
        tranEmptyPanel?.SceneObject.SetActive(true);
    }

    protected override void OnStart()
    {
        if (GetScrollViewContainer(0) is { } container)
        {
            container.GetScrollView(0)?.SetAsyncOptOnceLimit(10);
            // The first two numbers equal the size the card template gives its root. The container
            // is configured before ShowScrollView asks for it to be shown.
            container.SetGridLayout(200f, 200f, 20f, 20f, 0f, 0f);
            container.GetScrollView(0)?.AutoFixPaddingX();
        }
        ShowScrollView(0, 0);
    }

    /// <summary>The first <paramref name="rating"/> stars of the row white, the others dimmed.</summary>
    private static void ShowRating(Transform? row, string rating)
    {
        if (row is null)
        {
            return;
        }
        // A null rating is treated as empty text before parsing.
        var n = CUtil.SafeIntParse(rating ?? string.Empty, 0);
        var i = 0;
        foreach (var image in row.SceneObject.GetComponentsInChildren<Image>())
        {
            // Counts images in the order they are found: a rating of 3 leaves indexes 0 to 2 white
            // and dims 3 and 4. Zero or less dims the whole row, and more than five lights it all.
            image.Color = i < n ? Color.White : DimStar;
            i++;
        }
    }

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
