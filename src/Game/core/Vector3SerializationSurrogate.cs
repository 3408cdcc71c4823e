using System.Numerics;
using Engine.Serialization;

/// <summary>Writes the three-component vector as the single-precision members "x", "y" and "z" and builds a new one from them.</summary>
public sealed class Vector3SerializationSurrogate : INrbfSurrogate
{
    public Type TargetType => typeof(Vector3);

    public string TypeName => NrbfNames.Vector3TypeName;

    public string LibraryName => NrbfNames.Vector3Library;

    public IReadOnlyList<(string Name, Type Type)> Members { get; } = [("x", typeof(float)), ("y", typeof(float)), ("z", typeof(float))];

    public object?[] GetObjectData(object obj)
    {
        var v = (Vector3)obj;
        return [v.X, v.Y, v.Z];
    }

    public object SetObjectData(object?[] values) => new Vector3((float)values[0]!, (float)values[1]!, (float)values[2]!);
}
