/*
 * Samples the positions of two blade ends every update and leaves a CMeshTrialFull piece between
 * the last two samples. SetTrailEnable also moves the ends outwards by tween, so the band can
 * widen as it is swept. OnCreate must have stored the ends' starting positions first, since all
 * lengths are multiples of them. The two point lists are filled and trimmed together, so the same
 * index means the same moment in both.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The swept band behind a blade: for every frame in which its two ends moved, one piece joining their previous and
/// current places, each vanishing <see cref="secDisappear"/> later.
/// </summary>
public class CMeshTrailStick : Component
{
    public bool b1;
    public bool b2;
    public CSequenceMgrEx? seqMgr;
    public Vector3 initPosT1;
    public Vector3 initPosT2;
    public bool trailEnabled = true;
    public List<Vector3> pt1Arr = [];
    public List<Vector3> pt2Arr = [];
    public List<CMeshTrialFull> rects = [];
    public SceneObject? t1;
    public SceneObject? t2;
    public float minLength;
    public float maxLength = 2.5f;
    public float secToFull = 0.1f;
    public float secDisappear = 0.15f;
    public string spliter1 = "--------";
    public bool smallToBigToSmall;
    public float centerPercent = 0.5f;
    public int easeHalf1 = 1;
    public int easeHalf2 = 1;
    public float smoothPercent;
    public string spliter2 = "--------";
    public int appearIndex;
    public int disappearIndex;
    public string spliter3 = "--------";
    public SceneObject? trailContainer;

    protected virtual bool Logs => true;

    protected override void OnCreate()
    {
        seqMgr = CSequenceMgrEx.Create(this);
        // Read once, at creation. An end that is missing or inactive then is not tweened, and
        // OnUpdate uses this object's own position in its place.
        b1 = t1 is not null && t1.ActiveSelf;
        b2 = t2 is not null && t2.ActiveSelf;
        if (b1)
        {
            initPosT1 = t1!.Transform.LocalPosition;
            RemoveChildren(t1);
        }
        if (b2)
        {
            initPosT2 = t2!.Transform.LocalPosition;
            RemoveChildren(t2);
        }
    }

    private static void RemoveChildren(SceneObject o)
    {
        for (var i = o.Transform.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(o.Transform.GetChild(i).SceneObject);
        }
    }

    protected override void OnStart()
    {
        if (trailEnabled)
        {
            SetTrailEnable();
        }
    }

    public bool IsEnable() => trailEnabled;

    public void SetTrailEnable()
    {
        trailEnabled = true;
        if (b1)
        {
            // minLength and maxLength are factors on the starting position: at 0 the end sits on
            // its parent's origin, at 2.5 two and a half times as far out as it was placed.
            t1!.Transform.LocalPosition = initPosT1 * minLength;
        }
        if (b2)
        {
            t2!.Transform.LocalPosition = initPosT2 * minLength;
        }
        if (minLength == maxLength)
        {
            return;
        }
        if (b1)
        {
            Grow(t1!.Transform, initPosT1);
        }
        if (b2)
        {
            Grow(t2!.Transform, initPosT2);
        }
    }

    private void Grow(Transform end, Vector3 init)
    {
        var seq = seqMgr!.Auto();
        if (!smallToBigToSmall)
        {
            if (Logs)
            {
                EngineLog.Info("Small to Big");
            }
            seq.Append(CTweenSafe.SafeDOLocalMove(end, init * maxLength, secToFull).SetEase(easeHalf1));
            return;
        }
        if (Logs)
        {
            EngineLog.Info("Small to Big to Small");
        }
        // The hold is taken out of the total first, then the rest is split by centerPercent. With
        // secToFull 0.1, smoothPercent 0.2 and centerPercent 0.5, it grows for 0.04, holds for
        // 0.02 and shrinks for 0.04.
        var g = secToFull * (1f - smoothPercent);
        seq.Append(CTweenSafe.SafeDOLocalMove(end, init * maxLength, g * centerPercent).SetEase(easeHalf1));
        if (secToFull * smoothPercent > 0f)
        {
            seq.AppendInterval(secToFull * smoothPercent);
        }
        seq.Append(CTweenSafe.SafeDOLocalMove(end, init * minLength, g * (1f - centerPercent)).SetEase(easeHalf2));
    }

    public void SetTrailDisable()
    {
        trailEnabled = false;
        // Without clearing, the first piece after enabling again would stretch from the old place
        // to the new one.
        pt1Arr.Clear();
        pt2Arr.Clear();
    }

    protected override void OnUpdate()
    {
        if (!trailEnabled)
        {
            return;
        }
        pt1Arr.Add((b1 ? t1! : SceneObject).Transform.Position);
        pt2Arr.Add((b2 ? t2! : SceneObject).Transform.Position);
        if (pt1Arr.Count <= 1)
        {
            return;
        }
        // Both ends must have moved less than 0.00001 for the frame to be skipped. The older
        // sample is dropped, so one always stays behind for the next frame to compare with.
        if ((pt1Arr[0] - pt1Arr[1]).LengthSquared() < 1e-10f && (pt2Arr[0] - pt2Arr[1]).LengthSquared() < 1e-10f)
        {
            pt1Arr.RemoveAt(0);
            pt2Arr.RemoveAt(0);
            return;
        }
        var go = new SceneObject("trail");
        var parent = trailContainer?.Transform ?? (CMain.resources is not null ? CMain.instance?.Transform : null);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, true);
        }
        var piece = go.AddComponent<CMeshTrialFull>();
        (piece.ptTopOld, piece.ptTopNow, piece.ptBottomOld, piece.ptBottomNow) = (pt2Arr[0], pt2Arr[1], pt1Arr[0], pt1Arr[1]);
        // The timer runs on the piece's own sequence, so pieces already laid still vanish after
        // the trail is disabled.
        piece.seqMgr!.Auto().AppendInterval(secDisappear).AppendCallback(() => SceneObject.Destroy(go));
        pt1Arr.RemoveAt(0);
        pt2Arr.RemoveAt(0);
    }
}
