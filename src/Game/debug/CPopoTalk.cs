/*
 * Shows one text and destroys its own object after a delay. AddPopo creates the bubble and stores
 * the text; OnStart writes it and starts the timer, so the creator must set disappearSec between
 * those two moments.
 */
using Engine;
using Engine.UI;

/// <summary>A speech bubble over a scene character; it goes by itself after <see cref="disappearSec"/>.</summary>
public class CPopoTalk : Component
{
    public Text? txt;

    public CSequenceMgrEx? seqMgr;

    public C23DAttachMgr? attachMgr;

    public float disappearSec = 3f;

    public string str = string.Empty;

    protected override void OnCreate()
    {
        txt = Transform.Find("txt")?.SceneObject.GetComponent<Text>() ?? RectTransform.Create("txt", Transform).SceneObject.AddComponent<Text>();
        seqMgr = CSequenceMgrEx.Create(this);
        attachMgr = SceneObject.AddComponent<C23DAttachMgr>();
    }

    protected override void OnStart()
    {
        SetString(str);
        // The delay is read here once; changing disappearSec afterwards does not move the running
        // timer.
        seqMgr!.Seq(1).AppendInterval(disappearSec).AppendCallback(() => SceneObject.Destroy(SceneObject));
    }

    protected override void OnDestroy() => attachMgr?.SmallOnDestroy();

    public static CPopoTalk AddPopo(string str, Transform? tran)
    {
        var popo = CUI.Create<CPopoTalk>("DefaultPopoTalk", tran);
        popo.str = str;
        return popo;
    }

    /// <summary>
    /// The text is also stored, so a call before OnStart survives it.
    /// </summary>
    public void SetString(string str)
    {
        this.str = str;
        txt?.Content = str;
    }
}
