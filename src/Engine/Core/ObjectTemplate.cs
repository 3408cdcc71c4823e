namespace Engine;

/// <summary>A registered object template held as an asset: cloning it builds the template's tree anew.</summary>
public sealed class ObjectTemplate
{
    internal ObjectTemplate(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>A new object tree under <paramref name="parent"/>, keeping its local placement; null when the template was removed.</summary>
    public SceneObject? Instantiate(Transform? parent = null, bool worldPositionStays = false) =>
        Templates.Instantiate(Name, parent, worldPositionStays);

    public override string ToString() => Name;
}
