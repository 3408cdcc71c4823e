using Engine;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

/// <summary>The templates as the game builds them.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TemplatePictureTests
{
    // An object draws one picture and takes taps through one: a second picture on it is never drawn.
    [Fact]
    public void No_object_of_a_template_carries_two_pictures()
    {
        using var scope = new CoreScope();
        scope.PreloadEverything();
        var doubled = new List<string>();
        foreach (var name in CTemplateRegistry.Names)
        {
            var root = Templates.Instantiate(name);
            if (root is null)
            {
                continue;
            }
            foreach (var graphics in root.GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.SceneObject.GetComponents<Graphic>()))
            {
                if (graphics.Count > 1)
                {
                    doubled.Add(name + ": " + graphics[0].SceneObject.Name + " (" + string.Join(", ", graphics.Select(g => g.GetType().Name)) + ")");
                }
            }
            SceneObject.DestroyImmediate(root);
        }
        Assert.Empty(doubled);
    }
}
