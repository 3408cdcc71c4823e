/// <summary>A place for scene talk helpers; empty.</summary>
public class CSceneCharacterTalkHelper
{
}
