using System.Numerics;
using arpg2;
using Coms;
using Engine;

/// <summary>
/// The floating words over a unit (a buff's word when it lands). Words within a second of each other stack upward;
/// after a quiet second the next one starts at the unit again.
/// </summary>
public class CBattleCharPiaoZiMgr : Component
{
    public const float SlotHeight = 0.65f;

    /// <summary>Battle seconds a word stays, over the unit or left behind by a dying one.</summary>
    public const float WordLife = 1.15f;

    public Transform? bcTran;
    public float lastTick;
    public int i;
    public bool dead;

    public PiaoZiEffect3D? Add(string text)
    {
        if (dead || string.IsNullOrEmpty(text) || bcTran is null || !bcTran.SceneObject)
        {
            return null;
        }
        var now = CssTimeCenter.timeSinceStartup;
        if (now - lastTick >= 1f)
        {
            i = 0;
        }
        lastTick = now;
        if (Templates.Instantiate("PiaoZiEffect3D", bcTran)?.GetComponent<PiaoZiEffect3D>() is not { } word)
        {
            return null;
        }
        word.Transform.LocalPosition = new Vector3(0f, i * SlotHeight, 0f);
        word.Transform.LocalScale = Vector3.One;
        if (word.shoutText is not null)
        {
            word.shoutText.Text = text;
        }
        // The word's own art would fade it; without it the word must still go, or words pile up over the unit.
        Expire(word, WordLife);
        i++;
        return word;
    }

    /// <summary>Once: the words leave the dying view for its parent, so they are not faded and scaled with it, and go 1.15 s later.</summary>
    public void DeadDettch()
    {
        if (dead)
        {
            return;
        }
        dead = true;
        if (bcTran is null || !bcTran.SceneObject)
        {
            return;
        }
        foreach (var word in bcTran.SceneObject.GetComponentsInChildren<PiaoZiEffect3D>(true))
        {
            word.Transform.SetParent(bcTran.Parent, true);
            Expire(word, WordLife);
        }
    }

    private static void Expire(PiaoZiEffect3D word, float sec)
    {
        var timer = word.GetComponent<Coms.Timer>() ?? word.SceneObject.AddComponent<Coms.Timer>();
        var go = word.SceneObject;
        timer.SetTimer(sec, () => SceneObject.Destroy(go));
    }
}
