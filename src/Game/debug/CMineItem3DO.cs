using Engine;

/// <summary>An item lying in a mine: a tap on its character's click box shows a tip.</summary>
public class CMineItem3DO : Component
{
    public const string TapTip = "!!!!";

    protected override void OnStart()
    {
        var click = SceneObject.GetComponent<CSceneCharClickController>() ?? SceneObject.GetComponentInParent<CSceneCharClickController>();
        click?.SetOnClickFunc(static () => CUI.PopupTips(TapTip));
    }
}
