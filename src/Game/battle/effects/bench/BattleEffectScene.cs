/*
 * Keeps a hidden test object as the pattern and replaces its visible copy through BenchClone on
 * each press of Space. It also advances the battle clock every frame, pressed or not, so effects
 * that run on that clock can play here.
 */
using Engine;
using Engine.Input;
using Engine.UI;

namespace DesignTools;

/// <summary>The effect bench: each press of Space clears the copies made so far and shows a fresh copy of the test object.</summary>
public class BattleEffectScene : Component
{
    public Text? tips;
    public SceneObject? testObject;
    public List<SceneObject> testDeque = [];
    public List<float> testCreateTimes = [];
    public List<SceneObject> cloneObjects = [];
    public bool runAgain;

    protected override void OnCreate()
    {
        testObject?.SetActive(false);
        foreach (var go in testDeque)
        {
            go?.SetActive(false);
        }
    }

    protected override void OnStart() => tips?.Content = tips.Content.Replace("未运行", string.Empty, StringComparison.Ordinal);

    protected override void OnUpdate()
    {
        arpg2.CssTimeCenter.AddDeltaTime(Time.DeltaTime);
        if (!Input.GetKeyDown(KeyCode.Space))
        {
            return;
        }
        // Entries may already be gone, since an effect can remove itself, so each is tested before
        // it is destroyed.
        for (var i = cloneObjects.Count - 1; i >= 0; i--)
        {
            if (cloneObjects[i])
            {
                SceneObject.DestroyImmediate(cloneObjects[i]);
            }
        }
        cloneObjects.Clear();
        if (testObject is null || !testObject)
        {
            return;
        }
        // The pattern is active only while it is copied: BenchClone's tree copy takes over the
        // active flag, so copying it hidden would give a hidden copy.
        testObject.SetActive(true);
        cloneObjects.Add(BenchClone.Of(testObject, testObject.Transform.Parent));
        testObject.SetActive(false);
    }
}
