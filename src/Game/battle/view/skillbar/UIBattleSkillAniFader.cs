using System.Numerics;
using Coms;
using Engine.UI;

namespace arpg2;

/// <summary>Plays the first number of its keyframes as the alpha of an image or a canvas group, on the battle clock.</summary>
public class UIBattleSkillAniFader : CmTweener
{
    public Image? image;
    public CanvasGroup? group;

    protected override void OnDoTransform(Vector3 value)
    {
        if (group is not null)
        {
            group.Alpha = value.X;
        }
        else if (image is not null)
        {
            image.Color = image.Color with { A = value.X };
        }
    }

    protected override Vector3 OnGetTransform() => new(group?.Alpha ?? image?.Color.A ?? 1f, 0f, 0f);
}
