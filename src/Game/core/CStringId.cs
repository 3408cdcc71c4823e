using System.Globalization;

/// <summary>What a list cell or item icon shows: its kind (<see cref="CEnum.ITEMTYPE"/>), runtime id, design id and the user's data.</summary>
public class CStringId
{
    public int typeId;

    public string runtimeId;

    public string designId;

    public object? userdata;

    public CStringId()
    {
        runtimeId = string.Empty;
        designId = string.Empty;
    }

    public CStringId(int typeId, string? designId, string? runtimeId, object? userdata)
    {
        this.typeId = typeId;
        this.designId = designId ?? string.Empty;
        this.runtimeId = runtimeId ?? string.Empty;
        this.userdata = userdata;
    }

    /// <summary>The same four parts; the user's data is shared, not copied.</summary>
    public CStringId Clone() => new(typeId, designId, runtimeId, userdata);

    /// <summary>Type, design id, runtime id and user data joined by "#"; no part may hold "#".</summary>
    public string ToUIName() => string.Join("#", typeId.ToString(CultureInfo.InvariantCulture), designId, runtimeId, Convert.ToString(userdata, CultureInfo.InvariantCulture) ?? string.Empty);

    /// <summary>Reads the parts back from <see cref="ToUIName"/>; the user data comes back as text. False, with nothing changed, for text of another form.</summary>
    public bool FromUIName(string name)
    {
        var parts = (name ?? string.Empty).Split('#');
        if (parts.Length != 4 || !int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var type))
        {
            CDebug.LogErrorFormat("CStringId.FromUIName: not a cell name: {0}", name);
            return false;
        }
        typeId = type;
        designId = parts[1];
        runtimeId = parts[2];
        userdata = parts[3];
        return true;
    }

    /// <summary>Equal when type, design id and runtime id are; the user data is not compared.</summary>
    public bool Equals(CStringId? other) => other is not null && typeId == other.typeId && designId == other.designId && runtimeId == other.runtimeId;

    public override bool Equals(object? obj) => Equals(obj as CStringId);

    public override int GetHashCode() => HashCode.Combine(typeId, designId, runtimeId);

    public override string ToString() => ToUIName();
}
