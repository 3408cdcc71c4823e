using System.Collections.Concurrent;
using System.Globalization;
using Engine.Art;
using Engine.Rendering;
using Engine.World;

namespace Coms;

/// <summary>
/// Shows the pictures "Sprites/" + <see cref="pngHeader"/> + n for the numbers of <see cref="frameSetting"/> in turn,
/// one pass lasting <see cref="totalSec"/> of battle time; a number may repeat to hold its picture. At the end the
/// picture is cleared, or the last one kept with <see cref="noFinishClearPng"/>; with repeat it cycles.
/// </summary>
public class CmPngFramePlayer : CmTweener
{
    public SpriteRenderer? spr;
    public string pngHeader = string.Empty;
    public float totalSec;
    public List<int> frameSetting = [];
    public bool noFinishClearPng;
    public List<Sprite?>? sprites;
    public List<string> spriteNames = [];

    public override void Restart()
    {
        if (sprites is null)
        {
            // Loaded once: later passes only swap references. A strip's frames are painted together the first time,
            // side by side, so that the effect's first showing does not hold up its frame.
            sprites = [];
            WarmFrames();
            foreach (var n in frameSetting)
            {
                var name = "Sprites/" + pngHeader + n.ToString(CultureInfo.InvariantCulture);
                spriteNames.Add(name);
                var sprite = SAdapter.SlowLoadSprite(name);
                if (sprite is null)
                {
                    CDebug.LogErrorFormat("无法加载 png {0}", name);
                }
                sprites.Add(sprite);
            }
        }
        base.Restart();
    }

    /// <summary>Frames of strips handed to the painters already: every later player of a strip skips the warm-up
    /// without building a name, since effects are made by the hundred in a crowded fight.</summary>
    private static readonly ConcurrentDictionary<(string Header, int Frame), bool> WarmedFrames = new();

    private void WarmFrames()
    {
        List<(string Name, ArtKind Kind)>? cold = null;
        foreach (var n in frameSetting)
        {
            if (!WarmedFrames.TryAdd((pngHeader, n), true))
            {
                continue;
            }
            var name = pngHeader[(pngHeader.LastIndexOf('/') + 1)..] + n.ToString(CultureInfo.InvariantCulture);
            if (CSpriteKinds.Of(name) is { } kind && kind != ArtKind.Missing)
            {
                (cold ??= []).Add((name, kind));
            }
        }
        if (cold is not null)
        {
            PlaceholderArt.Warm(cold);
        }
    }

    public override float SumAllSecs() => totalSec;

    protected override void OnTick()
    {
        if (_finish || _paused || frameSetting.Count == 0 || totalSec <= 0f)
        {
            return;
        }
        var passed = CalcSecPassed();
        var count = frameSetting.Count;
        var index = (int)MathF.Floor(passed / (totalSec / count)) % count;
        var previous = _curIndex;
        _curIndex = index;
        if (!repeat)
        {
            _finish = passed >= totalSec;
        }
        if (index != previous || _finish)
        {
            OnCurIndexChanged(index);
        }
    }

    protected override void OnCurIndexChanged(int index)
    {
        if (spr is null || sprites is null)
        {
            return;
        }
        if (!repeat && _finish && noFinishClearPng)
        {
            spr.Sprite = sprites.Count > 0 ? sprites[^1] : null;
            return;
        }
        if (index >= 0 && index < sprites.Count)
        {
            spr.Sprite = sprites[index];
        }
        if (!repeat && _finish)
        {
            spr.Sprite = null;
        }
    }
}
