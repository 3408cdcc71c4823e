/*
 * Pops up a damage value as digit pictures on a short-lived object. PopupDamage2D creates the
 * object and fills its fields; OnStart reads them, builds the digits on a child and hands the
 * whole object to CBattleTextMgr.DropBehind. That call moves, scales and finally destroys it, so
 * the fields must be set before OnStart runs.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>A damage number in digit pictures that falls to one side like the older damage texts.</summary>
public class CDamageNumber2D : Component
{
    public static readonly Color CritColor = new(1f, 0.92157f, 0.01569f, 1f);

    public string value = "0";
    public int fontSize = 32;
    public CUtil.NormalCallbackFunc? finishCb;
    public SceneObject? dmgNum;
    public bool isCrit;
    public float delayTime;
    /// <summary>
    /// True makes the fall end 60 to the left, false 60 to the right.
    /// </summary>
    public bool forwardRight;

    public static CDamageNumber2D? PopupDamage2D(Vector3 pos, string value, bool isCit, float delay, int fontSize, bool leftRight, Transform? parent, CUtil.NormalCallbackFunc? finishCb)
    {
        parent ??= CUI.GetLayer(CUI.LAYER_SCENE_EFFECT);
        // Without a parent or the scene effect layer nothing is created, and finishCb is not
        // called.
        if (parent is null)
        {
            return null;
        }
        var rt = RectTransform.Create("DamageNumber", parent);
        rt.LocalPosition = pos;
        var com = rt.SceneObject.AddComponent<CDamageNumber2D>();
        com.value = value;
        com.isCrit = isCit;
        com.delayTime = delay;
        com.fontSize = fontSize;
        com.forwardRight = leftRight;
        com.finishCb = finishCb;
        return com;
    }

    public static CDamageNumber2D? PopupDamage2D(Transform tran, string value, bool isCit, float delay, int fontSize, bool leftRight, Transform? parent, CUtil.NormalCallbackFunc? finishCb)
    {
        ArgumentNullException.ThrowIfNull(tran);
        // The position is read once, so the number does not follow tran later. It is a local
        // position, applied under the popup's own parent.
        return PopupDamage2D(tran.LocalPosition, value, isCit, delay, fontSize, leftRight, parent, finishCb);
    }

    protected override void OnCreate()
    {
        var image = SceneObject.GetComponent<Image>() ?? SceneObject.AddComponent<Image>();
        image.Color = new Color(1f, 1f, 1f, 0f);
    }

    protected override void OnStart()
    {
        var bg = RectTransform.Create("dmgNumBg", Transform);
        bg.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        var digits = bg.SceneObject.AddComponent<CNumberText>();
        digits.isCrit = isCrit;
        digits.col = isCrit ? CritColor : Color.White;
        // The text is parsed to an integer with 0 as the fallback, so value is expected to hold a
        // whole number.
        digits.SetNumber(CUtil.SafeIntParse(value, 0), fontSize);
        bg.SceneObject.AddComponent<CanvasGroup>().Alpha = 1f;
        dmgNum = bg.SceneObject;
        // Falls to the left when it faces right, like the texts it stands beside.
        CBattleTextMgr.DropBehind(SceneObject, isCrit, forwardRight ? Vector3.UnitX : -Vector3.UnitX, delayTime, () => finishCb?.Invoke());
    }
}
