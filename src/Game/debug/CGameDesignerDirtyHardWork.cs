using Engine;

/// <summary>An empty marker a template may carry.</summary>
public class CGameDesignerDirtyHardWork : Component;
