/*
 * Creates speech bubbles on a UI layer and keeps them 1.5 units above this object through the
 * attach manager. CreatePopo makes, times, attaches and places a bubble; after that the bubble
 * ends itself, or OnDestroy hands it to the manager.
 */
using System.Numerics;
using Engine;

/// <summary>Speech bubbles over a scene character; several stand at the same point.</summary>
public class CSceneCharSayController : Component
{
    public const int kLayer = 6;

    public static readonly Vector3 kOffset = new(0f, 1.5f, 0f);

    public List<string> sayContents = [];

    public C23DAttachMgr? popoMgr;

    protected override void OnCreate()
    {
        popoMgr = SceneObject.AddComponent<C23DAttachMgr>();
        popoMgr.BigSetBig(popoMgr);
    }

    protected override void OnUpdate() => popoMgr?.PlaceSmalls(kOffset);

    protected override void OnDestroy() => popoMgr?.BigOnDestroy();

    public void Say(string str, float disappearSec) => CreatePopo(str, disappearSec);

    public CPopoTalk? CreatePopo(string str, float disappearSec)
    {
        if (popoMgr is null)
        {
            return null;
        }
        var popo = CPopoTalk.AddPopo(str, CUI.GetLayer(kLayer));
        // Must be set before the bubble's OnStart, which reads it to start the timer.
        popo.disappearSec = disappearSec;
        popoMgr.Attach(popo.attachMgr!);
        C23DAttachMgr.Place(popo.attachMgr!, Transform.Position + kOffset);
        return popo;
    }
}
