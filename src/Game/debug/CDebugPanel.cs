/// <summary>
/// The base of the GM tools: outside GM mode the panel removes itself (with its backdrop) in the call that made
/// it, so no opener, however it reaches the template, shows a cheat panel to a player.
/// </summary>
public class CDebugPanel : CPanel
{
    /// <summary>False when the panel refused to open.</summary>
    public bool isOpen;

    protected override void OnCreate()
    {
        if (!CDebugControls.InGmMode(GetType().Name))
        {
            DestroySelf();
            return;
        }
        isOpen = true;
        OnBeforeButtons();
        base.OnCreate();
        OnCreateInGm();
    }

    /// <summary>Runs before the buttons get their clickers: the place to append more buttons to the list.</summary>
    protected virtual void OnBeforeButtons()
    {
    }

    /// <summary>Appends the children of <paramref name="container"/>, in child order, to the button list.</summary>
    protected void AppendButtons(Engine.Transform? container)
    {
        if (container is null)
        {
            return;
        }
        for (var i = 0; i < container.ChildCount; i++)
        {
            buttons.Add(container.GetChild(i).SceneObject);
        }
    }

    /// <summary>The panel's own set-up after the base set-up, in GM mode only.</summary>
    protected virtual void OnCreateInGm()
    {
    }

    /// <summary>Destroys the panel with its backdrop and shows the main scene's bars again.</summary>
    protected void CloseToMain()
    {
        DestroySelf();
        ArpgMainScene.GetScene()?.ShowMainUI(true);
    }
}
