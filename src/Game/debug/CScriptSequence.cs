/*
 * Ties a timeline (snl), its player (snlp) and the moved object together, and forwards each call
 * to one of them. The arguments choose the kind of content: a lone float is a delay, a name with a
 * delegate is a callback, and a point with seconds is a move. Only ManualUpdate involves the
 * player; the building and clock calls go to the timeline.
 */
using System.Numerics;
using Engine;

/// <summary>A script timeline played on one object; the owner calls <see cref="ManualUpdate"/> once a frame.</summary>
public class CScriptSequence
{
    public Transform pTransform;

    public CScriptNodeList snl = new();

    public CScriptNodeListPlayer snlp = new();

    public CScriptSequence(Transform tran)
    {
        pTransform = tran;
    }

    public void ManualUpdate(float deltaTime) => snlp.ManualUpdate(deltaTime, pTransform, snl);

    public void SetLoop(bool flag) => snl.SetLoop(flag);

    public float GetPassedSec() => snl.passedSec;

    public void ResetPassedSec() => snl.passedSec = 0f;

    /// <summary>
    /// Reaches the timeline only. The player keeps lastDstPosition, so moves added afterwards start
    /// from the last finished target, not from where the object stands.
    /// </summary>
    public void Clear() => snl.Clear();

    public void Pause() => snl.Pause();

    public bool IsPause() => snl.IsPause();

    public void Play() => snl.Play();

    public void Arrange() => snl.ArrangeNodes();

    public void Append(float delaySec) => snl.AppendDelay(delaySec);

    public void Append(string funcName, CScriptNodeContent.ScriptNodeDelegate callback) => snl.AppendCallback(funcName, callback);

    public void Append(Vector3 pt, float sec) => snl.AppendMove(pt, sec);

    public void Join(string funcName, CScriptNodeContent.ScriptNodeDelegate callback) => snl.JoinCallback(funcName, callback);

    public void Join(Vector3 pt, float sec) => snl.JoinMove(pt, sec);

    /// <summary>
    /// A null node makes this a no-op, so a result of AppendAfter can be passed in unchecked.
    /// </summary>
    public void Join(CScriptNode? node, string funcName, CScriptNodeContent.ScriptNodeDelegate callback)
    {
        if (node is not null)
        {
            snl.JoinCallback(node, funcName, callback);
        }
    }

    public void Join(CScriptNode? node, Vector3 pt, float sec)
    {
        if (node is not null)
        {
            snl.JoinMove(node, pt, sec);
        }
    }

    /// <summary>
    /// Null in gives null out, so a chain of AppendAfter calls falls through quietly once one link
    /// is null.
    /// </summary>
    public CScriptNode? AppendAfter(CScriptNode? node, float delaySec) => node is null ? null : snl.AppendDelayAfterNode(node, delaySec);

    public CScriptNode? AppendAfter(CScriptNode? node, string funcName, CScriptNodeContent.ScriptNodeDelegate callback) =>
        node is null ? null : snl.AppendCallbackAfterNode(node, funcName, callback);

    public CScriptNode? AppendAfter(CScriptNode? node, Vector3 pt, float sec) => node is null ? null : snl.AppendMoveAfterNode(node, pt, sec);
}
