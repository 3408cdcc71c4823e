using Engine;
using Engine.World;

/// <summary>Kept for the templates that carry it; it holds the charge's trails and does nothing with them.</summary>
public class EffectChargeTrails : Component
{
    public TrailRenderer? trail;
    public List<TrailRenderer> trails = [];
}
