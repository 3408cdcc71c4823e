/// <summary>Kept for the drop-area records; it has no fields.</summary>
public class CDropItemPrice
{
}
