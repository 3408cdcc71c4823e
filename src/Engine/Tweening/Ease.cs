namespace Engine.Tweening;

/// <summary>
/// Easing curves, numbered as the game's tables and wrappers pass them. Each family has three numbers
/// in the order in, out, in-out.
/// <list type="table">
/// <item><term>0</term><description>Unset: the tween's default (<see cref="Tweener.DefaultEase"/>, out-quad)</description></item>
/// <item><term>1</term><description>Linear</description></item>
/// <item><term>2-4</term><description>Sine</description></item>
/// <item><term>5-7</term><description>Quad</description></item>
/// <item><term>8-10</term><description>Cubic</description></item>
/// <item><term>11-13</term><description>Quart</description></item>
/// <item><term>14-16</term><description>Quint</description></item>
/// <item><term>17-19</term><description>Expo</description></item>
/// <item><term>20-22</term><description>Circ</description></item>
/// <item><term>23-25</term><description>Elastic (amplitude = overshoot, at least 1; period, 0.3 or 0.45 when unset)</description></item>
/// <item><term>26-28</term><description>Back (overshoot, 1.70158 by default)</description></item>
/// <item><term>29-31</term><description>Bounce</description></item>
/// <item><term>32-35</term><description>Flash, InFlash, OutFlash, InOutFlash: the value swings between start and end;
/// the overshoot, rounded, is the number of swings (an odd count ends on the end value, an even one back on the
/// start); the In/Out variants space the swings like the quad curves</description></item>
/// </list>
/// A number outside 0..35 behaves as Unset.
/// </summary>
public enum Ease
{
    Unset = 0,
    Linear = 1,
    InSine = 2,
    OutSine = 3,
    InOutSine = 4,
    InQuad = 5,
    OutQuad = 6,
    InOutQuad = 7,
    InCubic = 8,
    OutCubic = 9,
    InOutCubic = 10,
    InQuart = 11,
    OutQuart = 12,
    InOutQuart = 13,
    InQuint = 14,
    OutQuint = 15,
    InOutQuint = 16,
    InExpo = 17,
    OutExpo = 18,
    InOutExpo = 19,
    InCirc = 20,
    OutCirc = 21,
    InOutCirc = 22,
    InElastic = 23,
    OutElastic = 24,
    InOutElastic = 25,
    InBack = 26,
    OutBack = 27,
    InOutBack = 28,
    InBounce = 29,
    OutBounce = 30,
    InOutBounce = 31,
    Flash = 32,
    InFlash = 33,
    OutFlash = 34,
    InOutFlash = 35,
}
