/// <summary>Marks a static builder of an object template (no parameters, returns the new root object) with the template's name.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class CTemplateAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
