using Engine;
using Engine.World;

namespace Coms;

/// <summary>Marks the trail object of a charge effect in a template; it holds the charge's trails and does nothing with them.</summary>
public class EffectChargeTrails : Component
{
    public TrailRenderer? trail;
    public List<TrailRenderer> trails = [];
}
