using Engine;
using Engine.UI;

/// <summary>Keeps the glyph on a lit star as opaque as the star's picture, so an unearned star stays dark.</summary>
public class UIBattleResultStarGlyph : Component
{
    private Image? image;
    private Text? glyph;

    protected override void OnStart()
    {
        image = GetComponent<Image>();
        glyph = Transform.Find("glyph")?.SceneObject.GetComponent<Text>();
    }

    protected override void OnUpdate()
    {
        if (image is not null && glyph is not null && glyph.Color.A != image.Color.A)
        {
            glyph.Color = glyph.Color with { A = image.Color.A };
        }
    }
}
