using System.Numerics;
using Engine;
using Engine.World;

/// <summary>A click box on a scene character; without a handler of its own it answers with a default line.</summary>
public class CSceneCharClickController : Component
{
    public delegate void OnClickDelegage();

    public OnClickDelegage? funcOnClick;

    public BoxCollider? boxc;

    protected override void OnCreate()
    {
        // The engine's box is flat: size 2 × 2 centred one unit up.
        boxc = SceneObject.AddComponent<BoxCollider>();
        boxc.Size = new Vector2(2f, 2f);
        boxc.Offset = new Vector2(0f, 1f);
    }

    protected override void OnStart() => funcOnClick ??= DefaultOnClick;

    public void SetOnClickFunc(OnClickDelegage? func) => funcOnClick = func;

    public void RemoveBoxColliderForever()
    {
        if (SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            SceneObject.Destroy(box);
        }
        boxc = null;
    }

    public void DefaultOnClick()
    {
        if (SceneObject.GetComponent<CSceneCharSayController>() is { } say)
        {
            CDebug.Log("别点我");
            say.Say("别", 3f);
            say.Say("点", 3f);
            say.Say("我", 3f);
            return;
        }
        CDebug.Log("点击=>空处理");
    }
}
