/*
 * Swings a container around the object's y axis, then destroys the object. OnStart turns it to the
 * arc's starting edge and OnUpdate adds a share of the angle each frame, so angle and centerDir
 * must be set before the start.
 */
using System.Globalization;
using System.Numerics;
using arpg2;
using Engine;

namespace Coms;

/// <summary>A blade sweeping <see cref="angle"/> degrees about y in <see cref="secSetting"/> seconds of battle time.</summary>
public class ShootBlade3D : Component
{
    public Transform? bladeContainer;
    public Vector3 centerDir;
    public float angle;
    public float secSetting = 0.25f;
    public float secPassed;

    public void DestroySelf() => SceneObject.Destroy(SceneObject);

    protected override void OnCreate()
    {
        var go = new SceneObject("rotater");
        go.Transform.SetParent(Transform, false);
        // Two units out along z, so turning the parent carries the container round a circle.
        go.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        bladeContainer = go.Transform;
    }

    protected override void OnStart()
    {
        EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "centerDir {0}", centerDir));
        // Starts half the sweep before the centre: with angle 90 the blade runs from 45 degrees
        // below centerDir's y angle to 45 above.
        Transform.LocalEulerAngles += new Vector3(0f, -angle / 2f + SMath.DirToEulerAngle(centerDir).Y, 0f);
    }

    protected override void OnUpdate()
    {
        if (secPassed >= secSetting)
        {
            return;
        }
        var dt = CssTimeCenter.deltaTime;
        Transform.LocalEulerAngles += new Vector3(0f, secSetting > 0f ? dt / secSetting * angle : angle, 0f);
        secPassed += dt;
        if (secPassed >= secSetting)
        {
            DestroySelf();
        }
    }
}
