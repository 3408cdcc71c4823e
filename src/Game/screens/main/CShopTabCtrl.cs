using Engine;

/// <summary>Marks the shop's tab strip; the tabs themselves are <see cref="CShopTabCtrlItem"/>.</summary>
public class CShopTabCtrl : Component;
