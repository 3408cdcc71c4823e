namespace Coms;

/// <summary>A time scale for the thrown floating texts; both factors stay 1.</summary>
public static class CAniTime
{
    public static float speed = 1f;
    public static float speedRate = 1f;

    public static float Speed(float t) => speed * t * speedRate;

    public static float Sec(float t) => t / speed / speedRate;

    public static void SetSpeedRate(float rate) => speedRate = rate;
}
