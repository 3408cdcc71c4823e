using System.Numerics;
using Coms;
using Engine;
using Engine.UI;

/// <summary>A burst of small spinning stars that run round the edge of the rectangle, each smaller than the one before and sent a little sooner.</summary>
public class UIEffect_SharpRect : Component
{
    public Image? templateLittleStar;

    public int confShootCount = 15;

    public float confShootSpace = 0.03f;

    /// <summary>Seconds per 100 units of a star's path.</summary>
    public float confLittleStarMovSpeed = 0.2f;

    /// <summary>Seconds of one full turn.</summary>
    public float confLittleStarRotSpeed = 0.2f;

    public int shooted;

    public float lastShootTime;

    public float lastShootSpace;

    protected override void OnCreate()
    {
        templateLittleStar?.SceneObject.SetActive(false);
        lastShootSpace = confShootSpace;
    }

    protected override void OnUpdate()
    {
        if (shooted >= confShootCount)
        {
            return;
        }
        var now = (float)Time.GameTime;
        if (now - lastShootTime > lastShootSpace)
        {
            lastShootTime = now;
            lastShootSpace *= 0.85f;
            AddStar();
        }
    }

    private void AddStar()
    {
        if (shooted >= confShootCount || templateLittleStar is null || Transform is not RectTransform rt)
        {
            return;
        }
        var w = rt.Rect.Width;
        var h = rt.Rect.Height;
        var k = shooted++;
        var tl = Corner(-w / 2f, h / 2f, w, h);
        var tr = Corner(w / 2f, h / 2f, w, h);
        var br = Corner(w / 2f, -h / 2f, w, h);
        var bl = Corner(-w / 2f, -h / 2f, w, h);
        var star = CUtil.NewImage("LittleStar", Transform);
        star.Sprite = templateLittleStar.Sprite;
        star.Color = templateLittleStar.Color;
        star.RaycastTarget = false;
        star.RectTransform.SizeDelta = templateLittleStar.RectTransform.SizeDelta;
        star.Transform.LocalPosition = tl;
        var s = (confShootCount - k) / (float)confShootCount;
        star.Transform.LocalScale = new Vector3(s, s, s);
        var rotater = star.SceneObject.AddComponent<CmUISequenceRotater>();
        rotater.repeat = true;
        rotater.AddPoint(Vector3.Zero);
        rotater.AddPoint(new Vector3(0f, 0f, -360f), confLittleStarRotSpeed);
        var mover = star.SceneObject.AddComponent<CmUISequenceMover>();
        mover.repeat = true;
        var across = w * confLittleStarMovSpeed / 100f;
        var down = h * confLittleStarMovSpeed / 100f;
        mover.AddPoint(tl);
        mover.AddPoint(tr, across);
        mover.AddPoint(br, down);
        mover.AddPoint(bl, across);
        mover.AddPoint(tl, down);
    }

    /// <summary>A corner moved by up to a twentieth of the width and of the height, x drawn before y.</summary>
    private static Vector3 Corner(float x, float y, float w, float h)
    {
        var dx = GameRandom.Range(-w / 20f, w / 20f);
        var dy = GameRandom.Range(-h / 20f, h / 20f);
        return new Vector3(x + dx, y + dy, 0f);
    }
}
