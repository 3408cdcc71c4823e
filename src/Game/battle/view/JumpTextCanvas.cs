using System.Numerics;
using Engine.World;

namespace Coms;

/// <summary>Screen-space floating texts at the screen point of a battle point: thrown in an arc, or shown for half a second.</summary>
public class JumpTextCanvas : ArpgCanvas
{
    public JumpTextText? NewJumpTextText()
    {
        var t = Helper.CreateJumpTextText();
        if (t is null)
        {
            return null;
        }
        t.Transform.SetParent(Transform, false);
        t.Transform.LocalPosition = Vector3.Zero;
        t.Transform.LocalScale = Vector3.One;
        if (t.text is not null)
        {
            t.text.Content = "Text";
        }
        return t;
    }

    /// <summary>Throws the text 30 right and 15 up in canvas units (1.118 s of battle time), then removes it.</summary>
    public void Jump(string str, Vector3 pos3d)
    {
        if (Place(str, pos3d) is not { } t)
        {
            return;
        }
        var arc = t.SceneObject.AddComponent<CPhysicalCom2D_G>();
        arc.g = 300f;
        arc.xSpeed = 30f;
        arc.srcPosition = t.Transform.LocalPosition;
        arc.dstPosition = arc.srcPosition + new Vector3(30f, 15f, 0f);
        arc.finishCb = t.Destroy;
    }

    /// <summary>Shows the text for 0.5 s of battle time.</summary>
    public void Shout(string str, Vector3 pos3d)
    {
        if (Place(str, pos3d) is not { } t)
        {
            return;
        }
        t.SceneObject.AddComponent<Timer>().SetTimer(0.5f, t.Destroy);
    }

    private JumpTextText? Place(string str, Vector3 pos3d)
    {
        if (NewJumpTextText() is not { } t)
        {
            return null;
        }
        if (t.text is not null)
        {
            t.text.Content = str;
        }
        var screen = Camera.Main?.WorldToScreenPoint(pos3d) ?? Vector3.Zero;
        var scale = canvas?.ScaleFactor ?? 1f;
        t.Transform.LocalPosition = new Vector3(screen.X / scale, screen.Y / scale, 0f);
        return t;
    }
}
