/*
 * Wraps one MonsterPointer, made as a child in OnCreate, and forwards direction, position and
 * visibility to it. Visibility is carried by scale alone, so a hidden pointer can still be moved
 * and turned. It starts at scale zero, so nothing is seen until Show is called.
 */
using System.Numerics;
using arpg2;
using Engine;

namespace Coms;

/// <summary>Shows, moves and turns the monster arrow for the battle driver; without the arrow's template it does nothing.</summary>
public class MonsterPointer3D : Component
{
    public MonsterPointer? monsterPointer;

    public static MonsterPointer3D Create() => new SceneObject("[Coms]MonsterPointer3D").AddComponent<MonsterPointer3D>();

    public void SetDir(Vector3 dir)
    {
        if (monsterPointer)
        {
            monsterPointer!.Transform.LocalEulerAngles = SMath.DirToEulerAngle(dir);
        }
    }

    public void SetPosition(Vector3 pos)
    {
        if (monsterPointer)
        {
            // World position, whereas SetDir sets angles local to this object.
            monsterPointer!.Transform.Position = pos;
        }
    }

    public void Show()
    {
        if (monsterPointer)
        {
            monsterPointer!.Transform.LocalScale = Vector3.One;
        }
    }

    public void Hide()
    {
        if (monsterPointer)
        {
            monsterPointer!.Transform.LocalScale = Vector3.Zero;
        }
    }

    protected override void OnCreate()
    {
        // The preloaded template when the loader has it, else the registered one.
        var go = CMain.resources?.GetCachedTemplate("MonsterPointer") is not null
            ? CMain.resources.InstantiateResource("MonsterPointer", Transform)
            : Helper.SlowLoadPrefab<ObjectTemplate>("MonsterPointer")?.Instantiate(Transform);
        // Stays null when neither source yields an object or the object lacks the component; the
        // four setters then skip their work.
        monsterPointer = go?.GetComponent<MonsterPointer>();
        if (monsterPointer is not null)
        {
            monsterPointer.Transform.LocalPosition = Vector3.Zero;
            monsterPointer.Transform.LocalScale = Vector3.Zero;
        }
    }
}
