/// <summary>A mine in the scene, with its title over it.</summary>
public class CMine3DO : COnceTitleOwner
{
    protected override string TitleTemplate => CMine2DTitle.Template;
}
