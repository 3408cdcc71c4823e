// Stand-ins for screens of later subsystems, named as the route table names their templates.
namespace Game.Tests.ui.RouteScreens;

/// <summary>Records whether a preset arrived after the screen's first frame.</summary>
public class FakeScreen : CPanel
{
    public bool presetAfterStart;

    private bool started;

    protected void Touched() => presetAfterStart |= started;

    protected override void OnStart() => started = true;
}

public class CTaskUI : FakeScreen
{
    public int taskGroupType;

    public string adFlag = "untouched";
}

public class CEquipExUpgradeUI : FakeScreen;

