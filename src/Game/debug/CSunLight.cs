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

    public static CSunLight GetInstance()
    {
        if (instance is null || !instance)
        {
            instance = new SceneObject("CSunLight").AddComponent<CSunLight>();
            instance.hasLight = true;
        }
        return instance;
    }

    public void ShootSceneMap() => Shoot(1f);

    public void ShootEntranceScene() => Shoot(0.5f);

    private void Shoot(float value)
    {
        if (!hasLight)
        {
            return;
        }
        isLightOn = true;
        Transform.LocalEulerAngles = new Vector3(45f, -45f, 0f);
        intensity = value;
    }
}
