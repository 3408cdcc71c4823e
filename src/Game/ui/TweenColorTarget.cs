using System.Numerics;
using Engine.Rendering;

namespace Coms;

/// <summary>
/// How the colourers and faders of both clocks reach one kind of target's colour: red, green and blue from a keyframe
/// value with alpha kept, or alpha alone from its first number. An unset target logs the tweener's line and is left
/// alone; read, it gives zero.
/// </summary>
public sealed class TweenColorTarget<T>(Func<T, Color> get, Action<T, Color> set)
    where T : class
{
    public void SetRgb(T? target, Vector3 value, string missing)
    {
        if (Found(target, missing))
        {
            set(target, get(target) with { R = value.X, G = value.Y, B = value.Z });
        }
    }

    public Vector3 GetRgb(T? target, string missing)
    {
        if (!Found(target, missing))
        {
            return Vector3.Zero;
        }
        var c = get(target);
        return new Vector3(c.R, c.G, c.B);
    }

    public void SetAlpha(T? target, Vector3 value, string missing)
    {
        if (Found(target, missing))
        {
            set(target, get(target) with { A = value.X });
        }
    }

    public Vector3 GetAlpha(T? target, string missing) => Found(target, missing) ? new Vector3(get(target).A) : Vector3.Zero;

    private static bool Found([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] T? target, string missing)
    {
        if (target is null)
        {
            CDebug.LogError(missing);
            return false;
        }
        return true;
    }
}
