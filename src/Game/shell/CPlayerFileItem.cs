using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// One card of the character list: the character's job picture, job, level and play time, or the new-character face.
/// A slot whose files could not be read when the index was rebuilt, or whose hero or character record cannot be read,
/// shows as damaged; a played slot whose folder is gone as missing; a slot of another device says so.
/// </summary>
public class CPlayerFileItem : Component
{
    public const string DamagedText = "<color=#FF8C8C>存档已损坏</color>";

    public const string MissingText = "<color=#FF8C8C>存档已丢失</color>";

    public const string OtherDeviceText = "<color=#FFB070>其他设备的存档</color>";

    /// <summary>-1 for the new-character card.</summary>
    public int saveSlotId = -1;

    public Image? imgJob;

    public Text? txtJob;

    public Text? txtLevel;

    public Text? txtPlayTime;

    public Text? txtDebug;

    public RectTransform? tranItemPanel;

    public RectTransform? tranEmptyPanel;

    /// <summary>The entry the card shows; null for the new-character card.</summary>
    public CPlayerFileData? data;

    /// <summary>A slot kept in the index although its files cannot be read (its job is unknown).</summary>
    public bool IsDamaged => saveSlotId >= 0 && data is not null && string.IsNullOrEmpty(data.jobDId);

    /// <summary>What the slot's folder and first records told when the card was filled.</summary>
    public CPlayerFileState State { get; private set; }

    [CTemplate("CPlayerFileItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CPlayerFileItem");
        root.SizeDelta = new Vector2(500f, 220f);
        CShellBuild.Frame(root, Color.FromBytes(92, 100, 128));
        var item = root.SceneObject.AddComponent<CPlayerFileItem>();

        var face = CUIBuild.Stretch("tranItemPanel", root);
        item.tranItemPanel = face;
        var portraitBack = CUIBuild.Place("portraitBack", face, new Vector2(-150f, 0f), new Vector2(176f, 176f));
        CShellBuild.Picture(portraitBack, "ui3_head_frame", Color.FromBytes(46, 50, 68));
        item.imgJob = CShellBuild.Picture(CUIBuild.Place("imgJob", face, new Vector2(-150f, 0f), new Vector2(164f, 164f)), "ui3_job_head_warrior");
        item.txtJob = CShellBuild.Label(face, "txtJob", new Vector2(90f, 58f), new Vector2(290f, 48f), string.Empty, 32, Color.White, TextAnchor.MiddleLeft);
        item.txtLevel = CShellBuild.Label(face, "txtLevel", new Vector2(90f, 0f), new Vector2(290f, 48f), string.Empty, 30, Color.White, TextAnchor.MiddleLeft);
        item.txtPlayTime = CShellBuild.Label(face, "txtPlayTime", new Vector2(90f, -58f), new Vector2(290f, 48f), string.Empty, 28, Color.White, TextAnchor.MiddleLeft);
        // A long play time ("999小时59分钟") is drawn a little smaller rather than wrapping onto the line above.
        foreach (var line in new[] { item.txtJob, item.txtLevel, item.txtPlayTime })
        {
            line.ShrinkToFit(20);
        }
        item.txtDebug = CShellBuild.Label(face, "txtDebug", new Vector2(200f, 80f), new Vector2(80f, 36f), string.Empty, 22, Color.FromBytes(255, 230, 120), TextAnchor.MiddleRight);

        var empty = CUIBuild.Stretch("tranEmptyPanel", root);
        item.tranEmptyPanel = empty;
        var plus = CUIBuild.Place("plus", empty, new Vector2(-150f, 0f), new Vector2(150f, 150f));
        CShellBuild.Picture(plus, "ui3_button_add", Color.FromBytes(110, 190, 110));
        CShellBuild.Label(plus, "txtPlus", Vector2.Zero, new Vector2(150f, 150f), "+", 110, Color.White).Bold = true;
        CShellBuild.Label(empty, "txtNew", new Vector2(90f, 0f), new Vector2(290f, 60f), "新建角色", 38, CShellBuild.Gold, TextAnchor.MiddleLeft).Bold = true;
        empty.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    /// <summary>"职业" and the job's display name.</summary>
    public static string GetJobText(string jobDId) => string.Format(CultureInfo.InvariantCulture, "<color=#DDDDFF>职业</color> {0}", CHeroDefine.GetJobShowName(jobDId));

    public static string GetLevelText(int level) => string.Format(CultureInfo.InvariantCulture, "<color=#DDDDFF>等级</color> {0}", level);

    /// <summary>Whole hours when there are any, then the minutes left rounded up (59 s is 1 minute, 3600 s 1 hour and 0 minutes).</summary>
    public static string GetPlayTimeText(int playTime)
    {
        var hours = playTime / 3600;
        var text = "<color=#DDDDFF>游戏时间</color> ";
        if (hours > 0)
        {
            text += string.Format(CultureInfo.InvariantCulture, "{0}小时", hours);
        }
        var minutes = (int)Math.Ceiling((playTime - (hours * 3600)) / 60.0);
        return text + string.Format(CultureInfo.InvariantCulture, "{0}分钟", minutes);
    }

    /// <summary>Fills the card from an index entry; null makes it the new-character card.</summary>
    public void SetData(CPlayerFileData? entry)
    {
        data = entry;
        if (entry is null)
        {
            saveSlotId = -1;
            State = CPlayerFileState.Healthy;
            ShowEmptyPanel(true);
            return;
        }
        ShowEmptyPanel(false);
        saveSlotId = entry.saveSlotId;
        var damaged = IsDamaged;
        State = CMain.playerFileMgr?.GetPlayerFileState(saveSlotId) ?? CPlayerFileState.Healthy;
        if (imgJob is not null)
        {
            imgJob.Sprite = CUI.GetSprite(damaged ? "ui3_job_head_unknown" : CHeroDefine.GetHeroHImage(entry.jobDId));
            imgJob.Grey = State != CPlayerFileState.Healthy;
        }
        SetText(txtJob, damaged ? DamagedText : GetJobText(entry.jobDId));
        // The level of a slot that cannot be played would promise what is not there.
        SetText(txtLevel, State switch
        {
            CPlayerFileState.Damaged when !damaged => DamagedText,
            CPlayerFileState.Missing => MissingText,
            CPlayerFileState.OtherDevice => OtherDeviceText,
            _ => GetLevelText(entry.level),
        });
        SetText(txtPlayTime, GetPlayTimeText(entry.playTime));
        SetText(txtDebug, CMain.GMSuperMode ? entry.saveSlotId.ToString(CultureInfo.InvariantCulture) : string.Empty);
    }

    public void ShowEmptyPanel(bool flag)
    {
        tranEmptyPanel?.SceneObject.SetActive(flag);
        tranItemPanel?.SceneObject.SetActive(!flag);
    }

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
