using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The base of the combine screens: the bag grid to pick the input from, an input and an output slot, and the
/// buttons that combine or decompose once or as often as the input allows. The player facade does the change;
/// the screen shows what it can and cannot do and why.
/// </summary>
public class CItemCombineUI : CPanel
{
    public const string NotEnoughSprite = "ui3_txtimg_cailiaobuzu";
    public const string MaxLevelSprite = "ui3_txtimg_zuigaodengji";
    public const string MaxQualitySprite = "ui3_txtimg_zuigaopinzhi";
    public const string CanNotDecomposeSprite = "ui3_txtimg_wufafenjie";

    public CBagListUI? bagListUI;
    public RectTransform? tranLeftPanel;
    public CAddItemIcon? addItemIcon1;
    public CAddItemIcon? addItemIcon2;
    public Image? imageUpEffect;
    public Image? imageTips;
    public CUtil.NormalCallbackFunc? closeCallback;
    public CSequenceMgrEx? seqMgr;
    public bool bCheckItem;

    /// <summary>The words of the tips sprite, for art that carries none (our placeholders).</summary>
    public Text? txtTips;

    private static readonly Dictionary<string, string> TipsWords = new(StringComparer.Ordinal)
    {
        [NotEnoughSprite] = "材料不足",
        [MaxLevelSprite] = "已达最高等级",
        [MaxQualitySprite] = "已达最高品质",
        [CanNotDecomposeSprite] = "无法分解",
    };

    /// <summary>Set once the screen is closing, so a second tap of the same frame does nothing.</summary>
    protected bool closing;

    protected static CPlayerData? Player => CMain.playerData;

    /// <summary>The mode whose button pair the evaluation enables: 0 combine, 1 decompose.</summary>
    protected virtual int ButtonMode => 0;

    public override void OnClickButton(int index)
    {
        if (closing)
        {
            return;
        }
        if (index == 0)
        {
            Back();
            return;
        }
        if (!bCheckItem || addItemIcon1 is not { } input || addItemIcon2 is not { } output || index is < 1 or > 4)
        {
            return;
        }
        int n;
        if (index is 1 or 3)
        {
            n = 1;
        }
        else
        {
            if (input.needItemCount <= 0)
            {
                return;
            }
            n = (int)Math.Min(input.currItemCount / input.needItemCount, int.MaxValue);
            if (n == 0)
            {
                CUI.PopupTips(CTipsCode.GetTipsMsg(CEnum.TIPS.ITEM_NOT_ENOUGH));
                return;
            }
        }
        var combine = index is 1 or 2;
        var rc = Player is not { } player ? -1
            : combine ? player.CombineBagItem(input.itemDId, input.itemLevel, n) : player.DecomposeBagItem(input.itemDId, input.itemLevel, n);
        if (rc < 0)
        {
            CUI.PopupTips(CTipsCode.GetTipsMsg(rc));
            // What the screen believed may be stale: read the counts again so the next tap asks for what is there.
            CombineCallback();
            CombineFinishCallback();
            return;
        }
        var (outId, outLevel) = (output.itemDId, output.itemLevel);
        var k = combine ? n : n * CItemDefine.GetCombineCount(input.itemDId);
        CombineCallback();
        CombineFinishCallback();
        DoCombineEffectAni();
        DoCombineTextAni(outId, outLevel, k);
    }

    /// <summary>Back to a forge screen that opened this one, else out to the main scene.</summary>
    public void Back()
    {
        if (closing)
        {
            return;
        }
        if (closeCallback is null)
        {
            Exit();
            return;
        }
        closing = true;
        bagListUI?.RecyleObjects();
        DestroySelf();
        closeCallback();
    }

    public void Exit()
    {
        if (closing)
        {
            return;
        }
        closing = true;
        bagListUI?.RecyleObjects();
        DestroySelf();
        ArpgMainScene.GetScene()?.ShowMainUI(true);
        Player?.ClearAllDynamicChildrensData("Main.Bag.All.Gem", true);
    }

    /// <summary>Index 0 sets buttons 1 and 2, any other index buttons 3 and 4.</summary>
    public void UpdateButtonStatus(int index)
    {
        var (a, b) = index == 0 ? (1, 2) : (3, 4);
        foreach (var i in (ReadOnlySpan<int>)[a, b])
        {
            if (i < buttons.Count)
            {
                CUtil.SetButtonEnabled(buttons[i], bCheckItem);
            }
        }
    }

    public virtual void BagItemCheckCallback(object? objStringId, object? bCheck)
    {
    }

    public virtual void CombineFinishCallback()
    {
    }

    /// <summary>Reads both slots' counts again and rebuilds the grid keeping its selection.</summary>
    public void CombineCallback()
    {
        if (Player is not { } player)
        {
            return;
        }
        if (addItemIcon1 is { } input)
        {
            input.currItemCount = player.GetAllItemCount(input.itemDId, input.itemLevel);
            input.InitUI();
        }
        if (addItemIcon2 is { } output && CUtil.ValidString(output.itemDId))
        {
            output.currItemCount = player.GetAllItemCount(output.itemDId, output.itemLevel);
            output.InitUI();
        }
        bagListUI?.UpdateList();
        if (addItemIcon1 is { currItemCount: 0 })
        {
            bagListUI?.SetCheckBagIconItem(null);
        }
    }

    public void DoEffectAni()
    {
        if (seqMgr is not null && imageTips is not null)
        {
            CUIAniHelper.DoFadeLoop(seqMgr.Auto(), imageTips);
        }
    }

    public void DoCombineEffectAni()
    {
        if (seqMgr is null || imageUpEffect is null)
        {
            return;
        }
        imageUpEffect.SceneObject.SetActive(true);
        imageUpEffect.Color = imageUpEffect.Color.WithAlpha(0f);
        imageUpEffect.Transform.LocalScale = Vector3.One;
        imageUpEffect.Transform.LocalRotation = Quaternion.Identity;
        CUIAniHelper.DoRewardBgRotateAni(seqMgr.Seq(2), imageUpEffect.Transform);
        var seq = seqMgr.Seq(3);
        seq.Append(CTweenSafe.SafeDOFade(imageUpEffect, 1f, 0.1f).SetEase(CTweenSafe.EASE_OUTEXPO));
        seq.Join(CTweenSafe.SafeDOScale(imageUpEffect.Transform, 2f, 0.1f).SetEase(CTweenSafe.EASE_OUTEXPO));
        seq.Append(CTweenSafe.SafeDOFade(imageUpEffect, 0f, 1f));
        seq.AppendCallback(() => seqMgr.GetSeq(2).Kill());
    }

    /// <summary>"获得" and the coloured name of what was made, with the count when it is not one.</summary>
    public static void DoCombineTextAni(string itemDId, int itemLevel, int itemCount)
    {
        var name = string.Format(CultureInfo.InvariantCulture, "<color=#{1}>{0}</color>",
            CItemDefine.GetItemShowName(itemDId, itemLevel, 0), CUtil.ColorHex(CUtil.GetItemNameColor(CItemDefine.GetItemQuality(itemDId))));
        if (itemCount != 1)
        {
            name = string.Format(CultureInfo.InvariantCulture, "{0} x{1}", name, itemCount);
        }
        CUI.PopupTips("获得" + name);
    }

    public void DoCombineUIAniShow(Transform tran, string dir, float delayShow, CUtil.NormalCallbackFunc? cb) => CWorkshop.DoUIAniShow(this, tran, dir, delayShow, cb);

    public void SetItemNotEnoughTipsImage() => ShowTips(NotEnoughSprite);

    public void SetItemMaxLevelTipsImage() => ShowTips(MaxLevelSprite);

    public void SetItemMaxQualityTipsImage() => ShowTips(MaxQualitySprite);

    public void SetItemCanNotDecomposeTipsImage() => ShowTips(CanNotDecomposeSprite);

    public void HideTipsImage() => imageTips?.SceneObject.SetActive(false);

    /// <summary>Picks the input the way a tap on the bag grid would; the matching cell is drawn selected.</summary>
    public virtual void SetInitCheckItem(CStringId stringId)
    {
        if (bagListUI is not null)
        {
            bagListUI.checkBagId = stringId;
        }
        BagItemCheckCallback(stringId, true);
    }

    /// <summary>The screen: the two slots and the buttons of both modes on the left, the bag grid on the right.</summary>
    protected static T BuildScreen<T>(string name, string title, bool combineButtons)
        where T : CItemCombineUI, new()
    {
        var ui = CWorkshop.BuildRoot<T>(name, title);
        var root = (RectTransform)ui.Transform;
        var left = CUIBuild.Place("tranLeftPanel", root, new Vector2(-450f, -40f), new Vector2(880f, 880f));
        CShellBuild.OnFrame(left, Color.FromBytes(20, 18, 26, 120));
        ui.tranLeftPanel = left;
        var effect = CUIBuild.Place("imageUpEffect", left, new Vector2(200f, 180f), new Vector2(260f, 260f));
        ui.imageUpEffect = CUIBuild.Image(effect, Color.FromBytes(255, 220, 120, 0), "ui3_effect_light");
        ui.addItemIcon1 = CUI.Create<CAddItemIcon>("CAddItemIcon", left);
        ((RectTransform)ui.addItemIcon1.Transform).AnchoredPosition = new Vector2(-200f, 150f);
        CUIBuild.Text(CUIBuild.Place("txtArrow", left, new Vector2(0f, 180f), new Vector2(120f, 80f)), "→", 70, CUIBuild.DialogTitleColor).VerticalOverflow = VerticalWrapMode.Overflow;
        ui.addItemIcon2 = CUI.Create<CAddItemIcon>("CAddItemIcon", left);
        ((RectTransform)ui.addItemIcon2.Transform).AnchoredPosition = new Vector2(200f, 150f);
        var tips = CUIBuild.Place("imageTips", left, new Vector2(0f, -110f), new Vector2(420f, 70f));
        ui.imageTips = CUIBuild.Image(tips, Color.White);
        ui.txtTips = CUIBuild.Text(CUIBuild.Stretch("txtTips", tips), string.Empty, 30, CUIBuild.DialogTitleColor);
        string[] labels = ["合成", "全部合成", "分解", "全部分解"];
        for (var i = 0; i < labels.Length; i++)
        {
            var x = i % 2 == 0 ? -160f : 160f;
            var b = CUIBuild.PanelButton("Button" + (i + 1).ToString(CultureInfo.InvariantCulture), left, new Vector2(x, -320f), new Vector2(260f, 80f), labels[i], "ui3_button1");
            b.SceneObject.SetActive(combineButtons == i < 2);
            ui.buttons.Add(b.SceneObject);
        }
        var bag = CUI.Create<CBagListUI>("CBagListUI", root);
        ((RectTransform)bag.Transform).AnchoredPosition = new Vector2(450f, -10f);
        ui.bagListUI = bag;
        return ui;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        seqMgr = CSequenceMgrEx.Create(SceneObject);
        HideTipsImage();
        imageUpEffect?.SceneObject.SetActive(false);
        if (bagListUI is not null)
        {
            bagListUI.bagMenuType = CBagTabCtrl.MenuType.GEM;
        }
    }

    protected override void OnStart() => StartUp();

    /// <summary>The start-up step, run after the creation callback.</summary>
    protected virtual void StartUp()
    {
        if (bagListUI is not null)
        {
            bagListUI.itemCheckCallback = BagItemCheckCallback;
            bagListUI.bShowDetail = false;
            bagListUI.bAllowCancelCheck = false;
        }
        DoEffectAni();
        GetButtonClicker(0)?.clickerSound?.SetBackSoundType();
    }

    /// <summary>One evaluation: the check, what blocks and its tips image, the output and its shown count.</summary>
    protected void Evaluate(int rc, CEnum.TIPS blocking, string blockedSprite, string outId, int outLevel, long outCount)
    {
        if (addItemIcon1 is not { } input || addItemIcon2 is not { } output)
        {
            return;
        }
        if (rc < 0)
        {
            input.needItemCount = 0;
            input.InitUI();
            bCheckItem = false;
            UpdateButtonStatus(ButtonMode);
            if (rc == CTipsCode.ErrorCode(blocking))
            {
                output.ShowLockImage(true);
                output.ShowItemImage(false);
                output.ShowAddImage(false);
                // The name belongs to the output shown before; under the lock it would promise an item that never comes.
                if (output.txtName is not null)
                {
                    output.txtName.Content = string.Empty;
                }
                ShowTips(blockedSprite);
            }
            else
            {
                HideTipsImage();
            }
            return;
        }
        output.itemDId = outId;
        output.itemLevel = outLevel;
        output.needItemCount = 0;
        output.currItemCount = outCount;
        output.InitUI();
        bCheckItem = input.currItemCount >= input.needItemCount;
        UpdateButtonStatus(ButtonMode);
        if (bCheckItem)
        {
            HideTipsImage();
        }
        else
        {
            SetItemNotEnoughTipsImage();
        }
    }

    /// <summary>Puts the item into the input slot with the count one operation needs and the count held.</summary>
    protected void SetInput(CItemData d, int need)
    {
        if (addItemIcon1 is not { } input)
        {
            return;
        }
        input.itemDId = d.itemDId;
        input.itemLevel = d.itemLevel;
        input.needItemCount = need;
        input.currItemCount = Player?.GetAllItemCount(d.itemDId, d.itemLevel) ?? 0;
        input.InitUI();
    }

    private void ShowTips(string sprite)
    {
        if (imageTips is null)
        {
            return;
        }
        imageTips.SceneObject.SetActive(true);
        imageTips.Sprite = CUI.GetSprite(sprite);
        if (txtTips is not null)
        {
            txtTips.Content = TipsWords.GetValueOrDefault(sprite, string.Empty);
        }
    }
}
