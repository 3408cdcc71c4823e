using Engine;

/// <summary>Logs "{name} onDestroy" (information level) when its object goes.</summary>
public class CDestroyDumper : Component
{
    public static CDestroyDumper AddCom(SceneObject go) => go.GetComponent<CDestroyDumper>() ?? go.AddComponent<CDestroyDumper>();

    protected override void OnDestroy() => CDebug.LogFormat("{0} onDestroy", SceneObject.Name);
}
