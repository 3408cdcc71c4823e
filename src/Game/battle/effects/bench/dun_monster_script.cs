/*
 * Turns a seat's job and rank into its look: UpdateSomething picks picture and letter by the job's
 * number, then scale and name suffix by the rank's. The fields are read only during that call, so
 * a change to either shows after the next one.
 */
using System.Numerics;
using Engine;
using Engine.World;

namespace arpg2;

/// <summary>One monster seat of a formation template: its picture, name and size say its job and rank.</summary>
#pragma warning disable IDE1006 // the formation templates name the component this way
public class dun_monster_script : Component
#pragma warning restore IDE1006
{
    public SpriteRenderer? spr;
    public CEnum.MQ monsterType = CEnum.MQ.NORMALMONSTER;
    public CEnum.JOB monsterJob = CEnum.JOB.WARRIOR;

    public void UpdateSomething()
    {
        var (picture, name) = (int)monsterJob switch
        {
            1 => ("Pngs/ui3_hi_m_warrior", "W"),
            2 => ("Pngs/ui3_hi_m_hunter", "H"),
            3 => ("Pngs/ui3_hi_m_mage", "M"),
            _ => ("Pngs/ui3_hi_m_random", "R"),
        };
        // Keeps what follows the last slash, so "Pngs/ui3_hi_m_mage" is looked up as
        // "ui3_hi_m_mage".
        spr?.Sprite = CResources.SafeGetSprite(picture[(picture.LastIndexOf('/') + 1)..]);
        // Assigned afresh before the rank adds its suffix, so repeated calls don't pile suffixes
        // up.
        SceneObject.Name = name;
        switch ((int)monsterType)
        {
            case 1:
                Transform.LocalScale = Vector3.One * 1.25f;
                break;
            case 2:
                Transform.LocalScale = Vector3.One * 1.75f;
                SceneObject.Name += "(精英)";
                break;
            case 3:
                Transform.LocalScale = Vector3.One * 2.25f;
                SceneObject.Name += "(BOSS)";
                break;
        }
    }
}
