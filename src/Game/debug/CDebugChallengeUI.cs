using Engine;

/// <summary>
/// The GM list of every dungeon of the entrance table: a click enters floor 1 of that dungeon through the
/// scene-change overlay. Nothing opens it.
/// </summary>
public class CDebugChallengeUI : CDebugFloorPanel
{
    public static void CreateDebugUI() => Open<CDebugChallengeUI>();

    [CTemplate("CDebugChallengeUI")]
    private static SceneObject BuildTemplate() => CDebugFloorPicker.Build<CDebugChallengeUI>("CDebugChallengeUI", "副本", 12, 6);

    protected override void OnBeforeButtons()
    {
        base.OnBeforeButtons();
        var keys = CDungeonEntranceDesignData.arrayDesignData.Keys.ToList();
        for (var i = 1; i < buttons.Count; i++)
        {
            if (i > keys.Count)
            {
                buttons[i].SetActive(false);
            }
            else if (CDebugControls.ButtonText(buttons[i].Transform) is { } text)
            {
                text.Content = keys[i - 1];
            }
        }
    }

    protected override void OnStart() => _V2TestFile.RunInStart();

    protected override void OnUpdate() => _V2TestFile.RunInUpdate();

    protected override void OnClickFloor(int index)
    {
        // The label is the entrance row key, which is the dungeon's id.
        if (CDebugControls.ButtonText(buttons[index].Transform)?.Content is { Length: > 0 } dungeon && CDebugFloorRoad.Enter(dungeon, 1, true))
        {
            DestroySelf();
        }
    }
}
