using Engine;

namespace Coms;

/// <summary>Marks the trail object of a charge effect in a template.</summary>
public class EffectChargeTrails : Component;
