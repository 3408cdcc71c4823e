/// <summary>Marks a scene character as a non-player one.</summary>
public class CSceneNpc : CSceneCharacter
{
}
