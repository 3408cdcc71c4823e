using System.Numerics;
using Engine;

/// <summary>
/// A tree of an area view: it sways once per pass of the wind front and shakes when tapped. Three trees named
/// <see cref="GmTrees"/> take a hidden tap sequence (first ×3, second ×2, third ×1) that opens the GM console,
/// only where the game's configuration allows it.
/// </summary>
public class CMapTree : CMapItem
{
    public static readonly string[] GmTrees = ["Tree_GM1", "Tree_GM2", "Tree_GM3"];

    private static readonly int[] GmTapsWanted = [3, 2, 1];

    // Shared by every tree: the sequence runs across three of them.
    private static int gmTap1;
    private static int gmTap2;
    private static int gmTap3;

    public const int AutoSwingSeqIndex = 2;

    /// <summary>The longest pause before an endless sway starts.</summary>
    public const float AutoSwingMaxPause = 2f;

    public bool isAni;

    public bool isWing;

    // An endless sway runs; a second request would stack a sway on it.
    private bool autoSwing;

    /// <summary>The sequence starts over, as when a view is opened.</summary>
    public static void ResetGmTaps() => gmTap1 = gmTap2 = gmTap3 = 0;

    public void DoSwingAni()
    {
        if (isWing || isAni)
        {
            return;
        }
        isWing = true;
        Turn(-6f, 0.5f, 0.5f);
    }

    /// <summary>Whether the tree already swung in this pass of the wind front; a new pass clears it.</summary>
    public void SetInWing(bool flag) => isWing = flag;

    /// <summary>
    /// An endless sway, the wind's swing over and over, after a random pause so that trees set going together do
    /// not move as one. The tree counts as animating from then on: wind and taps leave it to its sway.
    /// </summary>
    public void DoAutoSwingAni()
    {
        if (seqMgr is null || autoSwing)
        {
            return;
        }
        autoSwing = true;
        isAni = true;
        var seq = seqMgr.Seq(AutoSwingSeqIndex);
        seq.AppendInterval(GameRandom.Range(0f, AutoSwingMaxPause));
        seq.AppendCallback(() =>
        {
            // A sequence of its own: the pause's sequence ends with this step.
            var sway = seqMgr.Seq(AutoSwingSeqIndex + 1);
            AppendTurn(sway, -6f, 0.5f, 0.5f);
            sway.SetLoops(-1, 0);
        });
    }

    public void DoShakeAni()
    {
        CountGmTap(SceneObject.Name);
        if (isAni)
        {
            return;
        }
        Turn(-5f, 0.05f, 0.05f);
    }

    private void Turn(float degrees, float side, float back)
    {
        if (seqMgr is null)
        {
            return;
        }
        isAni = true;
        var seq = seqMgr.Auto();
        AppendTurn(seq, degrees, side, back);
        seq.AppendCallback(() => isAni = false);
    }

    /// <summary>Turns by <paramref name="degrees"/>, twice as far the other way, and back to where it was, linear.</summary>
    private void AppendTurn(CSequenceEx seq, float degrees, float side, float back)
    {
        seq.Append(CTweenSafe.SafeDOLocalRotate(Transform, new Vector3(0f, 0f, degrees), side, CTweenSafe.ROTATE_MODE_LOCALAXISADD).SetEase(CTweenSafe.EASE_LINEAR));
        seq.Append(CTweenSafe.SafeDOLocalRotate(Transform, new Vector3(0f, 0f, -2f * degrees), side * 2f, CTweenSafe.ROTATE_MODE_LOCALAXISADD).SetEase(CTweenSafe.EASE_LINEAR));
        seq.Append(CTweenSafe.SafeDOLocalRotate(Transform, new Vector3(0f, 0f, degrees), back, CTweenSafe.ROTATE_MODE_LOCALAXISADD).SetEase(CTweenSafe.EASE_LINEAR));
    }

    /// <summary>One tap of the hidden sequence; a tap out of order starts it over. True when it opened the console.</summary>
    public static bool CountGmTap(string treeName)
    {
        if (!CMain.allowGMTaps)
        {
            return false;
        }
        var index = Array.IndexOf(GmTrees, treeName);
        var ok = index switch
        {
            0 => gmTap2 == 0 && gmTap1 < GmTapsWanted[0],
            1 => gmTap1 == GmTapsWanted[0] && gmTap3 == 0 && gmTap2 < GmTapsWanted[1],
            2 => gmTap2 == GmTapsWanted[1] && gmTap3 < GmTapsWanted[2],
            _ => false,
        };
        if (!ok)
        {
            ResetGmTaps();
            // A wrong tap on the first tree may begin the sequence anew.
            if (index == 0)
            {
                gmTap1 = 1;
            }
            return false;
        }
        switch (index)
        {
            case 0:
                gmTap1++;
                break;
            case 1:
                gmTap2++;
                break;
            default:
                gmTap3++;
                break;
        }
        if (gmTap3 < GmTapsWanted[2])
        {
            return false;
        }
        ResetGmTaps();
        CUIHelper.CreateGMDebugUI();
        return true;
    }
}
