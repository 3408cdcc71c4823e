using arpg2;
using Engine;
using Engine.Rendering;
using Engine.World;

namespace Coms;

/// <summary>
/// Shows its pictures one after another over <see cref="CmBattleEffectObject.totalSec"/> of battle time, each
/// optionally mirrored, and clears the picture after the last; it goes with its parent, not by a life of its own.
/// </summary>
public class CmBattleEffectMultiFramePlayer : CmBattleEffectObject
{
    public SpriteRenderer? spr;
    public List<Sprite> sprites = [];
    public List<bool> flipX = [];
    public float perSec;
    public float sumSec;
    public int lastFrameIndex;
    public bool finish;

    protected override void OnStart() => Restart();

    public void Restart()
    {
        if (spr is null || !spr)
        {
            var go = new SceneObject("Spriterenderer");
            go.Transform.SetParent(Transform, false);
            spr = go.AddComponent<SpriteRenderer>();
        }
        spr.SortingLayerName = "FlyObject";
        // From the start again: time already counted would skip the first pictures of a replay.
        sumSec = 0f;
        lastFrameIndex = 0;
        if (sprites.Count == 0)
        {
            spr.Sprite = null;
            perSec = 0f;
            finish = true;
            return;
        }
        Show(0);
        perSec = totalSec / sprites.Count;
        finish = false;
    }

    protected override void OnUpdate()
    {
        if (finish || perSec <= 0f || spr is null)
        {
            return;
        }
        sumSec += CssTimeCenter.deltaTime;
        var pos = (int)MathF.Min(MathF.Floor(sumSec / perSec), sprites.Count);
        if (pos <= lastFrameIndex)
        {
            return;
        }
        if (pos == sprites.Count)
        {
            spr.Sprite = null;
            perSec = 0f;
            finish = true;
        }
        else
        {
            Show(pos);
        }
        lastFrameIndex = pos;
    }

    private void Show(int index)
    {
        spr!.Sprite = sprites[index];
        if (index < flipX.Count)
        {
            spr.FlipX = flipX[index];
        }
    }
}
