namespace arpg2;

/// <summary>The empty base of every battle record.</summary>
public class StObject
{
}
