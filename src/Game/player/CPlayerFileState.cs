/// <summary>What the character list can tell of a slot before it is chosen, from its folder and its first records.</summary>
public enum CPlayerFileState
{
    /// <summary>The slot reads (or was never played, and has no files yet).</summary>
    Healthy,

    /// <summary>The hero or the character record is there but cannot be read, or the index rebuild kept the slot as unreadable.</summary>
    Damaged,

    /// <summary>The slot was played, but its folder is gone.</summary>
    Missing,

    /// <summary>The character record names another device: the slot would refuse to load here.</summary>
    OtherDevice,
}
