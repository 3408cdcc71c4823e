using System.Numerics;
using Engine;

/// <summary>The scene's light, as the old camera presets set it: on, turned and with an intensity. It is made on first use.</summary>
public class CSunLight : Component
{
    private static CSunLight? instance;

    /// <summary>Whether the object carries a light at all; one made by <see cref="GetInstance"/> does.</summary>
    public bool hasLight;

    public bool isLightOn;

    public float intensity;

    public int hour = 8;

    public static bool IsValidInstance() => instance is not null && instance;

    public static CSunLight CreateSunLight() => GetInstance();

    public static void DestroySunLight() => CDebug.LogError("Sorry, Don't destroy the CSunLight object");

    public static CSunLight GetInstance()
    {
        if (instance is null || !instance)
        {
            instance = new SceneObject("CSunLight").AddComponent<CSunLight>();
            instance.hasLight = true;
        }
        return instance;
    }

    public void ShootSceneMap() => Shoot(new Vector3(45f, -45f, 0f), 1f);

    public void ShootEntranceScene() => Shoot(new Vector3(45f, -45f, 0f), 0.5f);

    public void ShootHeroUI() => Shoot(new Vector3(90f, -45f, 0f), 1f);

    public void ShootCardBattle() => Shoot(new Vector3(60f, 60f, 0f), 1f);

    public void ShootNothing()
    {
        if (hasLight)
        {
            isLightOn = false;
        }
    }

    /// <summary>The light of an hour: day 6–15, evening 16–19, night otherwise. The on/off state stays.</summary>
    public void SetSun(int hour)
    {
        this.hour = hour % 24;
        if (!hasLight)
        {
            return;
        }
        var (rotation, value) = this.hour switch
        {
            >= 6 and <= 15 => (new Vector3(45f, -45f, 0f), 1f),
            >= 16 and <= 19 => (new Vector3(30f, 65f, 0f), 1f),
            _ => (new Vector3(10f, -10f, 0f), 0f),
        };
        Transform.LocalEulerAngles = rotation;
        intensity = value;
    }

    private void Shoot(Vector3 rotation, float value)
    {
        if (!hasLight)
        {
            return;
        }
        isLightOn = true;
        Transform.LocalEulerAngles = rotation;
        intensity = value;
    }
}
