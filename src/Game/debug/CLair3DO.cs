/// <summary>A monster lair in the scene, with its title over it.</summary>
public class CLair3DO : COnceTitleOwner
{
    protected override string TitleTemplate => CLair2DTitle.Template;
}
