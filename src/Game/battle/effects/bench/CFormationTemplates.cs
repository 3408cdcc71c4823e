using Engine;

/// <summary>
/// The monster formations of the formation pool as object templates carrying their settings: seats and spawn
/// spacing, and the reward and HP multipliers by monster quality.
/// </summary>
internal static class CFormationTemplates
{
    [CTemplate("Formation_Circle")]
    private static SceneObject Circle() => Build("Formation_Circle", seats: 12f, nextSec: 10f, radius: 15f);

    [CTemplate("Formation_DoubleRing")]
    private static SceneObject DoubleRing() => Build("Formation_DoubleRing", seats: 20f, nextSec: 12f, radius: 18f);

    [CTemplate("Formation_Line")]
    private static SceneObject Line() => Build("Formation_Line", seats: 8f, nextSec: 8f, radius: 12f);

    [CTemplate("Formation_Wedge")]
    private static SceneObject Wedge() => Build("Formation_Wedge", seats: 10f, nextSec: 9f, radius: 12f);

    [CTemplate("Formation_Scatter")]
    private static SceneObject Scatter() => Build("Formation_Scatter", seats: 6f, nextSec: 7f, radius: 20f);

    private static SceneObject Build(string name, float seats, float nextSec, float radius)
    {
        var go = new SceneObject(name);
        var script = go.AddComponent<dun_formation_script>();
        script.confSeats = seats;
        script.confSpawnNextSec = nextSec;
        script.roundRadius = radius;
        return go;
    }
}
